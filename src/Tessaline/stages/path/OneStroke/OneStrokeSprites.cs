using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the one-stroke figure: its dots, its lines before and after they are drawn, and
/// the board behind them.</summary>
public static class OneStrokeSprites
{
    public const string Point = "i/10_point";
    public const string Current = "i/10_current";
    public const string LineOff = "i/10_line";
    public const string LineOn = "i/10_drawn";
    public const string Backdrop = "i/10_board";

    /// <summary>A line picture is this thick; its length is stretched to the distance between its points.</summary>
    public const float LineThickness = 30;

    public static readonly Vec2 BoardSize = P(860, 960);

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Point, () => new Sprite(Point, P(96, 96), [
            new Circle(P(0, -4), 44, Palette.Shadow),
            new Circle(Vec2.Zero, 44, Palette.Ink),
            new Circle(Vec2.Zero, 34, Palette.Paper)]));
        // The dot the stroke stands on is larger, orange and ringed, so it stands out by more than colour.
        content.Sprite(Current, () => new Sprite(Current, P(136, 136), [
            new Ring(Vec2.Zero, 56, 66, Palette.Gold),
            new Circle(Vec2.Zero, 50, Palette.OrangeDeep),
            new Circle(Vec2.Zero, 40, Palette.Orange),
            new Circle(Vec2.Zero, 14, Palette.White)]));
        // An undrawn line is thin and grey; a drawn one is thick, gold and edged.
        content.Sprite(LineOff, () => new Sprite(LineOff, P(100, LineThickness), [
            new RoundedRect(Vec2.Zero, P(100, 10), 0, Palette.GreyDeep)]));
        content.Sprite(LineOn, () => new Sprite(LineOn, P(100, LineThickness), [
            new RoundedRect(Vec2.Zero, P(100, LineThickness), 0, Palette.OrangeDeep),
            new RoundedRect(Vec2.Zero, P(100, 16), 0, Palette.Gold)]));
        content.Sprite(Backdrop, () => new Sprite(Backdrop, BoardSize, [
            new RoundedRect(P(0, -8), BoardSize - P(0, 8), 60, Palette.Shadow),
            new RoundedRect(P(0, 4), BoardSize - P(0, 8), 60, Palette.Ink.WithAlpha(0.55f)),
            new RoundedRectOutline(P(0, 4), BoardSize - P(0, 8), 60, 6, Palette.InkSoft.WithAlpha(0.6f))]));
    }
}
