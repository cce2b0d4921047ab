/*
 * Registers the ending's level tiles and medal as vector drawings, each under a path with a
 * function that builds it. The two tile states share one size and corner radius, so one can take
 * the other's place without a jump. The medal is painted from back to front: laurel first, then
 * discs of shrinking radius, then the stars on the rim.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the ending: a tile for each level, waiting or lit, and the medal that carries
/// the final IQ in a wreath of laurel.</summary>
public static class FinaleSprites
{
    public const string TileWaiting = "ui/finale_tile";
    public const string TileLit = "ui/finale_tile_lit";
    public const string Medal = "ui/finale_medal";

    public static readonly Vec2 TileSize = P(92, 92);
    public static readonly Vec2 MedalSize = P(520, 440);
    /// <summary>
    /// The discs, laurel and stars are all placed from this radius, but MedalSize is a fixed
    /// number, so enlarging the medal means checking the sprite size too.
    /// </summary>
    public const float MedalRadius = 150;

    public static void Register(ContentRegistry content)
    {
        content.Sprite(TileWaiting, () => new Sprite(TileWaiting, TileSize, [
            new RoundedRect(Vec2.Zero, TileSize - P(4, 4), 20, Color.White.WithAlpha(0.05f)),
            new RoundedRectOutline(Vec2.Zero, TileSize - P(4, 4), 20, 3, Color.White.WithAlpha(0.22f))]));
        // RaisedPill supplies the raised look, and the Select then sets the radius of its rounded
        // rectangles to 20, the corner of the waiting tile; other shapes pass through unchanged.
        content.Sprite(TileLit, () => new Sprite(TileLit, TileSize, [.. RaisedPill(TileSize - P(4, 0), Palette.Gold, Palette.GoldDeep, 10)
            .Select(s => s is RoundedRect r ? r with { Radius = 20 } : s)]));
        content.Sprite(Medal, () => new Sprite(Medal, MedalSize, MedalDrawing()));
    }

    static List<Shape> MedalDrawing()
    {
        var shapes = new List<Shape>();
        // A spray of leaves up each side from the foot of the medal, each leaf leaning out from its stem.
        const float stem = MedalRadius + 30;
        shapes.Add(new Ring(Vec2.Zero, stem - 3, stem + 3, Palette.GoldDeep, 200, 340));
        for (int i = 0; i < 7; i++)
        {
            // Seven leaves climb from -68 to 46 degrees, shrinking from 40 to 28.
            float degrees = -68 + i * 19;
            float length = 40 - i * 2;
            var colour = i % 2 == 0 ? Palette.Gold : Palette.GoldDeep;
            foreach (float side in (float[])[-1, 1])
            {
                // Along the stem would be degrees + 90; taking 40 off tips the leaf outwards. The
                // left side negates x and uses 180 - lean, so a lean of -18 becomes 198.
                float lean = degrees + 90 - 40;
                var at = Polar(stem, degrees) + Polar(length * 0.55f, lean);
                shapes.Add(Leaf(P(at.X * side, at.Y), side > 0 ? lean : 180 - lean, length, colour));
            }
        }
        shapes.Add(new Circle(P(0, -10), MedalRadius + 14, Palette.Shadow));
        shapes.Add(new Circle(Vec2.Zero, MedalRadius + 14, Palette.GoldDeep));
        shapes.Add(new Circle(P(0, 4), MedalRadius + 8, Palette.Gold));
        shapes.Add(new Circle(P(0, 2), MedalRadius - 10, Palette.GoldDeep));
        shapes.Add(new Circle(Vec2.Zero, MedalRadius - 16, Palette.Ink));
        shapes.Add(new Ring(Vec2.Zero, MedalRadius - 34, MedalRadius - 28, Palette.Gold.WithAlpha(0.35f)));
        foreach (float x in (float[])[-52, 0, 52])
            shapes.AddRange(Star(P(x, MedalRadius - 2 + (x == 0 ? 10 : 0)), x == 0 ? 26 : 18, Palette.White));
        return shapes;
    }

    /// <summary>A pointed leaf about <paramref name="centre"/>, its length along <paramref name="degrees"/>.</summary>
    static Polygon Leaf(Vec2 centre, float degrees, float length, Color colour)
    {
        // Length is measured from the centre to a tip, so the leaf is twice that long and 0.6 of
        // it wide, widest slightly past the middle.
        var along = Polar(length, degrees);
        var across = Polar(length * 0.3f, degrees + 90);
        return new Polygon([centre - along, centre - across + along * 0.1f, centre + along, centre + across + along * 0.1f], colour);
    }
}
