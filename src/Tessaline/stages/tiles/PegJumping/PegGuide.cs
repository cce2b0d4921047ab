using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided peg board: six scripted touches (three jumps), each shown by the pointer, input locked
/// for 1 s at the start and 0.5 s after each step. The board never reports a win; it starts again from its
/// reset position only when no jump is left.</summary>
public abstract class PegGuide : GuidedStage
{
    /// <summary>The script's length; entries of <see cref="arrIDB"/> after these are never used.</summary>
    public const int Steps = 6;

    public int numW;
    public int numH;
    public List<Sprite> arrS = [];
    public List<Image> arrImg = [];
    public List<int> arrValue = [];
    public List<Vec2> arrDir = [];
    public List<int> arrIDB = [];
    public int inBO = -1;

    protected abstract IReadOnlyList<int> ResetHoles { get; }

    PegRules Rules => new(numW, numH, arrDir);

    protected override int StepCount => Steps;

    protected override Vec3 TargetOf(int step) => arrImg[arrIDB[step]].Rect.WorldPosition;

    protected override void OnCreate()
    {
        isWin = false;
        mLoadImg();
        StartScript(1);
    }

    protected override void OnDestroy()
    {
        arrS.Clear();
        arrImg.Clear();
        arrValue.Clear();
        arrDir.Clear();
        arrIDB.Clear();
    }

    public void btnGames(int inB)
    {
        if (!Expects(arrIDB, inB)) return;
        if (Replays) CompleteStep(0.5f, reloadGames, 1.5f);
        else CompleteStep(0.5f);
        MarkTouch(arrImg[inB].Rect.WorldPosition);
        ControlAudio._instance?.mSoundNumber();
        var touch = Rules.Touch(arrValue, inB, ref inBO);
        if (touch == PegTouch.Nothing) return;
        if (touch == PegTouch.Jumped) mLoadWin();
        mLoadImg();
    }

    /// <summary>Whether the board goes back to its reset position 1.5 s after the last step and the script
    /// starts again; otherwise the demonstration ends where the script left it.</summary>
    protected abstract bool Replays { get; }

    public void mLoadImg() => PegView.Show(arrImg, arrS, arrValue);

    public void clearStage1() => PegRules.ClearSpots(arrValue);

    public bool isCanEat(int inB) => Rules.CanJump(arrValue, inB);

    /// <summary>Only a dead end counts here: the demonstration never wins.</summary>
    public void mLoadWin()
    {
        if (PegRules.PegCount(arrValue) >= 2 && !Rules.AnyJump(arrValue)) reloadGames();
    }

    public virtual void reloadGames() => PegRules.Reset(arrValue, ResetHoles);

    public bool isInMatrix(Vec2 mP) => Rules.Contains(mP);
}

/// <summary>The guided 4 × 4 board: 1.5 s after its sixth step it goes back to the reset position and the
/// script starts again, for as long as the hint scene is open.</summary>
public sealed class GH45 : PegGuide
{
    protected override IReadOnlyList<int> ResetHoles => GS45.Holes;

    protected override bool Replays => true;

    public override void reloadGames()
    {
        base.reloadGames();
        mLoadImg();
        mIndex = 0;
        PointAt(0);
    }
}

/// <summary>The guided 6 × 6 board: after its sixth step the demonstration ends where the script left it;
/// the pointer stays hidden and further touches are refused.</summary>
public sealed class GH47 : PegGuide
{
    protected override IReadOnlyList<int> ResetHoles => GS47.Holes;

    protected override bool Replays => false;
}
