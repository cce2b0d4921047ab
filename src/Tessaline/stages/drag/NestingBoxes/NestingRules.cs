using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the nesting boxes: piece 0, the ball, moves one cell a swipe; pieces 1, 2 and 3 are
/// boxes, each open on one side. The ball enters a cell with boxes only through the open side of the outermost
/// one there (box 3, then 2, then 1), and the boxes that hold it travel with it unless it leaves through their
/// open side. The puzzle is solved when all four pieces stand on one cell.</summary>
public static class NestingRules
{
    public const int Ball = 0;
    public const int PieceCount = 4;

    /// <summary>Which pieces a swipe of the ball along <paramref name="d"/> sends to the next cell (in
    /// <paramref name="sent"/>, by piece); false, with nothing sent, when the ball would leave the board or the
    /// box on the next cell is closed toward it. <paramref name="exits"/> holds each box's open side as a unit
    /// step (entry 0, the ball's, is not read).</summary>
    public static bool Move(Grid grid, ReadOnlySpan<Vec2> cells, ReadOnlySpan<Vec2> exits, Vec2 d, Span<bool> sent)
    {
        sent.Clear();
        var next = cells[Ball] + d;
        if (!grid.Contains(next)) return false;
        for (int box = 3; box >= 1; box--)
        {
            if (cells[box] != next) continue;
            if (exits[box] != -d) return false;
            break;
        }
        bool with1 = cells[1] == cells[Ball], with2 = cells[2] == cells[Ball], with3 = cells[3] == cells[Ball];
        // The outermost box that holds the ball stays behind when the ball leaves through its open side; the box
        // inside it goes along whatever its own side, and a third one is not reached.
        if (with3)
        {
            sent[3] = exits[3] != d;
            if (with2) sent[2] = true;
            else if (with1) sent[1] = exits[1] != d;
        }
        else if (with2)
        {
            sent[2] = exits[2] != d;
            if (with1) sent[1] = true;
        }
        else if (with1)
        {
            sent[1] = exits[1] != d;
        }
        sent[Ball] = true;
        return true;
    }

    public static bool AllTogether(ReadOnlySpan<Vec2> cells) => cells[0] == cells[1] && cells[1] == cells[2] && cells[2] == cells[3];

    /// <summary>The anchored position of a piece standing on <paramref name="cell"/>.</summary>
    public static Vec2 PositionOf(Vec2 cell) => cell * 200 - new Vec2(200, 200);
}
