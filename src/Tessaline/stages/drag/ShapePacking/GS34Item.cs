using Tessaline.Platform;

namespace Tessaline;

/// <summary>One piece of the packing: its cells as offsets from a reference cell, and the offset from its
/// anchored position to a point well inside that cell. It never turns.</summary>
public sealed class GS34Item : DragPiece
{
    public Vec2 pOffset;
    public List<Vec2> arrPos = [];

    protected override void OnDestroy() => arrPos.Clear();

    public Vec2 getPoint() => mRT.AnchoredPosition + pOffset;

    public override Vec2 ReferencePoint => getPoint();

    public override Board? Cells => PackingStage.Cells;

    public override int PartCount => arrPos.Count;

    /// <summary>Cell <paramref name="part"/> of the piece as it lies now, on the board's cells or not.</summary>
    public override Rect PartAt(int part)
    {
        float pitch = PackingStage.Cells.Pitch;
        var centre = getPoint() + arrPos[part] * pitch;
        return new Rect(centre.X - pitch / 2, centre.Y - pitch / 2, pitch, pitch);
    }
}
