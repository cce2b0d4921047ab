using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The generators of the sliding blocks, colour paths, line shifting and nesting boxes, without a game: over many seeds at
/// each difficulty every start is unsolved, solved by its family's solver, graded as the solver grades it, the same
/// when asked again, and the difficulties' measures rise.</summary>
public class DragGeneratorTests
{
    const int Seeds = 1000;

    static readonly Difficulty[] Difficulties = [Difficulty.Easy, Difficulty.Medium, Difficulty.Hard];

    /// <summary>Checks every seed of every difficulty and gives each difficulty's average measure.
    /// <paramref name="graded"/> is the measure as the family's own solvers find it, null where a start fails them;
    /// the solvers see every <paramref name="solvedEvery"/>th seed.</summary>
    static double[] Averages<TGenerator, TPuzzle, TState, TMove>(Func<TState, string> shown, Func<TState, Solution<TMove>, int?> graded,
        int solvedEvery = 1)
        where TGenerator : IGenerator<TState>
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
    {
        var averages = new double[Difficulties.Length];
        foreach (var difficulty in Difficulties)
        {
            long total = 0;
            for (int seed = 0; seed < Seeds; seed++)
            {
                var generated = TGenerator.Generate(seed, difficulty, TGenerator.Version);
                string where = $"{difficulty} seed {seed}: {shown(generated.Start)}";
                Assert.False(TPuzzle.IsSolved(generated.Start), where);
                var again = TGenerator.Generate(seed, difficulty, TGenerator.Version);
                Assert.Equal((shown(generated.Start), generated.Measure), (shown(again.Start), again.Measure));
                total += generated.Measure;
                if (seed % solvedEvery != 0) continue;
                var solution = TPuzzle.Solve(generated.Start, SolveBudget.Default);
                Assert.True(solution.Found, where);
                var end = PuzzleSearch.Play<TPuzzle, TState, TMove>(generated.Start, solution.Moves);
                Assert.True(end != null && TPuzzle.IsSolved(end), where);
                Assert.True(graded(generated.Start, solution) == generated.Measure, where);
            }
            averages[(int)difficulty] = (double)total / Seeds;
        }
        return averages;
    }

    static void Rising(double[] averages) =>
        Assert.True(averages[0] < averages[1] && averages[1] < averages[2], string.Join(" < ", averages));

    static string Blocks(BlockState state) => string.Join(" ", state.Cells.Select(c => $"{c.X},{c.Y}"));

    static string Paths(ColourPathState state) => string.Concat(state.Cells.Select(c => ColourPathRules.IsEndpoint(c) ? (char)('A' + c - ColourPathRules.Endpoint) : '.'));

    static string Shifts(ShiftState state) => string.Concat(state.Values);

    static string Nesting(NestingState state) => string.Join(" ", state.Cells.Select(c => $"{c.X},{c.Y}"));

    /// <summary>The breadth-first solver takes most of a second on a hard board here, so it sees one seed in 50; the
    /// generator's own search, which every start comes from, covers every position the blocks reach.</summary>
    [Fact]
    public void Sliding_blocks_are_the_levels_blocks_graded_by_the_shortest_solution()
    {
        var level = BlockTemplates.Start();
        Rising(Averages<BlockGenerator, BlockPuzzle, BlockState, BlockMove>(state =>
        {
            // The level's stage plays them as laid out: the same board, the same blocks in the same order.
            Assert.Equal(level.Board.Shapes, state.Board.Shapes);
            Assert.Equal((level.Board.Grid, level.Board.Goal), (state.Board.Grid, state.Board.Goal));
            return Blocks(state);
        }, (_, solution) => solution.Result == SolveResult.Shortest ? solution.Moves.Count : null, solvedEvery: 50));
    }

    [Fact]
    public void Colour_paths_have_one_answer_graded_by_the_rounds_of_forced_moves()
    {
        Rising(Averages<ColourPathGenerator, ColourPathPuzzle, ColourPathState, PathMove>(state =>
        {
            Assert.Equal((ColourPathTemplates.Width, ColourPathTemplates.Height), (state.Grid.Width, state.Grid.Height));
            return Paths(state);
        }, (start, _) => ColourPathPuzzle.CountSolutions(start, 2) == 1 ? ColourPathGenerator.ForcedRounds(start) : null));
    }

