using Tessaline.Platform;

namespace Tessaline;

/// <summary>One piece of the packing: its cells as offsets from a reference cell, and the offset from its
/// anchored position to a point well inside that cell. It never turns.</summary>
public sealed class GS34Item : DragPiece
{
    public Vec2 pOffset;
    public List<Vec2> arrPos = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        isTouchBegin = false;
    }

    protected override void OnDestroy() => arrPos.Clear();

    public Vec2 getPoint() => mRT.AnchoredPosition + pOffset;
}
