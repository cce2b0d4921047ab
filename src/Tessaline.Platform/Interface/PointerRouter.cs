namespace Tessaline.Platform;

/// <summary>Sends press, drag, release, click and wheel events to the topmost element under the pointer
/// that takes pointer input.</summary>
public sealed class PointerRouter
{
    /// <summary>Movement (canvas units) after which a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    readonly Game _game;
    GameObject? _pressed;
    GameObject? _dragTarget;
    Vec2 _pressPosition;
    bool _dragging;

    internal PointerRouter(Game game) => _game = game;

    /// <summary>The element that a click at the pointer would reach (the nearest one, from the element under the
    /// pointer up through its parents, that takes clicks), or null: what the pointer is over, for hover looks.</summary>
    public GameObject? Hovered { get; private set; }

    internal void Route(Pointer pointer)
    {
        var position = pointer.CanvasPosition;
        var under = HitTest(position);
        var hovered = under == null ? null : ReceiverFor(under, PointerEventKind.Click);
        Hovered = hovered != null && TakesClicks(hovered) ? hovered : null;
        if (pointer.Wheel != 0 && under != null)
            Send(under, new PointerEvent(PointerEventKind.Scroll, position, Vec2.Zero, under, pointer.Wheel));

        if (pointer.PressedThisFrame)
        {
            _pressed = HitTest(position);
            _pressPosition = position;
            _dragging = false;
            _dragTarget = _pressed == null ? null : ReceiverFor(_pressed, PointerEventKind.Drag);
            if (_pressed != null) Send(_pressed, new PointerEvent(PointerEventKind.Down, position, Vec2.Zero, _pressed));
        }
        else if (pointer.Held && _pressed != null)
        {
            if (!_dragging && Vec2.Distance(position, _pressPosition) >= DragThreshold) _dragging = true;
            if (_dragging && _dragTarget is { IsDestroyed: false })
                Deliver(_dragTarget, new PointerEvent(PointerEventKind.Drag, position, pointer.CanvasDelta, _pressed));
        }

        if (pointer.ReleasedThisFrame && _pressed != null)
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed.IsDestroyed) return;
            Send(pressed, new PointerEvent(PointerEventKind.Up, position, Vec2.Zero, pressed));
            var clickTarget = ReceiverFor(pressed, PointerEventKind.Click);
            // A drag that scrolled a view is not a click on the button it started on.
            bool dragStolen = _dragging && _dragTarget != null && _dragTarget != clickTarget;
            if (clickTarget != null && !dragStolen && IsWithin(HitTest(position), pressed))
                Deliver(clickTarget, new PointerEvent(PointerEventKind.Click, position, Vec2.Zero, pressed));
        }
    }

    /// <summary>A click on <paramref name="element"/> as a tap at its centre gives it: press, release, click, each
    /// to the receivers that a tap would reach. The keyboard presses elements this way.</summary>
    internal void Click(GameObject element)
    {
        var at = element.Rect.LocalToCanvas.Apply(element.Rect.LocalRect.Center);
        Send(element, new PointerEvent(PointerEventKind.Down, at, Vec2.Zero, element, ByKeys: true));
        if (element.IsDestroyed) return;
        Send(element, new PointerEvent(PointerEventKind.Up, at, Vec2.Zero, element, ByKeys: true));
        var clickTarget = ReceiverFor(element, PointerEventKind.Click);
        if (clickTarget != null && !element.IsDestroyed) Deliver(clickTarget, new PointerEvent(PointerEventKind.Click, at, Vec2.Zero, element, ByKeys: true));
    }

    /// <summary>Whether the element itself takes clicks: a button that is not interactable does not.</summary>
    internal static bool TakesClicks(GameObject element)
    {
        var components = element.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IPointerReceiver r || !components[i].IsActiveAndEnabled || !r.Accepts(PointerEventKind.Click)) continue;
            if (components[i] is not Button { Interactable: false }) return true;
        }
        return false;
    }

    internal static bool IsWithin(GameObject? obj, GameObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    void Send(GameObject target, in PointerEvent e)
    {
        var receiver = ReceiverFor(target, e.Kind);
        if (receiver != null) Deliver(receiver, e);
    }

    /// <summary>Each receiver gets the event on its own: one that throws is reported, and the others, the rest
    /// of this event's handling and the rest of the frame still run.</summary>
    void Deliver(GameObject receiverObject, in PointerEvent e)
    {
        var components = receiverObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IPointerReceiver r || !components[i].IsActiveAndEnabled || !r.Accepts(e.Kind)) continue;
            try
            {
                r.Receive(e);
            }
            catch (Exception fault)
            {
                _game.ReportError(fault);
            }
        }
    }

    internal static GameObject? ReceiverFor(GameObject start, PointerEventKind kind)
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerReceiver r && components[i].IsActiveAndEnabled && r.Accepts(kind)) return o;
        }
        return null;
    }

    /// <summary>The topmost live element at a canvas point that takes pointer input: the last one drawn.</summary>
    public GameObject? HitTest(Vec2 canvasPoint)
    {
        var roots = _game.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(roots[i], Affine2.Identity, canvasPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? HitTree(GameObject obj, Affine2 parentToCanvas, Vec2 canvasPoint)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        var toCanvas = parentToCanvas.Then(obj.Rect.LocalToParent);
        var inverse = toCanvas.Inverse();
        if (inverse == null) return null;
        var local = inverse.Value.Apply(canvasPoint);
        bool inside = obj.Rect.LocalRect.Contains(local);
        if (!inside && obj.GetComponent<ScrollView>() != null) return null;
        var children = obj.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(children[i], toCanvas, canvasPoint);
            if (hit != null) return hit;
        }
        return inside && TakesInput(obj) ? obj : null;
    }

    static bool TakesInput(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { RaycastTarget: true } image when image.Enabled:
                case Label { RaycastTarget: true } label when label.Enabled:
                    return true;
            }
        }
        return false;
    }
}
