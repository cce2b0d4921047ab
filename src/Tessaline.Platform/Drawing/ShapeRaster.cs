namespace Tessaline.Platform;

/// <summary>Draws a sprite's shapes into pixels in software, with no window: for pictures a program needs before
/// or without a renderer (its icon). Each shape's edge is smoothed over one pixel by its distance from the pixel's
/// centre; shapes are laid over each other in order. Text and regions of other sprites are not drawn here.</summary>
public static class ShapeRaster
{
    /// <summary>The sprite fitted into a square of <paramref name="size"/> pixels (its native box scaled by its
    /// larger side, centred): 8-bit red, green, blue and alpha (not premultiplied), rows from the top.</summary>
    public static byte[] Rasterise(Sprite sprite, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        float unitsPerPixel = MathF.Max(sprite.NativeSize.X, sprite.NativeSize.Y) / size;
        var pixels = new Color[size * size];
        foreach (var shape in sprite.Shapes)
        {
            for (int row = 0; row < size; row++)
            {
                // The sprite's y grows upwards, the picture's rows downwards.
                float y = (size / 2f - row - 0.5f) * unitsPerPixel;
                for (int column = 0; column < size; column++)
                {
                    var point = new Vec2((column + 0.5f - size / 2f) * unitsPerPixel, y);
                    float coverage = Math.Clamp(0.5f - Distance(shape, point) / unitsPerPixel, 0, 1);
                    if (coverage > 0) pixels[row * size + column] = Over(FillAt(shape, point), coverage, pixels[row * size + column]);
                }
            }
        }
        var bytes = new byte[size * size * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            bytes[4 * i] = Byte(c.R);
            bytes[4 * i + 1] = Byte(c.G);
            bytes[4 * i + 2] = Byte(c.B);
            bytes[4 * i + 3] = Byte(c.A);
        }
        return bytes;
    }

    static byte Byte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);

    /// <summary>Source over destination, straight alpha.</summary>
    static Color Over(Color source, float coverage, Color destination)
    {
        float a = source.A * coverage;
        float outA = a + destination.A * (1 - a);
        if (outA <= 0) return default;
        float Mix(float s, float d) => (s * a + d * destination.A * (1 - a)) / outA;
        return new Color(Mix(source.R, destination.R), Mix(source.G, destination.G), Mix(source.B, destination.B), outA);
    }

    static Color FillAt(Shape shape, Vec2 point) => shape switch
    {
        RoundedRect s => s.Fill,
        RoundedRectOutline s => s.Stroke,
        Circle s => s.Fill,
        Ring s => s.Fill,
        Polygon s => s.Fill,
        Line s => s.Stroke,
        Gradient s => Color.Lerp(s.Bottom, s.Top, Math.Clamp((point.Y - (s.Center.Y - s.Size.Y / 2)) / s.Size.Y, 0, 1)),
        _ => throw Unsupported(shape),
    };

    /// <summary>Signed distance from the shape's edge: negative inside.</summary>
    static float Distance(Shape shape, Vec2 p) => shape switch
    {
        RoundedRect s => RoundedBox(p - s.Center, s.Size / 2, s.Radius),
        Gradient s => RoundedBox(p - s.Center, s.Size / 2, s.Radius),
        RoundedRectOutline s => MathF.Max(RoundedBox(p - s.Center, s.Size / 2, s.Radius),
            -RoundedBox(p - s.Center, s.Size / 2 - new Vec2(s.Thickness, s.Thickness), MathF.Max(0, s.Radius - s.Thickness))),
        Circle s => (p - s.Center).Length - s.Radius,
        Ring s => RingDistance(s, p),
        Polygon s => PolygonDistance(s.Points, p),
        Line s => LineDistance(s, p),
        _ => throw Unsupported(shape),
    };

    static NotSupportedException Unsupported(Shape shape) => new($"{shape.GetType().Name} is not drawn in software");

    static float RoundedBox(Vec2 p, Vec2 half, float radius)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        float qx = MathF.Abs(p.X) - half.X + radius, qy = MathF.Abs(p.Y) - half.Y + radius;
        float outside = new Vec2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length;
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    static float RingDistance(Ring s, Vec2 p)
    {
        var d = p - s.Center;
        float band = MathF.Abs(d.Length - (s.InnerRadius + s.OuterRadius) / 2) - (s.OuterRadius - s.InnerRadius) / 2;
        if (s.EndAngle - s.StartAngle >= 360) return band;
        float angle = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        float from = s.StartAngle, span = s.EndAngle - s.StartAngle;
        float into = ((angle - from) % 360 + 360) % 360;
        // The arc's ends are cut without smoothing.
        return into <= span ? band : float.PositiveInfinity;
    }

    static float LineDistance(Line s, Vec2 p)
    {
        var along = s.To - s.From;
        float length = along.Length;
        if (length <= 0) return float.PositiveInfinity;
        var axis = along / length;
        var d = p - (s.From + s.To) / 2;
        float x = d.X * axis.X + d.Y * axis.Y, y = -d.X * axis.Y + d.Y * axis.X;
        return RoundedBox(new Vec2(x, y), new Vec2(length / 2, s.Thickness / 2), 0);
    }

    /// <summary>Distance to the nearest edge, negative inside (by the crossing count, so either winding works).</summary>
    static float PolygonDistance(Vec2[] points, Vec2 p)
    {
        float nearest = float.PositiveInfinity;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vec2 a = points[j], b = points[i], edge = b - a, w = p - a;
            float t = Math.Clamp((w.X * edge.X + w.Y * edge.Y) / MathF.Max(edge.X * edge.X + edge.Y * edge.Y, 1e-12f), 0, 1);
            nearest = MathF.Min(nearest, (w - edge * t).Length);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * edge.X) inside = !inside;
        }
        return inside ? -nearest : nearest;
    }
}
