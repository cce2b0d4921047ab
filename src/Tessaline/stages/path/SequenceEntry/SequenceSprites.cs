using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the sequence entry and single-control stages.</summary>
public static class SequenceSprites
{
    public const string FigureCard = "i/4_card";
    public const string FigurePicked = "i/4_picked";
    public const string PlanetOff = "i/7_off";
    public const string PlanetOn = "i/7_on";
    public const string Sun = "i/7_sun";
    public const string Cloud = "i/31_cloud";
    public const string SliderTrack = "i/1_track";
    public const string SliderKnob = "i/1_knob";
    public const string SumOff = "i/11_off";
    public const string SumOn = "i/11_on";
    public const string Card = "i/16_card";
    public const string CardPicked = "i/16_picked";
    public const string PaintSlot = "i/58_slot";
    public const string Bubble = "i/59_bubble";

    public static readonly Vec2 TrackSize = P(920, 200);
    public static readonly Vec2 KnobSize = P(180, 180);
    public static readonly Vec2 SumSize = P(400, 200);
    public static readonly Vec2 CardSize = P(190, 250);
    public static readonly Vec2 PaintButtonSize = P(280, 150);
    public static readonly Vec2 PaintChipSize = P(220, 110);
    public static readonly Vec2 PaintSlotSize = P(200, 130);
    public const float BubbleSize = 240;
    public static readonly Vec2 FigureCardSize = P(290, 370);
    public static readonly Vec2 FigureSize = P(220, 250);
    public static readonly Vec2 PlanetTileSize = P(420, 200);
    public const float PlanetSize = 150;

    /// <summary>The planets that stage 7 shows, each with its own look; the tiles name them as well.</summary>
    public static readonly string[] Planets = ["Mercury", "Venus", "Earth", "Mars", "Jupiter", "Saturn"];

    /// <summary>The bands of the rainbow, outermost first: how far out each reaches and how thick it is.</summary>
    public const float RainbowOuter = 440, RainbowBand = 60, RainbowGap = 4;

    /// <summary>The paints of stages 58 and 31, in rainbow order; the templates write each one's name on it, so the colour is never the only cue.</summary>
    public static readonly (string Name, Color Colour)[] Paints =
    [
        ("Red", Palette.Coral), ("Orange", Palette.Orange), ("Yellow", Palette.Gold),
        ("Green", Palette.Green), ("Blue", Palette.Sky), ("Purple", Palette.Violet),
    ];

    /// <summary>A slot not painted yet: a faint ghost of the slot on the backdrop.</summary>
    public static readonly Color EmptySlot = Color.White.WithAlpha(0.55f);

    /// <summary>A rainbow band not painted yet: fainter, so the painted bands stand out against it.</summary>
    public static readonly Color EmptyBand = Color.White.WithAlpha(0.2f);

    /// <summary>The colours of stage 4's figures: a face and a deeper edge.</summary>
    public static readonly (Color Face, Color Deep)[] FigureColours =
        [(Palette.Teal, Palette.TealDeep), (Palette.Violet, Palette.VioletDeep), (Palette.Coral, Palette.CoralDeep), (Palette.Orange, Palette.OrangeDeep)];

    public static string Planet(string name) => "i/7_" + name.ToLowerInvariant();

    /// <summary>Band <paramref name="band"/> of the rainbow, a white arc that the stage tints with its paint.</summary>
    public static string RainbowBandSprite(int band) => "i/31_band" + band;

    public static float BandOuter(int band) => RainbowOuter - band * RainbowBand;

    public static string PaintButton(int paint) => "i/58_btn_" + Paints[paint].Name.ToLowerInvariant();
    public static string PaintChip(int paint) => "i/58_chip_" + Paints[paint].Name.ToLowerInvariant();

