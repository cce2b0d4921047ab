using Tessaline.Platform;

namespace Tessaline;

/// <summary>A piece dragged freely with a grab offset: from the first move on it keeps the distance to the pointer
/// that it had where the press went down, and stays where the pointer leaves it. The pointer is the mouse's, or,
/// while the keys hold the piece (<see cref="PieceKeys"/>), the point they move.</summary>
public abstract class DragPiece : Component
{
    /// <summary>The next move starts a drag: it takes the grab offset from the press first.</summary>
    public bool isTouchBegin;
    /// <summary>The press point minus the piece's anchored position.</summary>
    public Vec2 mPosOffer;
    public RectTransform mRT = null!;

    /// <summary>Where the press that picked the piece up went down, in its stage's coordinates.</summary>
    public Vec2 PressPoint { get; private set; }

    /// <summary>Where the piece lay when it was picked up: where a piece let go out of reach goes back to.</summary>
    public Vec2 PickedUpAt { get; private set; }

    /// <summary>The pointer of the drag under way, on the canvas.</summary>
    public Vec2 Pointer { get; private set; }

    protected override void OnCreate()
    {
        mRT = Rect;
        isTouchBegin = true;
    }

    /// <summary>The drag's pointer as a point of <paramref name="stage"/>, the rectangle the piece lies in.</summary>
    public Vec2 PointerOn(RectTransform stage) => stage.CanvasToLocal(Pointer);

    /// <summary>The point by which the piece lies on its board's cells; its centre where it has no board.</summary>
    public virtual Vec2 ReferencePoint => mRT.AnchoredPosition;

    /// <summary>The board whose cells the keys move the piece by; none for a piece that lies anywhere.</summary>
    public virtual Board? Cells => null;

    /// <summary>How many rectangles the piece covers (see <see cref="PartAt"/>).</summary>
    public virtual int PartCount => 1;

    /// <summary>A rectangle the piece covers, in its stage's coordinates: what tells how much of another it hides.</summary>
    public virtual Rect PartAt(int part)
    {
        var size = mRT.Size;
        var centre = mRT.AnchoredPosition;
        return new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>A press on the piece at canvas point <paramref name="canvasPoint"/>: the next move takes its grab
    /// offset from here.</summary>
    internal void PickUp(Vec2 canvasPoint)
    {
        Pointer = canvasPoint;
        PressPoint = GameObject.Parent!.Rect.CanvasToLocal(canvasPoint);
        PickedUpAt = mRT.AnchoredPosition;
        isTouchBegin = true;
    }

    internal void MovePointer(Vec2 canvasPoint) => Pointer = canvasPoint;

    /// <summary>A move of the pointer to stage-local point <paramref name="mPos"/>. The first move of a drag takes
    /// the grab offset from where the press went down, so the piece follows from the very first movement.</summary>
    public void setTouchMove(Vec2 mPos)
    {
        if (isTouchBegin)
        {
            isTouchBegin = false;
            mPosOffer = PressPoint - mRT.AnchoredPosition;
        }
        mRT.AnchoredPosition = mPos - mPosOffer;
    }

    /// <summary>The release at stage-local point <paramref name="mPos"/>; the next drag takes its own offset.</summary>
    public void setTouchUp(Vec2 mPos)
    {
        isTouchBegin = true;
        mRT.AnchoredPosition = mPos - mPosOffer;
    }
}
