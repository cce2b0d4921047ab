using Tessaline.Platform;

namespace Tessaline;

public enum SwipeDirection { None, Left, Right, Up, Down }

/// <summary>A swipe read from how far the pointer went: the longer axis decides, a tie counts as vertical,
/// and a swipe must go past the threshold along that axis.</summary>
public static class Swipe
{
    public static SwipeDirection Read(Vec2 travel, float threshold)
    {
        if (MathF.Abs(travel.X) > MathF.Abs(travel.Y))
            return travel.X > threshold ? SwipeDirection.Right : travel.X < -threshold ? SwipeDirection.Left : SwipeDirection.None;
        return travel.Y > threshold ? SwipeDirection.Up : travel.Y < -threshold ? SwipeDirection.Down : SwipeDirection.None;
    }
}
