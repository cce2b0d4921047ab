namespace Tessaline;

/// <summary>The rules of the turning pieces. A piece has four quarters, numbered clockwise from the left (0
/// left, 1 top, 2 right, 3 bottom); a turn is a quarter turn counter-clockwise, so every quarter takes the
/// colour of the one clockwise after it. Pieces stand in a row: quarter 2 of a piece and quarter 0 of the
/// next are one spot, shown by whichever piece last turned through it.</summary>
public static class RotatingRules
{
    public const int Quarters = 4;
    public const int Left = 0, Right = 2;

    /// <summary>The spot of quarter <paramref name="quarter"/> of piece <paramref name="piece"/> along the row: the
    /// first piece's four quarters, then each next piece's top, right and bottom (its left is the spot before).</summary>
    public static int Spot(int piece, int quarter) =>
        piece == 0 ? quarter : quarter == Left ? 3 * piece - 1 : 3 * piece + quarter;

    /// <summary>The spots along a row of <paramref name="pieces"/> pieces.</summary>
    public static int SpotCount(int pieces) => 3 * pieces + 1;

    public static void Turn(IList<int> colours)
    {
        int first = colours[0];
        for (int k = 0; k < Quarters - 1; k++) colours[k] = colours[k + 1];
        colours[Quarters - 1] = first;
    }

    /// <summary>Every quarter with an answer (0 or more) shows it; a negative answer takes any colour.</summary>
    public static bool Matches(IReadOnlyList<int> colours, IReadOnlyList<int> answer)
    {
        for (int k = 0; k < Quarters; k++)
            if (answer[k] >= 0 && colours[k] != answer[k]) return false;
        return true;
    }
}
