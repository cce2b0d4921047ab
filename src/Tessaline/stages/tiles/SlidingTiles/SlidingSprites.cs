using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the sliding tiles: two pictures, each cut into numbered tiles ("i/8_" + value for
/// the 4 × 4 board, "i/55_" + value for the 3 × 3 one, whose blank 0 is an empty slot; the 4 × 4 picture is cut
/// 5 × 5 too, "i/5x5_" + value, for the box) and the trays they slide in.</summary>
public static class SlidingSprites
{
    /// <summary>
    /// These paths serve both as registry keys and as the source names that Tile hands to
    /// SpriteRegion, so a picture must be registered under the very constant its tiles are cut
    /// from.
    /// </summary>
    public const string FifteenPicture = "i/8_picture";
    public const string FifteenTray = "i/8_tray";
    public const string EightPicture = "i/55_picture";
    public const string EightTray = "i/55_tray";

    /// <summary>The first tile value of each board, and the number its tile shows: the 4 × 4 tiles count
    /// 1 to 16 (the blank, 15, is never seen), the 3 × 3 tiles 1 to 8 after the slot 0.</summary>
    public static string FifteenTile(int value) => "i/8_" + value;
    public static string EightTile(int value) => "i/55_" + value;
    /// <summary>A 3 × 3 tile without its number, for the small solved board of the answer card, where the number
    /// would be too small to read.</summary>
    public static string EightPlainTile(int value) => "i/55_plain_" + value;

    /// <summary>The blank's piece of each picture, without a number: it fills the gap once the board is solved.</summary>
    public const string FifteenLastPiece = "i/8_last";
    public const string EightLastPiece = "i/55_last";

    /// <summary>An empty slot the size of a 4 × 4 tile; the 3 × 3 board's is its blank, "i/55_0".</summary>
    public const string FifteenSlot = "i/8_slot";

    /// <summary>The 5 × 5 board's drawings: the 4 × 4 board's picture cut finer, numbered 1 to 25 as the 4 × 4
    /// tiles are (the blank, 24, is never seen).</summary>
    public const string TwentyFourTray = "i/5x5_tray";
    public const string TwentyFourSlot = "i/5x5_slot";
    public const string TwentyFourLastPiece = "i/5x5_last";
    public static string TwentyFourTile(int value) => "i/5x5_" + value;

    /// <summary>
    /// Values start at 0 but the numbers at 1, so value 0 shows 1 and value 14 shows 15. The 3 × 3
    /// board needs no shift, because its slot already takes value 0.
    /// </summary>
    public static int FifteenNumber(int value) => value + 1;

    /// <summary>Gap between neighbouring tiles on their tray.</summary>
    const float Gap = 6;

    public static void Register(ContentRegistry content)
    {
        content.Sprite(FifteenPicture, LakePicture);
        content.Sprite(EightPicture, BalloonPicture);
        Numbered(content, FifteenTile, FifteenTray, FifteenSlot, FifteenLastPiece, GS8.Side, GS8.CellPitch, SlidingTemplates.FifteenBlank);
        Numbered(content, TwentyFourTile, TwentyFourTray, TwentyFourSlot, TwentyFourLastPiece, TwentyFourStage.Side, TwentyFourStage.CellPitch,
            SlidingTemplates.TwentyFourBlank);
        content.Sprite(EightTray, () => Tray(EightTray, GS55.Side, GS55.CellPitch));
        content.Sprite(EightTile(0), () => SlotDrawing(EightTile(0), GS55.CellPitch));
        for (int v = 1; v < GS55.Side * GS55.Side; v++)
        {
            int value = v;
            content.Sprite(EightTile(v), () => Tile(EightTile(value), EightPicture, value, GS55.Side, GS55.CellPitch, value));
            content.Sprite(EightPlainTile(v), () => Tile(EightPlainTile(value), EightPicture, value, GS55.Side, GS55.CellPitch, null));
        }
        content.Sprite(EightLastPiece, () => Tile(EightLastPiece, EightPicture, SlidingTemplates.EightBlank, GS55.Side, GS55.CellPitch, null));
    }

    /// <summary>A board of the lake picture cut <paramref name="side"/> × <paramref name="side"/>: its tray, its numbered
    /// tiles, the slot of its goal and the blank's piece. The finer the cut, the larger a share of the tile the number
    /// takes, so it still reads in the smallest window.</summary>
    static void Numbered(ContentRegistry content, Func<int, string> tile, string tray, string slot, string last, int side, float pitch, int blank)
    {
        float badgeShare = side > GS8.Side ? 0.27f : 0.21f;
        content.Sprite(tray, () => Tray(tray, side, pitch));
        for (int v = 0; v < side * side; v++)
        {
            int value = v;
            content.Sprite(tile(v), () => Tile(tile(value), FifteenPicture, value, side, pitch, FifteenNumber(value), badgeShare));
        }
        content.Sprite(slot, () => SlotDrawing(slot, pitch));
        content.Sprite(last, () => Tile(last, FifteenPicture, blank, side, pitch, null));
    }

    /// <summary>A tile: its part of the picture on a paper frame, and its number, if it shows one, in the
    /// top-left corner on a badge <paramref name="badgeShare"/> of the tile across.</summary>
    static Sprite Tile(string path, string picture, int value, int side, float pitch, int? number, float badgeShare = 0.21f)
    {
        float size = pitch - Gap, half = size / 2, inset = size * 0.05f;
        var home = TileBoard.Position(new Vec2(value % side, value / side), side, pitch);
        var source = new Rect(home.X - pitch / 2 + inset, home.Y - pitch / 2 + inset, pitch - 2 * inset, pitch - 2 * inset);
        float badge = size * badgeShare;
        var corner = P(-half + inset + badge * 0.9f, half - inset - badge * 0.9f);
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -size * 0.03f), P(size, size), size * 0.1f, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(size, size), size * 0.1f, Palette.Paper),
            new SpriteRegion(picture, source, new Rect(-half + inset, -half + inset, size - 2 * inset, size - 2 * inset)),
            new RoundedRectOutline(Vec2.Zero, P(size, size), size * 0.1f, size * 0.02f, Palette.PaperShade),
        };
        if (number is { } shown)
        {
            shapes.Add(new Circle(corner, badge, Palette.Ink));
            shapes.Add(new Ring(corner, badge * 0.86f, badge, Palette.White));
            shapes.Add(new TextShape(shown.ToString(), corner + P(0, -badge * 0.06f), badge * 1.3f, Palette.White));
        }
        return new Sprite(path, P(size, size), shapes);
    }

    /// <summary>An empty slot: what the 3 × 3 board's blank looks like.</summary>
    static Sprite SlotDrawing(string path, float pitch)
    {
        // The same size and corner radius as in Tile, so the slot matches the outline of the tile
        // it stands in for.
        float size = pitch - Gap;
        return new Sprite(path, P(size, size), [
            new RoundedRect(Vec2.Zero, P(size, size), size * 0.1f, Palette.BackgroundBottom),
            new RoundedRectOutline(Vec2.Zero, P(size, size), size * 0.1f, size * 0.03f, Palette.Ink)]);
    }

    /// <summary>The tray the tiles slide in, with a slot under every cell.</summary>
    static Sprite Tray(string path, int side, float pitch)
    {
        // The extra three gaps leave a rim: the 4 × 4 tray is 498 units wide while its outermost
        // tiles end 237 from the centre, which leaves 12 on each side.
        float size = side * pitch + 3 * Gap;
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -10), P(size, size), 28, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(size, size), 28, Palette.Ink),
        };
        for (int x = 0; x < side; x++)
            for (int y = 0; y < side; y++)
            {
                var at = TileBoard.Position(new Vec2(x, y), side, pitch);
                // These slots are what the player sees at the blank, whose own image
                // TileBoard.Show makes fully transparent.
                shapes.Add(new RoundedRect(at.XY, P(pitch - Gap, pitch - Gap), (pitch - Gap) * 0.1f, Palette.BackgroundBottom));
            }
        return new Sprite(path, P(size, size), shapes);
    }

    /// <summary>A lake below the mountains: every tile holds something to tell it by, besides its number.</summary>
    static Sprite LakePicture()
    {
        // Sky and ground must cover the whole square between them: the gradient spans y from -120
        // to 240 and the green from -240 to -40. The snow caps follow the slopes of their
        // mountains, so a peak and its cap must be moved together.
        var shapes = new List<Shape>
        {
            new Gradient(P(0, 60), P(480, 360), 0, Palette.SkyDeep, Palette.Sky),
            new Circle(P(140, 150), 62, Palette.Gold.WithAlpha(0.35f)),
            new Circle(P(140, 150), 48, Palette.Gold),
            new Circle(P(-150, 178), 30, Palette.Paper), new Circle(P(-112, 190), 36, Palette.Paper), new Circle(P(-72, 176), 28, Palette.Paper),
            new Circle(P(20, 110), 20, Palette.Paper), new Circle(P(48, 118), 26, Palette.Paper), new Circle(P(76, 108), 18, Palette.Paper),
            new Polygon([P(-240, -40), P(20, -40), P(-110, 120)], Palette.VioletDeep),
            new Polygon([P(-134, 90), P(-86, 90), P(-110, 120)], Palette.Paper),
            new Polygon([P(-40, -40), P(240, -40), P(100, 70)], Palette.Violet),
            new Polygon([P(74, 50), P(126, 50), P(100, 70)], Palette.Paper),
            new RoundedRect(P(0, -140), P(480, 200), 0, Palette.Green),
            new RoundedRect(P(70, -150), P(320, 96), 48, Palette.SkyDeep),
            new RoundedRect(P(70, -140), P(240, 10), 5, Palette.Sky),
            new Polygon([P(52, -144), P(88, -144), P(100, -128), P(40, -128)], Palette.CoralDeep),
            new Line(P(70, -128), P(70, -78), 4, Palette.Ink),
            new Polygon([P(72, -122), P(98, -122), P(72, -80)], Palette.Paper),
            new RoundedRect(P(-160, -92), P(110, 74), 4, Palette.Paper),
            new Polygon([P(-224, -56), P(-96, -56), P(-160, -6)], Palette.Coral),
            new RoundedRect(P(-160, -108), P(28, 42), 4, Palette.Ink),
            new RoundedRect(P(-196, -84), P(24, 24), 3, Palette.Gold),
            new RoundedRect(P(-124, -84), P(24, 24), 3, Palette.Gold),
            new RoundedRect(P(0, -232), P(480, 16), 0, Palette.GreenDeep),
            new RoundedRect(P(196, -124), P(14, 50), 3, Palette.Ink),
            new Circle(P(196, -84), 34, Palette.GreenDeep),
            new Circle(P(-196, -200), 22, Palette.GreenDeep),
            new Circle(P(-170, -208), 16, Palette.GreenDeep),
        };
        foreach (var (x, y) in new[] { (-20f, -200f), (140f, -214f), (220f, -196f) })
            shapes.AddRange(Flower(P(x, y)));
        // 480 is 4 cells of 120. Tile's regions and the slot laid on the goal picture are both
        // placed in these units, so another pitch or side needs a picture redrawn to match.
        return new Sprite(FifteenPicture, P(480, 480), shapes);
    }

    static IEnumerable<Shape> Flower(Vec2 at)
    {
        // Four petals of radius 6 stand 7 units from the centre, so a flower reaches 13 units out;
        // the gold centre is yielded last to lie over them.
        foreach (var (dx, dy) in new[] { (0f, 7f), (7f, 0f), (0f, -7f), (-7f, 0f) })
            yield return new Circle(at + P(dx, dy), 6, Palette.Paper);
        yield return new Circle(at, 5, Palette.Gold);
    }

    /// <summary>A balloon over the sea. The top-left corner, where the slot sits, is open sky.</summary>
    static Sprite BalloonPicture()
    {
        // The slot's cell spans x from -300 to -100 and y from 100 to 300. The balloon's left edge
        // is at -80 and the left cloud's top at 96, so both stay clear of it; shapes moved in
        // there would be hidden by the slot on the goal picture.
        var shapes = new List<Shape>
        {
            new Gradient(P(0, 40), P(600, 520), 0, Palette.VioletDeep, Palette.Coral.WithAlpha(0.8f)),
            new Circle(P(-190, -120), 70, Palette.Gold.WithAlpha(0.4f)),
            new Circle(P(-190, -120), 54, Palette.Gold),
            new RoundedRect(P(0, -240), P(600, 120), 0, Palette.SkyDeep),
            new RoundedRect(P(-60, -200), P(260, 8), 4, Palette.Sky),
            new RoundedRect(P(150, -250), P(200, 8), 4, Palette.Sky),
            new RoundedRect(P(-160, -276), P(180, 8), 4, Palette.Sky),
            new Circle(P(220, 230), 28, Palette.Paper), new Circle(P(258, 244), 34, Palette.Paper), new Circle(P(180, 222), 22, Palette.Paper),
            new Circle(P(-240, 60), 20, Palette.Paper), new Circle(P(-208, 70), 26, Palette.Paper), new Circle(P(-176, 58), 18, Palette.Paper),
            new Polygon([P(30, -110), P(110, -110), P(160, -40), P(-20, -40)], Palette.CoralDeep),
            new Circle(P(70, 90), 150, Palette.CoralDeep),
            new Circle(P(70, 96), 144, Palette.Coral),
            new RoundedRect(P(70, 80), P(100, 270), 50, Palette.Gold),
            new RoundedRect(P(70, 80), P(36, 282), 18, Palette.Paper),
            new Line(P(30, -108), P(44, -170), 4, Palette.Ink),
            new Line(P(110, -108), P(96, -170), 4, Palette.Ink),
            new RoundedRect(P(70, -190), P(70, 50), 8, Palette.OrangeDeep),
            new RoundedRect(P(70, -172), P(70, 10), 4, Palette.Gold),
        };
        // Each pair is the point where a bird's two wings meet; the strokes rise 8 units to either
        // side, making a V 32 units wide.
        foreach (var (x, y) in new[] { (-240f, -10f), (-190f, 16f), (250f, -130f), (210f, -110f) })
        {
            shapes.Add(new Line(P(x - 16, y + 8), P(x, y), 4, Palette.Ink));
            shapes.Add(new Line(P(x, y), P(x + 16, y + 8), 4, Palette.Ink));
        }
        // 600 is 3 cells of 200, under the same rule as the lake picture's size.
        return new Sprite(EightPicture, P(600, 600), shapes);
    }
}
