using Tessaline.Content;

namespace Tessaline.Tests;

/// <summary>A driver of the knight's tour: it reads the squares off the screen (which are visited, which the
/// knight can take now) and searches a tour of the rest with the knight's jumps, as the caption tells.</summary>
public static class JumpTourDrivers
{
    public static readonly (int Dx, int Dy)[] KnightJumps = [(1, 2), (2, 1), (2, -1), (1, -2), (-1, -2), (-2, -1), (-2, 1), (-1, 2)];

    public static readonly Solver KnightTour = new("tour the board with the knight", run =>
    {
        foreach (int cell in Tour(ReadBoard(run, run.StagePath))!) run.Press($"{run.StagePath}/Board/Cell{cell}");
    });

    public enum Square { Free, Reachable, Knight, Visited }

    public sealed record TourBoard(int Width, int Height, Square[] Squares)
    {
        public IEnumerable<int> Jumps(int cell)
        {
            int x = cell % Width, y = cell / Width;
            foreach (var (dx, dy) in KnightJumps)
                if (x + dx >= 0 && y + dy >= 0 && x + dx < Width && y + dy < Height) yield return (y + dy) * Width + x + dx;
        }
    }

    public static TourBoard ReadBoard(GameRun run, string root)
    {
        var (width, height) = PathStageChecks.ReadGrid(run, root + "/Board");
        var squares = new Square[width * height];
        for (int b = 0; b < squares.Length; b++)
        {
            string sprite = PathStageChecks.SpriteOf(run, $"{root}/Board/Cell{b}");
            Assert.Contains(sprite, JumpTourSprites.Cells);
            squares[b] = (Square)(Array.IndexOf(JumpTourSprites.Cells, sprite) / 2);
        }
        return new TourBoard(width, height, squares);
    }

    /// <summary>The cells to press, in order, that visit every square not yet visited: the first is one the knight
    /// can take now. Null when there is none. Tries the squares with the fewest onward jumps first.</summary>
    public static int[]? Tour(TourBoard board)
    {
        var visited = board.Squares.Select(s => s is Square.Visited or Square.Knight).ToArray();
        var path = new List<int>();
        bool Extend(int cell)
        {
            visited[cell] = true;
            path.Add(cell);
            if (visited.All(v => v)) return true;
            foreach (int next in board.Jumps(cell).Where(c => !visited[c]).OrderBy(c => board.Jumps(c).Count(n => !visited[n])))
                if (Extend(next)) return true;
            visited[cell] = false;
            path.RemoveAt(path.Count - 1);
            return false;
        }
        foreach (int first in Enumerable.Range(0, board.Squares.Length).Where(b => board.Squares[b] == Square.Reachable))
            if (Extend(first)) return [.. path];
        return null;
    }
}
