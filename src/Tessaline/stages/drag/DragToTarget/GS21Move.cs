using Tessaline.Platform;

namespace Tessaline;

/// <summary>One piece of the picture: the template puts it at its true place and gives its start; it is
/// dragged with a grab offset from its very first drag on.</summary>
public sealed class GS21Move : DragPiece
{
    public Vec2 mPosBegin;
    public Vec2 mPosTrue;

    protected override void OnCreate()
    {
        base.OnCreate();
        mPosTrue = mRT.AnchoredPosition;
        mRT.AnchoredPosition = mPosBegin;
        isTouchBegin = true;
    }

    public bool isWin() => DragTargetRules.IsPlaced(mRT.AnchoredPosition, mPosTrue);
}
