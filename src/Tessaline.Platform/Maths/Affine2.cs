namespace Tessaline.Platform;

/// <summary>A 2D affine transform: x' = M11·x + M21·y + Tx, y' = M12·x + M22·y + Ty.</summary>
public readonly record struct Affine2(float M11, float M12, float M21, float M22, float Tx, float Ty)
{
    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Translate · rotate (degrees, counter-clockwise) · scale, the order an element applies them.</summary>
    public static Affine2 Compose(Vec2 translation, float rotationDegrees, Vec2 scale)
    {
        float radians = rotationDegrees * (MathF.PI / 180f);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Affine2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, translation.X, translation.Y);
    }

    public Vec2 Apply(Vec2 p) => new(M11 * p.X + M21 * p.Y + Tx, M12 * p.X + M22 * p.Y + Ty);

    /// <summary>This transform applied after <paramref name="inner"/>.</summary>
    public Affine2 Then(Affine2 inner) => new(
        M11 * inner.M11 + M21 * inner.M12,
        M12 * inner.M11 + M22 * inner.M12,
        M11 * inner.M21 + M21 * inner.M22,
        M12 * inner.M21 + M22 * inner.M22,
        M11 * inner.Tx + M21 * inner.Ty + Tx,
        M12 * inner.Tx + M22 * inner.Ty + Ty);

    public float Determinant => M11 * M22 - M12 * M21;

    /// <summary>The inverse, or null for a degenerate (zero-scale) transform.</summary>
    public Affine2? Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return null;
        float inv = 1f / det;
        float a = M22 * inv, b = -M12 * inv, c = -M21 * inv, d = M11 * inv;
        return new Affine2(a, b, c, d, -(a * Tx + c * Ty), -(b * Tx + d * Ty));
    }

    public Vec2 ScaleFactors => new(MathF.Sqrt(M11 * M11 + M12 * M12), MathF.Sqrt(M21 * M21 + M22 * M22));
}
