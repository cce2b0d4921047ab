/*
 * Draws the memory cards from shapes and registers each drawing as a function under the path that
 * GS26Obj later loads it by. Register is the way in, and MemoryTemplates calls it before adding
 * its templates. The back and the faces both start from CardBase, in different colours, and a face
 * then adds the shapes Picture yields for its id. Shapes are listed from back to front, so
 * changing their order changes what is covered.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The memory cards: one back and eight faces, each face a picture of its own shape and colour.</summary>
public static class MemorySprites
{
    /// <summary>
    /// MemoryTemplates.Table spaces cards 230 across and 290 down, so this size leaves gaps of 30
    /// and 40; a larger card needs a wider grid.
    /// </summary>
    public static readonly Vec2 CardSize = P(200, 250);

    /// <summary>
    /// Must agree with the cases in Picture, and with MemoryTemplates, which deals two cards per
    /// face and whose GuidedDeal lists ids 0 to 7.
    /// </summary>
    public const int Faces = 8;

    /// <summary>The gold rim every card shows once all pairs are found: the table has no room for a glow round it.</summary>
    public const string Shine = "i/26_shine";

    public static void Register(ContentRegistry content)
    {
        content.Sprite(GS26Obj.BackPath, BackDrawing);
        content.Sprite(Shine, () => new Sprite(Shine, CardSize, [
            new RoundedRectOutline(P(0, 3), CardSize - P(4, 10), 26, 12, Palette.Gold),
            new RoundedRectOutline(P(0, 3), CardSize - P(28, 34), 18, 4, Palette.Gold.WithAlpha(0.6f))]));
        for (int id = 0; id < Faces; id++)
        {
            string path = GS26Obj.FacePath(id);
            // The lambda needs its own copy: a for loop's variable is shared, so a drawing built
            // after the loop would see 8, match no case and come out blank.
            int face = id;
            content.Sprite(path, () => new Sprite(path, CardSize, [.. CardBase(Palette.Paper, Palette.PaperShade), .. Picture(face)]));
        }
    }

    static IEnumerable<Shape> CardBase(Color face, Color edge)
    {
        yield return new RoundedRect(P(0, -6), CardSize - P(0, 6), 26, Palette.Shadow);
        // Centred at 3 and 244 high, the edge spans -119 to 125, while the shadow reaches down to
        // -128 and so shows beneath it.
        yield return new RoundedRect(P(0, 3), CardSize - P(0, 6), 26, edge);
        yield return new RoundedRect(P(0, 3), CardSize - P(14, 20), 20, face);
    }

    static Sprite BackDrawing()
    {
        var shapes = new List<Shape>(CardBase(Palette.Violet, Palette.VioletDeep));
        // The parity test staggers the dots: even columns take rows -2, 0 and 2, odd ones -3, -1,
        // 1 and 3, 17 in all.
        for (int i = -2; i <= 2; i++)
            for (int j = -3; j <= 3; j++)
                if ((i + j) % 2 == 0) shapes.Add(new Circle(P(i * 34, 3 + j * 32), 6, Palette.VioletDeep));
        shapes.Add(new Circle(P(0, 3), 46, Palette.VioletDeep));
        shapes.Add(new TextShape("?", P(0, 3), 64, Palette.Paper));
        return new Sprite(GS26Obj.BackPath, CardSize, shapes);
    }

    /// <summary>Sun, moon, heart, drop, star, leaf, flower and house.</summary>
    static IEnumerable<Shape> Picture(int id)
    {
        var c = P(0, 3);
        switch (id)
        {
            case 0:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    var d = P(MathF.Cos(a), MathF.Sin(a));
                    yield return new Line(c + d * 44, c + d * 70, 10, Palette.GoldDeep);
                }
                yield return new Circle(c, 38, Palette.GoldDeep);
                yield return new Circle(c, 32, Palette.Gold);
                break;
            case 1:
                yield return new Circle(c, 58, Palette.VioletDeep);
                // The crescent is cut by covering the disc, so this colour must stay the one
                // Register passes to CardBase as the face.
                yield return new Circle(c + P(28, 16), 50, Palette.Paper);
                break;
            case 2:
                yield return new Circle(c + P(-26, 18), 32, Palette.CoralDeep);
                yield return new Circle(c + P(26, 18), 32, Palette.CoralDeep);
                yield return new Polygon([c + P(-56, 8), c + P(56, 8), c + P(0, -56)], Palette.CoralDeep);
                yield return new Circle(c + P(-24, 22), 10, Palette.Coral);
                break;
            case 3:
                yield return new Circle(c + P(0, -18), 42, Palette.SkyDeep);
                yield return new Polygon([c + P(-38, -2), c + P(38, -2), c + P(0, 66)], Palette.SkyDeep);
                yield return new Circle(c + P(-14, -26), 12, Palette.Sky);
                break;
            case 4:
                foreach (var s in Star(c, 66, Palette.OrangeDeep)) yield return s;
                foreach (var s in Star(c + P(0, 2), 52, Palette.Orange)) yield return s;
                break;
            case 5:
                yield return new Polygon([c + P(0, 70), c + P(34, 40), c + P(44, 0), c + P(30, -36), c + P(0, -62),
                    c + P(-30, -36), c + P(-44, 0), c + P(-34, 40)], Palette.GreenDeep);
                yield return new Line(c + P(0, -78), c + P(0, 52), 7, Palette.Green);
                yield return new Line(c + P(0, 0), c + P(24, 22), 5, Palette.Green);
                yield return new Line(c + P(0, -24), c + P(-24, -2), 5, Palette.Green);
                break;
            case 6:
                for (int i = 0; i < 5; i++)
                {
                    // Starts at 90 degrees so that one petal points straight up; the rest follow
                    // at 162, 234, 306 and 378.
                    float a = (90 + i * 72) * MathF.PI / 180;
                    yield return new Circle(c + P(MathF.Cos(a), MathF.Sin(a)) * 36, 26, Palette.TealDeep);
                }
                yield return new Circle(c, 24, Palette.Gold);
                break;
            case 7:
                yield return new Polygon([c + P(-62, 8), c + P(0, 62), c + P(62, 8)], Palette.Ink);
                // The walls' top is at -28 + 38 = 10, just over the roof's base at 8, so no gap
                // shows.
                yield return new RoundedRect(c + P(0, -28), P(92, 76), 6, Palette.Ink);
                yield return new RoundedRect(c + P(0, -40), P(26, 44), 4, Palette.Gold);
                break;
        }
    }
}
