using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rating prompt; opening it raises the level after which the win scene next sends the
/// player here. The threshold is kept in the store and read at start, so a later threshold, or the choice to
/// rate, holds across runs.</summary>
public sealed class SceneRate : Component
{
    public const string SAVE_RATE = "rate";
    public const int RatedThreshold = 26000;
    const int DefaultThreshold = 6;

    public static int inRateLevel = DefaultThreshold;

    protected override void OnCreate()
    {
        // At level 7 this gives 16, so the win scene next comes here at level 17.
        inRateLevel = 2 * ControlGames.mLevel + 2;
        Game.Store.SetInt(SAVE_RATE, inRateLevel);
        Game.Store.Save();
    }

    protected override void OnUpdate() => ControlScene.mControl?.runUpdate();

    public void sendRate()
    {
        setRate();
        LinkNotice.OpenStorePage(Game);
        ControlScene.mControl?.sendScene(SceneNames.Games);
    }

    public void btnCancel()
    {
        ControlAudio._instance?.mSoundButton();
        ControlScene.mControl?.sendScene(SceneNames.Games);
    }

    public void getRate() => inRateLevel = StoredThreshold(Game.Store);

    internal static int StoredThreshold(KeyValueStore store) => store.GetInt(SAVE_RATE, DefaultThreshold);

    /// <summary>A player who chose to rate is not asked again, in this run or a later one.</summary>
    public void setRate()
    {
        inRateLevel = RatedThreshold;
        Game.Store.SetInt(SAVE_RATE, RatedThreshold);
        Game.Store.Save();
    }
}
