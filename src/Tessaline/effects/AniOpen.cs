/*
 * Once setActive is called, each update adds 1.6 per second of game time to the X scale and writes
 * the result to both X and Y, with no upper limit, so 1 becomes 2.6 after a second.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Once set active, grows its element steadily until the element goes away.</summary>
public sealed class AniOpen : Component, IAnimating
{
    public bool isActive;
    public RectTransform mRT = null!;
    public float mScaleSpeed;

    protected override void OnCreate()
    {
        mRT = Rect;
        mScaleSpeed = 1.6f;
    }

    public void setActive() => isActive = true;

    public float NextStepIn => isActive ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (!isActive) return;
        float s = mRT.Scale.X + 1.6f * Game.Time.DeltaTime;
        mRT.Scale = new Vec3(s, s, 1);
    }
}
