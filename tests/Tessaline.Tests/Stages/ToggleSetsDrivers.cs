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

    public static readonly Solver FloatingOnly = new("keep what floats", run => FloatingTouches(run).ForEach(touch => touch()));

    public static readonly Solver PrimesOnly = new("keep the primes", run => PrimeTouches(run).ForEach(touch => touch()));

    public static readonly Solver EvensOn = new("switch on the evens", run => EvenTouches(run).ForEach(touch => touch()));

    public static readonly Solver LampWord = new("light the runs the clues ask for", run => LampTouches(run).ForEach(touch => touch()));

    /// <summary>A touch on each thing whose state is not what floating asks, one a move.</summary>
    public static List<Action> FloatingTouches(GameRun run) =>
        WrongTouches(run, "Item", ThingNames(run).Select(name => FloatsInWater[name]).ToList(), ItemOn);

    public static List<Action> PrimeTouches(GameRun run) => WrongTouches(run, "Item", SlotNumbers(run).Select(IsPrime).ToList(), ItemOn);

    public static List<Action> EvenTouches(GameRun run) => WrongTouches(run, "Tile", TileNumbers(run).Select(n => n % 2 == 0).ToList(), TileOn);

    /// <summary>A touch on each lamp that differs from the one lighting the clues allow.</summary>
    public static List<Action> LampTouches(GameRun run)
    {
        var (rows, columns) = LampClues(run);
        return WrongTouches(run, "Lamp", Assert.Single(RunClues.Solutions(rows, columns, 2)), TileOn);
    }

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

    public static bool IsPrime(int n) => n >= 2 && Enumerable.Range(2, Math.Max(0, n - 2)).All(d => n % d != 0);

    /// <summary>A touch on each item whose state differs from <paramref name="wanted"/>.</summary>
    static List<Action> WrongTouches(GameRun run, string prefix, IReadOnlyList<bool> wanted, Func<GameObject, bool> on)
    {
        var states = States(run, run.StagePath, prefix, on);
        Assert.Equal(wanted.Count, states.Count);
        return [.. Enumerable.Range(0, wanted.Count).Where(i => states[i] != wanted[i])
            .Select(i => (Action)(() => run.Press($"{run.StagePath}/{prefix}{i}")))];
    }

    static IEnumerable<int> Indices(GameRun run, string prefix, string? root = null) =>
        Enumerable.Range(0, SequenceDrivers.Count(run, prefix, root));
}
