using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>The play scene: loads the current level's stage, shows level, IQ and a running coin counter,
/// holds the six buttons, and runs the fireworks and the way to the win scene once the stage is solved.</summary>
public sealed class GameGeneral : Component, IAnimating
{
    public const float FireworkInterval = 0.2f;

    public static GameGeneral? mGames;

    /// <summary>Set by the way on from the last level once every level is solved: the scene opens with its level
    /// grid shown, for the player to choose where to go.</summary>
    public static bool OpenWithLevelGrid;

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
    /// <summary>Takes back the last move, on stages that allow it; hidden on the others.</summary>
    public Button mBtnUndo = null!;

    IBoardStage? _board;
    bool _hintAtStart;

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
        _hintAtStart = ControlData.mData?.getLvHint(ControlGames.mLevel) > 0;
        LoadStage();
        if (!OpenWithLevelGrid) return;
        OpenWithLevelGrid = false;
        mPanelPause.SetActive(true);
    }

    /// <summary>Only a stage that has no template is "still being built"; a template that fails while it
    /// builds is a fault and goes to the log as one.</summary>
    void LoadStage()
    {
        int stageNumber = Catalogue.StageOf(ControlGames.mLevel);
        string path = "p/GS" + stageNumber;
        Game.Log.Info($"level {ControlGames.mLevel}: stage '{path}'");
        if (!Game.Content.HasTemplate(path))
        {
            Game.Log.Warn($"level {ControlGames.mLevel}: stage template '{path}' does not exist");
            mTextMissingStage?.GameObject.SetActive(true);
            return;
        }
        if (Catalogue.Row(stageNumber)?.Picture is { } picture && !Game.Content.HasSprite(picture))
        {
            Game.Log.Warn($"level {ControlGames.mLevel}: the picture '{picture}' of stage {stageNumber} does not exist");
            mTextMissingStage?.GameObject.SetActive(true);
            return;
        }
        var stage = Game.Instantiate(path, mT_Lv);
        stage.Rect.WorldPosition = StageKit.Origin;
        _board = stage.GetComponent<IBoardStage>();
        // Where no move can be taken back, a button that never works would only puzzle the player.
        mBtnUndo.GameObject.SetActive(_board?.Undoable == true);
    }

    /// <summary>The stage has made its start by now (its creation runs after this component's), so a board the
    /// player left for the shop or the hint scene replaces it, under the scene's fade-in.</summary>
    protected override void OnStart()
    {
        if (KeptBoards.Take(ControlGames.mLevel) is { } kept) _board?.RestoreBoard(kept);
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
        ShowUndo(_board?.CanUndo == true && ControlGames.inStatus == ControlGames.GAMES_PLAY);
    }

    /// <summary>The board goes with the scene; the shop and the hint scene hold it for the player's return. A won
    /// board is not kept, nor one whose stage starts partly solved with the hint bought on this visit.</summary>
    protected override void OnDestroy()
    {
        if (mGames == this) mGames = null;
        var kept = isWin ? null : _board?.KeepBoard();
        bool hintBoughtNow = !_hintAtStart && ControlData.mData?.getLvHint(ControlGames.mLevel) > 0;
        KeptBoards.Leave(ControlGames.mLevel, kept, laidOutAgain: !(kept is { HeadStart: true } && hintBoughtNow));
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
        // A stage shown by number belongs to no level: nothing is booked, and it starts again.
        control.sendScene(Catalogue.Preview == null ? SceneNames.End : SceneNames.Games);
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

    /// <summary>Undo stays in its place on every level, dimmed while there is nothing to take back.</summary>
    void ShowUndo(bool canUndo)
    {
        if (mBtnUndo.Interactable == canUndo) return;
        mBtnUndo.Interactable = canUndo;
        mBtnUndo.GameObject.RequireComponent<Image>().Color = canUndo ? Color.White : Color.White.WithAlpha(0.35f);
    }

    public void btnUndo()
    {
        if (Accept()) _board?.Undo();
    }

    public void btnReplay()
    {
        if (Accept()) ControlScene.mControl?.sendScene(SceneNames.Games);
    }
}
