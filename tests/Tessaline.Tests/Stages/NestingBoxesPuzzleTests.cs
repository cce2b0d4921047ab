using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The nesting boxes' back end, without a game: the start, the head start and the guided script.</summary>
public class NestingBoxesPuzzleTests
{
    static readonly Vec2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1), Down = new(0, -1);

    /// <summary>Every position the swipes can reach from <paramref name="start"/>.</summary>
    static List<NestingState> Reachable(NestingState start)
    {
        var seen = new HashSet<string> { Key(start) };
        var found = new List<NestingState> { start };
        for (int i = 0; i < found.Count; i++)
            foreach (var move in NestingPuzzle.Moves(found[i]))
            {
                var next = NestingPuzzle.Apply(found[i], move)!;
                if (seen.Add(Key(next))) found.Add(next);
            }
        return found;
    }

    static string Key(NestingState state) => string.Join(" ", state.Cells);

    [Fact]
    public void The_start_takes_eleven_swipes_and_no_swipe_leads_to_a_dead_end()
    {
        var start = NestingTemplates.State(NestingTemplates.Start);
        var solution = NestingPuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal(11, solution.Moves.Count);
        Assert.True(NestingPuzzle.IsSolved(PuzzleSearch.Play<NestingPuzzle, NestingState, Vec2>(start, solution.Moves)!));
        var reachable = Reachable(start);
        Assert.True(reachable.Count > 50);
        Assert.All(reachable, position => Assert.True(NestingPuzzle.Solve(position, SolveBudget.Default).Found, $"{Key(position)} is a dead end"));
    }

    [Fact]
    public void From_the_head_start_the_guided_script_is_a_shortest_way_to_the_nest()
    {
        var headStart = NestingTemplates.State(GS38.HeadStart);
        Assert.Equal(headStart.Cells[0], headStart.Cells[3]);
        Assert.Equal(5, NestingPuzzle.Solve(headStart, SolveBudget.Default).Moves.Count);
        Assert.Equal(5, NestingTemplates.GuidedScript.Length);
        Assert.True(NestingPuzzle.IsSolved(PuzzleSearch.Play<NestingPuzzle, NestingState, Vec2>(headStart, NestingTemplates.GuidedScript)!));
    }

    /// <summary>Box 1 in the lower-left corner open to the left, toward the board's edge: the ball can never get in.</summary>
    [Fact]
    public void A_box_open_toward_the_edge_it_stands_on_is_a_dead_end()
    {
        var state = new NestingState(new Grid(3, 3), [Vec2.Zero, Left, Down, Right], [new(1, 1), new(0, 0), new(2, 2), new(1, 2)]);
        Assert.Equal(SolveResult.NoSolution, NestingPuzzle.Solve(state, SolveBudget.Default).Result);
    }

    /// <summary>A swipe the rules refuse (off the board, against a closed side) is not among the moves.</summary>
    [Fact]
    public void Only_swipes_that_move_the_ball_are_moves()
    {
        var start = NestingTemplates.State(NestingTemplates.Start);
        // The ball in the lower-left corner; box 2 above it is open downward, box 1 beside it is not open toward it.
        Assert.Equal([Right, Up], NestingPuzzle.Moves(start));
        Assert.Null(NestingPuzzle.Apply(start, Left));
        Assert.Null(NestingPuzzle.Apply(start, Down));
    }
}
