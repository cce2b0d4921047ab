namespace Tessaline.Platform;

/// <summary>Placement of an object relative to its parent, in canvas units (y up, degrees counter-clockwise).
/// The anchor is a point of the parent's rectangle (0..1 each way), the pivot the point of this
/// rectangle that sits at anchor + anchored position.</summary>
public sealed class RectTransform
{
    internal RectTransform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Vec2 AnchoredPosition { get; set; }
    public Vec2 Size { get; set; }
    public Vec2 Pivot { get; set; } = Vec2.Half;
    public Vec2 Anchor { get; set; } = Vec2.Half;
    public Vec3 Scale { get; set; } = Vec3.One;
    public float Rotation { get; set; }

    /// <summary>This rectangle in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>From this object's space to its parent's.</summary>
    public Affine2 LocalToParent
    {
        get
        {
            var anchorOffset = Vec2.Zero;
            var parent = GameObject.Parent?.Rect;
            if (parent != null)
                anchorOffset = new Vec2((Anchor.X - parent.Pivot.X) * parent.Size.X, (Anchor.Y - parent.Pivot.Y) * parent.Size.Y);
            return Affine2.Compose(anchorOffset + AnchoredPosition, Rotation, new Vec2(Scale.X, Scale.Y));
        }
    }

    /// <summary>From this object's space to the canvas (origin at the canvas centre).</summary>
    public Affine2 LocalToCanvas
    {
        get
        {
            var local = LocalToParent;
            return GameObject.Parent == null ? local : GameObject.Parent.Rect.LocalToCanvas.Then(local);
        }
    }

    /// <summary>The pivot's position on the canvas.</summary>
    public Vec2 CanvasPosition
    {
        get => LocalToCanvas.Apply(Vec2.Zero);
        set
        {
            var parentToCanvas = GameObject.Parent?.Rect.LocalToCanvas ?? Affine2.Identity;
            var inParent = parentToCanvas.Inverse()?.Apply(value) ?? Vec2.Zero;
            var anchorPoint = LocalToParent.Apply(Vec2.Zero) - AnchoredPosition;
            AnchoredPosition = inParent - anchorPoint;
        }
    }

    /// <summary>World position: one world unit is 100 canvas units, z kept for callers that carry depth.</summary>
    public Vec3 WorldPosition
    {
        get { var p = CanvasPosition / CanvasUnits.PerWorldUnit; return new Vec3(p.X, p.Y, 0); }
        set => CanvasPosition = value.XY * CanvasUnits.PerWorldUnit;
    }

    /// <summary>A canvas point in this object's space: what a board uses to find the cell under the pointer.</summary>
    public Vec2 CanvasToLocal(Vec2 canvasPoint) => LocalToCanvas.Inverse()?.Apply(canvasPoint) ?? new Vec2(float.NaN, float.NaN);
}

public static class CanvasUnits
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float PerWorldUnit = 100;
}
