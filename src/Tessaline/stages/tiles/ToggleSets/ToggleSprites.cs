/*
 * Draws the pictures of the pick-a-set stages from shapes and registers each under a path that the
 * stage templates later ask for. ToggleTemplates hands Register its list of numbers, and Register
 * ties each path to a function that builds the Sprite. Shapes are listed back to front, with y
 * pointing up and positions measured from the sprite's middle, so reordering a list changes what
 * covers what. The templates also use the sizes here to fit their labels.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the toggle sets: the things that float or sink, the prime tiles, the even-number
/// tiles and the lamps of the lamp grid.</summary>
public static class ToggleSprites
{
    /// <summary>
    /// A path is both the key a drawing is registered under and the name its Sprite carries, so the
    /// two must agree. The number in it is the stage in ToggleTemplates.Family that shows the
    /// drawing.
    /// </summary>
    public const string Pool = "i/36_pool";
    public const string ThingSlot = "i/36_slot";
    public const string NumberSlot = "i/42_slot";
    public const string NumberBoard = "i/42_board";
    public const string EvenOff = "i/29_off";
    public const string EvenOn = "i/29_on";
    public const string LampBoard = "i/56_board";
    public const string LampOff = "i/56_off";
    public const string LampOn = "i/56_on";

    public static readonly Vec2 ThingSize = P(220, 200);
    /// <summary>
    /// FloatingBoard sets slots 300 by 310 apart, so this size leaves gaps of 30 and 20; a larger
    /// slot needs wider spacing there.
    /// </summary>
    public static readonly Vec2 ThingSlotSize = P(270, 290);
    public static readonly Vec2 NumberTileSize = P(190, 190);
    public static readonly Vec2 EvenTileSize = P(200, 200);
    /// <summary>
    /// Lamps stand 70 apart, so neighbouring sprites overlap by 2, but the drawn round has radius
    /// 30 and still leaves 10 between lamps.
    /// </summary>
    public const float LampSize = 72;

    static readonly Color Wood = Color.Lerp(Palette.OrangeDeep, Palette.Ink, 0.45f);
    static readonly Color WoodLight = Color.Lerp(Palette.Orange, Palette.Paper, 0.35f);

    /// <summary>The things of the floating stage, by item: each name goes under its picture.</summary>
    public static readonly string[] Things = ["Stone", "Duck", "Apple", "Log", "Key", "Ice cube", "Anchor", "Ball", "Coin"];

    /// <summary>
    /// Item 5, "Ice cube", gives i/36_icecube. Names must stay distinct once spaces and case are
    /// dropped.
    /// </summary>
    public static string Thing(int item) => "i/36_" + Things[item].Replace(" ", "").ToLowerInvariant();

    /// <summary>A number tile of the prime stage: the number is part of the drawing, so it goes when the tile does.</summary>
    public static string NumberTile(int number) => "i/42_" + number;

    public static void Register(ContentRegistry content, IEnumerable<int> numberTiles)
    {
        content.Sprite(Pool, PoolDrawing);
        // The dark band backs the name that FloatingBoard writes at y -112. The thing sits 30
        // above the slot's middle, so its 200 height ends at -70, clear of the band's top at -85.
        content.Sprite(ThingSlot, () => new Sprite(ThingSlot, ThingSlotSize, [
            new RoundedRect(Vec2.Zero, ThingSlotSize, 34, Palette.Paper.WithAlpha(0.16f)),
            new RoundedRectOutline(Vec2.Zero, ThingSlotSize, 34, 5, Palette.Paper.WithAlpha(0.45f)),
            new RoundedRect(P(0, -112), P(ThingSlotSize.X - 24, 54), 24, Palette.Ink.WithAlpha(0.55f))]));
        // Same order as Things, because the loop pairs them by index. A name added to Things alone
        // would run past the end of this array.
        Func<Sprite>[] things = [Stone, Duck, Apple, Log, Key, IceCube, Anchor, Ball, CoinThing];
        for (int i = 0; i < Things.Length; i++) content.Sprite(Thing(i), things[i]);

        content.Sprite(NumberBoard, () => Panel(NumberBoard, P(940, 900), Palette.VioletDeep));
        // As large as the tile and placed at the same spot, so a lit tile covers it and a faded
        // one uncovers it.
        content.Sprite(NumberSlot, () => new Sprite(NumberSlot, NumberTileSize, [
            new RoundedRect(Vec2.Zero, NumberTileSize, 32, Palette.Ink.WithAlpha(0.5f)),
            new RoundedRectOutline(Vec2.Zero, NumberTileSize, 32, 5, Palette.Paper.WithAlpha(0.35f))]));
        foreach (int number in numberTiles)
        {
            string path = NumberTile(number);
            content.Sprite(path, () => new Sprite(path, NumberTileSize, [
                .. RaisedTile(NumberTileSize, Palette.Paper, Palette.PaperShade),
                new TextShape(number.ToString(), P(0, 4), 92, Palette.Ink)]));
        }

        // GS56 swaps these two on one image, so they share a size, and neither holds a number:
        // EvenTile lays that on top as text, which stays through the swap.
        content.Sprite(EvenOff, () => new Sprite(EvenOff, EvenTileSize, [.. RaisedTile(EvenTileSize, Palette.Paper, Palette.PaperShade)]));
        // The ring repeats the face of RaisedTile (6 up, 12 shorter, corner 30), so change them
        // together.
        content.Sprite(EvenOn, () => new Sprite(EvenOn, EvenTileSize, [
            .. RaisedTile(EvenTileSize, Palette.Gold, Palette.GoldDeep),
            SelectedRing(P(0, 6), EvenTileSize - P(0, 12), 30)]));

        content.Sprite(LampBoard, () => Panel(LampBoard, P(960, 640), Palette.Ink));
        content.Sprite(LampOff, () => new Sprite(LampOff, P(LampSize, LampSize), [
            new Circle(Vec2.Zero, 30, Palette.BackgroundBottom),
            new Ring(Vec2.Zero, 26, 30, Palette.GreyDeep)]));
        content.Sprite(LampOn, LitLamp);
    }

    /// <summary>A raised square tile: a darker base a little lower and the face.</summary>
    static IEnumerable<Shape> RaisedTile(Vec2 size, Color face, Color edge)
    {
        // Shifted 6 down and 6 up, the two layers fill the tile's height exactly: for 190, the
        // base spans -95 to 83 and the face -83 to 95, which leaves 12 of the base in view.
        var faceSize = size - P(0, 12);
        yield return new RoundedRect(P(0, -6), faceSize, 30, edge);
        yield return new RoundedRect(P(0, 6), faceSize, 30, face);
    }

    /// <summary>
    /// The size is only the drawn one: PrimeBoard places its 900-high panel at 760, and LampGrid
    /// derives the height from its rows, 560 for five.
    /// </summary>
    static Sprite Panel(string path, Vec2 size, Color fill) => new(path, size, [
        new RoundedRect(P(0, -10), size, 48, Palette.Shadow),
        new RoundedRect(Vec2.Zero, size, 48, fill),
        new RoundedRectOutline(Vec2.Zero, size, 48, 6, Color.White.WithAlpha(0.12f))]);

    /// <summary>A lit lamp: a bright face and a ring of rays, so it reads as on without its colour. It keeps within
    /// the off lamp's round, so lit neighbours keep the gap that dark ones have.</summary>
    static Sprite LitLamp()
    {
        var shapes = new List<Shape> { new Circle(Vec2.Zero, 30, Palette.Gold.WithAlpha(0.3f)) };
        for (int i = 0; i < 8; i++)
        {
            // For i = 2 the angle is 90 degrees and the ray runs straight up from 22 to 28,
            // outside the face of radius 19 and inside the round of 30.
            float a = i * 45f * MathF.PI / 180f;
            var dir = P(MathF.Cos(a), MathF.Sin(a));
            shapes.Add(new Line(dir * 22, dir * 28, 4, Palette.Gold));
        }
        shapes.Add(new Circle(Vec2.Zero, 19, Palette.GoldDeep));
        shapes.Add(new Circle(P(0, 1), 16, Palette.Gold));
        shapes.Add(new Circle(P(-5, 6), 5, Color.White.WithAlpha(0.8f)));
        return new Sprite(LampOn, P(LampSize, LampSize), shapes);
    }

    static Sprite PoolDrawing()
    {
        var size = P(960, 1020);
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -10), size, 56, Palette.Shadow),
            new Gradient(Vec2.Zero, size, 56, Palette.SkyDeep, Color.Lerp(Palette.SkyDeep, Palette.Ink, 0.55f)),
        };
        // The centres lie 10 above the pool's top edge at 510, but only the arc from 200 to 340
        // degrees, around straight down, is drawn, so each ripple hangs inside the pool.
        for (int i = 0; i < 6; i++)
            shapes.Add(new Ring(P(-400 + i * 160, 520), 60, 68, Color.White.WithAlpha(0.35f), 200, 340));
        return new Sprite(Pool, size, shapes);
    }

    /// <summary>
    /// The shadow is the stone's outline moved 12 down, point by point, so a change to one outline
    /// belongs in both.
    /// </summary>
    static Sprite Stone() => new(Thing(0), ThingSize, [
        new Polygon([P(-86, -62), P(-20, -78), P(66, -70), P(96, -20), P(60, 42), P(-16, 58), P(-80, 18)], Palette.Shadow),
        new Polygon([P(-86, -50), P(-20, -66), P(66, -58), P(96, -8), P(60, 54), P(-16, 70), P(-80, 30)], Palette.GreyDeep),
        new Polygon([P(-60, -20), P(-10, -40), P(50, -30), P(70, 0), P(40, 42), P(-16, 52), P(-58, 26)], Palette.Grey),
        new Circle(P(-22, 30), 10, Color.White.WithAlpha(0.5f))]);

    static Sprite Duck() => new(Thing(1), ThingSize, [
        new Polygon([P(-96, 10), P(-60, -30), P(-40, 20)], Palette.GoldDeep),
        new Circle(P(-6, -34), 66, Palette.GoldDeep),
        new Circle(P(-6, -28), 64, Palette.Gold),
        new Polygon([P(-56, -30), P(-4, -56), P(30, -30), P(-16, -10)], Palette.GoldDeep),
        new Circle(P(40, 44), 44, Palette.Gold),
        new Polygon([P(76, 30), P(106, 38), P(78, 52)], Palette.OrangeDeep),
        new Polygon([P(72, 38), P(104, 40), P(76, 58)], Palette.Orange),
        new Circle(P(52, 56), 8, Palette.Ink),
        new Circle(P(55, 59), 3, Color.White)]);

    static Sprite Apple() => new(Thing(2), ThingSize, [
        new Line(P(0, 50), P(10, 86), 9, Wood),
        new Polygon([P(12, 70), P(50, 74), P(74, 96), P(36, 92)], Palette.GreenDeep),
        new Circle(P(-30, -10), 60, Palette.CoralDeep),
        new Circle(P(30, -10), 60, Palette.CoralDeep),
        new Circle(P(0, -30), 60, Palette.CoralDeep),
        new Circle(P(-28, -6), 54, Palette.Coral),
        new Circle(P(28, -6), 54, Palette.Coral),
        new Circle(P(0, -26), 54, Palette.Coral),
        new Circle(P(-34, 18), 12, Color.White.WithAlpha(0.55f))]);

    static Sprite Log() => new(Thing(3), ThingSize, [
        new RoundedRect(P(-10, -10), P(180, 96), 44, Palette.Shadow),
        new RoundedRect(P(-10, 0), P(180, 96), 44, Wood),
        new Line(P(-80, 18), P(30, 18), 6, Color.Lerp(Wood, Palette.Ink, 0.4f)),
        new Line(P(-60, -16), P(40, -16), 6, Color.Lerp(Wood, Palette.Ink, 0.4f)),
        new Circle(P(72, 0), 48, WoodLight),
        new Ring(P(72, 0), 30, 36, Wood),
        new Ring(P(72, 0), 12, 18, Wood)]);

    static Sprite Key() => new(Thing(4), ThingSize, [
        new Ring(P(-52, 0), 22, 44, Palette.GoldDeep),
        new Ring(P(-52, 4), 22, 42, Palette.Gold),
        new RoundedRect(P(28, 4), P(130, 22), 6, Palette.Gold),
        new RoundedRect(P(60, -22), P(18, 36), 4, Palette.Gold),
        new RoundedRect(P(86, -18), P(18, 28), 4, Palette.Gold),
        new Circle(P(-64, 20), 7, Color.White.WithAlpha(0.6f))]);

    /// <summary>
    /// The three faces share edges: the front spans x -70 to 30 and y -64 to 36, and the top and
    /// side start there and lean 40 right and up.
    /// </summary>
    static Sprite IceCube() => new(Thing(5), ThingSize, [
        new Polygon([P(-70, 36), P(30, 36), P(70, 76), P(-30, 76)], Color.Lerp(Palette.Sky, Color.White, 0.75f)),
        new Polygon([P(30, -64), P(70, -24), P(70, 76), P(30, 36)], Color.Lerp(Palette.Sky, Color.White, 0.2f)),
        new RoundedRect(P(-20, -14), P(100, 100), 6, Color.Lerp(Palette.Sky, Color.White, 0.5f)),
        new Line(P(-52, 18), P(-30, 18), 6, Color.White),
        new Line(P(-52, 18), P(-52, -4), 6, Color.White)]);

    static Sprite Anchor()
    {
        var iron = Palette.Ink;
        return new Sprite(Thing(6), ThingSize, [
            new Ring(P(0, 74), 12, 24, iron),
            new Line(P(0, 52), P(0, -70), 18, iron),
            new Line(P(-46, 34), P(46, 34), 16, iron),
            new Ring(P(0, -12), 56, 74, iron, 200, 340),
            new Polygon([P(-86, -12), P(-54, -22), P(-70, 6)], iron),
            new Polygon([P(54, -22), P(86, -12), P(70, 6)], iron)]);
    }

    /// <summary>
    /// An inner radius of 0 turns a ring into a wedge. Three 60-degree wedges leave the white
    /// circle showing between them, and the small middle circle covers their points.
    /// </summary>
    static Sprite Ball() => new(Thing(7), ThingSize, [
        new Circle(P(0, -6), 84, Palette.Shadow),
        new Circle(Vec2.Zero, 84, Color.White),
        new Ring(Vec2.Zero, 0, 84, Palette.Coral, 60, 120),
        new Ring(Vec2.Zero, 0, 84, Palette.Sky, 180, 240),
        new Ring(Vec2.Zero, 0, 84, Palette.Gold, 300, 360),
        new Circle(Vec2.Zero, 14, Palette.Paper),
        new Ring(Vec2.Zero, 80, 84, Palette.GreyDeep)]);

    /// <summary>
    /// Not named Coin, since a method of that name here would hide the imported Coin it calls.
    /// </summary>
    static Sprite CoinThing() => new(Thing(8), ThingSize, [.. Coin(Vec2.Zero, 76)]);
}
