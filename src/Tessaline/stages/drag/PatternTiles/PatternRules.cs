using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the pattern tiles. A tile covers up to four cells and shows one value per cell for
/// each of its four turns (0 shows nothing); the board holds what the tiles put on it, a later tile over an
/// earlier one, and is solved when it equals the target cell for cell.</summary>
public static class PatternRules
{
    public const int Turns = 4;

    /// <summary>The cells of a two-by-two tile, by offset from its lower-left cell: lower-left, lower-right,
    /// upper-left, upper-right.</summary>
    public static readonly Vec2[] Square = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    public static int NextTurn(int turn) => turn >= Turns - 1 ? 0 : turn + 1;

    /// <summary>What a two-by-two tile with cells in <see cref="Square"/> order shows after a quarter turn
    /// counter-clockwise: each value moves on one corner, lower-left to lower-right to upper-right.</summary>
    public static int[] QuarterTurn(IReadOnlyList<int> values) => [values[2], values[0], values[3], values[1]];

    /// <summary>The four value lists of a two-by-two tile, one per turn, from what it shows at turn 0.</summary>
    public static int[][] AllTurns(IReadOnlyList<int> first)
    {
        var turns = new int[Turns][];
        turns[0] = [.. first];
        for (int t = 1; t < Turns; t++) turns[t] = QuarterTurn(turns[t - 1]);
        return turns;
    }

    /// <summary>Puts a tile's values on the board: every cell of the tile with a value that lies on the board.</summary>
    public static void Paint(List<int> board, Grid grid, Vec2 cell, IReadOnlyList<Vec2> offsets, IReadOnlyList<int> values)
    {
        for (int k = 0; k < Square.Length; k++)
        {
            var at = cell + offsets[k];
            if (values[k] != 0 && grid.Contains(at)) board[grid.Tag(at)] = values[k];
        }
    }
}
