using Tessaline.Platform;

namespace Tessaline;

/// <summary>The shop: a notice line and a way back to where it was opened from.</summary>
public sealed class SceneShop : Component, IAnimating
{
    public const float NoticeSeconds = 1.6f;

    /// <summary>
    /// Static, so it can be set before the shop's component exists.
    /// </summary>
    public static bool isSendGames;

    public Label mTextCenter = null!;
    public float timeUpdateNotify;

    public float NextStepIn => timeUpdateNotify > 0 ? timeUpdateNotify : Stillness.Never;

    /// <summary>Opened from a level, the shop leads back to it: the board the player left waits.</summary>
    protected override void OnCreate()
    {
        if (isSendGames) KeptBoards.Hold();
    }

    protected override void OnUpdate()
    {
        ControlScene.mControl?.runUpdate();
        // Zero or less means that no notice is running.
        if (timeUpdateNotify <= 0) return;
        timeUpdateNotify -= Game.Time.DeltaTime;
        if (timeUpdateNotify <= 0) mTextCenter.GameObject.SetActive(false);
    }

    public void showNotify(string mText)
    {
        mTextCenter.GameObject.SetActive(true);
        mTextCenter.Text = mText;
        // Set, not added: a repeated notice starts its full 1.6 seconds again.
        timeUpdateNotify = NoticeSeconds;
    }

    public void btnShowAds()
    {
        ControlAudio._instance?.mSoundButton();
        showNotify("The Video Ads is not available.");
    }

    public void btnClose()
    {
        ControlAudio._instance?.mSoundButton();
        if (isSendGames) ControlScene.mControl?.sendSceneGames();
        else ControlScene.mControl?.sendSceneMenu();
    }
}
