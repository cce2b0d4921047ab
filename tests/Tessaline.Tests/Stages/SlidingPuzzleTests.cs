using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The sliding tiles' back end, without a game: its shuffles, its moves and its solver.</summary>
public class SlidingPuzzleTests
{
    static SlidingState Board(int blank, params int[] byTag)
    {
        int side = (int)Math.Round(Math.Sqrt(byTag.Length));
        var values = new int[side, side];
        for (int tag = 0; tag < byTag.Length; tag++) values[tag % side, tag / side] = byTag[tag];
        return new SlidingState(values, blank);
    }

    static bool Reaches(SlidingState start, IEnumerable<int> moves) =>
        PuzzleSearch.Play<SlidingPuzzle, SlidingState, int>(start, moves) is { } end && SlidingPuzzle.IsSolved(end);

    public static TheoryData<string> Shuffles => new() { nameof(GS8), nameof(GS55) };

    static SlidingStart StartOf(string stage) => stage == nameof(GS8) ? GS8.Shuffle : GS55.Shuffle;

    /// <summary>A thousand seeds of each stage's shuffle (stages 18 and 55 share the 3 × 3 one): the blank ends in
    /// its corner, the tiles stand far from home, and the solver's moves, within a small budget, bring them home.
    /// The seeds are solved side by side, as hints solve off the frame: the solver shares nothing between calls.</summary>
    [Theory]
    [MemberData(nameof(Shuffles))]
    public void A_thousand_shuffles_end_in_the_corner_far_from_home_and_each_is_solved(string stage)
    {
        var start = StartOf(stage);
        var corner = new Grid(start.Side, start.Side).Tag(start.To);
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(1, 1001, seed =>
        {
            var board = SlidingPuzzle.Shuffled(start, new GameRandom(seed));
            var solution = SlidingPuzzle.Solve(board, new SolveBudget(20_000));
            if (!board.ByTag().Order().SequenceEqual(Enumerable.Range(0, start.Side * start.Side))) faults.Add($"seed {seed}: tiles lost");
            if (Array.IndexOf(board.ByTag(), start.Blank) != corner) faults.Add($"seed {seed}: the blank is not in its corner");
            if (SlidingRules.Distance(board.CopyValues(), start.Blank) < start.MinDistance) faults.Add($"seed {seed}: too near home");
            if (!solution.Found || !Reaches(board, solution.Moves)) faults.Add($"seed {seed}: {solution.Result}, not solved");
        });
        Assert.Empty(faults);
    }

    [Fact]
    public void The_same_seed_shuffles_the_same_board()
    {
        Assert.Equal(SlidingPuzzle.Shuffled(GS8.Shuffle, new GameRandom(5)).ByTag(), SlidingPuzzle.Shuffled(GS8.Shuffle, new GameRandom(5)).ByTag());
        Assert.NotEqual(SlidingPuzzle.Shuffled(GS8.Shuffle, new GameRandom(5)).ByTag(), SlidingPuzzle.Shuffled(GS8.Shuffle, new GameRandom(6)).ByTag());
    }

