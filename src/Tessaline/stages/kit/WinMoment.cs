using Tessaline.Platform;

namespace Tessaline;

/// <summary>What a stage shows the moment it is won, before the fireworks: a template puts one on the part that
/// shows it (the padlock's shackle, the last piece of a picture, the glow behind a wheel), and the stage starts
/// every one beneath it in the frame it reports the win. The report never waits for it.</summary>
public abstract class WinMoment : Component
{
    public const float Seconds = 0.45f;

    readonly Action<float> _show;
    Tween? _tween;

    protected WinMoment() => _show = Show;

    /// <summary>How far the moment has run: 0 before the win, 1 once it is over.</summary>
    public float Progress { get; private set; }

    /// <summary>Starts the moment; a moment plays once.</summary>
    public void Play()
    {
        if (_tween != null) return;
        OnPlay();
        _tween = Game.Tweens.Float(this, 0, 1, Seconds, _show).SetEase(EaseType.Linear);
    }

    /// <summary>Runs as the moment starts, before its first step: a moment that starts from where its element
    /// stands at the win, not where the template put it, takes that place here.</summary>
    protected virtual void OnPlay() { }

    void Show(float progress)
    {
        Progress = progress;
        ShowAt(Ease.Evaluate(EaseType.OutBack, progress));
    }

    /// <summary>Draws the moment at <paramref name="eased"/>, which overshoots 1 a little before it settles there.</summary>
    protected abstract void ShowAt(float eased);

    /// <summary>Starts every moment on <paramref name="root"/> and beneath it that is shown.</summary>
    public static void PlayAll(GameObject root)
    {
        if (!root.ActiveInHierarchy) return;
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is WinMoment { IsActiveAndEnabled: true } moment) moment.Play();
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) PlayAll(children[i]);
    }
}

/// <summary>A picture hidden until the win, which then comes clear as it swells into place: the glow behind a
/// wheel, the answer in the "?", the whole picture over its pieces.</summary>
public sealed class WinReveal : WinMoment
{
    /// <summary>The share of its size the picture starts from.</summary>
    const float FromScale = 0.8f;

    Vec3 _scale;
    Image _image = null!;
    Color _colour;

    protected override void OnCreate()
    {
        _scale = Rect.Scale;
        _image = GameObject.RequireComponent<Image>();
        _colour = _image.Color;
        ShowAt(0);
    }

    protected override void ShowAt(float eased)
    {
        float s = FromScale + (1 - FromScale) * eased;
        Rect.Scale = new Vec3(_scale.X * s, _scale.Y * s, _scale.Z);
        _image.Color = _colour.WithAlpha(_colour.A * Math.Clamp(eased, 0, 1));
    }
}

/// <summary>Moves its element by <see cref="mOffset"/> at the win: the shackle of a padlock springs open.</summary>
public sealed class WinLift : WinMoment
{
    public Vec2 mOffset;

    Vec2 _from;

    protected override void OnCreate() => _from = Rect.AnchoredPosition;

    protected override void ShowAt(float eased) => Rect.AnchoredPosition = _from + mOffset * eased;
}
