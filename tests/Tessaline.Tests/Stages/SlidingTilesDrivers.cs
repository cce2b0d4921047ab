using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the sliding tiles: they read the board off the tile pictures and touch the tiles the
/// game's solver works out.</summary>
public static class SlidingDrivers
{
    public static readonly Solver Tiles = new("slide the tiles home", run => Touches(run).ForEach(touch => touch()));

    /// <summary>The touches of the solver's moves from the board the screen shows, one a move.</summary>
    public static List<Action> Touches(GameRun run)
    {
        var board = SlidingScreen.Read(run.Host, run.StagePath);
        var solution = SlidingPuzzle.Solve(board, SolveBudget.Default);
        Assert.True(solution.Found, $"the solver says {solution.Result}");
        return [.. solution.Moves.Select(tag => (Action)(() => run.Press($"{run.StagePath}/Board/Tile{tag}")))];
    }
}

/// <summary>A sliding-tile board as the screen shows it: the value on each cell, read off its picture, and the
/// blank, the value of the one cell whose picture is clear.</summary>
public static class SlidingScreen
{
    public static SlidingState Read(HeadlessHost host, string stagePath)
    {
        var values = new List<int>();
        int gap = -1;
        for (int tag = 0; host.Game.Find($"{stagePath}/Board/Tile{tag}") is { } tile; tag++)
        {
            var image = tile.RequireComponent<Image>();
            string path = image.Sprite!.Path;
            values.Add(int.Parse(path[(path.LastIndexOf('_') + 1)..]));
            if (image.Color.A == 0)
            {
                Assert.Equal(-1, gap);
                gap = tag;
            }
        }
        Assert.NotEqual(-1, gap);
        int side = (int)Math.Round(Math.Sqrt(values.Count));
        var board = new int[side, side];
        for (int tag = 0; tag < values.Count; tag++) board[tag % side, tag / side] = values[tag];
        return new SlidingState(board, values[gap]);
    }

    /// <summary>The cell the blank stands on.</summary>
    public static int Gap(SlidingState board) => Array.IndexOf(board.ByTag(), board.Blank);

    /// <summary>The board after touching <paramref name="tag"/>, which must slide.</summary>
    public static SlidingState Touch(SlidingState board, int tag) =>
        SlidingPuzzle.Apply(board, tag) ?? throw new InvalidOperationException($"tile {tag} does not stand beside the gap");
}