    [Fact]
    public void Line_shifting_is_graded_by_the_shortest_solution()
    {
        Rising(Averages<ShiftGenerator, ShiftPuzzle, ShiftState, ShiftMove>(Shifts,
            (_, solution) => solution.Result == SolveResult.Shortest ? solution.Moves.Count : null));
    }

    [Fact]
    public void Nesting_boxes_are_the_levels_boxes_graded_by_the_shortest_solution()
    {
        var level = NestingTemplates.State(NestingTemplates.Start);
        Rising(Averages<NestingGenerator, NestingPuzzle, NestingState, Vec2>(state =>
        {
            Assert.Equal(level.Grid, state.Grid);
            Assert.Equal(level.Exits, state.Exits);
            Assert.Equal(state.Cells.Count, state.Cells.Distinct().Count());
            return Nesting(state);
        }, (_, solution) => solution.Result == SolveResult.Shortest ? solution.Moves.Count : null));
    }

    /// <summary>A code names its puzzle on every machine and in every later build: version 1's starts stay as they
    /// are. A change to the random numbers, an order taken from a hash or a float, or to a generator, shows here.</summary>
    [Fact]
    public void Version_one_keeps_its_starts()
    {
        Assert.Equal(("2,3 3,1 1,3 0,0 1,0 2,0 0,1 1,1 2,1 1,2 0,3 0,4", 22), (Blocks(BlockGenerator.Generate(7, Difficulty.Hard, 1).Start), BlockGenerator.Generate(7, Difficulty.Hard, 1).Measure));
        Assert.Equal((".......D.....A...........BC.D.BA..C.", 13), (Paths(ColourPathGenerator.Generate(7, Difficulty.Hard, 1).Start), ColourPathGenerator.Generate(7, Difficulty.Hard, 1).Measure));
        Assert.Equal(("4014001110022221333324434", 8), (Shifts(ShiftGenerator.Generate(7, Difficulty.Hard, 1).Start), ShiftGenerator.Generate(7, Difficulty.Hard, 1).Measure));
        Assert.Equal(("1,1 0,0 0,2 0,1", 24), (Nesting(NestingGenerator.Generate(7, Difficulty.Hard, 1).Start), NestingGenerator.Generate(7, Difficulty.Hard, 1).Measure));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_version_not_made_is_refused(int version)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BlockGenerator.Generate(1, Difficulty.Easy, version));
        Assert.Throws<ArgumentOutOfRangeException>(() => ColourPathGenerator.Generate(1, Difficulty.Easy, version));
        Assert.Throws<ArgumentOutOfRangeException>(() => ShiftGenerator.Generate(1, Difficulty.Easy, version));
        Assert.Throws<ArgumentOutOfRangeException>(() => NestingGenerator.Generate(1, Difficulty.Easy, version));
    }

    /// <summary>Small boards, rows from the top: a letter a dot of that colour, '.' empty. The rounds of forced moves
    /// that fill them, or none where the moves stall or contradict themselves.</summary>
    [Theory]
    [InlineData("A.A", 1, "both ends step into the middle and meet")]
    [InlineData("A...A", 2, "a round to step in, a round to meet")]
    [InlineData("A.B B.A", null, "the pairs cross: no answer")]
    [InlineData("A.. ... ..A", null, "two answers: a guess is needed")]
    [InlineData("A.A B..", null, "a dot without its twin")]
    public void Forced_moves_fill_a_board_in_rounds_or_stall(string rows, int? rounds, string why)
    {
        var lines = rows.Split(' ');
        var grid = new Grid(lines[0].Length, lines.Length);
        var cells = new int[grid.Count];
        for (int y = 0; y < lines.Length; y++)
            for (int x = 0; x < lines[y].Length; x++)
                cells[grid.Tag(x, y)] = lines[y][x] == '.' ? ColourPathRules.Empty : ColourPathRules.Endpoint + lines[y][x] - 'A';
        Assert.True(rounds == ColourPathGenerator.ForcedRounds(new ColourPathState(grid, Grid.Neighbours, cells)), why);
    }
}
