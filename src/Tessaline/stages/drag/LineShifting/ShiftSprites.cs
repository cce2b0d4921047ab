/*
 * Registers five tiles and four arrows under paths built by Tile and Arrow, which ShiftTemplates
 * calls again to find them, so both sides stay in step. ShiftTemplates registers these before its
 * templates and lists the tiles in colour order, because a grid value is the index of its sprite.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the shifting grid: a tile for each of the five colours, each with its own white
/// symbol (circle, triangle, star, square, diamond), and the four arrow buttons.</summary>
public static class ShiftSprites
{
    public static readonly Vec2 TileSize = P(124, 124);
    public static readonly Vec2 ArrowSize = P(96, 96);

    public static string Tile(int colour) => "i/41_" + colour;

    public static string Arrow(Shift shift) => "i/41_arrow_" + shift.ToString().ToLowerInvariant();

    public static void Register(ContentRegistry content)
    {
        for (int i = 0; i < ShiftRules.Size; i++)
        {
            // The lambda needs its own copy: the loop shares one i, which is 5 once the loop ends.
            int colour = i;
            content.Sprite(Tile(colour), () => TileDrawing(colour));
        }
        foreach (var shift in Enum.GetValues<Shift>())
        {
            string path = Arrow(shift);
            var (x, y) = shift switch { Shift.Right => (1f, 0f), Shift.Left => (-1f, 0f), Shift.Top => (0f, 1f), _ => (0f, -1f) };
            var along = P(x, y);
            // A quarter turn from along, so one formula serves all directions: Top has its tip at
            // (0, 28) and its base corners at (-22, -12) and (22, -12).
            var across = P(-y, x);
            content.Sprite(path, () => new Sprite(path, ArrowSize, [
                .. RaisedDisc(48, Palette.Violet, Palette.VioletDeep, 8),
                new Polygon([P(0, 4) + along * 24, P(0, 4) - along * 16 + across * 22, P(0, 4) - along * 16 - across * 22], Color.White)]));
        }
    }

    static Sprite TileDrawing(int colour)
    {
        var (face, edge) = PieceColours.Pairs[colour];
        string path = Tile(colour);
        var c = P(0, 4);
        // The last case takes colour 4 and anything higher, so a sixth colour would repeat the
        // diamond.
        Shape[] symbol = colour switch
        {
            0 => [new Circle(c, 26, Color.White)],
            1 => [new Polygon([c + P(0, 30), c + P(-30, -22), c + P(30, -22)], Color.White)],
            2 => [.. Star(c, 32, Color.White)],
            3 => [new RoundedRect(c, P(46, 46), 6, Color.White)],
            _ => [new Polygon([c + P(0, 32), c + P(-28, 0), c + P(0, -32), c + P(28, 0)], Color.White)],
        };
        // The face sits 8 above the edge piece, which shows as a strip from y = -62 to -54.
        return new Sprite(path, TileSize, [
            new RoundedRect(P(0, -4), TileSize - P(4, 8), 20, edge),
            new RoundedRect(P(0, 4), TileSize - P(4, 8), 20, face),
            .. symbol]);
    }
}
