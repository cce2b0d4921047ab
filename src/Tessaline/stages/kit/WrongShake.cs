using Tessaline.Platform;

namespace Tessaline;

/// <summary>Shows that an attempt was wrong when a stage wipes it at once: the element swings sideways and
/// settles back over a moment, ending exactly where it stood. The wipe never waits for it, and a second wrong
/// attempt while it swings starts it again from the same place.</summary>
public sealed class WrongShake : Component
{
    public const float Seconds = 0.3f;
    /// <summary>The widest swing, in canvas units.</summary>
    public const float Amplitude = 18;
    const int Swings = 3;

    readonly Action<float> _show;
    Vec2 _rest;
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
        _tween = Game.Tweens.Float(this, 0, 1, Seconds, _show).SetEase(EaseType.Linear);
    }

    // The swing dies away to nothing at the end, so the last step puts the element back on its rest exactly.
    void Show(float t) => Rect.AnchoredPosition = _rest + new Vec2(Amplitude * MathF.Sin(t * Swings * MathF.Tau) * (1 - t), 0);

    protected override void OnDisable()
    {
        if (!IsShaking) return;
        _tween!.Kill();
        Rect.AnchoredPosition = _rest;
    }
}
