namespace Tessaline;

/// <summary>Stage 23: swap numbers until three equations hold. An exchange that leaves them unsolved
/// clicks; selecting and letting go are silent.</summary>
public sealed class GS23 : NumberSwapStage
{
    protected override SwapGoal Goal => SwapGoal.Equations;

    public override void checkWin()
    {
        if (!ReportWin(SwapRules.EquationsHold(arrValue))) ControlAudio._instance?.mSoundButton();
    }
}
