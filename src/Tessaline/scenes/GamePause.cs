using Tessaline.Platform;

namespace Tessaline;

/// <summary>The pause panel: the grid of all levels, resume, home and the two sound switches. Opening it
/// pauses nothing; it only covers the stage.</summary>
public sealed class GamePause : Component, ISwitchPictures
{
    public const int Columns = 4;
    public const int Rows = (ControlGames.LEVEL_AMOUNT + Columns - 1) / Columns;
    public const float FirstColumnX = 148;
    public const float ColumnPitch = 200;
    public const float FirstRowY = -300;
    public const float RowPitch = 220;
    /// <summary>The grid's lowest scroll position, where it shows its first row.</summary>
    public const float TopScroll = 40;
    public const float HomeDelay = 0.2f;

    public string mBtnObject = "";
    public RectTransform mParent = null!;
    public Image imgMusic = null!;
    public Image imgSound = null!;
    public Sprite imgMusicOn = null!;
    public Sprite imgMusicOff = null!;
    public Sprite imgSoundOn = null!;
    public Sprite imgSoundOff = null!;
    public GameObject mPanelDelay = null!;
    /// <summary>The view that scrolls <see cref="mParent"/> and keeps it between its first and last row.</summary>
    public ScrollView mLevelsView = null!;

    /// <summary>Every showing finds the current level again, however the player left the grid last time.</summary>
    protected override void OnEnable()
    {
        float y = ControlGames.mLevel / Columns * RowPitch - 100;
        if (y < TopScroll + 1) y = TopScroll;
        mLevelsView.Offset = y;
    }

    protected override void OnStart()
    {
        mLoadAudio();
        for (int i = 0; i < ControlGames.LEVEL_AMOUNT; i++)
        {
            var button = Game.Instantiate(mBtnObject, mParent.GameObject);
            button.RequireComponent<GamesBtnLevel>().setLevel(i + 1);
            // The keys land on the level being played, as the player's eye does.
            button.RequireComponent<FocusFirst>().Enabled = i + 1 == ControlGames.mLevel;
            button.Rect.AnchoredPosition = new Vec2(FirstColumnX + ColumnPitch * (i % Columns), FirstRowY - RowPitch * (i / Columns));
        }
    }

    public void btnResume()
    {
        ControlAudio._instance?.mSoundButton();
        GameObject.SetActive(false);
    }

    public void btnHome()
    {
        ControlAudio._instance?.mSoundButton();
        mPanelDelay.SetActive(true);
        Game.Scheduler.Invoke(this, nameof(btnHome), HomeDelay, () => Game.LoadScene(SceneNames.Menu));
    }

    public void btnMusic()
    {
        ControlAudio._instance?.mSoundButton();
        ControlAudio._instance?.btnMusic();
        mLoadAudio();
    }

    public void btnSound()
    {
        ControlAudio._instance?.mSoundButton();
        ControlAudio._instance?.btnSound();
        mLoadAudio();
    }

    void ISwitchPictures.ShowSwitches() => mLoadAudio();

    public void mLoadAudio()
    {
        imgMusic.Sprite = ControlAudio.inMusic == 1 ? imgMusicOn : imgMusicOff;
        imgSound.Sprite = ControlAudio.inSound == 1 ? imgSoundOn : imgSoundOff;
    }
}
