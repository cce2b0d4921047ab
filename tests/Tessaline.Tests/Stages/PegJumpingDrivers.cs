using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The peg board as the screen shows it, the game's solver over it, and the driver that plays the
/// solver's jumps: a tap on the peg, then on the ring where it lands.</summary>
public static class PegJumpingDrivers
{
    public static readonly Solver ClearToOnePeg = new("jump until one peg is left", run => Touches(run).ForEach(touch => touch()));

    /// <summary>The touches of the solver's jumps from the board the screen shows: a tap on the peg, then on its
    /// ring, one pair a move.</summary>
    public static List<Action> Touches(GameRun run)
    {
        var (width, pegs) = Read(run.Host.Find(run.StagePath));
        var jumps = Solve(width, pegs) ?? throw new InvalidOperationException("the board shown cannot be cleared to one peg");
        return [.. jumps.Select(jump => (Action)(() =>
        {
            run.Press($"{run.StagePath}/Cell{jump.From}");
            run.Press($"{run.StagePath}/Cell{jump.To}");
        }))];
    }

    /// <summary>The board's width and where its pegs are, by tag, read from the cells' pictures.</summary>
    public static (int Width, bool[] Pegs) Read(GameObject stage)
    {
        var cells = Enumerable.Range(0, 100).Select(t => stage.Find("Cell" + t)).TakeWhile(c => c != null).ToList();
        int width = (int)MathF.Round(MathF.Sqrt(cells.Count));
        return (width, [.. cells.Select(c => c!.RequireComponent<Image>().Sprite!.Path.EndsWith("_peg"))]);
    }

    /// <summary>Every jump the board allows between three cells in a straight line: from, over, to.</summary>
    public static List<(int From, int Over, int To)> Lines(int width)
    {
        var lines = new List<(int, int, int)>();
        for (int tag = 0; tag < width * width; tag++)
            foreach (var (dc, dr) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            {
                int c = tag % width + 2 * dc, r = tag / width + 2 * dr;
                if (c >= 0 && r >= 0 && c < width && r < width) lines.Add((tag, tag + dc + dr * width, c + r * width));
            }
        return lines;
    }

    /// <summary>The board as the back end holds it.</summary>
    public static PegState State(int width, bool[] pegs) =>
        new(new PegRules(width, width, Grid.Neighbours), pegs.Select(peg => peg ? PegRules.Peg : PegRules.Hole));

    /// <summary>The game's solver's jumps that leave one peg; null when it proves there are none.</summary>
    public static List<(int From, int To)>? Solve(int width, bool[] pegs)
    {
        var solution = PegPuzzle.Solve(State(width, pegs), SolveBudget.Default);
        Assert.NotEqual(SolveResult.OutOfBudget, solution.Result);
        return solution.Found ? [.. solution.Moves.Select(jump => (jump.From, jump.To))] : null;
    }
}
