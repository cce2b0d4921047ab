using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the light grid: they read the lamps off the screen and tap what a small solver works out.</summary>
public static class LightDrivers
{
    public static readonly Solver AllOn = new("light every lamp", run =>
    {
        foreach (int lamp in LightGrid.Solve(LightGrid.Read(run.Host, run.StagePath))) run.Press($"{run.StagePath}/Grid/Lamp{lamp}");
    });
}

/// <summary>A square grid of lamps as the screen shows it, and a solver for the plus pattern the help line
/// describes (a tap switches the lamp and its four neighbours).</summary>
public static class LightGrid
{
    public static bool[] Read(HeadlessHost host, string stagePath)
    {
        var lamps = new List<bool>();
        for (int t = 0; host.Game.Find($"{stagePath}/Grid/Lamp{t}") is { } lamp; t++)
        {
            string sprite = lamp.RequireComponent<Image>().Sprite!.Path;
            Assert.Contains(sprite, new[] { "i/35_on", "i/35_off" });
            lamps.Add(sprite == "i/35_on");
        }
        return [.. lamps];
    }

    public static int Side(bool[] lamps) => (int)Math.Round(Math.Sqrt(lamps.Length));

    public static bool[] Tapped(bool[] lamps, int tag)
    {
        int side = Side(lamps), x = tag % side, y = tag / side;
        bool[] next = [.. lamps];
        foreach (var (dx, dy) in new[] { (0, 0), (-1, 0), (1, 0), (0, -1), (0, 1) })
            if (x + dx >= 0 && x + dx < side && y + dy >= 0 && y + dy < side) next[x + dx + (y + dy) * side] ^= true;
        return next;
    }

    /// <summary>The fewest taps that light every lamp: try every set of taps on the top row; each row below
    /// then must tap under every lamp still dark above it.</summary>
    public static List<int> Solve(bool[] lamps)
    {
        int side = Side(lamps);
        List<int>? best = null;
        for (int top = 0; top < 1 << side; top++)
        {
            var taps = Enumerable.Range(0, side).Where(x => (top >> x & 1) == 1).ToList();
            var state = taps.Aggregate(lamps, Tapped);
            for (int y = 1; y < side; y++)
                for (int x = 0; x < side; x++)
                    if (!state[x + (y - 1) * side])
                    {
                        taps.Add(x + y * side);
                        state = Tapped(state, x + y * side);
                    }
            if (state.All(on => on) && (best == null || taps.Count < best.Count)) best = taps;
        }
        return best ?? throw new InvalidOperationException("no taps light every lamp");
    }
}
