using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the one-stroke figure: a line is a pair (a, b) of point numbers, and a press may
/// draw any undrawn line between the point the stroke stands on and the point pressed.</summary>
public static class OneStrokeRules
{
    /// <summary>The first of the first <paramref name="count"/> lines that joins exactly
    /// <paramref name="pair"/>, in that order; −1 if there is none.</summary>
    public static int FirstLine(IReadOnlyList<Vec2> lines, int count, Vec2 pair)
    {
        for (int i = 0; i < count; i++)
            if (lines[i] == pair) return i;
        return -1;
    }

    /// <summary>The lowest-numbered undrawn line of the first <paramref name="count"/> that joins points
    /// <paramref name="a"/> and <paramref name="b"/>, whichever end it lists first; −1 if there is none.
    /// A second line between the same two points is found once the first is drawn.</summary>
    public static int UndrawnLine(IReadOnlyList<Vec2> lines, IReadOnlyList<bool> drawn, int count, int a, int b)
    {
        Vec2 forward = new(a, b), backward = new(b, a);
        for (int i = 0; i < count; i++)
            if (!drawn[i] && (lines[i] == forward || lines[i] == backward)) return i;
        return -1;
    }

    public static bool AllDrawn(IReadOnlyList<bool> drawn)
    {
        for (int i = 0; i < drawn.Count; i++)
            if (!drawn[i]) return false;
        return true;
    }
}
