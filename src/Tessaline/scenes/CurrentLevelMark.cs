using Tessaline.Platform;

namespace Tessaline;

/// <summary>Shows its picture on the grid tile of the level being played, so the player finds their place.</summary>
public sealed class CurrentLevelMark : Component
{
    public GamesBtnLevel mLevelButton = null!;
    public GameObject mMark = null!;

    protected override void OnStart() => mMark.SetActive(mLevelButton.inB == ControlGames.mLevel);
}
