using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided-hint pointer. Guided stages show, move and hide it; it has no logic of its own and
/// takes no pointer input, so it never stands between the player and the piece it points at.</summary>
public sealed class GameTouchTutorial : Component
{
    public static GameTouchTutorial? mGTT;

    /// <summary>Added to every target so the picture's tip, not its centre, lands on the target.</summary>
    public Vec3 mPosOffer;

    protected override void OnCreate()
    {
        mGTT = this;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (mGTT == this) mGTT = null;
    }

    public void runTutorialTouch(Vec3 mPos)
    {
        GameObject.SetActive(true);
        Rect.WorldPosition = mPos + mPosOffer;
    }

    public void runTouchUpgrade(Vec3 mPos) => Rect.WorldPosition = mPos + mPosOffer;

    public void runTouchHidden() => GameObject.SetActive(false);
}
