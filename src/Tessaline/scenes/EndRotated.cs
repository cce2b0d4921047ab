using Tessaline.Platform;

namespace Tessaline;

/// <summary>Turns its element steadily about the axis out of the screen; with reduced motion it stands still.</summary>
public sealed class EndRotated : Component, IAnimating
{
    public float mSpeedRotated;
    public float mAngle;

    protected override void OnCreate() => mAngle = 0;

    public float NextStepIn => Game.ReduceMotion || mSpeedRotated == 0 ? Stillness.Never : 0;
    public bool IsAmbient => true;

    protected override void OnUpdate()
    {
        if (Game.ReduceMotion) return;
        mAngle += mSpeedRotated * Game.Time.DeltaTime;
        if (mAngle > 360) mAngle -= 360;
        else if (mAngle < -360) mAngle += 360;
        Rect.Rotation = mAngle;
    }
}
