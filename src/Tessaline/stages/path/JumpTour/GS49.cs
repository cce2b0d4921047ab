using Tessaline.Platform;

namespace Tessaline;

/// <summary>A tour of the board: the token starts in corner cell 0 (or where <see cref="mStart"/> says) and jumps by
/// <see cref="arrNeibor"/>, never onto a visited cell, until it is stuck. Stuck with every cell visited wins; stuck earlier clears the board a
/// second later. The board is a back-end state; the fields mirror it.</summary>
public sealed class GS49 : PuzzleStage<JumpTourPuzzle, JumpTourState, int>, IAnimating
{
    static readonly int[] HintOpening = [0, 7, 4, 13];

    public List<Sprite> arrSpri = [];
    public int numW;
    public int numH;
    public List<Vec2> arrNeibor = [];
    public List<Image> arrImg = [];
    public int[,] arrMa = new int[0, 0];
    public float timeResetGames;
    /// <summary>A generated board to tour instead of the level's: its squares taken before the first jump are no
    /// squares of it, and a dead end clears back to it.</summary>
    public JumpTourState? mStart;

    JumpTourBoard _board = null!;

    protected override bool RefusesOutsidePlay => false;

    protected override bool HasHeadStart => true;

    protected override void OnCreate()
    {
        isWin = false;
        timeResetGames = 0;
        _board = mStart?.Board ?? new JumpTourBoard(numW, numH, [.. arrNeibor]);
        resetData();
        if (LevelHintBought)
        {
            foreach (int cell in HintOpening) btnGames(cell);
            // The opening is where the level starts: undo goes no further back.
            StartFrom(Board);
        }
    }

    /// <summary>A board with a jump left also calls off a pending clear: an undo out of a dead end keeps the tour.</summary>
    protected override void Show(JumpTourState board)
    {
        arrMa = board.CopyCells();
        if (HasJump(board)) timeResetGames = 0;
        reloadImgGames();
    }

    protected override void OnDestroy()
    {
        arrSpri.Clear();
        arrNeibor.Clear();
        arrImg.Clear();
    }

    /// <summary>A dead end clears a moment after it shows.</summary>
    public float NextStepIn => timeResetGames > 0 ? timeResetGames : Stillness.Never;

    /// <summary>Counts down to the reset after a dead end; a countdown that lands exactly on 0 resets too.</summary>
    protected override void OnUpdate()
    {
        if (timeResetGames <= 0) return;
        timeResetGames -= Game.Time.DeltaTime;
        if (timeResetGames > 0) return;
        resetData();
    }

    /// <summary>A jump onto cell <paramref name="inB"/> through the rules; stuck with cells left, a dead end.</summary>
    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundNumber();
        if (Board.StateOf(inB) != JumpTourRules.Reachable)
        {
            // Not a jump from here (or, before the first jump, not the start square): the square says no.
            WrongShake.Play(arrImg[inB].GameObject);
            return;
        }
        loadNextPoint();
        Play(inB);
        checkNewPoint(convertTagToPoint(inB));
    }

    /// <summary>The token's cell and the old reachable cells retire, on the fields; the jump through the rules then
    /// lays out the whole new board.</summary>
    public void loadNextPoint() => JumpTourRules.Retire(arrMa);

    /// <summary>The cells reachable from <paramref name="mP"/> are the board's: the rules marked them with the jump.
    /// None reachable with cells left is a dead end.</summary>
    public void checkNewPoint(Vec2 mP)
    {
        if (!isWin && !HasJump(Board)) DeadEnd();
    }

    /// <summary>Clears the board; nothing is left to undo.</summary>
    public void resetData() => StartFrom(mStart ?? JumpTourState.Start(_board));

    public void reloadImgGames() => JumpTourLook.Redraw(arrImg, arrSpri, arrMa, numW);

    static bool HasJump(JumpTourState board)
    {
        for (int b = 0; b < board.Board.Cells; b++)
            if (board.StateOf(b) == JumpTourRules.Reachable) return true;
        return false;
    }

    /// <summary>Stuck with squares left: the board shakes at once and shows the dead position for a second
    /// before it clears.</summary>
    void DeadEnd()
    {
        timeResetGames = 1;
        WrongShake.PlayAll(arrImg);
    }

    public Vec2 convertTagToPoint(int mTag) => new Grid(numW, numH).Cell(mTag);

    public int convertPointToTag(Vec2 mp) => new Grid(numW, numH).Tag(mp);

    public bool isInMatrix(Vec2 mP) => JumpTourRules.IsInside(arrMa, mP);
}
