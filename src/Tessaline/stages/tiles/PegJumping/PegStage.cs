using Tessaline.Platform;

namespace Tessaline;

/// <summary>Peg solitaire: tap a peg to see where it can jump, then one of those holes to jump. The stage is
/// won when one peg is left; when no jump is left and two or more pegs remain, the board starts again from its
/// reset position.</summary>
public abstract class PegStage : Stage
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

    PegRules Rules => new(numW, numH, arrDir);

    protected override void OnCreate()
    {
        isWin = false;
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
        var touch = Rules.Touch(arrValue, inB, ref inBO);
        if (touch == PegTouch.Nothing) return;
        if (touch == PegTouch.Jumped) mLoadWin();
        mLoadImg();
    }

    public void mLoadImg() => PegView.Show(arrImg, arrS, arrValue);

    public void clearStage1() => PegRules.ClearSpots(arrValue);

    public bool isCanEat(int inB) => Rules.CanJump(arrValue, inB);

    public void mLoadWin()
    {
        if (ReportWin(PegRules.PegCount(arrValue) < 2)) return;
        if (Rules.AnyJump(arrValue)) return;
        reloadGames();
        WrongShake.PlayAll(arrImg);
    }

    public void reloadGames()
    {
        Game.Log.Debug("peg board: no jump left, back to the start");
        PegRules.Reset(arrValue, ResetHoles);
    }

    public bool isInMatrix(Vec2 mP) => Rules.Contains(mP);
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
