using Tessaline.Platform;

namespace Tessaline;

/// <summary>A piece dragged freely with a grab offset: it keeps the distance to the pointer that it had when
/// the drag began, and stays where the pointer leaves it.</summary>
public abstract class DragPiece : Component
{
    /// <summary>The next move starts a drag: it captures the grab offset instead of moving the piece.</summary>
    public bool isTouchBegin;
    /// <summary>Pointer minus the piece's anchored position when the drag began.</summary>
    public Vec2 mPosOffer;
    public RectTransform mRT = null!;

    protected override void OnCreate() => mRT = Rect;

    /// <summary>A move of the pointer to stage-local point <paramref name="mPos"/>.</summary>
    public void setTouchMove(Vec2 mPos)
    {
        if (isTouchBegin)
        {
            isTouchBegin = false;
            mPosOffer = mPos - mRT.AnchoredPosition;
            return;
        }
        mRT.AnchoredPosition = mPos - mPosOffer;
    }

    /// <summary>The release at stage-local point <paramref name="mPos"/>; the next drag captures its own offset.</summary>
    public void setTouchUp(Vec2 mPos)
    {
        isTouchBegin = true;
        mRT.AnchoredPosition = mPos - mPosOffer;
    }
}
