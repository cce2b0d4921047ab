using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The sliding blocks: the board (exactly its cells), its frame with the exit, the big block with
/// its star, and the tall and small blocks.</summary>
public static class BlockSprites
{
    public const string Board = "i/27_board";
    public const string Frame = "i/27_frame";
    public const string Big = "i/27_big";
    public const string Tall = "i/27_tall";
    public const string Small = "i/27_small";

    static readonly Vec2 Cell = P(BlockRules.CellWidth, BlockRules.CellHeight);
    public static readonly Vec2 BoardSize = P(4 * Cell.X, 5 * Cell.Y);

    public static Vec2 SizeOf(int columns, int rows) => P(columns * Cell.X, rows * Cell.Y);

    /// <summary>The ring round a block of drawing <paramref name="block"/>, shown while the arrow keys move it.</summary>
    public static string Picked(string block) => block + "_picked";

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Board, BoardDrawing);
        content.Sprite(Frame, FrameDrawing);
        content.Sprite(Big, () => Block(Big, SizeOf(2, 2), Palette.Coral, Palette.CoralDeep, star: true));
        content.Sprite(Tall, () => Block(Tall, SizeOf(1, 2), Palette.Sky, Palette.SkyDeep, star: false));
        content.Sprite(Small, () => Block(Small, SizeOf(1, 1), Palette.Paper, Palette.PaperShade, star: false));
        foreach (var (block, size) in (ReadOnlySpan<(string, Vec2)>)[(Big, SizeOf(2, 2)), (Tall, SizeOf(1, 2)), (Small, SizeOf(1, 1))])
        {
            string path = Picked(block);
            var body = size - P(12, 12);
            content.Sprite(path, () => new Sprite(path, size, [
                new RoundedRectOutline(P(0, -1), body, 20, 12, Palette.Ink),
                new RoundedRectOutline(P(0, -1), body - P(6, 6), 18, 8, Palette.White)]));
        }
    }

    static Sprite BoardDrawing()
    {
        var shapes = new List<Shape> { new RoundedRect(Vec2.Zero, BoardSize, 12, Palette.Ink) };
        for (int c = 0; c < 4; c++)
            for (int r = 0; r < 5; r++)
                shapes.Add(new RoundedRect(P((c - 1.5f) * Cell.X, (r - 2f) * Cell.Y), Cell - P(14, 14), 14, Palette.InkSoft.WithAlpha(0.25f)));
        // Where the big block leaves: the two middle cells of the bottom two rows.
        shapes.Add(new RoundedRectOutline(P(0, -1.5f * Cell.Y), SizeOf(2, 2) - P(18, 18), 26, 6, Palette.Gold.WithAlpha(0.7f)));
        foreach (var s in Star(P(0, -1.5f * Cell.Y), 44, Palette.Gold.WithAlpha(0.35f))) shapes.Add(s);
        return new Sprite(Board, BoardSize, shapes);
    }

    /// <summary>A frame round the board with a gap in the bottom edge under the two middle columns.</summary>
    static Sprite FrameDrawing()
    {
        var size = BoardSize + P(56, 56);
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -10), size, 34, Palette.Shadow),
            new RoundedRect(Vec2.Zero, size, 34, Palette.GreyDeep),
            new RoundedRect(Vec2.Zero, size - P(16, 16), 28, Palette.Grey),
            new RoundedRect(P(0, -size.Y / 2 + 14), P(2 * Cell.X - 20, 30), 0, Palette.Gold),
        };
        return new Sprite(Frame, size, shapes);
    }

    static Sprite Block(string path, Vec2 size, Color face, Color edge, bool star)
    {
        var body = size - P(12, 12);
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -5), body, 20, edge),
            new RoundedRect(P(0, 3), body - P(0, 8), 18, face),
            new RoundedRect(P(0, body.Y / 2 - 18), P(body.X - 36, 10), 5, Color.White.WithAlpha(0.3f)),
        };
        if (star)
        {
            shapes.AddRange(Star(P(0, 0), 76, Palette.GoldDeep));
            shapes.AddRange(Star(P(0, 3), 64, Palette.Gold));
        }
        return new Sprite(path, size, shapes);
    }
}
