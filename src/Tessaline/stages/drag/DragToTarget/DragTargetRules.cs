using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rule of the drag-to-target picture: a piece is in place when it lies less than
/// <see cref="Tolerance"/> units from its true place, and the picture is whole when every piece is.</summary>
public static class DragTargetRules
{
    public const float Tolerance = 20;

    public static bool IsPlaced(Vec2 position, Vec2 place) => Vec2.Distance(position, place) < Tolerance;
}
