using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The sum grid as the screen shows it, a small solver for it, and the driver that taps its way to
/// a board where every sum is met.</summary>
public static class SumGridsDrivers
{
    /// <summary>A board read off the screen: the numbers by tag (0 where there is none), which cells are on,
    /// and the target of each inner column and row (by line number, from the top and left sum cells).</summary>
    public sealed record Shown(int Width, int[] Numbers, bool[] On, int[] ColumnTargets, int[] RowTargets)
    {
        public bool IsInner(int tag) => tag % Width is var c && tag / Width is var r && c >= 1 && r >= 1 && c <= Width - 2 && r <= Width - 2;
    }

    public static readonly Solver MeetEverySum = new("switch numbers off until every sum is met", run =>
    {
        var shown = Read(run.Host.Find(run.StagePath));
        var solution = Solve(shown) ?? throw new InvalidOperationException("no pattern meets the sums shown");
        for (int tag = 0; tag < solution.Length; tag++)
            if (shown.IsInner(tag) && solution[tag] != shown.On[tag]) run.Press($"{run.StagePath}/Cell{tag}");
    });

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

    /// <summary>A pattern of on-cells that meets every target, or null: rows are chosen one by one among the
    /// subsets that meet the row's target, and a choice is dropped as soon as a column overshoots its target
    /// or can no longer reach it.</summary>
    public static bool[]? Solve(Shown board)
    {
        int w = board.Width, n = w - 2;
        var on = new bool[board.Numbers.Length];
        var columnSums = new int[w];
        bool Row(int row)
        {
            if (row > n) return Enumerable.Range(1, n).All(c => columnSums[c] == board.ColumnTargets[c]);
            for (int subset = 0; subset < 1 << n; subset++)
            {
                int sum = 0;
                for (int i = 0; i < n; i++)
                    if ((subset >> i & 1) == 1) sum += board.Numbers[1 + i + row * w];
                if (sum != board.RowTargets[row]) continue;
                for (int i = 0; i < n; i++)
                {
                    on[1 + i + row * w] = (subset >> i & 1) == 1;
                    if (on[1 + i + row * w]) columnSums[1 + i] += board.Numbers[1 + i + row * w];
                }
                bool fits = Enumerable.Range(1, n).All(c =>
                    columnSums[c] <= board.ColumnTargets[c]
                    && columnSums[c] + Enumerable.Range(row + 1, n - row).Sum(r => board.Numbers[c + r * w]) >= board.ColumnTargets[c]);
                if (fits && Row(row + 1)) return true;
                for (int i = 0; i < n; i++)
                    if (on[1 + i + row * w]) columnSums[1 + i] -= board.Numbers[1 + i + row * w];
            }
            return false;
        }
        return Row(1) ? on : null;
    }
}
