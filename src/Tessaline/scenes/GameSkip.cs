using Tessaline.Platform;

namespace Tessaline;

/// <summary>The skip offer: 100 coins to go on to the next level without solving this one.</summary>
public sealed class GameSkip : Component
{
    public const int Price = 100;

    public GameObject mPanelCoins = null!;

    public void buttonSkip()
    {
        if (ControlData.inCoin < Price)
        {
            GameCoins.Open(mPanelCoins, afterFailedPurchase: true);
            GameObject.SetActive(false);
            return;
        }
        if (!ControlScene.CanSwitch) return;
        PayAndSkip();
        ControlScene.mControl?.sendSceneGames();
    }

    /// <summary>What a skip books, from the play scene and from the hint scene alike: the price, the skip
    /// flag of the current level, and the next level unlocked and made current (the last level stays).</summary>
    internal static void PayAndSkip()
    {
        var data = ControlData.mData!;
        data.addCoins(-Price);
        data.setLvSkip(ControlGames.mLevel);
        if (ControlGames.mLevel < ControlGames.LEVEL_AMOUNT) ControlGames.mLevel++;
        data.setLevelUnlock(ControlGames.mLevel);
    }

    public void buttonSkipClose() => GameObject.SetActive(false);
}
