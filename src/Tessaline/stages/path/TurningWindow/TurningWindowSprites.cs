/*
 * Registers the pictures of the turning window under string paths, each with a factory that draws
 * it from shapes. Piece and Home turn a colour number into a path, and templates must use them to
 * load what Register stored. Pieces and home chips share the Colours table and Symbol, so a chip
 * matches the pieces that belong under it. Button puts an icon on a common pill, and TurnArrow
 * draws the sign for both the turn button and the window frame. Shapes are listed from back to
 * front.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the turning window: a piece per colour, each with its own symbol, the home chip
/// above each column, the column, the window frame and the three buttons.</summary>
public static class TurningWindowSprites
{
    public const string Frame = "i/60_window";
    public const string Column = "i/60_column";
    public const string LeftButton = "i/60_left";
    public const string RightButton = "i/60_right";
    public const string TurnButton = "i/60_turn";

    public const float PieceSize = 160;
    public static readonly Vec2 ButtonSize = P(220, 150);

    /// <summary>The colours and their symbols, by colour number.</summary>
    static readonly (Color Face, Color Edge)[] Colours =
    [
        (Palette.Coral, Palette.CoralDeep), (Palette.Gold, Palette.GoldDeep), (Palette.Teal, Palette.TealDeep),
        (Palette.Violet, Palette.VioletDeep), (Palette.Sky, Palette.SkyDeep),
    ];

    /// <summary>
    /// Must match the length of Colours: a higher count would index past the table when the extra
    /// piece is drawn. A new colour also needs its own case in Symbol, where 4 and above share the
    /// diamond.
    /// </summary>
    public const int ColourCount = 5;

    public static string Piece(int colour) => "i/60_" + colour;

    public static string Home(int colour) => "i/60_home" + colour;

    public static void Register(ContentRegistry content)
    {
        for (int c = 0; c < ColourCount; c++)
        {
            string piece = Piece(c), home = Home(c);
            // The factories capture this copy because c is shared by the whole loop; one that ran
            // after the loop would otherwise look up colour 5. The two paths are declared inside
            // the loop and need no copy.
            int colour = c;
            // The face is smaller than the edge and sits 4 higher, leaving a rim of 11 below and 3
            // above, so the piece looks raised.
            content.Sprite(piece, () => new Sprite(piece, P(PieceSize, PieceSize), [
                new RoundedRect(P(0, -6), P(PieceSize, PieceSize - 6), 28, Palette.Shadow),
                new RoundedRect(P(0, 3), P(PieceSize, PieceSize - 6), 28, Colours[colour].Edge),
                new RoundedRect(P(0, 7), P(PieceSize - 14, PieceSize - 20), 22, Colours[colour].Face),
                .. Symbol(colour, P(0, 6), 44, Palette.White)]));
            content.Sprite(home, () => new Sprite(home, P(96, 96), [
                new Circle(Vec2.Zero, 46, Colours[colour].Edge),
                new Circle(Vec2.Zero, 40, Colours[colour].Face),
                .. Symbol(colour, Vec2.Zero, 24, Palette.White)]));
        }
        // At 172 wide, neighbouring columns 180 apart keep a gap of 8.
        content.Sprite(Column, () => new Sprite(Column, P(172, 520), [
            new RoundedRect(Vec2.Zero, P(172, 520), 40, Palette.Ink.WithAlpha(0.6f)),
            new RoundedRectOutline(Vec2.Zero, P(172, 520), 40, 4, Palette.InkSoft.WithAlpha(0.5f))]));
        content.Sprite(Frame, FrameDrawing);
        content.Sprite(LeftButton, () => Button(LeftButton, [new Polygon([P(-40, 0), P(20, -38), P(20, 38)], Palette.White)]));
        // The left arrow mirrored, with the last two corners swapped so that both outlines run
        // anticlockwise.
        content.Sprite(RightButton, () => Button(RightButton, [new Polygon([P(40, 0), P(-20, 38), P(-20, -38)], Palette.White)]));
        content.Sprite(TurnButton, () => Button(TurnButton, [.. TurnArrow(P(0, 6), 38, 10, Palette.White)]));
    }

    /// <summary>Circle, triangle, square, star and diamond: the colour is never the only thing told.</summary>
    static IEnumerable<Shape> Symbol(int colour, Vec2 c, float r, Color fill)
    {
        // Each symbol is sized from r to carry the same weight: the square's side of 1.4 r puts
        // its corners about 0.99 r from the centre, while the circle is cut to 0.8 r.
        switch (colour)
        {
            case 0: yield return new Circle(c, r * 0.8f, fill); break;
            case 1: yield return Regular(c + P(0, -r * 0.15f), r, 3, fill); break;
            case 2: yield return new RoundedRect(c, P(r * 1.4f, r * 1.4f), 4, fill); break;
            case 3: foreach (var s in Star(c, r, fill)) yield return s; break;
            default: yield return new Polygon([c + P(0, -r), c + P(r * 0.75f, 0), c + P(0, r), c + P(-r * 0.75f, 0)], fill); break;
        }
    }

    /// <summary>Three quarters of a ring with its head on the right, pointing up: anticlockwise, the way the
    /// window turns.</summary>
    static IEnumerable<Shape> TurnArrow(Vec2 c, float radius, float thickness, Color fill)
    {
        // The arc runs anticlockwise from the top (90°) through left and bottom to the right
        // (360°), leaving the upper right quarter open for the head.
        yield return new Ring(c, radius - thickness, radius, fill, 90, 360);
        // This is the middle of the band where the arc ends, not the arrow's point. For radius 38
        // and thickness 10 it lies 33 right of the centre; the head starts 2 below it, overlapping
        // the arc, and rises 18 above.
        var tip = c + P(radius - thickness / 2, 0);
        yield return new Polygon([tip + P(-thickness * 1.6f, -2), tip + P(thickness * 1.6f, -2), tip + P(0, thickness * 1.8f)], fill);
    }

    static Sprite Button(string path, IEnumerable<Shape> icon) =>
        new(path, ButtonSize, [.. RaisedPill(ButtonSize, Palette.Orange, Palette.OrangeDeep), .. icon]);

    /// <summary>A thick gold outline around four cells, with the turning sign at its centre.</summary>
    static Sprite FrameDrawing()
    {
        // Four pieces 180 apart and 160 wide span 340, so the frame leaves 18 on each side.
        var size = P(376, 376);
        return new Sprite(Frame, size, [
            new RoundedRectOutline(Vec2.Zero, size, 40, 16, Palette.GoldDeep),
            new RoundedRectOutline(Vec2.Zero, size - P(6, 6), 37, 8, Palette.Gold),
            new Circle(Vec2.Zero, 40, Palette.GoldDeep),
            new Circle(Vec2.Zero, 34, Palette.Gold),
            .. TurnArrow(Vec2.Zero, 22, 6, Palette.Ink)]);
    }
}
