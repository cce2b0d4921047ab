using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided stage 28: two turning pieces and a script of the pieces to touch. A touch while a piece
/// still turns is refused and leaves the script where it is. It makes no win test.</summary>
public sealed class GH28 : GuidedStage, IAnimating
{
    public List<GS28Move> arrMove = [];
    public int inBC = -1;
    /// <summary>The pieces to touch, in order.</summary>
    public List<int> arrTuList = [];

    protected override bool IsBusy => inBC >= 0;

    /// <summary>While a piece turns the guide waits, frame by frame, to take the step when it ends.</summary>
    public float NextStepIn => IsBusy ? 0 : Stillness.Never;

    protected override int StepCount => arrTuList.Count;

    protected override Vec3 TargetOf(int step) => arrMove[arrTuList[step]].Rect.WorldPosition;

    protected override void OnCreate()
    {
        isWin = false;
        inBC = -1;
        StartScript(0);
    }

    protected override void OnDestroy()
    {
        arrMove.Clear();
        arrTuList.Clear();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        PieceChain.Stopped(arrMove, ref inBC);
    }

    public void btnGames(int inB)
    {
        if (!Expects(arrTuList, inB)) return;
        CompleteStep(0);
        inBC = inB;
        PieceChain.Turn(arrMove, inB);
    }
}