    public static void Register(ContentRegistry content)
    {
        content.Sprite(SliderTrack, TrackDrawing);
        content.Sprite(SliderKnob, () => new Sprite(SliderKnob, KnobSize, [
            .. RaisedDisc(KnobSize.X / 2, Palette.Orange, Palette.OrangeDeep, 12),
            new Polygon([P(-22, -34), P(40, 6), P(-22, 46)], Color.White)]));
        content.Sprite(SumOff, () => new Sprite(SumOff, SumSize, [.. Tile(SumSize, Palette.Paper, Palette.PaperShade, 16)]));
        content.Sprite(SumOn, () => new Sprite(SumOn, SumSize, [.. PressedTile(SumSize, 40)]));
        content.Sprite(Card, () => CardDrawing(Card, CardSize, picked: false));
        content.Sprite(CardPicked, () => CardDrawing(CardPicked, CardSize, picked: true));
        content.Sprite(FigureCard, () => CardDrawing(FigureCard, FigureCardSize, picked: false));
        content.Sprite(FigurePicked, () => CardDrawing(FigurePicked, FigureCardSize, picked: true));
        content.Sprite(PlanetOff, () => new Sprite(PlanetOff, PlanetTileSize, [.. Tile(PlanetTileSize, Palette.Paper, Palette.PaperShade, 16)]));
        content.Sprite(PlanetOn, () => new Sprite(PlanetOn, PlanetTileSize, [.. PressedTile(PlanetTileSize, 40)]));
        content.Sprite(Sun, SunDrawing);
        foreach (string planet in Planets)
        {
            string path = Planet(planet);
            content.Sprite(path, () => new Sprite(path, P(PlanetSize, PlanetSize), PlanetDrawing(planet)));
        }
        for (int band = 0; band < Paints.Length; band++)
        {
            string path = RainbowBandSprite(band);
            float outer = BandOuter(band);
            content.Sprite(path, () => new Sprite(path, P(2 * outer, outer), [
                new Ring(P(0, -outer / 2), outer - RainbowBand + RainbowGap, outer, Color.White, 0, 180)]));
        }
        content.Sprite(Cloud, CloudDrawing);
        content.Sprite(PaintSlot, () => new Sprite(PaintSlot, PaintSlotSize, [
            new RoundedRect(Vec2.Zero, PaintSlotSize, 28, Color.White),
            new RoundedRect(P(0, 30), PaintSlotSize - P(40, 94), 14, Color.White.WithAlpha(0.5f))]));
        for (int i = 0; i < Paints.Length; i++)
        {
            var colour = Paints[i].Colour;
            string button = PaintButton(i), chip = PaintChip(i);
            var deep = Color.Lerp(colour, Palette.Ink, 0.3f);
            content.Sprite(button, () => new Sprite(button, PaintButtonSize, [.. Tile(PaintButtonSize, colour, deep, 14)]));
            // A chip is flat, so it never reads as one more button.
            content.Sprite(chip, () => new Sprite(chip, PaintChipSize, [new RoundedRect(Vec2.Zero, PaintChipSize, 55, colour)]));
        }
        content.Sprite(Bubble, () => new Sprite(Bubble, P(BubbleSize, BubbleSize), [
            new Circle(Vec2.Zero, 120, Palette.Sky.WithAlpha(0.3f)),
            new Ring(Vec2.Zero, 110, 120, Palette.Sky),
            new Ring(Vec2.Zero, 86, 96, Color.White.WithAlpha(0.5f), 110, 160),
            new Circle(P(-56, 62), 14, Color.White.WithAlpha(0.8f))]));
    }

    /// <summary>Registers the drawing of one of stage 4's figures under its path.</summary>
    public static void RegisterFigure(ContentRegistry content, TwinFigure figure) =>
        content.Sprite(figure.Path, () => new Sprite(figure.Path, FigureSize, FigureDrawing(figure)));

    /// <summary>A playing card; a picked one is pressed in.</summary>
    static Sprite CardDrawing(string path, Vec2 size, bool picked) =>
        new(path, size, picked ? [.. PressedTile(size, 28)] : [.. Tile(size, Palette.Paper, Palette.PaperShade, 14, 28)]);

