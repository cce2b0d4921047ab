using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the swap puzzles: number tiles and cells, the sum badges and equation marks that
/// tick when a rule is met, and the two pictures cut into numbered pieces.</summary>
public static class SwapSprites
{
    public const string SumGoal = "i/40_goal";
    public const string SumMet = "i/40_met";
    public const string NumberCell = "i/23_cell";
    public const string RuleOpen = "i/23_open";
    public const string RuleMet = "i/23_met";
    public const string DiagonalGuide = "i/25_guide";
    public const string SmallPicture = "i/17_picture";
    public const string LargePicture = "i/19_picture";
    public const string SmallFrame = "i/17_board";
    public const string LargeFrame = "i/19_board";

    public const float TileSize = 190;
    /// <summary>
    /// The badge's mark sits at x = 44 because SwapTemplates writes the sum over the left part, at
    /// x = −22.
    /// </summary>
    public static readonly Vec2 BadgeSize = P(156, 96);

    /// <summary>The two pictures: columns, rows and the size of one piece.</summary>
    public static readonly PieceCut SmallCut = new(SmallPicture, "i/17_", 3, 3, 256);
    /// <summary>
    /// These pieces make 784 × 980, within the 800 × 1000 drawing. A piece size above 200 here, or
    /// above 260 for the small cut, would reach past the drawn area.
    /// </summary>
    public static readonly PieceCut LargeCut = new(LargePicture, "i/19_", 4, 5, 196);

    /// <summary>The tile of a number, 1 to 9.</summary>
    public static string NumberTile(int value) => "i/40_" + value;

    public static void Register(ContentRegistry content)
    {
        for (int v = 1; v <= 9; v++)
        {
            string path = NumberTile(v);
            string text = v.ToString();
            content.Sprite(path, () => new Sprite(path, P(TileSize, TileSize), [
                .. Tile(TileSize),
                // Large enough to stay legible on the answer card's small grid too.
                new TextShape(text, P(0, 2), 116, Palette.Ink)]));
        }
        content.Sprite(NumberCell, () => new Sprite(NumberCell, P(140, 140), [.. Tile(140)]));
        content.Sprite(SumGoal, () => new Sprite(SumGoal, BadgeSize, [
            new RoundedRect(P(0, -4), BadgeSize - P(0, 8), 30, Palette.Shadow),
            new RoundedRect(P(0, 2), BadgeSize - P(0, 8), 30, Palette.Ink),
            new RoundedRectOutline(P(0, 2), BadgeSize - P(0, 8), 30, 5, Palette.InkSoft),
            new Ring(P(44, 2), 17, 22, Palette.InkSoft)]));
        content.Sprite(SumMet, () => new Sprite(SumMet, BadgeSize, [
            new RoundedRect(P(0, -4), BadgeSize - P(0, 8), 30, Palette.Shadow),
            new RoundedRect(P(0, 2), BadgeSize - P(0, 8), 30, Palette.GreenDeep),
            new RoundedRect(P(0, 5), BadgeSize - P(8, 14), 26, Palette.Green),
            new Circle(P(44, 2), 22, Palette.White),
            .. Tick(P(44, 2), 26, 7, Palette.GreenDeep)]));
        content.Sprite(RuleOpen, () => new Sprite(RuleOpen, P(84, 84), [new Ring(Vec2.Zero, 30, 38, Palette.GreyDeep)]));
        content.Sprite(RuleMet, () => new Sprite(RuleMet, P(84, 84), [
            new Circle(Vec2.Zero, 40, Palette.GreenDeep),
            new Circle(Vec2.Zero, 34, Palette.Green),
            .. Tick(Vec2.Zero, 40, 9, Palette.White)]));
        content.Sprite(DiagonalGuide, () => new Sprite(DiagonalGuide, P(110, 24), [
            new RoundedRect(P(-36, 0), P(26, 10), 5, Palette.Grey),
            new RoundedRect(P(0, 0), P(26, 10), 5, Palette.Grey),
            new Polygon([P(26, -12), P(50, 0), P(26, 12)], Palette.Grey)]));

        content.Sprite(SmallPicture, () => new Sprite(SmallPicture, SmallCut.PictureSize, SwapPictures.Village()));
        content.Sprite(LargePicture, () => new Sprite(LargePicture, LargeCut.PictureSize, SwapPictures.Lake()));
        content.Sprite(SmallFrame, () => Frame(SmallFrame, SmallCut));
        content.Sprite(LargeFrame, () => Frame(LargeFrame, LargeCut));
        foreach (var cut in (PieceCut[])[SmallCut, LargeCut])
        {
            // The drawing spills past its edges, which the pieces cut off; the whole picture is cut the same way.
            var whole = new Rect(-cut.PictureSize.X / 2, -cut.PictureSize.Y / 2, cut.PictureSize.X, cut.PictureSize.Y);
            content.Sprite(cut.Whole, () => new Sprite(cut.Whole, cut.PictureSize, [new SpriteRegion(cut.Picture, whole, whole)]));
            for (int k = 0; k < cut.Count; k++)
            {
                int piece = k;
                content.Sprite(cut.Piece(k), () => Piece(cut, piece, cut.Piece(piece), numbered: true));
            }
        }
        // The mended picture's pieces on the small answer card, where their numbers would be too small to read.
        for (int k = 0; k < SmallCut.Count; k++)
        {
            int piece = k;
            content.Sprite(SmallCut.PlainPiece(k), () => Piece(SmallCut, piece, SmallCut.PlainPiece(piece), numbered: false));
        }
    }

