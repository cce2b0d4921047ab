namespace Tessaline;

/// <summary>The guided stage 37. Its set-up starts from the solved order each time and moves the empty token
/// on from node 5 through 1 and 4 to 2.</summary>
public sealed class GH37 : GuidedTokenGraph
{
    protected override void OnCreate()
    {
        base.OnCreate();
        inItemNull = GS37.Empty;
        resetData();
    }

    public void resetData()
    {
        for (int node = 0; node < arrValue.Count; node++) arrValue[node] = node;
        swapToValue(1, 5);
        swapToValue(1, 4);
        swapToValue(2, 4);
        loadAllImg();
        StartScript(StartLock);
    }

    public override void btnGames(int inB)
    {
        if (!Expects(arrIDB, inB)) return;
        CompleteStep(StepLock, resetData, ReplayDelay);
        MarkTouch(arrImage[inB].Rect.WorldPosition);
        if (!CanSlide(inB)) return;
        ControlAudio._instance?.mSoundNumber();
        Slide(inB);
    }
}
