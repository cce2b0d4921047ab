using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The program's icon: four raised tiles on the night-blue square of the game's screens, one of them
/// turned, as a puzzle's odd piece out. Bold shapes, so that it still reads at 16 pixels.</summary>
public static class IconSprite
{
    const float Side = 256;
    const float Tile = 84;
    const float Gap = 14;

    public static readonly Sprite Icon = new("ui/icon", new Vec2(Side, Side), Shapes());

    static List<Shape> Shapes()
    {
        var shapes = new List<Shape>
        {
            new Gradient(Vec2.Zero, new Vec2(Side - 8, Side - 8), 56, Palette.BackgroundTop, Palette.BackgroundBottom),
        };
        float step = (Tile + Gap) / 2;
        shapes.AddRange(RaisedTile(P(-step, step), Palette.Orange, Palette.OrangeDeep));
        shapes.AddRange(RaisedTile(P(step, -step), Palette.Teal, Palette.TealDeep));
        shapes.AddRange(RaisedTile(P(-step, -step), Palette.Coral, Palette.CoralDeep));
        shapes.Add(Regular(P(step, step - 5), Tile * 0.56f, 4, Palette.GoldDeep, 0));
        shapes.Add(Regular(P(step, step + 1), Tile * 0.56f, 4, Palette.Gold, 0));
        return shapes;
    }

    static IEnumerable<Shape> RaisedTile(Vec2 center, Color face, Color edge)
    {
        yield return new RoundedRect(center - P(0, 5), new Vec2(Tile, Tile - 6), 16, edge);
        yield return new RoundedRect(center + P(0, 3), new Vec2(Tile, Tile - 6), 16, face);
    }
}
