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

    /// <summary>One unit that way in a stage's own space, y up; zero for none.</summary>
    public static Vec2 Unit(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Left => new Vec2(-1, 0),
        SwipeDirection.Right => new Vec2(1, 0),
        SwipeDirection.Up => new Vec2(0, 1),
        SwipeDirection.Down => new Vec2(0, -1),
        _ => Vec2.Zero,
    };

    /// <summary>The step to the next cell that way on a grid whose rows count downward; zero for none.</summary>
    public static Vec2 CellStep(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Left => new Vec2(-1, 0),
        SwipeDirection.Right => new Vec2(1, 0),
        SwipeDirection.Up => new Vec2(0, -1),
        SwipeDirection.Down => new Vec2(0, 1),
        _ => Vec2.Zero,
    };
}
