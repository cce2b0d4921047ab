using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Sliding tiles on the game's own pictures, shuffled by a walk of the gap that never steps straight back:
/// 3 × 3 at easy, 4 × 4 at medium and 5 × 5 at hard (version 1: 3 × 3 at easy and medium, 4 × 4 at hard). Graded by
/// the fewest slides the solver proves, or its lower bound where the exact search runs out (4 × 4 and 5 × 5).</summary>
public sealed class TilesKind : BoxKind<SlidingPuzzle, SlidingState, int>
{
    public override string Id => "tiles";
    public override string Name => "Sliding tiles";
    public override string Measure => "fewest slides";
    public override int Version => 2;

    protected override SolveBudget Budget => new(60_000);

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (6, 12),
        Difficulty.Medium => (14, 20),
        _ => (22, 34),
    };

    /// <summary>The level stage a board of <paramref name="side"/> is built by (none for 5 × 5), the value that is its
    /// gap, and its tray's and tiles' drawings.</summary>
    static (int? Stage, int Blank, string Tray, Func<int, string> Tile) StageOf(int side) => side switch
    {
        3 => (55, SlidingTemplates.EightBlank, SlidingSprites.EightTray, SlidingSprites.EightTile),
        4 => (8, SlidingTemplates.FifteenBlank, SlidingSprites.FifteenTray, SlidingSprites.FifteenTile),
        _ => (null, SlidingTemplates.TwentyFourBlank, SlidingSprites.TwentyFourTray, SlidingSprites.TwentyFourTile),
    };

    static int SideOf(Difficulty difficulty, int version) => version == 1
        ? difficulty == Difficulty.Hard ? 4 : 3
        : difficulty switch { Difficulty.Easy => 3, Difficulty.Medium => 4, _ => 5 };

    protected override (SlidingState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        int side = SideOf(difficulty, version);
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
        if (StageOf(start.Width).Stage is not { } number) return SlidingTemplates.TwentyFour(root);
        var row = Catalogue.Row(number)!;
        row.Build(root, row);
        return root.RequireComponent<SlidingTileStage>();
    }

    /// <summary>The stage shuffles its own start as it is made; the generated one replaces it.</summary>
    public override void Begin(Stage stage, BoxPuzzle puzzle) => ((IBoardStage)stage).RestoreBoard(new KeptBoard(puzzle.Start, [], false));

    protected override void DrawMiniature(BoxMiniature miniature, SlidingState board, object? layout)
    {
        var (_, blank, tray, tile) = StageOf(board.Width);
        int side = board.Width;
        miniature.Piece(tray, Vec2.Zero, new Vec2(BoxMiniature.Side, BoxMiniature.Side));
        miniature.Cells(side, side, 0.9f, cell => board.At(cell % side, cell / side) is var value && value != blank ? tile(value) : null);
    }

    protected override Vec3 Target(Stage stage, int tag) => ((SlidingTileStage)stage).arrObj[tag].Rect.WorldPosition;
}
