using Tessaline.Platform;

namespace Tessaline;

/// <summary>The sliding blocks' guided stage: the same board, taking only the scripted swipe, with the
/// pointer sweeping from the block the way it must go. After each swipe input rests for a second, then the
/// pointer shows the next one; after the last it hides.</summary>
public sealed class GH27 : GS27
{
    public const float StepLock = 1;

    public List<int> arrTuItem = [];
    public List<int> arrTuDir = [];
    public int mIndex;
    public float mTimeUpdate;

    readonly SwipeSweep _sweep = new();
    Action<Vec3> _runUpdateMove = null!;

    protected override void OnCreate()
    {
        isWin = false;
        mTimeUpdate = 1;
        timeUpdateWin = 1;
        mIndex = 0;
        _runUpdateMove = runUpdateMove;
        LayOut();
        loadAnimattionNext(false);
    }

    protected override void OnDestroy()
    {
        arrTuItem.Clear();
        arrTuDir.Clear();
        base.OnDestroy();
    }

    public override float NextStepIn => _sweep.IsSweeping ? 0 : base.NextStepIn;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        mTimeUpdate -= Game.Time.DeltaTime;
        _sweep.Step(Game.Time.DeltaTime);
    }

    public override void moveItemDir(int _ID_Item, int inD)
    {
        if (mTimeUpdate > 0 || mIndex >= arrTuItem.Count || _ID_Item != arrTuItem[mIndex] || inD != arrTuDir[mIndex]) return;
        GameTouchTutorial.mGTT?.runTouchHidden();
        _sweep.Stop();
        mTimeUpdate = StepLock;
        Game.Scheduler.Invoke(this, nameof(loadNextAnimation), StepLock, loadNextAnimation);
        ControlAudio._instance?.mSoundButton();
        Slide(_ID_Item, inD);
    }

    public void loadNextAnimation() => loadAnimattionNext(true);

    public void loadAnimattionNext(bool isNext)
    {
        if (isNext) mIndex++;
        if (mIndex >= arrTuItem.Count)
        {
            GameTouchTutorial.mGTT?.runTouchHidden();
            if (isNext) SceneHints.ScriptEnded();
            return;
        }
        var from = arrItem[arrTuItem[mIndex]].Rect.WorldPosition with { Z = 0 };
        var step = arrDir[arrTuDir[mIndex]];
        var to = from + new Vec3(step.X, step.Y, 0);
        _sweep.Start(from, to, _runUpdateMove);
        Game.Log.Debug($"block hint: step {mIndex} sweeps from {from} to {to}");
    }

    public void runUpdateMove(Vec3 mPos) => GameTouchTutorial.mGTT?.runTutorialTouch(mPos);
}
