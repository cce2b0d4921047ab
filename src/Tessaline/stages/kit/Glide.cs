using Tessaline.Platform;

namespace Tessaline;

/// <summary>One frame of a piece gliding to a point of its parent at a steady speed.</summary>
public static class Glide
{
    /// <summary>Moves <paramref name="rect"/> toward <paramref name="target"/> by at most <paramref name="speed"/> ×
    /// <paramref name="deltaTime"/>; once nearer than <paramref name="arrival"/> it lands exactly on the target.
    /// True when it has landed.</summary>
    public static bool Step(RectTransform rect, Vec2 target, float speed, float deltaTime, float arrival)
    {
        var at = Vec3.MoveTowards(rect.AnchoredPosition, target, speed * deltaTime).XY;
        bool landed = Vec2.Distance(at, target) < arrival;
        rect.AnchoredPosition = landed ? target : at;
        return landed;
    }
}
