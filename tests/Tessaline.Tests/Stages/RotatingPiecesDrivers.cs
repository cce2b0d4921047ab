using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the turning pieces: they read the discs, their shapes and the frames off the screen and
/// tap the discs the game's solver works out, waiting for each turn to end.</summary>
public static class RotatingDrivers
{
    public static readonly Solver Discs = new("turn every shape into its frame", run => Touches(run).ForEach(touch => touch()));

    /// <summary>The taps (or key presses) of the solver's turns from the row the screen shows, each waiting for its
    /// turn to end.</summary>
    public static List<Action> Touches(GameRun run) =>
        [.. DiscChain.Read(run.Host, run.StagePath).Solve().Select(disc => (Action)(() =>
        {
            if (!run.ByKeys)
            {
                DiscChain.Tap(run.Host, run.StagePath, disc);
                return;
            }
            run.Press(DiscChain.Disc(run.StagePath, disc));
            run.Host.StepUntil(() => DiscChain.Settled(run.Host, run.StagePath), 2, "the turn to end");
        }))];
}

/// <summary>A row of discs as the screen shows it: the spots where shapes sit (a spot two discs share counts
/// once), the colour on each spot (read off the quarter's picture), which spots each disc carries, and the
/// colour each frame asks for. A tap turns a disc a quarter counter-clockwise, which a player sees.</summary>
public sealed record DiscChain(Vec2[] Spots, int[] Colours, (int From, int To)[][] Moves, Dictionary<int, int> Wanted)
{
    public static string Disc(string stagePath, int disc) => $"{stagePath}/Chain/Piece{disc}";

    public static DiscChain Read(HeadlessHost host, string stagePath)
    {
        var spots = new List<Vec2>();
        var colours = new List<int>();
        int SpotAt(Vec2 point)
        {
            int found = spots.FindIndex(s => Vec2.Distance(s, point) < 2);
            if (found >= 0) return found;
            spots.Add(point);
            colours.Add(-1);
            return spots.Count - 1;
        }

        var moves = new List<(int From, int To)[]>();
        for (int d = 0; host.Game.Find(Disc(stagePath, d)) is { } disc; d++)
        {
            var centre = HeadlessHost.CenterOf(disc);
            var carried = new List<int>();
            foreach (var quarter in disc.Children.Where(c => c.Name.StartsWith("Quarter", StringComparison.Ordinal)))
            {
                Assert.True(quarter.ActiveInHierarchy, $"{quarter.Path} is hidden: a disc is still turning");
                int spot = SpotAt(HeadlessHost.CenterOf(quarter));
                int colour = ColourOf(quarter, "i/28_");
                Assert.True(colours[spot] < 0 || colours[spot] == colour, $"two discs show different shapes on one spot at {spots[spot]}");
                colours[spot] = colour;
                carried.Add(spot);
            }
            // A quarter turn to the left takes the shape at p to centre + (p − centre) turned by 90°.
            moves.Add([.. carried.Select(from =>
            {
                var r = spots[from] - centre;
                return (from, SpotAt(centre + new Vec2(-r.Y, r.X)));
            })]);
        }
        var wanted = new Dictionary<int, int>();
        foreach (var frame in host.Find(stagePath + "/Frames").Children)
            wanted[SpotAt(HeadlessHost.CenterOf(frame))] = ColourOf(frame, "i/28_frame");
        Assert.Equal(spots.Count, colours.Count);
        Assert.DoesNotContain(-1, colours);
        return new DiscChain([.. spots], [.. colours], [.. moves], wanted);
    }

    static int ColourOf(GameObject obj, string prefix)
    {
        string path = obj.RequireComponent<Image>().Sprite!.Path;
        Assert.StartsWith(prefix, path);
        return int.Parse(path[prefix.Length..]);
    }

    public bool Solved(int[] colours) => Wanted.All(w => colours[w.Key] == w.Value);

    public int[] Turned(int[] colours, int disc)
    {
        int[] next = [.. colours];
        foreach (var (from, to) in Moves[disc]) next[to] = colours[from];
        return next;
    }

    /// <summary>The row as the back end holds it; the spots were read disc by disc, quarter by quarter, which is
    /// the back end's order along the row.</summary>
    public RotatingState State =>
        new(Moves.Length, Colours, Enumerable.Range(0, Colours.Length).Select(spot => Wanted.GetValueOrDefault(spot, -1)));

    /// <summary>The fewest taps that bring every framed spot its shape, as the game's solver works them out; each
    /// disc's turn as the screen shows it is the back end's turn.</summary>
    public List<int> Solve()
    {
        var state = State;
        for (int disc = 0; disc < Moves.Length; disc++)
            Assert.Equal(Turned(Colours, disc), RotatingPuzzle.Apply(state, disc)!.Colours);
        var solution = RotatingPuzzle.Solve(state, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        return [.. solution.Moves];
    }

    /// <summary>Taps a disc at its hub and waits until its turn has ended and every shape shows again.</summary>
    public static void Tap(HeadlessHost host, string stagePath, int disc)
    {
        host.Tap(HeadlessHost.CenterOf(host.Find(Disc(stagePath, disc))));
        host.StepUntil(() => Settled(host, stagePath), 2, "the turn to end");
    }

    public static bool Settled(HeadlessHost host, string stagePath)
    {
        for (int d = 0; host.Game.Find(Disc(stagePath, d)) is { } disc; d++)
            if (disc.Rect.Rotation != 0 || disc.Children.Any(c => !c.ActiveSelf)) return false;
        return true;
    }
}
