using Tessaline.Platform;

namespace Tessaline;

/// <summary>Binds a free piece that is both dragged and tapped. A press either becomes a drag (the pointer moved
/// past the router's drag threshold) or stays a tap: a drag gets its moves and its release and never counts as a
/// tap, a tap gets only the tap. A dragged piece is raised above its siblings, so it draws over the pieces it
/// passes. The keys reach the piece too (<see cref="PieceKeys"/>): Enter picks it up and the arrows drag it
/// through the same handlers.</summary>
public static class PieceEvents
{
    public static void Bind(DragPiece piece, Action drag, Action release, Action tap)
    {
        var obj = piece.GameObject;
        var keys = PieceKeys.Add(piece, drag, release, tap);
        bool dragging = false;
        var trigger = obj.AddComponent<PointerTrigger>();
        trigger.Down = e =>
        {
            if (e.ByKeys) return;
            keys.PutDown();
            dragging = false;
            piece.PickUp(e.CanvasPosition);
        };
        trigger.Drag = e =>
        {
            if (!dragging) obj.SetSiblingIndex(int.MaxValue);
            dragging = true;
            piece.MovePointer(e.CanvasPosition);
            drag();
        };
        trigger.Up = e =>
        {
            if (e.ByKeys || !dragging) return;
            piece.MovePointer(e.CanvasPosition);
            release();
        };
        trigger.Click = e =>
        {
            if (e.ByKeys) keys.Press();
            else if (!dragging) tap();
        };
    }
}
