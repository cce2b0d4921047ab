using Tessaline.Platform;

namespace Tessaline;

/// <summary>Holds the persistent services for their first frames, then hands over to the menu.</summary>
public sealed class LoadingScene : Component, IAnimating
{
    public float timeSendScene;
    public int inLoad;

    public float NextStepIn => inLoad <= 5 ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (inLoad == 5) ControlScene.mControl?.sendSceneMenu();
        inLoad++;
    }
}
