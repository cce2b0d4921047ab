using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The nesting boxes as the screen shows them ("Ball", "Box1" … "Box3" on cells of 200 units, each box's
/// open side in its drawing's name), a breadth-first solver of their rules, and a driver that swipes as a
/// player does, waiting for the pieces to stop between swipes.</summary>
public static class NestingBoxesDrivers
{
    public const float Pitch = 200;

    public static readonly (string Name, int Dx, int Dy)[] Directions = [("L", -1, 0), ("R", 1, 0), ("U", 0, 1), ("D", 0, -1)];

    public static readonly Solver NestAll = new("swipe the shortest way to nest the ball in every box", run =>
    {
        var shown = Read(run.Host.Find(run.StagePath));
        foreach (char swipe in Solve(shown) ?? throw new InvalidOperationException("the boxes shown cannot be nested"))
        {
            if (!run.ByKeys)
            {
                SwipeAndWait(run.Host, swipe);
                continue;
            }
            run.Host.PressKey(swipe switch { 'L' => Key.Left, 'R' => Key.Right, 'U' => Key.Up, _ => Key.Down });
            run.Host.StepSeconds(0.3f);
        }
        run.Host.StepUntil(() => ControlGames.inStatus == ControlGames.GAMES_WIN, 1.5f, "the once-a-second win test");
    });

    /// <summary>Cells by piece (ball, box 1, box 2, box 3), each box's open side as a step, and the board's width.</summary>
    public sealed record Shown((int X, int Y)[] Cells, (int X, int Y)[] Exits, int Width)
    {
        public bool Nested => Cells.All(c => c == Cells[0]);
    }

    public static Shown Read(GameObject stage)
    {
        (int, int) CellOf(string name)
        {
            var at = stage.Find(name)!.Rect.AnchoredPosition;
            return ((int)MathF.Round(at.X / Pitch) + 1, (int)MathF.Round(at.Y / Pitch) + 1);
        }
        (int, int) ExitOf(int box) => stage.Find("Box" + box)!.RequireComponent<Image>().Sprite!.Path.Split('_')[^1] switch
        {
            "right" => (1, 0),
            "left" => (-1, 0),
            "up" => (0, 1),
            _ => (0, -1),
        };
        int width = (int)MathF.Round(stage.Find("Board")!.Rect.Size.X / Pitch - 0.2f);
        return new Shown([CellOf("Ball"), CellOf("Box1"), CellOf("Box2"), CellOf("Box3")], [(0, 0), ExitOf(1), ExitOf(2), ExitOf(3)], width);
    }

    /// <summary>The cells after a swipe, as the rules say: the ball moves one cell unless it would leave the board
    /// or the outermost box on the next cell is not open toward it. Of the boxes it stands in, only the outermost two
    /// count: the outer one stays when the ball leaves through its open side; the inner one goes along whatever its
    /// side when its number is just below the outer one's, and otherwise by its own side.</summary>
    public static (int X, int Y)[] After(Shown board, (int X, int Y)[] cells, int dx, int dy)
    {
        var next = (cells[0].X + dx, cells[0].Y + dy);
        if (next.Item1 < 0 || next.Item2 < 0 || next.Item1 >= board.Width || next.Item2 >= board.Width) return cells;
        int outerThere = new[] { 3, 2, 1 }.FirstOrDefault(b => cells[b] == next);
        if (outerThere != 0 && board.Exits[outerThere] != (-dx, -dy)) return cells;
        var result = cells.ToArray();
        var holding = new[] { 3, 2, 1 }.Where(b => cells[b] == cells[0]).Take(2).ToArray();
        bool LeavesThrough(int box) => board.Exits[box] == (dx, dy);
        if (holding.Length > 0 && !LeavesThrough(holding[0])) result[holding[0]] = next;
        if (holding.Length > 1 && (holding[0] - holding[1] == 1 || !LeavesThrough(holding[1]))) result[holding[1]] = next;
        result[0] = next;
        return result;
    }

    /// <summary>The shortest swipes ("L", "R", "U", "D") that nest every piece, or null.</summary>
    public static string? Solve(Shown board)
    {
        string Key((int X, int Y)[] c) => string.Join(";", c);
        var seen = new Dictionary<string, string> { [Key(board.Cells)] = "" };
        var queue = new Queue<(int, int)[]>([board.Cells]);
        while (queue.Count > 0)
        {
            var cells = queue.Dequeue();
            string path = seen[Key(cells)];
            if (cells.All(c => c == cells[0])) return path;
            foreach (var (name, dx, dy) in Directions)
            {
                var next = After(board, cells, dx, dy);
                if (seen.TryAdd(Key(next), path + name)) queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>Every position reachable from the start, each with whether it can still be nested.</summary>
    public static Dictionary<string, bool> Reachable(Shown board)
    {
        string Key((int X, int Y)[] c) => string.Join(";", c);
        var edges = new Dictionary<string, List<string>>();
        var positions = new Dictionary<string, (int, int)[]> { [Key(board.Cells)] = board.Cells };
        var queue = new Queue<(int, int)[]>([board.Cells]);
        while (queue.Count > 0)
        {
            var cells = queue.Dequeue();
            var next = Directions.Select(d => After(board, cells, d.Dx, d.Dy)).ToList();
            edges[Key(cells)] = [.. next.Select(Key)];
            foreach (var n in next)
                if (positions.TryAdd(Key(n), n)) queue.Enqueue(n);
        }
        var good = positions.Where(p => p.Value.All(c => c == p.Value[0])).Select(p => p.Key).ToHashSet();
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var (from, to) in edges)
                if (!good.Contains(from) && to.Any(good.Contains)) grew = good.Add(from);
        }
        return positions.Keys.ToDictionary(k => k, good.Contains);
    }

    /// <summary>A swipe of 90 canvas units from the middle of the screen, made in a few frames.</summary>
    public static void Swipe(HeadlessHost host, char direction, float length = 90, int frames = 3)
    {
        var (_, dx, dy) = Directions.Single(d => d.Name[0] == direction);
        var from = Vec2.Zero;
        host.PointerDown(from);
        for (int i = 1; i <= frames; i++) host.PointerMove(from + new Vec2(dx, dy) * (length * i / frames));
        host.PointerUp();
    }

    public static void SwipeAndWait(HeadlessHost host, char direction)
    {
        Swipe(host, direction);
        host.StepSeconds(0.3f);
    }
}
