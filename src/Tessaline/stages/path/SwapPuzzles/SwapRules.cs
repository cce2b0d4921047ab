namespace Tessaline;

/// <summary>The rules of the swap puzzles: two cells exchange their values, and each board has its own test
/// of when it is solved. The stages and the tests' solvers both call these.</summary>
public static class SwapRules
{
    /// <summary>The rows, then the columns, of a 3 × 3 board, cells numbered row by row.</summary>
    public static readonly int[][] RowsAndColumns = [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 3, 6], [1, 4, 7], [2, 5, 8]];

    /// <summary>The rows, the columns and the two diagonals of a 3 × 3 board.</summary>
    public static readonly int[][] MagicLines = [.. RowsAndColumns, [0, 4, 8], [6, 4, 2]];

    public const int MagicSum = 15;

    /// <summary>The sum each row, then each column, of the number tiles must make.</summary>
    public static readonly int[] TileSums = [8, 18, 19, 14, 15, 16];

    public static void Exchange(List<int> values, int a, int b) => (values[a], values[b]) = (values[b], values[a]);

    public static int Sum(IReadOnlyList<int> values, int[] cells)
    {
        int sum = 0;
        foreach (int cell in cells) sum += values[cell];
        return sum;
    }

    /// <summary>a × b − c = 5, on cells 0, 1 and 2.</summary>
    public static bool FirstEquation(IReadOnlyList<int> v) => v[0] * v[1] - v[2] == 5;

    /// <summary>g + h − i = 9, on cells 6, 7 and 8.</summary>
    public static bool SecondEquation(IReadOnlyList<int> v) => v[6] + v[7] - v[8] == 9;

    /// <summary>e × (7 − f) = d, on cells 4, 5 and 3: a product, so 3 × (7 − 3) = 12 holds.</summary>
    public static bool ThirdEquation(IReadOnlyList<int> v) => v[4] * (7 - v[5]) == v[3];

    public static bool EquationsHold(IReadOnlyList<int> v) => FirstEquation(v) && SecondEquation(v) && ThirdEquation(v);

    /// <summary>Every row, column and diagonal makes 15; rows and columns alone are not enough.</summary>
    public static bool IsMagic(IReadOnlyList<int> v)
    {
        foreach (var line in MagicLines)
            if (Sum(v, line) != MagicSum) return false;
        return true;
    }

    public static bool SumsHold(IReadOnlyList<int> v)
    {
        for (int i = 0; i < RowsAndColumns.Length; i++)
            if (Sum(v, RowsAndColumns[i]) != TileSums[i]) return false;
        return true;
    }

    /// <summary>Every one of the first <paramref name="count"/> cells holds its own piece.</summary>
    public static bool AllHome(IReadOnlyList<int> pieces, int count)
    {
        for (int i = 0; i < count; i++)
            if (pieces[i] != i) return false;
        return true;
    }
}
