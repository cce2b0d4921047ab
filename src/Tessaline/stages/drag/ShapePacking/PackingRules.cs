using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of shape packing on a board of cells, each −1 (not part of the shape), 0 (a usable cell
/// still free) or 1 (covered): pieces are laid one after another by their reference cell and their cells'
/// offsets from it, and the shape is packed when every piece lies wholly on free usable cells and no usable
/// cell is left free.</summary>
public static class PackingRules
{
    public const int OffShape = -1;
    public const int Free = 0;
    public const int Covered = 1;

    /// <summary>Frees every usable cell.</summary>
    public static void Clear(List<int> cover)
    {
        for (int i = 0; i < cover.Count; i++)
            if (cover[i] != OffShape) cover[i] = Free;
    }

    /// <summary>Covers the cells of a piece whose reference cell is <paramref name="cell"/>, in the order of its
    /// offsets; returns the index of the first offset whose cell is off the board, off the shape or already
    /// covered (the cells before it stay covered), or −1 when the whole piece lies on free cells.</summary>
    public static int Lay(Grid grid, List<int> cover, Vec2 cell, IReadOnlyList<Vec2> offsets)
    {
        for (int k = 0; k < offsets.Count; k++)
        {
            var q = cell + offsets[k];
            if (!grid.Contains(q)) return k;
            int tag = grid.Tag(q);
            if (cover[tag] != Free) return k;
            cover[tag] = Covered;
        }
        return -1;
    }

    public static bool AllCovered(List<int> cover)
    {
        for (int i = 0; i < cover.Count; i++)
            if (cover[i] == Free) return false;
        return true;
    }
}
