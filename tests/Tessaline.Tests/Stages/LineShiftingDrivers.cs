using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The shifting grid as the screen shows it: tiles "Cell…" whose drawings end in their colour, placed in
/// five columns and rows, and the arrows "Right0" … "Bottom4", one per turn of the game's back end, whose solver
/// finds the fewest presses.</summary>
public static class LineShiftingDrivers
{
    public const int Size = 5;

    public static readonly Solver EveryColumnOneColour = new("press the fewest arrows that sort the columns", run =>
    {
        var solution = ShiftPuzzle.Solve(State(Read(run.Host.Find(run.StagePath))), SolveBudget.Default);
        if (!solution.Found) throw new InvalidOperationException("the grid shown cannot be sorted");
        foreach (var move in solution.Moves) run.Press($"{run.StagePath}/{ArrowOf(move)}");
    });

    /// <summary>The colours by column and row (row 0 at the top), read from where each tile stands.</summary>
    public static int[,] Read(GameObject stage)
    {
        var tiles = stage.Children.Where(c => c.Name.StartsWith("Cell")).Select(c => (At: c.Rect.AnchoredPosition, Colour: int.Parse(c.RequireComponent<Image>().Sprite!.Path.Split('_')[^1]))).ToList();
        Assert.Equal(Size * Size, tiles.Count);
        var xs = tiles.Select(t => t.At.X).Distinct().Order().ToList();
        var ys = tiles.Select(t => t.At.Y).Distinct().OrderDescending().ToList();
        var grid = new int[Size, Size];
        foreach (var (at, colour) in tiles) grid[xs.IndexOf(at.X), ys.IndexOf(at.Y)] = colour;
        return grid;
    }

    /// <summary>The grid as the back end holds it: cell 5 · column + row.</summary>
    public static ShiftState State(int[,] grid) => new([.. Enumerable.Range(0, Size * Size).Select(k => grid[k / Size, k % Size])]);

    public static int[,] GridOf(ShiftState state)
    {
        var grid = new int[Size, Size];
        for (int k = 0; k < Size * Size; k++) grid[k / Size, k % Size] = state.Values[k];
        return grid;
    }

    public static int[,] Solved() => GridOf(ShiftState.Solved());

    /// <summary>The arrow "Right2" and the like as the back end's turn, and back.</summary>
    public static ShiftMove MoveOf(string arrow) => new(Enum.Parse<Shift>(arrow[..^1]), arrow[^1] - '0');

    public static string ArrowOf(ShiftMove move) => move.Shift.ToString() + move.Line;

    /// <summary>The grid after pressing arrow "Right2" and the like, as the back end turns it.</summary>
    public static int[,] After(int[,] grid, string press) => GridOf(ShiftPuzzle.Apply(State(grid), MoveOf(press))!);
}
