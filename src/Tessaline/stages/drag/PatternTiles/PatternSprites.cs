/*
 * Draws the art of the pattern tiles and hands it to the content registry as one factory per path.
 * PatternTemplates calls Register ahead of its own templates and then places pictures by the same
 * paths, so both sides must take them from here. Each drawing is laid out around the origin with
 * its shapes listed back to front. Board and tile share one cell size, while the symbols are
 * separate sprites laid over a tile or the frame.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the pattern tiles: the board, a tile, the frame of the picture to copy, and the
/// four pattern symbols, each a shape of its own colour.</summary>
public static class PatternSprites
{
    public const string Board = "i/24_board";
    public const string Tile = "i/24_tile";
    public const string Frame = "i/24_frame";

    /// <summary>
    /// Has to equal the 160 in GS24.Cells, or the drawn squares part from the cells a tile counts
    /// on.
    /// </summary>
    public const float CellSize = 160;
    public static readonly Vec2 TileSize = P(2 * CellSize, 2 * CellSize);

    /// <summary>The symbol of pattern value 1 to 4: circle, square, diamond, plus. Each looks the same after a
    /// quarter turn, so a turned tile shows where its symbols went, not a tilted symbol.</summary>
    public static string Symbol(int value) => "i/24_" + value;

    public const int SymbolCount = 4;

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Board, BoardDrawing);
        content.Sprite(Tile, () => new Sprite(Tile, TileSize, [
            new RoundedRect(Vec2.Zero, TileSize - P(4, 4), 32, Palette.Shadow),
            new RoundedRect(Vec2.Zero, TileSize - P(14, 14), 28, Palette.Paper),
            new Line(P(0, -148), P(0, 148), 3, Palette.PaperShade),
            new Line(P(-148, 0), P(148, 0), 3, Palette.PaperShade)]));
        // The paper is 266 wide and PatternTemplates lays four cells of 60 on it, 240 in all,
        // leaving 13 on each side.
        content.Sprite(Frame, () => new Sprite(Frame, P(290, 290), [
            new RoundedRect(P(0, -6), P(290, 284), 26, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(290, 290), 26, Palette.Gold),
            new RoundedRect(Vec2.Zero, P(266, 266), 18, Palette.Paper)]));
        for (int v = 1; v <= SymbolCount; v++)
        {
            string path = Symbol(v);
            // Copied on each pass because a factory run after the loop would see a captured v of
            // 5, for which SymbolShapes yields nothing.
            int value = v;
            content.Sprite(path, () => new Sprite(path, P(CellSize, CellSize), [.. SymbolShapes(value)]));
        }
    }

    static Sprite BoardDrawing()
    {
        var size = P(4 * CellSize + 24, 4 * CellSize + 24);
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -10), size, 36, Palette.Shadow),
            new RoundedRect(Vec2.Zero, size, 36, Palette.Ink),
        };
        // Centres fall at −240, −80, 80 and 240, and squares of 148 leave 12 between neighbours.
        for (int c = 0; c < 4; c++)
            for (int r = 0; r < 4; r++)
                shapes.Add(new RoundedRect(P((c - 1.5f) * CellSize, (r - 1.5f) * CellSize), P(CellSize - 12, CellSize - 12), 18,
                    Palette.InkSoft.WithAlpha(0.35f)));
        return new Sprite(Board, size, shapes);
    }

    static IEnumerable<Shape> SymbolShapes(int value)
    {
        switch (value)
        {
            case 1:
                yield return new Circle(Vec2.Zero, 50, Palette.CoralDeep);
                yield return new Circle(Vec2.Zero, 46, Palette.Coral);
                break;
            case 2:
                yield return new RoundedRect(Vec2.Zero, P(92, 92), 12, Palette.SkyDeep);
                yield return new RoundedRect(Vec2.Zero, P(84, 84), 9, Palette.Sky);
                break;
            case 3:
                yield return Regular(Vec2.Zero, 60, 4, Palette.GoldDeep);
                yield return Regular(Vec2.Zero, 53, 4, Palette.Gold);
                break;
            case 4:
                // Both dark bars come before both light ones, so neither bar's edge cuts across
                // the other's face.
                yield return new RoundedRect(Vec2.Zero, P(100, 36), 8, Palette.GreenDeep);
                yield return new RoundedRect(Vec2.Zero, P(36, 100), 8, Palette.GreenDeep);
                yield return new RoundedRect(Vec2.Zero, P(92, 28), 6, Palette.Green);
                yield return new RoundedRect(Vec2.Zero, P(28, 92), 6, Palette.Green);
                break;
        }
    }
}
