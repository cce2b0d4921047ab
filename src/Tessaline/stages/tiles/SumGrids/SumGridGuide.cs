using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided sum grid: only the next cell of the script is taken, with the pointer over it, input
/// locked for 1 s at the start and 0.5 s after each step. Its sums are coloured but no win is reported; after
/// the last step a new board is dealt and the script starts again, for as long as the hint scene is open. When
/// the player left a board for the hint scene, it starts from that board and the solver's touches instead.</summary>
public abstract class SumGridGuide : SolverGuide<SumPuzzle, SumState, int>
{
    public int numW;
    public int numH;
    public List<Sprite> arrS = [];
    public List<GameObject> arrI = [];
    public List<int> arrValue = [];
    public List<bool> arrS_Value = [];
    public List<bool> arrS_Answer = [];
    public List<int> arrIDB = [];

    SumGridView _view = null!;

    protected abstract IReadOnlyList<int> OffCells { get; }

    /// <summary>Seconds from the last step to the new board.</summary>
    protected abstract float ResetDelay { get; }

    protected override void OnCreate()
    {
        _view = new SumGridView(numW, arrS, arrI, arrValue, arrS_Value, arrS_Answer);
        mTimeUpdate = 1;
        runReset();
    }

    protected override void OnDestroy()
    {
        arrS.Clear();
        arrI.Clear();
        arrValue.Clear();
        arrS_Value.Clear();
        arrS_Answer.Clear();
        arrIDB.Clear();
    }

    /// <summary>A new board and the script from its first step; the lock that runs at creation goes on, and a
    /// replay comes after it has run out.</summary>
    public void runReset() => Begin(SumPuzzle.Dealt(numW, OffCells, Game.Random), OffCells, Math.Max(mTimeUpdate, 0));

    protected override void Show(SumState board) => _view.Show(board, OffCells);

    protected override Vec3 TargetOfMove(int tag) => _view.WorldPositionOf(tag);

    protected override void OnMoves(IReadOnlyList<int> moves) => arrIDB = [.. moves];

    public void btnGames(int inB)
    {
        if (!Take(inB, 0.5f, runReset, ResetDelay)) return;
        MarkTouch(_view.WorldPositionOf(inB));
        ControlAudio._instance?.mSoundButton();
    }

    public void mLoadMatrix() => _view.ShowCells();

    /// <summary>Colours the sums; the demonstration never reports a win.</summary>
    public void mLoadWin() => _view.ShowSums();

    public bool isInMatrix(int inB) => SumGridRules.IsInner(inB, numW);
}

public sealed class GH32 : SumGridGuide
{
    protected override IReadOnlyList<int> OffCells => GS32.OffCellTags;

    protected override float ResetDelay => 1f;
}

public sealed class GH43 : SumGridGuide
{
    protected override IReadOnlyList<int> OffCells => GS43.OffCellTags;

    protected override float ResetDelay => 1.5f;
}
