using Tessaline.Platform;

namespace Tessaline;

/// <summary>The main menu: recomputes the progress when it opens and leads to play, shop and settings, the
/// player's record and the "about" card.</summary>
public sealed class SceneMenu : Component
{
    public GameObject mPanelSetting = null!;
    /// <summary>The player's own record, in place of a leaderboard the desktop has none of.</summary>
    public GameObject mPanelRecord = null!;
    public GameObject mPanelAbout = null!;
    public Label mTextIQ = null!;
    public Label mTextCoins = null!;
    public AniOpen? mOpen;

    protected override void OnCreate()
    {
        Catalogue.EndPreview();
        ControlData.mData?.mLoadIQ();
        mTextIQ.Text = ControlData.inIQ.ToString();
        mTextCoins.Text = ControlData.inCoin.ToString();
        Game.Analytics.CustomEvent("START MENU");
    }

    protected override void OnUpdate()
    {
        if (ControlScene.mControl != null) ControlScene.mControl.mTimeScene -= Game.Time.UnscaledDeltaTime;
    }

    /// <summary>Taps count only once the switch guard has run out; then they click.</summary>
    bool Accept()
    {
        if (ControlScene.mControl is not { mTimeScene: < 0 }) return false;
        ControlAudio._instance?.mSoundButton();
        return true;
    }

    public void btnPlay()
    {
        if (Accept()) ControlScene.mControl!.sendSceneGames();
    }

    public void btnBox()
    {
        if (Accept()) ControlScene.mControl!.sendScene(SceneNames.Box);
    }

    public void btnShop()
    {
        if (Accept()) ControlScene.mControl!.sendSceneShop(false);
    }

    public void btnSetting()
    {
        if (Accept()) mPanelSetting.SetActive(true);
    }

    public void btnCloseSetting()
    {
        if (Accept()) mPanelSetting.SetActive(false);
    }

    public void btnRate()
    {
        if (Accept()) LinkNotice.OpenStorePage(Game);
    }

    public void btnLeaderBroad()
    {
        if (!Accept()) return;
        ControGP.mControlGP?.submitLeaderbroad(ControlData.inIQ);
        mPanelRecord.SetActive(true);
    }

    public void btnCloseRecord()
    {
        if (Accept()) mPanelRecord.SetActive(false);
    }

    public void btnDownload()
    {
        if (Accept()) mPanelAbout.SetActive(true);
    }

    public void btnCloseAbout()
    {
        if (Accept()) mPanelAbout.SetActive(false);
    }
}
