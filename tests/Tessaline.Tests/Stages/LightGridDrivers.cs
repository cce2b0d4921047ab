using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the light grid: they read the lamps off the screen and tap what the game's solver works out.</summary>
public static class LightDrivers
{
    public static readonly Solver AllOn = new("light every lamp", run => Touches(run).ForEach(touch => touch()));

    /// <summary>The touches of the solver's moves from the lamps the screen shows, one a move.</summary>
    public static List<Action> Touches(GameRun run) =>
        [.. LightGrid.Solve(LightGrid.Read(run.Host, run.StagePath)).Select(lamp => (Action)(() => run.Press($"{run.StagePath}/Grid/Lamp{lamp}")))];
}

/// <summary>A square grid of lamps as the screen shows it, the plus pattern the help line describes (a tap
/// switches the lamp and its four neighbours), and the game's solver.</summary>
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

    /// <summary>The fewest taps that light every lamp, as the game's solver works them out.</summary>
    public static List<int> Solve(bool[] lamps)
    {
        var solution = LightPuzzle.Solve(new LightState(Side(lamps), LightTemplates.Plus, lamps), SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        return [.. solution.Moves];
    }
}