    static Sprite Piece(PieceCut cut, int k, string path, bool numbered)
    {
        float s = cut.PieceSize;
        var shapes = new List<Shape>
        {
            new RoundedRect(Vec2.Zero, P(s, s), 10, Palette.Paper),
            new SpriteRegion(cut.Picture, cut.SourceOf(k), new Rect(-s / 2 + 4, -s / 2 + 4, s - 8, s - 8)),
        };
        if (numbered)
        {
            shapes.Add(new Circle(P(-s / 2 + 44, s / 2 - 44), 36, Palette.Ink.WithAlpha(0.85f)));
            shapes.Add(new TextShape((k + 1).ToString(), P(-s / 2 + 44, s / 2 - 43), TypeScale.Caption, Palette.White));
        }
        return new Sprite(path, P(s, s), shapes);
    }

    /// <summary>A raised paper tile.</summary>
    static IEnumerable<Shape> Tile(float size)
    {
        // The shadow lies 9 below the face, and that strip is what makes the tile look raised.
        yield return new RoundedRect(P(0, -6), P(size, size - 6), 26, Palette.Shadow);
        yield return new RoundedRect(P(0, 3), P(size, size - 6), 26, Palette.Paper);
    }

    static Sprite Frame(string path, PieceCut cut)
    {
        // The 6 per column and row must match the gap in SwapTemplates.PiecePitch. The small frame
        // is 768 + 18 + 30 = 816, which leaves 18 around pieces spanning 780.
        var size = cut.PictureSize + P(cut.Columns, cut.Rows) * 6 + P(30, 30);
        return new Sprite(path, size, [
            new RoundedRect(P(0, -10), size, 36, Palette.Shadow),
            new RoundedRect(Vec2.Zero, size, 36, Palette.Ink),
            new RoundedRectOutline(Vec2.Zero, size, 36, 6, Palette.InkSoft.WithAlpha(0.6f))]);
    }
}

/// <summary>A picture cut into numbered square pieces, counted row by row from the top left.</summary>
public sealed record PieceCut(string Picture, string PiecePrefix, int Columns, int Rows, float PieceSize)
{
    public int Count => Columns * Rows;

    public Vec2 PictureSize => new(Columns * PieceSize, Rows * PieceSize);

    public string Piece(int k) => PiecePrefix + k;

    /// <summary>Piece <paramref name="k"/> without its number.</summary>
    public string PlainPiece(int k) => PiecePrefix + "plain_" + k;

    /// <summary>The picture whole, cut to its edges.</summary>
    public string Whole => PiecePrefix + "whole";

    /// <summary>Where piece <paramref name="k"/> lies in the picture's own space (centred, y up).</summary>
    public Rect SourceOf(int k) =>
        new(-PictureSize.X / 2 + k % Columns * PieceSize, PictureSize.Y / 2 - (k / Columns + 1) * PieceSize, PieceSize, PieceSize);
}
