using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 38: swipe anywhere (or press an arrow key) to move the ball one cell, in through the open side of
/// each box, until the ball and all three boxes stand nested on one cell. The win is tested once a second.
/// With the hint bought, the ball starts inside box 3. Every swipe goes through the back end's rules, so it can be
/// undone and the board kept.</summary>
public sealed class GS38 : PuzzleStage<NestingPuzzle, NestingState, Vec2>, IAnimating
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
    /// <summary>A swipe is being shown: the pieces it sends slide, rather than stand at once where the board has them.</summary>
    bool _swiping;

    protected override bool IsBusy => NestingBoard.AnyMoving(arrItem);

    protected override bool HasHeadStart => true;

    /// <summary>The win is looked for once a second, once the pieces have arrived.</summary>
    protected override bool ReportsWinOnMove => false;

    protected override void OnCreate()
    {
        isWin = false;
        timeUpdateWin = 1;
        mTimeUpdateTouch = 0;
        bool headStart = LevelHintBought;
        var start = NestingBoard.StateOf(arrItem, new Grid(inW, inH));
        StartFrom(headStart ? new NestingState(start.Grid, start.Exits, HeadStart) : start);
    }

    protected override void Show(NestingState board) => NestingBoard.Show(arrItem, board, _swiping);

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
        _swiping = true;
        Play(mDirTo);
        _swiping = false;
    }

    /// <summary>Nothing: the stage reads the pointer itself each frame.</summary>
    public void mTouchDown() { }

    /// <summary>Nothing: the stage reads the pointer itself each frame.</summary>
    public void mTouchUp() { }
}
