using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the toggle sets: they read the items off the screen (names, numbers, clues, and
/// whether each is on), work out which should be on, and tap every item that is wrong.</summary>
public static class ToggleSetsDrivers
{
    /// <summary>What a schoolchild knows about the things of the floating stage.</summary>
    public static readonly IReadOnlyDictionary<string, bool> FloatsInWater = new Dictionary<string, bool>
    {
        ["Stone"] = false, ["Duck"] = true, ["Apple"] = true, ["Log"] = true, ["Key"] = false,
        ["Ice cube"] = true, ["Anchor"] = false, ["Ball"] = true, ["Coin"] = false,
    };

    public static readonly Solver FloatingOnly = new("keep what floats", run =>
        TapWrong(run, "Item", ThingNames(run).Select(name => FloatsInWater[name]).ToList(), ItemOn));

    public static readonly Solver PrimesOnly = new("keep the primes", run =>
        TapWrong(run, "Item", SlotNumbers(run).Select(IsPrime).ToList(), ItemOn));

    public static readonly Solver EvensOn = new("switch on the evens", run =>
        TapWrong(run, "Tile", TileNumbers(run).Select(n => n % 2 == 0).ToList(), TileOn));

    public static readonly Solver LampWord = new("light the runs the clues ask for", run =>
    {
        var (rows, columns) = LampClues(run);
        var lit = Assert.Single(Nonogram(rows, columns));
        TapWrong(run, "Lamp", lit, TileOn);
    });

    public static List<string> ThingNames(GameRun run) =>
        [.. Indices(run, "Slot").Select(i => run.Host.TextOf($"{run.StagePath}/Slot{i}/Name"))];

    public static List<int> SlotNumbers(GameRun run) =>
        [.. Indices(run, "Slot").Select(i => int.Parse(run.Host.TextOf($"{run.StagePath}/Slot{i}/Number")))];

    public static List<int> TileNumbers(GameRun run) =>
        [.. Indices(run, "Tile").Select(i => int.Parse(run.Host.TextOf($"{run.StagePath}/Tile{i}/Number")))];

    /// <summary>An item of the floating or prime stage is on while it can be seen.</summary>
    public static bool ItemOn(GameObject item) => item.RequireComponent<Image>().Color.A > 0;

    /// <summary>A tile or lamp is on while it shows its lit picture.</summary>
    public static bool TileOn(GameObject tile) => tile.RequireComponent<Image>().Sprite!.Path.EndsWith("_on");

    /// <summary>Whether each item named prefix + index is on, in index order.</summary>
    public static List<bool> States(GameRun run, string root, string prefix, Func<GameObject, bool> on) =>
        [.. Indices(run, prefix, root).Select(i => on(run.Host.Find($"{root}/{prefix}{i}")))];

    /// <summary>The row clues (left to right) and column clues (top to bottom) of the lamp grid.</summary>
    public static (List<int[]> Rows, List<int[]> Columns) LampClues(GameRun run)
    {
        static int[] Numbers(IEnumerable<string> texts) => [.. texts.SelectMany(t => t.Split(' ')).Select(int.Parse).Where(n => n > 0)];
        var rows = Indices(run, "Row").Select(r => Numbers([run.Host.TextOf($"{run.StagePath}/Row{r}")])).ToList();
        var columns = Indices(run, "Col").Select(c =>
        {
            var column = run.Host.Find($"{run.StagePath}/Col{c}");
            return Numbers(column.Children.OrderByDescending(n => n.Rect.AnchoredPosition.Y).Select(n => n.RequireComponent<Label>().Text));
        }).ToList();
        return (rows, columns);
    }

    /// <summary>Every way to light the grid (lamp index = column + row · width) that gives each row and column
    /// exactly its runs: rows are tried one by one, and a row is dropped as soon as a column can no longer fit.</summary>
    public static List<List<bool>> Nonogram(List<int[]> rows, List<int[]> columns)
    {
        int width = columns.Count, height = rows.Count;
        var choices = rows.Select(clue => Enumerable.Range(0, 1 << width)
            .Select(bits => Enumerable.Range(0, width).Select(c => (bits >> c & 1) == 1).ToArray())
            .Where(line => Runs(line).SequenceEqual(clue)).ToArray()).ToList();
        var grid = new bool[height][];
        var solutions = new List<List<bool>>();
        void Pick(int row)
        {
            if (row == height)
            {
                solutions.Add([.. grid.SelectMany(line => line)]);
                return;
            }
            foreach (var line in choices[row])
            {
                grid[row] = line;
                if (Enumerable.Range(0, width).All(c => Fits(Enumerable.Range(0, row + 1).Select(r => grid[r][c]), columns[c], row + 1 == height)))
                    Pick(row + 1);
            }
        }
        Pick(0);
        return solutions;
    }

    /// <summary>Whether the first lamps of a line can still grow into its runs: every run closed so far
    /// matches, and one still open is no longer than its clue.</summary>
    static bool Fits(IEnumerable<bool> prefix, int[] clue, bool complete)
    {
        var lamps = prefix.ToList();
        var runs = Runs(lamps);
        if (complete) return runs.SequenceEqual(clue);
        bool open = lamps[^1];
        int closed = open ? runs.Count - 1 : runs.Count;
        if (runs.Count > clue.Length) return false;
        for (int i = 0; i < closed; i++)
            if (runs[i] != clue[i]) return false;
        return !open || runs[^1] <= clue[runs.Count - 1];
    }

    public static bool IsPrime(int n) => n >= 2 && Enumerable.Range(2, Math.Max(0, n - 2)).All(d => n % d != 0);

    static List<int> Runs(IEnumerable<bool> line)
    {
        var runs = new List<int>();
        int run = 0;
        foreach (bool lit in line.Append(false))
        {
            if (lit)
            {
                run++;
                continue;
            }
            if (run > 0) runs.Add(run);
            run = 0;
        }
        return runs;
    }

    /// <summary>Taps each item whose state differs from <paramref name="wanted"/>.</summary>
    static void TapWrong(GameRun run, string prefix, List<bool> wanted, Func<GameObject, bool> on)
    {
        var states = States(run, run.StagePath, prefix, on);
        Assert.Equal(wanted.Count, states.Count);
        for (int i = 0; i < wanted.Count; i++)
            if (states[i] != wanted[i]) run.Press($"{run.StagePath}/{prefix}{i}");
    }

    static IEnumerable<int> Indices(GameRun run, string prefix, string? root = null) =>
        Enumerable.Range(0, SequenceDrivers.Count(run, prefix, root));
}
