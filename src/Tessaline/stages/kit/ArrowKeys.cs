using Tessaline.Platform;

namespace Tessaline;

/// <summary>The arrow keys as the four directions of a swipe, so a stage can press with a key the same
/// handler that a swipe or a direction button presses.</summary>
public static class ArrowKeys
{
    /// <summary>The arrow pressed this frame (left, right, up, then down when several are), or none.</summary>
    public static SwipeDirection Pressed(Keyboard keyboard) =>
        keyboard.PressedThisFrame(Key.Left) ? SwipeDirection.Left
        : keyboard.PressedThisFrame(Key.Right) ? SwipeDirection.Right
        : keyboard.PressedThisFrame(Key.Up) ? SwipeDirection.Up
        : keyboard.PressedThisFrame(Key.Down) ? SwipeDirection.Down
        : SwipeDirection.None;
}
