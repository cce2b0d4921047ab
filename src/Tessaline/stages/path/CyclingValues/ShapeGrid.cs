namespace Tessaline;

/// <summary>A shape grid: a square of side n (4: 2 × 2 boxes; 6: boxes two rows high and three columns wide) in which every row, column and box holds each of the
/// shapes 1 to n once. <see cref="Solution"/> is the grid the game takes as the answer; <see cref="Givens"/> are
/// the cells shown from the start. The cells left are the player's, each cycling from blank (0) through the shapes.</summary>
public sealed record ShapeGrid(int[,] Solution, IReadOnlyList<(int Row, int Col)> Givens)
{
    public int Side => Solution.GetLength(0);

    /// <summary>How many rows and columns a box spans.</summary>
    public int BoxHeight => Side == 6 ? 2 : (int)Math.Round(Math.Sqrt(Side));

    public int BoxWidth => Side / BoxHeight;

    /// <summary>The player's cells, row by row, each left to right: the order of the stage's lists.</summary>
    public IEnumerable<(int Row, int Col)> FreeCells =>
        from r in Enumerable.Range(0, Side) from c in Enumerable.Range(0, Side) where !Givens.Contains((r, c)) select (r, c);

    /// <summary>The row of the player's cells for the cycling stage: blank at the start, the answer's shapes to reach.</summary>
    public CyclingBoard Board =>
        new(Side + 1, [.. FreeCells.Select(_ => 0)], [.. FreeCells.Select(cell => Solution[cell.Row, cell.Col])],
            Givens: [.. Enumerable.Range(0, Side * Side).Select(i => Givens.Contains((i / Side, i % Side)) ? Solution[i / Side, i % Side] : 0)]);

    /// <summary>The grid a shape grid's row was made from: its givens, and its answer in the player's cells.</summary>
    public static ShapeGrid Of(CyclingBoard board)
    {
        var shown = board.Givens!;
        int side = (int)Math.Round(Math.Sqrt(shown.Count));
        var solution = new int[side, side];
        var givens = new List<(int, int)>();
        for (int i = 0, free = 0; i < shown.Count; i++)
        {
            if (shown[i] != 0) givens.Add((i / side, i % side));
            solution[i / side, i % side] = shown[i] != 0 ? shown[i] : board.Answer[free++];
        }
        return new ShapeGrid(solution, givens);
    }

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

    /// <summary>How deep a guess the line-by-line solver needs to fill the grid from its givens (see
    /// <see cref="Tessaline.GuessDepth"/>): in each row, column and box a shape another cell holds is struck from the
    /// rest, and a shape only one cell can still take goes there. <paramref name="most"/> + 1 when it goes deeper.</summary>
    public int GuessDepth(int most)
    {
        int all = (1 << Side + 1) - 2;
        var cells = new int[Side * Side];
        for (int i = 0; i < cells.Length; i++) cells[i] = all;
        foreach (var (row, col) in Givens) cells[row * Side + col] = 1 << Solution[row, col];
        var lines = new List<int[]>();
        for (int i = 0; i < Side; i++)
        {
            int line = i, top = i / BoxHeight * BoxHeight, left = i % BoxHeight * BoxWidth;
            lines.Add([.. Enumerable.Range(0, Side).Select(k => line * Side + k)]);
            lines.Add([.. Enumerable.Range(0, Side).Select(k => k * Side + line)]);
            lines.Add([.. Enumerable.Range(0, Side).Select(k => (top + k / BoxWidth) * Side + left + k % BoxWidth)]);
        }
        return Tessaline.GuessDepth.Of(cells, Narrow, most).Depth;

        bool Narrow(int[] grid)
        {
            for (bool changed = true; changed;)
            {
                changed = false;
                foreach (var line in lines)
                {
                    int held = 0;
                    foreach (int cell in line)
                    {
                        if (System.Numerics.BitOperations.PopCount((uint)grid[cell]) != 1) continue;
                        if ((held & grid[cell]) != 0) return false;
                        held |= grid[cell];
                    }
                    foreach (int cell in line)
                    {
                        if (System.Numerics.BitOperations.PopCount((uint)grid[cell]) == 1 || (grid[cell] & held) == 0) continue;
                        grid[cell] &= ~held;
                        if (grid[cell] == 0) return false;
                        changed = true;
                    }
                }
            }
            return true;
        }
    }

    /// <summary>The shapes no cell of (row, col)'s row, column or box holds yet, as bits 1 to n.</summary>
    int Options(int[,] grid, int row, int col)
    {
        int used = 0;
        int top = row / BoxHeight * BoxHeight, left = col / BoxWidth * BoxWidth;
        for (int i = 0; i < Side; i++)
        {
            used |= 1 << grid[row, i];
            used |= 1 << grid[i, col];
            used |= 1 << grid[top + i / BoxWidth, left + i % BoxWidth];
        }
        int all = (1 << Side + 1) - 2;
        return all & ~used;
    }
}
