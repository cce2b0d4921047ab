namespace Tessaline.Platform;

public enum PointerEventKind { Down, Up, Click, Drag, Scroll }

/// <summary>One event of the pointer; <see cref="ByKeys"/> when the keyboard focus pressed the element (Enter or
/// Space), so an element that the keys hold differently (a piece they pick up) can tell.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vec2 CanvasPosition, Vec2 CanvasDelta, GameObject Target, float Wheel = 0,
    bool ByKeys = false)
{
    public Vec3 WorldPosition => new(CanvasPosition.X / CanvasUnits.PerWorldUnit, CanvasPosition.Y / CanvasUnits.PerWorldUnit, 0);
}

/// <summary>A component that takes pointer events. An event goes to the nearest object, from the one under
/// the pointer up through its parents, that has a receiver accepting that kind.</summary>
public interface IPointerReceiver
{
    bool Accepts(PointerEventKind kind);
    void Receive(in PointerEvent e);
}

/// <summary>Binds handlers to pointer events of an element; templates use it to pass an element's index.</summary>
public sealed class PointerTrigger : Component, IPointerReceiver
{
    public Action<PointerEvent>? Down { get; set; }
    public Action<PointerEvent>? Up { get; set; }
    public Action<PointerEvent>? Click { get; set; }
    public Action<PointerEvent>? Drag { get; set; }

    public bool Accepts(PointerEventKind kind) => Handler(kind) != null;

    public void Receive(in PointerEvent e) => Handler(e.Kind)?.Invoke(e);

    Action<PointerEvent>? Handler(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => Down,
        PointerEventKind.Up => Up,
        PointerEventKind.Click => Click,
        PointerEventKind.Drag => Drag,
        _ => null,
    };
}

/// <summary>A clickable element: a press and release on it runs its handlers.</summary>
public sealed class Button : Component, IPointerReceiver
{
    readonly List<Action> _handlers = new();

    public bool Interactable { get; set; } = true;

    public void OnClick(Action handler) => _handlers.Add(handler);

    public bool Accepts(PointerEventKind kind) => kind == PointerEventKind.Click;

    public void Receive(in PointerEvent e) => Press();

    /// <summary>Runs the handlers as a click would; keyboard shortcuts use it so they obey the same rules.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        for (int i = 0; i < _handlers.Count; i++) _handlers[i]();
    }
}
