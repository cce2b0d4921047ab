using Tessaline.Platform;

namespace Tessaline;

/// <summary>The colour paths' hint: colour 0's route drawn once by a marker, the pointer riding on it. The
/// route presses on the cell with tag 32 and drags along its row to tag 35, one row down to tag 29 and left
/// to tag 28, each leg at 240 units a second. Real touches are ignored.</summary>
public sealed class GH33 : GS33
{
    public const float Speed = 240;

    /// <summary>The cells whose centres the route passes through, in order.</summary>
    public static readonly int[] Route = [32, 35, 29, 28];

    public Vec2 mPos0;
    public Vec2 mPos1;
    public Vec2 mPos2;
    public Vec2 mPos3;
    public GameObject mTouch = null!;

    protected override void OnCreate()
    {
        SetUp();
        StartFrom(new ColourPathState(new Grid(inW, inH), arrVicinity, arrMa));
        mPos0 = arrImg[Route[0]].Rect.AnchoredPosition;
        mPos1 = arrImg[Route[1]].Rect.AnchoredPosition;
        mPos2 = arrImg[Route[2]].Rect.AnchoredPosition;
        mPos3 = arrImg[Route[3]].Rect.AnchoredPosition;
        updateBegin();
    }

    protected override void OnUpdate()
    {
    }

    Tween Leg(Vec2 from, Vec2 to) => Game.Tweens.Vec2(this, from, to, Speed, updatePos).SetSpeedBased();

    public void updateBegin()
    {
        runTouchBegin(mPos0);
        Leg(mPos0, mPos1).OnComplete(updateMove1);
    }

    public void updateMove1() => Leg(mPos1, mPos2).OnComplete(updateMove2);

    public void updateMove2() => Leg(mPos2, mPos3).OnComplete(updateMoveFinish);

    public void updateMoveFinish()
    {
        if (isTouchUpdate) clearLine(inC_Sel);
        GameTouchTutorial.mGTT?.runTouchHidden();
        SceneHints.ScriptEnded();
    }

    public void updatePos(Vec2 mRT)
    {
        runTouchMove(mRT);
        mTouch.Rect.AnchoredPosition = mRT;
        GameTouchTutorial.mGTT?.runTutorialTouch(mTouch.Rect.WorldPosition);
    }
}
