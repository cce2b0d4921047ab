using Tessaline.Content;

namespace Tessaline.Tests;

/// <summary>The turning pieces' back end, without a game: its turns and its solver.</summary>
public class RotatingPuzzleTests
{
    static bool Reaches(RotatingState start, IEnumerable<int> moves) =>
        PuzzleSearch.Play<RotatingPuzzle, RotatingState, int>(start, moves) is { } end && RotatingPuzzle.IsSolved(end);

    public static TheoryData<string> Chains => new() { "two", "three easy", "three", "four" };

    static RotatingTemplates.Chain ChainOf(string name) => name switch
    {
        "two" => RotatingTemplates.TwoDiscs,
        "three easy" => RotatingTemplates.ThreeEasy,
        "three" => RotatingTemplates.ThreeDiscs,
        _ => RotatingTemplates.FourDiscs,
    };

    /// <summary>Each row's answer card (or guided script, for two discs) names a shortest way to its answer.</summary>
    [Theory]
    [MemberData(nameof(Chains))]
    public void Each_rows_card_or_script_is_a_shortest_solution_of_its_start(string name)
    {
        var chain = ChainOf(name);
        var start = chain.State;
        Assert.False(RotatingPuzzle.IsSolved(start));
        Assert.True(Reaches(start, chain.Solution));
        var solution = RotatingPuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal(chain.Solution.Length, solution.Moves.Count);
    }

    /// <summary>The four discs turned from their start by each count of turns up to three per disc, disc by disc:
    /// the solver brings every one of those 256 boards to the answer, and for those near the start (the last two
    /// discs unturned) in as few turns as breadth first from the start alone.</summary>
    [Fact]
    public void Boards_the_player_turns_the_four_discs_to_are_solved()
    {
        var start = RotatingTemplates.FourDiscs.State;
        for (int turns = 0; turns < 256; turns++)
        {
            var board = PuzzleSearch.Play<RotatingPuzzle, RotatingState, int>(start,
                Enumerable.Range(0, 4).SelectMany(disc => Enumerable.Repeat(disc, turns >> 2 * disc & 3)))!;
            var solution = RotatingPuzzle.Solve(board, SolveBudget.Default);
            Assert.Equal(SolveResult.Shortest, solution.Result);
            Assert.True(Reaches(board, solution.Moves), $"turns {turns}");
            if (turns >= 16) continue;
            var breadthFirst = PuzzleSearch.Shortest<RotatingPuzzle, RotatingState, int, string>(board, b => string.Join(',', b.Colours), SolveBudget.Default);
            Assert.Equal(breadthFirst.Moves.Count, solution.Moves.Count);
        }
    }

    /// <summary>A turn moves each quarter's colour one place anticlockwise, the shared spots with it, and leaves the
    /// other discs and the board it came from as they were; four turns bring a disc back.</summary>
    [Fact]
    public void A_turn_moves_one_discs_quarters_and_its_shared_spots()
    {
        var row = new RotatingState(2, [0, 1, 2, 3, 4, 5, 6], Enumerable.Repeat(-1, 7));
        Assert.Equal([1, 2, 3, 0, 4, 5, 6], RotatingPuzzle.Apply(row, 0)!.Colours);
        Assert.Equal([0, 1, 4, 3, 5, 6, 2], RotatingPuzzle.Apply(row, 1)!.Colours);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], row.Colours);
        Assert.Equal(row.Colours, PuzzleSearch.Play<RotatingPuzzle, RotatingState, int>(row, [1, 1, 1, 1])!.Colours);
        foreach (int refused in new[] { -1, 2 }) Assert.Null(RotatingPuzzle.Apply(row, refused));
        Assert.True(RotatingPuzzle.IsSolved(row));
    }

    /// <summary>An answer no turns reach has no solution, whether it names every spot (other colours, or the
    /// same colours in an order one disc cannot turn to) or leaves some open.</summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 1 }, new[] { 1, 1, 0, 0 })]
    [InlineData(new[] { 0, 0, 1, 2 }, new[] { 0, 0, 2, 1 })]
    [InlineData(new[] { 0, 0, 0, 1 }, new[] { 1, 1, -1, -1 })]
    public void An_answer_no_turns_reach_has_no_solution(int[] colours, int[] answer)
    {
        var row = new RotatingState(1, colours, answer);
        Assert.Equal(SolveResult.NoSolution, RotatingPuzzle.Solve(row, SolveBudget.Default).Result);
    }
}
