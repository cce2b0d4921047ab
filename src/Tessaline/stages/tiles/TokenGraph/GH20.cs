namespace Tessaline;

/// <summary>The guided stage 20. Its set-up moves the empty token on from node 8 through 2 and 1 to 3, applied
/// to whatever the board shows, so it repeats its position because the script solves the board.</summary>
public sealed class GH20 : GuidedTokenGraph
{
    /// <summary>The exchanges of the set-up, each moving the empty token on by one node.</summary>
    public static readonly (int A, int B)[] SetUp = [(8, 2), (2, 1), (1, 3)];

    protected override void OnCreate()
    {
        base.OnCreate();
        inItemNull = GS20.Empty;
        reloadGames();
    }

    public void reloadGames()
    {
        foreach (var (a, b) in SetUp) swapToValue(a, b);
        Begin(arrValue);
    }

    public override void btnGames(int inB)
    {
        if (!Take(inB, StepLock, reloadGames, ReplayDelay)) return;
        // Input stays locked through the pause before the set-up, whose own lock then takes over.
        if (mIndex == StepCount) mTimeUpdate = 2.8f;
        ControlAudio._instance?.mSoundButton();
        MarkTouch(arrImage[inB].Rect.WorldPosition);
    }
}
