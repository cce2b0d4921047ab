using Tessaline.Platform;

namespace Tessaline;

/// <summary>What a touch on the peg board did.</summary>
public enum PegTouch { Nothing, Selected, Jumped }

/// <summary>The rules of peg jumping on a board of <see cref="Width"/> × <see cref="Height"/> holes, tags
/// column + row · width: a peg jumps over a neighbouring peg, along one of <see cref="Directions"/>, into an
/// empty hole two cells away, and the jumped peg is taken off. Cell values: 0 an empty hole, 1 an empty
/// hole offered as a landing spot, 2 a peg. The stages and the tests' solvers both call these.</summary>
public readonly record struct PegRules(int Width, int Height, IReadOnlyList<Vec2> Directions)
{
    public const int Hole = 0;
    public const int Spot = 1;
    public const int Peg = 2;

    public bool Contains(Vec2 cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    Vec2 CellOf(int tag) => new(tag % Width, tag / Width);

    int TagOf(Vec2 cell) => (int)cell.X + (int)cell.Y * Width;

    /// <summary>The landing tag of a jump from <paramref name="peg"/> along direction <paramref name="d"/>, or −1
    /// when there is none: both cells on the board, a peg to jump over and a landing hole that is exactly empty
    /// (a hole still offered as a spot does not count).</summary>
    public int LandingOf(IReadOnlyList<int> values, int peg, int d)
    {
        var over = CellOf(peg) + Directions[d];
        var landing = over + Directions[d];
        if (!Contains(over) || !Contains(landing)) return -1;
        return values[TagOf(over)] == Peg && values[TagOf(landing)] == Hole ? TagOf(landing) : -1;
    }

    /// <summary>Whether the cell holds a peg that has a jump.</summary>
    public bool CanJump(IReadOnlyList<int> values, int tag)
    {
        if (values[tag] != Peg) return false;
        for (int d = 0; d < Directions.Count; d++)
            if (LandingOf(values, tag, d) >= 0) return true;
        return false;
    }

    public static void ClearSpots(List<int> values)
    {
        for (int i = 0; i < values.Count; i++)
            if (values[i] == Spot) values[i] = Hole;
    }

    /// <summary>A touch on a cell: a peg is selected and its landing spots offered (a peg without a jump only
    /// clears the spots and leaves the selection as it was); an offered spot takes the selected peg's jump;
    /// an empty hole does nothing.</summary>
    public PegTouch Touch(List<int> values, int tag, ref int selected)
    {
        switch (values[tag])
        {
            case Peg:
                ClearSpots(values);
                for (int d = 0; d < Directions.Count; d++)
                {
                    int landing = LandingOf(values, tag, d);
                    if (landing < 0) continue;
                    selected = tag;
                    values[landing] = Spot;
                }
                return PegTouch.Selected;
            case Spot:
                ClearSpots(values);
                values[selected] = Hole;
                values[(tag + selected) / 2] = Hole;
                values[tag] = Peg;
                return PegTouch.Jumped;
            default:
                return PegTouch.Nothing;
        }
    }

    public static int PegCount(IReadOnlyList<int> values)
    {
        int pegs = 0;
        foreach (int value in values)
            if (value == Peg) pegs++;
        return pegs;
    }

    public bool AnyJump(IReadOnlyList<int> values)
    {
        for (int tag = 0; tag < values.Count; tag++)
            if (CanJump(values, tag)) return true;
        return false;
    }

    /// <summary>Pegs everywhere but in the reset holes.</summary>
    public static void Reset(List<int> values, IReadOnlyList<int> holes)
    {
        for (int i = 0; i < values.Count; i++) values[i] = Peg;
        foreach (int hole in holes) values[hole] = Hole;
    }
}
