/*
 * Keeps the two switch pictures in step with the state held by ControlAudio. Showing the panel
 * only raises isEnable; the next OnUpdate lowers it and redraws once. The buttons and ShowSwitches
 * redraw at once instead of waiting for a frame.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>The settings panel: music and sound switches whose pictures follow the stored state.</summary>
public sealed class MenuSetting : Component, ISwitchPictures
{
    public Sprite imgMusicOn = null!;
    public Sprite imgMusicOff = null!;
    public Sprite imgSoundOn = null!;
    public Sprite imgSoundOff = null!;
    public Image imgMusic = null!;
    public Image imgSound = null!;
    public bool isEnable;

    protected override void OnEnable() => isEnable = true;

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
        // Only the value 1 picks the "on" picture; any other value counts as off.
        imgMusic.Sprite = ControlAudio.inMusic == 1 ? imgMusicOn : imgMusicOff;
        imgSound.Sprite = ControlAudio.inSound == 1 ? imgSoundOn : imgSoundOff;
    }

    public void btnMusic()
    {
        // The toggle comes before the redraw, which reads the new state back from ControlAudio.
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
}
