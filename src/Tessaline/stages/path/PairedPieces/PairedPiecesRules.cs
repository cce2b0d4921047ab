using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the paired pieces: a 5 × 5 board whose centre cell is blocked. One command moves both
/// pieces a cell along each one's own step for it; a piece that would leave the board or enter the centre stays,
/// and a command that would put both on one cell moves neither.</summary>
public static class PairedPiecesRules
{
    public const int Size = 5;
    public const float Pitch = 98;
    public static readonly Vec2 Centre = new(2, 2);

    /// <summary>What a piece answers while it is still gliding.</summary>
    public static readonly Vec2 NoCell = new(-1, -1);

    /// <summary>The four commands by number: up, right, down, left.</summary>
    public static int CommandOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => 0,
        SwipeDirection.Right => 1,
        SwipeDirection.Down => 2,
        SwipeDirection.Left => 3,
        _ => -1,
    };

    public static bool IsOpen(Vec2 cell) => cell.X >= 0 && cell.Y >= 0 && cell.X <= Size - 1 && cell.Y <= Size - 1 && cell != Centre;

    /// <summary>The cell a piece on <paramref name="cell"/> moves to by <paramref name="step"/>: its own cell when blocked.</summary>
    public static Vec2 Next(Vec2 cell, Vec2 step)
    {
        var next = cell + step;
        return IsOpen(next) ? next : cell;
    }

    /// <summary>Whether both pieces may take their next cells: never both onto one cell.</summary>
    public static bool MayMove(Vec2 first, Vec2 second) => first != second;

    /// <summary>A cell's position in the board's own units: the centre cell at (0, 0).</summary>
    public static Vec2 PositionOf(Vec2 cell) => new(Pitch * cell.X - 2 * Pitch, Pitch * cell.Y - 2 * Pitch);
}
