namespace Tessaline;

/// <summary>The rules of the turning window: a 2 × 2 window over a grid of colours turns its four cells one
/// place, and the grid is sorted when every column holds only its own colour (colour number = column).</summary>
public static class TurningWindowRules
{
    /// <summary>For the window whose first cell is (x, y), each of its cells with the cell whose colour it
    /// takes in a turn: (x, y) takes (x + 1, y)'s, which takes (x + 1, y + 1)'s, which takes (x, y + 1)'s,
    /// which takes (x, y)'s.</summary>
    public static (int Target, int Source)[] TurnMoves(int x, int y, int width)
    {
        int a = x + y * width, b = a + 1, c = a + width, d = c + 1;
        return [(a, b), (b, d), (c, a), (d, c)];
    }

    /// <summary>The colours after one turn of the window at (x, y).</summary>
    public static void Turn(int[] colours, int x, int y, int width)
    {
        var before = (int[])colours.Clone();
        foreach (var (target, source) in TurnMoves(x, y, width)) colours[target] = before[source];
    }

    public static bool IsSorted(IReadOnlyList<int> colours, int width)
    {
        for (int i = 0; i < colours.Count; i++)
            if (colours[i] != i % width) return false;
        return true;
    }
}
