using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Nesting boxes with the level's boxes on its 3 × 3 board, so they play on its stage: the ball and the boxes
/// each on a cell of their own, drawn at random. Graded by the fewest swipes the solver proves.</summary>
public sealed class NestingKind : BoxKind<NestingPuzzle, NestingState, Vec2>
{
    public override string Id => "nesting";
    public override string Name => "Nesting boxes";
    public override string Measure => "fewest swipes";
    public override int Version => 1;
    public override string Picture => NestingSprites.Ball;

    const int StageNumber = 38;

    /// <summary>About three starts in four cannot be nested at all, and a search of the 3 × 3 board is quick.</summary>
    protected override int Attempts => 200;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (3, 6),
        Difficulty.Medium => (8, 13),
        _ => (16, int.MaxValue),
    };

    protected override (NestingState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var grid = NestingTemplates.State(NestingTemplates.Start).Grid;
        var free = Enumerable.Range(0, grid.Count).ToList();
        Shuffle(random, free);
        return (NestingTemplates.State([.. free.Take(NestingRules.PieceCount).Select(grid.Cell)]), null);
    }

    protected override int MeasureOf(NestingState start, Solution<Vec2> solution) => solution.Moves.Count;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var row = Catalogue.Row(StageNumber)!;
        row.Build(root, row);
        return root.RequireComponent<GS38>();
    }

    /// <summary>The stage lays out the level's pieces; the generated ones replace them.</summary>
    public override void Begin(Stage stage, BoxPuzzle puzzle) => ((IBoardStage)stage).RestoreBoard(new KeptBoard(puzzle.Start, [], false));

    /// <summary>A swipe goes anywhere; the hand shows it on the ball.</summary>
    protected override Vec3 Target(Stage stage, Vec2 swipe) => ((GS38)stage).arrItem[0].Rect.WorldPosition;

    public override string HintText(object move) => move is Vec2 swipe ? $"Swipe {DirectionOf(swipe)}" : base.HintText(move);

    static string DirectionOf(Vec2 swipe) => swipe.X < 0 ? "left" : swipe.X > 0 ? "right" : swipe.Y > 0 ? "up" : "down";
}
