using Tessaline.Platform;

namespace Tessaline;

/// <summary>Tells the player, once a run and over whatever scene is shown, that progress is not being saved:
/// the log alone would leave them to find out at the next start.</summary>
public sealed class SaveNotice : Component, IAnimating
{
    public const float ShowSeconds = 5;

    public Toast Toast = null!;

    bool _shown;

    protected override void OnCreate()
    {
        Game.KeepAcrossScenes(GameObject);
        Game.KeepOnTop(GameObject);
    }

    /// <summary>A save that failed in a step after this one ran is shown in the next frame.</summary>
    public float NextStepIn => !_shown && Game.Store.HasFailedToSave ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (_shown || !Game.Store.HasFailedToSave) return;
        _shown = true;
        Toast.Show();
    }
}
