/*
 * Builds the board's pictures from plain shapes and registers each under a name with a function
 * that draws it. Cell and Dot form those names from a colour number, and ColourPathTemplates uses
 * the same methods to ask for the pictures. Path cells and dots both take their mark from Symbol,
 * so a colour can be told by its shape as well.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The colour paths: the board, a path cell per colour (colour 4 is the empty cell), an endpoint
/// dot per colour and the hint's marker. Every colour has its own symbol: circle, square, triangle, diamond.</summary>
public static class ColourPathSprites
{
    public const string Board = "i/33_board";
    public const string Marker = "i/33_marker";
    public const float CellSize = 128;
    public const int Colours = 4;

    /// <summary>
    /// Indexed by colour, in the same order as the cases of Symbol; it needs at least Colours
    /// entries.
    /// </summary>
    static readonly (Color Face, Color Deep)[] Paints =
    [
        (Palette.Coral, Palette.CoralDeep), (Palette.Sky, Palette.SkyDeep), (Palette.Gold, Palette.GoldDeep), (Palette.Green, Palette.GreenDeep),
    ];

    /// <summary>The cell of a path of colour 0 to 3, or the empty cell for 4.</summary>
    public static string Cell(int colour) => "i/33_" + colour;

    public static string Dot(int colour) => "i/33_dot" + colour;

    public static void Register(ContentRegistry content)
    {
        var size = P(CellSize, CellSize);
        // Six cells of 128 plus 28 make 796, which leaves a border of 14 on each side of the
        // cells.
        content.Sprite(Board, () => new Sprite(Board, P(6 * CellSize + 28, 6 * CellSize + 28), [
            new RoundedRect(P(0, -10), P(6 * CellSize + 28, 6 * CellSize + 28), 34, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(6 * CellSize + 28, 6 * CellSize + 28), 34, Palette.Ink)]));
        // Registered apart because the loop below covers only colours 0 to 3, and this is number
        // 4.
        content.Sprite(Cell(ColourPathRules.Empty), () => new Sprite(Cell(ColourPathRules.Empty), size, [
            new RoundedRect(Vec2.Zero, size - P(10, 10), 18, Palette.InkSoft.WithAlpha(0.35f))]));
        content.Sprite(Marker, () => new Sprite(Marker, P(80, 80), [
            new Ring(Vec2.Zero, 26, 36, Color.White), new Circle(Vec2.Zero, 12, Color.White.WithAlpha(0.8f))]));
        for (int c = 0; c < Colours; c++)
        {
            string cell = Cell(c), dot = Dot(c);
            var (face, deep) = Paints[c];
            // The functions below may run after the loop, when the shared loop variable c is
            // already 4 and Symbol would draw nothing; this copy keeps each round's own colour.
            int colour = c;
            content.Sprite(cell, () => new Sprite(cell, size, [
                new RoundedRect(Vec2.Zero, size - P(6, 6), 20, deep),
                new RoundedRect(Vec2.Zero, size - P(18, 18), 14, face),
                .. Symbol(colour, 17, deep.WithAlpha(0.55f))]));
            content.Sprite(dot, () => new Sprite(dot, size, [
                new Circle(Vec2.Zero, 48, Color.White),
                new Circle(Vec2.Zero, 41, deep),
                .. Symbol(colour, 24, Color.White)]));
        }
    }

    /// <summary>
    /// The factors adapt one nominal radius to each shape: at r = 24 the circle is 48 wide and the
    /// square 40.8. A colour outside 0 to 3 yields no shape.
    /// </summary>
    static IEnumerable<Shape> Symbol(int colour, float r, Color fill)
    {
        switch (colour)
        {
            case 0: yield return new Circle(Vec2.Zero, r, fill); break;
            case 1: yield return new RoundedRect(Vec2.Zero, P(1.7f * r, 1.7f * r), r * 0.2f, fill); break;
            case 2: yield return Regular(P(0, -r * 0.15f), r * 1.25f, 3, fill); break;
            case 3: yield return Regular(Vec2.Zero, r * 1.2f, 4, fill); break;
        }
    }
}
