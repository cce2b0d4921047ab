using Tessaline.Platform;

namespace Tessaline;

/// <summary>The ending, shown over the win scene the first time the last level is won. The levels light up
/// one after another, each won one raising the IQ on the medal by 2 until it shows the final score; then a
/// last round of fireworks. It stays until the player moves on: its button goes the way on (the first level
/// still unsolved, or the level grid once all are solved), and a tap anywhere else, its close button or the
/// back key close it into the win scene, whose box waits until then.</summary>
public sealed class EndFinale : Component, IAnimating
{
    public const float CascadeFrom = 0.6f;
    public const float TileSeconds = 0.04f;
    public const float PopSeconds = 0.3f;
    /// <summary>Taps before this are taken for the player's last taps on the stage, not for "go on".</summary>
    public const float ContinueFrom = 1.2f;
    public const float BurstInterval = 0.25f;
    const float TilePop = 0.45f;
    const float MedalPop = 0.3f;

    /// <summary>One tile per level, level 1 first, each with its number.</summary>
    public List<Image> mTiles = [];
    public List<Label> mNumbers = [];
    public Sprite mTileLit = null!;
    public Color mNumberLit;
    public Label mTextTitle = null!;
    public Label mTextSummary = null!;
    public Label mTextIQ = null!;
    public GameObject mMedal = null!;
    /// <summary>The way on, named after where it leads.</summary>
    public GameObject mBtnGoOn = null!;
    public Label mTextGoOn = null!;
    public GameObject mBtnClose = null!;
    /// <summary>The win scene, whose way on the ending offers.</summary>
    public SceneEnd mEnd = null!;
    /// <summary>Where the fireworks burst: beneath the texts and tiles, above the shade.</summary>
    public GameObject mSky = null!;
    public List<string> arrFireWork = [];
    /// <summary>Where each burst of the last round goes, as an offset of its template on the canvas.</summary>
    public List<Vec2> arrBurstAt = [];

    readonly bool[] _won = new bool[ControlGames.LEVEL_AMOUNT];
    /// <summary>The medal's texts, made once: the score counts up without making a string a frame.</summary>
    string[] _scores = [];
    float _age;
    int _passed;
    int _lit;
    int _bursts;

    public bool IsShowing => GameObject.ActiveSelf;

    float CascadeEnd => CascadeFrom + ControlGames.LEVEL_AMOUNT * TileSeconds;

    protected override void OnCreate()
    {
        _scores = new string[ControlGames.LEVEL_AMOUNT + 1];
        for (int i = 0; i < _scores.Length; i++) _scores[i] = (ControlData.BaseIQ + 2 * i).ToString();
    }

    protected override void OnEnable()
    {
        var data = ControlData.mData!;
        int won = 0;
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
        {
            _won[level - 1] = data.getLevelStatus(level) == ControlGames.LV_WIN;
            if (_won[level - 1]) won++;
        }
        // The last level can be reached with levels skipped on the way; the ending says what is true.
        mTextTitle.Text = won == ControlGames.LEVEL_AMOUNT ? $"All {won} solved!" : "The last level solved!";
        mTextSummary.Text = won == ControlGames.LEVEL_AMOUNT
            ? "Every puzzle of Tessaline"
            : $"{won} of {ControlGames.LEVEL_AMOUNT} solved; the dim ones wait for you";
        mTextIQ.Text = _scores[0];
        mTextGoOn.Text = SceneEnd.WayOnCaption();
        mBtnGoOn.SetActive(false);
        mBtnClose.SetActive(false);
        _age = 0;
        _passed = _lit = _bursts = 0;
    }

    /// <summary>It plays until the cascade, the medal, the bursts and the buttons are all out; then it waits for the player.</summary>
    public float NextStepIn =>
        mBtnGoOn.ActiveSelf && _passed >= mTiles.Count && _age > CascadeEnd + PopSeconds && _bursts >= arrBurstAt.Count ? Stillness.Never : 0;

    protected override void OnUpdate()
    {
        _age += Game.Time.DeltaTime;
        LightTiles();
        // The way on shows once it can be taken: a tap on it while the switch guard still holds would do nothing.
        if (_age >= ContinueFrom && !mBtnGoOn.ActiveSelf && ControlScene.CanSwitch)
        {
            mBtnGoOn.SetActive(true);
            mBtnClose.SetActive(true);
        }
        if (_age < CascadeEnd) return;
        Pop(mMedal, _age - CascadeEnd, MedalPop);
        while (_bursts < arrBurstAt.Count && _age >= CascadeEnd + _bursts * BurstInterval) Burst();
    }

    /// <summary>Lights each won level as the cascade passes it and lets the freshly lit ones settle.</summary>
    void LightTiles()
    {
        int lit = _lit;
        while (_passed < mTiles.Count && _age >= CascadeFrom + _passed * TileSeconds)
        {
            if (_won[_passed])
            {
                mTiles[_passed].Sprite = mTileLit;
                mNumbers[_passed].Color = mNumberLit;
                _lit++;
            }
            _passed++;
        }
        if (_lit != lit) mTextIQ.Text = _scores[_lit];
        if (_age > CascadeEnd + PopSeconds) return;
        for (int i = 0; i < _passed; i++)
            if (_won[i]) Pop(mTiles[i].GameObject, _age - (CascadeFrom + i * TileSeconds), TilePop);
    }

    /// <summary>Grows <paramref name="target"/> by <paramref name="amount"/> as it appears and eases it back.</summary>
    static void Pop(GameObject target, float since, float amount)
    {
        float t = MathF.Min(since / PopSeconds, 1);
        float s = 1 + amount * (1 - t) * (1 - t);
        target.Rect.Scale = new Vec3(s, s, 1);
    }

    void Burst()
    {
        var burst = Game.Instantiate(arrFireWork[_bursts % arrFireWork.Count], mSky);
        burst.Rect.AnchoredPosition = arrBurstAt[_bursts];
        if (_bursts == 0) ControlAudio._instance?.mSoundPass();
        _bursts++;
    }

    /// <summary>A press anywhere on the ending, or its close button, shows the win scene beneath, once the ending
    /// has had its moment.</summary>
    public void btnClose()
    {
        if (_age < ContinueFrom) return;
        ControlAudio._instance?.mSoundButton();
        GameObject.SetActive(false);
    }

    public void btnGoOn() => mEnd.btnNext();
}
