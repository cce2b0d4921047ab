using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>A driver of the arrow boards: it reads the cells and their arrows off the screen and searches a
/// path through every cell that always moves the way the current arrow points.</summary>
public static class DirectionPathDrivers
{
    public static readonly Solver ArrowPath = new("follow the arrows through every square", run =>
    {
        foreach (int cell in Paths(ReadBoard(run, run.StagePath)).First()) run.Press($"{run.StagePath}/Board/Cell{cell}");
    });

    /// <summary>A board as the screen shows it: its size, and per cell (in reading order) the step of its arrow
    /// in (column, row), rows counted down the screen.</summary>
    public sealed record ArrowBoard(int Width, int Height, (int Dx, int Dy)[] Steps)
    {
        public int Cells => Width * Height;

        /// <summary>The cells on <paramref name="cell"/>'s arrow, nearest first, up to the board's edge.</summary>
        public IEnumerable<int> Ray(int cell)
        {
            var (dx, dy) = Steps[cell];
            for (int x = cell % Width + dx, y = cell / Width + dy; x >= 0 && y >= 0 && x < Width && y < Height; x += dx, y += dy)
                yield return y * Width + x;
        }
    }

    public static ArrowBoard ReadBoard(GameRun run, string root)
    {
        var (width, height) = PathStageChecks.ReadGrid(run, root + "/Board");
        var steps = new (int, int)[width * height];
        for (int b = 0; b < steps.Length; b++)
        {
            float angle = run.Host.Find($"{root}/Board/Cell{b}/Arrow").Rect.Rotation * MathF.PI / 180;
            steps[b] = ((int)MathF.Round(MathF.Cos(angle)), -(int)MathF.Round(MathF.Sin(angle)));
        }
        return new ArrowBoard(width, height, steps);
    }

    /// <summary>Every path through all cells that begins with <paramref name="prefix"/> (or anywhere), in
    /// depth-first order.</summary>
    public static IEnumerable<int[]> Paths(ArrowBoard board, params int[] prefix)
    {
        var path = new List<int>(prefix);
        var visited = new bool[board.Cells];
        foreach (int cell in prefix) visited[cell] = true;
        var starts = prefix.Length > 0 ? [prefix[^1]] : Enumerable.Range(0, board.Cells).ToArray();
        foreach (int start in starts)
        {
            if (prefix.Length == 0)
            {
                path.Add(start);
                visited[start] = true;
            }
            foreach (var found in Extend(board, path, visited)) yield return found;
            if (prefix.Length == 0)
            {
                path.RemoveAt(0);
                visited[start] = false;
            }
        }
    }

    static IEnumerable<int[]> Extend(ArrowBoard board, List<int> path, bool[] visited)
    {
        if (path.Count == board.Cells)
        {
            yield return [.. path];
            yield break;
        }
        foreach (int next in board.Ray(path[^1]).Where(c => !visited[c]).ToList())
        {
            visited[next] = true;
            path.Add(next);
            foreach (var found in Extend(board, path, visited)) yield return found;
            path.RemoveAt(path.Count - 1);
            visited[next] = false;
        }
    }
}
