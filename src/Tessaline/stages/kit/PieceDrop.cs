using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>What every release of a free piece does before the stage's own rules look at it, so that no piece is
/// ever lost: one let go where the player cannot see or reach it (its centre off the stage's board area, which
/// lies inside the window) goes back to where it was picked up, and one that would hide more than half of
/// another swaps places with it: the covered piece takes the place the dropped one came from.</summary>
public static class PieceDrop
{
    /// <summary>A piece covered by more than this share of its area is swapped out.</summary>
    public const float HiddenShare = 0.5f;

    public static void Settle<T>(T dropped, List<T> pieces) where T : DragPiece
    {
        if (!StageKit.BoardArea.Contains(dropped.mRT.AnchoredPosition))
        {
            dropped.mRT.AnchoredPosition = dropped.PickedUpAt;
            return;
        }
        T? covered = null;
        float most = HiddenShare;
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] == dropped) continue;
            float share = CoveredShare(pieces[i], dropped);
            if (share <= most) continue;
            most = share;
            covered = pieces[i];
        }
        if (covered == null) return;
        // Lined up by their reference points, so a piece that came off a board's cells leaves the other on them.
        var cameFrom = dropped.PickedUpAt + (dropped.ReferencePoint - dropped.mRT.AnchoredPosition);
        covered.mRT.AnchoredPosition += cameFrom - covered.ReferencePoint;
    }

    /// <summary>The drops a settled release makes, as a back end's moves: the piece let go, then every other piece that
    /// no longer lies where the board has it (the one it swapped out). <paramref name="now"/> and
    /// <paramref name="onBoard"/> give a piece's position on the screen and on the board.</summary>
    public static List<TMove> Drops<TMove>(int dropped, int count, Func<int, Vec2> now, Func<int, Vec2> onBoard, Func<int, Vec2, TMove> drop)
    {
        var drops = new List<TMove> { drop(dropped, now(dropped)) };
        for (int i = 0; i < count; i++)
            if (i != dropped && now(i) != onBoard(i)) drops.Add(drop(i, now(i)));
        return drops;
    }

    /// <summary>The share of <paramref name="piece"/>'s area that <paramref name="over"/> covers.</summary>
    public static float CoveredShare(DragPiece piece, DragPiece over)
    {
        float area = 0, overlap = 0;
        for (int i = 0; i < piece.PartCount; i++)
        {
            var part = piece.PartAt(i);
            area += part.Width * part.Height;
            for (int j = 0; j < over.PartCount; j++) overlap += Overlap(part, over.PartAt(j));
        }
        return area > 0 ? overlap / area : 0;
    }

    static float Overlap(Rect a, Rect b)
    {
        float width = MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X);
        float height = MathF.Min(a.Top, b.Top) - MathF.Max(a.Y, b.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }
}
