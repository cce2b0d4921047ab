using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the cycling value stages: segment switches, digit and letter drums, the
/// padlock, the triangle figure, the linked-wheel buttons, the shape tiles and the clue rows.</summary>
public static class CyclingSprites
{
    public const string SegmentOn = "i/2_on";
    public const string SegmentOff = "i/2_off";
    public const string Display = "i/2_display";
    public const string Wheel = "i/3_wheel";
    public const string Padlock = "i/3_lock";
    public const string Triangle = "i/3_triangle";
    public const string Square = "i/3_square";
    public const string Pentagon = "i/3_pentagon";
    public const string TriangleFigure = "i/6_figure";
    public const string LetterWheel = "i/9_wheel";
    public const string Night = "i/9_night";
    public const string NumberTile = "i/12_tile";
    public const string AskTile = "i/12_ask";
    public const string DigitWindow = "i/48_window";
    public const string CodePlate = "i/48_code";
    public const string ShapeBoard = "i/54_board";
    public const string LockWheel = "i/57_wheel";
    public const string Vault = "i/57_lock";
    public const string ClueRow = "i/57_clue";
    public const string ClueDigit = "i/57_digit";

    public static readonly Vec2 SegmentSize = P(220, 56);
    public static readonly Vec2 WheelSize = P(170, 240);
    public const float TileSize = 190;

    /// <summary>The linked-wheel button of a number: its face marks the wheels it turns.</summary>
    public static string LinkButton(int button) => "i/48_button" + button;

    /// <summary>A shape tile to turn: 0 is empty, then circle, triangle, square and star.</summary>
    public static string ShapeTile(int value) => "i/54_" + value;

    /// <summary>A shape tile that is given and cannot be turned.</summary>
    public static string GivenTile(int value) => "i/54_given" + value;

    public const int ShapeCount = 5;

    public static void Register(ContentRegistry content)
    {
        content.Sprite(SegmentOn, () => new Sprite(SegmentOn, SegmentSize, [
            Segment(0, Palette.GoldDeep), Segment(5, Palette.Gold), Segment(16, Color.White.WithAlpha(0.35f))]));
        content.Sprite(SegmentOff, () => new Sprite(SegmentOff, SegmentSize, [
            Segment(0, Palette.Grey.WithAlpha(0.8f)), Segment(7, Palette.Ink)]));
        content.Sprite(Display, () => new Sprite(Display, P(480, 760), [
            new RoundedRect(P(0, -10), P(480, 750), 56, Palette.Shadow),
            new RoundedRect(P(0, 5), P(480, 750), 56, Palette.Ink),
            new RoundedRectOutline(P(0, 5), P(480, 750), 56, 8, Palette.GreyDeep)]));

        content.Sprite(Wheel, () => Drum(Wheel, WheelSize, Palette.TealDeep));
        content.Sprite(LetterWheel, () => Drum(LetterWheel, P(200, 260), Palette.SkyDeep));
        content.Sprite(LockWheel, () => Drum(LockWheel, WheelSize, Palette.CoralDeep));
        content.Sprite(DigitWindow, () => Drum(DigitWindow, WheelSize, Palette.VioletDeep, chevron: false));

        content.Sprite(Padlock, PadlockDrawing);
        content.Sprite(Triangle, () => Corners(Triangle, 3, 90));
        content.Sprite(Square, () => Corners(Square, 4, 45));
        content.Sprite(Pentagon, () => Corners(Pentagon, 5, 90));
        content.Sprite(TriangleFigure, TriangleFigureDrawing);
        content.Sprite(Night, NightDrawing);
        content.Sprite(NumberTile, () => new Sprite(NumberTile, P(120, 150), [
            new RoundedRect(P(0, -6), P(120, 144), 20, Palette.Shadow),
            new RoundedRect(P(0, 3), P(120, 144), 20, Palette.Paper)]));
        content.Sprite(AskTile, () => new Sprite(AskTile, P(120, 150), [
            new RoundedRect(P(0, 3), P(120, 144), 20, Palette.Gold.WithAlpha(0.18f)),
            new RoundedRectOutline(P(0, 3), P(120, 144), 20, 6, Palette.Gold)]));

        content.Sprite(CodePlate, () => new Sprite(CodePlate, P(860, 200), [
            new RoundedRect(P(0, -8), P(860, 192), 40, Palette.Shadow),
            new RoundedRect(P(0, 4), P(860, 192), 40, Palette.Paper),
            new RoundedRectOutline(P(0, 4), P(860, 192), 40, 6, Palette.VioletDeep)]));
        for (int b = 0; b < CyclingRules.LinkedDigits.Length; b++)
        {
            string path = LinkButton(b);
            int[] turned = CyclingRules.LinkedDigits[b];
            content.Sprite(path, () => LinkButtonDrawing(path, turned));
        }

        content.Sprite(ShapeBoard, ShapeBoardDrawing);
        for (int v = 0; v < ShapeCount; v++)
        {
            string tile = ShapeTile(v), given = GivenTile(v);
            int value = v;
            content.Sprite(tile, () => ShapeTileDrawing(tile, value, given: false));
            if (v > 0) content.Sprite(given, () => ShapeTileDrawing(given, value, given: true));
        }

        content.Sprite(Vault, VaultDrawing);
        content.Sprite(ClueRow, () => new Sprite(ClueRow, P(960, 100), [
            new RoundedRect(P(0, -4), P(960, 92), 28, Palette.Shadow),
            new RoundedRect(P(0, 2), P(960, 92), 28, Palette.Paper)]));
        content.Sprite(ClueDigit, () => new Sprite(ClueDigit, P(76, 80), [
            new RoundedRect(P(0, 0), P(76, 80), 14, Palette.Ink)]));
    }

