namespace Tessaline;

/// <summary>The rules of the cycling value stages: a value turns on to the next of its cycle, the last
/// followed by the first. The stages and the tests' solvers both call these.</summary>
public static class CyclingRules
{
    /// <summary>The digits each linked-wheel button turns, by button number.</summary>
    public static readonly int[][] LinkedDigits = [[0, 1], [0, 1, 2], [1, 2, 3], [2, 3]];

    /// <summary>The value after <paramref name="value"/> in a cycle of <paramref name="length"/> values.</summary>
    public static int Turn(int value, int length) => value + 1 >= length ? 0 : value + 1;

    /// <summary>The value before <paramref name="value"/> in a cycle of <paramref name="length"/> values.</summary>
    public static int TurnBack(int value, int length) => value <= 0 ? length - 1 : value - 1;

    /// <summary>Only an on switch goes off; anything else a template may hold goes on.</summary>
    public static int Switch(int value) => value == 1 ? 0 : 1;

    /// <summary>Turns the digits of linked button <paramref name="button"/> on by one; any other number turns none.</summary>
    public static void TurnLinked(List<int> digits, int button)
    {
        if (button < 0 || button >= LinkedDigits.Length) return;
        TurnAll(digits, LinkedDigits[button], 10);
    }

    /// <summary>Turns each of <paramref name="cells"/> on by one in a cycle of <paramref name="length"/> values.</summary>
    public static void TurnAll(IList<int> values, IReadOnlyList<int> cells, int length)
    {
        foreach (int cell in cells) values[cell] = Turn(values[cell], length);
    }
}
