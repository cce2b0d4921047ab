using Tessaline.Platform;

namespace Tessaline;

/// <summary>While shown, takes its element's scale (and its picture's alpha, if it has a picture) from one
/// value to another over and over; every showing starts again from the first value. It keeps its own clock
/// rather than a tween: the guided pointer shows again at every step, and a showing allocates nothing. With
/// reduced motion it rests at the first value.</summary>
public sealed class EffPulse : Component, IAnimating
{
    public float mScaleFrom = 1;
    public float mScaleTo = 1;
    public float mAlphaFrom = 1;
    public float mAlphaTo = 1;
    public float mPeriod = 1;
    public LoopType mLoop = LoopType.Restart;
    public EaseType mEase = EaseType.Linear;

    Image? _image;
    /// <summary>Time into the current pair of plays; two, so that a back-and-forth pulse knows its direction.</summary>
    float _elapsed;

    protected override void OnCreate() => _image = GetComponent<Image>();

    protected override void OnEnable()
    {
        _elapsed = 0;
        Show(0);
    }

    public float NextStepIn => Game.ReduceMotion || mPeriod <= 0 ? Stillness.Never : 0;
    public bool IsAmbient => true;

    protected override void OnUpdate()
    {
        if (Game.ReduceMotion)
        {
            Show(0);
            return;
        }
        if (mPeriod <= 0)
        {
            Show(1);
            return;
        }
        _elapsed = (_elapsed + Game.Time.DeltaTime) % (2 * mPeriod);
        bool secondPlay = _elapsed >= mPeriod;
        float eased = Ease.Evaluate(mEase, (secondPlay ? _elapsed - mPeriod : _elapsed) / mPeriod);
        Show(secondPlay && mLoop == LoopType.PingPong ? 1 - eased : eased);
    }

    void Show(float progress)
    {
        float s = mScaleFrom + (mScaleTo - mScaleFrom) * progress;
        Rect.Scale = new Vec3(s, s, 1);
        if (_image != null) _image.Color = _image.Color.WithAlpha(mAlphaFrom + (mAlphaTo - mAlphaFrom) * progress);
    }
}
