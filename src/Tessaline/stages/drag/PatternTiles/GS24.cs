using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 24: tiles of a pattern dragged onto a board and turned until the board shows the target.
/// Only a release or a tap can win it; nothing snaps, so a tile counts on the cells under it. Each release and tap
/// goes through the back end's rules, so it can be undone and the board kept.</summary>
public sealed class GS24 : PuzzleStage<PatternPuzzle, PatternState, PatternMove>
{
    /// <summary>Cells of 160 units, cell (0, 0) from (−320, −500).</summary>
    public static readonly Tessaline.Board Cells = Tessaline.Board.FromOffsets(320, 500, 160);

    /// <summary>From a tile's anchored position, its centre, to the centre of its lower-left cell.</summary>
    public static readonly Vec2 ToReferencePoint = new(-80, -80);

    public int inW;
    public int inH;
    public List<GS24Obj> arrObj = [];
    public List<int> arrMa = [];
    public List<int> arrMaAnswer = [];
    public RectTransform mRT_Parent = null!;
    public int inT_Drag;

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        inT_Drag = -1;
        mRT_Parent = Rect;
    }

    protected override void OnDestroy()
    {
        arrObj.Clear();
        arrMa.Clear();
        arrMaAnswer.Clear();
    }

    /// <summary>The tiles have made their turn lists by now; a board the player left for the shop and came back to has
    /// been laid out already.</summary>
    protected override void OnStart()
    {
        if (Board is null) StartFrom(State());
    }

    /// <summary>Every tile where the board has it, turned as it says, and the board's values rebuilt.</summary>
    protected override void Show(PatternState board)
    {
        for (int i = 0; i < arrObj.Count; i++)
        {
            arrObj[i].mRT.AnchoredPosition = board.Positions[i];
            arrObj[i].TurnTo(board.Turns[i]);
        }
        checkWin();
    }

    public void processTouchEnter(int inT)
    {
        if (!TakesInput) return;
        arrObj[inT].setTouchMove(arrObj[inT].PointerOn(mRT_Parent));
        inT_Drag = inT;
    }

    public void processTouchUp(int inT)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundNumber();
        arrObj[inT].setTouchUp(arrObj[inT].PointerOn(mRT_Parent));
        PieceDrop.Settle(arrObj[inT], arrObj);
        inT_Drag = -1;
        PlayTogether(PieceDrop.Drops(inT, arrObj.Count, i => arrObj[i].mRT.AnchoredPosition, i => Board.Positions[i], PatternMove.Drop));
    }

    public void processSel(int inT)
    {
        if (!TakesInput || inT == inT_Drag) return;
        Play(PatternMove.TurnOn(inT));
    }

    public Vec2 getConvertToMa(Vec2 mPos) => Cells.CellAt(mPos);

    public bool isInMatrix(Vec2 mP) => new Grid(inW, inH).Contains(mP);

    /// <summary>The cell of a tile's lower-left corner, from where it lies now.</summary>
    public Vec2 ReferenceCell(GS24Obj tile) => getConvertToMa(tile.ReferencePoint);

    /// <summary>The board as the back end sees it: the target, each tile's cells and turns, where it lies and its turn.</summary>
    public PatternState State()
    {
        var board = new PatternBoard(new Grid(inW, inH), arrMaAnswer, [.. arrObj.Select(t => t.arrPos)],
            [.. arrObj.Select(t => (IReadOnlyList<IReadOnlyList<int>>)[t.arrDir0, t.arrDir1, t.arrDir2, t.arrDir3])]);
        return new PatternState(board, [.. arrObj.Select(t => t.mRT.AnchoredPosition)], [.. arrObj.Select(t => t.inD)]);
    }

    public void checkWin()
    {
        var grid = new Grid(inW, inH);
        for (int i = 0; i < arrMa.Count; i++) arrMa[i] = 0;
        foreach (var tile in arrObj) PatternRules.Paint(arrMa, grid, ReferenceCell(tile), tile.arrPos, tile.Shown);
        ReportWin(AllMatch(arrMa, arrMaAnswer, arrMa.Count));
    }
}
