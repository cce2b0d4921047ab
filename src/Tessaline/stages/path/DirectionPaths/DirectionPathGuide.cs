using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided arrow board: only the next cell of the scripted path <see cref="arrIDB"/> is taken,
/// half a second apart, and 1.5 s after the last cell the board clears and the path plays again.</summary>
public abstract class DirectionPathGuide : GuidedStage
{
    public Sprite mImgOn = null!;
    public Sprite mImgOff = null!;
    public List<Image> arrImg = [];
    public List<Image> arrImgTop = [];
    public List<int> arrDirItem = [];
    public List<Vec2> arrDir = [];
    public List<int> arrIDB = [];
    public int numW;
    public int numH;
    public int[,] arrValue = new int[0, 0];
    public int inBOld;
    public int inNum;

    /// <summary>How far along its arrow a cell reaches.</summary>
    protected abstract int Reach { get; }

    /// <summary>The arrows' opacity on a cleared board.</summary>
    protected abstract float ResetAlpha { get; }

    protected override int StepCount => arrIDB.Count;

    protected override Vec3 TargetOf(int step) => arrImg[arrIDB[step]].Rect.WorldPosition;

    protected override void OnCreate()
    {
        arrValue = new int[numW, numH];
        runReset();
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrImgTop.Clear();
        arrDirItem.Clear();
        arrDir.Clear();
        arrIDB.Clear();
    }

    public void buttonWin(int inB)
    {
        if (!Expects(arrIDB, inB)) return;
        CompleteStep(0.5f, runReset, 1.5f);
        ControlAudio._instance?.mSoundButton();
        MarkTouch(arrImg[inB].Rect.WorldPosition);
        int left = inBOld;
        var entry = DirectionPathRules.Enter(arrValue, numW, ref inNum, ref inBOld, inB);
        DirectionPathLook.ShowEntry(arrImg, arrImgTop, mImgOn, entry == PathEntry.Next ? left : -1, inB);
        mLoadNext(inB, inB % numW, inB / numW);
    }

    /// <summary>Opens the cells on the arrow of cell <paramref name="mTag"/>. A script never runs into a dead
    /// end, so the guided board never clears itself.</summary>
    public void mLoadNext(int mTag, int i, int j) => DirectionPathRules.OpenRay(arrValue, i, j, arrDir[arrDirItem[mTag]], Reach);

    public void reload()
    {
        inNum = 0;
        DirectionPathRules.Clear(arrValue);
        DirectionPathLook.ShowCleared(arrImg, arrImgTop, mImgOff, ResetAlpha);
    }

    public void runReset()
    {
        inBOld = 0;
        reload();
        StartScript(1);
    }

    public bool isInMatrix(Vec2 mP) => DirectionPathRules.IsInside(numW, numH, mP);
}
