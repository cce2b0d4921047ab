using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided tour: only the next cell of the scripted tour <see cref="arrIDB"/> is taken, half a second
/// apart; 1.5 s after the last jump the board clears and the tour plays again.</summary>
public sealed class GH49 : GuidedStage
{
    public List<Sprite> arrSpri = [];
    public int numW;
    public int numH;
    public List<Vec2> arrNeibor = [];
    public List<Image> arrImg = [];
    public int[,] arrMa = new int[0, 0];
    public List<int> arrIDB = [];

    protected override int StepCount => arrIDB.Count;

    protected override Vec3 TargetOf(int step) => arrImg[arrIDB[step]].Rect.WorldPosition;

    protected override void OnCreate()
    {
        arrMa = new int[numW, numH];
        resetData();
    }

    protected override void OnDestroy()
    {
        arrSpri.Clear();
        arrNeibor.Clear();
        arrImg.Clear();
        arrIDB.Clear();
    }

    public void btnGames(int inB)
    {
        if (!Expects(arrIDB, inB)) return;
        CompleteStep(0.5f, resetData, 1.5f);
        ControlAudio._instance?.mSoundNumber();
        MarkTouch(arrImg[inB].Rect.WorldPosition);
        var cell = convertTagToPoint(inB);
        if (arrMa[(int)cell.X, (int)cell.Y] != JumpTourRules.Reachable) return;
        loadNextPoint();
        arrMa[(int)cell.X, (int)cell.Y] = JumpTourRules.Token;
        checkNewPoint(cell);
        reloadImgGames();
    }

    /// <summary>Clears the board, redraws it and starts the tour over.</summary>
    public void resetData()
    {
        JumpTourRules.Reset(arrMa);
        reloadImgGames();
        StartScript(1);
    }

    public void reloadImgGames() => JumpTourLook.Redraw(arrImg, arrSpri, arrMa, numW);

    public void loadNextPoint() => JumpTourRules.Retire(arrMa);

    /// <summary>Only marks the next jumps: the guided tour reports no win and never clears itself early.</summary>
    public void checkNewPoint(Vec2 mP) => JumpTourRules.MarkReachable(arrMa, mP, arrNeibor);

    public Vec2 convertTagToPoint(int mTag) => new Grid(numW, numH).Cell(mTag);

    public int convertPointToTag(Vec2 mp) => new Grid(numW, numH).Tag(mp);

    public bool isInMatrix(Vec2 mP) => JumpTourRules.IsInside(arrMa, mP);
}
