namespace Tessaline;

/// <summary>A toggle-walk board: cells per row and cells in all. Shared by every state of the board.</summary>
public sealed record ToggleWalkBoard(int Width, int Cells);

/// <summary>A walk as the stage keeps it: each cell's state (0 off, anything else on) and the last flipped cell
/// (<see cref="ToggleWalkRules.NoCell"/> before the first).</summary>
public sealed class ToggleWalkState
{
    readonly int[] _values;

    public ToggleWalkBoard Board { get; }
    public int Last { get; }

    internal ToggleWalkState(ToggleWalkBoard board, int[] values, int last)
    {
        Board = board;
        _values = values;
        Last = last;
        ulong off = 0;
        for (int b = 0; b < values.Length; b++)
            if (values[b] == 0) off |= 1UL << b;
        Key = (last, off);
    }

    /// <summary>A state from a stage's fields; the values are copied.</summary>
    public static ToggleWalkState Of(ToggleWalkBoard board, IReadOnlyList<int> values, int last = ToggleWalkRules.NoCell) =>
        new(board, [.. values], last);

    public IReadOnlyList<int> Values => _values;

    internal int[] CopyValues() => (int[])_values.Clone();

    /// <summary>The last flipped cell and the cells that are off, as bits by flat index.</summary>
    public (int Last, ulong Off) Key { get; }
}

/// <summary>The toggle walk's back end: a move is a press on a cell (its flat index); the rules take it when it
/// touches the last flipped cell. The solver looks for the fewest presses, each lighting at most one cell, so it
/// needs at least as many as there are cells off; past its budget it walks a tree of the board instead, which
/// always ends with every cell on. Boards of up to 64 cells.</summary>
public sealed class ToggleWalkPuzzle : IPuzzle<ToggleWalkState, int>
{
    ToggleWalkPuzzle() { }

    /// <summary>Before the first press, every cell; then the cells touching the last flipped one, by flat index.</summary>
    public static IEnumerable<int> Moves(ToggleWalkState state)
    {
        for (int b = 0; b < state.Board.Cells; b++)
            if (ToggleWalkRules.CanStep(state.Last, b, state.Board.Width)) yield return b;
    }

    public static ToggleWalkState? Apply(ToggleWalkState state, int cell)
    {
        if (cell < 0 || cell >= state.Board.Cells || !ToggleWalkRules.CanStep(state.Last, cell, state.Board.Width)) return null;
        var values = state.CopyValues();
        ToggleWalkRules.Flip(values, cell);
        return new ToggleWalkState(state.Board, values, cell);
    }

    public static bool IsSolved(ToggleWalkState state) => ToggleWalkRules.AllOn(state.Values, state.Board.Cells);

    public static Solution<int> Solve(ToggleWalkState state, SolveBudget budget)
    {
        var shortest = PuzzleSearch.ShortestByEstimate<ToggleWalkPuzzle, ToggleWalkState, int, (int, ulong)>(
            state, s => s.Key, PressesLeft, budget);
        if (shortest.Result != SolveResult.OutOfBudget) return shortest;
        var walk = TreeWalk(state);
        var end = PuzzleSearch.Play<ToggleWalkPuzzle, ToggleWalkState, int>(state, walk);
        return end is not null && IsSolved(end) ? Solution<int>.Solved(walk) : shortest;
    }

    /// <summary>At least one press per cell off. On a board of odd width the presses also take turns between the
    /// cells of even and of odd flat index (every step goes to a neighbour, which has the other parity), and each
    /// kind must be pressed as often, to one, as its cells off need, counted mod 2: so the walk is at least twice
    /// as long as the larger kind's cells off, less one.</summary>
    static int PressesLeft(ToggleWalkState state)
    {
        ulong off = state.Key.Off;
        int count = System.Numerics.BitOperations.PopCount(off);
        if (state.Board.Width % 2 == 0) return count;
        int even = System.Numerics.BitOperations.PopCount(off & 0x5555_5555_5555_5555UL), odd = count - even;
        // The next press goes to the other kind than the last; before the first, to either.
        bool evenFirst = state.Last < 0 || state.Last % 2 == 1, oddFirst = state.Last < 0 || state.Last % 2 == 0;
        int best = int.MaxValue;
        if (evenFirst) best = Math.Min(best, Alternating(even, odd));
        if (oddFirst) best = Math.Min(best, Alternating(odd, even));
        return best;
    }

    /// <summary>The fewest presses that take turns, the first kind first, and press the first kind a number of times
    /// of the parity of <paramref name="first"/> and at least as many, the second likewise.</summary>
    static int Alternating(int first, int second)
    {
        // Equal turns end on the second kind; one more ends on the first.
        int equal = first % 2 == second % 2 ? 2 * Math.Max(first, second) : int.MaxValue;
        int oneMore = first % 2 != second % 2 ? 2 * Math.Max(second, first - 1) + 1 : int.MaxValue;
        return Math.Min(equal, oneMore);
    }

    /// <summary>A walk over a tree of the board that lights every cell: from a cell the walk may take first, into
    /// each branch and back, stepping once more into a branch and back wherever the branch's root is left wrong;
    /// the start, last, is put right by leaving off the final step home. A cell is taken to need an odd number of
    /// flips when it is off, an even number when it is on.</summary>
    static List<int> TreeWalk(ToggleWalkState state)
    {
        var board = state.Board;
        int root = Enumerable.Range(0, board.Cells).First(b => ToggleWalkRules.CanStep(state.Last, b, board.Width));
        var parity = new bool[board.Cells];
        for (int b = 0; b < board.Cells; b++) parity[b] = state.Values[b] == 0;
        var inTree = new bool[board.Cells];
        var walk = new List<int>();

        void Press(int cell)
        {
            walk.Add(cell);
            parity[cell] = !parity[cell];
        }

        void Visit(int cell)
        {
            inTree[cell] = true;
            Press(cell);
            for (int next = 0; next < board.Cells; next++)
            {
                if (inTree[next] || !ToggleWalkRules.IsNeighbour(next, cell, board.Width)) continue;
                Visit(next);
                Press(cell);
                if (!parity[next]) continue;
                Press(next);
                Press(cell);
            }
        }

        Visit(root);
        if (parity[root]) walk.RemoveAt(walk.Count - 1);
        return walk;
    }
}
