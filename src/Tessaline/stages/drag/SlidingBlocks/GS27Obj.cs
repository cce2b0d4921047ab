using Tessaline.Platform;

namespace Tessaline;

/// <summary>A sliding block: its cells, and the offset from its anchored position to the centre of its
/// reference cell. It slides to a target at a steady speed and lands exactly on it.</summary>
public sealed class GS27Obj : Component, IAnimating
{
    /// <summary>Within this many units of its target a block snaps onto it.</summary>
    public const float Landing = 10;

    public Vec2 arrOffSet;
    public List<Vec2> arrPos = [];
    public RectTransform mRT = null!;
    public bool isMove;
    public float mSpeed;
    public Vec2 mPosTarget;

    public GS27Obj() => mSpeed = 600;

    protected override void OnCreate()
    {
        isMove = false;
        mRT = Rect;
    }

    protected override void OnDestroy() => arrPos.Clear();

    public Vec2 getPoint() => mRT.AnchoredPosition + arrOffSet;

    public void moveToPoint(Vec2 mP_To)
    {
        if (isMove) return;
        isMove = true;
        mPosTarget = mP_To - arrOffSet;
    }

    public float NextStepIn => isMove ? 0 : Stillness.Never;

    /// <summary>Stops any slide and puts the block with its reference cell's centre on <paramref name="centre"/>.</summary>
    public void Settle(Vec2 centre)
    {
        isMove = false;
        Rect.AnchoredPosition = centre - arrOffSet;
    }

    protected override void OnUpdate()
    {
        if (isMove && Glide.Step(mRT, mPosTarget, mSpeed, Game.Time.DeltaTime, Landing)) isMove = false;
    }
}
