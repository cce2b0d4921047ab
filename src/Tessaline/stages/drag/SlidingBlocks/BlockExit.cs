using Tessaline.Platform;

namespace Tessaline;

/// <summary>The moment the star block is home: a picture of it, hidden until then, takes its place on the goal
/// and leaves through the exit below the board, fading as it goes. The block itself stays where the rules
/// have it, out of sight.</summary>
public sealed class BlockExit : WinMoment
{
    /// <summary>The star block's picture, hidden with its ring once its double sets off.</summary>
    public Image mBlock = null!;
    /// <summary>How far the double travels down from the goal, in canvas units.</summary>
    public float mDistance;

    Image _image = null!;
    Color _colour;
    Vec2 _from;

    protected override void OnCreate()
    {
        _image = GameObject.RequireComponent<Image>();
        _colour = _image.Color;
        _from = Rect.AnchoredPosition;
        _image.Color = _colour.WithAlpha(0);
    }

    protected override void OnPlay()
    {
        mBlock.Color = mBlock.Color.WithAlpha(0);
        mBlock.GameObject.Find(PickedMark.Name)!.SetActive(false);
    }

    protected override void ShowAt(float eased)
    {
        Rect.AnchoredPosition = _from - new Vec2(0, mDistance * eased);
        _image.Color = _colour.WithAlpha(_colour.A * Math.Clamp(1 - eased, 0, 1));
    }
}
