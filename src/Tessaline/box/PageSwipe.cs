using Tessaline.Platform;

namespace Tessaline;

/// <summary>Turns the box's pages from a row: a swipe up or left, or the wheel turned down, shows the next page;
/// the other way the page before. It takes the drag, so a swipe that starts on a button does not press it.</summary>
public sealed class PageSwipe : Component, IPointerReceiver
{
    /// <summary>How far (canvas units) a swipe goes before it turns a page: well past a tap's wobble.</summary>
    public const float Distance = 120;

    public Action<int> Turn = null!;

    Vec2 _from;

    public bool Accepts(PointerEventKind kind) => kind is PointerEventKind.Down or PointerEventKind.Drag or PointerEventKind.Up or PointerEventKind.Scroll;

    public void Receive(in PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                _from = e.CanvasPosition;
                break;
            case PointerEventKind.Up:
                var delta = e.CanvasPosition - _from;
                if (MathF.Max(MathF.Abs(delta.X), MathF.Abs(delta.Y)) < Distance) break;
                bool onward = MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X < 0 : delta.Y > 0;
                Turn(onward ? 1 : -1);
                break;
            case PointerEventKind.Scroll:
                Turn(e.Wheel < 0 ? 1 : -1);
                break;
        }
    }
}
