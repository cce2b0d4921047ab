using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the sliding tiles: they read the board off the tile pictures and touch the tiles a
/// search works out.</summary>
public static class SlidingDrivers
{
    public static readonly Solver Tiles = new("slide the tiles home", run =>
    {
        var board = SlidingBoard.Read(run.Host, run.StagePath);
        foreach (int tag in SlidingSolver.Solve(board, SlidingSolver.WeightFor(board.Side)))
            run.Press($"{run.StagePath}/Board/Tile{tag}");
    });
}

/// <summary>A sliding-tile board as the screen shows it: the value on each cell, in tag order, and which
/// cell is the gap (the one whose picture is clear).</summary>
public sealed record SlidingBoard(int[] Values, int Gap)
{
    public int Side => (int)Math.Round(Math.Sqrt(Values.Length));

    public int Blank => Values[Gap];

    public static SlidingBoard Read(HeadlessHost host, string stagePath)
    {
        var values = new List<int>();
        int gap = -1;
        for (int tag = 0; host.Game.Find($"{stagePath}/Board/Tile{tag}") is { } tile; tag++)
        {
            var image = tile.RequireComponent<Image>();
            string path = image.Sprite!.Path;
            values.Add(int.Parse(path[(path.LastIndexOf('_') + 1)..]));
            if (image.Color.A == 0)
            {
                Assert.Equal(-1, gap);
                gap = tag;
            }
        }
        Assert.NotEqual(-1, gap);
        return new SlidingBoard([.. values], gap);
    }

    /// <summary>The board after touching the tile at <paramref name="tag"/>, which must stand beside the gap.</summary>
    public SlidingBoard Touch(int tag)
    {
        int dx = Math.Abs(tag % Side - Gap % Side), dy = Math.Abs(tag / Side - Gap / Side);
        Assert.True(dx + dy == 1, $"tile {tag} does not stand beside the gap at {Gap}");
        int[] values = [.. Values];
        (values[tag], values[Gap]) = (values[Gap], values[tag]);
        return new SlidingBoard(values, tag);
    }

    /// <summary>The tiles' distance from home along rows and columns, the gap left out.</summary>
    public int Distance()
    {
        int total = 0;
        for (int tag = 0; tag < Values.Length; tag++)
            if (tag != Gap) total += Math.Abs(Values[tag] % Side - tag % Side) + Math.Abs(Values[tag] / Side - tag / Side);
        return total;
    }
}

/// <summary>A best-first search over sliding-tile boards of up to 4 × 4 (each board packed four bits a cell).
/// Its estimate may overcount a little, so its solutions are short rather than always the shortest; a
/// larger weight trusts the estimate more and answers a 4 × 4 board at once with a longer solution.</summary>
public static class SlidingSolver
{
    /// <summary>Close to the shortest on a 3 × 3 board; quick on a 4 × 4 board.</summary>
    public static int WeightFor(int side) => side > 3 ? 4 : 1;

    /// <summary>The tags to touch, in order, until every cell holds its own tag.</summary>
    public static List<int> Solve(SlidingBoard board, int weight = 1)
    {
        int side = board.Side, cells = board.Values.Length, blank = board.Blank;
        ulong start = Pack(board.Values), goal = Pack([.. Enumerable.Range(0, cells)]);
        var from = new Dictionary<ulong, (ulong Previous, int Touched, int Cost)> { [start] = (start, -1, 0) };
        var open = new PriorityQueue<ulong, int>();
        open.Enqueue(start, weight * Estimate(start, side, blank));
        while (open.TryDequeue(out ulong state, out _))
        {
            if (state == goal) return Path(from, start, goal);
            int cost = from[state].Cost;
            int gap = Find(state, blank, cells);
            foreach (int tag in Around(gap, side))
            {
                ulong next = Swap(state, gap, tag);
                if (from.TryGetValue(next, out var known) && known.Cost <= cost + 1) continue;
                from[next] = (state, tag, cost + 1);
                open.Enqueue(next, cost + 1 + weight * Estimate(next, side, blank));
            }
        }
        throw new InvalidOperationException("the board cannot be solved");
    }

    static List<int> Path(Dictionary<ulong, (ulong Previous, int Touched, int Cost)> from, ulong start, ulong goal)
    {
        var touches = new List<int>();
        for (ulong s = goal; s != start; s = from[s].Previous) touches.Add(from[s].Touched);
        touches.Reverse();
        return touches;
    }

    static IEnumerable<int> Around(int tag, int side)
    {
        int x = tag % side, y = tag / side;
        if (x > 0) yield return tag - 1;
        if (x < side - 1) yield return tag + 1;
        if (y > 0) yield return tag - side;
        if (y < side - 1) yield return tag + side;
    }

    /// <summary>The tiles' distance from home, plus two for each pair in its home row or column in the wrong
    /// order (one of them has to step aside).</summary>
    static int Estimate(ulong state, int side, int blank)
    {
        int total = 0;
        for (int tag = 0; tag < side * side; tag++)
        {
            int value = At(state, tag);
            if (value == blank) continue;
            int x = tag % side, y = tag / side;
            total += Math.Abs(value % side - x) + Math.Abs(value / side - y);
            for (int other = tag + 1; other < side * side; other++)
            {
                int next = At(state, other);
                if (next == blank) continue;
                bool sameRow = other / side == y && value / side == y && next / side == y && next % side < value % side;
                bool sameColumn = other % side == x && value % side == x && next % side == x && next / side < value / side;
                if (sameRow || sameColumn) total += 2;
            }
        }
        return total;
    }

    static ulong Pack(int[] values)
    {
        ulong packed = 0;
        for (int tag = 0; tag < values.Length; tag++) packed |= (ulong)values[tag] << (4 * tag);
        return packed;
    }

    static int At(ulong state, int tag) => (int)(state >> (4 * tag) & 0xF);

    static int Find(ulong state, int value, int cells)
    {
        for (int tag = 0; tag < cells; tag++)
            if (At(state, tag) == value) return tag;
        throw new InvalidOperationException("no blank on the board");
    }

    static ulong Swap(ulong state, int a, int b)
    {
        ulong va = (ulong)At(state, a), vb = (ulong)At(state, b);
        ulong cleared = state & ~(0xFUL << (4 * a)) & ~(0xFUL << (4 * b));
        return cleared | va << (4 * b) | vb << (4 * a);
    }
}
