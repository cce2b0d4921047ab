/*
 * Turns a centre, a size and colours into the flat shapes from which the sprite classes put
 * together buttons and icons. The y axis points up, and shapes come in painting order, so a later
 * one covers an earlier one. The builders that return several shapes are iterators: they compute
 * nothing until a caller spreads or enumerates the result, and they keep no state between calls.
 */
using Tessaline.Platform;

namespace Tessaline.Content;

/// <summary>Small builders for the shapes that the game's drawings share.</summary>
public static class Draw
{
    public static Vec2 P(float x, float y) => new(x, y);

    /// <summary>The point <paramref name="radius"/> from the origin at <paramref name="degrees"/> (counter-clockwise from the right).</summary>
    public static Vec2 Polar(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return P(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    /// <summary>A raised button face: a darker base a little lower, the face, and a soft top highlight.</summary>
    public static IEnumerable<Shape> RaisedPill(Vec2 size, Color face, Color edge, float depth = 14)
    {
        // Base and face are both shorter than the size by depth and are moved half of it down and
        // up, so the pair fills the height exactly. For 300 by 136 with depth 14 both are 122
        // high: the base spans -68 to 54, the face -54 to 68. The middle of the face is therefore
        // at depth / 2, not at 0.
        float r = MathF.Min(size.X, size.Y) / 2;
        var faceSize = new Vec2(size.X, size.Y - depth);
        yield return new RoundedRect(P(0, -depth / 2), faceSize, r, edge);
        yield return new RoundedRect(P(0, depth / 2), faceSize, r, face);
        yield return new RoundedRect(P(0, depth / 2 + faceSize.Y * 0.22f), new Vec2(faceSize.X - r * 0.9f, faceSize.Y * 0.3f), faceSize.Y * 0.15f, Color.White.WithAlpha(0.18f));
    }

    /// <summary>
    /// Both discs give up half the depth in radius, so the pair just reaches the radius at top and
    /// bottom: radius 66 with depth 12 gives discs of 60 at y -6 and 6. At the sides they stay 6
    /// short.
    /// </summary>
    public static IEnumerable<Shape> RaisedDisc(float radius, Color face, Color edge, float depth = 10)
    {
        yield return new Circle(P(0, -depth / 2), radius - depth / 2, edge);
        yield return new Circle(P(0, depth / 2), radius - depth / 2, face);
        yield return new Circle(P(-radius * 0.28f, radius * 0.38f), radius * 0.22f, Color.White.WithAlpha(0.16f));
    }

    /// <summary>The mark of an item that is switched on or picked: a bold ring just inside its face, so the
    /// choice shows without its colour. It says "chosen"; a tick is kept for "this holds".</summary>
    public static Shape SelectedRing(Vec2 faceCenter, Vec2 faceSize, float radius) =>
        new RoundedRectOutline(faceCenter, faceSize - P(12, 12), MathF.Max(radius - 6, 0), 10, Palette.OrangeDeep);

    /// <summary>A tick: the short stroke down to the left, the long one up to the right. It means "this holds",
    /// never "picked".</summary>
    public static IEnumerable<Shape> Tick(Vec2 c, float size, float thickness, Color fill)
    {
        // The two strokes meet here, left of the centre; for size 100 they run from (-42, 0) to
        // (-12, -28) and on to (42, 34). The circle, as wide as the strokes, fills the corner
        // between them.
        var bottom = c + P(-size * 0.12f, -size * 0.28f);
        yield return new Line(c + P(-size * 0.42f, 0), bottom, thickness, fill);
        yield return new Line(bottom, c + P(size * 0.42f, size * 0.34f), thickness, fill);
        yield return new Circle(bottom, thickness / 2, fill);
    }

    /// <summary>A regular polygon, first corner at <paramref name="startDegrees"/>.</summary>
    public static Polygon Regular(Vec2 center, float radius, int corners, Color fill, float startDegrees = 90)
    {
        var points = new Vec2[corners];
        for (int i = 0; i < corners; i++)
        {
            // Corners run counter-clockwise. A start of 90 puts the first at the top, four corners
            // from 0 make a diamond, and six from 0 a hexagon with a flat top.
            float a = (startDegrees + 360f * i / corners) * MathF.PI / 180f;
            points[i] = center + P(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return new Polygon(points, fill);
    }

    /// <summary>A five-pointed star as a pentagon and five convex points.</summary>
    public static IEnumerable<Shape> Star(Vec2 center, float outer, Color fill)
    {
        float inner = outer * 0.5f;
        var tips = new Vec2[5];
        var valleys = new Vec2[5];
        for (int i = 0; i < 5; i++)
        {
            float a = (90 + 72f * i) * MathF.PI / 180f;
            // A valley lies 36 degrees after its tip, halfway to the next: tip 0 is at 90, valley
            // 0 at 126.
            float b = (90 + 72f * i + 36) * MathF.PI / 180f;
            tips[i] = center + P(MathF.Cos(a), MathF.Sin(a)) * outer;
            valleys[i] = center + P(MathF.Cos(b), MathF.Sin(b)) * inner;
        }
        yield return new Polygon(valleys, fill);
        // Tip i stands between valleys i - 1 and i. Adding 4 modulo 5 steps back by one without a
        // negative index, so tip 0 uses valleys 4 and 0.
        for (int i = 0; i < 5; i++)
            yield return new Polygon([valleys[(i + 4) % 5], valleys[i], tips[i]], fill);
    }

    /// <summary>
    /// The darker disc sits lower, so the coin reaches 1.08 radii below its centre: a radius of 44
    /// needs 47.5 there and just fits a sprite 96 high.
    /// </summary>
    public static IEnumerable<Shape> Coin(Vec2 center, float radius)
    {
        yield return new Circle(center + P(0, -radius * 0.08f), radius, Palette.GoldDeep);
        yield return new Circle(center, radius * 0.96f, Palette.Gold);
        yield return new Ring(center, radius * 0.66f, radius * 0.76f, Palette.GoldDeep);
        foreach (var s in Star(center, radius * 0.42f, Palette.GoldDeep)) yield return s;
        yield return new Circle(center + P(-radius * 0.42f, radius * 0.42f), radius * 0.14f, Color.White.WithAlpha(0.6f));
    }

    /// <summary>A light bulb, the sign of the IQ score.</summary>
    public static IEnumerable<Shape> Bulb(Vec2 center, float size, Color glow)
    {
        yield return new Circle(center + P(0, size * 0.12f), size * 0.34f, glow);
        yield return new RoundedRect(center + P(0, -size * 0.24f), P(size * 0.3f, size * 0.16f), size * 0.04f, glow);
        yield return new RoundedRect(center + P(0, -size * 0.38f), P(size * 0.26f, size * 0.09f), size * 0.04f, Palette.Grey);
        yield return new Line(center + P(-size * 0.1f, -size * 0.14f), center + P(-size * 0.1f, size * 0.06f), size * 0.05f, Palette.OrangeDeep);
        yield return new Line(center + P(size * 0.1f, -size * 0.14f), center + P(size * 0.1f, size * 0.06f), size * 0.05f, Palette.OrangeDeep);
        // This arc joins the two filament lines: its middle radius, 0.1 of the size, is their
        // distance from the axis, and its width is their thickness.
        yield return new Ring(center + P(0, size * 0.06f), size * 0.075f, size * 0.125f, Palette.OrangeDeep, 0, 180);
        yield return new Circle(center + P(-size * 0.12f, size * 0.26f), size * 0.06f, Color.White.WithAlpha(0.7f));
    }

    /// <summary>
    /// The teeth start at 0.55 of the radius, under the body of 0.75, so no gap shows. The hole is
    /// a painted disc, not an opening, so its colour has to match what lies behind the gear.
    /// </summary>
    public static IEnumerable<Shape> Gear(Vec2 center, float radius, Color fill, Color hole)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f * MathF.PI / 180f;
            var dir = P(MathF.Cos(a), MathF.Sin(a));
            yield return new Line(center + dir * radius * 0.55f, center + dir * radius, radius * 0.36f, fill);
        }
        yield return new Circle(center, radius * 0.75f, fill);
        yield return new Circle(center, radius * 0.32f, hole);
    }

    public static IEnumerable<Shape> MusicNote(Vec2 center, float size, Color fill)
    {
        yield return new Circle(center + P(-size * 0.22f, -size * 0.28f), size * 0.16f, fill);
        yield return new Circle(center + P(size * 0.24f, -size * 0.18f), size * 0.16f, fill);
        yield return new Line(center + P(-size * 0.08f, -size * 0.28f), center + P(-size * 0.08f, size * 0.34f), size * 0.08f, fill);
        yield return new Line(center + P(size * 0.38f, -size * 0.18f), center + P(size * 0.38f, size * 0.42f), size * 0.08f, fill);
        // The beam ends on the outer edges of the stems: at size 100 these are 8 wide around x -8
        // and 38, so it runs from -12 to 42.
        yield return new Polygon([center + P(-size * 0.12f, size * 0.3f), center + P(size * 0.42f, size * 0.4f), center + P(size * 0.42f, size * 0.52f), center + P(-size * 0.12f, size * 0.44f)], fill);
    }

    public static IEnumerable<Shape> Speaker(Vec2 center, float size, Color fill, bool waves)
    {
        yield return new RoundedRect(center + P(-size * 0.28f, 0), P(size * 0.2f, size * 0.3f), size * 0.03f, fill);
        yield return new Polygon([center + P(-size * 0.2f, -size * 0.15f), center + P(size * 0.08f, -size * 0.36f), center + P(size * 0.08f, size * 0.36f), center + P(-size * 0.2f, size * 0.15f)], fill);
        if (!waves) yield break;
        yield return new Ring(center + P(size * 0.1f, 0), size * 0.18f, size * 0.25f, fill, -50, 50);
        yield return new Ring(center + P(size * 0.1f, 0), size * 0.32f, size * 0.39f, fill, -50, 50);
    }

    /// <summary>A ball with three speed lines behind it.</summary>
    public static IEnumerable<Shape> Motion(Vec2 center, float size, Color fill)
    {
        yield return new Circle(center + P(size * 0.22f, 0), size * 0.22f, fill);
        for (int i = -1; i <= 1; i++)
        {
            float y = i * size * 0.24f, start = -size * (i == 0 ? 0.46f : 0.34f);
            yield return new Line(center + P(start, y), center + P(-size * 0.08f, y), size * 0.08f, fill);
        }
    }

    public static IEnumerable<Shape> Cross(Vec2 center, float size, float thickness, Color fill)
    {
        yield return new Line(center + P(-size / 2, -size / 2), center + P(size / 2, size / 2), thickness, fill);
        yield return new Line(center + P(-size / 2, size / 2), center + P(size / 2, -size / 2), thickness, fill);
    }
}
