using Tessaline.Platform;

namespace Tessaline;

/// <summary>A notice at the top edge, over whatever scene is shown: it fades in, stays a while and fades out, and
/// takes no pointer input. It lives on the overlay that is kept across scenes, so a notice raised just before a
/// scene change stays up over the next scene.</summary>
public sealed class Toast : Component
{
    const float FadeSeconds = 0.4f;

    public GameObject Panel = null!;
    public Image Backdrop = null!;
    public Label[] Lines = [];
    public float ShowSeconds = 5;

    Action _fadeOut = null!;
    Action _hide = null!;
    Action<float> _setOpacity = null!;

    protected override void OnCreate()
    {
        _fadeOut = FadeOut;
        _hide = () => Panel.SetActive(false);
        _setOpacity = SetOpacity;
    }

    public void Show()
    {
        Panel.SetActive(true);
        SetOpacity(0);
        Game.Tweens.Float(this, 0, 1, FadeSeconds, _setOpacity).SetEase(EaseType.OutQuad);
        Game.Scheduler.Invoke(this, nameof(FadeOut), ShowSeconds - FadeSeconds, _fadeOut);
    }

    void FadeOut() => Game.Tweens.Float(this, 1, 0, FadeSeconds, _setOpacity).SetEase(EaseType.InQuad).OnComplete(_hide);

    void SetOpacity(float opacity)
    {
        Backdrop.Color = Backdrop.Color.WithAlpha(opacity);
        foreach (var line in Lines) line.Color = line.Color.WithAlpha(opacity);
    }
}
