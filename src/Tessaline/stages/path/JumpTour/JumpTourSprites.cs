using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the jump tour: each cell state on a dark and a light square (a free square, a
/// square the knight can jump to with a ring on it, the knight's square), one visited square with a cross,
/// and the board's frame.</summary>
public static class JumpTourSprites
{
    public const string Board = "i/49_board";
    const float Cell = 160;

    /// <summary>The seven cell pictures in the order the stage indexes them.</summary>
    public static readonly string[] Cells = ["i/49_free0", "i/49_free1", "i/49_reach0", "i/49_reach1", "i/49_token0", "i/49_token1", "i/49_visited"];

    public static void Register(ContentRegistry content)
    {
        Color[] squares = [Palette.Grey, Palette.Paper];
        Color[] reach = [Palette.GoldDeep, Palette.Gold];
        for (int shade = 0; shade < 2; shade++)
        {
            string free = Cells[shade], reachable = Cells[2 + shade], token = Cells[4 + shade];
            var square = squares[shade];
            var highlight = reach[shade];
            content.Sprite(free, () => Square(free, square));
            content.Sprite(reachable, () => Square(reachable, highlight, new Ring(Vec2.Zero, 26, 38, Palette.Ink)));
            content.Sprite(token, () => Square(token, Palette.Orange, [.. Knight(Palette.Ink)]));
        }
        content.Sprite(Cells[6], () => Square(Cells[6], Palette.BackgroundTop, [.. Cross(Vec2.Zero, 40, 10, Palette.GreyDeep)]));
        content.Sprite(Board, () => new Sprite(Board, P(Cell, Cell), [
            new RoundedRect(P(0, -4), P(Cell, Cell), 14, Palette.Shadow),
            new RoundedRect(P(0, 0), P(Cell, Cell), 14, Palette.Ink)]));
    }

    static Sprite Square(string path, Color fill, params Shape[] marks) =>
        new(path, P(Cell, Cell), [new RoundedRect(Vec2.Zero, P(Cell, Cell), 10, fill), .. marks]);

    /// <summary>A knight's head facing left on a small plinth.</summary>
    static IEnumerable<Shape> Knight(Color fill)
    {
        yield return new RoundedRect(P(0, -46), P(76, 16), 6, fill);
        yield return new Polygon([P(-22, -38), P(28, -38), P(24, 20), P(-4, 34)], fill);
        yield return new Polygon([P(-40, 2), P(-24, -6), P(16, 18), P(8, 44), P(-12, 40)], fill);
        yield return new Polygon([P(0, 40), P(12, 38), P(10, 58)], fill);
        yield return new Circle(P(-8, 28), 4, Palette.Orange);
    }
}
