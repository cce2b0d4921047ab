using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the sequence entry and single-control stages.</summary>
public static class SequenceSprites
{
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

    /// <summary>The paints of stage 58; the templates write each one's name on it, so the colour is never the only cue.</summary>
    public static readonly (string Name, Color Colour)[] Paints =
    [
        ("Red", Palette.Coral), ("Orange", Palette.Orange), ("Yellow", Palette.Gold),
        ("Green", Palette.Green), ("Blue", Palette.Sky), ("Purple", Palette.Violet),
    ];

    /// <summary>A slot not painted yet: a faint ghost of the slot on the backdrop.</summary>
    public static readonly Color EmptySlot = Color.White.WithAlpha(0.55f);

    public static string PaintButton(int paint) => "i/58_btn_" + Paints[paint].Name.ToLowerInvariant();
    public static string PaintChip(int paint) => "i/58_chip_" + Paints[paint].Name.ToLowerInvariant();

    public static void Register(ContentRegistry content)
    {
        content.Sprite(SliderTrack, TrackDrawing);
        content.Sprite(SliderKnob, () => new Sprite(SliderKnob, KnobSize, [
            .. RaisedDisc(KnobSize.X / 2, Palette.Orange, Palette.OrangeDeep, 12),
            new Polygon([P(-22, -34), P(40, 6), P(-22, 46)], Color.White)]));
        content.Sprite(SumOff, () => new Sprite(SumOff, SumSize, [.. Tile(SumSize, Palette.Paper, Palette.PaperShade, 16)]));
        content.Sprite(SumOn, () => new Sprite(SumOn, SumSize, [.. Tile(SumSize, Palette.Gold, Palette.GoldDeep, 6), .. Tick(P(158, 64), 30)]));
        content.Sprite(Card, () => new Sprite(Card, CardSize, [.. Tile(CardSize, Palette.Paper, Palette.PaperShade, 14, 28)]));
        content.Sprite(CardPicked, () => new Sprite(CardPicked, CardSize, [
            .. Tile(CardSize, Palette.Gold, Palette.GoldDeep, 6, 28),
            new RoundedRectOutline(P(0, 3), CardSize - P(16, 22), 22, 8, Palette.OrangeDeep),
            .. Tick(P(56, 86), 26)]));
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

    /// <summary>A raised rounded tile: a darker base a little lower and the face; a low depth reads as pressed.</summary>
    static IEnumerable<Shape> Tile(Vec2 size, Color face, Color edge, float depth, float radius = 40)
    {
        var faceSize = size - P(0, 16);
        yield return new RoundedRect(P(0, -8), faceSize, radius, edge);
        yield return new RoundedRect(P(0, -8 + depth), faceSize, radius, face);
    }

    /// <summary>A tick in a green disc: what marks a chosen tile besides its colour.</summary>
    static IEnumerable<Shape> Tick(Vec2 center, float radius)
    {
        yield return new Circle(center, radius, Palette.GreenDeep);
        yield return new Line(center + P(-radius * 0.45f, 0), center + P(-radius * 0.1f, -radius * 0.38f), radius * 0.22f, Color.White);
        yield return new Line(center + P(-radius * 0.1f, -radius * 0.38f), center + P(radius * 0.5f, radius * 0.4f), radius * 0.22f, Color.White);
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
}
