using Tessaline.Platform;

namespace Tessaline;

/// <summary>The pause panel: the grid of all levels, resume, home and the two sound switches. Opening it
/// pauses nothing; it only covers the stage.</summary>
public sealed class GamePause : Component
{
    public const int Columns = 4;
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

    protected override void OnStart()
    {
        mLoadAudio();
        for (int i = 0; i < ControlGames.LEVEL_AMOUNT; i++)
        {
            var button = Game.Instantiate(mBtnObject, mParent.GameObject);
            button.RequireComponent<GamesBtnLevel>().setLevel(i + 1);
            button.Rect.AnchoredPosition = new Vec2(148 + 200 * (i % Columns), -300 - 220 * (i / Columns));
        }
        float y = ControlGames.mLevel / Columns * 220 - 100;
        if (y < 41) y = 40;
        mParent.AnchoredPosition = mParent.AnchoredPosition with { Y = y };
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

    public void mLoadAudio()
    {
        imgMusic.Sprite = ControlAudio.inMusic == 1 ? imgMusicOn : imgMusicOff;
        imgSound.Sprite = ControlAudio.inSound == 1 ? imgSoundOn : imgSoundOff;
    }
}
