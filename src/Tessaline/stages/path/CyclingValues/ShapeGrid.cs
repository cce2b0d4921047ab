namespace Tessaline;

/// <summary>A shape grid: a square of side n (4: 2 × 2 boxes) in which every row, column and box holds each of the
/// shapes 1 to n once. <see cref="Solution"/> is the grid the game takes as the answer; <see cref="Givens"/> are
/// the cells shown from the start. The cells left are the player's, each cycling from blank (0) through the shapes.</summary>
public sealed record ShapeGrid(int[,] Solution, IReadOnlyList<(int Row, int Col)> Givens)
{
    public int Side => Solution.GetLength(0);

    int Box => (int)Math.Round(Math.Sqrt(Side));

    /// <summary>The player's cells, row by row, each left to right: the order of the stage's lists.</summary>
    public IEnumerable<(int Row, int Col)> FreeCells =>
        from r in Enumerable.Range(0, Side) from c in Enumerable.Range(0, Side) where !Givens.Contains((r, c)) select (r, c);

    /// <summary>The row of the player's cells for the cycling stage: blank at the start, the answer's shapes to reach.</summary>
    public CyclingBoard Board =>
        new(Side + 1, [.. FreeCells.Select(_ => 0)], [.. FreeCells.Select(cell => Solution[cell.Row, cell.Col])]);

    /// <summary>How many grids keep every rule and show the givens, up to <paramref name="limit"/>: the answer is the
    /// only one when this is 1. Cells are filled where one shape is left for them, and guessed where none is.</summary>
    public int CountSolutions(int limit)
    {
        var grid = new int[Side, Side];
        foreach (var (row, col) in Givens) grid[row, col] = Solution[row, col];
        return Count(grid, limit);
    }

    int Count(int[,] grid, int limit)
    {
        // The open cell with the fewest shapes left; a cell with none is a contradiction.
        (int Row, int Col, int Options) fewest = (-1, -1, int.MaxValue);
        for (int r = 0; r < Side; r++)
            for (int c = 0; c < Side; c++)
            {
                if (grid[r, c] != 0) continue;
                int options = System.Numerics.BitOperations.PopCount((uint)Options(grid, r, c));
                if (options < fewest.Options) fewest = (r, c, options);
            }
        if (fewest.Row < 0) return 1;
        int count = 0;
        int left = Options(grid, fewest.Row, fewest.Col);
        for (int shape = 1; shape <= Side && count < limit; shape++)
        {
            if ((left & 1 << shape) == 0) continue;
            grid[fewest.Row, fewest.Col] = shape;
            count += Count(grid, limit - count);
            grid[fewest.Row, fewest.Col] = 0;
        }
        return count;
    }

    /// <summary>The shapes no cell of (row, col)'s row, column or box holds yet, as bits 1 to n.</summary>
    int Options(int[,] grid, int row, int col)
    {
        int used = 0;
        int top = row / Box * Box, left = col / Box * Box;
        for (int i = 0; i < Side; i++)
        {
            used |= 1 << grid[row, i];
            used |= 1 << grid[i, col];
            used |= 1 << grid[top + i / Box, left + i % Box];
        }
        int all = (1 << Side + 1) - 2;
        return all & ~used;
    }
}
