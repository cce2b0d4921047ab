using Tessaline.Platform;

namespace Tessaline.Content;

/// <summary>The colours that tell a stage's pieces apart, each a face with the deeper shade of its edge, in the
/// order stages hand them out. A piece drawn in one still carries a symbol, number or letter of its own.</summary>
public static class PieceColours
{
    public static readonly (Color Face, Color Edge)[] Pairs =
    [
        (Palette.Coral, Palette.CoralDeep),
        (Palette.Orange, Palette.OrangeDeep),
        (Palette.Gold, Palette.GoldDeep),
        (Palette.Green, Palette.GreenDeep),
        (Palette.Sky, Palette.SkyDeep),
        (Palette.Violet, Palette.VioletDeep),
        (Palette.Teal, Palette.TealDeep),
    ];
}
