using Tessaline.Platform;

namespace Tessaline;

/// <summary>A piece of the nesting boxes: the ball or a box open on one side. Sent to a cell, it takes that
/// cell at once and slides there at <see cref="mSpeed"/> units a second.</summary>
public sealed class GS38Item : Component, IAnimating
{
    public Vec2 mDirExit;
    public Vec2 mPos;
    public int mType;
    public float mSpeed = 800;
    public bool isUpdateMove;
    public Vec2 mPosTarget;
    public RectTransform mRT = null!;

    protected override void OnCreate()
    {
        isUpdateMove = false;
        mRT = Rect;
    }

    /// <summary>Ignored while the piece still slides: it then keeps its cell.</summary>
    public void setMove(Vec2 pMa_Next)
    {
        if (isUpdateMove) return;
        mPos = pMa_Next;
        isUpdateMove = true;
        mPosTarget = NestingRules.PositionOf(pMa_Next);
    }

    public float NextStepIn => isUpdateMove ? 0 : Stillness.Never;

    /// <summary>Stops any slide and stands the piece on <paramref name="cell"/>.</summary>
    public void Settle(Vec2 cell)
    {
        isUpdateMove = false;
        mPos = cell;
        Rect.AnchoredPosition = NestingRules.PositionOf(cell);
    }

    protected override void OnUpdate()
    {
        if (isUpdateMove && Glide.Step(mRT, mPosTarget, mSpeed, Game.Time.DeltaTime, 20)) isUpdateMove = false;
    }
}
