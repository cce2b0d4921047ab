using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The shifting grid as the screen shows it: tiles "Cell…" whose drawings end in their colour, placed in
/// five columns and rows, and the arrows "Right0" … "Bottom4". A search from both ends (the shown grid and the
/// solved one, where column c is colour c) finds the fewest arrow presses.</summary>
public static class LineShiftingDrivers
{
    public const int Size = 5;

    /// <summary>The arrows: a row right or left, a column up or down, each by one cell.</summary>
    public static readonly string[] Arrows = ["Right", "Left", "Top", "Bottom"];

    public static readonly Solver EveryColumnOneColour = new("press the fewest arrows that sort the columns", run =>
    {
        var grid = Read(run.Host.Find(run.StagePath));
        foreach (string press in Solve(grid) ?? throw new InvalidOperationException("the grid shown cannot be sorted"))
            run.Press($"{run.StagePath}/{press}");
    });

    /// <summary>The colours by column and row (row 0 at the top), read from where each tile stands.</summary>
    public static int[,] Read(GameObject stage)
    {
        var tiles = stage.Children.Where(c => c.Name.StartsWith("Cell")).Select(c => (At: c.Rect.AnchoredPosition, Colour: int.Parse(c.RequireComponent<Image>().Sprite!.Path.Split('_')[^1]))).ToList();
        Assert.Equal(Size * Size, tiles.Count);
        var xs = tiles.Select(t => t.At.X).Distinct().Order().ToList();
        var ys = tiles.Select(t => t.At.Y).Distinct().OrderDescending().ToList();
        var grid = new int[Size, Size];
        foreach (var (at, colour) in tiles) grid[xs.IndexOf(at.X), ys.IndexOf(at.Y)] = colour;
        return grid;
    }

    public static int[,] Solved()
    {
        var grid = new int[Size, Size];
        for (int c = 0; c < Size; c++)
            for (int r = 0; r < Size; r++) grid[c, r] = c;
        return grid;
    }

    /// <summary>The grid after pressing arrow "Right2" and the like.</summary>
    public static int[,] After(int[,] grid, string press)
    {
        string arrow = press[..^1];
        int line = press[^1] - '0';
        var next = (int[,])grid.Clone();
        for (int i = 0; i < Size; i++)
        {
            int from = (i + Size - 1) % Size, back = (i + 1) % Size;
            switch (arrow)
            {
                case "Right": next[i, line] = grid[from, line]; break;
                case "Left": next[i, line] = grid[back, line]; break;
                case "Top": next[line, i] = grid[line, back]; break;
                default: next[line, i] = grid[line, from]; break;
            }
        }
        return next;
    }

    static string Undo(string press) => press[..^1] switch
    {
        "Right" => "Left",
        "Left" => "Right",
        "Top" => "Bottom",
        _ => "Top",
    } + press[^1];

    static string Key(int[,] grid) => string.Concat(grid.Cast<int>());

    static IEnumerable<string> Presses() => Arrows.SelectMany(a => Enumerable.Range(0, Size).Select(l => a + l));

    /// <summary>The fewest presses from <paramref name="grid"/> to the solved grid, searching up to
    /// <paramref name="depth"/> presses from each end; null when there is none that short.</summary>
    public static List<string>? Solve(int[,] grid, int depth = 5)
    {
        var fromStart = new Dictionary<string, (string? Before, string? Press)> { [Key(grid)] = (null, null) };
        var fromGoal = new Dictionary<string, (string? After, string? Press)> { [Key(Solved())] = (null, null) };
        var startLayer = new List<int[,]> { grid };
        var goalLayer = new List<int[,]> { Solved() };
        string? meet = fromGoal.ContainsKey(Key(grid)) ? Key(grid) : null;
        for (int d = 0; d < depth && meet == null; d++)
        {
            startLayer = Grow(startLayer, fromStart, (from, press) => (from, press), ref meet, fromGoal);
            if (meet != null) break;
            goalLayer = Grow(goalLayer, fromGoal, (from, press) => (from, Undo(press)), ref meet, fromStart);
        }
        if (meet == null) return null;
        var presses = new List<string>();
        for (var at = fromStart[meet]; at.Press != null; at = fromStart[at.Before!]) presses.Insert(0, at.Press);
        for (var at = fromGoal[meet]; at.Press != null; at = fromGoal[at.After!]) presses.Add(at.Press);
        return presses;
    }

    static List<int[,]> Grow(List<int[,]> layer, Dictionary<string, (string?, string?)> seen, Func<string, string, (string?, string?)> link,
        ref string? meet, IReadOnlyDictionary<string, (string?, string?)> other)
    {
        var next = new List<int[,]>();
        foreach (var grid in layer)
            foreach (string press in Presses())
            {
                var after = After(grid, press);
                string key = Key(after);
                if (!seen.TryAdd(key, link(Key(grid), press))) continue;
                next.Add(after);
                if (meet == null && other.ContainsKey(key)) meet = key;
            }
        return next;
    }
}
