using Tessaline.Platform;

namespace Tessaline;

/// <summary>The coins panel, shown when an offer costs more than the balance or the coin counter is tapped.</summary>
public sealed class GameCoins : Component
{
    public Label mTextNotify = null!;
    public string mCoinEff = "";
    public float timeUpdateNotify;

    protected override void OnCreate() => timeUpdateNotify = 0;

    /// <summary>Shows the panel <paramref name="panel"/>; its notice says the coins ran short only after a
    /// purchase that failed for that, every time, and never when the player just asked about coins.</summary>
    public static void Open(GameObject panel, bool afterFailedPurchase)
    {
        panel.RequireComponent<GameCoins>().mTextNotify.GameObject.SetActive(afterFailedPurchase);
        panel.SetActive(true);
    }

    public void btnCoins() => ControlAudio._instance?.mSoundButton();

    public void btnClose()
    {
        ControlAudio._instance?.mSoundButton();
        mTextNotify.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }
}
