namespace Tessaline;

/// <summary>A family's rules apart from any engine object: a state that can be copied, the moves the rules
/// allow from it, what a move does, whether it is solved, and a solver. The stage components, their guided
/// stages, hints, undo, generated puzzles and the tests all go through it, so each rule lives in one place.
/// A family's data that never changes during play (a graph's edges, a board's size) travels inside its state,
/// shared between copies.</summary>
public interface IPuzzle<TState, TMove> where TState : class
{
    /// <summary>The moves the rules allow, always in the same order, so a search breaks ties the same way on
    /// every machine.</summary>
    static abstract IEnumerable<TMove> Moves(TState state);

    /// <summary>The state after <paramref name="move"/> as a new value (the old one stays as it was), or null
    /// when the rules refuse the move.</summary>
    static abstract TState? Apply(TState state, TMove move);

    static abstract bool IsSolved(TState state);

    static abstract Solution<TMove> Solve(TState state, SolveBudget budget);
}

/// <summary>How a solve ended.</summary>
public enum SolveResult
{
    /// <summary>No solution is shorter (an already solved state: no moves).</summary>
    Shortest,
    /// <summary>The moves solve the board; the budget did not reach a proof that none is shorter.</summary>
    Solved,
    /// <summary>Every way on was searched: no solution is left from this state (a dead end).</summary>
    NoSolution,
    /// <summary>The budget ran out before a solution or a proof that none exists.</summary>
    OutOfBudget,
}

/// <summary>A solver's answer: how it ended and, when it found one, the moves from the state to the solution.</summary>
public sealed record Solution<TMove>(SolveResult Result, IReadOnlyList<TMove> Moves)
{
    public bool Found => Result is SolveResult.Shortest or SolveResult.Solved;

    /// <summary>The states a depth-first search proved dead before it ended: how far a solver strays on a board
    /// whose every solution is as long, which grades generated puzzles there. 0 for the other searches.</summary>
    public int DeadEnds { get; init; }

    public static Solution<TMove> Shortest(IReadOnlyList<TMove> moves) => new(SolveResult.Shortest, moves);
    public static Solution<TMove> Solved(IReadOnlyList<TMove> moves) => new(SolveResult.Solved, moves);
    public static Solution<TMove> NoSolution() => new(SolveResult.NoSolution, []);
    public static Solution<TMove> OutOfBudget() => new(SolveResult.OutOfBudget, []);
}

/// <summary>How much a solve may search, counted in states looked at rather than in time, so the same state
/// gets the same answer on every machine (generated puzzles are graded by it).</summary>
public readonly record struct SolveBudget(int States)
{
    /// <summary>Enough for every board the game ships; a fraction of a second on one core.</summary>
    public static SolveBudget Default => new(1_000_000);
}
