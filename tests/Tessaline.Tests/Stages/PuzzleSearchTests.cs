/*
 * Checks the searches of PuzzleSearch on a counter small enough to solve by hand. Counter.Solve
 * leads to Shortest, the tests call FirstFound directly, and Play replays the moves found to
 * confirm that they end on the goal.
 */
namespace Tessaline.Tests;

/// <summary>A counter that goes up by one or doubles, and is solved on the goal; past the goal it is dead.</summary>
public sealed record Counter(int Value, int Goal)
    : IPuzzle<Counter, char>
{
    /// <summary>
    /// Both moves are offered in every state, and Apply refuses the ones that overshoot. Their
    /// order settles ties: 1 becomes 2 by either move, and the expected "+*+*" (2, 4, 5, 10) starts
    /// with the one listed first.
    /// </summary>
    public static IEnumerable<char> Moves(Counter state) => ['+', '*'];

    public static Counter? Apply(Counter state, char move)
    {
        int value = move == '+' ? state.Value + 1 : state.Value * 2;
        return value > state.Goal ? null : state with { Value = value };
    }

    public static bool IsSolved(Counter state) => state.Value == state.Goal;

    /// <summary>
    /// The value alone can serve as the key because Goal stays the same throughout a search.
    /// </summary>
    public static Solution<char> Solve(Counter state, SolveBudget budget) =>
        PuzzleSearch.Shortest<Counter, Counter, char, int>(state, s => s.Value, budget);
}

public class PuzzleSearchTests
{
    [Theory]
    [InlineData(1, 10, "+*+*")]
    [InlineData(3, 3, "")]
    [InlineData(5, 6, "+")]
    public void BreadthFirstFindsAShortestSolution(int start, int goal, string moves)
    {
        var solution = Counter.Solve(new Counter(start, goal), SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal(moves, string.Concat(solution.Moves));
        Assert.True(Counter.IsSolved(PuzzleSearch.Play<Counter, Counter, char>(new Counter(start, goal), solution.Moves)!));
    }

    [Fact]
    public void BothSearchesTellADeadEndFromARunOutBudget()
    {
        // From 12 both moves, to 13 and 24, overshoot 10, so nothing is left to search.
        var past = new Counter(12, 10);
        Assert.Equal(SolveResult.NoSolution, Counter.Solve(past, SolveBudget.Default).Result);
        Assert.Equal(SolveResult.NoSolution, PuzzleSearch.FirstFound<Counter, Counter, char, int>(past, s => s.Value, SolveBudget.Default).Result);

        var far = new Counter(0, 1_000_000);
        Assert.Equal(SolveResult.OutOfBudget, Counter.Solve(far, new SolveBudget(50)).Result);
        Assert.Equal(SolveResult.OutOfBudget, PuzzleSearch.FirstFound<Counter, Counter, char, int>(far, s => s.Value, new SolveBudget(50)).Result);
    }

    [Fact]
    public void DepthFirstReachesTheGoalAndPlayStopsAtARefusedMove()
    {
        var start = new Counter(1, 12);
        var solution = PuzzleSearch.FirstFound<Counter, Counter, char, int>(start, s => s.Value, SolveBudget.Default);
        Assert.True(solution.Found);
        Assert.Equal(12, PuzzleSearch.Play<Counter, Counter, char>(start, solution.Moves)!.Value);
        // The values run 2, 4, 8, and the fourth doubling to 16 passes 12, so Play gives null.
        Assert.Null(PuzzleSearch.Play<Counter, Counter, char>(start, "****"));
    }
}
