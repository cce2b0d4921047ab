using Tessaline.Platform;

namespace Tessaline;

/// <summary>What the packing stage and its guided variant share: pieces dragged freely, held where they were
/// grabbed, and the test after each release that every piece lies on the shape, none overlaps another and no
/// usable cell is left. Each release goes through the back end's rules, so it can be undone and the board kept.</summary>
public abstract class PackingStage : PuzzleStage<PackingPuzzle, PackingState, PackingMove>
{
    public static readonly Tessaline.Board Cells = Tessaline.Board.FromOffsets(350, 350, 100);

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

    /// <summary>The pieces and their head start are in place by now; a board the player left for the shop and came back
    /// to has been laid out already.</summary>
    protected override void OnStart()
    {
        if (Board is null) StartFrom(State());
    }

    /// <summary>A piece the stage itself is carrying keeps to its way; the board has it where it was last let go.</summary>
    protected virtual bool IsCarried(int piece) => false;

    protected override void Show(PackingState board)
    {
        for (int i = 0; i < arrItem.Count; i++)
            if (!IsCarried(i)) arrItem[i].mRT.AnchoredPosition = board.Points[i] - arrItem[i].pOffset;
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
        PlayTogether(PieceDrop.Drops(inI, arrItem.Count, i => arrItem[i].getPoint(), i => Board.Points[i], (i, at) => new PackingMove(i, at)));
    }

    /// <summary>The piece goes down on the board where it lies now.</summary>
    protected void Drop(int piece) => Play(new PackingMove(piece, arrItem[piece].getPoint()));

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

    /// <summary>The board as the back end sees it: the shape of <see cref="arrMa"/>, each piece's cells and reference point.</summary>
    public PackingState State()
    {
        var board = new PackingBoard(new Grid(inW, inH), [.. arrMa.Select(v => v != PackingRules.OffShape)], [.. arrItem.Select(i => i.arrPos)]);
        return new PackingState(board, [.. arrItem.Select(i => i.getPoint())]);
    }

    public Vec2 getConvertToMa(Vec2 mPos) => Cells.CellAt(mPos);

    public bool isInMatrix(Vec2 mP) => new Grid(inW, inH).Contains(mP);
}
