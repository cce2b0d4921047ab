using Raylib_cs;
using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>Turns the window's mouse, touch and keys into the game's input, once a frame before it runs.</summary>
public sealed class InputMapper
{
    static readonly Vec2 OutsideTheCanvas = new(0, -10 * CanvasUnits.Height);

    readonly List<Key> _keys = new(4);
    bool _backPressed;
    bool _handCursor;

    /// <summary>The pointer state last reported to the game.</summary>
    public bool Held { get; private set; }

    /// <summary>Reads the keys pressed since the last poll. raylib queues each press, so a key pressed and
    /// released within one frame still counts, which its per-frame key state would miss.</summary>
    public void ReadKeys()
    {
        _backPressed = false;
        _keys.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Escape:
                    _backPressed = true;
                    break;
                case KeyboardKey.F11:
                    DesktopWindow.ToggleFullscreen();
                    break;
                case KeyboardKey.Left:
                    _keys.Add(Key.Left);
                    break;
                case KeyboardKey.Right:
                    _keys.Add(Key.Right);
                    break;
                case KeyboardKey.Up:
                    _keys.Add(Key.Up);
                    break;
                case KeyboardKey.Down:
                    _keys.Add(Key.Down);
                    break;
                case KeyboardKey.Tab:
                    _keys.Add(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? Key.ShiftTab : Key.Tab);
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    _keys.Add(Key.Enter);
                    break;
                case KeyboardKey.Space:
                    _keys.Add(Key.Space);
                    break;
                case KeyboardKey.M:
                    _keys.Add(Key.M);
                    break;
                case KeyboardKey.Backspace:
                    _keys.Add(Key.Undo);
                    break;
                case KeyboardKey.Z when Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl):
                    _keys.Add(Key.Undo);
                    break;
            }
        }
    }

    public void Apply(Game game, ScreenMapping screen)
    {
        ReportPointer(game.Pointer, screen);
        // Escape presses the scene's back button, as a tap on it would; it never quits.
        if (_backPressed) game.Back();
        foreach (var key in _keys) game.Keyboard.Report(key);
    }

    /// <summary>The hand over what a click would reach, the arrow elsewhere; set only when that changes.</summary>
    public void ShowCursor(bool overClickable)
    {
        if (overClickable == _handCursor) return;
        _handCursor = overClickable;
        Raylib.SetMouseCursor(overClickable ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Whether anything a frame should react to has come in since the game last ran.</summary>
    public bool HasNews() =>
        !MouseButtonChanges.Pending.IsEmpty || Raylib.IsMouseButtonDown(MouseButton.Left) != Held
        || Raylib.GetTouchPointCount() > 0 || Raylib.GetMouseWheelMoveV().Y != 0;

    void ReportPointer(Pointer pointer, ScreenMapping screen)
    {
        bool touched = Raylib.GetTouchPointCount() > 0;
        var reported = touched ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        Held = touched || Raylib.IsMouseButtonDown(MouseButton.Left);
        var canvas = screen.ScreenToCanvas(DesktopWindow.PointerInRenderPixels(screen, reported));
        // A mouse that has left the window is over nothing of the game, so no button stays lit behind it.
        if (!touched && !Held && !Raylib.IsCursorOnScreen()) canvas = OutsideTheCanvas;
        // Each press and release since the last frame, so that a click shorter than a frame still counts.
        foreach (bool pressed in MouseButtonChanges.Pending) pointer.Report(canvas, pressed);
        MouseButtonChanges.Clear();
        // raylib's wheel is positive away from the user, which is the game's "up".
        pointer.Report(canvas, Held, Raylib.GetMouseWheelMoveV().Y);
    }
}
