using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The peg boards' back end, without a game: its jumps and its solver.</summary>
public class PegPuzzleTests
{
    static PegState Board(int width, string pegs) =>
        new(new PegRules(width, width, Grid.Neighbours), pegs.Where(c => c != ' ').Select(c => c == 'o' ? PegRules.Peg : PegRules.Hole));

    static bool Reaches(PegState start, IEnumerable<PegJump> moves) =>
        PuzzleSearch.Play<PegPuzzle, PegState, PegJump>(start, moves) is { } end && PegPuzzle.IsSolved(end);

    static ulong Key(PegState state) => state.Values.Select((v, tag) => v == PegRules.Peg ? 1UL << tag : 0).Aggregate(0UL, (a, b) => a | b);

    public static TheoryData<int, int[], int[]> Stages => new()
    {
        { 4, GS45.Holes, [4, 6, 2, 10, 0, 2] },
        { 6, GS47.Holes, [3, 15, 1, 3, 4, 2] },
    };

    /// <summary>Each stage's start is cleared to one peg; its guided script's touches (peg, ring) are jumps the
    /// rules allow and leave a board that can still be cleared.</summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void Each_start_is_solved_and_its_guided_jumps_keep_it_solvable(int width, int[] holes, int[] script)
    {
        var start = PegState.Start(width, holes);
        var solution = PegPuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal(width * width - holes.Length - 1, solution.Moves.Count);
        Assert.True(Reaches(start, solution.Moves));

        var jumps = script.Chunk(2).Select(touch => new PegJump(touch[0], touch[1])).ToList();
        var guided = PuzzleSearch.Play<PegPuzzle, PegState, PegJump>(start, jumps);
        Assert.NotNull(guided);
        Assert.True(PegPuzzle.Solve(guided, SolveBudget.Default).Found);
    }

    /// <summary>A thousand random plays of a few jumps from the 4 × 4 start: the solver clears what can be cleared
    /// and says which boards are dead ends, as breadth first over every jump says.</summary>
    [Fact]
    public void A_thousand_random_plays_are_cleared_or_proven_dead_as_breadth_first_finds()
    {
        var start = PegState.Start(4, GS45.Holes);
        int dead = 0;
        for (int seed = 1; seed <= 1000; seed++)
        {
            var random = new GameRandom(seed);
            var board = start;
            for (int jumps = random.Range(1, 8); jumps > 0; jumps--)
            {
                var moves = PegPuzzle.Moves(board).ToList();
                if (moves.Count == 0) break;
                board = PegPuzzle.Apply(board, moves[random.Range(0, moves.Count)])!;
            }
            var solution = PegPuzzle.Solve(board, SolveBudget.Default);
            var breadthFirst = PuzzleSearch.Shortest<PegPuzzle, PegState, PegJump, ulong>(board, Key, SolveBudget.Default);
            Assert.Equal(breadthFirst.Result, solution.Result);
            if (solution.Found) Assert.True(Reaches(board, solution.Moves), $"seed {seed}");
            else dead++;
        }
        Assert.InRange(dead, 1, 999);
    }

    /// <summary>Boards drawn row by row, 'o' a peg, '.' a hole: a peg jumps a neighbour into an empty hole only.</summary>
    [Theory]
    [InlineData("oo.. .... .... ....", 0, 2, true)]
    [InlineData("oo.. .... .... ....", 1, 3, false)]
    [InlineData("o.o. .... .... ....", 0, 2, false)]
    [InlineData("ooo. .... .... ....", 0, 2, false)]
    [InlineData("o... o... .... ....", 0, 8, true)]
    [InlineData("o... o... .... ....", 4, 12, false)]
    [InlineData("...o ..oo .... ....", 6, 4, false)]
    public void A_jump_needs_a_peg_to_jump_and_an_empty_hole_to_land_in(string pegs, int from, int to, bool allowed)
    {
        var board = Board(4, pegs);
        var after = PegPuzzle.Apply(board, new PegJump(from, to));
        Assert.Equal(allowed, after != null);
        Assert.Equal(allowed, PegPuzzle.Moves(board).Contains(new PegJump(from, to)));
        if (after == null) return;
        Assert.Equal(PegRules.PegCount(board.Values) - 1, PegRules.PegCount(after.Values));
        Assert.Equal(PegRules.Peg, after.Values[to]);
    }

    /// <summary>Two pegs that cannot meet are a dead end, said as such; one peg is already solved.</summary>
    [Fact]
    public void Pegs_that_cannot_meet_are_a_dead_end()
    {
        Assert.Equal(SolveResult.NoSolution, PegPuzzle.Solve(Board(4, "o... .... .... ...o"), SolveBudget.Default).Result);
        Assert.Equal(SolveResult.NoSolution, PegPuzzle.Solve(Board(4, "o.o. .... .... ...."), SolveBudget.Default).Result);
        var one = PegPuzzle.Solve(Board(4, ".... .o.. .... ...."), SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, one.Result);
        Assert.Empty(one.Moves);
    }
}
