using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 27: sliding blocks. A swipe on a block slides it as far as it goes; the stage is won when
/// block 0 stands on cell (1, 0), which is tested about once a second. Swipes are refused for the first 1.5 s,
/// while any block slides, and after the win; a release counts only after a press the stage took. Every swipe goes
/// through the back end's rules, so it can be undone and the board kept.</summary>
public class GS27 : PuzzleStage<BlockPuzzle, BlockState, BlockMove>, IAnimating
{
    /// <summary>World units a swipe must go along its longer axis.</summary>
    public const float SwipeThreshold = 0.2f;

    public const float StartWait = 1.5f;

    public static readonly Vec2 Goal = new(1, 0);

    /// <summary>With the hint bought, these blocks start where a solution takes them (anchored positions).</summary>
    public static readonly (int Block, Vec2 Position)[] HeadStart =
    [
        (5, new(-100, -224)), (7, new(100, -224)), (11, new(300, -224)), (1, new(300, -38)), (0, new(200, 210)),
    ];

    public int inW;
    public int inH;
    public List<GS27Obj> arrItem = [];
    public List<int> arrValue = [];
    public List<Vec2> arrDir = [];
    public Vec3 mPosTouch;
    public float timeUpdateWin;
    /// <summary>The stage's claim on the arrow keys, which slide the block last touched.</summary>
    public ArrowKeys mArrowKeys = null!;
    /// <summary>The block last touched; the star block until a block is touched.</summary>
    public int inArrowItem;

    const int NoPress = -1;
    int pressedItem = NoPress;

    /// <summary>The board the template lays out, kept to tell whether the board has moved since.</summary>
    BlockState _start = null!;
    /// <summary>The block the move being shown slides; the others settle where the board has them.</summary>
    int _sliding = NoPress;

    protected override bool RefusesOutsidePlay => false;

    protected override bool HasHeadStart => true;

    /// <summary>The win is looked for about once a second, once block 0 has arrived.</summary>
    protected override bool ReportsWinOnMove => false;

    /// <summary>Swipes wait a moment after the stage appears. Not <see cref="Stage.isWin"/>: the box reads that as the win.</summary>
    bool _waiting;

    protected override bool IsBusy
    {
        get
        {
            if (_waiting) return true;
            foreach (var item in arrItem)
                if (item.isMove) return true;
            return false;
        }
    }

    protected override void OnCreate()
    {
        _waiting = true;
        timeUpdateWin = 1;
        LayOut();
        Game.Scheduler.Invoke(this, nameof(runLoadData), StartWait, runLoadData);
    }

    /// <summary>Starts from the board as the template lays it out (the blocks are not created yet: their own
    /// rectangles are read).</summary>
    protected void LayOut()
    {
        var board = new BlockBoard(inW, inH, [.. arrItem.Select(i => i.arrPos)], Goal);
        _start = new BlockState(board, [.. arrItem.Select(i => getConvertPoToMa(i.Rect.AnchoredPosition + i.arrOffSet))]);
        StartFrom(_start);
    }

    protected override void Show(BlockState board)
    {
        var taken = board.Taken(_sliding);
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = taken[i];
        for (int i = 0; i < arrItem.Count; i++)
        {
            var centre = getConvertMaToPoint(board.Cells[i]);
            if (i == _sliding) arrItem[i].moveToPoint(centre);
            else arrItem[i].Settle(centre);
        }
    }

    protected override void OnDestroy()
    {
        arrItem.Clear();
        arrValue.Clear();
        arrDir.Clear();
    }

    /// <summary>The head start, with the hint bought, goes onto the template's board only: not over a board the
    /// player moved and came back to.</summary>
    public void runLoadData()
    {
        if (LevelHintBought && Board.Cells.SequenceEqual(_start.Cells))
        {
            var headStart = _start;
            foreach (var (block, position) in HeadStart) headStart = headStart.With(block, getConvertPoToMa(position + arrItem[block].arrOffSet));
            StartFrom(headStart);
        }
        _waiting = false;
    }

    /// <summary>The win is checked once a second.</summary>
    public virtual float NextStepIn => isWin || _waiting ? Stillness.Never : timeUpdateWin;

    protected override void OnUpdate()
    {
        int arrow = BlockRules.DirectionOf(ArrowSwipe.Pressed(mArrowKeys));
        if (arrow >= 0 && TakesInput) moveItemDir(inArrowItem, arrow);
        timeUpdateWin -= Game.Time.DeltaTime;
        if (timeUpdateWin > 0) return;
        timeUpdateWin = 1;
        checkWin();
    }

    public Vec2 getConvertMaToPoint(Vec2 mP) => BlockRules.CentreOf(mP);

    public Vec2 getConvertPoToMa(Vec2 mP) => BlockRules.CellOf(mP);

    public bool isInMatrix(Vec2 mP) => new Grid(inW, inH).Contains(mP);

    public Vec2 CellOf(int item) => getConvertPoToMa(arrItem[item].getPoint());

    public void setDrag(int inItem)
    {
        setArrowItem(inItem);
        pressedItem = TakesInput ? inItem : NoPress;
        if (pressedItem != NoPress) mPosTouch = Game.Pointer.WorldPosition;
    }

    /// <summary>The arrow keys move block <paramref name="inItem"/> from now on, and its ring shows it.</summary>
    public void setArrowItem(int inItem) => inArrowItem = PickedMark.Show(arrItem, inItem);

    public void setDragUp(int inItem)
    {
        bool pressTaken = pressedItem == inItem;
        pressedItem = NoPress;
        if (!pressTaken || !TakesInput) return;
        int direction = BlockRules.DirectionOf(Swipe.Read((Game.Pointer.WorldPosition - mPosTouch).XY, SwipeThreshold));
        if (direction >= 0) moveItemDir(inItem, direction);
    }

    public virtual void moveItemDir(int _ID_Item, int inD)
    {
        ControlAudio._instance?.mSoundButton();
        Slide(_ID_Item, inD);
    }

    /// <summary>Plays the swipe through the rules: the map of taken cells without the moving block, which slides as
    /// far as it fits.</summary>
    protected void Slide(int item, int direction)
    {
        _sliding = item;
        Play(new BlockMove(item, direction));
        _sliding = NoPress;
    }

    public Vec2 returnPointToNextMove(int _ID_Item, int inD) =>
        BlockRules.Slide(CellOf(_ID_Item), arrItem[_ID_Item].arrPos, arrDir[inD], arrValue, new Grid(inW, inH));

    public void checkWin()
    {
        if (isWin || _waiting) return;
        ReportWin(CellOf(0) == Goal);
    }
}
