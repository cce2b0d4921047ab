using System.Numerics;

namespace Tessaline;

/// <summary>How deep a guess a line-by-line solver needs on a grid of cells, each a set of values still open (bit v
/// for value v). The solver narrows the grid by the family's line rules until no line narrows further; where cells
/// are left open it guesses the first of them, each of its values in turn, and narrows again. The depth is the
/// most guesses standing on one another that the whole search (the answer found and every other ruled out)
/// meets: 0 when the lines alone settle the grid.</summary>
public static class GuessDepth
{
    /// <summary>Narrows <paramref name="cells"/> in place by the family's line rules; false when a line has no way left.</summary>
    public delegate bool Narrow(int[] cells);

    /// <summary>The search's end: the deepest guess it met (<paramref name="most"/> + 1 once it would go deeper, where
    /// it stops) and the settled grids it found, two at most (it stops at the second).</summary>
    public readonly record struct Result(int Depth, IReadOnlyList<int[]> Answers);

    /// <summary>The line rule of grids whose cells take one of two values (bit 0 or bit 1), each of <paramref name="lines"/>
    /// its cells and its ways, a way a mask of the cells that take bit 1: line after line, until none changes, the
    /// cells narrow to what every way that still fits them agrees on. False when a line has no way left.</summary>
    public static bool NarrowLines(int[] cells, IReadOnlyList<(int[] Cells, int[] Ways)> lines)
    {
        for (bool changed = true; changed;)
        {
            changed = false;
            foreach (var (line, ways) in lines)
                if (!NarrowLine(cells, line, ways, ref changed)) return false;
        }
        return true;
    }

    static bool NarrowLine(int[] cells, int[] line, int[] ways, ref bool changed)
    {
        int second = 0, first = 0;
        for (int i = 0; i < line.Length; i++)
        {
            if (cells[line[i]] == 2) second |= 1 << i;
            else if (cells[line[i]] == 1) first |= 1 << i;
        }
        int always = -1, ever = 0;
        foreach (int way in ways)
            if ((way & second) == second && (way & first) == 0)
            {
                always &= way;
                ever |= way;
            }
        // No way fitting leaves every bit set, which no way of a line of at most 31 cells does.
        if (always == -1) return false;
        for (int i = 0; i < line.Length; i++)
        {
            int settled = (always >> i & 1) == 1 ? 2 : (ever >> i & 1) == 0 ? 1 : cells[line[i]];
            if (settled == cells[line[i]]) continue;
            cells[line[i]] = settled;
            changed = true;
        }
        return true;
    }

    public static Result Of(int[] cells, Narrow narrow, int most)
    {
        int deepest = 0;
        var answers = new List<int[]>(2);
        Search((int[])cells.Clone(), 0);
        return new Result(deepest, answers);

        bool Stopped() => deepest > most || answers.Count > 1;

        void Search(int[] grid, int depth)
        {
            if (Stopped() || !narrow(grid)) return;
            deepest = Math.Max(deepest, depth);
            int open = Array.FindIndex(grid, values => BitOperations.PopCount((uint)values) > 1);
            if (open < 0)
            {
                answers.Add(grid);
                return;
            }
            for (int values = grid[open]; values != 0 && !Stopped(); values &= values - 1)
            {
                var guess = (int[])grid.Clone();
                guess[open] = values & -values;
                Search(guess, depth + 1);
            }
        }
    }
}