    /// <summary>A long hexagon, the classic shape of a display segment, inset by <paramref name="inset"/>.</summary>
    static Polygon Segment(float inset, Color fill)
    {
        float hx = SegmentSize.X / 2 - inset, hy = SegmentSize.Y / 2 - inset * 0.8f, tip = SegmentSize.Y / 2;
        return new Polygon([P(-hx, 0), P(-hx + tip, -hy), P(hx - tip, -hy), P(hx, 0), P(hx - tip, hy), P(-hx + tip, hy)], fill);
    }

    /// <summary>A drum that turns: a coloured rim, a paper face shaded towards its top and bottom edge, and
    /// a small arrow that says a tap moves it on.</summary>
    static Sprite Drum(string path, Vec2 size, Color rim, bool chevron = true)
    {
        var face = size - P(20, 20);
        float band = face.Y * 0.22f;
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -8), size, 30, Palette.Shadow),
            new RoundedRect(Vec2.Zero, size, 30, rim),
            new RoundedRect(Vec2.Zero, face, 22, Palette.Paper),
            new Gradient(P(0, face.Y / 2 - band / 2), P(face.X, band), 22, Palette.PaperShade, Palette.Paper),
            new Gradient(P(0, -face.Y / 2 + band / 2), P(face.X, band), 22, Palette.Paper, Palette.PaperShade),
        };
        if (chevron)
        {
            float y = size.Y / 2 - 2;
            shapes.Add(new Polygon([P(-22, y - 12), P(22, y - 12), P(0, y + 8)], Palette.White));
        }
        return new Sprite(path, size, shapes);
    }

    static Sprite PadlockDrawing()
    {
        var shapes = new List<Shape>
        {
            new Ring(P(0, 150), 210, 280, Palette.GreyDeep, 0, 180),
            new RoundedRect(P(-245, 110), P(70, 80), 0, Palette.GreyDeep),
            new RoundedRect(P(245, 110), P(70, 80), 0, Palette.GreyDeep),
            new Ring(P(0, 150), 226, 244, Palette.Grey, 20, 160),
            new RoundedRect(P(0, -162), P(840, 600), 70, Palette.Shadow),
            new RoundedRect(P(0, -150), P(840, 600), 70, Palette.GoldDeep),
            new RoundedRect(P(0, -140), P(820, 580), 62, Palette.Gold),
            new RoundedRect(P(0, -270), P(640, 300), 40, Palette.GoldDeep),
        };
        return new Sprite(Padlock, P(840, 900), shapes);
    }

    /// <summary>A filled regular shape with a bright dot on each corner, so its corners are easy to count.</summary>
    static Sprite Corners(string path, int corners, float startDegrees)
    {
        var shapes = new List<Shape> { Regular(P(0, -4), 70, corners, Palette.Shadow, startDegrees), Regular(Vec2.Zero, 70, corners, Palette.Ink, startDegrees) };
        for (int i = 0; i < corners; i++)
        {
            float a = (startDegrees + 360f * i / corners) * MathF.PI / 180f;
            var corner = P(MathF.Cos(a), MathF.Sin(a)) * 70;
            shapes.Add(new Circle(corner, 13, Palette.Ink));
            shapes.Add(new Circle(corner, 8, Palette.White));
        }
        return new Sprite(path, P(170, 170), shapes);
    }

    /// <summary>The triangle figure: two lines from the apex and one crossbar. Every stroke is one straight
    /// line from end to end, so the figure is exactly its lines.</summary>
    static Sprite TriangleFigureDrawing()
    {
        Vec2 apex = P(0, 240), left = P(-330, -220), right = P(330, -220);
        float t = 0.5f;
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -12), P(800, 600), 48, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(800, 600), 48, Palette.Paper),
        };
        Vec2[][] lines =
        [
            [apex, left], [apex, right], [left, right],
            [apex, P(-110, -220)], [apex, P(110, -220)],
            [Vec2.Lerp(apex, left, t), Vec2.Lerp(apex, right, t)],
        ];
        foreach (var line in lines) shapes.Add(new Line(line[0], line[1], 10, Palette.Ink));
        return new Sprite(TriangleFigure, P(800, 600), shapes);
    }

    static Sprite NightDrawing()
    {
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -10), P(620, 360), 48, Palette.Shadow),
            new Gradient(Vec2.Zero, P(620, 360), 48, Palette.BackgroundBottom, Palette.VioletDeep),
            new Circle(P(-150, 60), 80, Palette.Gold),
            new Circle(P(-115, 85), 70, Palette.BackgroundBottom),
        };
        foreach (var (x, y, r) in new[] { (40f, 110f, 22f), (170f, 40f, 30f), (230f, 130f, 16f), (90f, 10f, 14f), (-10f, 60f, 12f) })
            shapes.AddRange(Draw.Star(P(x, y), r, Palette.Paper));
        return new Sprite(Night, P(620, 360), shapes);
    }

    /// <summary>A round button with four marks, one per wheel: a filled dot for each wheel it turns, an
    /// empty ring for each it leaves alone.</summary>
    static Sprite LinkButtonDrawing(string path, int[] turned)
    {
        var shapes = new List<Shape>(RaisedDisc(95, Palette.Violet, Palette.VioletDeep, 14));
        for (int wheel = 0; wheel < 4; wheel++)
        {
            var at = P(-51 + wheel * 34, 7);
            if (turned.Contains(wheel)) shapes.Add(new Circle(at, 14, Palette.White));
            else shapes.Add(new Ring(at, 9, 14, Palette.White.WithAlpha(0.7f)));
        }
        for (int i = 0; i < turned.Length - 1; i++)
            shapes.Add(new Line(P(-51 + turned[i] * 34, 7), P(-51 + turned[i + 1] * 34, 7), 6, Palette.White));
        return new Sprite(path, P(190, 190), shapes);
    }

    static Sprite ShapeBoardDrawing()
    {
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -12), P(880, 880), 56, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(880, 880), 56, Palette.Ink),
        };
        foreach (float x in (float[])[-206, 206])
            foreach (float y in (float[])[-206, 206])
                shapes.Add(new RoundedRect(P(x, y), P(408, 408), 30, Palette.InkSoft.WithAlpha(0.35f)));
        return new Sprite(ShapeBoard, P(880, 880), shapes);
    }

    static Sprite ShapeTileDrawing(string path, int value, bool given)
    {
        float s = TileSize;
        var shapes = new List<Shape> { new RoundedRect(P(0, -6), P(s, s - 6), 26, Palette.Shadow) };
        if (given)
        {
            // Given tiles are sunk into the board: darker paper, a pin, no drop.
            shapes.Add(new RoundedRect(Vec2.Zero, P(s, s), 26, Palette.PaperShade));
            shapes.Add(new RoundedRectOutline(Vec2.Zero, P(s, s), 26, 8, Palette.GreyDeep));
            shapes.Add(new Circle(P(-s / 2 + 26, s / 2 - 26), 9, Palette.GreyDeep));
        }
        else
        {
            shapes.Add(new RoundedRect(P(0, 3), P(s, s - 6), 26, Palette.Paper));
        }
        shapes.AddRange(ShapeSymbol(value, P(0, 2), 62));
        return new Sprite(path, P(s, s), shapes);
    }

    /// <summary>The four shapes of the grid, each in its own colour as well.</summary>
    static IEnumerable<Shape> ShapeSymbol(int value, Vec2 c, float r)
    {
        switch (value)
        {
            case 1:
                yield return new Circle(c, r, Palette.TealDeep);
                yield return new Circle(c, r - 8, Palette.Teal);
                break;
            case 2:
                yield return Regular(c + P(0, -6), r * 1.2f, 3, Palette.CoralDeep);
                yield return Regular(c + P(0, -4), r * 1.2f - 14, 3, Palette.Coral);
                break;
            case 3:
                yield return new RoundedRect(c, P(r * 1.7f, r * 1.7f), 8, Palette.SkyDeep);
                yield return new RoundedRect(c, P(r * 1.7f - 16, r * 1.7f - 16), 4, Palette.Sky);
                break;
            case 4:
                foreach (var s in Draw.Star(c + P(0, -2), r * 1.15f, Palette.GoldDeep)) yield return s;
                foreach (var s in Draw.Star(c, r * 1.15f - 10, Palette.Gold)) yield return s;
                break;
        }
    }

    static Sprite VaultDrawing()
    {
        var shapes = new List<Shape>
        {
            new Ring(P(0, 100), 130, 175, Palette.GreyDeep, 0, 180),
            new RoundedRect(P(-152, 80), P(45, 40), 0, Palette.GreyDeep),
            new RoundedRect(P(152, 80), P(45, 40), 0, Palette.GreyDeep),
            new Ring(P(0, 100), 146, 158, Palette.Grey, 20, 160),
            new RoundedRect(P(0, -98), P(760, 364), 60, Palette.Shadow),
            new RoundedRect(P(0, -90), P(760, 380), 60, Palette.CoralDeep),
            new RoundedRect(P(0, -80), P(740, 360), 54, Palette.Coral),
            new RoundedRect(P(0, -90), P(640, 290), 36, Palette.CoralDeep),
        };
        return new Sprite(Vault, P(760, 560), shapes);
    }
}
