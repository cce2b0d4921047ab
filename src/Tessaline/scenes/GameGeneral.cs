using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>The play scene: loads the current level's stage, shows level, IQ and a running coin counter,
/// holds the six buttons, and runs the fireworks and the way to the win scene once the stage is solved.</summary>
public sealed class GameGeneral : Component, IAnimating
{
    public const float FireworkInterval = 0.2f;

    public static GameGeneral? mGames;

    public Label mTextCoins = null!;
    public Label mTextLevel = null!;
    public Label mTextIQ = null!;
    public GameObject mPanelPause = null!;
    public GameObject mPanelHint = null!;
    public GameObject mPanelSkip = null!;
    public GameObject mPanelCoins = null!;
    public Label? mTextNotify;
    public GameObject? mPanelDelay;
    public int inFW;
    public List<string> arrFireWork = [];
    public GameObject mT_Lv = null!;
    public int inCoin;
    public bool isWin;

    /// <summary>Shown in place of a stage whose template is not there; the rest of the scene still works.</summary>
    public Label? mTextMissingStage;

    bool _endRequestPending;

    protected override void OnCreate()
    {
        mGames = this;
        isWin = false;
        inCoin = ControlData.inCoin;
        mTextCoins.Text = ControlData.inCoin.ToString();
        mTextIQ.Text = ControlData.inIQ.ToString();
        mTextLevel.Text = "Lv: " + ControlGames.mLevel;
        ControlGames.inStatus = ControlGames.GAMES_PLAY;
        LoadStage();
    }

    /// <summary>Only a stage that has no template is "still being built"; a template that fails while it
    /// builds is a fault and goes to the log as one.</summary>
    void LoadStage()
    {
        string path = "p/GS" + ControlData.arrLvLoad[ControlGames.mLevel];
        Game.Log.Info($"level {ControlGames.mLevel}: stage '{path}'");
        if (!Game.Content.HasTemplate(path))
        {
            Game.Log.Warn($"level {ControlGames.mLevel}: stage template '{path}' does not exist");
            mTextMissingStage?.GameObject.SetActive(true);
            return;
        }
        Game.Instantiate(path, mT_Lv).Rect.WorldPosition = StageKit.Origin;
    }

    /// <summary>The coins count one a frame towards the balance; a win waits each frame for the switch guard.</summary>
    public float NextStepIn => inCoin != ControlData.inCoin || _endRequestPending ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (inCoin != ControlData.inCoin)
        {
            inCoin += inCoin < ControlData.inCoin ? 1 : -1;
            mTextCoins.Text = inCoin.ToString();
        }
        ControlScene.mControl?.runUpdate();
        if (_endRequestPending) RequestEndScene();
    }

    protected override void OnDestroy()
    {
        if (mGames == this) mGames = null;
    }

    public void setWin()
    {
        if (isWin) return;
        isWin = true;
        ControlAudio._instance?.mSoundPass();
        Game.Time.TimeScale = 1;
        inFW = 0;
        bornFireWork();
    }

    public void bornFireWork()
    {
        if (inFW >= arrFireWork.Count)
        {
            _endRequestPending = true;
            RequestEndScene();
            return;
        }
        Game.Instantiate(arrFireWork[inFW]).Rect.WorldPosition = Vec3.Zero;
        Game.Scheduler.Invoke(this, nameof(bornFireWork), FireworkInterval, bornFireWork);
        inFW++;
    }

    /// <summary>A win reported within the switch guard would be dropped; the request waits for the guard
    /// instead, so a quick win never strands the player in a finished level.</summary>
    void RequestEndScene()
    {
        if (ControlScene.mControl is not { mTimeScene: < 0 } control) return;
        _endRequestPending = false;
        control.sendScene(SceneNames.End);
    }

    /// <summary>Buttons act only while the level is being played, and then click first.</summary>
    static bool Accept()
    {
        if (ControlGames.inStatus != ControlGames.GAMES_PLAY) return false;
        ControlAudio._instance?.mSoundButton();
        return true;
    }

    public void btnPause()
    {
        if (Accept()) mPanelPause.SetActive(true);
    }

    public void btnHint()
    {
        if (!Accept()) return;
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) <= 0) mPanelHint.SetActive(true);
        else ControlScene.mControl?.sendScene(SceneNames.Hints);
    }

    public void btnSkip()
    {
        if (Accept()) mPanelSkip.SetActive(true);
    }

    public void btnCoins()
    {
        if (Accept()) GameCoins.Open(mPanelCoins, afterFailedPurchase: false);
    }

    public void btnShop()
    {
        if (Accept()) ControlScene.mControl?.sendSceneShop(true);
    }

    public void btnReplay()
    {
        if (Accept()) ControlScene.mControl?.sendScene(SceneNames.Games);
    }
}
