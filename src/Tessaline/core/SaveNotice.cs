using Tessaline.Platform;

namespace Tessaline;

/// <summary>Tells the player, once a run and over whatever scene is shown, that progress is not being saved:
/// the log alone would leave them to find out at the next start.</summary>
public sealed class SaveNotice : Component, IAnimating
{
    public const float ShowSeconds = 5;
    const float FadeSeconds = 0.4f;

    public GameObject Panel = null!;
    public Image Backdrop = null!;
    public Label[] Lines = [];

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
        Panel.SetActive(true);
        SetOpacity(0);
        Game.Tweens.Float(this, 0, 1, FadeSeconds, SetOpacity).SetEase(EaseType.OutQuad);
        Game.Scheduler.Invoke(this, nameof(FadeOut), ShowSeconds - FadeSeconds, FadeOut);
    }

    void FadeOut() =>
        Game.Tweens.Float(this, 1, 0, FadeSeconds, SetOpacity).SetEase(EaseType.InQuad).OnComplete(() => Panel.SetActive(false));

    void SetOpacity(float opacity)
    {
        Backdrop.Color = Backdrop.Color.WithAlpha(opacity);
        foreach (var line in Lines) line.Color = line.Color.WithAlpha(opacity);
    }
}
