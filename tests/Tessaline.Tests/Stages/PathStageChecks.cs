using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>What the path and move stages' tests read off the screen: pictures, opacity, cells, the hidden pointer.</summary>
public static class PathStageChecks
{
    public static string SpriteOf(GameRun run, string path) => run.Host.Get<Image>(path).Sprite!.Path;

    public static float AlphaOf(GameRun run, string path) => run.Host.Get<Image>(path).Color.A;

    public static void AssertPointerHidden() => Assert.False(GameTouchTutorial.mGTT!.GameObject.ActiveInHierarchy, "the pointer is shown");

    /// <summary>The columns and rows of the cells named prefix + 0, 1, ... under <paramref name="root"/>, read
    /// from where they are drawn; the cells must be numbered in reading order, top row first.</summary>
    public static (int Width, int Height) ReadGrid(GameRun run, string root, string prefix = "Cell")
    {
        int count = Count(run, root, prefix);
        var centres = Enumerable.Range(0, count).Select(b => HeadlessHost.CenterOf(run.Host.Find($"{root}/{prefix}{b}"))).ToArray();
        var xs = Lines(centres.Select(c => c.X).Order());
        var ys = Lines(centres.Select(c => c.Y).OrderDescending());
        for (int b = 0; b < count; b++)
            Assert.Equal(b, LineOf(ys, centres[b].Y) * xs.Count + LineOf(xs, centres[b].X));
        return (xs.Count, ys.Count);
    }

    /// <summary>Cells nearer than this share a row or column: one that shakes after a wrong attempt still stands in its own.</summary>
    const float SameLine = 2 * WrongShake.Amplitude;

    /// <summary>The rows or columns that sorted centres stand in, one value each.</summary>
    static List<float> Lines(IEnumerable<float> sorted)
    {
        var lines = new List<float>();
        foreach (float v in sorted)
            if (lines.Count == 0 || MathF.Abs(v - lines[^1]) >= SameLine) lines.Add(v);
        return lines;
    }

    static int LineOf(List<float> lines, float v) => lines.FindIndex(line => MathF.Abs(v - line) < SameLine);

    /// <summary>The pieces named <paramref name="pieces"/> + 0, 1, ... that show the ring of the piece the arrow keys move.</summary>
    public static int[] Ringed(GameRun run, string pieces)
    {
        var ringed = new List<int>();
        for (int i = 0; run.Game.Find(pieces + i) != null; i++)
            if (run.Host.Exists($"{pieces}{i}/{PickedMark.Name}")) ringed.Add(i);
        return [.. ringed];
    }

    /// <summary>How many elements named prefix + 0, 1, ... lie under <paramref name="root"/>.</summary>
    public static int Count(GameRun run, string root, string prefix)
    {
        int n = 0;
        while (run.Game.Find($"{root}/{prefix}{n}") != null) n++;
        return n;
    }
}
