using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the jump tour: a token starts in corner cell 0 and jumps by the board's offsets,
/// never onto a visited cell. Cells are [column, row]: 0 free, 1 reachable by the next jump, 2 the token's,
/// 3 visited.</summary>
public static class JumpTourRules
{
    public const int Free = 0;
    public const int Reachable = 1;
    public const int Token = 2;
    public const int Visited = 3;

    /// <summary>A cleared board: only corner cell 0 can be taken.</summary>
    public static void Reset(int[,] cells)
    {
        Fill(cells, _ => Free);
        cells[0, 0] = Reachable;
    }

    /// <summary>Retires the token's cell and the cells that the token could have taken.</summary>
    public static void Retire(int[,] cells) => Fill(cells, state => state switch
    {
        Reachable => Free,
        Token => Visited,
        _ => state,
    });

    /// <summary>Marks the free cells one offset away from <paramref name="from"/> reachable; true when one was.</summary>
    public static bool MarkReachable(int[,] cells, Vec2 from, IReadOnlyList<Vec2> offsets)
    {
        bool any = false;
        foreach (var offset in offsets)
        {
            var to = from + offset;
            if (!IsInside(cells, to) || cells[(int)to.X, (int)to.Y] != Free) continue;
            cells[(int)to.X, (int)to.Y] = Reachable;
            any = true;
        }
        return any;
    }

    public static bool IsInside(int[,] cells, Vec2 p) => p.X >= 0 && p.Y >= 0 && p.X < cells.GetLength(0) && p.Y < cells.GetLength(1);

    public static bool AnyFree(int[,] cells)
    {
        foreach (int state in cells)
            if (state == Free) return true;
        return false;
    }

    /// <summary>The picture of a cell by its state and the colour of its square: free, reachable and token
    /// come as a dark and a light square (c + r even, odd), a visited cell has one picture.</summary>
    public static int PictureOf(int state, int column, int row) => state == Visited ? 6 : state * 2 + (column + row) % 2;

    static void Fill(int[,] cells, Func<int, int> next)
    {
        for (int i = 0; i < cells.GetLength(0); i++)
            for (int j = 0; j < cells.GetLength(1); j++)
                cells[i, j] = next(cells[i, j]);
    }
}
