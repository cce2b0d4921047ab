using Tessaline.Platform;

namespace Tessaline;

/// <summary>Binds a piece that is both dragged and tapped. A press either becomes a drag (the pointer
/// moved past the router's drag threshold) or stays a tap: a drag gets its moves and its release and never
/// counts as a tap, a tap gets only the tap. A dragged piece is raised above its siblings, so it draws over
/// the pieces it passes.</summary>
public static class PieceEvents
{
    public static void Bind(GameObject piece, Action drag, Action release, Action tap)
    {
        bool dragging = false;
        var trigger = piece.AddComponent<PointerTrigger>();
        trigger.Down = _ => dragging = false;
        trigger.Drag = _ =>
        {
            if (!dragging) piece.SetSiblingIndex(int.MaxValue);
            dragging = true;
            drag();
        };
        trigger.Up = _ =>
        {
            if (dragging) release();
        };
        trigger.Click = _ =>
        {
            if (!dragging) tap();
        };
    }
}
