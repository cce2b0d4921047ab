using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the light grid: a lit lamp (a sun with rays) and a dark one (a plain grey bulb), so
/// on and off differ in shape as well as in brightness, and the panel they sit on.</summary>
public static class LightSprites
{
    public const string On = "i/35_on";
    public const string Off = "i/35_off";
    public const string Panel = "i/35_panel";
    public const float LampSize = 150;

    public static void Register(ContentRegistry content)
    {
        content.Sprite(On, () =>
        {
            var shapes = new List<Shape> { new Circle(P(0, -4), 70, Palette.Shadow), new Circle(Vec2.Zero, 70, Palette.GoldDeep) };
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                var d = P(MathF.Cos(a), MathF.Sin(a));
                shapes.Add(new Line(d * 42, d * 60, 9, Palette.Paper));
            }
            shapes.Add(new Circle(Vec2.Zero, 32, Palette.Gold));
            shapes.Add(new Circle(P(-10, 10), 10, Color.White.WithAlpha(0.7f)));
            return new Sprite(On, P(LampSize, LampSize), shapes);
        });
        content.Sprite(Off, () => new Sprite(Off, P(LampSize, LampSize), [
            new Circle(P(0, -4), 70, Palette.Shadow),
            new Circle(Vec2.Zero, 70, Palette.Ink),
            new Ring(Vec2.Zero, 26, 34, Palette.GreyDeep)]));
        content.Sprite(Panel, () => new Sprite(Panel, P(900, 900), [
            new RoundedRect(P(0, -12), P(900, 900), 56, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(900, 900), 56, Palette.BackgroundBottom),
            new RoundedRectOutline(Vec2.Zero, P(900, 900), 56, 6, Palette.Ink)]));
    }
}
