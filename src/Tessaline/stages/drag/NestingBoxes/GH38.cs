using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided nesting boxes: only the scripted swipe of each step moves the ball, while the pointer
/// sweeps one unit from the world's origin the way to swipe. It never reports a win; after the last step the
/// pointer hides and swipes only sound.</summary>
public sealed class GH38 : GuidedStage
{
    public int inW;
    public int inH;
    public List<GS38Item> arrItem = [];
    public List<Vec2> arrTuID = [];
    public Vec3 mPosBegin;
    public float timeUpdateWin;
    public float mTimeUpdateTouch;

    bool _pressTaken;
    Tween? _sweep;
    Action<Vec3> _mUpdatePos = null!;

    protected override bool IsBusy => NestingBoard.AnyMoving(arrItem);

    protected override int StepCount => arrTuID.Count;

    /// <summary>Each sweep starts at the world's origin.</summary>
    protected override Vec3 TargetOf(int step) => Vec3.Zero;

    protected override void OnCreate()
    {
        timeUpdateWin = 1;
        mTimeUpdateTouch = 0;
        _mUpdatePos = mUpdatePos;
        StartScript(0);
        Sweep();
    }

    protected override void OnDestroy()
    {
        arrItem.Clear();
        arrTuID.Clear();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float dt = Game.Time.DeltaTime;
        mTimeUpdateTouch += dt;
        timeUpdateWin -= dt;
        var d = NestingBoard.ReadSwipe(GameObject, true, !IsBusy, ref mPosBegin, ref mTimeUpdateTouch, ref _pressTaken);
        if (d != Vec2.Zero) moveTo(d);
    }

    public void moveTo(Vec2 mDirTo)
    {
        if (mIndex >= arrTuID.Count)
        {
            _sweep?.Kill();
            GameTouchTutorial.mGTT?.runTouchHidden();
            return;
        }
        if (mDirTo != arrTuID[mIndex]) return;
        _sweep?.Kill();
        if (!CompleteStep(0)) Sweep();
        ControlAudio._instance?.mSoundNumber();
        NestingBoard.Move(arrItem, new Grid(inW, inH), mDirTo);
    }

    /// <summary>Sweeps the pointer along the step now expected, one unit a second, over and over.</summary>
    void Sweep()
    {
        var step = arrTuID[mIndex];
        var to = new Vec3((int)step.X, (int)step.Y, 0);
        _sweep = Game.Tweens.Vec3(this, Vec3.Zero, to, 1, _mUpdatePos).SetSpeedBased().SetLoops(-1, LoopType.Restart);
    }

    public void mUpdatePos(Vec3 mPos) => GameTouchTutorial.mGTT?.runTutorialTouch(mPos);
}
