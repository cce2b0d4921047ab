using Tessaline.Platform;

namespace Tessaline;

/// <summary>One piece of the picture: the template puts it at its true place and gives its start; it is
/// dragged with a grab offset from its very first drag on. Its shadow on the picture lights up while the piece
/// lies close enough to count.</summary>
public sealed class GS21Move : DragPiece
{
    public Vec2 mPosBegin;
    public Vec2 mPosTrue;
    /// <summary>The piece's shadow at its true place.</summary>
    public Image mShadow = null!;
    /// <summary>How the shadow looks while the piece does not count, and while it does.</summary>
    public Color ShadowDark;
    public Color ShadowLit;
    public Halo ShadowGlow;

    protected override void OnCreate()
    {
        base.OnCreate();
        mPosTrue = mRT.AnchoredPosition;
        mRT.AnchoredPosition = mPosBegin;
        ShowWhetherPlaced();
    }

    public bool isWin() => DragTargetRules.IsPlaced(mRT.AnchoredPosition, mPosTrue);

    public void ShowWhetherPlaced()
    {
        bool placed = isWin();
        mShadow.Color = placed ? ShadowLit : ShadowDark;
        mShadow.Halo = placed ? ShadowGlow : default;
    }
}
