namespace Tessaline.Platform;

/// <summary>The keys the game reads: the arrows (keyboard focus, or moves for a stage that claims them with
/// <see cref="ArrowKeys"/>), Tab and Shift+Tab, Enter and Space, M, and Undo (the desktop's Ctrl+Z and
/// Backspace), which presses the button that carries a <see cref="KeyButton"/> for it.</summary>
public enum Key { Left, Right, Up, Down, Tab, ShiftTab, Enter, Space, M, Undo }

/// <summary>The keys pressed since the last frame, as components read them during a frame. A key pressed
/// and released between two frames still counts once.</summary>
public sealed class Keyboard
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    readonly bool[] _next = new bool[KeyCount];
    readonly bool[] _pressed = new bool[KeyCount];

    /// <summary>What the front end reports before a frame.</summary>
    public void Report(Key key) => _next[(int)key] = true;

    public bool PressedThisFrame(Key key) => _pressed[(int)key];

    internal bool AnyPressed => Array.IndexOf(_pressed, true) >= 0;

    internal bool HasPendingKeys => Array.IndexOf(_next, true) >= 0;

    /// <summary>Takes the keys reported; without <paramref name="takeInput"/> none is pressed this frame and
    /// the reported ones wait.</summary>
    internal void Latch(bool takeInput)
    {
        for (int i = 0; i < KeyCount; i++)
        {
            _pressed[i] = takeInput && _next[i];
            if (takeInput) _next[i] = false;
        }
    }
}
