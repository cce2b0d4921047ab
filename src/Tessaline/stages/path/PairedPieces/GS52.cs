using Tessaline.Platform;

namespace Tessaline;

/// <summary>Two pieces that answer one command each in its own way: the four direction buttons, the arrow keys
/// and a swipe on the board give the commands. Both pieces on their targets win; the test runs every second.
/// A bought hint starts both pieces on their hint cells. The board is a back-end state; the pieces mirror it.</summary>
public sealed class GS52 : PuzzleStage<PairedPiecesPuzzle, PairedPiecesState, int>, IAnimating
{
    /// <summary>How far a swipe on the board must go, in world units, before it counts.</summary>
    public const float SwipeLength = 0.5f;

    public List<GS52Move> arrItem = [];
    public Vec3 mPosTouchBegin;
    public bool isTouchBegin;
    public float timeUpdateWin;
    /// <summary>The stage's claim on the arrow keys, which give the four commands.</summary>
    public ArrowKeys mArrowKeys = null!;

    protected override bool RefusesOutsidePlay => false;

    protected override bool IsBusy => arrItem[0].isMove || arrItem[1].isMove;

    protected override bool HasHeadStart => true;

    protected override bool ReportsWinOnMove => false;

    /// <summary>Set while a command plays: the pieces glide to their new cells rather than stand on them at once.</summary>
    bool _commanded;

    protected override void OnCreate()
    {
        isWin = false;
        timeUpdateWin = 0.5f;
        bool hinted = ControlData.mData!.getLvHint(ControlGames.mLevel) > 0;
        if (hinted)
        {
            arrItem[0].runPosHints();
            arrItem[1].runPosHints();
        }
        var board = new PairedPiecesBoard([arrItem[0].arrDir, arrItem[1].arrDir], [arrItem[0].mMaPosWin, arrItem[1].mMaPosWin]);
        Vec2 Start(GS52Move piece) => hinted ? piece.mMaPosHints : piece.mMaPos;
        StartFrom(new PairedPiecesState(board, Start(arrItem[0]), Start(arrItem[1])));
    }

    protected override void Show(PairedPiecesState board)
    {
        Vec2[] cells = [board.First, board.Second];
        for (int i = 0; i < 2; i++)
        {
            if (_commanded) arrItem[i].setMove(cells[i]);
            else arrItem[i].runPlace(cells[i]);
        }
    }

    protected override void OnDestroy() => arrItem.Clear();

    /// <summary>The win is checked twice a second while the level is played.</summary>
    public float NextStepIn => ControlGames.inStatus == ControlGames.GAMES_PLAY && !isWin ? timeUpdateWin : Stillness.Never;

    protected override void OnUpdate()
    {
        int key = PairedPiecesRules.CommandOf(ArrowSwipe.Pressed(mArrowKeys));
        if (key >= 0) setDir(key);
        if (ControlGames.inStatus != ControlGames.GAMES_PLAY || isWin) return;
        timeUpdateWin -= Game.Time.DeltaTime;
        if (timeUpdateWin > 0) return;
        timeUpdateWin = 1;
        ReportWin(arrItem.TrueForAll(piece => piece.isWin()));
    }

    /// <summary>A command from a button, a key or a swipe; refused, after its sound, while a piece glides.</summary>
    public void setDir(int inDir)
    {
        if (isWin) return;
        ControlAudio._instance?.mSoundButton();
        if (!TakesInput) return;
        _commanded = true;
        Play(inDir);
        _commanded = false;
    }

    /// <summary>The guided stage's command: moves pieces 0 and 1 by command <paramref name="inDir"/>, unless either still glides or both would
    /// end on one cell.</summary>
    internal static void MoveBoth(List<GS52Move> pieces, int inDir)
    {
        var first = pieces[0].getMoveNext(inDir);
        var second = pieces[1].getMoveNext(inDir);
        if (first == PairedPiecesRules.NoCell || second == PairedPiecesRules.NoCell || !PairedPiecesRules.MayMove(first, second)) return;
        pieces[0].setMove(first);
        pieces[1].setMove(second);
    }

    /// <summary>The pointer went down on the board at world point <paramref name="mPos"/>: a swipe may begin.</summary>
    public void touchBegin(Vec3 mPos)
    {
        mPosTouchBegin = mPos;
        isTouchBegin = true;
    }

    /// <summary>The pointer, still down, is at <paramref name="mPos"/>: once it has gone far enough one way, that
    /// is the command, and the swipe is spent.</summary>
    public void touchMove(Vec3 mPos)
    {
        if (!isTouchBegin) return;
        int command = PairedPiecesRules.CommandOf(Swipe.Read((mPos - mPosTouchBegin).XY, SwipeLength));
        if (command < 0) return;
        isTouchBegin = false;
        setDir(command);
    }
}
