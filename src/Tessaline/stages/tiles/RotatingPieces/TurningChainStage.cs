using Tessaline.Platform;

namespace Tessaline;

/// <summary>A row of turning pieces whose neighbours share a quarter: touching a piece turns it a quarter, and
/// the stage is won when every quarter with an answer shows it. While a piece turns, touches are refused; the
/// win test runs each time a turn ends. The row is a back-end state: a turn is played through the rules when
/// its animation ends, and the pieces' colours mirror the state.</summary>
public abstract class TurningChainStage : PuzzleStage<RotatingPuzzle, RotatingState, int>, IAnimating
{
    public List<GS28Move> arrMove = [];
    /// <summary>The piece now turning, −1 when none.</summary>
    public int inBC = -1;

    protected override bool IsBusy => inBC >= 0;

    /// <summary>While a piece turns the stage waits, frame by frame, to play the turn when it ends.</summary>
    public float NextStepIn => IsBusy ? 0 : Stillness.Never;

    /// <summary>The stage watches its won flag and its turning piece alone.</summary>
    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        inBC = -1;
        int spots = RotatingRules.SpotCount(arrMove.Count);
        int[] colours = new int[spots], answer = new int[spots];
        for (int piece = 0; piece < arrMove.Count; piece++)
            for (int quarter = 0; quarter < RotatingRules.Quarters; quarter++)
            {
                colours[RotatingRules.Spot(piece, quarter)] = arrMove[piece].arrValue[quarter];
                answer[RotatingRules.Spot(piece, quarter)] = arrMove[piece].arrAnswer[quarter];
            }
        StartFrom(new RotatingState(arrMove.Count, colours, answer));
    }

    protected override void OnDestroy() => arrMove.Clear();

    /// <summary>A turn counts (for undo, for a kept board) from the touch, but is seen and tested when it ends.</summary>
    protected override bool ReportsWinOnMove => false;

    /// <summary>The turn that has just ended is shown as the board has it, and tested; nothing is made here, so the
    /// frame a disc comes to rest in allocates nothing.</summary>
    protected override void OnUpdate()
    {
        if (!PieceChain.Stopped(arrMove, ref inBC)) return;
        Show(Board);
        ReportWin(RotatingPuzzle.IsSolved(Board));
    }

    /// <summary>Every piece at rest, each quarter showing the state's colour; nothing while a piece turns, whose
    /// end shows the board.</summary>
    protected override void Show(RotatingState board)
    {
        if (inBC >= 0) return;
        for (int piece = 0; piece < arrMove.Count; piece++) arrMove[piece].Settle(board.Colours, piece);
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        Turn(inB);
    }

    protected void Turn(int inB)
    {
        inBC = inB;
        PieceChain.Turn(arrMove, inB);
        Play(inB);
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
