using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the sliding tiles. A board holds a value per cell, indexed [column, row] with rows
/// counted from the top; one value is the blank. A tile next to the blank slides into it, and the board is
/// solved when every cell holds its own tag (column + row · width).</summary>
public static class SlidingRules
{
    public static int[,] Solved(int width, int height)
    {
        var values = new int[width, height];
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++) values[x, y] = x + y * width;
        return values;
    }

    public static bool Inside(int[,] values, Vec2 cell) =>
        new Grid(values.GetLength(0), values.GetLength(1)).Contains(cell);

    public static int At(int[,] values, Vec2 cell) => values[(int)cell.X, (int)cell.Y];

    /// <summary>The cell that holds <paramref name="value"/> (the blank, say).</summary>
    public static Vec2 Find(int[,] values, int value)
    {
        for (int x = 0; x < values.GetLength(0); x++)
            for (int y = 0; y < values.GetLength(1); y++)
                if (values[x, y] == value) return new Vec2(x, y);
        throw new ArgumentException($"no cell holds {value}", nameof(value));
    }

    public static void Swap(int[,] values, Vec2 a, Vec2 b)
    {
        int kept = At(values, a);
        values[(int)a.X, (int)a.Y] = At(values, b);
        values[(int)b.X, (int)b.Y] = kept;
    }

    /// <summary>Slides the tile at <paramref name="cell"/> into the blank when the blank is one of its
    /// neighbours, tried left, right, up, down; false when nothing moved (the blank itself included).</summary>
    public static bool Slide(int[,] values, Vec2 cell, int blank)
    {
        foreach (var step in Grid.Neighbours)
        {
            var next = cell + step;
            if (!Inside(values, next) || At(values, next) != blank) continue;
            Swap(values, cell, next);
            return true;
        }
        return false;
    }

    public static bool IsSolved(int[,] values)
    {
        int width = values.GetLength(0);
        for (int x = 0; x < width; x++)
            for (int y = 0; y < values.GetLength(1); y++)
                if (values[x, y] != x + y * width) return false;
        return true;
    }

    /// <summary>How far the tiles (the blank left out) stand from home, in slides along rows and columns:
    /// no solution is shorter.</summary>
    public static int Distance(int[,] values, int blank)
    {
        int width = values.GetLength(0), total = 0;
        for (int x = 0; x < width; x++)
            for (int y = 0; y < values.GetLength(1); y++)
            {
                int value = values[x, y];
                if (value != blank) total += Math.Abs(value % width - x) + Math.Abs(value / width - y);
            }
        return total;
    }

    /// <summary>Shuffles by a random walk of a cursor from <paramref name="from"/>: each step draws a direction
    /// and takes the first of it and the ones after it that stays on the board and does not go straight
    /// back, sliding the tile there into the blank if it can. When the cursor starts on the blank every step
    /// is a slide. The walk ends once the blank stands on <paramref name="to"/> and the tiles are at least
    /// <paramref name="minDistance"/> slides from home, so the board never starts solved or nearly so.</summary>
    public static void Shuffle(int[,] values, int blank, Vec2 from, Vec2 to, int minDistance, GameRandom random)
    {
        var cursor = from;
        var previous = new Vec2(-1, -1);
        do
        {
            int drawn = random.Range(0, 4);
            for (int k = 0; k < 4; k++)
            {
                var candidate = cursor + Grid.Neighbours[(drawn + k) % 4];
                if (candidate == previous || !Inside(values, candidate)) continue;
                Slide(values, candidate, blank);
                previous = cursor;
                cursor = candidate;
                break;
            }
        } while (At(values, to) != blank || Distance(values, blank) < minDistance);
    }
}
