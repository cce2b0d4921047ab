/*
 * Checks the memory pairs' moves and solver on bare states, with no screen or clock of the game
 * involved. Each test builds a start with MemoryState.Dealt, then plays taps from the solver, a
 * script or a literal list through Play. The end state is judged by IsSolved, by the string Faces
 * makes of it, or by the moves it still allows. Random deals come from fixed seeds, so a failing
 * one can be dealt again.
 */
using System.Diagnostics;
using Tessaline.Content;
using Tessaline.Platform;
using Xunit.Abstractions;

namespace Tessaline.Tests;

/// <summary>The memory pairs' back end, without a game: the deals the stage draws, the guided deal and script, and
/// what a miss takes back.</summary>
public class MemoryPairsPuzzleTests(ITestOutputHelper output)
{
    /// <summary>
    /// A refused tap makes the search's Play return null; throwing here stops a test from judging a
    /// state that was never reached.
    /// </summary>
    static MemoryState Play(MemoryState start, IEnumerable<int> taps) =>
        PuzzleSearch.Play<MemoryPuzzle, MemoryState, int>(start, taps) ?? throw new InvalidOperationException("a tap was refused");

    static string Faces(MemoryState state) => string.Concat(state.Faces.Select(f => f switch { CardFace.Down => '.', CardFace.Up => 'u', _ => 'F' }));

    [Fact]
    public void Every_deal_is_solved_with_one_tap_per_card_and_the_hint_leaves_the_pairs_past_its_six()
    {
        var clock = Stopwatch.StartNew();
        for (int seed = 0; seed < 1000; seed++)
        {
            var deal = MemoryPuzzle.Deal(new GameRandom(seed), MemorySprites.Faces);
            // Sixteen cards need 16 taps; the hint's six pairs already lie open, which leaves 16 −
            // 2 · 6 = 4.
            foreach (var (start, taps) in new[] { (MemoryState.Dealt(deal), 16), (MemoryState.Dealt(deal, GS26.HintIds), 4) })
            {
                var solution = MemoryPuzzle.Solve(start, SolveBudget.Default);
                Assert.Equal(SolveResult.Shortest, solution.Result);
                Assert.Equal(taps, solution.Moves.Count);
                Assert.True(MemoryPuzzle.IsSolved(Play(start, solution.Moves)), $"seed {seed}");
            }
        }
        output.WriteLine($"1000 deals, each with and without the hint, solved and played in {clock.ElapsedMilliseconds} ms");
    }

    [Fact]
    public void The_guided_script_matches_every_pair_of_the_guided_deal()
    {
        var start = MemoryState.Dealt(MemoryTemplates.GuidedDeal);
        var script = MemoryTemplates.GuidedScript();
        // Equal length, with the solved end below, shows the script wastes no tap.
        Assert.Equal(MemoryPuzzle.Solve(start, SolveBudget.Default).Moves.Count, script.Length);
        Assert.True(MemoryPuzzle.IsSolved(Play(start, script)));
    }

    /// <summary>Cards 0 and 1 show picture 0, 2 and 3 picture 1, 4 and 5 picture 2; taps in order and how the six
    /// cards lie after them ('.' down, 'u' up, 'F' open for good, picture 0 here).</summary>
    [Theory]
    [InlineData("0", "u.....", "the first card of an attempt stays up")]
    [InlineData("0 1", "uu....", "a pair stays up")]
    [InlineData("0 1 2 4", "......", "a miss turns back the pair found before")]
    [InlineData("2 4 3", "...u..", "after a miss the next tap starts a new attempt")]
    public void A_miss_turns_back_every_card_up_but_those_open_for_good(string taps, string faces, string why)
    {
        // In "0 1 2 4", cards 0 and 1 match, then 2 (picture 1) and 4 (picture 2) differ, so all
        // four go down.
        var start = MemoryState.Dealt([0, 0, 1, 1, 2, 2]);
        Assert.True(faces == Faces(Play(start, taps.Split(' ').Select(int.Parse))), why);
        // Picture 0 is below 1, so cards 0 and 1 start open for good and outlast the miss of 2 and
        // 4.
        var hinted = Play(MemoryState.Dealt([0, 0, 1, 1, 2, 2], openForGoodBelow: 1), [2, 4]);
        Assert.Equal("FF....", Faces(hinted));
    }

    [Fact]
    public void A_card_up_cannot_be_tapped_and_an_attempt_under_way_is_finished_first()
    {
        var start = MemoryState.Dealt([0, 1, 0, 1]);
        var begun = Play(start, [1]);
        Assert.Null(MemoryPuzzle.Apply(begun, 1));
        Assert.Equal([0, 2], MemoryPuzzle.Moves(Play(begun, [3])));
        // Card 1 is up, so its partner 3 must come first; tapping 0 or 2 would be a miss.
        Assert.Equal([3, 0, 2], MemoryPuzzle.Solve(begun, SolveBudget.Default).Moves);
    }

    [Fact]
    public void A_picture_on_one_card_can_never_be_matched()
    {
        // Cards 0 and 1 still pair up, but pictures 1 and 2 have one card each.
        Assert.Equal(SolveResult.NoSolution, MemoryPuzzle.Solve(MemoryState.Dealt([0, 0, 1, 2]), SolveBudget.Default).Result);
    }
}
