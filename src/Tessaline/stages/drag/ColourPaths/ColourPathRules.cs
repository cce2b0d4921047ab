using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the colour paths. A cell holds 0 to 3 when a path of that colour runs through it,
/// <see cref="Empty"/> when it is empty, and 10 plus the colour when it is one of that colour's endpoints.
/// A path grows from an endpoint into empty cells next to its last cell and is complete on reaching an
/// endpoint of its colour; the board is solved when no cell is empty.</summary>
public static class ColourPathRules
{
    public const int Empty = 4;
    public const int Endpoint = 10;

    public static bool IsEndpoint(int code) => code >= Endpoint;

    public static int ColourOf(int code) => IsEndpoint(code) ? code - Endpoint : code;

    /// <summary>What a drawn path meets when it enters a cell with <paramref name="code"/>.</summary>
    public static ColourPathStep Enter(int code, int colour) =>
        code == Empty ? ColourPathStep.Grow
        : code == colour + Endpoint ? ColourPathStep.Complete
        : code != colour && code > 3 ? ColourPathStep.Blocked
        : ColourPathStep.None;

    /// <summary>A path of <paramref name="colour"/> takes the cell with <paramref name="tag"/>; an endpoint keeps its code.</summary>
    public static void Paint(IList<int> cells, int tag, int colour)
    {
        if (cells[tag] < Endpoint) cells[tag] = colour;
    }

    /// <summary>Empties every path cell of a colour; endpoints stay.</summary>
    public static void Clear(IList<int> cells, int colour)
    {
        for (int i = 0; i < cells.Count; i++)
            if (cells[i] == colour) cells[i] = Empty;
    }

    public static bool IsFull(IReadOnlyList<int> cells)
    {
        for (int i = 0; i < cells.Count; i++)
            if (cells[i] == Empty) return false;
        return true;
    }

    /// <summary>Whether <paramref name="a"/> − <paramref name="b"/> is one of the first four neighbour offsets.</summary>
    public static bool AreNeighbours(Vec2 a, Vec2 b, IReadOnlyList<Vec2> offsets)
    {
        var d = a - b;
        for (int i = 0; i < 4; i++)
            if (d == offsets[i]) return true;
        return false;
    }
}

/// <summary>What entering a cell does to the path being drawn.</summary>
public enum ColourPathStep { None, Grow, Complete, Blocked }
