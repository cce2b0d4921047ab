using Tessaline.Platform;

namespace Tessaline;

/// <summary>Turns the box's pages from a row: a swipe up or left, or the wheel turned down, shows the next page;
/// the other way the page before. It takes the drag, so a swipe that starts on a button does not press it.</summary>
public sealed class PageSwipe : Component, IPointerReceiver
{
    /// <summary>How far (canvas units) a swipe goes before it turns a page: well past a tap's wobble.</summary>
    public const float Distance = 120;

    public Action<int> Turn = null!;

    // How far this press has dragged, and whether it has turned its page: one page a swipe.
    Vec2 _travel;
    bool _turned;

    protected override void OnUpdate()
    {
        // A button under the press takes its down and up events, so a new press is told by the pointer.
        if (!Game.Pointer.PressedThisFrame) return;
        _travel = Vec2.Zero;
        _turned = false;
    }

    public bool Accepts(PointerEventKind kind) => kind is PointerEventKind.Drag or PointerEventKind.Scroll;

    public void Receive(in PointerEvent e)
    {
        if (e.Kind == PointerEventKind.Scroll)
        {
            Turn(e.Wheel < 0 ? 1 : -1);
            return;
        }
        _travel += e.CanvasDelta;
        if (_turned || MathF.Max(MathF.Abs(_travel.X), MathF.Abs(_travel.Y)) < Distance) return;
        _turned = true;
        bool onward = MathF.Abs(_travel.X) > MathF.Abs(_travel.Y) ? _travel.X < 0 : _travel.Y > 0;
        Turn(onward ? 1 : -1);
    }
}
