namespace Tessaline;

/// <summary>The rules of the toggle walk: the first press takes any cell, every later one a neighbour of the last
/// flipped cell, and each taken press flips its cell. Neighbours are tested on flat indices, so the last cell of
/// a row and the first cell of the next row are neighbours too. A state of 0 is off, anything else on.</summary>
public static class ToggleWalkRules
{
    public const int NoCell = -1;

    public static bool IsNeighbour(int a, int b, int width) => b == a + 1 || a == b + 1 || b == a + width || b == a - width;

    /// <summary>Whether the walk may go on to <paramref name="cell"/> from the last flipped cell.</summary>
    public static bool CanStep(int last, int cell, int width) => last == NoCell || IsNeighbour(cell, last, width);

    /// <summary>Only an on cell (1) goes off; any other state goes on.</summary>
    public static void Flip(IList<int> values, int cell) => values[cell] = values[cell] == 1 ? 0 : 1;

    public static bool AllOn(IReadOnlyList<int> values, int count)
    {
        for (int b = 0; b < count; b++)
            if (values[b] == 0) return false;
        return true;
    }
}
