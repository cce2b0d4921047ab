using Tessaline.Platform;

namespace Tessaline;

/// <summary>The hint offer: 45 coins to watch the level solved, or the coins panel when the balance is short.</summary>
public sealed class GameHint : Component
{
    public const int Price = 45;

    public GameObject mPanelCoins = null!;

    public void buttonHint()
    {
        if (ControlData.inCoin < Price)
        {
            mPanelCoins.SetActive(true);
            GameObject.SetActive(false);
            return;
        }
        ControlData.mData!.addCoins(-Price);
        ControlData.mData.setLvHint(ControlGames.mLevel);
        ControlScene.mControl?.sendScene(SceneNames.Hints);
    }

    public void buttonCloseHint() => GameObject.SetActive(false);
}
