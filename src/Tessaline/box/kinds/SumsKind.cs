using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Sum grids with one answer: numbers drawn at random, about half of them switched off in the answer (at least
/// one in every line), the sums written from it, drawn again until only that answer meets them. Graded by how deep a
/// guess the line-by-line solver needs.</summary>
public sealed class SumsKind : BoxKind<SumPuzzle, SumState, int>
{
    public override string Id => "sums";
    public override string Name => "Sum grids";
    public override string Measure => "guess depth";
    public override int Version => 1;

    /// <summary>The deepest guess a board may need; no random board met so far needs more than 4.</summary>
    const int Deepest = 6;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (0, 0),
        Difficulty.Medium => (1, 1),
        _ => (2, int.MaxValue),
    };

    /// <summary>A board that needs a guess one deep is one draw in 40, two or more one in 70: many cheap draws find one.</summary>
    protected override int Attempts => 400;

    /// <summary>The board's side, sums included, the numbers drawn (low included, high not) and one answer cell in how
    /// many off. Small numbers on a large board make lines that several sets of cells meet, which is what needs a
    /// guess.</summary>
    static (int Side, int Low, int High, int OffOneIn) Size(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (6, 1, 10, 3),
        _ => (8, 1, 5, 2),
    };

    protected override (SumState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var (side, low, high, offOneIn) = Size(difficulty);
        var values = new List<int>(new int[side * side]);
        var answer = new bool[side * side];
        var inner = Enumerable.Range(0, side * side).Where(tag => SumGridRules.IsInner(tag, side)).ToArray();
        foreach (int tag in inner)
        {
            values[tag] = random.Range(low, high);
            answer[tag] = random.Range(0, offOneIn) != 0;
        }
        // A line with every cell on would show its sum met from the start: one of its cells goes off.
        foreach (bool column in SumGridRules.Directions)
            for (int line = 1; line <= side - 2; line++)
            {
                var cells = Enumerable.Range(1, side - 2).Select(i => SumGridRules.CellOf(side, line, column, i)).ToArray();
                if (cells.All(tag => answer[tag])) answer[cells[random.Range(0, cells.Length)]] = false;
            }
        SumGridRules.WriteTargets(values, answer, side);
        var start = new SumState(side, values, Enumerable.Range(0, side * side).Select(tag => SumGridRules.IsInner(tag, side)));
        return (start, inner.Where(tag => !answer[tag]).ToArray());
    }

    /// <summary>One answer, as the line solver's search proves within its deepest guess.</summary>
    protected override bool Unique(SumState start) => SumPuzzle.GuessDepth(start, Deepest) is { Depth: <= Deepest, Answers: 1 };

    protected override int MeasureOf(SumState start, Solution<int> solution) => SumPuzzle.GuessDepth(start, Deepest).Depth;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var start = (SumState)puzzle.Start;
        var stage = root.AddComponent<BoxSumStage>();
        stage.mStart = start;
        stage.mOffCells = (int[])puzzle.Layout!;
        SumGridTemplates.Stage(stage, root, SumGridTemplates.Family.Rows[0], start.Width);
        return stage;
    }

    /// <summary>The inner cells on or off and the sums round them, without their numbers, too small to read here.</summary>
    protected override void DrawMiniature(BoxMiniature miniature, SumState board, object? layout)
    {
        int width = board.Width;
        var corners = SumGridRules.Corners(width);
        miniature.Piece(SumGridSprites.Board, Vec2.Zero, new Vec2(BoxMiniature.Side, BoxMiniature.Side) * (width - 2) / width);
        miniature.Cells(width, width, 0.9f, tag => corners.Contains(tag) ? null
            : !SumGridRules.IsInner(tag, width) ? SumGridSprites.SumOpen
            : board.On[tag] ? SumGridSprites.CellOn : SumGridSprites.CellOff);
    }

    protected override Vec3 Target(Stage stage, int tag) => ((SumGridStage)stage).arrI[tag].Rect.WorldPosition;
}

/// <summary>A sum grid of the box: it starts from the generated board, and no hint switches cells for the player.</summary>
public sealed class BoxSumStage : SumGridStage
{
    public SumState mStart = null!;
    public int[] mOffCells = [];

    protected override IReadOnlyList<int> OffCells => mOffCells;

    protected override IReadOnlyList<int> HintPresses => [];

    protected override SumState Deal() => mStart;
}
