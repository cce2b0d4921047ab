namespace Tessaline;

/// <summary>A turn of one line of the grid: a row one column right or left, a column one row up or down.</summary>
public enum Shift { Right, Left, Top, Bottom }

/// <summary>The rules of the 5 × 5 shifting grid. Cell k = 5 · column + row (rows from the top) holds a colour;
/// a shift turns one row or column by one cell, the cell pushed off one end coming back at the other. The grid is
/// solved when column c is all colour c.</summary>
public static class ShiftRules
{
    public const int Size = 5;

    /// <summary>The scramble every start goes through, from the solved grid.</summary>
    public static readonly (Shift Shift, int Line)[] Scramble =
        [(Shift.Right, 0), (Shift.Top, 4), (Shift.Right, 1), (Shift.Bottom, 3), (Shift.Right, 2), (Shift.Top, 2)];

    /// <summary>Three more turns of the scramble that a bought hint leaves out.</summary>
    public static readonly (Shift Shift, int Line)[] ScrambleWithoutHint = [(Shift.Right, 3), (Shift.Bottom, 1), (Shift.Right, 4)];

    public static void Apply(IList<int> values, Shift shift, int line)
    {
        switch (shift)
        {
            case Shift.Right:
                int last = values[line + Size * (Size - 1)];
                for (int c = Size - 1; c > 0; c--) values[line + Size * c] = values[line + Size * (c - 1)];
                values[line] = last;
                break;
            case Shift.Left:
                int first = values[line];
                for (int c = 0; c < Size - 1; c++) values[line + Size * c] = values[line + Size * (c + 1)];
                values[line + Size * (Size - 1)] = first;
                break;
            case Shift.Top:
                int top = values[Size * line];
                for (int r = 0; r < Size - 1; r++) values[Size * line + r] = values[Size * line + r + 1];
                values[Size * line + Size - 1] = top;
                break;
            case Shift.Bottom:
                int bottom = values[Size * line + Size - 1];
                for (int r = Size - 1; r > 0; r--) values[Size * line + r] = values[Size * line + r - 1];
                values[Size * line] = bottom;
                break;
        }
    }

    /// <summary>Applies every turn of <paramref name="turns"/> in order.</summary>
    public static void Apply(IList<int> values, IReadOnlyList<(Shift Shift, int Line)> turns)
    {
        foreach (var (shift, line) in turns) Apply(values, shift, line);
    }

    /// <summary>The turn that takes <paramref name="shift"/> back.</summary>
    public static Shift Opposite(Shift shift) => shift switch
    {
        Shift.Right => Shift.Left,
        Shift.Left => Shift.Right,
        Shift.Top => Shift.Bottom,
        _ => Shift.Top,
    };

    public static bool IsSolved(IReadOnlyList<int> values)
    {
        for (int k = 0; k < values.Count; k++)
            if (values[k] != k / Size) return false;
        return true;
    }
}
