using Tessaline.Platform;

namespace Tessaline;

/// <summary>A tour of the board: the token starts in corner cell 0 and jumps by <see cref="arrNeibor"/>, never
/// onto a visited cell, until it is stuck. Stuck with every cell visited wins; stuck earlier clears the board a
/// second later.</summary>
public sealed class GS49 : Stage, IAnimating
{
    static readonly int[] HintOpening = [0, 7, 4, 13];

    public List<Sprite> arrSpri = [];
    public int numW;
    public int numH;
    public List<Vec2> arrNeibor = [];
    public List<Image> arrImg = [];
    public int[,] arrMa = new int[0, 0];
    public float timeResetGames;

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        timeResetGames = 0;
        arrMa = new int[numW, numH];
        resetData();
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) > 0)
            foreach (int cell in HintOpening) btnGames(cell);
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
        reloadImgGames();
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        var cell = convertTagToPoint(inB);
        ControlAudio._instance?.mSoundNumber();
        if (arrMa[(int)cell.X, (int)cell.Y] != JumpTourRules.Reachable)
        {
            // Not a jump from here (or, before the first jump, not the start square): the square says no.
            WrongShake.Play(arrImg[inB].GameObject);
            return;
        }
        loadNextPoint();
        arrMa[(int)cell.X, (int)cell.Y] = JumpTourRules.Token;
        checkNewPoint(cell);
        reloadImgGames();
    }

    public void resetData() => JumpTourRules.Reset(arrMa);

    public void reloadImgGames() => JumpTourLook.Redraw(arrImg, arrSpri, arrMa, numW);

    public void loadNextPoint() => JumpTourRules.Retire(arrMa);

    public void checkNewPoint(Vec2 mP)
    {
        if (JumpTourRules.MarkReachable(arrMa, mP, arrNeibor)) return;
        if (JumpTourRules.AnyFree(arrMa)) DeadEnd();
        else ReportWin(true);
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
