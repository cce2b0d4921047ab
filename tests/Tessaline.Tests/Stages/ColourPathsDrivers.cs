using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Joins the dots as a player does: reads the dots off the screen, works out with a search of its
/// own how each pair joins so that every square fills, and draws each path square by square.</summary>
public static class ColourPathsDrivers
{
    public static readonly Solver JoinTheDots = new("find the one filling and draw each path", run =>
    {
        var board = PathScreen.Read(run.Host, run.StagePath);
        var paths = board.Solve(1).Single();
        foreach (var path in paths)
        {
            if (run.ByKeys) board.DrawByKeys(run, path);
            else board.Draw(path);
        }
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

    /// <summary>Every way, up to <paramref name="limit"/>, to join each pair of dots by a path of side-by-side
    /// squares so that every square is used once: the paths by colour, each from one dot to the other.</summary>
    public List<List<int>[]> Solve(int limit)
    {
        int cells = Width * Height;
        var colourOf = new int[cells];
        var ends = new List<int>[4];
        for (int tag = 0; tag < cells; tag++)
        {
            char shown = Shown(tag);
            colourOf[tag] = shown is >= 'A' and <= 'D' ? shown - 'A' : -1;
            if (colourOf[tag] >= 0) (ends[colourOf[tag]] ??= []).Add(tag);
        }
        int colours = ends.Count(e => e != null);
        var found = new List<List<int>[]>();
        var paths = new List<int>[colours];
        IEnumerable<int> Next(int tag)
        {
            int x = tag % Width, y = tag / Width;
            if (x > 0) yield return tag - 1;
            if (x < Width - 1) yield return tag + 1;
            if (y < Height - 1) yield return tag + Width;
            if (y > 0) yield return tag - Width;
        }
        bool Stranded() => Enumerable.Range(0, cells).Any(t => colourOf[t] < 0 && !Next(t).Any(n => colourOf[n] < 0 || ends.Any(e => e != null && e.Contains(n))));
        void Grow(int colour, List<int> path)
        {
            if (found.Count >= limit) return;
            foreach (int next in Next(path[^1]))
            {
                if (next == ends[colour][1])
                {
                    paths[colour] = [.. path, next];
                    if (colour + 1 < colours) Grow(colour + 1, [ends[colour + 1][0]]);
                    else if (colourOf.All(c => c >= 0)) found.Add([.. paths.Select(p => p.ToList())]);
                    continue;
                }
                if (colourOf[next] >= 0) continue;
                colourOf[next] = colour;
                path.Add(next);
                if (!Stranded()) Grow(colour, path);
                path.RemoveAt(path.Count - 1);
                colourOf[next] = -1;
            }
        }
        Grow(0, [ends[0][0]]);
        return found;
    }
}
