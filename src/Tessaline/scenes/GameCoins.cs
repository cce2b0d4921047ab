using Tessaline.Platform;

namespace Tessaline;

/// <summary>The coins panel, shown when an offer costs more than the balance or the coin counter is tapped.</summary>
public sealed class GameCoins : Component
{
    public Label mTextNotify = null!;
    public string mCoinEff = "";
    public float timeUpdateNotify;

    protected override void OnCreate() => timeUpdateNotify = 0;

    public void btnCoins() => ControlAudio._instance?.mSoundButton();

    public void btnClose()
    {
        ControlAudio._instance?.mSoundButton();
        mTextNotify.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }
}
