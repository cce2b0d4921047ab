using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The sum grids' back end, without a game: its deals, its touches, its solver and its counter.</summary>
public class SumPuzzleTests
{
    static bool Reaches(SumState start, IEnumerable<int> moves) =>
        PuzzleSearch.Play<SumPuzzle, SumState, int>(start, moves) is { } end && SumPuzzle.IsSolved(end);

    public static TheoryData<int, int[]> Boards => new() { { 6, GS32.OffCellTags }, { 8, GS43.OffCellTags } };

    /// <summary>A thousand deals of each board: each has exactly one pattern that meets its sums, the answer's, so
    /// the solver switches off just the answer's cells and the guided script (those cells) solves it too.</summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void A_thousand_deals_each_have_one_answer_that_the_solver_and_the_script_reach(int width, int[] offCells)
    {
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, 1000, seed =>
        {
            var board = SumPuzzle.Dealt(width, offCells, new GameRandom(seed));
            var solution = SumPuzzle.Solve(board, SolveBudget.Default);
            if (SumPuzzle.CountSolutions(board, 2, SolveBudget.Default) != 1) faults.Add($"seed {seed}: not one answer");
            if (solution.Result != SolveResult.Shortest || !solution.Moves.SequenceEqual(offCells.Order())) faults.Add($"seed {seed}: {solution.Result} {string.Join(' ', solution.Moves)}");
            if (!Reaches(board, offCells)) faults.Add($"seed {seed}: the script does not meet the sums");
        });
        Assert.Empty(faults);
    }

    /// <summary>A 4 × 4 board (inner 2 × 2) by tag, its sums in both sum cells, and how many patterns meet them.</summary>
    [Theory]
    [InlineData(new[] { 0, 2, 2, 0, 2, 2, 2, 2, 2, 2, 2, 2, 0, 2, 2, 0 }, 2)]
    [InlineData(new[] { 0, 4, 2, 0, 4, 2, 2, 4, 2, 2, 2, 2, 0, 4, 2, 0 }, 1)]
    [InlineData(new[] { 0, 9, 2, 0, 2, 2, 2, 2, 2, 2, 2, 2, 0, 9, 2, 0 }, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 3, 4, 0, 0, 2, 4, 0, 0, 0, 0, 0 }, 1)]
    public void The_counter_counts_each_pattern_that_meets_the_sums(int[] values, int count)
    {
        var board = new SumState(4, values, Enumerable.Range(0, 16).Select(tag => SumGridRules.IsInner(tag, 4)));
        Assert.Equal(count, SumPuzzle.CountSolutions(board, 10, SolveBudget.Default));
        Assert.Equal(Math.Min(count, 1), SumPuzzle.CountSolutions(board, 1, SolveBudget.Default));
        var solution = SumPuzzle.Solve(board, SolveBudget.Default);
        Assert.Equal(count == 0 ? SolveResult.NoSolution : SolveResult.Shortest, solution.Result);
        if (count > 0) Assert.True(Reaches(board, solution.Moves));
    }

    /// <summary>How deep a guess the line-by-line solver needs, and the answers it finds: none on a board whose first
    /// row has one way to meet its sum; one on a board with two answers, which the first guess tells apart; one on the
    /// 5 × 5 board, where every line has two ways and supposing the top left cell on runs the lines into a
    /// contradiction (row 1 takes the cells beside it, column 1 the one below, then row 3 and column 2 ask opposite
    /// things of the same cell), while off settles the rest.</summary>
    [Theory]
    [InlineData(4, new[] { 0, 4, 2, 0, 4, 2, 2, 4, 2, 2, 2, 2, 0, 4, 2, 0 }, 0, 1)]
    [InlineData(4, new[] { 0, 2, 2, 0, 2, 2, 2, 2, 2, 2, 2, 2, 0, 2, 2, 0 }, 1, 2)]
    [InlineData(4, new[] { 0, 9, 2, 0, 2, 2, 2, 2, 2, 2, 2, 2, 0, 9, 2, 0 }, 0, 0)]
    [InlineData(5, new[] { 0, 2, 1, 2, 0, 2, 1, 1, 2, 2, 1, 1, 1, 1, 1, 2, 2, 1, 1, 2, 0, 2, 1, 2, 0 }, 1, 1)]
    public void The_line_solver_guesses_only_where_every_line_is_stuck(int width, int[] values, int depth, int answers)
    {
        var board = new SumState(width, values, Enumerable.Range(0, width * width).Select(tag => SumGridRules.IsInner(tag, width)));
        Assert.Equal((depth, answers), SumPuzzle.GuessDepth(board, 6));
    }

    /// <summary>The line solver only settles what every answer agrees on: on random boards of small numbers (many with
    /// several answers, some with none once a few numbers are changed after the sums) it finds as many answers as the
    /// counter counts, up to two, wherever its search did not stop at its deepest guess; some boards need a guess two
    /// deep.</summary>
    [Fact]
    public void The_line_solver_finds_the_answers_the_counter_counts()
    {
        var random = new GameRandom(11);
        int compared = 0, deep = 0;
        for (int k = 0; k < 2000; k++)
        {
            int width = 5 + k % 4;
            var values = new List<int>(new int[width * width]);
            var answer = new bool[width * width];
            for (int tag = 0; tag < values.Count; tag++)
            {
                if (!SumGridRules.IsInner(tag, width)) continue;
                values[tag] = random.Range(1, 4);
                answer[tag] = random.Range(0, 2) == 0;
            }
            SumGridRules.WriteTargets(values, answer, width);
            if (k % 5 == 0) values[width + 1 + random.Range(0, width - 2)] += 1;
            var board = new SumState(width, values, Enumerable.Range(0, width * width).Select(tag => SumGridRules.IsInner(tag, width)));
            var (depth, answers) = SumPuzzle.GuessDepth(board, 8);
            // A search stopped deeper than it may go has not seen every answer.
            if (depth > 8) continue;
            compared++;
            Assert.Equal(SumPuzzle.CountSolutions(board, 2, SolveBudget.Default), answers);
            if (depth >= 2 && answers == 1) deep++;
        }
        Assert.True(compared > 1900 && deep > 0, $"{compared} boards compared, {deep} with one answer two guesses deep");
    }

    /// <summary>From a board the player has half worked, the solver takes the nearest way: a wrong cell back on and
    /// the answer's cells still on off, and nothing else; a tiny budget gives no answer rather than a guess.</summary>
    [Fact]
    public void From_a_worked_board_the_solver_mends_only_what_is_wrong()
    {
        var dealt = SumPuzzle.Dealt(6, GS32.OffCellTags, new GameRandom(4));
        var worked = PuzzleSearch.Play<SumPuzzle, SumState, int>(dealt, [7, 8])!;
        var solution = SumPuzzle.Solve(worked, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal([8, 15, 20, 28], solution.Moves);
        Assert.Equal(SolveResult.OutOfBudget, SumPuzzle.Solve(worked, new SolveBudget(3)).Result);
        Assert.Null(SumPuzzle.CountSolutions(worked, 2, new SolveBudget(3)));
    }

    [Fact]
    public void Only_an_inner_cell_switches_and_a_touch_makes_a_new_board()
    {
        var board = SumPuzzle.Dealt(6, GS32.OffCellTags, new GameRandom(1));
        Assert.Equal(16, SumPuzzle.Moves(board).Count());
        foreach (int refused in new[] { -1, 0, 1, 6, 11, 35, 36 }) Assert.Null(SumPuzzle.Apply(board, refused));
        var touched = SumPuzzle.Apply(board, 7)!;
        Assert.False(touched.On[7]);
        Assert.True(board.On[7]);
        Assert.Equal(board.Values, touched.Values);
    }
}
