using Tessaline.Platform;

namespace Tessaline;

/// <summary>A board of arrows to walk in one path through every cell: any cell begins the path, each later
/// touch goes to an unvisited cell on the current cell's arrow, at most <see cref="Reach"/> cells away. A path
/// that cannot go on clears the board one second later; a finished one stays as it is. The board is a back-end
/// state; the fields mirror it.</summary>
public abstract class DirectionPathStage : PuzzleStage<DirectionPathPuzzle, DirectionPathState, int>
{
    public Sprite mImgOn = null!;
    public Sprite mImgOff = null!;
    public List<Image> arrImg = [];
    public List<Image> arrImgTop = [];
    public List<int> arrDirItem = [];
    public List<Vec2> arrDir = [];
    public int numW;
    public int numH;
    public int[,] arrValue = new int[0, 0];
    public int inBOld;
    public int inNum;

    DirectionPathBoard _board = null!;
    /// <summary>The arrows' opacity on cells the path has not reached: dimmed at first, as a dead end leaves them later.</summary>
    float _unvisited;

    protected override bool RefusesOutsidePlay => false;

    protected override bool HasHeadStart => true;

    /// <summary>How far along its arrow a cell reaches.</summary>
    protected abstract int Reach { get; }

    /// <summary>The arrows' opacity after a dead end has cleared the board.</summary>
    protected abstract float ResetAlpha { get; }

    /// <summary>The cells a bought hint visits at the start.</summary>
    protected abstract int[] HintPrefix { get; }

    protected override void OnCreate()
    {
        isWin = false;
        _board = DirectionPathBoard.Of(numW, numH, arrDir, arrDirItem, Reach);
        _unvisited = DirectionPathLook.Dimmed;
        StartFrom(DirectionPathState.Start(_board));
        if (!LevelHintBought) return;
        foreach (int cell in HintPrefix) buttonWin(cell);
        // The prefix is where the level starts: undo goes no further back.
        StartFrom(Board);
    }

    /// <summary>A board with a cell open also calls off a pending clear: an undo out of a dead end keeps the path.</summary>
    protected override void Show(DirectionPathState board)
    {
        arrValue = board.CopyCells();
        inNum = board.Count;
        inBOld = board.Current;
        if (HasOpen(board)) Game.Scheduler.Cancel(this, nameof(reload));
        DirectionPathLook.Redraw(arrImg, arrImgTop, mImgOn, mImgOff, board, _unvisited);
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrImgTop.Clear();
        arrDirItem.Clear();
        arrDir.Clear();
    }

    public void buttonWin(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        if (!Play(inB))
        {
            // Off the arrow's line, or already walked: the square says no, and nothing changes.
            WrongShake.Play(arrImg[inB].GameObject);
            return;
        }
        mLoadNext(inB, inB % numW, inB / numW);
    }

    /// <summary>The cells open from cell <paramref name="mTag"/> (column <paramref name="i"/>, row <paramref name="j"/>)
    /// are the board's: the rules opened them with the touch. None open on an unfinished path is a dead end, which
    /// shows at once and clears the board a second later.</summary>
    public void mLoadNext(int mTag, int i, int j)
    {
        if (isWin || HasOpen(Board)) return;
        WrongShake.PlayAll(arrImg);
        Game.Scheduler.Invoke(this, nameof(reload), 1, reload);
    }

    /// <summary>Clears the board; nothing is left to undo.</summary>
    public void reload()
    {
        _unvisited = ResetAlpha;
        StartFrom(DirectionPathState.Start(_board));
    }

    static bool HasOpen(DirectionPathState board)
    {
        for (int b = 0; b < board.Board.Cells; b++)
            if (board.StateOf(b) == DirectionPathRules.Open) return true;
        return false;
    }

    public bool isInMatrix(Vec2 mP) => DirectionPathRules.IsInside(numW, numH, mP);
}
