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
    public const string PadlockShackle = "i/3_shackle";
    public const string Triangle = "i/3_triangle";
    public const string Square = "i/3_square";
    public const string Pentagon = "i/3_pentagon";
    public const string TriangleFigure = "i/6_figure";
    /// <summary>The figure's lines alone, for the answer card, whose paper it lies on.</summary>
    public const string TriangleLines = "i/6_lines";
    public const string LetterWheel = "i/9_wheel";
    public const string Night = "i/9_night";
    public const string NumberTile = "i/12_tile";
    /// <summary>A number tile for the answer card: a paper tile would vanish into the card's paper.</summary>
    public const string CardNumberTile = "i/12_card_tile";
    public const string AskTile = "i/12_ask";
    public const string AnswerTile = "i/12_answer";
    public const string DigitWindow = "i/48_window";
    public const string CodePlate = "i/48_code";
    public const string ShapeBoard = "i/54_board";
    /// <summary>The 6 × 6 board: boxes two rows high and three columns wide.</summary>
    public const string ShapeBoardSix = "i/54_board6";
    public const string LockWheel = "i/57_wheel";
    public const string Vault = "i/57_lock";
    public const string VaultShackle = "i/57_shackle";
    public const string ClueRow = "i/57_clue";
    public const string ClueDigit = "i/57_digit";
    public const string ArrowBoard = "i/13_board";
    public const string StarTile = "i/13_star";
    public const string TurnMark = "i/13_turn";
    public const string Desk = "i/14_desk";
    public const string SmallNote = "i/14_note";
    public const string BigNote = "i/14_note_big";
    public const string Pencil = "i/14_pencil";
    public const string NoteShade = "i/14_shade";
    public const string SquareGrid = "i/15_grid";

    public static readonly Vec2 SegmentSize = P(220, 56);
    public static readonly Vec2 WheelSize = P(170, 240);
    public static readonly Vec2 DisplaySize = P(480, 760);
    public static readonly Vec2 ShapeBoardSize = P(880, 880);

    /// <summary>The number that comes next in stage 12's row: what fills its "?" once it is won.</summary>
    public const string NextNumber = "13";
    public const float TileSize = 190;

    /// <summary>The linked-wheel button of a number: its face marks the wheels it turns.</summary>
    public static string LinkButton(int button) => "i/48_button" + button;

    /// <summary>A shape tile to turn: 0 is empty, then circle, triangle, square, star, hexagon and diamond.</summary>
    public static string ShapeTile(int value) => "i/54_" + value;

    /// <summary>A shape tile that is given and cannot be turned.</summary>
    public static string GivenTile(int value) => "i/54_given" + value;

    /// <summary>The tiles a grid of six shapes has, the empty one first; a grid of four takes the first five.</summary>
    public const int ShapeCount = 7;

    /// <summary>An arrow tile pointing up (0), right (1), down (2) or left (3): each value is a quarter turn
    /// clockwise from the one before.</summary>
    public static string ArrowTile(int direction) => "i/13_arrow" + direction;

    public const int ArrowDirections = 4;
    public const float ArrowTileSize = 210;
    public static readonly Vec2 BigNoteSize = P(520, 380);

    /// <summary>The grid of the square count, its lines this far apart, and a copy with a square of
    /// <paramref name="cells"/> × <paramref name="cells"/> cells filled in, for the answer card.</summary>
    public const float GridPitch = 180;
    public static string MarkedGrid(int cells) => "i/15_marked" + cells;
    public const int GridCells = 3;

    public static void Register(ContentRegistry content)
    {
        content.Sprite(SegmentOn, () => new Sprite(SegmentOn, SegmentSize, [
            Segment(0, Palette.GoldDeep), Segment(5, Palette.Gold), Segment(16, Color.White.WithAlpha(0.35f))]));
        content.Sprite(SegmentOff, () => new Sprite(SegmentOff, SegmentSize, [
            Segment(0, Palette.Grey.WithAlpha(0.8f)), Segment(7, Palette.Ink)]));
        content.Sprite(Display, () => new Sprite(Display, DisplaySize, [
            new RoundedRect(P(0, -10), P(480, 750), 56, Palette.Shadow),
            new RoundedRect(P(0, 5), P(480, 750), 56, Palette.Ink),
            new RoundedRectOutline(P(0, 5), P(480, 750), 56, 8, Palette.GreyDeep)]));

        content.Sprite(Wheel, () => Drum(Wheel, WheelSize, Palette.TealDeep));
        content.Sprite(LetterWheel, () => Drum(LetterWheel, P(200, 260), Palette.SkyDeep));
        content.Sprite(LockWheel, () => Drum(LockWheel, WheelSize, Palette.CoralDeep));
        content.Sprite(DigitWindow, () => Drum(DigitWindow, WheelSize, Palette.VioletDeep, chevron: false));

        content.Sprite(Padlock, PadlockDrawing);
        content.Sprite(PadlockShackle, () => ShackleDrawing(PadlockShackle, P(840, 900), P(0, 150), 210, 280, 245, P(70, 80)));
        content.Sprite(Triangle, () => Corners(Triangle, 3, 90));
        content.Sprite(Square, () => Corners(Square, 4, 45));
        content.Sprite(Pentagon, () => Corners(Pentagon, 5, 90));
        content.Sprite(TriangleFigure, () => TriangleFigureDrawing(TriangleFigure, paper: true));
        content.Sprite(TriangleLines, () => TriangleFigureDrawing(TriangleLines, paper: false));
        content.Sprite(Night, NightDrawing);
        content.Sprite(NumberTile, () => new Sprite(NumberTile, P(120, 150), [
            new RoundedRect(P(0, -6), P(120, 144), 20, Palette.Shadow),
            new RoundedRect(P(0, 3), P(120, 144), 20, Palette.Paper)]));
        content.Sprite(CardNumberTile, () => new Sprite(CardNumberTile, P(120, 150), [
            new RoundedRect(P(0, 3), P(120, 144), 20, Palette.PaperShade)]));
        content.Sprite(AskTile, () => new Sprite(AskTile, P(120, 150), [
            new RoundedRect(P(0, 3), P(120, 144), 20, Palette.Gold.WithAlpha(0.18f)),
            new RoundedRectOutline(P(0, 3), P(120, 144), 20, 6, Palette.Gold)]));
        content.Sprite(AnswerTile, () => new Sprite(AnswerTile, P(120, 150), [
            new RoundedRect(P(0, -6), P(120, 144), 20, Palette.GoldDeep),
            new RoundedRect(P(0, 3), P(120, 144), 20, Palette.Gold),
            new TextShape(NextNumber, P(0, 3), TypeScale.Headline, Palette.Ink)]));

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

        content.Sprite(ShapeBoard, () => ShapeBoardDrawing(ShapeBoard, 2, 2));
        content.Sprite(ShapeBoardSix, () => ShapeBoardDrawing(ShapeBoardSix, 3, 2));
        for (int v = 0; v < ShapeCount; v++)
        {
            string tile = ShapeTile(v), given = GivenTile(v);
            int value = v;
            content.Sprite(tile, () => ShapeTileDrawing(tile, value, given: false));
            if (v > 0) content.Sprite(given, () => ShapeTileDrawing(given, value, given: true));
        }

        content.Sprite(ArrowBoard, ArrowBoardDrawing);
        content.Sprite(StarTile, () => new Sprite(StarTile, P(ArrowTileSize, ArrowTileSize), [
            new RoundedRect(Vec2.Zero, P(ArrowTileSize, ArrowTileSize), 30, Palette.InkSoft.WithAlpha(0.45f)),
            .. Draw.Star(P(0, -6), 78, Palette.GoldDeep), .. Draw.Star(P(0, 0), 76, Palette.Gold)]));
        content.Sprite(TurnMark, TurnMarkDrawing);
        for (int d = 0; d < ArrowDirections; d++)
        {
            string path = ArrowTile(d);
            int direction = d;
            content.Sprite(path, () => ArrowTileDrawing(path, direction));
        }

        content.Sprite(Desk, DeskDrawing);
        content.Sprite(SmallNote, () => NoteDrawing(SmallNote, BigNoteSize / 2, scribbles: true));
        content.Sprite(BigNote, () => NoteDrawing(BigNote, BigNoteSize, scribbles: false));
        content.Sprite(Pencil, PencilDrawing);
        content.Sprite(NoteShade, () => new Sprite(NoteShade, StageKit.BoardArea.Size, [
            new RoundedRect(Vec2.Zero, StageKit.BoardArea.Size, 60, Palette.Dim.WithAlpha(0.55f))]));

        content.Sprite(SquareGrid, () => GridDrawing(SquareGrid, 0, paper: true));
        for (int cells = 1; cells <= GridCells; cells++)
        {
            string path = MarkedGrid(cells);
            int size = cells;
            content.Sprite(path, () => GridDrawing(path, size, paper: false));
        }

        content.Sprite(Vault, VaultDrawing);
        content.Sprite(VaultShackle, () => ShackleDrawing(VaultShackle, P(760, 560), P(0, 100), 130, 175, 152, P(45, 40)));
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

    /// <summary>A lock's shackle in the lock's own frame: an arch round <paramref name="centre"/> and its two legs,
    /// which reach down far enough to stay in the body when the shackle springs up.</summary>
    static Sprite ShackleDrawing(string path, Vec2 size, Vec2 centre, float inner, float outer, float legX, Vec2 leg)
    {
        float legY = centre.Y - leg.Y / 2, mid = (inner + outer) / 2, band = (outer - inner) / 4;
        return new Sprite(path, size, [
            new Ring(centre, inner, outer, Palette.GreyDeep, 0, 180),
            new RoundedRect(P(-legX, legY - leg.Y / 2), P(leg.X, 2 * leg.Y), 0, Palette.GreyDeep),
            new RoundedRect(P(legX, legY - leg.Y / 2), P(leg.X, 2 * leg.Y), 0, Palette.GreyDeep),
            new Ring(centre, mid - band / 2, mid + band / 2, Palette.Grey, 20, 160)]);
    }

    static Sprite PadlockDrawing()
    {
        var shapes = new List<Shape>
        {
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
    /// line from end to end, so the figure is exactly its lines. On the stage it has a sheet of paper of its own;
    /// on the answer card it lies on the card.</summary>
    static Sprite TriangleFigureDrawing(string path, bool paper)
    {
        Vec2 apex = P(0, 240), left = P(-330, -220), right = P(330, -220);
        float t = 0.5f;
        var shapes = paper ? Sheet(P(800, 600)) : [];
        Vec2[][] lines =
        [
            [apex, left], [apex, right], [left, right],
            [apex, P(-110, -220)], [apex, P(110, -220)],
            [Vec2.Lerp(apex, left, t), Vec2.Lerp(apex, right, t)],
        ];
        foreach (var line in lines) shapes.Add(new Line(line[0], line[1], 10, Palette.Ink));
        return new Sprite(path, P(800, 600), shapes);
    }

    /// <summary>A sheet of paper lifted off the backdrop by its shadow.</summary>
    static List<Shape> Sheet(Vec2 size) =>
        [new RoundedRect(P(0, -12), size, 48, Palette.Shadow), new RoundedRect(Vec2.Zero, size, 48, Palette.Paper)];

    static Sprite NightDrawing()
    {
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -10), P(620, 360), 48, Palette.Shadow),
            new Gradient(Vec2.Zero, P(620, 360), 48, Palette.BackgroundBottom, Palette.VioletDeep),
        };
        shapes.AddRange(Crescent(P(-150, 60), 80, P(-115, 85), 70, Palette.Gold));
        foreach (var (x, y, r) in new[] { (40f, 110f, 22f), (170f, 40f, 30f), (230f, 130f, 16f), (90f, 10f, 14f), (-10f, 60f, 12f) })
            shapes.AddRange(Draw.Star(P(x, y), r, Palette.Paper));
        return new Sprite(Night, P(620, 360), shapes);
    }

    /// <summary>A crescent: the disc at <paramref name="centre"/> with the disc at <paramref name="bite"/> taken
    /// out of it, and nothing drawn where the bite was, so the sky shows through. The crescent is not convex, so it
    /// is drawn as thin slices across it, from one horn to the other.</summary>
    static IEnumerable<Shape> Crescent(Vec2 centre, float radius, Vec2 bite, float biteRadius, Color fill)
    {
        const int slices = 24;
        float d = (centre - bite).Length;
        var away = (centre - bite) * (1 / d);
        static float Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;
        // Where the two circles cross, on one side of the line through their centres.
        float along = (radius * radius - biteRadius * biteRadius + d * d) / (2 * d);
        var horn = centre - away * along + P(-away.Y, away.X) * MathF.Sqrt(radius * radius - along * along);
        float outerReach = MathF.Acos(Dot(horn - centre, away) / radius);
        float innerReach = MathF.Acos(Math.Clamp(Dot(horn - bite, away) / biteRadius, -1, 1));
        float facing = MathF.Atan2(away.Y, away.X);
        Vec2 On(Vec2 c, float r, float reach, float t) => c + P(MathF.Cos(facing + t * reach), MathF.Sin(facing + t * reach)) * r;
        for (int k = 0; k < slices; k++)
        {
            float t0 = -1 + 2f * k / slices, t1 = -1 + 2f * (k + 1) / slices;
            yield return new Polygon([On(centre, radius, outerReach, t0), On(centre, radius, outerReach, t1),
                On(bite, biteRadius, innerReach, t1), On(bite, biteRadius, innerReach, t0)], fill);
        }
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

    /// <summary>The board with a shaded well per box: <paramref name="bands"/> boxes down, <paramref name="stacks"/> across.</summary>
    static Sprite ShapeBoardDrawing(string path, int bands, int stacks)
    {
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -12), P(880, 880), 56, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(880, 880), 56, Palette.Ink),
        };
        // Wells 30 in from the edge and 4 apart.
        float wide = (820f - 4 * (stacks - 1)) / stacks, high = (820f - 4 * (bands - 1)) / bands;
        for (int x = 0; x < stacks; x++)
            for (int y = 0; y < bands; y++)
                shapes.Add(new RoundedRect(P(-410 + wide / 2 + x * (wide + 4), -410 + high / 2 + y * (high + 4)), P(wide, high), 30, Palette.InkSoft.WithAlpha(0.35f)));
        return new Sprite(path, P(880, 880), shapes);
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

    /// <summary>The shapes of the grids, each in its own colour as well.</summary>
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
            case 5:
                yield return Regular(c, r * 1.05f, 6, Palette.VioletDeep);
                yield return Regular(c, r * 1.05f - 10, 6, Palette.Violet);
                break;
            case 6:
                yield return Regular(c, r * 1.15f, 4, Palette.GreenDeep);
                yield return Regular(c, r * 1.15f - 14, 4, Palette.Green);
                break;
        }
    }

    static Sprite VaultDrawing()
    {
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -98), P(760, 364), 60, Palette.Shadow),
            new RoundedRect(P(0, -90), P(760, 380), 60, Palette.CoralDeep),
            new RoundedRect(P(0, -80), P(740, 360), 54, Palette.Coral),
            new RoundedRect(P(0, -90), P(640, 290), 36, Palette.CoralDeep),
        };
        return new Sprite(Vault, P(760, 560), shapes);
    }

    static Sprite ArrowBoardDrawing()
    {
        const float size = 3 * ArrowTileSize + 140;
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -12), P(size, size), 56, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(size, size), 56, Palette.Ink),
        };
        // The four corners hold no arrow: a faint dot marks each empty cell.
        float pitch = ArrowTileSize + 30;
        foreach (float x in (float[])[-pitch, pitch])
            foreach (float y in (float[])[-pitch, pitch])
                shapes.Add(new Circle(P(x, y), 14, Palette.InkSoft.WithAlpha(0.5f)));
        return new Sprite(ArrowBoard, P(size, size), shapes);
    }

    /// <summary>A raised tile with a thick arrow from its centre outwards; the head's tip is the point of the
    /// drawing farthest from the centre.</summary>
    static Sprite ArrowTileDrawing(string path, int direction)
    {
        float s = ArrowTileSize;
        // Drawn pointing up, then turned a quarter clockwise per step.
        float a = -direction * MathF.PI / 2;
        Vec2 Turn(Vec2 p) => P(p.X * MathF.Cos(a) - p.Y * MathF.Sin(a), p.X * MathF.Sin(a) + p.Y * MathF.Cos(a));
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -6), P(s, s - 6), 30, Palette.PaperShade),
            new RoundedRect(P(0, 3), P(s, s - 6), 30, Palette.Paper),
            new Line(Turn(P(0, -62)), Turn(P(0, 16)), 30, Palette.CoralDeep),
            new Polygon([Turn(P(-48, 10)), Turn(P(48, 10)), Turn(P(0, 74))], Palette.CoralDeep),
            new Line(Turn(P(0, -58)), Turn(P(0, 14)), 18, Palette.Coral),
            new Polygon([Turn(P(-34, 16)), Turn(P(34, 16)), Turn(P(0, 64))], Palette.Coral),
        };
        return new Sprite(path, P(s, s), shapes);
    }

    /// <summary>A small curved arrow going clockwise: a tap turns the tile this way.</summary>
    static Sprite TurnMarkDrawing()
    {
        var shapes = new List<Shape>
        {
            new Circle(Vec2.Zero, 26, Palette.Ink),
            new Ring(Vec2.Zero, 10, 16, Palette.White, -30, 200),
            new Polygon([P(8, -2), P(26, -2), P(17, -18)], Palette.White),
        };
        return new Sprite(TurnMark, P(56, 56), shapes);
    }

    /// <summary>A wooden desk top seen from above: planks with a little grain.</summary>
    static Sprite DeskDrawing()
    {
        var size = P(960, 540);
        var wood = Color.Lerp(Palette.Orange, Palette.Ink, 0.45f);
        var dark = Color.Lerp(Palette.OrangeDeep, Palette.Ink, 0.62f);
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -14), size, 44, Palette.Shadow),
            new RoundedRect(P(0, -6), size, 44, dark),
            new RoundedRect(P(0, 2), size - P(0, 8), 40, wood),
        };
        for (int plank = 1; plank < 4; plank++)
        {
            float y = -size.Y / 2 + plank * size.Y / 4;
            shapes.Add(new Line(P(-size.X / 2 + 8, y), P(size.X / 2 - 8, y), 5, dark));
        }
        foreach (var (x, y, w) in new[] { (-250f, 190f, 220f), (180f, 60f, 300f), (-120f, -80f, 260f), (300f, -190f, 180f) })
            shapes.Add(new Line(P(x - w / 2, y), P(x + w / 2, y), 3, dark.WithAlpha(0.5f)));
        return new Sprite(Desk, size, shapes);
    }

    /// <summary>A sticky note with a pin; the small one carries scribbles, the big one has room for its words.</summary>
    static Sprite NoteDrawing(string path, Vec2 size, bool scribbles)
    {
        float k = size.X / BigNoteSize.X;
        var paper = Color.Lerp(Palette.Gold, Palette.Paper, 0.55f);
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -10 * k), size - P(0, 6 * k), 14 * k, Palette.Shadow),
            new RoundedRect(P(0, 0), size - P(0, 6 * k), 14 * k, paper),
            new RoundedRect(P(0, size.Y / 2 - 40 * k), P(size.X - 12 * k, 56 * k), 10 * k, Palette.Gold.WithAlpha(0.5f)),
            new Circle(P(0, size.Y / 2 - 36 * k), 20 * k, Palette.CoralDeep),
            new Circle(P(-5 * k, size.Y / 2 - 31 * k), 7 * k, Color.White.WithAlpha(0.6f)),
        };
        if (scribbles)
        {
            foreach (var (y, w) in new[] { (50f, 330f), (-20f, 380f), (-90f, 260f) })
                shapes.Add(new Line(P(-w / 2 * k, y * k), P(w / 2 * k, y * k), 16 * k, Palette.InkSoft.WithAlpha(0.7f)));
            shapes.Add(new Circle(P(150 * k, -90 * k), 14 * k, Palette.InkSoft.WithAlpha(0.7f)));
        }
        return new Sprite(path, size, shapes);
    }

    static Sprite PencilDrawing()
    {
        var shapes = new List<Shape>
        {
            new Line(P(-150, -6), P(120, -6), 34, Palette.Shadow),
            new Line(P(-150, 0), P(110, 0), 34, Palette.Gold),
            new Line(P(-150, 8), P(110, 8), 8, Palette.GoldDeep),
            new RoundedRect(P(-160, 0), P(40, 34), 8, Palette.Coral),
            new RoundedRect(P(-132, 0), P(20, 36), 0, Palette.Grey),
            new Polygon([P(110, -17), P(160, 0), P(110, 17)], Palette.Paper),
            new Polygon([P(146, -5), P(160, 0), P(146, 5)], Palette.Ink),
        };
        return new Sprite(Pencil, P(340, 60), shapes);
    }

    /// <summary>The square grid: each line is one straight stroke from end to end, so the figure is exactly its
    /// lines; <paramref name="marked"/> cells square are filled in from the top left. On the stage it has a sheet
    /// of paper of its own; on the answer card it lies on the card.</summary>
    static Sprite GridDrawing(string path, int marked, bool paper)
    {
        float half = GridCells * GridPitch / 2, reach = half + 6;
        var size = P(2 * half + 120, 2 * half + 120);
        var shapes = paper ? Sheet(size) : [];
        if (marked > 0)
        {
            float side = marked * GridPitch;
            shapes.Add(new RoundedRect(P(-half + side / 2, half - side / 2), P(side, side), 0, Palette.Gold));
        }
        for (int i = 0; i <= GridCells; i++)
        {
            float at = -half + i * GridPitch;
            shapes.Add(new Line(P(-reach, at), P(reach, at), 12, Palette.Ink));
            shapes.Add(new Line(P(at, -reach), P(at, reach), 12, Palette.Ink));
        }
        return new Sprite(path, size, shapes);
    }
}
