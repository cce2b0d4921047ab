namespace Tessaline;

/// <summary>The guided stage 37. Its set-up starts from the solved order each time and moves the empty token
/// on from node 5 through 1 and 4 to 2.</summary>
public sealed class GH37 : GuidedTokenGraph
{
    /// <summary>The exchanges of the set-up from the solved order, each moving the empty token on by one node.</summary>
    public static readonly (int A, int B)[] SetUp = [(1, 5), (1, 4), (2, 4)];

    protected override void OnCreate()
    {
        base.OnCreate();
        inItemNull = GS37.Empty;
        resetData();
    }

    public void resetData()
    {
        for (int node = 0; node < arrValue.Count; node++) arrValue[node] = node;
        foreach (var (a, b) in SetUp) swapToValue(a, b);
        Begin(arrValue);
    }

    public override void btnGames(int inB)
    {
        if (!Take(inB, StepLock, resetData, ReplayDelay)) return;
        MarkTouch(arrImage[inB].Rect.WorldPosition);
        ControlAudio._instance?.mSoundNumber();
    }
}
