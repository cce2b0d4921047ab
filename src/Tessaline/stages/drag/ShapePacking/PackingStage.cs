using Tessaline.Platform;

namespace Tessaline;

/// <summary>What the packing stage and its guided variant share: pieces dragged freely, held well above the
/// finger, and the test after each release that every piece lies on the shape, none overlaps another and no
/// usable cell is left.</summary>
public abstract class PackingStage : Stage
{
    /// <summary>How far above the pointer a dragged piece is held.</summary>
    public static readonly Vec2 Lift = new(0, 240);

    public static readonly Board Cells = Board.FromOffsets(350, 350, 100);

    public int inW;
    public int inH;
    public List<GS34Item> arrItem = [];
    public List<int> arrMa = [];
    public RectTransform mRT_Parent = null!;

    protected override void OnCreate()
    {
        isWin = false;
        mRT_Parent = Rect;
    }

    protected override void OnDestroy()
    {
        arrItem.Clear();
        arrMa.Clear();
    }

    Vec2 DragPoint() => Board.PointerOn(mRT_Parent, Game.Pointer) + Lift;

    public void setDrag(int inI)
    {
        if (!TakesInput) return;
        arrItem[inI].setTouchMove(DragPoint());
    }

    public void setDragUp(int inI)
    {
        if (!TakesInput) return;
        arrItem[inI].setTouchUp(DragPoint());
        ReleaseWithoutDrag();
    }

    /// <summary>A press let go without a drag sounds and tests like every release, and moves nothing: the
    /// piece's grab offset belongs to an earlier drag.</summary>
    public void ReleaseWithoutDrag()
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundNumber();
        checkWin();
    }

    public void checkWin()
    {
        if (isWin) return;
        PackingRules.Clear(arrMa);
        var grid = new Grid(inW, inH);
        for (int i = 0; i < arrItem.Count; i++)
        {
            int fault = PackingRules.Lay(grid, arrMa, getConvertToMa(arrItem[i].getPoint()), arrItem[i].arrPos);
            if (fault < 0) continue;
            Game.Log.Debug($"shape packing: piece {i} does not fit at its cell {fault}");
            return;
        }
        ReportWin(PackingRules.AllCovered(arrMa));
    }

    public Vec2 getConvertToMa(Vec2 mPos) => Cells.CellAt(mPos);

    public bool isInMatrix(Vec2 mP) => new Grid(inW, inH).Contains(mP);
}
