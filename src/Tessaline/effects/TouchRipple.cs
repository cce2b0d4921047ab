/*
 * Creation poses the mark at progress 0; each update then adds the frame's time to the age and
 * either destroys the object or redraws scale and alpha from that age alone.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>A touch mark: its picture grows and fades, and the object removes itself after <see cref="Lifetime"/>.</summary>
public sealed class TouchRipple : Component, IAnimating
{
    public const float Lifetime = 0.4f;
    const float ScaleFrom = 0.5f;
    const float ScaleTo = 1.3f;

    Image _image = null!;
    float _age;

    protected override void OnCreate()
    {
        _image = GameObject.RequireComponent<Image>();
        Show(0);
    }

    public float NextStepIn => 0;

    protected override void OnUpdate()
    {
        _age += Game.Time.DeltaTime;
        if (_age >= Lifetime)
        {
            Game.Destroy(GameObject);
            return;
        }
        Show(_age / Lifetime);
    }

    void Show(float progress)
    {
        float s = ScaleFrom + (ScaleTo - ScaleFrom) * progress;
        Rect.Scale = new Vec3(s, s, 1);
        // Squaring holds the fade back early: at 0.2 seconds progress is 0.5, so alpha is still
        // 0.75 while scale is 0.9.
        _image.Color = _image.Color.WithAlpha(1 - progress * progress);
    }
}
