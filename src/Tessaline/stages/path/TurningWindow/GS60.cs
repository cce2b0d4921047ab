using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stages 30 and 60: a grid of coloured pieces under a 2 × 2 window. Two buttons shift the window a
/// column, a third turns its four pieces one place; the grid is solved when each column holds only its own
/// colour. The win is tested only when a turn ends. The board is a back-end state; the pieces and the window
/// mirror it.</summary>
public sealed class GS60 : PuzzleStage<TurningWindowPuzzle, TurningWindowState, WindowMove>
{
    public const float FrameSpeed = 800;
    public const float TurnSeconds = 0.6f;

    /// <summary>The picture of each colour number.</summary>
    public List<Sprite> arrScolor = [];
    /// <summary>The pieces by cell, column + row · width.</summary>
    public List<GS60Item> arrItems = [];
    /// <summary>The window's first cell; it covers this column and the next, this row and the next.</summary>
    public Vec2 mP_Center;
    public RectTransform mRT_Rotated = null!;
    public int inMaW;
    public int inMaH;
    public float mXStart;
    public float mYStart;
    public float mSizeX;
    public float mSizeY;
    public bool isCanMove;
    public bool isCanRotated;
    /// <summary>The stage's claim on the arrow keys, which move the window.</summary>
    public ArrowKeys mArrowKeys = null!;

    readonly List<int> _colours = [];

    protected override bool RefusesOutsidePlay => false;

    protected override bool IsBusy => !isCanMove || !isCanRotated;

    protected override bool ReportsWinOnMove => false;

    /// <summary>Set while a press plays: the window and the pieces move there themselves rather than stand at once.</summary>
    bool _pressed;

    protected override void OnCreate()
    {
        isWin = false;
        isCanMove = true;
        isCanRotated = true;
        var colours = new int[arrItems.Count];
        for (int i = 0; i < colours.Length; i++) colours[i] = arrItems[i].inColorID;
        StartFrom(TurningWindowState.Of(inMaW, inMaH, colours, mP_Center));
    }

    protected override void Show(TurningWindowState board)
    {
        mP_Center = board.Window;
        for (int i = 0; i < arrItems.Count; i++)
        {
            var item = arrItems[i];
            item.inColorID = board.Colours[i];
            // The pieces may not have started yet: their own picture and rect, not the fields they fill in then.
            item.GameObject.RequireComponent<Image>().Sprite = arrScolor[item.inColorID];
            if (!_pressed) item.Rect.AnchoredPosition = getPosRT(i % inMaW, i / inMaW);
        }
        if (!_pressed) mRT_Rotated.AnchoredPosition = FramePosition(mP_Center);
    }

    protected override void OnDestroy()
    {
        arrScolor.Clear();
        arrItems.Clear();
        _colours.Clear();
    }

    protected override void OnUpdate()
    {
        switch (ArrowSwipe.Pressed(mArrowKeys))
        {
            case SwipeDirection.Left: btnLeft(); break;
            case SwipeDirection.Right: btnRight(); break;
            case SwipeDirection.Up: btnUp(); break;
            case SwipeDirection.Down: btnDown(); break;
        }
    }

    public Vec2 getPosRT(float c, float r) => new(mXStart + c * mSizeX, mYStart + r * mSizeY);

    Vec2 FramePosition(Vec2 cell) => getPosRT(cell.X, cell.Y) + new Vec2(mSizeX / 2, mSizeY / 2);

    public bool isInMatrix(Vec2 mP) => new Grid(inMaW, inMaH).Contains(mP);

    public void btnLeft() => Shift(WindowMove.Left);

    public void btnRight() => Shift(WindowMove.Right);

    /// <summary>The rules refuse a shift past the grid's edge; a shift taken glides the window.</summary>
    void Shift(WindowMove move)
    {
        if (!TakesInput || !PlayPressed(move)) return;
        isCanMove = false;
        callMove(FramePosition(mP_Center));
    }

    bool PlayPressed(WindowMove move)
    {
        _pressed = true;
        bool taken = Play(move);
        _pressed = false;
        return taken;
    }

    /// <summary>The window spans both rows of the grid, so it has nowhere to go up or down.</summary>
    public void btnUp() { }

    public void btnDown() { }

    public void callMove(Vec2 mPosTo) =>
        Game.Tweens.Vec2(GameObject, mRT_Rotated.AnchoredPosition, mPosTo, FrameSpeed, moveRT).SetSpeedBased().OnComplete(moveFinish);

    public void moveRT(Vec2 position) => mRT_Rotated.AnchoredPosition = position;

    public void moveFinish() => isCanMove = true;

    public void btnRotated()
    {
        if (!TakesInput) return;
        isCanRotated = false;
        var moves = TurningWindowRules.TurnMoves((int)mP_Center.X, (int)mP_Center.Y, inMaW);
        Span<Vec2> positions = stackalloc Vec2[4];
        for (int i = 0; i < moves.Length; i++) positions[i] = arrItems[moves[i].Source].mRT.AnchoredPosition;
        PlayPressed(WindowMove.Turn);
        // Each turned piece slides in from the cell its new colour came from.
        for (int i = 0; i < moves.Length; i++)
        {
            var item = arrItems[moves[i].Target];
            item.setRotated(item.inColorID, arrScolor[item.inColorID], positions[i]);
        }
        Game.Scheduler.Invoke(this, nameof(callRotatedFinish), TurnSeconds, callRotatedFinish);
    }

    public void callRotatedFinish()
    {
        isCanRotated = true;
        _colours.Clear();
        foreach (var item in arrItems) _colours.Add(item.inColorID);
        ReportWin(TurningWindowRules.IsSorted(_colours, inMaW));
    }
}
