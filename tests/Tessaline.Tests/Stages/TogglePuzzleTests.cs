using Tessaline.Content;

namespace Tessaline.Tests;

/// <summary>The toggle sets' back end, without a game: its touches, its solver, and the run clues' counter.</summary>
public class TogglePuzzleTests
{
    static bool Reaches(ToggleState start, IEnumerable<int> moves) =>
        PuzzleSearch.Play<TogglePuzzle, ToggleState, int>(start, moves) is { } end && TogglePuzzle.IsSolved(end);

    public static TheoryData<string, ToggleState, int[]> Guided => new()
    {
        { "floating things", new(ToggleTemplates.FloatStart, ToggleTemplates.Floats), ToggleTemplates.FloatScript },
        { "primes", new(ToggleTemplates.PrimeStart(), ToggleTemplates.Primes()), ToggleTemplates.PrimeScript },
    };

    /// <summary>Each guided script brings its stage's start to the answer, touching only what differs.</summary>
    [Theory]
    [MemberData(nameof(Guided))]
    public void Each_guided_script_is_a_shortest_solution_of_its_start(string set, ToggleState start, int[] script)
    {
        Assert.True(Reaches(start, script), set);
        var solution = TogglePuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal(script.Order(), solution.Moves);
    }

    [Fact]
    public void A_touch_switches_one_item_and_makes_a_new_set_and_a_set_without_its_whole_answer_has_no_solution()
    {
        var set = new ToggleState([true, false, false], [false, false, true]);
        Assert.Equal([0, 2], TogglePuzzle.Solve(set, SolveBudget.Default).Moves);
        foreach (int refused in new[] { -1, 3 }) Assert.Null(TogglePuzzle.Apply(set, refused));
        Assert.Equal([true, true, false], TogglePuzzle.Apply(set, 1)!.Values);
        Assert.Equal([true, false, false], set.Values);
        Assert.Empty(TogglePuzzle.Solve(new ToggleState([true], [true]), SolveBudget.Default).Moves);
        Assert.Equal(SolveResult.NoSolution, TogglePuzzle.Solve(new ToggleState([true], [true, false]), SolveBudget.Default).Result);
    }

    /// <summary>The lamp grid's clues allow exactly one lighting, the word itself.</summary>
    [Fact]
    public void The_lamp_grids_clues_have_exactly_one_lighting_the_word()
    {
        var (rows, columns) = ToggleTemplates.WordClues;
        var solutions = RunClues.Solutions(rows, columns, 10);
        Assert.Equal(ToggleTemplates.WordLamps, Assert.Single(solutions));
    }

    /// <summary>Rows then columns, each line's runs split by '/', "-" for a dark line, and how many lightings they
    /// allow: a diagonal pair can go either way, a dark grid one way, clues that contradict none.</summary>
    [Theory]
    [InlineData("1/1", "1/1", 2)]
    [InlineData("-/-", "-/-", 1)]
    [InlineData("2/1", "2/1", 1)]
    [InlineData("2/-", "1/-", 0)]
    [InlineData("1 1/-/1 1", "1 1/-/1 1", 1)]
    [InlineData("1/1/1", "1/1/1", 6)]
    [InlineData("1 1/2/-/-", "1/1/1/1", 1)]
    public void The_counter_counts_every_lighting_the_clues_allow(string rowClues, string columnClues, int count)
    {
        var rows = Lines(rowClues);
        var columns = Lines(columnClues);
        Assert.Equal(count, RunClues.Solutions(rows, columns, 10).Count);
        Assert.Equal(Math.Min(count, 2), RunClues.Count(rows, columns));
        // The line-by-line solver, a search of its own, finds lightings of the same (two at most).
        var (_, answers) = RunClues.Solve(rows, columns, 20);
        Assert.Equal(Math.Min(count, 2), answers.Count);
        Assert.All(answers, answer => Assert.Contains(answer, RunClues.Solutions(rows, columns, 10)));
        foreach (var lit in RunClues.Solutions(rows, columns, 10))
        {
            Assert.All(Enumerable.Range(0, rows.Count), r => Assert.Equal(rows[r], RunClues.Runs(lit.Skip(r * columns.Count).Take(columns.Count))));
            Assert.All(Enumerable.Range(0, columns.Count), c => Assert.Equal(columns[c], RunClues.Runs(Enumerable.Range(0, rows.Count).Select(r => lit[c + r * columns.Count]))));
        }
    }

    static List<int[]> Lines(string clues) => [.. clues.Split('/').Select(line => line == "-" ? [] : line.Split(' ').Select(int.Parse).ToArray())];

    /// <summary>The lines a clue allows, as bits, are exactly those whose runs are the clue, lowest first.</summary>
    [Theory]
    [InlineData("-", 3)]
    [InlineData("1", 3)]
    [InlineData("3", 3)]
    [InlineData("4", 3)]
    [InlineData("1 1", 5)]
    [InlineData("2 1 1", 7)]
    public void A_clue_allows_exactly_the_lines_with_its_runs(string clue, int width)
    {
        var runs = Lines(clue)[0];
        var expected = Enumerable.Range(0, 1 << width).Where(bits => RunClues.Runs(Enumerable.Range(0, width).Select(c => (bits >> c & 1) == 1)).SequenceEqual(runs));
        Assert.Equal(expected, RunClues.Lines(runs, width));
    }

    /// <summary>How deep a guess the line-by-line solver needs: none where each line in turn settles lamps (the word
    /// too), one on the 4 × 4 whose pair of lamps can sit three ways until a guess at one rules two out.</summary>
    [Theory]
    [InlineData("-/-", "-/-", 0)]
    [InlineData("2/1", "2/1", 0)]
    [InlineData("1 1/-/1 1", "1 1/-/1 1", 0)]
    [InlineData("1 1/2/-/-", "1/1/1/1", 1)]
    [InlineData("1 1/1/2/-", "2/1/1/1", 1)]
    public void The_line_solver_says_how_deep_a_guess_it_needs(string rowClues, string columnClues, int depth)
    {
        Assert.Equal(depth, RunClues.Solve(Lines(rowClues), Lines(columnClues), 5).Depth);
        var (rows, columns) = ToggleTemplates.WordClues;
        var word = RunClues.Solve(rows, columns, 5);
        Assert.Equal(0, word.Depth);
        Assert.Equal(ToggleTemplates.WordLamps, Assert.Single(word.Answers));
    }
}
