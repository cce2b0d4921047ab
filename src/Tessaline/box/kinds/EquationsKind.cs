using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Swap equations on the level's three lines: one of the twelve answers, its numbers then exchanged at
/// random, so an answer is always in reach. Graded by the fewest exchanges to the nearest answer, which the solver
/// proves and which can be fewer than were made.</summary>
public sealed class EquationsKind : BoxKind<SwapPuzzle, SwapState, int>
{
    public override string Id => "equations";
    public override string Name => "Swap equations";
    public override string Measure => "fewest swaps";
    public override int Version => 1;
    public override string Picture => SwapSprites.RuleMet;

    const int StageNumber = 23;

    /// <summary>The solver looks at every order of the nine numbers.</summary>
    protected override SolveBudget Budget => SolveBudget.Default;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (1, 2),
        Difficulty.Medium => (3, 4),
        _ => (5, 8),
    };

    /// <summary>The twelve answers, in the solver's own order.</summary>
    static readonly Lazy<IReadOnlyList<int[]>> Answers =
        new(() => SwapPuzzle.Answers(SwapState.Of(SwapGoal.Equations, SwapTemplates.EquationsAnswer), SolveBudget.Default)!);

    protected override (SwapState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var (low, high) = Band(difficulty);
        var values = (int[])Answers.Value[random.Range(0, Answers.Value.Count)].Clone();
        int swaps = random.Range(low, Math.Min(high, values.Length - 1) + 1);
        for (int i = 0; i < swaps; i++)
        {
            int a = random.Range(0, values.Length), b = random.Range(0, values.Length - 1);
            if (b >= a) b++;
            (values[a], values[b]) = (values[b], values[a]);
        }
        return (SwapState.Of(SwapGoal.Equations, values), null);
    }

    /// <summary>An exchange takes two presses from a board with nothing selected.</summary>
    protected override int MeasureOf(SwapState start, Solution<int> solution) => solution.Moves.Count / 2;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var row = Catalogue.Row(StageNumber)!;
        row.Build(root, row);
        return root.RequireComponent<GS23>();
    }

    /// <summary>The stage starts from the level's numbers; the generated ones replace them.</summary>
    public override void Begin(Stage stage, BoxPuzzle puzzle) => ((IBoardStage)stage).RestoreBoard(new KeptBoard(puzzle.Start, [], false));

    protected override Vec3 Target(Stage stage, int cell) => ((GS23)stage).arrImg[cell].Rect.WorldPosition;
}
