using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>A driver of the paired robots: it reads where the robots and their homes stand and, from the line
/// under each button, how each robot answers it; then it asks the game's solver for the fewest commands that bring both home.</summary>
public static class PairedPiecesDrivers
{
    public const float Pitch = 98;
    static readonly Vec2 Blocked = new(2, 2);

    public static readonly Solver BothHome = new("bring both robots home", run =>
    {
        var board = ReadBoard(run, run.StagePath);
        foreach (int command in Commands(board, board.Robots, board.Homes)!) Press(run, run.StagePath, command);
        run.Host.StepSeconds(1);
    });

    public sealed record RobotBoard(Vec2[] Robots, Vec2[] Homes, Vec2[][] Answers)
    {
        /// <summary>Where both robots stand after <paramref name="command"/>: a robot whose next cell is off the
        /// board or the blocked centre stays, and if both would end on one cell neither moves.</summary>
        public Vec2[] After(Vec2[] robots, int command)
        {
            var next = new Vec2[2];
            for (int r = 0; r < 2; r++)
            {
                var cell = robots[r] + Answers[r][command];
                next[r] = cell.X is >= 0 and <= 4 && cell.Y is >= 0 and <= 4 && cell != Blocked ? cell : robots[r];
            }
            return next[0] == next[1] ? robots : next;
        }
    }

    /// <summary>A robot's cell from where it is drawn on the board: cells of 98 units, the centre cell at (0, 0).</summary>
    public static Vec2 CellOf(GameObject piece) => new(MathF.Round(piece.Rect.AnchoredPosition.X / Pitch) + 2, MathF.Round(piece.Rect.AnchoredPosition.Y / Pitch) + 2);

    public static Vec2[] Robots(GameRun run, string root) =>
        [CellOf(run.Host.Find(root + "/Board/RobotA")), CellOf(run.Host.Find(root + "/Board/RobotB"))];

    public static RobotBoard ReadBoard(GameRun run, string root)
    {
        var answers = new Vec2[2][];
        string[] letters = ["A", "B"];
        for (int r = 0; r < 2; r++)
            answers[r] = [.. Enumerable.Range(0, 4).Select(c => run.Host.TextOf($"{root}/Answer{c}/Robot{letters[r]}")).Select(text =>
            {
                Assert.StartsWith(letters[r] + " ", text);
                return text[^1] switch { '↑' => new Vec2(0, 1), '→' => new Vec2(1, 0), '↓' => new Vec2(0, -1), '←' => new Vec2(-1, 0), _ => throw new FormatException(text) };
            })];
        return new RobotBoard(Robots(run, root), [CellOf(run.Host.Find(root + "/Board/HomeA")), CellOf(run.Host.Find(root + "/Board/HomeB"))], answers);
    }

    /// <summary>The fewest commands from <paramref name="from"/> to <paramref name="to"/>, by the game's solver over
    /// the steps read off the screen; null when none.</summary>
    public static int[]? Commands(RobotBoard board, Vec2[] from, Vec2[] to)
    {
        var robots = new PairedPiecesBoard(board.Answers, to);
        var solution = PairedPiecesPuzzle.Solve(new PairedPiecesState(robots, from[0], from[1]), SolveBudget.Default);
        return solution.Found ? [.. solution.Moves] : null;
    }

    /// <summary>Taps a command button and waits until both robots have arrived.</summary>
    public static void Press(GameRun run, string root, int command)
    {
        run.Press($"{root}/Button{command}");
        run.Host.StepSeconds(0.3f);
    }
}
