using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 21: drag every piece to its place; the picture is checked after each release.</summary>
public sealed class GS21 : Stage
{
    public List<GS21Move> arrMove = [];
    public RectTransform mRT_Parent = null!;

    /// <summary>The piece whose drag has begun since the last release, −1 when none: a press that never
    /// dragged must not move its piece on release, as its grab offset belongs to an earlier drag.</summary>
    int _dragged = -1;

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
        if (_dragged != inT)
        {
            _dragged = inT;
            // The dragged piece is drawn above the others.
            piece.GameObject.SetSiblingIndex(int.MaxValue);
        }
        piece.setTouchMove(Board.PointerOn(mRT_Parent, Game.Pointer));
    }

    public void processTouchUp(int inT)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundNumber();
        if (_dragged == inT) arrMove[inT].setTouchUp(Board.PointerOn(mRT_Parent, Game.Pointer));
        _dragged = -1;
        ReportWin(AllInPlace());
    }

    bool AllInPlace()
    {
        for (int i = 0; i < arrMove.Count; i++)
            if (!arrMove[i].isWin()) return false;
        return true;
    }
}
