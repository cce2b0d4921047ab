using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 27: sliding blocks. A swipe on a block slides it as far as it goes; the stage is won when
/// block 0 stands on cell (1, 0), which is tested about once a second. Swipes are refused for the first 1.5 s,
/// while any block slides, and after the win; a release counts only after a press the stage took.</summary>
public class GS27 : Stage, IAnimating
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

    protected override bool RefusesOutsidePlay => false;

    protected override bool IsBusy
    {
        get
        {
            foreach (var item in arrItem)
                if (item.isMove) return true;
            return false;
        }
    }

    protected override void OnCreate()
    {
        isWin = true;
        timeUpdateWin = 1;
        Game.Scheduler.Invoke(this, nameof(runLoadData), StartWait, runLoadData);
    }

    protected override void OnDestroy()
    {
        arrItem.Clear();
        arrValue.Clear();
        arrDir.Clear();
    }

    public void runLoadData()
    {
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) >= 1)
            foreach (var (block, position) in HeadStart) arrItem[block].mRT.AnchoredPosition = position;
        isWin = false;
    }

    /// <summary>The win is checked once a second.</summary>
    public virtual float NextStepIn => isWin ? Stillness.Never : timeUpdateWin;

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

    /// <summary>Rebuilds the map of taken cells without the moving block and sends it as far as it fits.</summary>
    protected void Slide(int item, int direction)
    {
        var grid = new Grid(inW, inH);
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = 0;
        for (int i = 0; i < arrItem.Count; i++)
            if (i != item) BlockRules.Mark(arrValue, grid, CellOf(i), arrItem[i].arrPos);
        var from = CellOf(item);
        var to = returnPointToNextMove(item, direction);
        if (to != from) arrItem[item].moveToPoint(getConvertMaToPoint(to));
    }

    public Vec2 returnPointToNextMove(int _ID_Item, int inD) =>
        BlockRules.Slide(CellOf(_ID_Item), arrItem[_ID_Item].arrPos, arrDir[inD], arrValue, new Grid(inW, inH));

    public void checkWin()
    {
        if (isWin) return;
        ReportWin(CellOf(0) == Goal);
    }
}
