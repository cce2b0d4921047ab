using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The nesting boxes as the screen shows them ("Ball", "Box1" … "Box3" on cells of 200 units, each box's
/// open side in its drawing's name), read into the game's back end, whose solver finds the swipes, and a driver
/// that swipes as a player does, waiting for the pieces to stop between swipes.</summary>
public static class NestingBoxesDrivers
{
    public const float Pitch = 200;

    public static readonly (string Name, int Dx, int Dy)[] Directions = [("L", -1, 0), ("R", 1, 0), ("U", 0, 1), ("D", 0, -1)];

    public static readonly Solver NestAll = new("swipe the shortest way to nest the ball in every box", run =>
    {
        var shown = Read(run.Host.Find(run.StagePath));
        foreach (char swipe in Solve(shown) ?? throw new InvalidOperationException("the boxes shown cannot be nested"))
        {
            if (!run.ByKeys)
            {
                SwipeAndWait(run.Host, swipe);
                continue;
            }
            run.Host.PressKey(swipe switch { 'L' => Key.Left, 'R' => Key.Right, 'U' => Key.Up, _ => Key.Down });
            run.Host.StepSeconds(0.3f);
        }
        run.Host.StepUntil(() => ControlGames.inStatus == ControlGames.GAMES_WIN, 1.5f, "the once-a-second win test");
    });

    /// <summary>Cells by piece (ball, box 1, box 2, box 3), each box's open side as a step, and the board's width.</summary>
    public sealed record Shown((int X, int Y)[] Cells, (int X, int Y)[] Exits, int Width)
    {
        public NestingState State() => new(new Grid(Width, Width), [.. Exits.Select(e => new Vec2(e.X, e.Y))], [.. Cells.Select(c => new Vec2(c.X, c.Y))]);
    }

    public static (int X, int Y)[] CellsOf(NestingState state) => [.. state.Cells.Select(c => ((int)c.X, (int)c.Y))];

    public static Shown Read(GameObject stage)
    {
        (int, int) CellOf(string name)
        {
            var at = stage.Find(name)!.Rect.AnchoredPosition;
            return ((int)MathF.Round(at.X / Pitch) + 1, (int)MathF.Round(at.Y / Pitch) + 1);
        }
        (int, int) ExitOf(int box) => stage.Find("Box" + box)!.RequireComponent<Image>().Sprite!.Path.Split('_')[^1] switch
        {
            "right" => (1, 0),
            "left" => (-1, 0),
            "up" => (0, 1),
            _ => (0, -1),
        };
        int width = (int)MathF.Round(stage.Find("Board")!.Rect.Size.X / Pitch - 0.2f);
        return new Shown([CellOf("Ball"), CellOf("Box1"), CellOf("Box2"), CellOf("Box3")], [(0, 0), ExitOf(1), ExitOf(2), ExitOf(3)], width);
    }

    /// <summary>The game's fewest swipes ("L", "R", "U", "D") that nest every piece shown, or null.</summary>
    public static string? Solve(Shown board)
    {
        var solution = NestingPuzzle.Solve(board.State(), SolveBudget.Default);
        return solution.Found ? string.Concat(solution.Moves.Select(d => Directions.Single(n => n.Dx == (int)d.X && n.Dy == (int)d.Y).Name)) : null;
    }

    /// <summary>A swipe of 90 canvas units from the middle of the screen, made in a few frames.</summary>
    public static void Swipe(HeadlessHost host, char direction, float length = 90, int frames = 3)
    {
        var (_, dx, dy) = Directions.Single(d => d.Name[0] == direction);
        var from = Vec2.Zero;
        host.PointerDown(from);
        for (int i = 1; i <= frames; i++) host.PointerMove(from + new Vec2(dx, dy) * (length * i / frames));
        host.PointerUp();
    }

    public static void SwipeAndWait(HeadlessHost host, char direction)
    {
        Swipe(host, direction);
        host.StepSeconds(0.3f);
    }
}
