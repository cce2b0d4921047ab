namespace Tessaline;

/// <summary>What the play scene asks of a stage whose board is a back-end state: to take a move back, and to
/// hand its board over while the player visits the shop or the hint scene and lay it out again on return.</summary>
public interface IBoardStage
{
    /// <summary>Whether a move here may be taken back at all: not where a move shows something new.</summary>
    bool Undoable { get; }
    /// <summary>Whether there is a move to take back now (none on a won board, none while a piece moves).</summary>
    bool CanUndo { get; }
    void Undo();
    KeptBoard KeepBoard();
    void RestoreBoard(KeptBoard kept);
}

/// <summary>A board handed over: the state, the states before each move (for undo), and whether the stage
/// starts partly solved once its hint is bought.</summary>
public sealed record KeptBoard(object Board, IReadOnlyList<object> Before, bool HeadStart);

/// <summary>A stage whose board is a state of its family's back end. Every move goes through the rules; the
/// states before each move are kept, so Undo takes them back as far as the start; the board can be kept
/// across a visit to the shop or the hint scene. The component's own fields mirror the state: <see cref="Show"/>
/// writes them and draws.</summary>
public abstract class PuzzleStage<TPuzzle, TState, TMove> : Stage, IBoardStage
    where TPuzzle : IPuzzle<TState, TMove>
    where TState : class
{
    readonly List<TState> _before = [];

    /// <summary>The board now.</summary>
    public TState Board { get; private set; } = null!;

    /// <summary>Mirrors <paramref name="board"/> into the component's fields and draws it.</summary>
    protected abstract void Show(TState board);

    public virtual bool Undoable => true;

    /// <summary>Whether a bought hint starts this stage partly solved: then the visit on which the hint is bought
    /// starts from that head start rather than from the board the player left.</summary>
    protected virtual bool HasHeadStart => false;

    /// <summary>Whether a move that solves the board reports the win at once; a stage that looks for the win on a beat
    /// of its own, once its pieces have arrived, says no.</summary>
    protected virtual bool ReportsWinOnMove => true;

    public bool CanUndo => Undoable && _before.Count > 0 && TakesInput;

    /// <summary>The board the stage starts from (the template's, a shuffle, a head start); nothing to undo yet.</summary>
    protected void StartFrom(TState board)
    {
        _before.Clear();
        Board = board;
        Show(board);
    }

    /// <summary>Plays <paramref name="move"/> through the rules and reports a win; false, with nothing changed,
    /// when the rules refuse it. A move that <paramref name="continuesLast"/> joins the one before it (the cells of
    /// one stroke): one undo takes them back together.</summary>
    protected bool Play(TMove move, bool continuesLast = false)
    {
        var next = TPuzzle.Apply(Board, move);
        if (next is null) return false;
        if (!continuesLast || _before.Count == 0) _before.Add(Board);
        Board = next;
        Show(next);
        if (ReportsWinOnMove) ReportWin(TPuzzle.IsSolved(next));
        return true;
    }

    /// <summary>Plays <paramref name="moves"/> as one step to undo (a drop and the swap it brings); false when the
    /// rules took none of them.</summary>
    protected bool PlayTogether(IReadOnlyList<TMove> moves)
    {
        bool played = false;
        for (int i = 0; i < moves.Count; i++) played |= Play(moves[i], continuesLast: played);
        return played;
    }

    public void Undo()
    {
        if (!CanUndo) return;
        Board = _before[^1];
        _before.RemoveAt(_before.Count - 1);
        Show(Board);
    }

    public KeptBoard KeepBoard() => new(Board, [.. _before], HasHeadStart);

    public void RestoreBoard(KeptBoard kept)
    {
        if (kept.Board is not TState board) return;
        _before.Clear();
        for (int i = 0; i < kept.Before.Count; i++)
            if (kept.Before[i] is TState before) _before.Add(before);
        Board = board;
        Show(board);
    }
}
