/*
 * Runs the pattern solver on states built in memory and judges each answer by its result label,
 * its number of moves and, in most tests, a replay that must end in the solved picture. The replay
 * goes through Play, so a solution is tested by the rules that apply moves and not only by what
 * the solver reports. Full-size boards come from PatternTemplates, while one-row boards are
 * spelled out as digits. The random boards depend only on their seed, so the seed in a failure
 * message rebuilds the board that failed.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The pattern tiles' back end, without a game: the picture's one copy, the demonstration's moves,
/// shuffled boards and small boards where tiles overlap or must leave.</summary>
public class PatternTilesPuzzleTests
{
    static PatternState Play(PatternState start, IEnumerable<PatternMove> moves) =>
        PuzzleSearch.Play<PatternPuzzle, PatternState, PatternMove>(start, moves)!;

    /// <summary>
    /// The label alone would not show that the moves work, so they are also counted and replayed
    /// from the same board.
    /// </summary>
    static void AssertSolvesShortest(PatternState board, int moves, string why)
    {
        var solution = PatternPuzzle.Solve(board, SolveBudget.Default);
        Assert.True(solution.Result == SolveResult.Shortest, $"{why}: {solution.Result}");
        Assert.True(moves == solution.Moves.Count, $"{why}: {solution.Moves.Count} moves");
        Assert.True(PatternPuzzle.IsSolved(Play(board, solution.Moves)), why);
    }

    [Fact]
    public void The_picture_has_one_copy_and_the_start_takes_a_drop_per_tile_and_six_turns()
    {
        var start = PatternTemplates.Start();
        // Counting with 2 is enough to tell a single copy from several.
        Assert.Equal(1, PatternPuzzle.CountSolutions(start, 2));
        // Turns needed: 1, 0, 2 and 3.
        AssertSolvesShortest(start, 4 + 6, "the start");
        // With a budget of 10 the solver must report that it ran out, not pass off an unfinished
        // search as an answer.
        Assert.Equal(SolveResult.OutOfBudget, PatternPuzzle.Solve(start, new SolveBudget(10)).Result);
    }

    /// <summary>The demonstration turns tile 0 once and drags it home, then drags tile 1 home: the shortest way.</summary>
    [Fact]
    public void The_demonstration_turns_one_tile_and_drags_two_the_shortest_way()
    {
        var guided = PatternTemplates.GuidedStart();
        var solution = PatternPuzzle.Solve(guided, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal([(0, false), (0, true), (1, false)], solution.Moves.Select(m => (m.Tile, m.Turn)));
        // The solver lists the drop of tile 0 before its turn, but the demonstration turns first.
        // The replay in that order shows that both orders end in the same picture.
        var script = new[] { PatternMove.TurnOn(0), solution.Moves[0], solution.Moves[2] };
        Assert.True(PatternPuzzle.IsSolved(Play(guided, script)));
    }

    /// <summary>Tiles let go anywhere and turned at random, some on their corners a little off centre.</summary>
    [Fact]
    public void From_shuffled_boards_each_tile_is_moved_only_if_it_is_off_its_corner_or_turned_wrong()
    {
        var start = PatternTemplates.Start();
        var solved = Play(start, PatternPuzzle.Solve(start, SolveBudget.Default).Moves);
        for (int seed = 0; seed < 1000; seed++)
        {
            var random = new GameRandom(seed);
            var board = start;
            // Counts what the known copy costs from this board: one drop for each tile in the
            // wrong cell, plus its missing turns.
            int needed = 0;
            for (int tile = 0; tile < 4; tile++)
            {
                bool home = random.Range(0, 2) == 0;
                // An offset of up to 70 is less than half a cell of 160, so a tile dropped near
                // home still belongs to its home cell.
                var jitter = new Vec2(random.Range(-70, 71), random.Range(-70, 71));
                var at = home ? solved.Positions[tile] + jitter : new Vec2(random.Range(-540, 541), random.Range(-900, 900));
                int turn = random.Range(0, 4);
                board = board.With(tile, at, turn);
                // Turns go one way only, so the difference wraps: from turn 3 to a wanted turn 1
                // it is (1 - 3 + 4) % 4 = 2 taps.
                needed += (board.Cell(tile) == solved.Cell(tile) ? 0 : 1) + (solved.Turns[tile] - turn + 4) % 4;
            }
            var solution = PatternPuzzle.Solve(board, SolveBudget.Default);
            Assert.True(solution.Result == SolveResult.Shortest, $"seed {seed}: {solution.Result}");
            // The known copy is one valid way to finish, so a shortest solution can never take
            // more moves than it.
            Assert.True(solution.Moves.Count <= needed, $"seed {seed}: {solution.Moves.Count} moves where {needed} do");
            Assert.True(PatternPuzzle.IsSolved(Play(board, solution.Moves)), $"seed {seed}");
        }
    }

    /// <summary>Boards of one row, tiles of two cells side by side (values at turns 0 to 3 as "ab cd ef gh"); every
    /// tile starts aside, unturned. Values 0 show nothing.</summary>
    [Theory]
    [InlineData("1212", "12 00 00 00|12 00 00 00", 2, 2, "two like tiles, either on either half: each dropped once")]
    [InlineData("1221", "12 21 00 00|12 00 00 00", 3, 1, "only the first tile turns to show 21")]
    [InlineData("3120", "31 00 00 00|20 00 00 00", 2, 1, "the second tile's 0 leaves the last cell as wanted")]
    [InlineData("1110", "11 00 00 00|01 00 00 00", 2, 2, "the second tile shows one 1, on either side of the first")]
    [InlineData("1100", "12 00 00 00|01 00 00 00", 2, 1, "the later tile paints over the earlier one's second cell")]
    [InlineData("1200", "12 00 00 00|33 00 00 00", 1, 1, "a tile that fits nowhere stays aside")]
    [InlineData("1234", "12 00 00 00|43 00 00 00", 0, 0, "no turn shows 34")]
    public void Small_boards_have_the_copies_they_have(string target, string tiles, int moves, int copies, string why)
    {
        var grid = new Grid(target.Length, 1);
        var shapes = tiles.Split('|');
        // Digits become cell values, so "12 21 00 00" gives 1, 2 at turn 0 and 2, 1 at turn 1. A
        // tile's other two cells lie five rows up, outside the single row, and hold 0.
        var board = new PatternBoard(grid, [.. target.Select(c => c - '0')],
            [.. shapes.Select(_ => (IReadOnlyList<Vec2>)[Vec2.Zero, new Vec2(1, 0), new Vec2(0, 5), new Vec2(1, 5)])],
            [.. shapes.Select(t => (IReadOnlyList<IReadOnlyList<int>>)[.. t.Split(' ').Select(turn => (IReadOnlyList<int>)[turn[0] - '0', turn[1] - '0', 0, 0])])]);
        var aside = new PatternState(board, [.. shapes.Select((_, i) => PatternMove.Onto(i, board.Aside(i)).Position)], new int[shapes.Length]);
        Assert.True(copies == PatternPuzzle.CountSolutions(aside, 5), why);
        // A board without a copy must be reported as having no solution, and the row's move count
        // is not used then.
        if (copies == 0) Assert.True(PatternPuzzle.Solve(aside, SolveBudget.Default).Result == SolveResult.NoSolution, why);
        else AssertSolvesShortest(aside, moves, why);
    }

    [Fact]
    public void A_tile_on_the_board_that_fits_nowhere_is_put_aside()
    {
        var grid = new Grid(2, 1);
        var board = new PatternBoard(grid, [1, 2],
            [[Vec2.Zero, new Vec2(1, 0), new Vec2(0, 5), new Vec2(1, 5)], [Vec2.Zero, new Vec2(1, 0), new Vec2(0, 5), new Vec2(1, 5)]],
            [[[1, 2, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]], [[3, 3, 0, 0], [3, 3, 0, 0], [3, 3, 0, 0], [3, 3, 0, 0]]]);
        var onBoard = PatternMove.Onto(0, Vec2.Zero).Position;
        // Tile 1 covers columns -1 and 0, so its second 3 paints over the 1 of tile 0 and the row
        // reads 3 2.
        var state = new PatternState(board, [onBoard, PatternMove.Onto(1, new Vec2(-1, 0)).Position], [0, 0]);
        Assert.False(PatternPuzzle.IsSolved(state));
        var solution = PatternPuzzle.Solve(state, SolveBudget.Default);
        // Tile 1 shows 3 3 at every turn and fits nowhere, so the one move sets it aside and tile
        // 0 stays.
        Assert.True(solution.Moves.SequenceEqual([PatternMove.Onto(1, board.Aside(1))]), string.Join(", ", solution.Moves));
        // A drop where the tile already lies changes nothing and is refused with null, as is a
        // turn of tile 2 on a board that has only tiles 0 and 1.
        Assert.Null(PatternPuzzle.Apply(state, PatternMove.Drop(0, onBoard)));
        Assert.Null(PatternPuzzle.Apply(state, PatternMove.TurnOn(2)));
    }
}
