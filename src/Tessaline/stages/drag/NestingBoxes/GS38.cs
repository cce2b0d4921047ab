using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 38: swipe anywhere (or press an arrow key) to move the ball one cell, in through the open side of
/// each box, until the ball and all three boxes stand nested on one cell. The win is tested once a second.
/// With the hint bought, the ball starts inside box 3.</summary>
public sealed class GS38 : Stage, IAnimating
{
    /// <summary>The head start by piece: ball, box 1, box 2, box 3; the ball starts inside box 3.</summary>
    public static readonly Vec2[] HeadStart = [new(2, 0), new(0, 1), new(2, 2), new(2, 0)];

    public int inW;
    public int inH;
    public List<GS38Item> arrItem = [];
    public Vec3 mPosBegin;
    public float timeUpdateWin;
    public float mTimeUpdateTouch;
    /// <summary>The glow beneath the largest box, shown round the nest once every piece stands in it.</summary>
    public GameObject mNestGlow = null!;

    bool _pressTaken;
    int _moves;

    protected override bool IsBusy => NestingBoard.AnyMoving(arrItem);

    protected override void OnCreate()
    {
        isWin = false;
        timeUpdateWin = 1;
        mTimeUpdateTouch = 0;
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) < 1) return;
        for (int i = 0; i < HeadStart.Length; i++)
        {
            arrItem[i].mPos = HeadStart[i];
            arrItem[i].Rect.AnchoredPosition = NestingRules.PositionOf(HeadStart[i]);
        }
    }

    protected override void OnDestroy() => arrItem.Clear();

    /// <summary>The win is checked once a second.</summary>
    public float NextStepIn => isWin ? Stillness.Never : timeUpdateWin;

    protected override void OnUpdate()
    {
        float dt = Game.Time.DeltaTime;
        mTimeUpdateTouch += dt;
        timeUpdateWin -= dt;
        if (timeUpdateWin < 0)
        {
            if (isWin) return;
            timeUpdateWin = 1;
            if (ReportWin(NestingBoard.AllTogether(arrItem))) mNestGlow.Rect.AnchoredPosition = NestingRules.PositionOf(arrItem[3].mPos);
        }
        // A swipe may begin while a piece still slides; only its release must wait until every piece stands.
        bool playing = !isWin && ControlGames.inStatus == ControlGames.GAMES_PLAY;
        var d = NestingBoard.ReadSwipe(GameObject, playing, TakesInput, ref mPosBegin, ref mTimeUpdateTouch, ref _pressTaken);
        if (d != Vec2.Zero) moveTo(d);
    }

    public void moveTo(Vec2 mDirTo)
    {
        ControlAudio._instance?.mSoundNumber();
        Game.Log.Debug($"nesting boxes: swipe {mDirTo}, {++_moves} so far");
        NestingBoard.Move(arrItem, new Grid(inW, inH), mDirTo);
    }

    /// <summary>Nothing: the stage reads the pointer itself each frame.</summary>
    public void mTouchDown() { }

    /// <summary>Nothing: the stage reads the pointer itself each frame.</summary>
    public void mTouchUp() { }
}
