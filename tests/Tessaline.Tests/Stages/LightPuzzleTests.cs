using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The light grid's back end, without a game: its touches and its solver.</summary>
public class LightPuzzleTests
{
    static LightState Grid(int width, IEnumerable<bool> lamps) => new(width, LightTemplates.Plus, lamps);

    static bool Reaches(LightState start, IEnumerable<int> moves) =>
        PuzzleSearch.Play<LightPuzzle, LightState, int>(start, moves) is { } end && LightPuzzle.IsSolved(end);

    /// <summary>The fewest touches over every set of touches, or −1 when none lights every lamp.</summary>
    static int FewestByTrying(LightState state)
    {
        int fewest = -1;
        for (int set = 0; set < 1 << state.Lamps.Count; set++)
        {
            var moves = Enumerable.Range(0, state.Lamps.Count).Where(t => (set >> t & 1) == 1).ToList();
            if (Reaches(state, moves) && (fewest < 0 || moves.Count < fewest)) fewest = moves.Count;
        }
        return fewest;
    }

    [Fact]
    public void The_guided_script_is_a_shortest_solution_of_the_stages_start()
    {
        var start = Grid(LightTemplates.Width, Enumerable.Range(0, 25).Select(lamp => GH35.ResetLit.Contains(lamp)));
        Assert.True(Reaches(start, LightTemplates.Script));
        var solution = LightPuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal(LightTemplates.Script.Length, solution.Moves.Count);
    }

    /// <summary>Boards of four lamps a side, where touches do not all stand free of each other (some boards have no
    /// solution), each lit lamp given by tag: the solver agrees with trying every set of touches.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15")]
    [InlineData("0")]
    [InlineData("5 6 9 10")]
    [InlineData("1 2 4 7 8 11 13 14")]
    [InlineData("0 3 12 15")]
    public void On_a_grid_four_wide_the_solver_finds_the_fewest_touches_or_none(string lit)
    {
        var on = lit == "" ? [] : lit.Split(' ').Select(int.Parse).ToHashSet();
        var board = Grid(4, Enumerable.Range(0, 16).Select(on.Contains));
        int fewest = FewestByTrying(board);
        var solution = LightPuzzle.Solve(board, SolveBudget.Default);
        Assert.Equal(fewest < 0 ? SolveResult.NoSolution : SolveResult.Shortest, solution.Result);
        if (fewest < 0) return;
        Assert.Equal(fewest, solution.Moves.Count);
        Assert.True(Reaches(board, solution.Moves));
    }

    /// <summary>A thousand boards five wide, each some random touches away from all lit, are solved in as few touches
    /// as made them or fewer; a budget of one choice still lights every lamp, without claiming to be shortest.</summary>
    [Fact]
    public void A_thousand_touched_boards_are_solved_and_a_tiny_budget_gives_a_proven_answer()
    {
        var lit = Grid(5, Enumerable.Repeat(true, 25));
        for (int seed = 1; seed <= 1000; seed++)
        {
            var random = new GameRandom(seed);
            var touched = Enumerable.Range(0, 25).Where(_ => random.Range(0, 3) == 0).ToList();
            var board = PuzzleSearch.Play<LightPuzzle, LightState, int>(lit, touched)!;
            var solution = LightPuzzle.Solve(board, SolveBudget.Default);
            Assert.Equal(SolveResult.Shortest, solution.Result);
            Assert.True(Reaches(board, solution.Moves), $"seed {seed}");
            Assert.True(solution.Moves.Count <= touched.Count, $"seed {seed}");

            var quick = LightPuzzle.Solve(board, new SolveBudget(1));
            Assert.Contains(quick.Result, new[] { SolveResult.Solved, SolveResult.Shortest });
            Assert.True(Reaches(board, quick.Moves), $"seed {seed}");
        }
    }

    [Fact]
    public void A_touch_off_the_grid_is_refused_and_a_touch_makes_a_new_grid()
    {
        var board = Grid(3, Enumerable.Repeat(false, 9));
        foreach (int refused in new[] { -1, 9 }) Assert.Null(LightPuzzle.Apply(board, refused));
        Assert.Equal([true, true, false, true, false, false, false, false, false], LightPuzzle.Apply(board, 0)!.Lamps);
        Assert.All(board.Lamps, Assert.False);
    }
}
