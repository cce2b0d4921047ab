using Tessaline.Platform;

namespace Tessaline;

/// <summary>The hint scene: the level's guided stage or answer card, with a way back to the level and a
/// paid skip. Once a guided stage has played its script to the end, the scene hands over to the player: it says
/// "Now you try" and marks the way back to the level.</summary>
public sealed class SceneHints : Component
{
    public const string TryNowText = "Now you try";

    static SceneHints? _live;

    public GameObject mRT_Parents = null!;

    /// <summary>Shown in place of a hint whose template is not there.</summary>
    public Label? mTextMissingHint;

    public Button mBtnGames = null!;
    /// <summary>"Now you try", over the way back; shown once the script has been played to its end.</summary>
    public GameObject mTryNow = null!;
    /// <summary>The ring round the way back, shown with <see cref="mTryNow"/>.</summary>
    public GameObject mBackMark = null!;

    /// <summary>A guided stage has taken the last step of its script: the player is shown back to the level. The
    /// same for every guided stage, whether it plays the script again or not.</summary>
    public static void ScriptEnded() => _live?.HandOver();

    /// <summary>The hint template of <paramref name="level"/>: its stage's guided stage or answer card.</summary>
    public static string TemplatePath(int level) => "hints/GH" + Catalogue.StageOf(level);

    /// <summary>Whether the hint of <paramref name="level"/> is an answer card rather than a guided stage. The
    /// template itself tells: it is built where nothing of it runs or shows, and taken down again.</summary>
    public static bool ShowsAnswerCard(Game game, int level)
    {
        var holder = game.CreateObject("HintProbe");
        holder.SetActive(false);
        try
        {
            return game.Instantiate(TemplatePath(level), holder).GetComponent<AnswerCard>() != null;
        }
        finally
        {
            game.Destroy(holder);
        }
    }

    protected override void OnCreate()
    {
        KeptBoards.Hold();
        _live = this;
        string path = TemplatePath(ControlGames.mLevel);
        if (!Game.Content.HasTemplate(path))
        {
            Game.Log.Warn($"level {ControlGames.mLevel}: hint template '{path}' does not exist");
            mTextMissingHint?.GameObject.SetActive(true);
            return;
        }
        Game.Instantiate(path, mRT_Parents);
    }

    protected override void OnDestroy()
    {
        if (_live == this) _live = null;
    }

    protected override void OnUpdate() => ControlScene.mControl?.runUpdate();

    void HandOver()
    {
        if (mTryNow.ActiveSelf) return;
        mTryNow.SetActive(true);
        mBackMark.SetActive(true);
        Game.Focus.MoveTo(mBtnGames.GameObject);
    }

    public void btnGames()
    {
        ControlAudio._instance?.mSoundButton();
        ControlScene.mControl?.sendScene(SceneNames.Games);
    }

    /// <summary>Pays for the same thing as the play scene's skip, so it books it the same way.</summary>
    public void btnSkip()
    {
        if (ControlData.inCoin < GameSkip.PriceOf(ControlGames.mLevel) || !ControlScene.CanSwitch) return;
        ControlData.mData!.setLvHint(ControlGames.mLevel);
        GameSkip.PayAndSkip();
        ControlScene.mControl?.sendSceneGames();
    }
}
