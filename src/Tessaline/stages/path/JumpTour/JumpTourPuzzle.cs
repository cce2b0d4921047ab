using System.Numerics;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>A tour board: its size and the token's jumps, in (column, row) units. Shared by every state of the board.</summary>
public sealed record JumpTourBoard(int Width, int Height, IReadOnlyList<Vec2> Jumps)
{
    public int Cells => Width * Height;

    /// <summary>Per cell, the cells one jump away, as bits by flat index: what the stage's own rule marks reachable
    /// on a board of free cells.</summary>
    internal IReadOnlyList<ulong> Neighbours { get; } = NeighboursOf(Width, Height, Jumps);

    static ulong[] NeighboursOf(int width, int height, IReadOnlyList<Vec2> jumps)
    {
        var neighbours = new ulong[width * height];
        for (int b = 0; b < neighbours.Length; b++)
        {
            var cells = new int[width, height];
            JumpTourRules.MarkReachable(cells, new Vec2(b % width, b / width), jumps);
            for (int t = 0; t < neighbours.Length; t++)
                if (cells[t % width, t / width] == JumpTourRules.Reachable) neighbours[b] |= 1UL << t;
        }
        return neighbours;
    }
}

/// <summary>A tour as the stage keeps it: each cell [column, row] free, reachable by the next jump, the token's,
/// or visited.</summary>
public sealed class JumpTourState
{
    readonly int[,] _cells;

    public JumpTourBoard Board { get; }

    internal JumpTourState(JumpTourBoard board, int[,] cells)
    {
        Board = board;
        _cells = cells;
    }

    /// <summary>A state from a stage's cells, which are copied.</summary>
    public static JumpTourState Of(JumpTourBoard board, int[,] cells) => new(board, (int[,])cells.Clone());

    /// <summary>A cleared board: only corner cell 0 can be taken.</summary>
    public static JumpTourState Start(JumpTourBoard board)
    {
        var cells = new int[board.Width, board.Height];
        JumpTourRules.Reset(cells);
        return new(board, cells);
    }

    public int StateOf(int cell) => _cells[cell % Board.Width, cell / Board.Width];

    public int[,] CopyCells() => (int[,])_cells.Clone();

    /// <summary>The cells taken (visited or the token's), as bits by flat index, and the token's cell (−1 before the first jump).</summary>
    public (ulong Taken, int Token) Key
    {
        get
        {
            ulong taken = 0;
            int token = -1;
            for (int b = 0; b < Board.Cells; b++)
            {
                int state = StateOf(b);
                if (state == JumpTourRules.Token) token = b;
                if (state is JumpTourRules.Token or JumpTourRules.Visited) taken |= 1UL << b;
            }
            return (taken, token);
        }
    }
}

/// <summary>The tour's back end: a move is a press on a cell (its flat index). Every tour visits each cell once, so
/// the first tour a depth-first search finds is a shortest one, and a token stuck with cells left is a proven dead
/// end. The search tries the cells with the fewest onward jumps first. Boards of up to 64 cells.</summary>
public sealed class JumpTourPuzzle : IPuzzle<JumpTourState, int>
{
    JumpTourPuzzle() { }

    /// <summary>The reachable cells, those with the fewest free cells a jump beyond them first, then by flat index.</summary>
    public static IEnumerable<int> Moves(JumpTourState state)
    {
        var (taken, _) = state.Key;
        var neighbours = state.Board.Neighbours;
        var reachable = new List<int>();
        for (int b = 0; b < state.Board.Cells; b++)
            if (state.StateOf(b) == JumpTourRules.Reachable) reachable.Add(b);
        int Onward(int cell) => BitOperations.PopCount(neighbours[cell] & ~taken & ~(1UL << cell));
        return reachable.OrderBy(Onward).ThenBy(cell => cell);
    }

    public static JumpTourState? Apply(JumpTourState state, int cell)
    {
        var board = state.Board;
        if (cell < 0 || cell >= board.Cells || state.StateOf(cell) != JumpTourRules.Reachable) return null;
        var cells = state.CopyCells();
        var at = new Vec2(cell % board.Width, cell / board.Width);
        JumpTourRules.Retire(cells);
        cells[(int)at.X, (int)at.Y] = JumpTourRules.Token;
        JumpTourRules.MarkReachable(cells, at, board.Jumps);
        return new JumpTourState(board, cells);
    }

    /// <summary>Every cell visited, the token's last, with nothing left to reach.</summary>
    public static bool IsSolved(JumpTourState state)
    {
        for (int b = 0; b < state.Board.Cells; b++)
            if (state.StateOf(b) is JumpTourRules.Free or JumpTourRules.Reachable) return false;
        return true;
    }

    public static Solution<int> Solve(JumpTourState state, SolveBudget budget) =>
        PuzzleSearch.FirstFound<JumpTourPuzzle, JumpTourState, int, (ulong, int)>(state, s => s.Key, budget, Hopeless);

    /// <summary>How many tours finish the board from <paramref name="state"/>, up to <paramref name="limit"/>; null
    /// when the budget runs out first.</summary>
    public static int? CountSolutions(JumpTourState state, int limit, SolveBudget? budget = null) =>
        PuzzleSearch.CountSolutions<JumpTourPuzzle, JumpTourState, int, (ulong, int)>(state, s => s.Key, limit, budget ?? SolveBudget.Default, Hopeless);

    /// <summary>A tour can no longer finish when a cell left lies no jump from the token or from another cell left,
    /// or when two cells left have no cell left a jump beyond them (only the last may).</summary>
    static bool Hopeless(JumpTourState state)
    {
        var (taken, token) = state.Key;
        if (token < 0) return false;
        var neighbours = state.Board.Neighbours;
        ulong left = ~taken & (state.Board.Cells == 64 ? ulong.MaxValue : (1UL << state.Board.Cells) - 1);
        ulong reached = neighbours[token];
        int stuck = 0;
        for (ulong rest = left; rest != 0; rest &= rest - 1)
        {
            int cell = BitOperations.TrailingZeroCount(rest);
            reached |= neighbours[cell];
            if ((neighbours[cell] & left) == 0 && ++stuck > 1) return true;
        }
        return (left & ~reached) != 0;
    }
}
