using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the sum grids: an inner cell on and off, a sum not met and met. A met sum carries
/// a tick and an off cell a cross, so neither relies on its colour.</summary>
public static class SumGridSprites
{
    public const string CellOn = "i/32_on";
    public const string CellOff = "i/32_off";
    public const string SumOpen = "i/32_sum";
    public const string SumMet = "i/32_met";
    public const string Board = "i/32_board";

    /// <summary>The sprites in the order the stages index them: on, off, sum not met, sum met.</summary>
    public static readonly string[] InOrder = [CellOn, CellOff, SumOpen, SumMet];

    public static readonly Color NumberOn = Palette.Ink;
    public static readonly Color NumberOff = Palette.Grey.WithAlpha(0.6f);

    static readonly Vec2 Size = P(140, 140);

    public static void Register(ContentRegistry content)
    {
        content.Sprite(CellOn, () => new Sprite(CellOn, Size, [
            new RoundedRect(P(0, -5), Size - P(0, 10), 24, Palette.PaperShade),
            new RoundedRect(P(0, 5), Size - P(0, 10), 24, Palette.Paper)]));
        content.Sprite(CellOff, () => new Sprite(CellOff, Size, [
            new RoundedRect(Vec2.Zero, Size - P(8, 8), 24, Palette.Ink.WithAlpha(0.6f)),
            new RoundedRectOutline(Vec2.Zero, Size - P(8, 8), 24, 4, Palette.Grey.WithAlpha(0.5f)),
            .. Cross(P(42, 42), 18, 5, Palette.Coral)]));
        content.Sprite(SumOpen, () => new Sprite(SumOpen, Size, [
            new Circle(Vec2.Zero, 62, Palette.VioletDeep),
            new Ring(Vec2.Zero, 56, 62, Palette.Violet)]));
        content.Sprite(SumMet, () => new Sprite(SumMet, Size, [
            new Circle(Vec2.Zero, 62, Palette.GreenDeep),
            new Ring(Vec2.Zero, 56, 62, Palette.Green),
            new Circle(P(44, 44), 22, Palette.White),
            .. Tick(P(45, 44), 28, 6, Palette.GreenDeep)]));
        content.Sprite(Board, () => new Sprite(Board, P(960, 960), [
            new RoundedRect(P(0, -10), P(960, 960), 56, Palette.Shadow),
            new RoundedRect(Vec2.Zero, P(960, 960), 56, Palette.Ink.WithAlpha(0.75f))]));
    }
}
