using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the boat puzzle: the empty cells of the sail and of the hull, and one cell drawing
/// per piece colour. Each piece also carries its number, so no piece is told apart by colour alone.</summary>
public static class PackingSprites
{
    public const string SailSlot = "i/34_sail";
    public const string HullSlot = "i/34_hull";

    public static readonly Vec2 CellSize = P(100, 100);

    /// <summary>The cell drawing of piece <paramref name="piece"/>.</summary>
    public static string Cell(int piece) => "i/34_piece" + piece;

    static readonly Color Wood = Color.Lerp(Palette.Orange, Palette.Ink, 0.45f);

    /// <summary>Registers the slots and one cell drawing for each of <paramref name="pieces"/> pieces.</summary>
    public static void Register(ContentRegistry content, int pieces)
    {
        content.Sprite(SailSlot, () => Slot(SailSlot, Palette.Paper.WithAlpha(0.22f)));
        content.Sprite(HullSlot, () => Slot(HullSlot, Wood.WithAlpha(0.55f)));
        for (int i = 0; i < pieces; i++)
        {
            string path = Cell(i);
            var (face, edge) = PieceColours.Pairs[i];
            content.Sprite(path, () => new Sprite(path, CellSize, [
                new RoundedRect(P(0, -3), P(96, 94), 14, edge),
                new RoundedRect(P(0, 3), P(96, 90), 14, face),
                new RoundedRect(P(0, 30), P(70, 16), 8, Color.White.WithAlpha(0.2f))]));
        }
    }

    static Sprite Slot(string path, Color fill) => new(path, CellSize, [
        new RoundedRect(Vec2.Zero, P(94, 94), 12, fill),
        new RoundedRectOutline(Vec2.Zero, P(94, 94), 12, 3, Palette.White.WithAlpha(0.25f))]);
}
