using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Solves the sliding blocks as the screen shows them: reads each block's cells from where its
/// picture lies on the board, has the game's solver find a shortest run of swipes, and swipes them.</summary>
public static class SlidingBlocksDrivers
{
    public static readonly Solver SlideTheBigBlockOut = new("search the fewest swipes and make them", run =>
    {
        // The blocks take no swipe for a moment after the stage appears.
        run.Host.StepSeconds(GS27.StartWait + 0.1f);
        var screen = BlockScreen.Read(run.Host, run.StagePath);
        var solution = screen.Solve() ?? throw new InvalidOperationException("the board shown has no solution");
        foreach (var (block, direction) in solution)
        {
            if (!run.ByKeys)
            {
                screen.SwipeAndWait(block, direction);
                continue;
            }
            // Enter chooses the block, an arrow slides it.
            run.Press($"{run.StagePath}/Block{block}");
            run.Host.PressKey(new[] { Key.Left, Key.Right, Key.Up, Key.Down }[direction]);
            run.Host.StepSeconds(0.9f);
        }
        // The stage looks for the win about once a second; the win scene follows soon after, so it stops at the win.
        run.Host.StepUntil(() => ControlGames.inStatus == ControlGames.GAMES_WIN, 1.1f, "the win");
    });
}

/// <summary>The blocks as the screen shows them: each one's cells, column and row from the board's lower left.</summary>
public sealed class BlockScreen(HeadlessHost host, string root, int width, int height, Vec2 lowerLeft, Vec2 cell, List<(int X, int Y)[]> blocks)
{
    /// <summary>Unit steps by direction index: left, right, up, down.</summary>
    public static readonly (int X, int Y)[] Steps = [(-1, 0), (1, 0), (0, 1), (0, -1)];

    public List<(int X, int Y)[]> Blocks { get; } = blocks;
    public int Width { get; } = width;
    public int Height { get; } = height;

    public static BlockScreen Read(HeadlessHost host, string root)
    {
        var board = host.Find(root + "/Board");
        var size = board.Rect.Size;
        var lowerLeft = HeadlessHost.CenterOf(board) - size / 2;
        var cell = new Vec2(size.X / 4, size.Y / 5);
        var screen = new BlockScreen(host, root, 4, 5, lowerLeft, cell, []);
        for (int i = 0; host.Game.Find($"{root}/Block{i}") != null; i++) screen.Blocks.Add(screen.CellsOf(i));
        return screen;
    }

    /// <summary>The cells a block's picture covers now.</summary>
    public (int X, int Y)[] CellsOf(int block)
    {
        var picture = host.Find($"{root}/Block{block}");
        var corner = HeadlessHost.CenterOf(picture) - picture.Rect.Size / 2 - lowerLeft;
        var from = new Vec2(corner.X / cell.X, corner.Y / cell.Y);
        int columns = (int)MathF.Round(picture.Rect.Size.X / cell.X), rows = (int)MathF.Round(picture.Rect.Size.Y / cell.Y);
        int x = (int)MathF.Round(from.X), y = (int)MathF.Round(from.Y);
        return [.. from c in Enumerable.Range(x, columns) from r in Enumerable.Range(y, rows) select (c, r)];
    }

    public Vec2 CentreOf(int block) => HeadlessHost.CenterOf(host.Find($"{root}/Block{block}"));

    /// <summary>A swipe from the block's middle, 60 units the given way, then the time the block needs to slide.</summary>
    public void SwipeAndWait(int block, int direction)
    {
        var from = CentreOf(block);
        var (dx, dy) = Steps[direction];
        host.Drag(from, from + new Vec2(dx, dy) * 60, steps: 3);
        host.StepSeconds(0.9f);
    }

    /// <summary>The blocks shown, as the game's solver takes them: each block's cells as offsets from its
    /// lower-left cell, which is where it stands.</summary>
    public BlockState State() => State(Blocks, Width, Height);

    public static BlockState State(List<(int X, int Y)[]> blocks, int width, int height)
    {
        var corners = blocks.Select(b => (X: b.Min(c => c.X), Y: b.Min(c => c.Y))).ToList();
        var shapes = blocks.Select((b, i) => (IReadOnlyList<Vec2>)[.. b.Select(c => new Vec2(c.X - corners[i].X, c.Y - corners[i].Y))]).ToList();
        return new BlockState(new BlockBoard(width, height, shapes, GS27.Goal), [.. corners.Select(c => new Vec2(c.X, c.Y))]);
    }

    /// <summary>The game's shortest list of swipes (block, direction) for the board shown.</summary>
    public List<(int Block, int Direction)>? Solve()
    {
        var solution = BlockPuzzle.Solve(State(), SolveBudget.Default);
        return solution.Found ? [.. solution.Moves.Select(m => (m.Block, m.Direction))] : null;
    }
}
