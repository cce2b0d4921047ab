/*
 * Builds the artwork of the paired pieces as vector shapes and files it in the content registry
 * under string paths. The path helpers serve both sides: Register files drawings under them, and
 * the templates pass the same helpers to the UI, so a path changes in one place. Board geometry
 * comes from PairedPiecesRules, which keeps the drawn cells under the positions where the pieces
 * stand. Register hands over a drawing function per sprite, and those functions read only values
 * fixed per pass.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the paired pieces: the 5 × 5 board with its blocked centre, the two robots and their
/// homes (each marked with its letter), and the four direction buttons.</summary>
public static class PairedPiecesSprites
{
    public const string Board = "i/52_board";

    public static string Robot(int piece) => "i/52_robot" + Letter(piece);

    public static string Home(int piece) => "i/52_home" + Letter(piece);

    /// <summary>A direction button by command number: 0 up, 1 right, 2 down, 3 left.</summary>
    public static string Button(int command) => "i/52_dir" + command;

    /// <summary>
    /// Any index other than 0 counts as the second piece, here and in the colour pickers.
    /// </summary>
    public static string Letter(int piece) => piece == 0 ? "A" : "B";

    public static Color ColourOf(int piece) => piece == 0 ? Palette.Teal : Palette.Coral;

    static Color DeepColourOf(int piece) => piece == 0 ? Palette.TealDeep : Palette.CoralDeep;

    const float Pitch = PairedPiecesRules.Pitch;

    /// <summary>The outline of a home, within its cell.</summary>
    public static readonly Vec2 HomeSize = P(86, 86);

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Board, BoardDrawing);
        for (int piece = 0; piece < 2; piece++)
        {
            // These locals are fresh on every pass, so each lambda keeps its own piece; capturing
            // the loop variable would leave a lambda run after the loop with piece 2.
            string robot = Robot(piece), home = Home(piece), letter = Letter(piece);
            Color colour = ColourOf(piece), deep = DeepColourOf(piece);
            // The deep body is larger and sits lower than the coloured one, so it shows as a rim:
            // 3 units at the sides, 7 below, none on top.
            content.Sprite(robot, () => new Sprite(robot, P(86, 86), [
                new Line(P(0, 30), P(0, 42), 5, deep),
                new Circle(P(0, 42), 6, deep),
                new RoundedRect(P(0, -5), P(76, 66), 18, deep),
                new RoundedRect(P(0, -1), P(70, 60), 16, colour),
                new TextShape(letter, P(0, -2), 44, Palette.White)]));
            content.Sprite(home, () => new Sprite(home, P(Pitch, Pitch), [
                new RoundedRectOutline(Vec2.Zero, HomeSize, 14, 7, colour),
                new TextShape(letter, P(26, 26), 34, colour)]));
        }
        for (int command = 0; command < 4; command++)
        {
            string button = Button(command);
            // Degrees counterclockwise from pointing right: commands 0 to 3 give 90, 0, -90 and
            // -180, that is up, right, down, left.
            float turn = 90 - command * 90;
            content.Sprite(button, () => ButtonDrawing(button, turn));
        }
    }

    static Sprite BoardDrawing()
    {
        float side = PairedPiecesRules.Size * Pitch;
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -6), P(side + 24, side + 24), 24, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(side + 24, side + 24), 24, Palette.Ink),
        };
        for (int c = 0; c < PairedPiecesRules.Size; c++)
            for (int r = 0; r < PairedPiecesRules.Size; r++)
            {
                var at = PairedPiecesRules.PositionOf(new Vec2(c, r));
                bool centre = new Vec2(c, r) == PairedPiecesRules.Centre;
                shapes.Add(new RoundedRect(at, P(Pitch - 8, Pitch - 8), 12, centre ? Palette.GreyDeep : Palette.BackgroundTop));
                // Later shapes paint over earlier ones, so the cross must follow its cell.
                if (centre) shapes.AddRange(Cross(at, 44, 12, Palette.Ink));
            }
        return new Sprite(Board, P(side + 24, side + 24), shapes);
    }

    /// <summary>A raised button with an arrow turned <paramref name="degrees"/> from pointing right.</summary>
    static Sprite ButtonDrawing(string path, float degrees)
    {
        var shapes = new List<Shape>(RaisedDisc(80, Palette.Violet, Palette.VioletDeep));
        float a = degrees * MathF.PI / 180;
        // The lift of 5 is added after the rotation, so it goes upward whichever way the arrow
        // points: at 90 degrees the tip (38, 0) lands on (0, 43).
        Vec2 Turn(float x, float y) => P(x * MathF.Cos(a) - y * MathF.Sin(a), x * MathF.Sin(a) + y * MathF.Cos(a)) + P(0, 5);
        // The shaft runs 2 units into the head, which starts at 4, so no gap shows between them.
        shapes.Add(new Line(Turn(-34, 0), Turn(6, 0), 18, Palette.White));
        shapes.Add(new Polygon([Turn(4, -28), Turn(38, 0), Turn(4, 28)], Palette.White));
        return new Sprite(path, P(160, 160), shapes);
    }
}
