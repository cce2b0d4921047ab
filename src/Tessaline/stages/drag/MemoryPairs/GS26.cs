using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 26: memory pairs. Two cards are turned per attempt; a matching pair stays face up, a wrong
/// pair is shown for a moment and then every card not opened for good turns back down, pairs found before
/// included. Won when every card is face up. Taps wait 1.2 s at the start. Each tap also goes through the back
/// end's rules, so the table can be kept across the shop; a tap shows a card, so none is undone.</summary>
public class GS26 : PuzzleStage<MemoryPuzzle, MemoryState, int>, IAnimating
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

    public override bool Undoable => false;

    protected override bool HasHeadStart => true;

    /// <summary>The win is looked for a moment after a pair turns up, once its cards have flipped.</summary>
    protected override bool ReportsWinOnMove => false;

    /// <summary>The cards already show the board being played (they flip on their own): nothing to lay out.</summary>
    bool _cardsLead;

    public GS26Obj Card(int card) => arrImage[card].GameObject.RequireComponent<GS26Obj>();

    protected override void OnCreate()
    {
        isWin = true;
        ResetAttempt();
        mTimeUpdate = ShowSeconds;
        DealFromTemplate();
    }

    /// <summary>Starts from the template's deal, every card down.</summary>
    protected void DealFromTemplate() => StartFrom(MemoryState.Dealt(arrValue));

    /// <summary>A table laid over the deal (one the player left for the shop): each card's picture and how it lies,
    /// at once, and the attempt in progress.</summary>
    protected override void Show(MemoryState board)
    {
        if (_cardsLead) return;
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = board.Ids[i];
        ResetAttempt();
        __ID = board.First;
        for (int i = 0; i < arrImage.Count; i++) Card(i).Lay(board.Faces[i]);
    }

    /// <summary>Plays <paramref name="card"/>'s tap on the board while the cards show it themselves.</summary>
    void Follow(int card)
    {
        _cardsLead = true;
        Play(card);
        _cardsLead = false;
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

    /// <summary>The head start, with the hint bought, opens on a table with every card down only: not on one the
    /// player turned cards on and came back to.</summary>
    public void runLoadData()
    {
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) >= 1 && Board.Faces.All(face => face == CardFace.Down))
        {
            for (int i = 0; i < arrImage.Count; i++)
                if (arrValue[i] < HintIds) Card(i).setOpenForever();
                else Card(i).setClose();
            _cardsLead = true;
            StartFrom(MemoryState.Dealt(arrValue, HintIds));
            _cardsLead = false;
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
        Follow(card);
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
