using Tessaline.Platform;

namespace Tessaline;

/// <summary>The arrow keys that a stage has claimed, read as the four directions of a swipe, so a key presses the
/// same handler that a swipe or a direction button presses.</summary>
public static class ArrowSwipe
{
    /// <summary>The arrow pressed this frame (left, right, up, then down when several are), or none. Nothing
    /// while a panel covers the stage: the arrows then move the keyboard focus instead.</summary>
    public static SwipeDirection Pressed(ArrowKeys keys) =>
        keys.PressedThisFrame(Key.Left) ? SwipeDirection.Left
        : keys.PressedThisFrame(Key.Right) ? SwipeDirection.Right
        : keys.PressedThisFrame(Key.Up) ? SwipeDirection.Up
        : keys.PressedThisFrame(Key.Down) ? SwipeDirection.Down
        : SwipeDirection.None;
}
