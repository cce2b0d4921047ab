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
        arrMove[inT].setTouchMove(Board.PointerOn(mRT_Parent, Game.Pointer));
    }

    public void processTouchUp(int inT)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundNumber();
        arrMove[inT].setTouchUp(Board.PointerOn(mRT_Parent, Game.Pointer));
        ReportWin(DragTargetPuzzle.IsSolved(State()));
    }

    /// <summary>A press let go without a drag sounds like every release, and moves nothing: the piece's grab
    /// offset belongs to an earlier drag.</summary>
    public void ReleaseWithoutDrag()
    {
        if (TakesInput) ControlAudio._instance?.mSoundNumber();
    }

    /// <summary>The picture as the back end sees it: each piece's true place and where it lies.</summary>
    public DragTargetState State() => new([.. arrMove.Select(m => m.mPosTrue)], [.. arrMove.Select(m => m.mRT.AnchoredPosition)]);
}
