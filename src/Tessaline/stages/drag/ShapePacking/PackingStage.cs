using Tessaline.Platform;

namespace Tessaline;

/// <summary>What the packing stage and its guided variant share: pieces dragged freely, held where they were
/// grabbed, and the test after each release that every piece lies on the shape, none overlaps another and no
/// usable cell is left.</summary>
public abstract class PackingStage : Stage
{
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

    public void setDrag(int inI)
    {
        if (!TakesInput) return;
        arrItem[inI].setTouchMove(arrItem[inI].PointerOn(mRT_Parent));
    }

    public void setDragUp(int inI)
    {
        if (!TakesInput) return;
        arrItem[inI].setTouchUp(arrItem[inI].PointerOn(mRT_Parent));
        PieceDrop.Settle(arrItem[inI], arrItem);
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
