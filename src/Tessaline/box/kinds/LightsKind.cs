using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Light grids on the level's 5 × 5 board: every lamp lit, then a set of lamps touched at random, so the
/// grid can always be lit again. Graded by the fewest touches the solver proves, which can be fewer than were made.</summary>
public sealed class LightsKind : BoxKind<LightPuzzle, LightState, int>
{
    public override string Id => "lights";
    public override string Name => "Light grid";
    public override string Measure => "fewest touches";
    public override int Version => 1;
    public override string Picture => LightSprites.On;

    const int StageNumber = 35, Width = 5;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (2, 4),
        Difficulty.Medium => (5, 8),
        _ => (9, 13),
    };

    protected override (LightState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var (low, high) = Band(difficulty);
        var state = new LightState(Width, LightTemplates.Plus, Enumerable.Repeat(true, Width * Width));
        var lamps = Enumerable.Range(0, Width * Width).ToList();
        Shuffle(random, lamps);
        foreach (int lamp in lamps.Take(random.Range(low, high + 1))) state = LightPuzzle.Apply(state, lamp)!;
        return (state, null);
    }

    protected override int MeasureOf(LightState start, Solution<int> solution) => solution.Moves.Count;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var row = Catalogue.Row(StageNumber)!;
        row.Build(root, row);
        return root.RequireComponent<GS35>();
    }

    /// <summary>The stage starts from the level's own lamps; the generated ones replace them.</summary>
    public override void Begin(Stage stage, BoxPuzzle puzzle) => ((IBoardStage)stage).RestoreBoard(new KeptBoard(puzzle.Start, [], false));

    protected override Vec3 Target(Stage stage, int lamp) => ((GS35)stage).arrImage[lamp].Rect.WorldPosition;
}
