namespace Tessaline;

/// <summary>A row of cycling cells: how many values a cell's cycle has, where the cells start and what they must
/// show. Each button turns its own cell, or, with <see cref="Buttons"/>, the cells listed for it; switches go on
/// and off by their own rule. A shape grid's row keeps the grid's <see cref="Givens"/> (row by row, 0 for a
/// player's cell), so its answer can be proven the only one. Shared by every state of the row.</summary>
public sealed record CyclingBoard(int Length, IReadOnlyList<int> Start, IReadOnlyList<int> Answer,
    IReadOnlyList<int[]>? Buttons = null, bool Switches = false, IReadOnlyList<int>? Givens = null)
{
    public int ButtonCount => Buttons?.Count ?? Start.Count;
}

/// <summary>The values of a cycling row.</summary>
public sealed class CyclingState
{
    readonly int[] _values;

    public CyclingBoard Board { get; }

    internal CyclingState(CyclingBoard board, int[] values)
    {
        Board = board;
        _values = values;
    }

    /// <summary>A state from a stage's values, which are copied.</summary>
    public static CyclingState Of(CyclingBoard board, IReadOnlyList<int> values) => new(board, [.. values]);

    public static CyclingState Start(CyclingBoard board) => Of(board, board.Start);

    public IReadOnlyList<int> Values => _values;

    internal int[] CopyValues() => (int[])_values.Clone();

    /// <summary>The values as digits of a number in the cycle's base.</summary>
    public long Key
    {
        get
        {
            long key = 0;
            foreach (int value in _values) key = key * (Board.Length + 1) + value;
            return key;
        }
    }
}

/// <summary>The cycling stages' back end: a move is a press of a button. Where each button turns its own cell
/// the fewest presses are plain to count, cell by cell; linked buttons are searched breadth first.</summary>
public sealed class CyclingPuzzle : IPuzzle<CyclingState, int>
{
    CyclingPuzzle() { }

    public static IEnumerable<int> Moves(CyclingState state) => Enumerable.Range(0, state.Board.ButtonCount);

    /// <summary>The move that turns cell <paramref name="cell"/>'s own wheel back by one, as a key does; the solver
    /// never needs it, so <see cref="Moves"/> leaves it out.</summary>
    public static int Back(int cell) => ~cell;

    public static CyclingState? Apply(CyclingState state, int button)
    {
        var board = state.Board;
        if (button < 0) return TurnBack(state, ~button);
        if (button >= board.ButtonCount) return null;
        var values = state.CopyValues();
        if (board.Buttons is { } linked) CyclingRules.TurnAll(values, linked[button], board.Length);
        else values[button] = board.Switches ? CyclingRules.Switch(values[button]) : CyclingRules.Turn(values[button], board.Length);
        return new CyclingState(board, values);
    }

    static CyclingState? TurnBack(CyclingState state, int cell)
    {
        var board = state.Board;
        if (board.Buttons is not null || board.Switches || cell >= board.Start.Count) return null;
        var values = state.CopyValues();
        values[cell] = CyclingRules.TurnBack(values[cell], board.Length);
        return new CyclingState(board, values);
    }

    public static bool IsSolved(CyclingState state) => Stage.AllMatch(state.Values, state.Board.Answer, state.Board.Answer.Count);

    public static Solution<int> Solve(CyclingState state, SolveBudget budget)
    {
        if (state.Board.Buttons is not null)
            return PuzzleSearch.Shortest<CyclingPuzzle, CyclingState, int, long>(state, s => s.Key, budget);
        var presses = new List<int>();
        var at = state;
        for (int cell = 0; cell < state.Board.Start.Count; cell++)
        {
            // A cycle comes round within its length; a value off the cycle joins it at the first press.
            for (int k = 0; at.Values[cell] != state.Board.Answer[cell]; k++)
            {
                if (k > state.Board.Length) return Solution<int>.NoSolution();
                at = Apply(at, cell)!;
                presses.Add(cell);
            }
        }
        return Solution<int>.Shortest(presses);
    }
}
