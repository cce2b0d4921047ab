/*
 * Redraws three switch pictures from state held in ControlAudio and Game.ReduceMotion, keeping no
 * copy. Showing the panel only raises a flag, which the next update clears as it redraws. A press
 * changes the state first, then redraws at once.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>The settings panel: the music, sound and reduce-motion switches, whose pictures follow the stored state.</summary>
public sealed class MenuSetting : Component, ISwitchPictures, IAnimating
{
    public Sprite imgMusicOn = null!;
    public Sprite imgMusicOff = null!;
    public Sprite imgSoundOn = null!;
    public Sprite imgSoundOff = null!;
    public Image imgMusic = null!;
    public Image imgSound = null!;
    public Sprite imgMotionOn = null!;
    public Sprite imgMotionOff = null!;
    public Image imgMotion = null!;
    /// <summary>
    /// True while a redraw is owed, not while the panel is showing: the first update clears it.
    /// </summary>
    public bool isEnable;

    protected override void OnEnable() => isEnable = true;

    /// <summary>
    /// Zero asks for the owed redraw without delay; after it the panel needs no further steps.
    /// </summary>
    public float NextStepIn => isEnable ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (!isEnable) return;
        isEnable = false;
        Game.Log.Info("settings shown: refreshing the switches");
        mLoadImgAudio();
    }

    void ISwitchPictures.ShowSwitches() => mLoadImgAudio();

    public void mLoadImgAudio()
    {
        // Only 1 counts as on; any other value shows the off picture.
        imgMusic.Sprite = ControlAudio.inMusic == 1 ? imgMusicOn : imgMusicOff;
        imgSound.Sprite = ControlAudio.inSound == 1 ? imgSoundOn : imgSoundOff;
        // On here means motion is reduced.
        imgMotion.Sprite = Game.ReduceMotion ? imgMotionOn : imgMotionOff;
    }

    public void btnMusic()
    {
        ControlAudio._instance?.btnMusic();
        ControlAudio._instance?.mSoundButton();
        mLoadImgAudio();
    }

    public void btnSound()
    {
        ControlAudio._instance?.btnSound();
        ControlAudio._instance?.mSoundButton();
        mLoadImgAudio();
    }

    public void btnMotion()
    {
        ControlMotion.btnMotion(Game);
        ControlAudio._instance?.mSoundButton();
        mLoadImgAudio();
    }
}
