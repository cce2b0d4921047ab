/*
 * Checks the search and move rules of the drag-to-target puzzle on plain states, with no stage or
 * input involved. Each solver test takes a start from DragTargetTemplates or scatters one from a
 * seed, asks DragTargetPuzzle.Solve for moves, then replays them through Play and asks IsSolved
 * about the resulting state. The last test calls Apply directly to pin down which single moves are
 * refused and what an accepted one changes.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The drag-to-target picture's back end, without a game: the start, the guided drags and shuffled boards.</summary>
public class DragToTargetPuzzleTests
{
    /// <summary>
    /// The ! only quiets the nullable check: a null result would pass straight on to IsSolved.
    /// </summary>
    static DragTargetState Play(DragTargetState start, IEnumerable<DragTargetMove> moves) =>
        PuzzleSearch.Play<DragTargetPuzzle, DragTargetState, DragTargetMove>(start, moves)!;

    [Fact]
    public void From_the_start_every_piece_is_dropped_on_its_place_once()
    {
        var start = DragTargetTemplates.Start();
        var solution = DragTargetPuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        // Comparing whole sequences fixes the order too: pieces must come out as 0, 1, 2 and so
        // on, with none repeated or left out.
        Assert.Equal(Enumerable.Range(0, start.Places.Count), solution.Moves.Select(m => m.Piece));
        Assert.True(DragTargetPuzzle.IsSolved(Play(start, solution.Moves)));
    }

    [Fact]
    public void The_guided_drags_are_the_shortest_way_from_the_guided_start()
    {
        var guided = DragTargetTemplates.GuidedStart();
        var solution = DragTargetPuzzle.Solve(guided, SolveBudget.Default);
        Assert.Equal(DragTargetTemplates.GuidedOrder, solution.Moves.Select(m => m.Piece));
        // Exact equality: a solver move must end on the place itself, not merely within the
        // tolerance.
        Assert.All(solution.Moves, m => Assert.Equal(guided.Places[m.Piece], m.Position));
        Assert.True(DragTargetPuzzle.IsSolved(Play(guided, solution.Moves)));
    }

    /// <summary>Pieces let go anywhere, some within the tolerance of their places (never moved again), some just
    /// outside it.</summary>
    [Fact]
    public void From_shuffled_boards_only_the_pieces_away_from_their_places_are_moved()
    {
        var start = DragTargetTemplates.Start();
        for (int seed = 0; seed < 1000; seed++)
        {
            var random = new GameRandom(seed);
            var board = start;
            for (int piece = 0; piece < start.Places.Count; piece++)
            {
                // Draw 0 stays under 19.9 units, draw 1 sits on the 20-unit boundary, and the rest
                // land from 20 outward.
                float angle = random.Value() * MathF.Tau, distance = random.Range(0, 3) switch { 0 => 19.9f * random.Value(), 1 => 20, _ => 20 + 600 * random.Value() };
                board = board.With(piece, start.Places[piece] + new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * distance);
            }
            // Measured from the stored positions, not the drawn distance, because rounding in the
            // cosine and sine can leave a nominal 20 slightly under or over it.
            var away = Enumerable.Range(0, start.Places.Count).Where(p => Vec2.Distance(board.Positions[p], start.Places[p]) >= 20).ToList();
            var solution = DragTargetPuzzle.Solve(board, SolveBudget.Default);
            Assert.Equal(away, solution.Moves.Select(m => m.Piece));
            Assert.True(DragTargetPuzzle.IsSolved(Play(board, solution.Moves)), $"seed {seed}");
            Assert.Equal(away.Count == 0, DragTargetPuzzle.IsSolved(board));
        }
    }

    [Fact]
    public void A_drop_where_the_piece_lies_or_of_a_piece_not_there_is_refused()
    {
        var start = DragTargetTemplates.Start();
        Assert.Null(DragTargetPuzzle.Apply(start, new DragTargetMove(0, start.Positions[0])));
        Assert.Null(DragTargetPuzzle.Apply(start, new DragTargetMove(-1, Vec2.Zero)));
        // 19 units off is inside the tolerance, so the piece counts as placed yet keeps its
        // offset.
        var moved = DragTargetPuzzle.Apply(start, new DragTargetMove(0, start.Places[0] + new Vec2(0, 19)))!;
        Assert.Equal(start.Places[0] + new Vec2(0, 19), moved.Positions[0]);
        // Apply must leave the state it was given unchanged and return the move in another one.
        Assert.Equal(DragTargetTemplates.Start().Positions[0], start.Positions[0]);
        Assert.True(moved.IsPlaced(0));
        Assert.False(start.IsPlaced(0));
    }
}
