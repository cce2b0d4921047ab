using System.Numerics;
using Raylib_cs;
using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>Turns the window's mouse, touch and keys into the game's input, once a frame before it runs.</summary>
public sealed class InputMapper
{
    static readonly Vec2 OutsideTheCanvas = new(0, -10 * CanvasUnits.Height);

    const int Gamepads = 4;

    readonly List<KeyPress> _presses = new(8);
    readonly Key?[] _stick = new Key?[Gamepads];
    float _wheel;
    Vector2 _reportedMouse;
    bool _handCursor;

    /// <summary>The pointer state last reported to the game.</summary>
    public bool Held { get; private set; }

    /// <summary>Takes what came in with the last poll of the window's events; called after every poll, since the
    /// next one forgets it. raylib queues each key press, so a key pressed and released between two polls still
    /// counts, which its per-frame key state would miss; presses gather until the game takes them.</summary>
    public void Poll()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((KeyboardKey)key == KeyboardKey.F11) DesktopWindow.ToggleFullscreen();
            else if (ForKey((KeyboardKey)key) is { } press) _presses.Add(press);
        }
        _wheel += Raylib.GetMouseWheelMoveV().Y;
        for (int pad = 0; pad < Gamepads; pad++) PollGamepad(pad);
    }

    static KeyPress? ForKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => KeyPress.BackKey,
        KeyboardKey.Left => KeyPress.Of(Key.Left),
        KeyboardKey.Right => KeyPress.Of(Key.Right),
        KeyboardKey.Up => KeyPress.Of(Key.Up),
        KeyboardKey.Down => KeyPress.Of(Key.Down),
        KeyboardKey.Tab => KeyPress.Of(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? Key.ShiftTab : Key.Tab),
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyPress.Of(Key.Enter),
        KeyboardKey.Space => KeyPress.Of(Key.Space),
        KeyboardKey.M => KeyPress.Of(Key.M),
        KeyboardKey.Backspace => KeyPress.Of(Key.Undo),
        KeyboardKey.Z when Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl) => KeyPress.Of(Key.Undo),
        _ => null,
    };

    // raylib looks for gamepads at every poll, so one plugged in while playing works at once.
    void PollGamepad(int pad)
    {
        if (!Raylib.IsGamepadAvailable(pad))
        {
            _stick[pad] = null;
            return;
        }
        foreach (var button in GamepadMapping.MappedButtons)
            if (Raylib.IsGamepadButtonPressed(pad, button)) _presses.Add(GamepadMapping.ForButton(button)!.Value);
        var leaning = GamepadMapping.ForStick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        if (leaning is { } arrow && leaning != _stick[pad]) _presses.Add(KeyPress.Of(arrow));
        _stick[pad] = leaning;
    }

    /// <summary>Hands the game everything gathered since it last ran.</summary>
    public void Apply(Game game, ScreenMapping screen)
    {
        ReportPointer(game.Pointer, screen);
        foreach (var press in _presses)
        {
            // Escape presses the scene's back button, as a tap on it would; it never quits.
            if (press.Back) game.Back();
            else game.Keyboard.Report(press.Key);
        }
        _presses.Clear();
    }

    /// <summary>The hand over what a click would reach, the arrow elsewhere; set only when that changes.</summary>
    public void ShowCursor(bool overClickable)
    {
        if (overClickable == _handCursor) return;
        _handCursor = overClickable;
        Raylib.SetMouseCursor(overClickable ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Whether anything a frame should react to has come in since the game last ran: a press, a click,
    /// the wheel, a touch, or (unless <paramref name="clicksOnly"/>, for a window in the background) a move of the
    /// mouse that may light a button.</summary>
    public bool HasNews(bool clicksOnly) =>
        _presses.Count > 0 || !MouseButtonChanges.Pending.IsEmpty || Raylib.IsMouseButtonDown(MouseButton.Left) != Held
        || Raylib.GetTouchPointCount() > 0 || _wheel != 0 || !clicksOnly && Raylib.GetMousePosition() != _reportedMouse;

    void ReportPointer(Pointer pointer, ScreenMapping screen)
    {
        bool touched = Raylib.GetTouchPointCount() > 0;
        var reported = touched ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        _reportedMouse = Raylib.GetMousePosition();
        Held = touched || Raylib.IsMouseButtonDown(MouseButton.Left);
        var canvas = screen.ScreenToCanvas(DesktopWindow.PointerInRenderPixels(screen, reported));
        // A mouse that has left the window is over nothing of the game, so no button stays lit behind it.
        if (!touched && !Held && !Raylib.IsCursorOnScreen()) canvas = OutsideTheCanvas;
        // Each press and release since the last frame, so that a click shorter than a frame still counts.
        foreach (bool pressed in MouseButtonChanges.Pending) pointer.Report(canvas, pressed);
        MouseButtonChanges.Clear();
        // raylib's wheel is positive away from the user, which is the game's "up".
        pointer.Report(canvas, Held, _wheel);
        _wheel = 0;
    }
}
