using Tessaline.Platform;

namespace Tessaline;

/// <summary>The skip offer: 100 coins to go on to the next level without solving this one. A level already won
/// is left for nothing: there is nothing to pay for, so its offer says so and takes no coins.</summary>
public sealed class GameSkip : Component
{
    public const int Price = 100;
    public const string FreeOffer = "You have solved this one already.\nGo on to the next level for free.";
    public const string FreeBuy = "Skip for free";

    public GameObject mPanelCoins = null!;
    /// <summary>What the skip buys; for a level already won, that it is free.</summary>
    public Label mTextOffer = null!;
    public Label mTextBuy = null!;
    /// <summary>The coin on the buy button, which a free skip does without.</summary>
    public GameObject mCoinBuy = null!;

    /// <summary>What a skip of <paramref name="level"/> costs: nothing once it is won.</summary>
    public static int PriceOf(int level) => ControlData.mData?.getLevelStatus(level) == ControlGames.LV_WIN ? 0 : Price;

    protected override void OnCreate()
    {
        if (PriceOf(ControlGames.mLevel) > 0) return;
        mTextOffer.Text = FreeOffer;
        mTextBuy.Text = FreeBuy;
        mTextBuy.Rect.AnchoredPosition = mTextBuy.Rect.AnchoredPosition with { X = 0 };
        mCoinBuy.SetActive(false);
    }

    public void buttonSkip()
    {
        if (ControlData.inCoin < PriceOf(ControlGames.mLevel))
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
        data.addCoins(-PriceOf(ControlGames.mLevel));
        data.setLvSkip(ControlGames.mLevel);
        if (ControlGames.mLevel < ControlGames.LEVEL_AMOUNT) ControlGames.mLevel++;
        data.setLevelUnlock(ControlGames.mLevel);
    }

    public void buttonSkipClose() => GameObject.SetActive(false);
}
