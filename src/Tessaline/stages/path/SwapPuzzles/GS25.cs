namespace Tessaline;

/// <summary>Stage 25: swap numbers until the board is a magic square of 15. Every press it takes clicks.</summary>
public sealed class GS25 : NumberSwapStage
{
    protected override SwapGoal Goal => SwapGoal.MagicSquare;

    protected override void OnPressTaken() => ControlAudio._instance?.mSoundButton();

    public override void checkWin() => ReportWin(SwapRules.IsMagic(arrValue));
}
