using Tessaline.Platform;

namespace Tessaline;

/// <summary>The hint scene: the level's guided stage or answer card, with a way back to the level and a
/// paid skip.</summary>
public sealed class SceneHints : Component
{
    public const int SkipPrice = 100;

    public GameObject mRT_Parents = null!;

    /// <summary>Shown in place of a hint whose template is not there.</summary>
    public Label? mTextMissingHint;

    protected override void OnCreate()
    {
        string path = "hints/GH" + ControlData.arrLvLoad[ControlGames.mLevel];
        try
        {
            Game.Instantiate(path, mRT_Parents);
        }
        catch (ContentNotFoundException missing)
        {
            Game.Log.Warn($"level {ControlGames.mLevel}: hint template '{missing.Path}' does not exist");
            mTextMissingHint?.GameObject.SetActive(true);
        }
    }

    protected override void OnUpdate() => ControlScene.mControl?.runUpdate();

    public void btnGames()
    {
        ControlAudio._instance?.mSoundButton();
        ControlScene.mControl?.sendScene(SceneNames.Games);
    }

    /// <summary>Pays for the same thing as the play scene's skip, so it books it the same way: the skip
    /// flag of this level, and the next level unlocked before it is played.</summary>
    public void btnSkip()
    {
        var data = ControlData.mData!;
        if (ControlData.inCoin < SkipPrice) return;
        data.addCoins(-SkipPrice);
        data.setLvHint(ControlGames.mLevel);
        data.setLvSkip(ControlGames.mLevel);
        if (ControlGames.mLevel < ControlGames.LEVEL_AMOUNT) ControlGames.mLevel++;
        data.setLevelUnlock(ControlGames.mLevel);
        ControlScene.mControl?.sendSceneGames();
    }
}
