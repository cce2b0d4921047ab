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
