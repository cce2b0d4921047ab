using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the peg boards: a wooden board, an empty hole, a hole offered as a landing spot
/// (a gold ring with an arrow-head dot) and a peg (a raised ball). Each cell value has its own shape.</summary>
public static class PegSprites
{
    public const string Board = "i/45_board";
    public const string Hole = "i/45_hole";
    public const string Spot = "i/45_spot";
    public const string Peg = "i/45_peg";

    /// <summary>The sprites by cell value: hole, spot, peg.</summary>
    public static readonly string[] ByValue = [Hole, Spot, Peg];

    public static readonly Vec2 CellSize = P(180, 180);

    static readonly Color Wood = Color.Lerp(Palette.Orange, Palette.Ink, 0.35f);
    static readonly Color WoodDeep = Color.Lerp(Palette.OrangeDeep, Palette.Ink, 0.6f);

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Board, () => new Sprite(Board, P(900, 900), [
            new RoundedRect(P(0, -14), P(900, 900), 70, Palette.Shadow),
            new RoundedRect(P(0, -6), P(900, 900), 70, WoodDeep),
            new RoundedRect(P(0, 4), P(880, 880), 62, Wood),
            new RoundedRectOutline(P(0, 4), P(840, 840), 50, 4, WoodDeep.WithAlpha(0.5f))]));
        content.Sprite(Hole, () => new Sprite(Hole, CellSize, [
            new Circle(P(0, 0), 46, WoodDeep),
            new Circle(P(0, -6), 38, Palette.Ink)]));
        content.Sprite(Spot, () => new Sprite(Spot, CellSize, [
            new Circle(P(0, 0), 46, WoodDeep),
            new Circle(P(0, -6), 38, Palette.Ink),
            new Ring(Vec2.Zero, 56, 70, Palette.Gold),
            new Circle(Vec2.Zero, 16, Palette.Gold)]));
        content.Sprite(Peg, () => new Sprite(Peg, CellSize, [
            new Circle(P(0, -4), 46, WoodDeep),
            new Circle(P(0, -12), 58, Palette.Shadow),
            new Circle(P(0, -8), 58, Palette.CoralDeep),
            new Circle(P(0, 0), 54, Palette.Coral),
            new Circle(P(-18, 20), 16, Color.White.WithAlpha(0.55f))]));
    }
}
