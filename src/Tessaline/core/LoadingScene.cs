using Tessaline.Platform;

namespace Tessaline;

/// <summary>Holds the persistent services for their first frames, then hands over to the menu.</summary>
public sealed class LoadingScene : Component
{
    public float timeSendScene;
    public int inLoad;

    protected override void OnUpdate()
    {
        if (inLoad == 5) ControlScene.mControl?.sendSceneMenu();
        inLoad++;
    }
}
