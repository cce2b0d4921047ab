using Tessaline.Platform;

namespace Tessaline;

/// <summary>The hint scene: the level's guided stage or answer card, with a way back to the level and a
/// paid skip.</summary>
public sealed class SceneHints : Component
{
    public GameObject mRT_Parents = null!;

    /// <summary>Shown in place of a hint whose template is not there.</summary>
    public Label? mTextMissingHint;

    /// <summary>The hint template of <paramref name="level"/>: its stage's guided stage or answer card.</summary>
    public static string TemplatePath(int level) => "hints/GH" + ControlData.arrLvLoad[level];

    protected override void OnCreate()
    {
        KeptBoards.Hold();
        string path = TemplatePath(ControlGames.mLevel);
        if (!Game.Content.HasTemplate(path))
        {
            Game.Log.Warn($"level {ControlGames.mLevel}: hint template '{path}' does not exist");
            mTextMissingHint?.GameObject.SetActive(true);
            return;
        }
        Game.Instantiate(path, mRT_Parents);
    }

    protected override void OnUpdate() => ControlScene.mControl?.runUpdate();

    public void btnGames()
    {
        ControlAudio._instance?.mSoundButton();
        ControlScene.mControl?.sendScene(SceneNames.Games);
    }

    /// <summary>Pays for the same thing as the play scene's skip, so it books it the same way.</summary>
    public void btnSkip()
    {
        if (ControlData.inCoin < GameSkip.Price || !ControlScene.CanSwitch) return;
        ControlData.mData!.setLvHint(ControlGames.mLevel);
        GameSkip.PayAndSkip();
        ControlScene.mControl?.sendSceneGames();
    }
}
