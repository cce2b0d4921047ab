using Tessaline.Platform;

namespace Tessaline;

/// <summary>While shown, takes its element's scale (and its picture's alpha, if it has a picture) from one
/// value to another over and over; every showing starts again from the first value.</summary>
public sealed class EffPulse : Component
{
    public float mScaleFrom = 1;
    public float mScaleTo = 1;
    public float mAlphaFrom = 1;
    public float mAlphaTo = 1;
    public float mPeriod = 1;
    public LoopType mLoop = LoopType.Restart;
    public EaseType mEase = EaseType.Linear;

    Image? _image;

    protected override void OnCreate() => _image = GetComponent<Image>();

    protected override void OnEnable()
    {
        Show(0);
        Game.Tweens.Float(this, 0, 1, mPeriod, Show).SetEase(mEase).SetLoops(-1, mLoop);
    }

    protected override void OnDisable() => Game.Tweens.KillAll(this);

    void Show(float progress)
    {
        float s = mScaleFrom + (mScaleTo - mScaleFrom) * progress;
        Rect.Scale = new Vec3(s, s, 1);
        if (_image != null) _image.Color = _image.Color.WithAlpha(mAlphaFrom + (mAlphaTo - mAlphaFrom) * progress);
    }
}
