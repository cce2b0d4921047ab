using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Joins the dots as a player does: reads the board off the screen, has the game's solver work out the
/// presses, moves and releases that wipe what is off the answer and draw what is missing, and makes them.</summary>
public static class ColourPathsDrivers
{
    public static readonly Solver JoinTheDots = new("draw what the game's solver draws", run =>
    {
        var board = PathScreen.Read(run.Host, run.StagePath);
        if (run.ByKeys)
        {
            foreach (var path in board.Solve(1).Single()) board.DrawByKeys(run, path);
            return;
        }
        var solution = ColourPathPuzzle.Solve(board.State(), SolveBudget.Default);
        Assert.True(solution.Found, $"the dots cannot be joined: {solution.Result}");
        foreach (var move in solution.Moves)
        {
            // A path completed on its second dot ends the drawing with the pointer still down.
            if (move.Action == PathAction.Press && run.Game.Pointer.Held) run.Host.PointerUp();
            if (move.Action == PathAction.Press) run.Host.PointerDown(board.CentreOf(move.Cell));
            else if (move.Action == PathAction.Enter) run.Host.PointerMove(board.CentreOf(move.Cell));
            else run.Host.PointerUp();
        }
        if (run.Game.Pointer.Held) run.Host.PointerUp();
    });
}

/// <summary>The colour-path board as the screen shows it: each cell's canvas centre, and by tag what it
/// shows ('.' empty, '0' to '3' a path of that colour, 'A' to 'D' a dot of colour 0 to 3).</summary>
public sealed class PathScreen(HeadlessHost host, string root, int width, int height, Vec2[] centres)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public static PathScreen Read(HeadlessHost host, string root)
    {
        var centres = Enumerable.Range(0, 64).TakeWhile(t => host.Game.Find($"{root}/Cell{t}") != null)
            .Select(t => HeadlessHost.CenterOf(host.Find($"{root}/Cell{t}"))).ToArray();
        int width = centres.Count(c => MathF.Abs(c.Y - centres[0].Y) < 1);
        return new PathScreen(host, root, width, centres.Length / width, centres);
    }

    public char Shown(int tag)
    {
        var cell = host.Find($"{root}/Cell{tag}");
        var dot = cell.Find("Dot");
        if (dot != null) return (char)('A' + dot.RequireComponent<Image>().Sprite!.Path[^1] - '0');
        string path = cell.RequireComponent<Image>().Sprite!.Path;
        return path == "i/33_4" ? '.' : path[^1];
    }

    /// <summary>The board row by row from the top.</summary>
    public string Rows() => string.Join(" ", Enumerable.Range(0, Height).Reverse()
        .Select(row => new string([.. Enumerable.Range(0, Width).Select(column => Shown(column + row * Width))])));

    public Vec2 CentreOf(int tag) => centres[tag];

    /// <summary>Presses on the first cell, moves through the rest in order and lets go.</summary>
    public void Draw(IReadOnlyList<int> path)
    {
        host.PointerDown(centres[path[0]]);
        foreach (int tag in path.Skip(1)) host.PointerMove(centres[tag]);
        host.PointerUp();
    }

    /// <summary>Tab to the first cell's dot, then an arrow toward each next cell.</summary>
    public void DrawByKeys(GameRun run, IReadOnlyList<int> path)
    {
        run.FocusOn(host.Find($"{root}/Cell{path[0]}"));
        for (int i = 1; i < path.Count; i++)
        {
            int step = path[i] - path[i - 1];
            run.Host.PressKey(step == 1 ? Key.Right : step == -1 ? Key.Left : step == Width ? Key.Up : Key.Down);
        }
    }

    /// <summary>The board shown, as the game's back end holds it: each cell's code, nothing being drawn.</summary>
    public ColourPathState State() => new(new Grid(Width, Height), Grid.Neighbours, [.. Enumerable.Range(0, Width * Height).Select(tag => Shown(tag) switch
    {
        '.' => ColourPathRules.Empty,
        >= 'A' and <= 'D' and var dot => ColourPathRules.Endpoint + dot - 'A',
        var path => path - '0',
    })]);

    /// <summary>The game's answers, up to <paramref name="limit"/>, for the dots shown: the paths by colour, each
    /// from one dot to the other.</summary>
    public List<List<int>[]> Solve(int limit) =>
        [.. ColourPathPuzzle.Answers(State(), limit, SolveBudget.Default).Select(answer => answer.Select(path => path.ToList()).ToArray())];
}
