/*
 * Enabling starts a tween that feeds positions to MoveRectTranform until the panel rests at
 * anchored zero, whatever position it was built with; disabling kills the tween and parks the
 * panel offstage.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Slides its panel in from the left with a bounce each time it is shown.</summary>
public sealed class EffDialog : Component
{
    static readonly Vec2 Offstage = new(-1200, 0);

    public RectTransform? mRT;

    protected override void OnCreate()
    {
        mRT = Rect;
        mRT.AnchoredPosition = Offstage;
    }

    protected override void OnEnable() => moveRectTranform(Offstage, Vec2.Zero);

    protected override void OnDisable()
    {
        Game.Tweens.KillAll(this);
        // Parked here, the panel cannot flash at its resting place before the next slide's first
        // step.
        if (mRT != null) mRT.AnchoredPosition = Offstage;
    }

    public void moveRectTranform(Vec2 from, Vec2 to) =>
        Game.Tweens.Vec2(this, from, to, Tweener.DefaultDuration, MoveRectTranform).SetEase(EaseType.OutBounce);

    public void MoveRectTranform(Vec2 position)
    {
        if (mRT != null) mRT.AnchoredPosition = position;
    }
}
