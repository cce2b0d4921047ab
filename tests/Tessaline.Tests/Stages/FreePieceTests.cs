using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>What every stage of freely dragged pieces shares (the face of level 23, the pattern tiles of level 26,
/// the boat of level 34): the piece follows the pointer from the first movement, comes back when it is let go out
/// of sight, and never ends up hidden under another.</summary>
public class FreePieceTests
{
    public static TheoryData<int> Levels => [23, 26, 34];

    static List<DragPiece> Pieces(GameRun run) => [.. run.Game.FindAll<DragPiece>().Where(p => p.GameObject.Path.StartsWith(run.StagePath + "/", StringComparison.Ordinal))];

    /// <summary>A point of the piece that a press reaches: its centre, or where that is a gap, one of its cells.</summary>
    public static Vec2 GrabPoint(GameRun run, DragPiece piece)
    {
        var obj = piece.GameObject;
        foreach (var point in new[] { HeadlessHost.CenterOf(obj) }.Concat(obj.Children.Select(HeadlessHost.CenterOf)))
            if (run.Game.Router.HitTest(point) is { } hit && (hit == obj || hit.Parent == obj)) return point;
        throw new InvalidOperationException($"{obj.Path} cannot be grabbed");
    }

    static void AssertNear(Vec2 expected, Vec2 actual, string what) =>
        Assert.True(Vec2.Distance(expected, actual) < 0.01f, $"{what}: expected {expected}, got {actual}");

    /// <summary>One movement of the pointer after the press, of each length (the shortest just past the drag
    /// threshold), moves the piece by all of it, and the release leaves it there.</summary>
    [Theory]
    [InlineData(23, 14)]
    [InlineData(23, 50)]
    [InlineData(26, 14)]
    [InlineData(26, 18)]
    [InlineData(26, 40)]
    [InlineData(34, 18)]
    [InlineData(34, 40)]
    [InlineData(34, 50)]
    public void The_first_movement_of_a_drag_moves_the_piece_all_the_way(int level, float length)
    {
        using var run = new GameRun().PlayLevel(level);
        foreach (var piece in Pieces(run))
        {
            var start = piece.mRT.AnchoredPosition;
            var grab = GrabPoint(run, piece);
            var move = new Vec2(length * 0.6f, -length * 0.8f);
            run.Host.PointerDown(grab);
            run.Host.PointerMove(grab + move);
            AssertNear(start + move, piece.mRT.AnchoredPosition, $"{piece.GameObject.Name} after the first movement");
            run.Host.PointerUp();
            AssertNear(start + move, piece.mRT.AnchoredPosition, $"{piece.GameObject.Name} let go");
        }
    }

    /// <summary>Let go where it cannot be seen or reached (off the board area toward an edge of the window, past the
    /// window's top, or outside the window, which the desktop reports far below the canvas), a piece goes back to
    /// where it was picked up, and the release otherwise counts as one: it sounds.</summary>
    [Theory]
    [InlineData(23, 0, 1100)]
    [InlineData(23, 530, -300)]
    [InlineData(23, 0, -19200)]
    [InlineData(26, -600, 100)]
    [InlineData(34, 0, 1100)]
    [InlineData(34, 0, -19200)]
    [InlineData(34, 300, -900)]
    public void A_piece_let_go_out_of_sight_goes_back_to_where_it_was_picked_up(int level, float x, float y)
    {
        using var run = new GameRun().PlayLevel(level);
        var piece = Pieces(run)[1];
        var grab = GrabPoint(run, piece);
        DragPieces.Drag(run.Host, piece.GameObject, grab, grab + new Vec2(0, 60));
        var before = piece.mRT.AnchoredPosition;
        run.Host.Audio.Clear();

        grab = GrabPoint(run, piece);
        DragPieces.MoveHeld(run.Host, grab, new Vec2(x, y));
        run.Host.PointerUp();
        AssertNear(before, piece.mRT.AnchoredPosition, "back where it was picked up");
        Assert.Equal(1, run.Host.Audio.CountOf("number"));
    }

    /// <summary>Dropped over more than half of another piece, the dragged piece swaps with it: the other takes the
    /// place the dragged one came from, lined up by its reference point (the point it lies on a board's cells by).
    /// Over less than half, only the dragged piece moves. The dragged piece's reference point is let go at the
    /// covered one's, plus an offset.</summary>
    [Theory]
    [InlineData(26, 0, 2, 0, 0, true)]
    [InlineData(26, 3, 1, 100, 0, true)]
    [InlineData(26, 0, 2, 170, 0, false)]
    [InlineData(23, 0, 4, 0, 0, true)]
    [InlineData(23, 3, 2, 0, 0, true)]
    [InlineData(23, 3, 2, 40, 30, false)]
    [InlineData(34, 4, 3, 0, 0, true)]
    [InlineData(34, 0, 5, 0, 300, false)]
    public void A_piece_dropped_over_most_of_another_swaps_places_with_it(int level, int dragged, int covered, float dx, float dy, bool swaps)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Find(run.StagePath).Rect;
        var pieces = Pieces(run);
        var (a, b) = (pieces[dragged], pieces[covered]);
        var (aStart, bStart) = (a.mRT.AnchoredPosition, b.mRT.AnchoredPosition);
        var toReference = a.ReferencePoint - aStart;
        var grab = GrabPoint(run, a);
        var droppedAt = b.ReferencePoint - toReference + new Vec2(dx, dy);
        DragPieces.Drag(run.Host, a.GameObject, grab, Board.ToCanvas(stage, droppedAt + stage.CanvasToLocal(grab) - aStart));

        AssertNear(droppedAt, a.mRT.AnchoredPosition, "the dragged piece where it was let go");
        if (swaps) AssertNear(aStart + toReference, b.ReferencePoint, "the covered piece at the dragged one's place");
        else AssertNear(bStart, b.mRT.AnchoredPosition, "the other piece where it lay");
        Assert.True(PieceDrop.CoveredShare(b, a) <= PieceDrop.HiddenShare, "no piece is left hidden");
    }
}
