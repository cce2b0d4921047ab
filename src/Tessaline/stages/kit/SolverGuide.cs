using Tessaline.Platform;

namespace Tessaline;

/// <summary>A guided stage that starts from the player's own board, when the play scene kept one for this
/// level, and points at the solver's moves from there to the solution; without one it plays the template's
/// start and script. The solve runs off the frame while the opening lock runs down, and the pointer shows
/// when the lock is over: a solve takes milliseconds, so no frame waits for it on the desktop, and a headless
/// run, whose frames come faster than real time, still shows the moves at the same frame every time.</summary>
public abstract class SolverGuide<TPuzzle, TState, TMove> : GuidedStage
    where TPuzzle : IPuzzle<TState, TMove>
    where TState : class
{
    TState _start = null!;
    Task<Solution<TMove>>? _solving;
    IReadOnlyList<TMove> _moves = [];

    /// <summary>The guided board now.</summary>
    public TState Board { get; private set; } = null!;

    /// <summary>Whether the guide plays from the board the player left.</summary>
    public bool FromPlayersBoard { get; private set; }

    /// <summary>The moves the pointer shows, in order.</summary>
    public IReadOnlyList<TMove> Moves => _moves;

    /// <summary>Mirrors <paramref name="board"/> into the component's fields and draws it.</summary>
    protected abstract void Show(TState board);

    /// <summary>Where the pointer shows <paramref name="move"/>: the piece or cell to touch. Named apart from the
    /// step's target, which it serves, so that moves that are numbers do not clash with it.</summary>
    protected abstract Vec3 TargetOfMove(TMove move);

    protected override int StepCount => _moves.Count;

    protected override Vec3 TargetOf(int step) => TargetOfMove(_moves[step]);

    /// <summary>From the player's board if one is kept, solved off the frame; else from
    /// <paramref name="start"/> with <paramref name="script"/>. Input stays locked for
    /// <paramref name="lockSeconds"/> at least.</summary>
    protected void Begin(TState start, IReadOnlyList<TMove> script, float lockSeconds)
    {
        var kept = KeptBoards.Of(ControlGames.mLevel)?.Board as TState;
        FromPlayersBoard = kept != null;
        _start = kept ?? start;
        Board = _start;
        Show(Board);
        mTimeUpdate = lockSeconds;
        if (kept == null)
        {
            StartMoves(script, lockSeconds);
            return;
        }
        mIndex = -1;
        var board = kept;
        _solving = Task.Run(() => TPuzzle.Solve(board, SolveBudget.Default));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_solving == null || mTimeUpdate > 0) return;
        var solution = _solving.Result;
        _solving = null;
        if (!solution.Found) Game.Log.Warn($"{GameObject.Name}: no solution from the player's board ({solution.Result})");
        StartMoves(solution.Moves, 0);
    }

    void StartMoves(IReadOnlyList<TMove> moves, float lockSeconds)
    {
        _moves = moves;
        OnMoves(moves);
        if (moves.Count > 0) StartScript(lockSeconds);
    }

    /// <summary>The moves are known: a component that mirrors its script in a field fills it here.</summary>
    protected virtual void OnMoves(IReadOnlyList<TMove> moves) { }

    /// <summary>Takes <paramref name="move"/> if it is the step the pointer shows: the board moves on and the
    /// pointer goes to the next step. False when it is not the step awaited.</summary>
    protected bool Take(TMove move, float lockSeconds)
    {
        if (!AwaitsStep || !EqualityComparer<TMove>.Default.Equals(_moves[mIndex], move)) return false;
        var next = TPuzzle.Apply(Board, move);
        if (next is null) return false;
        Board = next;
        Show(next);
        CompleteStep(lockSeconds);
        return true;
    }

    /// <summary>As <see cref="Take(TMove, float)"/>, and plays the script again through <paramref name="replay"/>
    /// <paramref name="replayDelay"/> seconds after its last step.</summary>
    protected bool Take(TMove move, float lockSeconds, Action replay, float replayDelay)
    {
        if (!Take(move, lockSeconds)) return false;
        if (mIndex == StepCount) Game.Scheduler.Invoke(this, replay.Method.Name, replayDelay, replay);
        return true;
    }
}
