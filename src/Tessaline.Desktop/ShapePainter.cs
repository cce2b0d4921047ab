using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tessaline.Platform;
using Color = Tessaline.Platform.Color;
using RColor = Raylib_cs.Color;

namespace Tessaline.Desktop;

/// <summary>Draws single shapes in the current rlgl transform, in the sprite's own units; segment counts
/// come from the shape's size in pixels, which the caller passes as pixels per unit.</summary>
public static unsafe class ShapePainter
{
    // How far a curve's chords may stray from the true curve, in pixels; antialiasing smooths what is left.
    const float CurveTolerance = 0.3f;
    const int MaxSegmentsPerCircle = 256;

    public static void FillRoundedRect(Vec2 center, Vec2 size, float radius, RColor color, float pixelsPerUnit)
    {
        if (color.A == 0 || size.X <= 0 || size.Y <= 0) return;
        var rect = new Rectangle(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
        float shorter = MathF.Min(size.X, size.Y);
        if (radius <= 0) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, MathF.Min(1, 2 * radius / shorter), CornerSegments(radius * pixelsPerUnit), color);
    }

    // raylib strokes a rounded rectangle outside its edge; the shape's stroke lies inside it, so the
    // rectangle shrinks by the thickness and its radius with it, keeping the outer edge where it was.
    public static void StrokeRoundedRect(RoundedRectOutline s, RColor color, float pixelsPerUnit)
    {
        float thickness = MathF.Min(s.Thickness, MathF.Min(s.Size.X, s.Size.Y) / 2);
        if (color.A == 0 || thickness <= 0) return;
        float width = s.Size.X - 2 * thickness, height = s.Size.Y - 2 * thickness;
        float radius = MathF.Max(0, s.Radius - thickness);
        if (width <= 0 || height <= 0)
        {
            FillRoundedRect(s.Center, s.Size, s.Radius, color, pixelsPerUnit);
            return;
        }
        var inner = new Rectangle(s.Center.X - width / 2, s.Center.Y - height / 2, width, height);
        float roundness = radius <= 0 ? 0 : MathF.Min(1, 2 * radius / MathF.Min(width, height));
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, CornerSegments(s.Radius * pixelsPerUnit), thickness, color);
    }

    public static void FillCircle(Vec2 center, float radius, RColor color, float pixelsPerUnit)
    {
        if (color.A == 0 || radius <= 0) return;
        Raylib.DrawCircleSector(V(center), radius, 0, 360, Segments(radius * pixelsPerUnit, 360), color);
    }

    public static void StrokeLine(Vec2 from, Vec2 to, float thickness, RColor color)
    {
        if (color.A == 0 || thickness <= 0) return;
        Raylib.DrawLineEx(V(from), V(to), thickness, color);
    }

    public static void DrawRing(Ring s, RColor color, float pixelsPerUnit)
    {
        float span = MathF.Abs(s.EndAngle - s.StartAngle);
        if (color.A == 0 || span <= 0 || s.OuterRadius <= 0) return;
        if (span > 360) span = 360;
        float start = MathF.Min(s.StartAngle, s.EndAngle);
        Raylib.DrawRing(V(s.Center), MathF.Max(0, s.InnerRadius), s.OuterRadius, start, start + span, Segments(s.OuterRadius * pixelsPerUnit, span), color);
    }

    public static void FillPolygon(Vec2[] points, RColor color)
    {
        if (color.A == 0 || points.Length < 3) return;
        var vertices = MemoryMarshal.Cast<Vec2, Vector2>(points.AsSpan());
        fixed (Vector2* first = vertices) Raylib.DrawTriangleFan(first, vertices.Length, color);
    }

    /// <summary>A fan from the centre over the rounded outline: colour is linear in y, and a triangle
    /// interpolates a linear function exactly, so the gradient is smooth however the corners are cut.</summary>
    public static void FillGradient(Gradient s, Color tint, float pixelsPerUnit)
    {
        float halfW = s.Size.X / 2, halfH = s.Size.Y / 2;
        if (halfW <= 0 || halfH <= 0) return;
        var top = s.Top * tint;
        var bottom = s.Bottom * tint;
        if (top.A <= 0 && bottom.A <= 0) return;
        float radius = Math.Clamp(s.Radius, 0, MathF.Min(halfW, halfH));
        int perCorner = radius > 0 ? CornerSegments(radius * pixelsPerUnit) : 0;
        float bottomY = s.Center.Y - halfH;

        Rlgl.Begin(DrawMode.Triangles);
        Vector2 first = default, previous = default;
        bool started = false;
        for (int corner = 0; corner < 4; corner++)
        {
            // Counter-clockwise from the top-right corner.
            float cx = s.Center.X + (corner is 0 or 3 ? halfW - radius : radius - halfW);
            float cy = s.Center.Y + (corner is 0 or 1 ? halfH - radius : radius - halfH);
            for (int step = 0; step <= perCorner; step++)
            {
                float angle = (corner + (perCorner == 0 ? 0 : step / (float)perCorner)) * (MathF.PI / 2);
                var point = new Vector2(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
                if (started) GradientTriangle(s.Center, previous, point, top, bottom, bottomY, s.Size.Y);
                else first = point;
                previous = point;
                started = true;
            }
        }
        GradientTriangle(s.Center, previous, first, top, bottom, bottomY, s.Size.Y);
        Rlgl.End();
    }

    static void GradientTriangle(Vec2 center, Vector2 a, Vector2 b, Color top, Color bottom, float bottomY, float height)
    {
        GradientVertex(center.X, center.Y, top, bottom, bottomY, height);
        GradientVertex(a.X, a.Y, top, bottom, bottomY, height);
        GradientVertex(b.X, b.Y, top, bottom, bottomY, height);
    }

    static void GradientVertex(float x, float y, Color top, Color bottom, float bottomY, float height)
    {
        var c = ToRaylib(Color.Lerp(bottom, top, Math.Clamp((y - bottomY) / height, 0, 1)));
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>Chords for an arc of <paramref name="spanDegrees"/> with this radius in pixels.</summary>
    static int Segments(float radiusPixels, float spanDegrees)
    {
        int minimum = Math.Max(2, (int)MathF.Ceiling(spanDegrees / 45));
        if (!(radiusPixels > CurveTolerance)) return minimum;
        float step = 2 * MathF.Acos(1 - CurveTolerance / radiusPixels);
        int full = (int)MathF.Ceiling(2 * MathF.PI / step);
        int segments = (int)MathF.Ceiling(Math.Min(full, MaxSegmentsPerCircle) * spanDegrees / 360);
        return Math.Max(minimum, segments);
    }

    // raylib picks its own count below 4 per corner, from the radius in sprite units, which knows
    // nothing of the scale.
    static int CornerSegments(float radiusPixels) => Math.Max(4, Segments(radiusPixels, 90));

    static Vector2 V(Vec2 v) => new(v.X, v.Y);

    public static RColor Tinted(Color color, Color tint) => ToRaylib(color * tint);

    public static RColor ToRaylib(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    // NaN falls to 0 rather than to whatever the cast makes of it.
    static byte Channel(float v) => v >= 1 ? (byte)255 : v > 0 ? (byte)(v * 255 + 0.5f) : (byte)0;
}
