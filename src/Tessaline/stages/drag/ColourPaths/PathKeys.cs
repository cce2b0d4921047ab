using Tessaline.Platform;

namespace Tessaline;

/// <summary>The colour paths by keys. Tab reaches the dots; the arrows draw from the focused dot, a square a
/// press, as a drag from it would: the first arrow presses on the dot, each one moves on into the square that
/// way from the path's last square. Enter or Space on a dot starts a path there too and, while one is drawn,
/// lets go; Escape lets go as well. Letting go follows the pointer's rule: an unfinished path is wiped. Runs
/// before the stage's own step, so a press of the pointer first ends what the keys were drawing.</summary>
public sealed class PathKeys : Component
{
    public GS33 mStage = null!;
    /// <summary>The dots' squares, with their tags and the arrows each takes while it has the focus.</summary>
    public List<GameObject> arrDot = [];
    public List<int> arrDotTag = [];
    public List<ArrowKeys> arrArrows = [];
    public BackKeyClaim mBack = null!;

    int _drawingFrom = -1;

    /// <summary>Enter or Space on dot <paramref name="dot"/>.</summary>
    public void Press(int dot)
    {
        if (_drawingFrom >= 0) LetGo();
        else Begin(dot);
    }

    protected override void OnUpdate()
    {
        if (_drawingFrom >= 0 && !mStage.isTouchUpdate) Stop();
        if (_drawingFrom >= 0 && (Game.Pointer.PressedThisFrame || mBack.PressedThisFrame || Focused() != _drawingFrom)) LetGo();
        int dot = Focused();
        if (dot < 0) return;
        var direction = ArrowSwipe.Pressed(arrArrows[dot]);
        if (direction == SwipeDirection.None) return;
        if (_drawingFrom < 0) Begin(dot);
        if (_drawingFrom >= 0) mStage.runTouchMove(GS33.Cells.CellCentre(mStage.mMaTouch + ArrowSwipe.Unit(direction)));
    }

    int Focused()
    {
        var focus = Game.Focus;
        return focus.Shown && focus.Current != null ? arrDot.IndexOf(focus.Current) : -1;
    }

    void Begin(int dot)
    {
        if (!mStage.TakesInput) return;
        mStage.runTouchBegin(GS33.Cells.CellCentre(new Grid(mStage.inW, mStage.inH).Cell(arrDotTag[dot])));
        if (!mStage.isTouchUpdate) return;
        _drawingFrom = dot;
        mBack.Enabled = true;
    }

    void LetGo()
    {
        if (mStage.TakesInput) mStage.runTouchEnd();
        Stop();
    }

    void Stop()
    {
        _drawingFrom = -1;
        mBack.Enabled = false;
    }

    protected override void OnDestroy()
    {
        arrDot.Clear();
        arrDotTag.Clear();
        arrArrows.Clear();
    }
}
