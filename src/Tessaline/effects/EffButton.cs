using Tessaline.Platform;

namespace Tessaline;

/// <summary>Grows a button a little while it is pressed.</summary>
public sealed class EffButton : Component
{
    public RectTransform mRT = null!;
    public Vec3 mScaleNormal;
    public Vec3 mScaleUp;

    protected override void OnCreate()
    {
        mRT = Rect;
        mScaleNormal = mRT.Scale;
        mScaleUp = mScaleNormal with { X = mScaleNormal.X + 0.1f, Y = mScaleNormal.Y + 0.1f };
    }

    public void btnPointDown() => mRT.Scale = mScaleUp;

    public void btnPointUp() => mRT.Scale = mScaleNormal;
}
