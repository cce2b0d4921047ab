using Tessaline.Platform;

namespace Tessaline;

/// <summary>Every ordinary scene switch goes through here; the guard refuses a new switch for a while
/// after the last one, so a double tap cannot start two switches.</summary>
public sealed class ControlScene : Component, IAnimating
{
    public const float GuardSeconds = 1.5f;

    public static ControlScene? mControl;

    public float mTimeScene;
    public string mTextScene = "";

    /// <summary>Whether a switch asked for now would go through. A purchase or a level pick that leads to a
    /// switch waits for it: booked while the guard holds, it would stand for a scene that never opens, and the
    /// level shown would no longer be the current level that a win books.</summary>
    public static bool CanSwitch => mControl is { mTimeScene: < 0 };

    protected override void OnCreate()
    {
        if (ClaimSingleton(ref mControl)) mTimeScene = 0;
    }

    /// <summary>The guard counts down to where switches go through again.</summary>
    public float NextStepIn => mTimeScene >= 0 ? mTimeScene : Stillness.Never;

    protected override void OnUpdate() => runUpdate();

    public void sendScene(string mTS)
    {
        if (mTimeScene >= 0)
        {
            Game.Log.Info($"scene request '{mTS}' dropped: switch guard holds for {mTimeScene:0.00} s");
            return;
        }
        mTimeScene = GuardSeconds;
        Game.Time.TimeScale = 1;
        mTextScene = mTS;
        Game.LoadScene(mTS);
    }

    public void sendSceneGames() => sendScene(SceneNames.Games);

    public void sendSceneMenu() => sendScene(SceneNames.Menu);

    public void sendSceneShop(bool isSendGamesX)
    {
        SceneShop.isSendGames = isSendGamesX;
        sendScene(SceneNames.Shop);
    }

    public void runUpdate() => mTimeScene -= Game.Time.UnscaledDeltaTime;

    public void changeScene() => Game.LoadScene(mTextScene);
}

public static class SceneNames
{
    public const string Loading = "SceneLoading";
    public const string Menu = "SceneMenu";
    public const string Games = "SceneGames";
    public const string End = "SceneEnd";
    public const string Hints = "SceneHints";
    public const string Shop = "SceneShop";
    public const string Rate = "SceneRate";
    public const string Box = "SceneBox";
    public const string BoxPlay = "SceneBoxPlay";
}
