using Tessaline.Platform;

namespace Tessaline;

/// <summary>One piece under the turning window: it never leaves its cell, but takes a new colour and slides
/// in from where that colour was.</summary>
public sealed class GS60Item : Component
{
    public const float SlideSpeed = 800;

    public int inColorID;
    public Image mImg = null!;
    public RectTransform mRT = null!;

    protected override void OnCreate()
    {
        mImg = GameObject.RequireComponent<Image>();
        mRT = Rect;
    }

    public void setRotated(int idColor, Sprite mS, Vec2 mPosBegin)
    {
        inColorID = idColor;
        mImg.Sprite = mS;
        var home = mRT.AnchoredPosition;
        mRT.AnchoredPosition = mPosBegin;
        Game.Tweens.Vec2(GameObject, mPosBegin, home, SlideSpeed, moveRT).SetSpeedBased();
    }

    public void moveRT(Vec2 position) => mRT.AnchoredPosition = position;
}
