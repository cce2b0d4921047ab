using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Shape grids, 4 × 4 at easy and 6 × 6 above: a filled grid (its shapes, rows and columns shuffled in
/// ways that keep every rule), then givens taken away in random order while the grid keeps its
/// one answer and the line-by-line solver needs no deeper a guess than the difficulty allows. Graded by that depth.</summary>
public sealed class ShapesKind : BoxKind<CyclingPuzzle, CyclingState, int>
{
    public override string Id => "shapes";
    public override string Name => "Shape grid";
    public override string Measure => "guess depth";
    public override int Version => 1;
    public override string Picture => CyclingSprites.GivenTile(4);

    const int StageNumber = 54, Deepest = 8;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (0, 0),
        Difficulty.Medium => (1, 1),
        _ => (2, Deepest),
    };

    static int SideOf(Difficulty difficulty) => difficulty == Difficulty.Easy ? 4 : 6;

    protected override (CyclingState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        int side = SideOf(difficulty);
        var (_, high) = Band(difficulty);
        var solution = Filled(random, new ShapeGrid(new int[side, side], []));
        var cells = Enumerable.Range(0, side * side).Select(i => (Row: i / side, Col: i % side)).ToList();
        Shuffle(random, cells);
        var givens = cells.ToList();
        foreach (var cell in cells)
        {
            var fewer = new ShapeGrid(solution, [.. givens.Where(given => given != cell)]);
            if (fewer.CountSolutions(2) == 1 && fewer.GuessDepth(Deepest) <= high) givens.Remove(cell);
        }
        var grid = new ShapeGrid(solution, [.. givens.OrderBy(given => given.Row * side + given.Col)]);
        return (CyclingState.Start(grid.Board), null);
    }

    /// <summary>A filled grid of <paramref name="empty"/>'s size: each row the one above shifted so every column and
    /// box holds each shape once, then its shapes renamed, its bands of rows and the rows within each shuffled, and
    /// its columns likewise, which keeps every rule.</summary>
    static int[,] Filled(GameRandom random, ShapeGrid empty)
    {
        int side = empty.Side, high = empty.BoxHeight, wide = empty.BoxWidth;
        var shapes = Enumerable.Range(1, side).ToList();
        Shuffle(random, shapes);
        var rows = Lines(random, side, high);
        var columns = Lines(random, side, wide);
        var grid = new int[side, side];
        for (int r = 0; r < side; r++)
            for (int c = 0; c < side; c++)
                grid[r, c] = shapes[(wide * (rows[r] % high) + rows[r] / high + columns[c]) % side];
        return grid;
    }

    /// <summary>An order of <paramref name="side"/> lines that keeps each group of <paramref name="group"/> together.</summary>
    static List<int> Lines(GameRandom random, int side, int group)
    {
        var groups = Enumerable.Range(0, side / group).ToList();
        Shuffle(random, groups);
        var lines = new List<int>(side);
        foreach (int g in groups)
        {
            var within = Enumerable.Range(g * group, group).ToList();
            Shuffle(random, within);
            lines.AddRange(within);
        }
        return lines;
    }

    protected override bool Unique(CyclingState start) => ShapeGrid.Of(start.Board).CountSolutions(2) == 1;

    protected override int MeasureOf(CyclingState start, Solution<int> solution) => ShapeGrid.Of(start.Board).GuessDepth(Deepest);

    /// <summary>The level's stage on the generated grid; its caption counts the grid's shapes.</summary>
    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var grid = ShapeGrid.Of(((CyclingState)puzzle.Start).Board);
        var row = Catalogue.Row(StageNumber)!;
        return CyclingTemplates.ShapeGridStage(root, row with { Caption = $"Every row, column and box: all {grid.Side} shapes" }, grid);
    }
    protected override Vec3 Target(Stage stage, int cell) => ((GS54)stage).arrImg[cell].Rect.WorldPosition;
}
