using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The peg board as the screen shows it, a small solver for it, and the driver that plays the
/// solver's jumps: a tap on the peg, then on the ring where it lands.</summary>
public static class PegJumpingDrivers
{
    public static readonly Solver ClearToOnePeg = new("jump until one peg is left", run =>
    {
        var (width, pegs) = Read(run.Host.Find(run.StagePath));
        var jumps = Solve(width, pegs) ?? throw new InvalidOperationException("the board shown cannot be cleared to one peg");
        foreach (var (from, to) in jumps)
        {
            run.Press($"{run.StagePath}/Cell{from}");
            run.Press($"{run.StagePath}/Cell{to}");
        }
    });

    /// <summary>The board's width and where its pegs are, by tag, read from the cells' pictures.</summary>
    public static (int Width, bool[] Pegs) Read(GameObject stage)
    {
        var cells = Enumerable.Range(0, 100).Select(t => stage.Find("Cell" + t)).TakeWhile(c => c != null).ToList();
        int width = (int)MathF.Round(MathF.Sqrt(cells.Count));
        return (width, [.. cells.Select(c => c!.RequireComponent<Image>().Sprite!.Path.EndsWith("_peg"))]);
    }

    /// <summary>Every jump the board allows between three cells in a straight line: from, over, to.</summary>
    public static List<(int From, int Over, int To)> Lines(int width)
    {
        var lines = new List<(int, int, int)>();
        for (int tag = 0; tag < width * width; tag++)
            foreach (var (dc, dr) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            {
                int c = tag % width + 2 * dc, r = tag / width + 2 * dr;
                if (c >= 0 && r >= 0 && c < width && r < width) lines.Add((tag, tag + dc + dr * width, c + r * width));
            }
        return lines;
    }

    /// <summary>A list of jumps that leaves one peg, found by a depth-first search that remembers the positions
    /// it has seen fail; null when there is none.</summary>
    public static List<(int From, int To)>? Solve(int width, bool[] pegs)
    {
        var lines = Lines(width);
        var failed = new HashSet<ulong>();
        var path = new List<(int, int)>();
        bool Search(ulong board)
        {
            if (ulong.PopCount(board) == 1) return true;
            if (!failed.Add(board)) return false;
            foreach (var (from, over, to) in lines)
            {
                if ((board >> from & 1) == 0 || (board >> over & 1) == 0 || (board >> to & 1) == 1) continue;
                path.Add((from, to));
                if (Search(board & ~(1UL << from) & ~(1UL << over) | 1UL << to)) return true;
                path.RemoveAt(path.Count - 1);
            }
            return false;
        }
        ulong start = 0;
        for (int tag = 0; tag < pegs.Length; tag++)
            if (pegs[tag]) start |= 1UL << tag;
        return Search(start) ? path : null;
    }
}
