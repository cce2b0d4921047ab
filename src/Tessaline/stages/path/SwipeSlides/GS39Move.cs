using Tessaline.Platform;

namespace Tessaline;

/// <summary>The glide of one swipe-slide piece's picture to the cell its piece has already taken.</summary>
public sealed class GS39Move : Component, IAnimating
{
    /// <summary>Glides end this close to their target, placed exactly on it.</summary>
    const float Arrival = 20;

    public RectTransform mRT = null!;
    public bool isUpdateMove;
    public Vec2 mPosTarget;
    public float mSpeed = 800;

    protected override void OnCreate() => mRT = Rect;

    public float NextStepIn => isUpdateMove ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (isUpdateMove && Glide.Step(mRT, mPosTarget, mSpeed, Game.Time.DeltaTime, Arrival)) isUpdateMove = false;
    }

    /// <summary>Starts a glide to <paramref name="mPos"/> unless one is under way.</summary>
    public void setMove(Vec2 mPos)
    {
        if (isUpdateMove) return;
        mPosTarget = mPos;
        isUpdateMove = true;
    }
}
