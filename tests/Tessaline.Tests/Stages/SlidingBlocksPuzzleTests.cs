using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The sliding blocks' back end, without a game: the board the stage and its guided stage start from,
/// the guided script and the bought hint's head start.</summary>
public class SlidingBlocksPuzzleTests
{
    static List<BlockMove> Script => [.. BlockTemplates.Solution.Select(s => new BlockMove(s.Block, s.Direction))];

    static BlockState Play(BlockState start, IEnumerable<BlockMove> moves) =>
        PuzzleSearch.Play<BlockPuzzle, BlockState, BlockMove>(start, moves) ?? throw new InvalidOperationException("a move was refused");

    [Fact]
    public void The_board_has_a_shortest_solution_of_about_twenty_swipes_and_the_guided_script_is_one()
    {
        var start = BlockTemplates.Start();
        var solution = BlockPuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.InRange(solution.Moves.Count, 18, 24);
        Assert.True(BlockPuzzle.IsSolved(Play(start, solution.Moves)));
        Assert.Equal(solution.Moves.Count, Script.Count);
        Assert.True(BlockPuzzle.IsSolved(Play(start, Script)));
    }

    /// <summary>From any position on the way the solver finds the rest of a shortest solution, and the hint's head
    /// start, the blocks where the script's first three swipes take them, is one of those positions.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(22)]
    [InlineData(23)]
    public void From_a_position_on_the_way_the_solver_finds_the_rest(int played)
    {
        var at = Play(BlockTemplates.Start(), Script.Take(played));
        var rest = BlockPuzzle.Solve(at, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, rest.Result);
        Assert.Equal(Script.Count - played, rest.Moves.Count);
    }

    [Fact]
    public void The_head_start_is_where_the_first_three_swipes_take_the_blocks()
    {
        var start = BlockTemplates.Start();
        var headStart = start;
        foreach (var (block, position) in GS27.HeadStart)
        {
            var (columns, rows, _, _) = BlockTemplates.Blocks[block];
            // A block is anchored at its middle; its reference cell is its lower-left one.
            var lowerLeft = position - new Vec2((columns - 1) * BlockRules.CellWidth, (rows - 1) * BlockRules.CellHeight) / 2;
            headStart = headStart.With(block, BlockRules.CellOf(lowerLeft));
        }
        Assert.Equal(Play(start, Script.Take(3)).Cells, headStart.Cells);
    }

    /// <summary>Small boards, rows from the bottom: '0' block 0 (one cell), 'a' another block, '.' free; block 0
    /// must reach the goal column in the bottom row.</summary>
    [Theory]
    [InlineData("0a.", 2, SolveResult.NoSolution, 0, "the block ahead can only slide to the far end, where the goal is")]
    [InlineData("0.. a..", 2, SolveResult.Shortest, 1, "nothing in the way")]
    [InlineData("0a. ...", 2, SolveResult.Shortest, 2, "the block ahead goes up first")]
    [InlineData(".0. ...", 1, SolveResult.Shortest, 0, "already there")]
    public void Small_boards_solve_or_prove_no_way(string rows, int goal, SolveResult result, int length, string why)
    {
        var lines = rows.Split(' ');
        var shapes = new List<IReadOnlyList<Vec2>>();
        var cells = new List<Vec2>();
        foreach (char piece in "0a")
            for (int y = 0; y < lines.Length; y++)
                for (int x = 0; x < lines[y].Length; x++)
                    if (lines[y][x] == piece)
                    {
                        shapes.Add([Vec2.Zero]);
                        cells.Add(new Vec2(x, y));
                    }
        var state = new BlockState(new BlockBoard(lines[0].Length, lines.Length, shapes, new Vec2(goal, 0)), cells);
        var solution = BlockPuzzle.Solve(state, SolveBudget.Default);
        Assert.True(result == solution.Result, why);
        Assert.Equal(length, solution.Moves.Count);
    }

    [Fact]
    public void A_swipe_that_moves_nothing_is_refused_and_a_short_budget_runs_out()
    {
        var start = BlockTemplates.Start();
        // The star block starts boxed in.
        Assert.All(Enumerable.Range(0, 4), d => Assert.Null(BlockPuzzle.Apply(start, new BlockMove(0, d))));
        Assert.Equal(SolveResult.OutOfBudget, BlockPuzzle.Solve(start, new SolveBudget(100)).Result);
    }
}
