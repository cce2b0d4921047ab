using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the toggle walk: a lit tile (a filled sun), an unlit tile (an empty ring), and the
/// tab beside a row's end and the next row's start that shows the two are joined.</summary>
public static class ToggleWalkSprites
{
    public const string On = "i/51_on";
    public const string Off = "i/51_off";
    public const string Join = "i/51_join";
    public const string Last = "i/51_last";
    const float Cell = 150;

    public static void Register(ContentRegistry content)
    {
        content.Sprite(On, () => new Sprite(On, P(Cell, Cell), [
            new RoundedRect(P(0, -5), P(Cell, Cell - 5), 26, Palette.GoldDeep),
            new RoundedRect(P(0, 3), P(Cell, Cell - 5), 26, Palette.Gold),
            new Circle(P(0, 3), 30, Palette.White),
            new Ring(P(0, 3), 40, 48, Palette.White)]));
        content.Sprite(Off, () => new Sprite(Off, P(Cell, Cell), [
            new RoundedRect(P(0, -5), P(Cell, Cell - 5), 26, Palette.Shadow),
            new RoundedRect(P(0, 3), P(Cell, Cell - 5), 26, Palette.BackgroundTop),
            new Ring(P(0, 3), 30, 38, Palette.GreyDeep)]));
        // A violet rim lined with white, the colour of the tabs that tell which tiles touch, so the last step shows
        // round a lit tile and an unlit one alike.
        content.Sprite(Last, () => new Sprite(Last, P(Cell, Cell), [
            new RoundedRectOutline(P(0, 0), P(Cell + 14, Cell + 14), 32, 12, Palette.Violet),
            new RoundedRectOutline(P(0, 0), P(Cell, Cell), 26, 5, Palette.White)]));
        content.Sprite(Join, () => new Sprite(Join, P(64, 110), [
            new RoundedRect(P(0, 0), P(64, 110), 20, Palette.VioletDeep),
            new Line(P(-16, -24), P(8, -24), 8, Palette.White),
            new Polygon([P(6, -38), P(24, -24), P(6, -10)], Palette.White)]));
    }
}
