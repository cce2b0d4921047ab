using Tessaline.Platform;

namespace Tessaline;

/// <summary>The win scene: books the win, plays the box animation under a praise picture, and then
/// offers the next level and the way home. After the last level, next leads on to the first level still unsolved,
/// or to the level grid once every level is solved, instead of the last level again.</summary>
public sealed class SceneEnd : Component, IAnimating
{
    public const int WinCoins = 10;
    public const float FrameSeconds = 0.1f;
    public const float LeaveDelay = 0.2f;

    /// <summary>The first-win bonus; shown once the box has opened.</summary>
    public GameObject mBonus = null!;
    public Button mBtnNext = null!;
    public Button mBtnHome = null!;
    public Image mTextCombo = null!;
    public Label mTextAddCoins = null!;
    public Label mTextIQ = null!;
    /// <summary>The praise pictures; one of the first three is drawn.</summary>
    public List<Sprite> arrTextEffect = [];
    /// <summary>Held for the scene; nothing here drives it.</summary>
    public float timeUpdateEffect;
    public bool isWinFirst;
    public Image mImgBox = null!;
    /// <summary>The box animation in order; entry 0 is what the box shows when the scene opens.</summary>
    public List<Sprite> arrSpriteBox = [];
    /// <summary>Held for the scene; nothing here drives it.</summary>
    public List<int> arrAni = [];
    public int mIndex;
    public float mTimeUpdate;

    /// <summary>Heads the scene with the level just won.</summary>
    public Label? mTextLevel;

    /// <summary>The ending, shown over the scene when this visit books the first win of the last level;
    /// the box waits until it has closed.</summary>
    public EndFinale? mFinale;

    /// <summary>The next button's caption, which after the last level says where it leads.</summary>
    public Label? mTextNext;

    bool _booked;
    int _won;

    /// <summary>Books the win as the scene loads. Hiding and showing the scene enables it again, which
    /// must not pay a second time.</summary>
    protected override void OnEnable()
    {
        if (_booked) return;
        _booked = true;
        var data = ControlData.mData!;
        int won = ControlGames.mLevel;
        _won = won;
        if (mTextLevel != null) mTextLevel.Text = $"Level {won} complete!";

        isWinFirst = data.setLevelStatusWin(won);
        if (ControlGames.mLevel < ControlGames.LEVEL_AMOUNT) ControlGames.mLevel++;
        data.setLevelUnlock(ControlGames.mLevel);
        data.addCoins(WinCoins);
        // Recomputing the IQ also moves the current level to the furthest open one; the player goes on
        // from the level just won instead.
        int next = ControlGames.mLevel;
        data.mLoadIQ();
        ControlGames.mLevel = next;

        mBonus.SetActive(false);
        if (isWinFirst)
        {
            mTextAddCoins.Text = "+" + WinCoins;
            mTextIQ.Text = "IQ : +2";
        }
        mTextCombo.Sprite = arrTextEffect[Game.Random.Range(0, 3)];
        if (won != ControlGames.LEVEL_AMOUNT) return;
        if (mTextNext != null) mTextNext.Text = WayOnCaption();
        if (isWinFirst) mFinale?.GameObject.SetActive(true);
    }

    /// <summary>Where the way on from the last level leads, as a button says it.</summary>
    public static string WayOnCaption()
    {
        int level = ControlData.mData!.FirstUnsolvedLevel();
        return level > 0 ? "Play level " + level : "Choose a level";
    }

    protected override void OnStart()
    {
        Game.Time.TimeScale = 1;
        mIndex = 0;
        mTimeUpdate = FrameSeconds;
        mBtnNext.GameObject.SetActive(false);
        mBtnHome.GameObject.SetActive(false);
    }

    /// <summary>The box shows its frames in turn until it opens.</summary>
    public float NextStepIn => mIndex < arrSpriteBox.Count && mFinale is not { IsShowing: true } ? mTimeUpdate : Stillness.Never;

    protected override void OnUpdate()
    {
        ControlScene.mControl?.runUpdate();
        if (mIndex >= arrSpriteBox.Count || mFinale is { IsShowing: true }) return;
        mTimeUpdate -= Game.Time.DeltaTime;
        if (mTimeUpdate >= 0) return;
        mIndex++;
        mTimeUpdate = FrameSeconds;
        if (mIndex < arrSpriteBox.Count) mImgBox.Sprite = arrSpriteBox[mIndex];
        else OpenBox();
    }

    void OpenBox()
    {
        if (isWinFirst)
        {
            mBonus.SetActive(true);
            ControlAudio._instance?.mSoundOpenDoorCoins();
        }
        else ControlAudio._instance?.mSoundOpenDoor();
        mBtnHome.GameObject.SetActive(true);
        mBtnNext.GameObject.SetActive(true);
    }

    public void btnNext()
    {
        if (ControlScene.mControl is not { mTimeScene: < 0 } control) return;
        ControlAudio._instance?.mSoundButton();
        if (_won == ControlGames.LEVEL_AMOUNT)
        {
            int unsolved = ControlData.mData!.FirstUnsolvedLevel();
            if (unsolved > 0) ControlGames.mLevel = unsolved;
            else GameGeneral.OpenWithLevelGrid = true;
        }
        if (SceneRate.inRateLevel >= ControlGames.mLevel) sendNextLevel();
        // The current level was advanced when the win was booked; the rating scene goes on to it.
        else control.sendScene(SceneNames.Rate);
    }

    public void sendNextLevel()
    {
        Game.Time.TimeScale = 1;
        Game.Scheduler.Invoke(this, nameof(sendNewGames), LeaveDelay, sendNewGames);
    }

    public void sendNewGames() => ControlScene.mControl?.sendSceneGames();

    /// <summary>Home always leads to the menu, whatever the switch guard says.</summary>
    public void btnHome()
    {
        ControlAudio._instance?.mSoundButton();
        Game.Time.TimeScale = 1;
        Game.Scheduler.Invoke(this, nameof(backHome), LeaveDelay, backHome);
    }

    public void backHome() => Game.LoadScene(SceneNames.Menu);
}
