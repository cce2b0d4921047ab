using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 21: drag every piece to its place; the picture is checked after each release. Each release goes
/// through the back end's rules, so it can be undone and the picture kept.</summary>
public sealed class GS21 : PuzzleStage<DragTargetPuzzle, DragTargetState, DragTargetMove>
{
    public List<GS21Move> arrMove = [];
    public RectTransform mRT_Parent = null!;

    protected override void OnCreate()
    {
        isWin = false;
        mRT_Parent = Rect;
    }

    /// <summary>The pieces have taken their true places and starts by now; a picture the player left for the shop and
    /// came back to has been laid out already.</summary>
    protected override void OnStart()
    {
        if (Board is null) StartFrom(State());
    }

    protected override void Show(DragTargetState board)
    {
        for (int i = 0; i < arrMove.Count; i++)
        {
            arrMove[i].mPosTrue = board.Places[i];
            arrMove[i].mRT.AnchoredPosition = board.Positions[i];
            arrMove[i].ShowWhetherPlaced();
        }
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
        PlayTogether(PieceDrop.Drops(inT, arrMove.Count, i => arrMove[i].mRT.AnchoredPosition, i => Board.Positions[i],
            (i, at) => new DragTargetMove(i, at)));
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
