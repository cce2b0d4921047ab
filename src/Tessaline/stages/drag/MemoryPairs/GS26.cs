using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 26: memory pairs. Two cards are turned per attempt; a matching pair stays face up, a wrong
/// pair is shown for a moment and then every card not opened for good turns back down, pairs found before
/// included. Won when every card is face up. Taps wait 1.2 s at the start.</summary>
public class GS26 : Stage, IAnimating
{
    /// <summary>How long a pair is shown before it closes or counts for the win, and the wait at the start.</summary>
    public const float ShowSeconds = 1.2f;

    /// <summary>With the hint bought, the pictures below this id open for good.</summary>
    public const int HintIds = 6;

    public List<Image> arrImage = [];
    public List<int> arrValue = [];
    public int __ID;
    public int inC0;
    public int inC1;
    public bool isCloseItem;
    public float mTimeUpdate;

    protected override bool RefusesOutsidePlay => false;

    public GS26Obj Card(int card) => arrImage[card].GameObject.RequireComponent<GS26Obj>();

    protected override void OnCreate()
    {
        isWin = true;
        ResetAttempt();
        mTimeUpdate = ShowSeconds;
    }

    /// <summary>No card chosen, no wrong pair waiting, every card given its picture id.</summary>
    protected void ResetAttempt()
    {
        isCloseItem = false;
        inC0 = inC1 = __ID = MemoryRules.None;
        for (int i = 0; i < arrImage.Count; i++) Card(i).inID = arrValue[i];
    }

    protected override void OnDestroy()
    {
        arrImage.Clear();
        arrValue.Clear();
    }

    /// <summary>The cards show for a moment, then turn face down.</summary>
    public virtual float NextStepIn => mTimeUpdate;

    protected override void OnUpdate()
    {
        mTimeUpdate -= Game.Time.DeltaTime;
        if (mTimeUpdate >= 0) return;
        mTimeUpdate = 9_999_999;
        runLoadData();
    }

    public void runLoadData()
    {
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) >= 1)
        {
            for (int i = 0; i < arrImage.Count; i++)
                if (arrValue[i] < HintIds) Card(i).setOpenForever();
                else Card(i).setClose();
        }
        isWin = false;
    }

    public virtual void btnGames(int inB)
    {
        if (!TakesInput || isCloseItem || IsWaitingToClose(inB)) return;
        Open(inB);
    }

    protected bool IsWaitingToClose(int card) => card == inC0 || card == inC1;

    /// <summary>Turns a card that can open and judges the attempt: a wrong pair closes after a moment, a
    /// matching pair is tested for the win after the same moment.</summary>
    protected void Open(int card)
    {
        var obj = Card(card);
        if (!obj.isCanOpen()) return;
        var pick = MemoryRules.Pick(ref __ID, ref inC0, ref inC1, card, arrValue);
        if (pick == MemoryPick.Refused) return;
        obj.setOpenTrue();
        if (pick == MemoryPick.Mismatch)
        {
            isCloseItem = true;
            Game.Scheduler.Invoke(this, nameof(closeItemFalse), ShowSeconds, closeItemFalse);
            ControlAudio._instance?.mSoundButton();
            return;
        }
        if (pick == MemoryPick.Match) Game.Scheduler.Invoke(this, nameof(closeWin), ShowSeconds, closeWin);
        ControlAudio._instance?.mSoundNumber();
    }

    /// <summary>Turns back every card resting face up that is not open for good. After a miss, each card it turns
    /// back shakes, so the pairs lost with the miss show as well as the miss.</summary>
    public virtual void closeItemFalse()
    {
        isCloseItem = false;
        bool missed = inC0 != MemoryRules.None && inC1 != MemoryRules.None;
        if (missed)
        {
            Card(inC0).setClose();
            Card(inC1).setClose();
            inC0 = inC1 = MemoryRules.None;
        }
        for (int i = 0; i < arrImage.Count; i++)
        {
            var card = Card(i);
            card.setClose();
            if (missed && card.inS == card.INS_ITEM_SUB) WrongShake.Play(card.GameObject);
        }
    }

    /// <summary>Won when every card is open for good or resting face up; a card mid-flip does not count. Two
    /// pairs matched in quick succession each ask, and the win is reported once.</summary>
    public void closeWin()
    {
        bool allUp = true;
        for (int i = 0; i < arrImage.Count; i++) allUp &= Card(i).isWin();
        ReportWin(allUp);
    }
}
