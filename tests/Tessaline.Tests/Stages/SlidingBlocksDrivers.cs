using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Solves the sliding blocks as the screen shows them: reads each block's cells from where its
/// picture lies on the board, finds a shortest run of swipes with a search of its own, and swipes them.</summary>
public static class SlidingBlocksDrivers
{
    public static readonly Solver SlideTheBigBlockOut = new("search the fewest swipes and make them", run =>
    {
        // The blocks take no swipe for a moment after the stage appears.
        run.Host.StepSeconds(GS27.StartWait + 0.1f);
        var screen = BlockScreen.Read(run.Host, run.StagePath);
        var solution = screen.Solve() ?? throw new InvalidOperationException("the board shown has no solution");
        foreach (var (block, direction) in solution)
        {
            if (!run.ByKeys)
            {
                screen.SwipeAndWait(block, direction);
                continue;
            }
            // Enter chooses the block, an arrow slides it.
            run.Press($"{run.StagePath}/Block{block}");
            run.Host.PressKey(new[] { Key.Left, Key.Right, Key.Up, Key.Down }[direction]);
            run.Host.StepSeconds(0.9f);
        }
        // The stage looks for the win about once a second.
        run.Host.StepSeconds(1.1f);
    });
}

/// <summary>The blocks as the screen shows them: each one's cells, column and row from the board's lower left.</summary>
public sealed class BlockScreen(HeadlessHost host, string root, int width, int height, Vec2 lowerLeft, Vec2 cell, List<(int X, int Y)[]> blocks)
{
    /// <summary>Unit steps by direction index: left, right, up, down.</summary>
    public static readonly (int X, int Y)[] Steps = [(-1, 0), (1, 0), (0, 1), (0, -1)];

    public List<(int X, int Y)[]> Blocks { get; } = blocks;
    public int Width { get; } = width;
    public int Height { get; } = height;

    public static BlockScreen Read(HeadlessHost host, string root)
    {
        var board = host.Find(root + "/Board");
        var size = board.Rect.Size;
        var lowerLeft = HeadlessHost.CenterOf(board) - size / 2;
        var cell = new Vec2(size.X / 4, size.Y / 5);
        var screen = new BlockScreen(host, root, 4, 5, lowerLeft, cell, []);
        for (int i = 0; host.Game.Find($"{root}/Block{i}") != null; i++) screen.Blocks.Add(screen.CellsOf(i));
        return screen;
    }

    /// <summary>The cells a block's picture covers now.</summary>
    public (int X, int Y)[] CellsOf(int block)
    {
        var picture = host.Find($"{root}/Block{block}");
        var corner = HeadlessHost.CenterOf(picture) - picture.Rect.Size / 2 - lowerLeft;
        var from = new Vec2(corner.X / cell.X, corner.Y / cell.Y);
        int columns = (int)MathF.Round(picture.Rect.Size.X / cell.X), rows = (int)MathF.Round(picture.Rect.Size.Y / cell.Y);
        int x = (int)MathF.Round(from.X), y = (int)MathF.Round(from.Y);
        return [.. from c in Enumerable.Range(x, columns) from r in Enumerable.Range(y, rows) select (c, r)];
    }

    public Vec2 CentreOf(int block) => HeadlessHost.CenterOf(host.Find($"{root}/Block{block}"));

    /// <summary>A swipe from the block's middle, 60 units the given way, then the time the block needs to slide.</summary>
    public void SwipeAndWait(int block, int direction)
    {
        var from = CentreOf(block);
        var (dx, dy) = Steps[direction];
        host.Drag(from, from + new Vec2(dx, dy) * 60, steps: 3);
        host.StepSeconds(0.9f);
    }

    /// <summary>A shortest list of swipes (block, direction) that brings block 0's lower-left cell to (1, 0);
    /// blocks of one shape count as alike when telling positions apart.</summary>
    public List<(int Block, int Direction)>? Solve() => Solve(Blocks, Width, Height);

    public static List<(int Block, int Direction)>? Solve(List<(int X, int Y)[]> start, int width, int height)
    {
        int count = start.Count;
        // Each block as the offsets of its cells from its lower-left cell, and its position as that cell's index.
        var shapes = start.Select(b => b.Select(c => (c.X - b.Min().X, c.Y - b.Min().Y)).ToArray()).ToArray();
        var kinds = Enumerable.Range(0, count).Select(i => i == 0 ? "big" : Shape(start[i])).ToArray();
        var groups = Enumerable.Range(0, count).GroupBy(i => kinds[i]).Select(g => g.ToArray()).ToArray();
        ulong Key(int[] at)
        {
            ulong key = 0;
            foreach (var group in groups)
                foreach (int p in group.Select(i => at[i]).Order()) key = key * (ulong)(width * height) + (ulong)p;
            return key;
        }
        int[] first = [.. start.Select(b => b.Min().X + b.Min().Y * width)];
        var from = new Dictionary<ulong, (ulong Previous, int Block, int Direction)> { [Key(first)] = (ulong.MaxValue, -1, -1) };
        var queue = new Queue<int[]>([first]);
        var taken = new bool[width * height];
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            ulong key = Key(at);
            if (at[0] == 1)
            {
                var moves = new List<(int, int)>();
                for (var k = key; from[k].Previous != ulong.MaxValue; k = from[k].Previous) moves.Add((from[k].Block, from[k].Direction));
                moves.Reverse();
                return moves;
            }
            Array.Clear(taken);
            for (int i = 0; i < count; i++)
                foreach (var (ox, oy) in shapes[i]) taken[at[i] % width + ox + (at[i] / width + oy) * width] = true;
            for (int block = 0; block < count; block++)
            {
                int x = at[block] % width, y = at[block] / width;
                foreach (var (ox, oy) in shapes[block]) taken[x + ox + (y + oy) * width] = false;
                for (int direction = 0; direction < 4; direction++)
                {
                    var (dx, dy) = Steps[direction];
                    int shifts = 0;
                    while (shapes[block].All(o =>
                    {
                        int cx = x + o.Item1 + dx * (shifts + 1), cy = y + o.Item2 + dy * (shifts + 1);
                        return cx >= 0 && cy >= 0 && cx < width && cy < height && !taken[cx + cy * width];
                    })) shifts++;
                    if (shifts == 0) continue;
                    var next = (int[])at.Clone();
                    next[block] = x + dx * shifts + (y + dy * shifts) * width;
                    if (from.TryAdd(Key(next), (key, block, direction))) queue.Enqueue(next);
                }
                foreach (var (ox, oy) in shapes[block]) taken[x + ox + (y + oy) * width] = true;
            }
        }
        return null;
    }

    static string Shape((int X, int Y)[] cells)
    {
        var min = cells.Min();
        return string.Join(";", cells.Select(c => (c.X - min.X, c.Y - min.Y)).Order());
    }
}
