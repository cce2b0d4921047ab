using Tessaline.Platform;

namespace Tessaline;

/// <summary>A sum grid: every inner cell shows a number from 2 to 4 and starts on; a touch switches it off or
/// on again. The board is won when the on-cells of every inner row and column add up to the sums beside them.
/// The sums come from switching off one fixed cell in each row and column, but any pattern that meets them
/// wins. A bought hint switches a few of those cells off for the player at creation. The board is a back-end
/// state; the lists mirror it.</summary>
public abstract class SumGridStage : PuzzleStage<SumPuzzle, SumState, int>
{
    public int numW;
    public int numH;
    public List<Sprite> arrS = [];
    public List<GameObject> arrI = [];
    public List<int> arrValue = [];
    public List<bool> arrS_Value = [];
    public List<bool> arrS_Answer = [];

    SumGridView _view = null!;

    protected override bool RefusesOutsidePlay => false;

    /// <summary>The cells that are off in the answer.</summary>
    protected abstract IReadOnlyList<int> OffCells { get; }

    /// <summary>The cells a bought hint touches, in order.</summary>
    protected abstract IReadOnlyList<int> HintPresses { get; }

    protected override bool HasHeadStart => true;

    /// <summary>The board the stage starts from: a fresh deal whose one answer has <see cref="OffCells"/> off.</summary>
    protected virtual SumState Deal() => SumPuzzle.Dealt(numW, OffCells, Game.Random);

    /// <summary>The bought hint's touches click as the player's would, but belong to the start: they are not moves
    /// to take back.</summary>
    protected override void OnCreate()
    {
        isWin = false;
        _view = new SumGridView(numW, arrS, arrI, arrValue, arrS_Value, arrS_Answer);
        var start = Deal();
        if (LevelHintBought)
            foreach (int tag in HintPresses)
            {
                ControlAudio._instance?.mSoundButton();
                start = SumPuzzle.Apply(start, tag) ?? start;
            }
        StartFrom(start);
    }

    protected override void Show(SumState board) => _view.Show(board, OffCells);

    protected override void OnDestroy()
    {
        arrS.Clear();
        arrI.Clear();
        arrValue.Clear();
        arrS_Value.Clear();
        arrS_Answer.Clear();
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        Game.Log.Debug($"sum grid: touch on cell {inB}");
        if (!isInMatrix(inB)) return;
        ControlAudio._instance?.mSoundButton();
        Play(inB);
    }

    public void mLoadMatrix() => _view.ShowCells();

    public void mLoadWin() => ReportWin(_view.ShowSums());

    public bool isInMatrix(int inB) => SumGridRules.IsInner(inB, numW);
}

/// <summary>The 6 × 6 sum grid; a bought hint switches off cells 7 and 15.</summary>
public sealed class GS32 : SumGridStage
{
    public static readonly int[] OffCellTags = [7, 15, 20, 28];

    protected override IReadOnlyList<int> OffCells => OffCellTags;

    protected override IReadOnlyList<int> HintPresses => [7, 15];
}

/// <summary>The 8 × 8 sum grid; a bought hint switches off cells 10, 17 and 30.</summary>
public sealed class GS43 : SumGridStage
{
    public static readonly int[] OffCellTags = [17, 10, 51, 36, 45, 30];

    protected override IReadOnlyList<int> OffCells => OffCellTags;

    protected override IReadOnlyList<int> HintPresses => [10, 17, 30];
}
