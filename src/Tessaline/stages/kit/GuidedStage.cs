using Tessaline.Platform;

namespace Tessaline;

/// <summary>A guided stage: it takes only the next input of its script, keeps the guided-hint pointer over
/// that input's target, locks input for a moment after each step, hides the pointer after the last step (the
/// hint scene then hands over to the player) and may play the script again after a delay.</summary>
public abstract class GuidedStage : Stage
{
    public int mIndex;
    /// <summary>Input is refused while this is above 0; it runs down with game time.</summary>
    public float mTimeUpdate;

    protected override bool RefusesOutsidePlay => false;

    /// <summary>How many steps the script has.</summary>
    protected abstract int StepCount { get; }

    /// <summary>The world position the pointer shows for a step: the piece or cell to touch.</summary>
    protected abstract Vec3 TargetOf(int step);

    /// <summary>Whether the script waits for input now: not locked, not over, nothing still moving.</summary>
    protected bool AwaitsStep => mTimeUpdate <= 0 && mIndex >= 0 && mIndex < StepCount && !IsBusy;

    /// <summary>Whether <paramref name="input"/> is the step the script waits for.</summary>
    protected bool Expects(IReadOnlyList<int> script, int input) => AwaitsStep && script[mIndex] == input;

    protected override void OnUpdate() => mTimeUpdate -= Game.Time.DeltaTime;

    /// <summary>Starts the script from its first step, with input locked for <paramref name="lockSeconds"/>.</summary>
    protected void StartScript(float lockSeconds)
    {
        mIndex = 0;
        mTimeUpdate = lockSeconds;
        PointAt(0);
    }

    protected void PointAt(int step) => GameTouchTutorial.mGTT?.runTutorialTouch(TargetOf(step));

    /// <summary>Takes the current step: locks input, then shows the next target or, after the last step,
    /// hides the pointer. True when the script is over.</summary>
    protected bool CompleteStep(float lockSeconds)
    {
        mIndex++;
        mTimeUpdate = lockSeconds;
        if (mIndex < StepCount)
        {
            PointAt(mIndex);
            return false;
        }
        GameTouchTutorial.mGTT?.runTouchHidden();
        SceneHints.ScriptEnded();
        return true;
    }

    /// <summary>As <see cref="CompleteStep(float)"/>, and plays the script again through
    /// <paramref name="replay"/> <paramref name="replayDelay"/> seconds after its last step.</summary>
    protected void CompleteStep(float lockSeconds, Action replay, float replayDelay)
    {
        if (CompleteStep(lockSeconds)) Game.Scheduler.Invoke(this, replay.Method.Name, replayDelay, replay);
    }

    /// <summary>The touch effect where the player has just touched right.</summary>
    protected static void MarkTouch(Vec3 worldPosition) => ObjTouch.mOT?.runEff(worldPosition);
}
