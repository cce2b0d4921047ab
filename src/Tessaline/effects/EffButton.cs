using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Grows a button a little while it is pressed, and rims it with a soft glow while the pointer is over it.</summary>
public sealed class EffButton : Component
{
    /// <summary>The glow of a button under the pointer.</summary>
    public static readonly Halo HoverGlow = new(Palette.Gold.WithAlpha(0.8f), 8);

    public RectTransform mRT = null!;
    public Vec3 mScaleNormal;
    public Vec3 mScaleUp;
    Image? _face;

    protected override void OnCreate()
    {
        mRT = Rect;
        mScaleNormal = mRT.Scale;
        mScaleUp = mScaleNormal with { X = mScaleNormal.X + 0.1f, Y = mScaleNormal.Y + 0.1f };
        _face = GetComponent<Image>();
    }

    protected override void OnUpdate()
    {
        if (_face != null) _face.Halo = Game.Router.Hovered == GameObject ? HoverGlow : default;
    }

    protected override void OnDisable()
    {
        if (_face != null) _face.Halo = default;
    }

    public void btnPointDown() => mRT.Scale = mScaleUp;

    public void btnPointUp() => mRT.Scale = mScaleNormal;
}
