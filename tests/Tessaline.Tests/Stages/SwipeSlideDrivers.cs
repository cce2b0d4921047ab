using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>A driver of the swipe slides: it reads the ice, the rocks, the pucks and their marks off the screen
/// and asks the game's solver for the fewest slides (a puck slides until a rock, a puck or the edge stops it) that bring every puck
/// onto its mark; then it swipes them.</summary>
public static class SwipeSlideDrivers
{
    public const float Pitch = 100;

    /// <summary>Swipe steps by direction number: right, left, up, down.</summary>
    public static readonly Vec2[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public static readonly Solver AllOnTheirMarks = new("slide every puck onto its mark", run =>
    {
        var ice = ReadBoard(run, run.StagePath);
        foreach (var (piece, direction) in Slides(ice, ice.Pieces)!) SwipePiece(run, run.StagePath, piece, direction);
    });

    public sealed record IceBoard(int Width, int Height, HashSet<Vec2> Rocks, Vec2[] Pieces, Vec2[] Marks)
    {
        /// <summary>Where <paramref name="piece"/> stops when swiped by <paramref name="step"/> with the pucks at
        /// <paramref name="pieces"/>.</summary>
        public Vec2 SlideEnd(Vec2[] pieces, int piece, Vec2 step)
        {
            var at = pieces[piece];
            while (true)
            {
                var next = at + step;
                if (next.X < 0 || next.Y < 0 || next.X >= Width || next.Y >= Height || Rocks.Contains(next) || pieces.Contains(next)) return at;
                at = next;
            }
        }

        public Vec2[] After(Vec2[] pieces, (int Piece, int Direction) slide)
        {
            var next = (Vec2[])pieces.Clone();
            next[slide.Piece] = SlideEnd(pieces, slide.Piece, Steps[slide.Direction]);
            return next;
        }
    }

    /// <summary>A cell from where it is drawn on the board: pitch 100, cell (0, 0) at (−400, −300).</summary>
    public static Vec2 CellOf(GameObject picture) =>
        new(MathF.Round((picture.Rect.AnchoredPosition.X + 400) / Pitch), MathF.Round((picture.Rect.AnchoredPosition.Y + 300) / Pitch));

    public static Vec2[] Pieces(GameRun run, string root) =>
        [.. Enumerable.Range(0, PathStageChecks.Count(run, root + "/Board", "Piece")).Select(i => CellOf(run.Host.Find($"{root}/Board/Piece{i}")))];

    public static IceBoard ReadBoard(GameRun run, string root)
    {
        var board = run.Host.Find(root + "/Board");
        var ice = board.Find("Ice")!.Rect.Size;
        var rocks = board.Children.Where(c => c.Name.StartsWith("Rock")).Select(CellOf).ToHashSet();
        var marks = Enumerable.Range(0, PathStageChecks.Count(run, root + "/Board", "Mark")).Select(i => CellOf(board.Find("Mark" + i)!)).ToArray();
        return new IceBoard((int)MathF.Round((ice.X - 30) / Pitch), (int)MathF.Round((ice.Y - 30) / Pitch), rocks, Pieces(run, root), marks);
    }

    /// <summary>The fewest slides from <paramref name="from"/> that put every puck on its mark, by the game's solver.</summary>
    public static (int Piece, int Direction)[]? Slides(IceBoard board, Vec2[] from)
    {
        int[] rocks = [.. board.Rocks.Select(rock => (int)rock.X + (int)rock.Y * board.Width)];
        var ice = new SwipeSlideBoard(board.Width, board.Height, rocks, from, board.Marks);
        var solution = SwipeSlidePuzzle.Solve(SwipeSlideState.Start(ice), SolveBudget.Default);
        return solution.Found ? [.. solution.Moves.Select(move => (move.Piece, move.Direction))] : null;
    }

    /// <summary>Presses a puck, drags 1.5 cells the way of <paramref name="direction"/>, lets go, and waits for the glide.</summary>
    public static void SwipePiece(GameRun run, string root, int piece, int direction)
    {
        if (run.ByKeys)
        {
            // Enter hands the puck the arrows.
            run.Press($"{root}/Board/Piece{piece}");
            run.Host.PressKey(new[] { Key.Right, Key.Left, Key.Up, Key.Down }[direction]);
        }
        else
        {
            var from = HeadlessHost.CenterOf(run.Host.Find($"{root}/Board/Piece{piece}"));
            run.Host.Drag(from, from + Steps[direction] * 150, steps: 4);
        }
        run.Host.StepSeconds(1.1f);
    }
}
