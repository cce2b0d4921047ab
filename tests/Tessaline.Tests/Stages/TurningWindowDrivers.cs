using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the turning window: they read the pieces, the colour wanted above each column and the
/// window off the screen, ask the game's solver for the shortest way to sort them and press it.</summary>
public static class TurningWindowDrivers
{
    /// <summary>Long enough for the window to glide a column or for a turn to finish.</summary>
    public const float Settle = 0.7f;

    public static readonly Solver SortColumns = new("press the shortest way that sorts every column", run =>
    {
        var board = WindowBoard.Read(run.Host, run.StagePath);
        foreach (char press in board.Shortest()!) Press(run, press);
    });

    public static void Press(GameRun run, char press)
    {
        run.Press(run.StagePath + "/" + press switch { 'L' => "Left", 'R' => "Right", _ => "Turn" });
        run.Host.StepSeconds(Settle);
    }
}

/// <summary>The board as the screen shows it: the colour of each piece by (column, row) with row 0 on top, the
/// colour wanted in each column, and the window's left column.</summary>
public sealed record WindowBoard(int Width, int Height, int[] Colours, int[] Wanted, int Window)
{
    /// <summary>The number a picture's path ends with: "i/60_3" and "i/60_home3" both show colour 3.</summary>
    static int Suffix(GameObject obj)
    {
        string path = obj.RequireComponent<Image>().Sprite!.Path;
        int digits = path.Length - path.TrimEnd("0123456789".ToCharArray()).Length;
        return int.Parse(path[^digits..]);
    }

    public static WindowBoard Read(HeadlessHost host, string root)
    {
        var pieces = new List<GameObject>();
        for (int i = 0; host.Game.Find($"{root}/Piece{i}") is { } piece; i++) pieces.Add(piece);
        float[] xs = [.. pieces.Select(p => MathF.Round(HeadlessHost.CenterOf(p).X)).Distinct().Order()];
        float[] ys = [.. pieces.Select(p => MathF.Round(HeadlessHost.CenterOf(p).Y)).Distinct().OrderDescending()];
        var colours = new int[pieces.Count];
        foreach (var piece in pieces)
        {
            var at = HeadlessHost.CenterOf(piece);
            colours[Array.IndexOf(xs, MathF.Round(at.X)) + Array.IndexOf(ys, MathF.Round(at.Y)) * xs.Length] = Suffix(piece);
        }
        var wanted = new int[xs.Length];
        for (int c = 0; host.Game.Find($"{root}/Home{c}") is { } home; c++)
            wanted[Array.IndexOf(xs, xs.MinBy(x => MathF.Abs(x - HeadlessHost.CenterOf(home).X)))] = Suffix(home);
        float frame = HeadlessHost.CenterOf(host.Find($"{root}/Window")).X;
        int window = Array.FindLastIndex(xs, x => x < frame);
        Assert.True(MathF.Abs((xs[window] + xs[window + 1]) / 2 - frame) < 1, "the window sits between two columns");
        return new(xs.Length, ys.Length, colours, wanted, window);
    }

    public bool Sorted(int[] colours) => Enumerable.Range(0, colours.Length).All(i => colours[i] == Wanted[i % Width]);

    /// <summary>One turn as the player sees it on a two-row window: anticlockwise, so the top left takes the
    /// top right's colour, the top right the bottom right's, the bottom right the bottom left's, and the
    /// bottom left the top left's.</summary>
    public int[] Turned(int[] colours, int window)
    {
        var next = colours.ToArray();
        int topLeft = window, topRight = window + 1, bottomLeft = window + Width, bottomRight = bottomLeft + 1;
        next[topLeft] = colours[topRight];
        next[topRight] = colours[bottomRight];
        next[bottomRight] = colours[bottomLeft];
        next[bottomLeft] = colours[topLeft];
        return next;
    }

    /// <summary>The shortest presses that sort the board, by the game's solver; null when none does. Each colour
    /// is numbered by the column that wants it.</summary>
    public string? Shortest()
    {
        int[] colours = [.. Colours.Select(colour => Array.IndexOf(Wanted, colour))];
        var solution = TurningWindowPuzzle.Solve(TurningWindowState.Of(Width, Height, colours, new Vec2(Window, 0)), SolveBudget.Default);
        return solution.Found
            ? new string([.. solution.Moves.Select(move => move switch { WindowMove.Left => 'L', WindowMove.Right => 'R', _ => 'T' })])
            : null;
    }
}
