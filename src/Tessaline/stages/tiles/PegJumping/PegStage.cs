using Tessaline.Platform;

namespace Tessaline;

/// <summary>Peg solitaire: tap a peg to see where it can jump, then one of those holes to jump. The stage is
/// won when one peg is left; when no jump is left and two or more pegs remain, the board starts again from its
/// reset position. The pegs are a back-end state; <see cref="arrValue"/> mirrors it, with the landing spots
/// of the selected peg, which are no part of it, marked on top.</summary>
public abstract class PegStage : PuzzleStage<PegPuzzle, PegState, PegJump>
{
    public int numW;
    public int numH;
    public List<Sprite> arrS = [];
    public List<Image> arrImg = [];
    public List<int> arrValue = [];
    public List<Vec2> arrDir = [];
    public int inBO = -1;

    protected override bool RefusesOutsidePlay => false;

    /// <summary>The empty holes of the reset position.</summary>
    protected abstract IReadOnlyList<int> ResetHoles { get; }

    PegRules _rules;

    protected override void OnCreate()
    {
        isWin = false;
        // The rules keep their own copy of the directions: a kept board outlives this component's lists.
        _rules = new PegRules(numW, numH, [.. arrDir]);
        StartFrom(new PegState(_rules, arrValue));
    }

    /// <summary>Shows the pegs with no spots offered.</summary>
    protected override void Show(PegState board)
    {
        for (int tag = 0; tag < arrValue.Count; tag++) arrValue[tag] = board.Values[tag];
        mLoadImg();
    }

    protected override void OnDestroy()
    {
        arrS.Clear();
        arrImg.Clear();
        arrValue.Clear();
        arrDir.Clear();
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        Game.Log.Debug($"peg board: touch on cell {inB}");
        ControlAudio._instance?.mSoundNumber();
        if (arrValue[inB] == PegRules.Spot)
        {
            Play(new PegJump(inBO, inB));
            mLoadWin();
            return;
        }
        if (_rules.Touch(arrValue, inB, ref inBO) == PegTouch.Selected) mLoadImg();
    }

    public void mLoadImg() => PegView.Show(arrImg, arrS, arrValue);

    public void clearStage1() => PegRules.ClearSpots(arrValue);

    public bool isCanEat(int inB) => _rules.CanJump(arrValue, inB);

    public void mLoadWin()
    {
        if (ReportWin(PegRules.PegCount(arrValue) < 2)) return;
        if (_rules.AnyJump(arrValue)) return;
        reloadGames();
        WrongShake.PlayAll(arrImg);
    }

    /// <summary>Back to the reset position, a fresh start with nothing to take back.</summary>
    public void reloadGames()
    {
        Game.Log.Debug("peg board: no jump left, back to the start");
        var values = new List<int>(new int[arrValue.Count]);
        PegRules.Reset(values, ResetHoles);
        StartFrom(new PegState(_rules, values));
    }

    public bool isInMatrix(Vec2 mP) => _rules.Contains(mP);
}

/// <summary>The 4 × 4 board with two holes in the middle of its third column.</summary>
public sealed class GS45 : PegStage
{
    public static readonly int[] Holes = [6, 10];

    protected override IReadOnlyList<int> ResetHoles => Holes;
}

/// <summary>The 6 × 6 board with one hole.</summary>
public sealed class GS47 : PegStage
{
    public static readonly int[] Holes = [15];

    protected override IReadOnlyList<int> ResetHoles => Holes;
}
