using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the sliding blocks. Cells are 200 units wide and 124 tall, rows counted from the
/// bottom; a block is its reference cell and its cells as offsets from it. A swipe slides a block as far as
/// it fits: until its next step would leave the board or cover another block.</summary>
public static class BlockRules
{
    public const float CellWidth = 200;
    public const float CellHeight = 124;

    /// <summary>The cell step of each swipe direction: 0 left, 1 right, 2 up, 3 down.</summary>
    public static readonly Vec2[] Steps = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    /// <summary>The cell whose band holds a stage-local point, each coordinate truncated toward zero.</summary>
    public static Vec2 CellOf(Vec2 point) => new((int)((point.X + 400) / CellWidth), (int)((point.Y + 286) / CellHeight));

    /// <summary>The stage-local centre of a cell.</summary>
    public static Vec2 CentreOf(Vec2 cell) => new(CellWidth * cell.X - 300, CellHeight * cell.Y - 224);

    /// <summary>Marks the cells of a block that lie on the board as taken (1), or as free again (0).</summary>
    public static void Mark(IList<int> taken, Grid grid, Vec2 cell, IReadOnlyList<Vec2> shape, int value = 1)
    {
        for (int k = 0; k < shape.Count; k++)
            if (grid.Contains(cell + shape[k])) taken[grid.Tag(cell + shape[k])] = value;
    }

    /// <summary>Where a block's reference cell ends after sliding by <paramref name="step"/> as far as it fits.
    /// The search never goes past the board's larger side, so a zero step stays put.</summary>
    public static Vec2 Slide(Vec2 cell, IReadOnlyList<Vec2> shape, Vec2 step, IReadOnlyList<int> taken, Grid grid)
    {
        int bound = Math.Max(grid.Width, grid.Height);
        for (int i = 1; i <= bound; i++)
        {
            var next = cell + step * i;
            if (!grid.Contains(next) || !Fits(next, shape, taken, grid)) return cell + step * (i - 1);
        }
        return cell;
    }

    static bool Fits(Vec2 cell, IReadOnlyList<Vec2> shape, IReadOnlyList<int> taken, Grid grid)
    {
        for (int k = 0; k < shape.Count; k++)
            if (!grid.Contains(cell + shape[k]) || taken[grid.Tag(cell + shape[k])] == 1) return false;
        return true;
    }

    /// <summary>The direction index of a swipe: 0 left, 1 right, 2 up, 3 down; −1 for none.</summary>
    public static int DirectionOf(SwipeDirection swipe) => swipe switch
    {
        SwipeDirection.Left => 0,
        SwipeDirection.Right => 1,
        SwipeDirection.Up => 2,
        SwipeDirection.Down => 3,
        _ => -1,
    };
}
