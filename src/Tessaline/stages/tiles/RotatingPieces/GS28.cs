namespace Tessaline;

/// <summary>Stage 28: two turning pieces. A bought hint turns piece 0 at 1 s and piece 1 at 2.5 s for the
/// player, refusing touches meanwhile, and hands the board over at 4 s, when the win test runs.</summary>
public sealed class GS28 : TurningChainStage
{
    public const float HintStart = 1, HintStep = 1.5f;

    public int mInHints;

    protected override void OnCreate()
    {
        base.OnCreate();
        mInHints = 0;
        // A board the player left for the shop comes back as it was, without the hint's turns on top.
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) <= 0 || KeptBoards.Of(ControlGames.mLevel) != null) return;
        isWin = true;
        Game.Scheduler.Invoke(this, nameof(runHint), HintStart, runHint);
    }

    protected override bool HasHeadStart => true;

    public void runRotated(int inB) => Turn(inB);

    public void runHint()
    {
        if (mInHints <= 1)
        {
            runRotated(mInHints);
            mInHints++;
            Game.Scheduler.Invoke(this, nameof(runHint), HintStep, runHint);
            return;
        }
        // The hint's turns are the player's start, not moves to take back.
        isWin = false;
        StartFrom(Board);
        checkWin();
    }
}
