using Tessaline.Platform;

namespace Tessaline;

/// <summary>The memory pairs' guided stage: the same cards, taking only the scripted taps with a short lock
/// after each. 3.5 s after the last tap the cards close and the script starts over, unless the script has
/// solved the board: a solved board stays face up, with the pointer gone, instead of inviting taps it would
/// refuse. From the table the player left, when one is kept, it deals that table, the pairs found there open for
/// good, and its script is the solver's taps for the cards still down.</summary>
public sealed class GH26 : GS26
{
    public const float StepLock = 0.5f;
    public const float ReplayDelay = 3.5f;
    public const float ReplayLock = 5.3f;

    public List<int> arrTuButton = [];
    public int mIndex;
    public float mTuTimeUpdate;

    /// <summary>The player's table as the guide deals it; null for the template's deal.</summary>
    MemoryState? _players;

    /// <summary>Whether the guide plays from the table the player left.</summary>
    public bool FromPlayersBoard => _players != null;

    protected override void OnCreate()
    {
        isWin = false;
        if (KeptBoards.Of(ControlGames.mLevel)?.Board is MemoryState kept) FromTable(kept);
        ResetAttempt();
        DealFromTemplate();
        mIndex = 0;
        closeItemFalse();
    }

    /// <summary>The player's deal, every card up there open for good and a card waiting for its partner down again; the
    /// solver's taps (one per card down, no search) become the script.</summary>
    void FromTable(MemoryState kept)
    {
        var faces = kept.Faces.Select((face, card) => card == kept.First ? CardFace.Down : face == CardFace.Up ? CardFace.OpenForGood : face);
        var table = new MemoryState(kept.Ids, [.. faces], MemoryRules.None);
        var solution = MemoryPuzzle.Solve(table, SolveBudget.Default);
        if (!solution.Found || solution.Moves.Count == 0)
        {
            Game.Log.Warn($"memory hint: no taps solve the player's table ({solution.Result})");
            return;
        }
        _players = table;
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = table.Ids[i];
        arrTuButton = [.. solution.Moves];
    }

    /// <summary>The cards have their pictures by now: the player's table is laid out on them.</summary>
    protected override void OnStart()
    {
        if (_players != null) StartFrom(_players);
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
