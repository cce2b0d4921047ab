using Tessaline.Content;

namespace Tessaline.Tests;

/// <summary>A driver of the toggle walk: it reads which tiles are off and where they lie, and asks the game's
/// solver for the shortest walk (each step onto a touching tile, a row's end touching the next row's start, as
/// the numbered tabs show) that leaves every tile on.</summary>
public static class ToggleWalkDrivers
{
    public static readonly Solver Walk = new("walk over the unlit tiles", run =>
    {
        foreach (int cell in SolvedWalk(ReadOff(run, run.StagePath, out int width), width, width * width)!)
            run.Press($"{run.StagePath}/Board/Cell{cell}");
    });

    /// <summary>The tiles shown off, as a bit set over the cells in reading order.</summary>
    public static int ReadOff(GameRun run, string root, out int width)
    {
        var (w, h) = PathStageChecks.ReadGrid(run, root + "/Board");
        Assert.Equal(w - 1, PathStageChecks.Count(run, root + "/Board", "End"));
        width = w;
        int off = 0;
        for (int b = 0; b < w * h; b++)
            if (PathStageChecks.SpriteOf(run, $"{root}/Board/Cell{b}") == ToggleWalkSprites.Off) off |= 1 << b;
        return off;
    }

    /// <summary>The tiles that touch <paramref name="cell"/>; without <paramref name="rowEndsTouch"/>, only those in
    /// its own row or column, as on an ordinary board.</summary>
    public static IEnumerable<int> Touching(int cell, int width, int cells, bool rowEndsTouch = true) =>
        new[] { cell - 1, cell + 1, cell - width, cell + width }
            .Where(c => c >= 0 && c < cells && (rowEndsTouch || c / width == cell / width || c % width == cell % width));

    /// <summary>The game's solver on the tiles in <paramref name="off"/>: a walk that lights them all, null when none.</summary>
    public static int[]? SolvedWalk(int off, int width, int cells)
    {
        var state = ToggleWalkState.Of(new ToggleWalkBoard(width, cells), [.. Enumerable.Range(0, cells).Select(b => off >> b & 1 ^ 1)]);
        var solution = ToggleWalkPuzzle.Solve(state, SolveBudget.Default);
        return solution.Found ? [.. solution.Moves] : null;
    }

    /// <summary>An oracle apart from the game, for rules it does not have (an ordinary board, where a row's end does
    /// not touch the next row's start): the shortest walk that flips exactly the tiles in <paramref name="off"/> an
    /// odd number of times, found breadth first over (last tile, tiles flipped so far); null beyond <paramref name="maxSteps"/>.</summary>
    public static int[]? OrdinaryWalk(int off, int width, int cells, int maxSteps)
    {
        var from = new Dictionary<(int Last, int Flipped), (int, int)>();
        var layer = new List<(int, int)>();
        for (int c = 0; c < cells; c++)
        {
            from[(c, 1 << c)] = (-1, 0);
            layer.Add((c, 1 << c));
        }
        for (int steps = 1; steps <= maxSteps && layer.Count > 0; steps++)
        {
            foreach (var state in layer)
            {
                if (state.Item2 != off) continue;
                var walk = new List<int>();
                for (var s = state; s.Item1 >= 0; s = from[s]) walk.Add(s.Item1);
                walk.Reverse();
                return [.. walk];
            }
            var next = new List<(int, int)>();
            foreach (var (last, flipped) in layer)
                foreach (int c in Touching(last, width, cells, rowEndsTouch: false))
                    if (from.TryAdd((c, flipped ^ 1 << c), (last, flipped))) next.Add((c, flipped ^ 1 << c));
            layer = next;
        }
        return null;
    }
}
