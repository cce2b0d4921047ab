using Raylib_cs;
using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>What a press means to the game: one of its keys, or the back key (Escape).</summary>
public readonly record struct KeyPress(Key Key, bool Back)
{
    public static KeyPress Of(Key key) => new(key, false);
    public static readonly KeyPress BackKey = new(default, true);
}

/// <summary>A gamepad plays as the keyboard does: the D-pad or left stick as the arrows, A as Enter, B and Start
/// as Escape (in play that opens the pause panel), the shoulder buttons as Shift+Tab and Tab, X as the undo key
/// (on stages whose moves can be taken back).</summary>
public static class GamepadMapping
{
    /// <summary>How far the stick must lean before it counts as an arrow; it must come back inside before it
    /// counts again.</summary>
    public const float StickThreshold = 0.5f;

    public static KeyPress? ForButton(GamepadButton button) => button switch
    {
        GamepadButton.LeftFaceUp => KeyPress.Of(Key.Up),
        GamepadButton.LeftFaceDown => KeyPress.Of(Key.Down),
        GamepadButton.LeftFaceLeft => KeyPress.Of(Key.Left),
        GamepadButton.LeftFaceRight => KeyPress.Of(Key.Right),
        GamepadButton.RightFaceDown => KeyPress.Of(Key.Enter),
        GamepadButton.RightFaceLeft => KeyPress.Of(Key.Undo),
        GamepadButton.RightFaceRight or GamepadButton.MiddleRight => KeyPress.BackKey,
        GamepadButton.LeftTrigger1 => KeyPress.Of(Key.ShiftTab),
        GamepadButton.RightTrigger1 => KeyPress.Of(Key.Tab),
        _ => null,
    };

    /// <summary>The buttons that mean something, to ask raylib about no others each poll.</summary>
    public static readonly GamepadButton[] MappedButtons =
        Enum.GetValues<GamepadButton>().Where(b => ForButton(b) != null).ToArray();

    /// <summary>The arrow the stick leans towards (the larger of its two axes; raylib's y grows downwards),
    /// or null inside the threshold.</summary>
    public static Key? ForStick(float x, float y)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold) return null;
        if (MathF.Abs(x) >= MathF.Abs(y)) return x < 0 ? Key.Left : Key.Right;
        return y < 0 ? Key.Up : Key.Down;
    }
}
