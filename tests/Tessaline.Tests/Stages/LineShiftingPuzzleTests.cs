using System.Diagnostics;
using Tessaline.Content;
using Tessaline.Platform;
using Xunit.Abstractions;

namespace Tessaline.Tests;

/// <summary>The shifting grid's back end, without a game: the stage's two starts, the guided script, the estimate
/// the shortest search stands on, and grids far from any scramble.</summary>
public class LineShiftingPuzzleTests(ITestOutputHelper output)
{
    static ShiftState Play(ShiftState start, IEnumerable<ShiftMove> moves) =>
        PuzzleSearch.Play<ShiftPuzzle, ShiftState, ShiftMove>(start, moves)!;

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 6)]
    public void Each_start_has_a_shortest_solution(bool hintBought, int fewest)
    {
        var start = ShiftPuzzle.Start(hintBought);
        Assert.False(ShiftPuzzle.IsSolved(start));
        var solution = ShiftPuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal(fewest, solution.Moves.Count);
        Assert.True(ShiftPuzzle.IsSolved(Play(start, solution.Moves)));
    }

    [Fact]
    public void The_guided_script_leads_from_the_full_scramble_to_the_hint_s_start()
    {
        var script = ShiftTemplates.GuidedArrows.Select(a => new ShiftMove(a.Shift, a.Line));
        Assert.Equal(ShiftPuzzle.Start(hintBought: true).Values, Play(ShiftPuzzle.Start(hintBought: false), script).Values);
    }

    /// <summary>Scrambles of up to four random turns: the deepening search finds as few turns as a breadth-first
    /// search of every grid does, and its estimate never says more.</summary>
    [Fact]
    public void The_deepening_search_is_as_short_as_breadth_first_and_its_estimate_never_overshoots()
    {
        var random = new GameRandom(7);
        for (int trial = 0; trial < 40; trial++)
        {
            var turns = Enumerable.Range(0, random.Range(1, 5)).Select(_ => ShiftPuzzle.Arrows[random.Range(0, ShiftPuzzle.Arrows.Length)]);
            var grid = ShiftState.Solved().After(turns);
            var breadthFirst = PuzzleSearch.Shortest<ShiftPuzzle, ShiftState, ShiftMove, string>(grid, s => string.Concat(s.Values), SolveBudget.Default);
            var solution = ShiftPuzzle.Solve(grid, SolveBudget.Default);
            Assert.Equal(SolveResult.Shortest, solution.Result);
            Assert.Equal(breadthFirst.Moves.Count, solution.Moves.Count);
            Assert.InRange(ShiftPuzzle.LowerBound(grid), 0, solution.Moves.Count);
        }
    }

    /// <summary>Grids shuffled at random are far beyond a shortest search's budget; every one is still solved,
    /// proven by playing the turns, with the shortest search's budget small.</summary>
    [Fact]
    public void Any_grid_of_five_cells_of_each_colour_is_solved_past_the_budget()
    {
        var random = new GameRandom(3);
        var clock = Stopwatch.StartNew();
        int longest = 0;
        for (int seed = 0; seed < 100; seed++)
        {
            var values = ShiftState.Solved().Values.ToArray();
            for (int i = values.Length - 1; i > 0; i--)
            {
                int j = random.Range(0, i + 1);
                (values[i], values[j]) = (values[j], values[i]);
            }
            var grid = new ShiftState(values);
            var solution = ShiftPuzzle.Solve(grid, new SolveBudget(1000));
            Assert.True(solution.Found, $"grid {string.Concat(values)}");
            Assert.True(ShiftPuzzle.IsSolved(Play(grid, solution.Moves)));
            longest = Math.Max(longest, solution.Moves.Count);
        }
        output.WriteLine($"100 shuffled grids in {clock.ElapsedMilliseconds} ms, the longest solution {longest} turns");
    }

    [Fact]
    public void A_grid_without_five_cells_of_each_colour_has_no_solution()
    {
        var values = ShiftState.Solved().Values.ToArray();
        values[24] = 0;
        Assert.Equal(SolveResult.NoSolution, ShiftPuzzle.Solve(new ShiftState(values), SolveBudget.Default).Result);
    }
}
