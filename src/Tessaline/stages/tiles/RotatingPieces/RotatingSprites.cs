/*
 * Draws the turning pieces' quarters, frames and wheels as plain vector shapes, so no image files
 * are read here. Registering stores a factory under a path, and the path helpers that name a
 * drawing there also give callers the string to look it up by, so both sides stay in step. A
 * colour is an index shared by the palette, the names and both shape switches. Quarters and frames
 * are registered once for all rows, wheels once per disc size.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the turning pieces: a quarter of each colour, each colour with its own shape
/// ("i/28_" + colour), the frame of the same shape that asks for that colour, and the wheels.</summary>
public static class RotatingSprites
{
    /// <summary>
    /// Colours and Names each hold this many entries, and the last index, 4, falls to the default
    /// case of both shape switches. A sixth colour needs an entry in each array and its own case,
    /// or it is drawn as a second star.
    /// </summary>
    public const int ColourCount = 5;
    public const float QuarterSize = 100;
    /// <summary>
    /// Rows scale a frame by FrameSize / QuarterSize, so a quarter shown 110 wide gets a frame 165
    /// wide.
    /// </summary>
    public const float FrameSize = 150;

    static readonly Color[] Colours = [Palette.Coral, Palette.GoldDeep, Palette.TealDeep, Palette.Violet, Palette.SkyDeep];
    static readonly string[] Names = ["circle", "triangle", "square", "diamond", "star"];

    public static string Quarter(int colour) => GS28Move.QuarterSprite + colour;

    public static string Frame(int colour) => "i/28_frame" + colour;

    public static string Wheel(int stage) => $"i/{stage}_wheel";

    /// <summary>What a person calls each colour's quarter, for the answer cards.</summary>
    public static string NameOf(int colour) => Names[colour];

    public static void Register(ContentRegistry content)
    {
        for (int c = 0; c < ColourCount; c++)
        {
            // The loop has a single c that every lambda would share; a factory run after the loop
            // would see 5, past the end of Colours.
            int colour = c;
            content.Sprite(Quarter(c), () => new Sprite(Quarter(colour), P(QuarterSize, QuarterSize), QuarterShapes(colour)));
            content.Sprite(Frame(c), () => new Sprite(Frame(colour), P(FrameSize, FrameSize), FrameShapes(colour)));
        }
    }

    /// <summary>A wheel of radius <paramref name="radius"/> whose quarters sit <paramref name="reach"/> from its centre.</summary>
    public static void RegisterWheel(ContentRegistry content, int stage, float radius, float reach)
    {
        string path = Wheel(stage);
        content.Sprite(path, () =>
        {
            // Back to front: the paper disc is 10 smaller, which leaves a grey rim, and the ring
            // is centred on the quarters' distance.
            var shapes = new List<Shape>
            {
                new Circle(P(0, -8), radius, Palette.Shadow),
                new Circle(Vec2.Zero, radius, Palette.GreyDeep),
                new Circle(Vec2.Zero, radius - 10, Palette.Paper),
                new Ring(Vec2.Zero, reach - 6, reach + 6, Palette.PaperShade),
            };
            foreach (var spoke in (Vec2[])[P(1, 0), P(0, 1), P(-1, 0), P(0, -1)])
                shapes.Add(new Line(Vec2.Zero, spoke * reach, 12, Palette.PaperShade));
            // Added after the spokes to cover the point where they meet.
            shapes.Add(new Circle(Vec2.Zero, radius * 0.2f, Palette.Ink));
            return new Sprite(path, P(2 * radius, 2 * radius + 8), shapes);
        });
    }

    static List<Shape> QuarterShapes(int colour)
    {
        var fill = Colours[colour];
        var shapes = new List<Shape> { new Circle(P(0, -3), 48, Palette.Shadow), new Circle(Vec2.Zero, 48, Palette.White) };
        switch (colour)
        {
            case 0: shapes.Add(new Circle(Vec2.Zero, 38, fill)); break;
            case 1: shapes.Add(Regular(P(0, -6), 44, 3, fill)); break;
            case 2: shapes.Add(new RoundedRect(Vec2.Zero, P(62, 62), 8, fill)); break;
            case 3: shapes.Add(Regular(Vec2.Zero, 42, 4, fill)); break;
            default: shapes.AddRange(Star(P(0, -2), 44, fill)); break;
        }
        return shapes;
    }

    /// <summary>The outline of the colour's shape, around where its quarter sits.</summary>
    static List<Shape> FrameShapes(int colour)
    {
        var stroke = Colours[colour];
        var shapes = new List<Shape>();
        switch (colour)
        {
            case 0: shapes.Add(new Ring(Vec2.Zero, 58, 68, stroke)); break;
            // A triangle's tip lies twice as far from its centre as its base, so it is lowered by
            // 10: the tip is at 68 and the base at -49.
            case 1: shapes.AddRange(Outline(Corners(P(0, -10), 78, 3, 90), stroke)); break;
            case 2: shapes.Add(new RoundedRectOutline(Vec2.Zero, P(126, 126), 14, 10, stroke)); break;
            case 3: shapes.AddRange(Outline(Corners(Vec2.Zero, 74, 4, 90), stroke)); break;
            default: shapes.AddRange(Outline(StarCorners(P(0, -4), 74), stroke)); break;
        }
        return shapes;
    }

    static Vec2[] Corners(Vec2 centre, float radius, int count, float startDegrees) =>
        [.. Enumerable.Range(0, count).Select(i => centre + Direction(startDegrees + 360f * i / count) * radius)];

    /// <summary>
    /// Even corners are the points and odd ones the notches at half the radius, starting straight
    /// up.
    /// </summary>
    static Vec2[] StarCorners(Vec2 centre, float radius) =>
        [.. Enumerable.Range(0, 10).Select(i => centre + Direction(90 + 36f * i) * (i % 2 == 0 ? radius : radius * 0.5f))];

    static Vec2 Direction(float degrees) => P(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    static IEnumerable<Shape> Outline(Vec2[] corners, Color stroke)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            // The remainder joins the last corner back to the first.
            yield return new Line(corners[i], corners[(i + 1) % corners.Length], 10, stroke);
            // Radius 5 is half the line's width, which rounds the joint between two sides.
            yield return new Circle(corners[i], 5, stroke);
        }
    }
}
