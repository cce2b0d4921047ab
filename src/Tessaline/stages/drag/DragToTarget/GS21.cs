using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 21: drag every piece to its place; the picture is checked after each release.</summary>
public sealed class GS21 : Stage
{
    public List<GS21Move> arrMove = [];
    public RectTransform mRT_Parent = null!;

    protected override void OnCreate()
    {
        isWin = false;
        mRT_Parent = Rect;
    }

    protected override void OnDestroy() => arrMove.Clear();

    public void processTouchEnter(int inT)
    {
        if (!TakesInput) return;
        var piece = arrMove[inT];
        piece.setTouchMove(piece.PointerOn(mRT_Parent));
        piece.ShowWhetherPlaced();
    }

    public void processTouchUp(int inT)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundNumber();
        var piece = arrMove[inT];
        piece.setTouchUp(piece.PointerOn(mRT_Parent));
        PieceDrop.Settle(piece, arrMove);
        for (int i = 0; i < arrMove.Count; i++) arrMove[i].ShowWhetherPlaced();
        ReportWin(AllInPlace());
    }

    /// <summary>A press let go without a drag sounds like every release, and moves nothing: the piece's grab
    /// offset belongs to an earlier drag.</summary>
    public void ReleaseWithoutDrag()
    {
        if (TakesInput) ControlAudio._instance?.mSoundNumber();
    }

    bool AllInPlace()
    {
        for (int i = 0; i < arrMove.Count; i++)
            if (!arrMove[i].isWin()) return false;
        return true;
    }
}
