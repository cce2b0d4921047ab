using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Shows that an attempt was wrong, or a tap refused: the element shakes sideways under a red flash that
/// fades, ending exactly where it stood, and the wrong sound plays. The rules never wait for it, and a second wrong
/// attempt while it shakes starts it again from the same place. With reduced motion it only flashes.</summary>
public sealed class WrongShake : Component
{
    public const float Seconds = 0.6f;
    /// <summary>The widest swing, in canvas units: about 19 pixels in the first window on a 1024-pixel-tall screen.</summary>
    public const float Amplitude = 40;
    const int Swings = 4;
    /// <summary>The flash at its strongest, over the element's own shape.</summary>
    public static readonly Color Flash = Palette.Red.WithAlpha(0.85f);

    readonly Action<float> _show;
    Vec2 _rest;
    Image? _image;
    Tween? _tween;

    public WrongShake() => _show = Show;

    public bool IsShaking => _tween is { IsPlaying: true };

    /// <summary>Shakes <paramref name="target"/>, which takes this component on its first wrong attempt. A hidden
    /// element is left alone.</summary>
    public static void Play(GameObject target)
    {
        if (!target.ActiveInHierarchy) return;
        (target.GetComponent<WrongShake>() ?? target.AddComponent<WrongShake>()).Play();
    }

    public static void PlayAll<T>(List<T> targets) where T : Component
    {
        for (int i = 0; i < targets.Count; i++) Play(targets[i].GameObject);
    }

    public static void PlayAll(List<GameObject> targets)
    {
        for (int i = 0; i < targets.Count; i++) Play(targets[i]);
    }

    public void Play()
    {
        if (IsShaking) _tween!.Kill();
        else _rest = Rect.AnchoredPosition;
        _image ??= GameObject.GetComponent<Image>();
        ControlAudio._instance?.mSoundWrong();
        _tween = Game.Tweens.Float(this, 0, 1, Seconds, _show).SetEase(EaseType.Linear);
    }

    // Both the swing and the flash die away to nothing at the end, so the last step leaves the element as it stood.
    // Both hold their strength for the first half, where the eye catches them; the flash a little longer.
    void Show(float t)
    {
        if (!Game.ReduceMotion) Rect.AnchoredPosition = _rest + new Vec2(Amplitude * MathF.Sin(t * Swings * MathF.Tau) * (1 - t * t), 0);
        if (_image != null) _image.Wash = Flash.WithAlpha(Flash.A * (1 - t * t * t));
    }

    protected override void OnDisable()
    {
        if (!IsShaking) return;
        _tween!.Kill();
        Rect.AnchoredPosition = _rest;
        if (_image != null) _image.Wash = default;
    }
}
