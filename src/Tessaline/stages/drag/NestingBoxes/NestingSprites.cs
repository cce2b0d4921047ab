using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the nesting boxes: the board, the ball, and each box open on each side. The boxes
/// differ in size as well as colour and carry their number on the wall facing their opening.</summary>
public static class NestingSprites
{
    public const string Board = "i/38_board";
    public const string Ball = "i/38_ball";

    public static readonly Vec2 BoardSize = P(640, 640);
    public static readonly Vec2 BallSize = P(70, 70);

    static readonly string[] Sides = ["right", "left", "up", "down"];
    static readonly Vec2[] SideSteps = [P(1, 0), P(-1, 0), P(0, 1), P(0, -1)];

    /// <summary>Boxes 1 to 3 by size, smallest first, so that they nest.</summary>
    static readonly float[] BoxSides = [110, 150, 190];

    static readonly (Color Face, Color Edge)[] BoxColours = [(Palette.Teal, Palette.TealDeep), (Palette.Violet, Palette.VioletDeep), (Palette.Orange, Palette.OrangeDeep)];

    const float Wall = 16;
    /// <summary>Room past the walls for the number's badge, which sits across the back wall.</summary>
    const float BadgeRoom = 22;

    /// <summary>The drawing of box <paramref name="box"/> (1 to 3) open toward <paramref name="side"/>.</summary>
    public static string Box(int box, Vec2 side) => $"i/38_box{box}_{Sides[Array.IndexOf(SideSteps, side)]}";

    /// <summary>The drawing's size: the box and, round it, room for its badge.</summary>
    public static Vec2 BoxSize(int box) => P(BoxSides[box - 1] + 2 * BadgeRoom, BoxSides[box - 1] + 2 * BadgeRoom);

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Board, () => new Sprite(Board, BoardSize, [
            new RoundedRect(P(0, -10), BoardSize, 44, Palette.Shadow),
            new RoundedRect(Vec2.Zero, BoardSize, 44, Palette.Ink.WithAlpha(0.8f)),
            .. Tiles()]));
        content.Sprite(Ball, () => new Sprite(Ball, BallSize, [
            new Circle(P(0, -3), 33, Palette.CoralDeep),
            new Circle(P(0, 2), 31, Palette.Coral),
            new Circle(P(-10, 12), 9, Color.White.WithAlpha(0.6f))]));
        for (int box = 1; box <= 3; box++)
            foreach (var side in SideSteps)
            {
                string path = Box(box, side);
                int number = box;
                content.Sprite(path, () => BoxDrawing(path, number, side));
            }
    }

    static IEnumerable<Shape> Tiles()
    {
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++)
                yield return new RoundedRect(P(200 * x, 200 * y), P(188, 188), 24, Palette.InkSoft.WithAlpha(0.35f));
    }

    /// <summary>A square of four walls with a doorway in the middle of the wall on the open side, and the number
    /// in a badge on the wall across from it.</summary>
    static Sprite BoxDrawing(string path, int box, Vec2 open)
    {
        float s = BoxSides[box - 1], half = s / 2 - Wall / 2, door = s * 0.56f;
        var (face, edge) = BoxColours[box - 1];
        var shapes = new List<Shape> { new RoundedRect(Vec2.Zero, P(s, s), 12, face.WithAlpha(0.25f)) };
        foreach (var side in SideSteps)
        {
            var along = P(MathF.Abs(side.Y), MathF.Abs(side.X));
            var centre = side * half;
            if (side != open)
            {
                shapes.Add(new RoundedRect(centre, along * s + Thickness(side), Wall / 2, edge));
                continue;
            }
            float piece = (s - door) / 2;
            foreach (float end in (float[])[-1, 1])
                shapes.Add(new RoundedRect(centre + along * (end * (s - piece) / 2), along * piece + Thickness(side), Wall / 2, edge));
            // An arrowhead in the doorway, pointing out, so the open side reads at a glance.
            var tip = centre + side * (Wall / 2);
            shapes.Add(new Polygon([tip - side * 16 + along * 14, tip, tip - side * 16 - along * 14], face));
        }
        var back = -open * half;
        shapes.Add(new Circle(back, 29, edge));
        shapes.Add(new Circle(back, 25, face));
        shapes.Add(new TextShape(box.ToString(), back + P(0, 1), TypeScale.Caption, Palette.Ink));
        return new Sprite(path, BoxSize(box), shapes);
    }

    /// <summary>A wall's thickness across the side it stands on.</summary>
    static Vec2 Thickness(Vec2 side) => P(MathF.Abs(side.X), MathF.Abs(side.Y)) * Wall;
}