    [Fact]
    public void The_guided_script_is_a_shortest_solution_of_the_guided_board()
    {
        var values = SlidingRules.Solved(GS8.Side, GS8.Side);
        foreach (var (column, row, value) in GH8.FixedCells) values[column, row] = value;
        var guided = new SlidingState(values, SlidingTemplates.GuidedBlank);

        Assert.True(Reaches(guided, SlidingTemplates.GuidedScript));
        var solution = SlidingPuzzle.Solve(guided, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal(SlidingTemplates.GuidedScript.Length, solution.Moves.Count);
    }

    /// <summary>The exact search against breadth first over the rules themselves, on 3 × 3 boards that need from
    /// 1 to 31 slides (the longest any 3 × 3 board needs), and one they cannot mend; the estimate never exceeds
    /// the truth.</summary>
    [Theory]
    [InlineData(8, new[] { 0, 1, 2, 3, 4, 5, 6, 8, 7 }, 1)]
    [InlineData(0, new[] { 1, 4, 2, 3, 0, 5, 6, 7, 8 }, 2)]
    [InlineData(8, new[] { 7, 5, 6, 1, 4, 3, 2, 8, 0 }, 31)]
    [InlineData(8, new[] { 5, 3, 6, 7, 4, 8, 2, 1, 0 }, 31)]
    [InlineData(4, new[] { 8, 7, 6, 5, 4, 3, 2, 1, 0 }, 30)]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5, 6, 8, 7 }, -1)]
    public void The_solver_finds_what_breadth_first_finds(int blank, int[] byTag, int slides)
    {
        var board = Board(blank, byTag);
        var breadthFirst = PuzzleSearch.Shortest<SlidingPuzzle, SlidingState, int, long>(board, s => s.ByTag().Aggregate(0L, (key, tile) => key * 16 + tile), SolveBudget.Default);
        Assert.Equal(slides, breadthFirst.Found ? breadthFirst.Moves.Count : -1);

        var solution = SlidingPuzzle.Solve(board, SolveBudget.Default);
        Assert.Equal(breadthFirst.Result, solution.Result);
        Assert.Equal(breadthFirst.Moves.Count, solution.Moves.Count);
        if (solution.Found)
        {
            Assert.True(Reaches(board, solution.Moves));
            Assert.InRange(SlidingPuzzle.LowerBound(board), 1, slides);
        }
    }

    /// <summary>Two tiles swapped, the blank at home: no slides mend that, and the solver says so at once.</summary>
    [Theory]
    [InlineData(15, new[] { 1, 0, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 })]
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5, 6, 8, 7 })]
    public void A_board_slides_cannot_mend_has_no_solution(int blank, int[] byTag)
    {
        var board = Board(blank, byTag);
        Assert.False(SlidingPuzzle.CanBeSolved(board));
        Assert.Equal(SolveResult.NoSolution, SlidingPuzzle.Solve(board, new SolveBudget(1)).Result);
    }

    /// <summary>A budget too small for the proof still gives a solution where the quick search fits, and too small
    /// for that gives none; a 5 × 5 board far from home is solved within the default budget.</summary>
    [Fact]
    public void Budgets_decide_between_a_shortest_a_proven_and_no_answer()
    {
        var board = SlidingPuzzle.Shuffled(GS8.Shuffle, new GameRandom(2));
        var full = SlidingPuzzle.Solve(board, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, full.Result);

        var quick = SlidingPuzzle.Solve(board, new SolveBudget(2_000));
        Assert.Equal(SolveResult.Solved, quick.Result);
        Assert.True(quick.Moves.Count > full.Moves.Count);
        Assert.True(Reaches(board, quick.Moves));
        Assert.Equal(SolveResult.OutOfBudget, SlidingPuzzle.Solve(board, new SolveBudget(10)).Result);

        var large = SlidingPuzzle.Shuffled(new SlidingStart(5, 24, new Vec2(4, 4), new Vec2(4, 4), 80), new GameRandom(1));
        var solved = SlidingPuzzle.Solve(large, SolveBudget.Default);
        Assert.True(solved.Found, solved.Result.ToString());
        Assert.True(Reaches(large, solved.Moves));
        Assert.True(solved.Moves.Count >= SlidingPuzzle.LowerBound(large));
    }

    /// <summary>Only a tile beside the blank slides; the blank itself, a tile further off and a cell off the board
    /// are refused, and a slide leaves the board it came from as it was.</summary>
    [Fact]
    public void A_slide_takes_a_tile_beside_the_blank_and_makes_a_new_board()
    {
        var board = Board(4, 0, 1, 2, 3, 4, 5, 6, 7, 8);
        Assert.Equal([3, 5, 1, 7], SlidingPuzzle.Moves(board));
        foreach (int refused in new[] { 4, 0, 8, -1, 9 }) Assert.Null(SlidingPuzzle.Apply(board, refused));
        var slid = SlidingPuzzle.Apply(board, 5)!;
        Assert.Equal([0, 1, 2, 3, 5, 4, 6, 7, 8], slid.ByTag());
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], board.ByTag());
        Assert.Equal(SolveResult.Shortest, SlidingPuzzle.Solve(board, SolveBudget.Default).Result);
        Assert.Empty(SlidingPuzzle.Solve(board, SolveBudget.Default).Moves);
    }
}
