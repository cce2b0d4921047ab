using Tessaline.Platform;

namespace Tessaline;

/// <summary>Turns its element steadily about the axis out of the screen.</summary>
public sealed class EndRotated : Component
{
    public float mSpeedRotated;
    public float mAngle;

    protected override void OnCreate() => mAngle = 0;

    protected override void OnUpdate()
    {
        mAngle += mSpeedRotated * Game.Time.DeltaTime;
        if (mAngle > 360) mAngle -= 360;
        else if (mAngle < -360) mAngle += 360;
        Rect.Rotation = mAngle;
    }
}
