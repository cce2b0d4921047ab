using Tessaline.Platform;

namespace Tessaline;

/// <summary>A row of turning pieces whose neighbours share a quarter: touching a piece turns it a quarter, and
/// the stage is won when every quarter with an answer shows it. While a piece turns, touches are refused; the
/// win test runs each time a turn ends.</summary>
public abstract class TurningChainStage : Stage
{
    public List<GS28Move> arrMove = [];
    /// <summary>The piece now turning, −1 when none.</summary>
    public int inBC = -1;

    protected override bool IsBusy => inBC >= 0;

    /// <summary>The stage watches its won flag and its turning piece alone.</summary>
    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        inBC = -1;
    }

    protected override void OnDestroy() => arrMove.Clear();

    protected override void OnUpdate()
    {
        if (PieceChain.Stopped(arrMove, ref inBC)) TurnEnded();
    }

    /// <summary>What follows a turn's end: the win test.</summary>
    protected virtual void TurnEnded() => checkWin();

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        Turn(inB);
    }

    protected void Turn(int inB)
    {
        inBC = inB;
        PieceChain.Turn(arrMove, inB);
    }

    public void checkWin()
    {
        bool solved = true;
        for (int k = 0; k < arrMove.Count; k++)
        {
            if (arrMove[k].isWin()) continue;
            solved = false;
            Game.Log.Debug($"{GameObject.Name}: piece {k} does not match yet");
        }
        ReportWin(solved);
    }
}
