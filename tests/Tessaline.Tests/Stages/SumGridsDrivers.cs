using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The sum grid as the screen shows it, the game's solver over it, and the driver that taps its way to
/// a board where every sum is met.</summary>
public static class SumGridsDrivers
{
    /// <summary>A board read off the screen: the numbers by tag (0 where there is none), which cells are on,
    /// and the target of each inner column and row (by line number, from the top and left sum cells).</summary>
    public sealed record Shown(int Width, int[] Numbers, bool[] On, int[] ColumnTargets, int[] RowTargets)
    {
        public bool IsInner(int tag) => tag % Width is var c && tag / Width is var r && c >= 1 && r >= 1 && c <= Width - 2 && r <= Width - 2;
    }

    public static readonly Solver MeetEverySum = new("switch numbers off until every sum is met", run => Touches(run).ForEach(touch => touch()));

    /// <summary>A touch on each cell the solver's pattern has otherwise than the screen shows, one a move.</summary>
    public static List<Action> Touches(GameRun run)
    {
        var shown = Read(run.Host.Find(run.StagePath));
        var solution = Solve(shown) ?? throw new InvalidOperationException("no pattern meets the sums shown");
        return [.. Enumerable.Range(0, solution.Length).Where(tag => shown.IsInner(tag) && solution[tag] != shown.On[tag])
            .Select(tag => (Action)(() => run.Press($"{run.StagePath}/Cell{tag}")))];
    }

    public static Shown Read(GameObject stage)
    {
        int cells = Enumerable.Range(0, 100).TakeWhile(t => stage.Find("Cell" + t) != null).Count();
        int width = (int)MathF.Round(MathF.Sqrt(cells));
        string Text(int tag) => stage.Find($"Cell{tag}/Value")!.RequireComponent<Label>().Text;
        var shown = new Shown(width, new int[cells], new bool[cells], new int[width], new int[width]);
        for (int tag = 0; tag < cells; tag++)
            if (shown.IsInner(tag))
            {
                shown.Numbers[tag] = int.Parse(Text(tag));
                shown.On[tag] = stage.Find("Cell" + tag)!.RequireComponent<Image>().Sprite!.Path.EndsWith("_on");
            }
        for (int line = 1; line <= width - 2; line++)
        {
            shown.ColumnTargets[line] = int.Parse(Text(line));
            shown.RowTargets[line] = int.Parse(Text(line * width));
        }
        return shown;
    }

    /// <summary>The board as the back end holds it, each target in both its sum cells.</summary>
    public static SumState State(Shown board)
    {
        int w = board.Width;
        int[] values = [.. board.Numbers];
        for (int line = 1; line <= w - 2; line++)
        {
            values[line] = values[line + w * (w - 1)] = board.ColumnTargets[line];
            values[line * w] = values[line * w + w - 1] = board.RowTargets[line];
        }
        return new SumState(w, values, board.On);
    }

    /// <summary>The pattern of on-cells the game's solver reaches, or null when no pattern meets every target.</summary>
    public static bool[]? Solve(Shown board)
    {
        var state = State(board);
        var solution = SumPuzzle.Solve(state, SolveBudget.Default);
        return solution.Found ? [.. PuzzleSearch.Play<SumPuzzle, SumState, int>(state, solution.Moves)!.On] : null;
    }
}
