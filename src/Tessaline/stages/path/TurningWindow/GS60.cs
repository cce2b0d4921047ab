using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stages 30 and 60: a grid of coloured pieces under a 2 × 2 window. Two buttons shift the window a
/// column, a third turns its four pieces one place; the grid is solved when each column holds only its own
/// colour. The win is tested only when a turn ends.</summary>
public sealed class GS60 : Stage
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

    protected override void OnCreate()
    {
        isWin = false;
        isCanMove = true;
        isCanRotated = true;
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

    public void btnLeft()
    {
        if (!TakesInput) return;
        var next = mP_Center + new Vec2(-1, 0);
        if (!isInMatrix(next)) return;
        isCanMove = false;
        mP_Center = next;
        callMove(FramePosition(next));
    }

    public void btnRight()
    {
        if (!TakesInput) return;
        if (!isInMatrix(mP_Center + new Vec2(2, 1))) return;
        isCanMove = false;
        mP_Center += new Vec2(1, 0);
        callMove(FramePosition(mP_Center));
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
        Span<int> colours = stackalloc int[4];
        Span<Vec2> positions = stackalloc Vec2[4];
        for (int i = 0; i < moves.Length; i++)
        {
            colours[i] = arrItems[moves[i].Source].inColorID;
            positions[i] = arrItems[moves[i].Source].mRT.AnchoredPosition;
        }
        for (int i = 0; i < moves.Length; i++)
            arrItems[moves[i].Target].setRotated(colours[i], arrScolor[colours[i]], positions[i]);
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
