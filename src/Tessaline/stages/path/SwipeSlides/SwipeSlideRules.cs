using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the swipe slides: a piece swiped one way slides until the next cell is a block, another
/// piece or the board's edge. Cells are a list by flat index (column + row · width): −1 empty, 0 to 2 the piece
/// of that number, 3 or more a fixed block.</summary>
public static class SwipeSlideRules
{
    public const int Empty = -1;
    public const int FirstBlock = 3;
    public const float Pitch = 100;

    /// <summary>The cell step of each direction number: right, left, up, down.</summary>
    public static readonly Vec2[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>The four directions by number: right, left, up, down.</summary>
    public static int DirectionOf(SwipeDirection swipe) => swipe switch
    {
        SwipeDirection.Right => 0,
        SwipeDirection.Left => 1,
        SwipeDirection.Up => 2,
        SwipeDirection.Down => 3,
        _ => -1,
    };

    /// <summary>A template marks empty cells 0; on the board they are −1.</summary>
    public static void Prepare(List<int> cells)
    {
        for (int t = 0; t < cells.Count; t++)
            if (cells[t] == 0) cells[t] = Empty;
    }

    /// <summary>Writes every piece but <paramref name="moving"/> into its cell, after clearing the old marks.</summary>
    public static void MarkPieces(List<int> cells, int width, IReadOnlyList<Vec2> pieces, int moving)
    {
        for (int t = 0; t < cells.Count; t++)
            if (cells[t] < FirstBlock) cells[t] = Empty;
        for (int i = 0; i < pieces.Count; i++)
            if (i != moving) cells[(int)pieces[i].X + (int)pieces[i].Y * width] = i;
    }

    /// <summary>Where a piece on <paramref name="from"/> stops sliding by <paramref name="step"/>: the last empty cell
    /// before the first block, piece or edge, at most the board's larger side less one away; its own cell when
    /// the first step is blocked.</summary>
    public static Vec2 SlideEnd(List<int> cells, int width, int height, Vec2 from, Vec2 step)
    {
        var end = from;
        for (int k = 1; k < Math.Max(width, height); k++)
        {
            var next = from + step * k;
            if (!IsInside(width, height, next)) continue;
            if (cells[(int)next.X + (int)next.Y * width] != Empty) break;
            end = next;
        }
        return end;
    }

    public static bool IsInside(int width, int height, Vec2 p) => p.X >= 0 && p.Y >= 0 && p.X < width && p.Y < height;

    /// <summary>The position of a cell's picture: pitch 100, cell (0, 0) at (−400, −300), rows upward.</summary>
    public static Vec2 PositionOf(int tag, int width) => new(tag % width * Pitch - 400, tag / width * Pitch - 300);

    public static bool AllHome(IReadOnlyList<Vec2> pieces, IReadOnlyList<Vec2> targets)
    {
        for (int i = 0; i < targets.Count; i++)
            if (pieces[i] != targets[i]) return false;
        return true;
    }
}
