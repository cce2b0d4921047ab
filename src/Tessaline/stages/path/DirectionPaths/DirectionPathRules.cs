using Tessaline.Platform;

namespace Tessaline;

/// <summary>How a touch of a direction-path cell went: refused, the first cell of a path, or a further step.</summary>
public enum PathEntry { Refused, First, Next }

/// <summary>The rules of the direction paths: a path begins on any cell and goes on to any unvisited cell on
/// the ray that leaves the current cell in its direction, passing over visited cells, up to a reach. Cells are
/// [column, row]: 0 open (may be touched next), 1 visited, 3 closed.</summary>
public static class DirectionPathRules
{
    public const int Open = 0;
    public const int Visited = 1;
    public const int Closed = 3;

    /// <summary>Touches <paramref name="cell"/> (a flat index): the first touch of a path takes any cell, a
    /// later one only an open cell. <paramref name="count"/> and <paramref name="current"/> follow the path.</summary>
    public static PathEntry Enter(int[,] cells, int width, ref int count, ref int current, int cell)
    {
        int column = cell % width, row = cell / width;
        bool first = count == 0;
        if (!first && cells[column, row] != Open) return PathEntry.Refused;
        cells[column, row] = Visited;
        current = cell;
        count++;
        return first ? PathEntry.First : PathEntry.Next;
    }

    /// <summary>Closes every open cell, then opens the unvisited cells on the ray from (column, row) along
    /// <paramref name="step"/> at distances 1 to <paramref name="reach"/>. True when a cell opened.</summary>
    public static bool OpenRay(int[,] cells, int column, int row, Vec2 step, int reach)
    {
        int width = cells.GetLength(0), height = cells.GetLength(1);
        for (int i = 0; i < width; i++)
            for (int j = 0; j < height; j++)
                if (cells[i, j] == Open) cells[i, j] = Closed;
        bool opened = false;
        for (int k = 1; k <= reach; k++)
        {
            var p = new Vec2(column, row) + step * k;
            if (!IsInside(width, height, p)) continue;
            if (cells[(int)p.X, (int)p.Y] != Closed) continue;
            cells[(int)p.X, (int)p.Y] = Open;
            opened = true;
        }
        return opened;
    }

    /// <summary>Compared as floats, in the order x ≥ 0, y ≥ 0, x &lt; width, y &lt; height.</summary>
    public static bool IsInside(int width, int height, Vec2 p) => p.X >= 0 && p.Y >= 0 && p.X < width && p.Y < height;

    public static bool AllVisited(int[,] cells)
    {
        foreach (int state in cells)
            if (state != Visited) return false;
        return true;
    }

    public static void Clear(int[,] cells)
    {
        int width = cells.GetLength(0), height = cells.GetLength(1);
        for (int i = 0; i < width; i++)
            for (int j = 0; j < height; j++)
                cells[i, j] = Open;
    }
}
