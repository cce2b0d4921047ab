namespace Tessaline.Platform;

/// <summary>The keys a stage can read as moves.</summary>
public enum Key { Left, Right, Up, Down }

/// <summary>The keys pressed since the last frame, as components read them during a frame. A key pressed
/// and released between two frames still counts once.</summary>
public sealed class Keyboard
{
    const int KeyCount = 4;
    readonly bool[] _next = new bool[KeyCount];
    readonly bool[] _pressed = new bool[KeyCount];

    /// <summary>What the front end reports before a frame.</summary>
    public void Report(Key key) => _next[(int)key] = true;

    public bool PressedThisFrame(Key key) => _pressed[(int)key];

    internal void Latch()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            _pressed[i] = _next[i];
            _next[i] = false;
        }
    }
}
