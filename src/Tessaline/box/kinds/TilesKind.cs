using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Sliding tiles on the game's own pictures: 3 × 3 at easy and medium, 4 × 4 at hard, shuffled by a walk of
/// the gap that never steps straight back. Graded by the fewest slides the solver proves, or its lower bound where
/// the exact search runs out (4 × 4).</summary>
public sealed class TilesKind : BoxKind<SlidingPuzzle, SlidingState, int>
{
    public override string Id => "tiles";
    public override string Name => "Sliding tiles";
    public override string Measure => "fewest slides";
    public override int Version => 1;
    public override string Picture => SlidingSprites.EightPicture;

    protected override SolveBudget Budget => new(60_000);

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (6, 12),
        Difficulty.Medium => (14, 20),
        _ => (22, 34),
    };

    /// <summary>The stage a board of <paramref name="side"/> is built by, and the value that is its gap.</summary>
    static (int Stage, int Blank) StageOf(int side) => side == 3 ? (55, SlidingTemplates.EightBlank) : (8, SlidingTemplates.FifteenBlank);

    protected override (SlidingState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        int side = difficulty == Difficulty.Hard ? 4 : 3;
        var (low, high) = Band(difficulty);
        var state = WalkTheGap(SlidingState.Solved(side, StageOf(side).Blank), random.Range(low, high * 2), random, GapOf);
        return (state, null);
    }

    static int GapOf(SlidingState state)
    {
        for (int x = 0; x < state.Width; x++)
            for (int y = 0; y < state.Height; y++)
                if (state.At(x, y) == state.Blank) return x + y * state.Width;
        return -1;
    }

    /// <summary>The fewest slides where the solver proves it, else its lower bound: a weighted answer may be longer.</summary>
    protected override int MeasureOf(SlidingState start, Solution<int> solution) =>
        solution.Result == SolveResult.Shortest ? solution.Moves.Count : SlidingPuzzle.LowerBound(start);

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var start = (SlidingState)puzzle.Start;
        var row = Catalogue.Row(StageOf(start.Width).Stage)!;
        row.Build(root, row);
        return root.RequireComponent<SlidingTileStage>();
    }

    /// <summary>The stage shuffles its own start as it is made; the generated one replaces it.</summary>
    public override void Begin(Stage stage, BoxPuzzle puzzle) => ((IBoardStage)stage).RestoreBoard(new KeptBoard(puzzle.Start, [], false));

    protected override Vec3 Target(Stage stage, int tag) => ((SlidingTileStage)stage).arrObj[tag].Rect.WorldPosition;
}