    /// <summary>A raised rounded tile: a darker base a little lower and the face; a low depth reads as pressed.</summary>
    static IEnumerable<Shape> Tile(Vec2 size, Color face, Color edge, float depth, float radius = 40)
    {
        var faceSize = size - P(0, 16);
        yield return new RoundedRect(P(0, -8), faceSize, radius, edge);
        yield return new RoundedRect(P(0, -8 + depth), faceSize, radius, face);
    }

    /// <summary>A tile that is picked or pressed in turn: gold, sunk low, with a bold ring round its face. It says
    /// "chosen", not "right", and the ring shows it without the colour.</summary>
    static IEnumerable<Shape> PressedTile(Vec2 size, float radius)
    {
        const float depth = 6;
        foreach (var shape in Tile(size, Palette.Gold, Palette.GoldDeep, depth, radius)) yield return shape;
        yield return SelectedRing(P(0, -8 + depth), size - P(0, 16), radius);
    }

    static Sprite TrackDrawing()
    {
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -8), TrackSize - P(0, 8), 96, Palette.Shadow),
            new RoundedRect(P(0, 4), TrackSize - P(0, 8), 96, Palette.PaperShade),
            new RoundedRect(P(0, 4), TrackSize - P(28, 36), 82, Palette.Ink),
        };
        // Chevrons point the way from the ball to the star.
        for (int i = 0; i < 5; i++)
        {
            float x = -230 + i * 110;
            var colour = Palette.Gold.WithAlpha(0.25f + 0.12f * i);
            shapes.Add(new Line(P(x - 18, 34), P(x + 14, 4), 14, colour));
            shapes.Add(new Line(P(x + 14, 4), P(x - 18, -26), 14, colour));
        }
        shapes.Add(new Ring(P(360, 4), 66, 80, Palette.Gold));
        shapes.AddRange(Star(P(360, 4), 50, Palette.Gold));
        return new Sprite(SliderTrack, TrackSize, shapes);
    }

    /// <summary>A little figure standing on its feet: every feature is a shape, so two figures never differ by
    /// colour alone.</summary>
    static List<Shape> FigureDrawing(TwinFigure figure)
    {
        var (face, deep) = FigureColours[figure.Colour];
        var shapes = new List<Shape> { new RoundedRect(P(0, -112), P(160, 20), 10, Palette.Shadow) };
        foreach (float side in (float[])[-1, 1])
            shapes.Add(new RoundedRect(P(side * 36, -98), P(54, 30), 15, deep));
        if (figure.Ears)
        {
            shapes.Add(new Polygon([P(-66, 30), P(-18, 56), P(-58, 112)], deep));
            shapes.Add(new Polygon([P(66, 30), P(58, 112), P(18, 56)], deep));
        }
        else
        {
            foreach (float side in (float[])[-1, 1])
            {
                shapes.Add(new Line(P(side * 20, 50), P(side * 44, 104), 9, deep));
                // Ringed, so the bobble still shows on a gold card.
                shapes.Add(new Circle(P(side * 44, 104), 16, deep));
                shapes.Add(new Circle(P(side * 44, 105), 11, Palette.Gold));
            }
        }
        foreach (float side in (float[])[-1, 1])
            shapes.Add(new Line(P(side * 66, -34), P(side * 92, -62), 20, deep));
        if (figure.Square)
        {
            shapes.Add(new RoundedRect(P(0, -19), P(156, 152), 40, deep));
            shapes.Add(new RoundedRect(P(0, -13), P(146, 144), 36, face));
        }
        else
        {
            shapes.Add(new Circle(P(0, -19), 78, deep));
            shapes.Add(new Circle(P(0, -14), 73, face));
        }
        shapes.Add(new Circle(P(0, -50), 36, Color.White.WithAlpha(0.22f)));
        float[] eyes = figure.Eyes == 1 ? [0] : [-29, 29];
        float eye = figure.Eyes == 1 ? 30 : 21;
        foreach (float x in eyes)
        {
            shapes.Add(new Circle(P(x, 14), eye, Color.White));
            shapes.Add(new Circle(P(x + 3, 11), eye * 0.48f, Palette.Ink));
            shapes.Add(new Circle(P(x + 7, 17), eye * 0.18f, Color.White));
        }
        if (figure.Open)
        {
            shapes.Add(new Circle(P(0, -36), 17, Palette.Ink));
            shapes.Add(new Circle(P(0, -44), 8, Palette.Coral));
        }
        else
        {
            shapes.Add(new Ring(P(0, -24), 17, 24, Palette.Ink, 205, 335));
        }
        return shapes;
    }

    static Sprite SunDrawing()
    {
        var shapes = new List<Shape>();
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30 * MathF.PI / 180, half = 0.13f;
            Vec2 Dir(float angle, float r) => P(MathF.Cos(angle), MathF.Sin(angle)) * r;
            shapes.Add(new Polygon([Dir(a - half, 80), Dir(a, i % 2 == 0 ? 120 : 106), Dir(a + half, 80)], i % 2 == 0 ? Palette.Gold : Palette.Orange));
        }
        shapes.Add(new Circle(Vec2.Zero, 88, Palette.GoldDeep));
        shapes.Add(new Circle(P(0, 3), 84, Palette.Gold));
        shapes.Add(new Circle(P(-46, 40), 14, Color.White.WithAlpha(0.45f)));
        return new Sprite(Sun, P(240, 240), shapes);
    }

    /// <summary>Each planet as a schoolbook draws it: grey and cratered Mercury, pale Venus, blue Earth with
    /// land, red Mars with its white cap, banded Jupiter with its spot and Saturn with its rings.</summary>
    static List<Shape> PlanetDrawing(string planet)
    {
        var shapes = new List<Shape>();
        void Globe(float radius, Color deep, Color face)
        {
            shapes.Add(new Circle(P(0, -3), radius, deep));
            shapes.Add(new Circle(P(0, 0), radius - 4, face));
        }
        switch (planet)
        {
            case "Mercury":
                Globe(44, Palette.GreyDeep, Palette.Grey);
                foreach (var (x, y, r) in new[] { (-14f, 14f, 9f), (16f, -8f, 7f), (-6f, -22f, 5f), (20f, 20f, 4f) })
                    shapes.Add(new Circle(P(x, y), r, Palette.GreyDeep));
                break;
            case "Venus":
                var pale = Color.Lerp(Palette.Gold, Palette.Paper, 0.45f);
                Globe(56, Palette.GoldDeep, pale);
                shapes.Add(new Ring(P(-8, 6), 24, 32, Palette.Paper.WithAlpha(0.7f), 20, 200));
                shapes.Add(new Ring(P(10, -8), 24, 32, Palette.Paper.WithAlpha(0.7f), 200, 380));
                break;
            case "Earth":
                Globe(58, Palette.SkyDeep, Palette.Sky);
                shapes.Add(new Polygon([P(-36, -4), P(-6, -20), P(4, 10), P(-18, 34), P(-40, 22)], Palette.Green));
                shapes.Add(new Polygon([P(12, -40), P(38, -24), P(30, 2), P(14, -10)], Palette.Green));
                shapes.AddRange(Band(54, 44, 53.5f, Color.White));
                shapes.Add(new Line(P(8, 24), P(40, 30), 8, Color.White.WithAlpha(0.8f)));
                break;
            case "Mars":
                var rust = Color.Lerp(Palette.Coral, Palette.Orange, 0.5f);
                Globe(50, Palette.CoralDeep, rust);
                shapes.Add(new Circle(P(-14, -8), 13, Palette.CoralDeep));
                shapes.Add(new Circle(P(18, 10), 8, Palette.CoralDeep));
                shapes.Add(new Circle(P(8, -28), 6, Palette.CoralDeep));
                shapes.AddRange(Band(46, 34, 45.5f, Color.White));
                break;
            case "Jupiter":
                var cream = Color.Lerp(Palette.Orange, Palette.Paper, 0.55f);
                Globe(68, Palette.OrangeDeep, cream);
                shapes.AddRange(Band(64, 22, 36, Palette.Orange));
                shapes.AddRange(Band(64, -12, 4, Palette.Orange));
                shapes.AddRange(Band(64, -44, -32, Palette.OrangeDeep));
                shapes.Add(new Circle(P(22, -24), 11, Palette.CoralDeep));
                break;
            case "Saturn":
                var ring = Color.Lerp(Palette.GoldDeep, Palette.Paper, 0.3f);
                shapes.AddRange(RingHalf(back: true, ring));
                Globe(42, Palette.GoldDeep, Palette.Gold);
                shapes.AddRange(Band(38, -2, 10, Palette.GoldDeep.WithAlpha(0.6f)));
                shapes.AddRange(RingHalf(back: false, ring));
                break;
        }
        return shapes;
    }

    /// <summary>The part of a disc of <paramref name="radius"/> between two heights: a strip of a disc is convex,
    /// so one polygon draws it.</summary>
    static IEnumerable<Shape> Band(float radius, float bottom, float top, Color fill)
    {
        const int steps = 6;
        var points = new List<Vec2>();
        for (int i = 0; i <= steps; i++)
        {
            float y = bottom + (top - bottom) * i / steps;
            points.Add(P(MathF.Sqrt(radius * radius - y * y), y));
        }
        for (int i = steps; i >= 0; i--)
        {
            float y = bottom + (top - bottom) * i / steps;
            points.Add(P(-MathF.Sqrt(radius * radius - y * y), y));
        }
        yield return new Polygon([.. points], fill);
    }

    /// <summary>Saturn's tilted ring as short strokes: the half behind the globe, or the half in front of it.</summary>
    static IEnumerable<Shape> RingHalf(bool back, Color fill)
    {
        const int steps = 16;
        const float tilt = -0.3f;
        Vec2 At(float t)
        {
            var p = P(MathF.Cos(t) * 70, MathF.Sin(t) * 18);
            return P(p.X * MathF.Cos(tilt) - p.Y * MathF.Sin(tilt), p.X * MathF.Sin(tilt) + p.Y * MathF.Cos(tilt));
        }
        float from = back ? 0 : MathF.PI;
        for (int i = 0; i < steps; i++)
            yield return new Line(At(from + MathF.PI * i / steps), At(from + MathF.PI * (i + 1) / steps), 9, fill);
    }

    static Sprite CloudDrawing()
    {
        var shapes = new List<Shape> { new RoundedRect(P(0, -40), P(300, 80), 40, Palette.Shadow) };
        foreach (var (x, y, r) in new[] { (-100f, -20f, 56f), (-30f, 20f, 74f), (60f, 6f, 64f), (118f, -24f, 44f) })
            shapes.Add(new Circle(P(x, y), r, Palette.PaperShade));
        shapes.Add(new RoundedRect(P(0, -42), P(300, 76), 38, Palette.PaperShade));
        foreach (var (x, y, r) in new[] { (-100f, -14f, 52f), (-30f, 26f, 70f), (60f, 12f, 60f), (118f, -18f, 40f) })
            shapes.Add(new Circle(P(x, y), r, Palette.Paper));
        shapes.Add(new RoundedRect(P(0, -36), P(292, 68), 34, Palette.Paper));
        return new Sprite(Cloud, P(340, 220), shapes);
    }
}

/// <summary>One of stage 4's little figures: body, eyes, what grows on its head, mouth and colour. Two figures
/// with the same features are drawn alike and share a path.</summary>
public readonly record struct TwinFigure(bool Square, int Eyes, bool Ears, bool Open, int Colour)
{
    public string Path => $"i/4_{(Square ? "square" : "round")}{Eyes}_{(Ears ? "ears" : "antennae")}_{(Open ? "open" : "smile")}_{Colour}";
}
