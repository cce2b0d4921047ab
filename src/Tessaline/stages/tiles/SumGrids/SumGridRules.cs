namespace Tessaline;

/// <summary>The rules of the sum grids: a square board whose outer ring holds the sums of the inner cells
/// beside them. Tags count column + row · width, row 0 at the top. A line's sum counts its inner cells that
/// are on; the board is solved when every inner row and column meets its target. The stages and the tests'
/// solvers both call these.</summary>
public static class SumGridRules
{
    /// <summary>Columns first (true), then rows (false).</summary>
    public static readonly bool[] Directions = [true, false];

    /// <summary>Whether a tag is an inner cell: column and row both from 1 to width − 2.</summary>
    public static bool IsInner(int tag, int width)
    {
        int column = tag % width, row = tag / width;
        return tag >= 0 && column >= 1 && column <= width - 2 && row >= 1 && row <= width - 2;
    }

    /// <summary>The four corners, which hold nothing.</summary>
    public static int[] Corners(int width) => [0, width - 1, width * (width - 1), width * width - 1];

    /// <summary>The two sum cells of an inner column (top, bottom) or of an inner row (left, right).</summary>
    public static (int First, int Second) SumCells(int width, int line, bool column) =>
        column ? (line, line + width * (width - 1)) : (line * width, line * width + width - 1);

    /// <summary>The tag of the <paramref name="index"/>-th inner cell along an inner column or row.</summary>
    public static int CellOf(int width, int line, bool column, int index) => column ? line + index * width : line * width + index;

    /// <summary>The sum of the cells of a line that <paramref name="on"/> has on.</summary>
    public static int LineSum(IReadOnlyList<int> values, IReadOnlyList<bool> on, int width, int line, bool column)
    {
        int sum = 0;
        for (int i = 1; i <= width - 2; i++)
        {
            int tag = CellOf(width, line, column, i);
            if (on[tag]) sum += values[tag];
        }
        return sum;
    }

    /// <summary>Whether a line meets the target that its first sum cell holds.</summary>
    public static bool LineMet(IReadOnlyList<int> values, IReadOnlyList<bool> on, int width, int line, bool column) =>
        LineSum(values, on, width, line, column) == values[SumCells(width, line, column).First];

    /// <summary>Writes each line's target, the sum of its cells that are on in the answer, into both its sum cells.</summary>
    public static void WriteTargets(List<int> values, IReadOnlyList<bool> answer, int width)
    {
        foreach (bool column in Directions)
            for (int line = 1; line <= width - 2; line++)
            {
                int target = LineSum(values, answer, width, line, column);
                var (first, second) = SumCells(width, line, column);
                values[first] = target;
                values[second] = target;
            }
    }

    public static bool IsSolved(IReadOnlyList<int> values, IReadOnlyList<bool> on, int width)
    {
        for (int line = 1; line <= width - 2; line++)
            if (!LineMet(values, on, width, line, true) || !LineMet(values, on, width, line, false)) return false;
        return true;
    }
}
