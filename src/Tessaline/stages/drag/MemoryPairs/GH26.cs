using Tessaline.Platform;

namespace Tessaline;

/// <summary>The memory pairs' guided stage: the same cards, taking only the scripted taps with a short lock
/// after each. 3.5 s after the last tap the cards close and the script starts over, unless the script has
/// solved the board: a solved board stays face up, with the pointer gone, instead of inviting taps it would
/// refuse.</summary>
public sealed class GH26 : GS26
{
    public const float StepLock = 0.5f;
    public const float ReplayDelay = 3.5f;
    public const float ReplayLock = 5.3f;

    public List<int> arrTuButton = [];
    public int mIndex;
    public float mTuTimeUpdate;

    protected override void OnCreate()
    {
        isWin = false;
        ResetAttempt();
        mIndex = 0;
        closeItemFalse();
    }

    protected override void OnDestroy()
    {
        arrTuButton.Clear();
        base.OnDestroy();
    }

    /// <summary>Its own step only locks input for a moment: nothing it waits for happens by itself.</summary>
    public override float NextStepIn => Stillness.Never;

    protected override void OnUpdate() => mTuTimeUpdate -= Game.Time.DeltaTime;

    Vec3 CardPosition(int step) => arrImage[arrTuButton[step]].Rect.WorldPosition;

    public override void closeItemFalse()
    {
        if (isWin) return;
        mIndex = 0;
        GameTouchTutorial.mGTT?.runTutorialTouch(CardPosition(0));
        base.closeItemFalse();
    }

    public override void btnGames(int inB)
    {
        string? refusal = isWin ? "the board is solved"
            : isCloseItem ? "a wrong pair is showing"
            : mTuTimeUpdate > 0 ? "locked after the last tap"
            : mIndex >= arrTuButton.Count ? "the script is over"
            : inB != arrTuButton[mIndex] ? "not the card the script shows"
            : null;
        if (refusal != null)
        {
            Game.Log.Debug($"memory hint: card {inB} refused, {refusal}");
            return;
        }
        mTuTimeUpdate = StepLock;
        mIndex++;
        if (mIndex >= arrTuButton.Count)
        {
            GameTouchTutorial.mGTT?.runTouchHidden();
            SceneHints.ScriptEnded();
            Game.Scheduler.Invoke(this, nameof(closeItemFalse), ReplayDelay, closeItemFalse);
            mTuTimeUpdate = ReplayLock;
        }
        else
        {
            GameTouchTutorial.mGTT?.runTutorialTouch(CardPosition(mIndex));
        }
        if (IsWaitingToClose(inB)) return;
        Open(inB);
    }
}
