using Tessaline.Platform;

namespace Tessaline;

/// <summary>An arrow board: its size, the step of each cell's arrow (column, row) in flat-index order, and how
/// many cells away an arrow reaches. Shared by every state of the board.</summary>
public sealed record DirectionPathBoard(int Width, int Height, IReadOnlyList<Vec2> Steps, int Reach)
{
    public int Cells => Width * Height;

    /// <summary>Per cell, the cells its arrow reaches, as bits by flat index: what the stage's own ray opens on a
    /// board of closed cells.</summary>
    internal IReadOnlyList<ulong> Rays { get; } = RaysOf(Width, Height, Steps, Reach);

    static ulong[] RaysOf(int width, int height, IReadOnlyList<Vec2> steps, int reach)
    {
        var rays = new ulong[width * height];
        var cells = new int[width, height];
        for (int b = 0; b < rays.Length; b++)
        {
            for (int i = 0; i < width; i++)
                for (int j = 0; j < height; j++)
                    cells[i, j] = DirectionPathRules.Closed;
            DirectionPathRules.OpenRay(cells, b % width, b / width, steps[b], reach);
            for (int t = 0; t < rays.Length; t++)
                if (cells[t % width, t / width] == DirectionPathRules.Open) rays[b] |= 1UL << t;
        }
        return rays;
    }

    /// <summary>A board of <paramref name="width"/> × <paramref name="height"/> cells whose arrows are entries of
    /// <paramref name="directions"/>, picked per cell by <paramref name="arrows"/>, as a stage's template gives them.</summary>
    public static DirectionPathBoard Of(int width, int height, IReadOnlyList<Vec2> directions, IReadOnlyList<int> arrows, int reach) =>
        new(width, height, [.. arrows.Select(a => directions[a])], reach);
}

/// <summary>A path on an arrow board as the stage keeps it: each cell [column, row] open, visited or closed,
/// how many cells the path has visited (0: not begun) and the cell it stands on.</summary>
public sealed class DirectionPathState
{
    readonly int[,] _cells;

    public DirectionPathBoard Board { get; }
    public int Count { get; }
    public int Current { get; }

    internal DirectionPathState(DirectionPathBoard board, int[,] cells, int count, int current)
    {
        Board = board;
        _cells = cells;
        Count = count;
        Current = current;
    }

    /// <summary>A state from a stage's fields; the cells are copied.</summary>
    public static DirectionPathState Of(DirectionPathBoard board, int[,] cells, int count, int current) =>
        new(board, (int[,])cells.Clone(), count, current);

    /// <summary>No path begun: every cell open.</summary>
    public static DirectionPathState Start(DirectionPathBoard board) => new(board, new int[board.Width, board.Height], 0, 0);

    public int StateOf(int cell) => _cells[cell % Board.Width, cell / Board.Width];

    public int[,] CopyCells() => (int[,])_cells.Clone();

    /// <summary>The cells visited, as bits by flat index, and the cell the path stands on (−1 before it begins).</summary>
    public (ulong Visited, int Current) Key
    {
        get
        {
            ulong visited = 0;
            for (int b = 0; b < Board.Cells; b++)
                if (StateOf(b) == DirectionPathRules.Visited) visited |= 1UL << b;
            return (visited, Count == 0 ? -1 : Current);
        }
    }
}

/// <summary>The arrow board's back end: a move is a touch of a cell (its flat index). Every path through all
/// cells is as long as the board, so the first path a depth-first search finds is a shortest one, and a path
/// that cannot go on is a proven dead end. Boards of up to 64 cells.</summary>
public sealed class DirectionPathPuzzle : IPuzzle<DirectionPathState, int>
{
    DirectionPathPuzzle() { }

    /// <summary>Before the path begins, every cell; then the open cells on the current cell's arrow.</summary>
    public static IEnumerable<int> Moves(DirectionPathState state)
    {
        for (int b = 0; b < state.Board.Cells; b++)
            if (state.Count == 0 || state.StateOf(b) == DirectionPathRules.Open) yield return b;
    }

    public static DirectionPathState? Apply(DirectionPathState state, int cell)
    {
        var board = state.Board;
        if (cell < 0 || cell >= board.Cells) return null;
        var cells = state.CopyCells();
        int count = state.Count, current = state.Current;
        if (DirectionPathRules.Enter(cells, board.Width, ref count, ref current, cell) == PathEntry.Refused) return null;
        DirectionPathRules.OpenRay(cells, cell % board.Width, cell / board.Width, board.Steps[cell], board.Reach);
        return new DirectionPathState(board, cells, count, current);
    }

    public static bool IsSolved(DirectionPathState state) => state.Count == state.Board.Cells;

    public static Solution<int> Solve(DirectionPathState state, SolveBudget budget) =>
        PuzzleSearch.FirstFound<DirectionPathPuzzle, DirectionPathState, int, (ulong, int)>(state, s => s.Key, budget, Hopeless);

    /// <summary>How many paths finish the board from <paramref name="state"/>, up to <paramref name="limit"/>;
    /// null when the budget runs out first.</summary>
    public static int? CountSolutions(DirectionPathState state, int limit, SolveBudget? budget = null) =>
        PuzzleSearch.CountSolutions<DirectionPathPuzzle, DirectionPathState, int, (ulong, int)>(state, s => s.Key, limit, budget ?? SolveBudget.Default, Hopeless);

    /// <summary>A path can no longer finish when a cell left to visit lies on no arrow that can still be followed
    /// (before the path begins, one such cell may be its start), or when two cells left have nowhere to go on
    /// (only the last cell may).</summary>
    static bool Hopeless(DirectionPathState state)
    {
        var (visited, current) = state.Key;
        var rays = state.Board.Rays;
        ulong left = ~visited & (state.Board.Cells == 64 ? ulong.MaxValue : (1UL << state.Board.Cells) - 1);
        ulong reached = current >= 0 ? rays[current] : 0;
        int stuck = 0;
        for (ulong rest = left; rest != 0; rest &= rest - 1)
        {
            int cell = System.Numerics.BitOperations.TrailingZeroCount(rest);
            reached |= rays[cell];
            if ((rays[cell] & left) == 0 && ++stuck > 1) return true;
        }
        int unreached = System.Numerics.BitOperations.PopCount(left & ~reached);
        return unreached > (current < 0 ? 1 : 0);
    }
}
