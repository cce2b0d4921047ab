using Tessaline.Platform;

namespace Tessaline;

/// <summary>Blinks a target between alpha 0.1 and 1, five alpha units a second, starting downward;
/// the target is drawn white from the first frame on. The three components differ only in their target. With
/// reduced motion the target stays white and whole.</summary>
public abstract class TwinkBase : Component, IAnimating
{
    public readonly float anMin = 0.1f;
    public readonly float anMax = 1f;
    public readonly float mTimeScale = 5f;
    public bool isToUp;
    public float mAnpha;

    protected abstract float TargetAlpha { get; }
    protected abstract void SetTargetColor(Color color);

    protected override void OnCreate()
    {
        isToUp = false;
        mAnpha = TargetAlpha;
    }

    public float NextStepIn => Game.ReduceMotion ? Stillness.Never : 0;
    public bool IsAmbient => true;

    protected override void OnUpdate()
    {
        if (Game.ReduceMotion)
        {
            SetTargetColor(Color.White);
            return;
        }
        float d = Game.Time.DeltaTime * mTimeScale;
        if (isToUp)
        {
            mAnpha += d;
            if (mAnpha > anMax) { isToUp = false; return; }
        }
        else
        {
            mAnpha -= d;
            if (mAnpha < anMin) { isToUp = true; return; }
        }
        SetTargetColor(Color.White.WithAlpha(mAnpha));
    }
}

public sealed class EffTwink : TwinkBase
{
    Image _image = null!;

    protected override void OnCreate()
    {
        _image = GameObject.RequireComponent<Image>();
        base.OnCreate();
    }

    protected override float TargetAlpha => _image.Color.A;
    protected override void SetTargetColor(Color color) => _image.Color = color;
}

/// <summary>Blinks a picture elsewhere in the scene.</summary>
public sealed class EffTwinkSpriteRender : TwinkBase
{
    public Image mImg = null!;

    protected override float TargetAlpha => mImg.Color.A;
    protected override void SetTargetColor(Color color) => mImg.Color = color;
}

public sealed class EffTwinkText : TwinkBase
{
    Label _label = null!;

    protected override void OnCreate()
    {
        _label = GameObject.RequireComponent<Label>();
        base.OnCreate();
    }

    protected override float TargetAlpha => _label.Color.A;
    protected override void SetTargetColor(Color color) => _label.Color = color;
}
