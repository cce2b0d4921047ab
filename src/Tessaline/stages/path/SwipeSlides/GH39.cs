using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided swipe slides: the pointer keeps sliding from the next scripted piece the way it is to be
/// swiped, and only that swipe is taken. A taken swipe moves the script on at once; 1.6 s later the pointer
/// shows the next swipe. After the last one the pointer stays hidden.</summary>
public sealed class GH39 : GuidedStage, IAnimating
{
    /// <summary>Seconds from the start, and from each taken swipe, until the pointer shows the next swipe.</summary>
    public const float StepDelay = 1.6f;

    public int mW;
    public int mH;
    public List<int> arrMa = [];
    public List<Image> arrImg = [];
    public List<Vec2> arrValue = [];
    public List<Vec2> arrAnswer = [];
    public List<Vec2> arrDir = [];
    public List<int> arrTuItems = [];
    public List<int> arrTuDir = [];
    /// <summary>The piece the arrow keys swipe: the one last pressed, piece 0 until then.</summary>
    public int inTouchLast;
    /// <summary>The stage's claim on the arrow keys.</summary>
    public ArrowKeys mArrowKeys = null!;

    readonly SwipeSweep _sweep = new();
    Action<Vec3> _updatePos = null!;

    protected override int StepCount => arrTuItems.Count;

    protected override Vec3 TargetOf(int step) => arrImg[arrTuItems[step]].Rect.WorldPosition;

    protected override bool IsBusy => GS39.AnyGliding(arrImg);

    protected override void OnCreate()
    {
        isWin = false;
        mIndex = 0;
        mTimeUpdate = StepDelay;
        SwipeSlideRules.Prepare(arrMa);
        _updatePos = updatePos;
        Game.Scheduler.Invoke(this, nameof(runNextLv), StepDelay, runNextLv);
    }

    protected override void OnDestroy()
    {
        arrMa.Clear();
        arrImg.Clear();
        arrValue.Clear();
        arrAnswer.Clear();
        arrDir.Clear();
        arrTuItems.Clear();
        arrTuDir.Clear();
    }

    public float NextStepIn => _sweep.IsSweeping ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _sweep.Step(Game.Time.DeltaTime);
        int key = SwipeSlideRules.DirectionOf(ArrowSwipe.Pressed(mArrowKeys));
        if (key >= 0) setMove(inTouchLast, key);
    }

    /// <summary>Shows the swipe the script waits for: the pointer sweeps from the piece one cell along the swipe,
    /// over and over; after the last step it stays hidden.</summary>
    public void runNextLv()
    {
        if (mIndex >= StepCount)
        {
            GameTouchTutorial.mGTT?.runTouchHidden();
            SceneHints.ScriptEnded();
            return;
        }
        var from = TargetOf(mIndex);
        var step = arrDir[arrTuDir[mIndex]];
        _sweep.Start(from, from + new Vec3(step.X, step.Y, 0), _updatePos);
    }

    public void updatePos(Vec3 mPos) => GameTouchTutorial.mGTT?.runTutorialTouch(mPos);

    public void touchDown(int inTouch) => inTouchLast = PickedMark.Show(arrImg, inTouch);

    public void processTouchUp(int inTouch)
    {
        int direction = GS39.DirectionOfRelease(Game.Pointer, arrImg[inTouch]);
        if (direction >= 0) setMove(inTouch, direction);
    }

    /// <summary>Takes only the scripted swipe, when the pointer shows it and no piece glides.</summary>
    public void setMove(int inTouch, int inDir)
    {
        if (!AwaitsStep || arrTuItems[mIndex] != inTouch || arrTuDir[mIndex] != inDir) return;
        _sweep.Stop();
        mIndex++;
        mTimeUpdate = StepDelay;
        Game.Scheduler.Invoke(this, nameof(runNextLv), StepDelay, runNextLv);
        GameTouchTutorial.mGTT?.runTouchHidden();
        ControlAudio._instance?.mSoundNumber();
        GS39.Slide(inTouch, inDir, arrMa, mW, mH, arrValue, arrDir, arrImg);
    }
}
