using Tessaline.Platform;

namespace Tessaline;

/// <summary>A board of arrows to walk in one path through every cell: any cell begins the path, each later
/// touch goes to an unvisited cell on the current cell's arrow, at most <see cref="Reach"/> cells away. A path
/// that cannot go on clears the board one second later; a finished one stays as it is.</summary>
public abstract class DirectionPathStage : Stage
{
    public Sprite mImgOn = null!;
    public Sprite mImgOff = null!;
    public List<Image> arrImg = [];
    public List<Image> arrImgTop = [];
    public List<int> arrDirItem = [];
    public List<Vec2> arrDir = [];
    public int numW;
    public int numH;
    public int[,] arrValue = new int[0, 0];
    public int inBOld;
    public int inNum;

    protected override bool RefusesOutsidePlay => false;

    /// <summary>How far along its arrow a cell reaches.</summary>
    protected abstract int Reach { get; }

    /// <summary>The arrows' opacity after a dead end has cleared the board.</summary>
    protected abstract float ResetAlpha { get; }

    /// <summary>The cells a bought hint visits at the start.</summary>
    protected abstract int[] HintPrefix { get; }

    protected override void OnCreate()
    {
        isWin = false;
        inBOld = 0;
        arrValue = new int[numW, numH];
        inNum = 0;
        foreach (var overlay in arrImgTop) DirectionPathLook.SetOverlay(overlay, DirectionPathLook.Dimmed);
        if (!LevelHintBought) return;
        foreach (int cell in HintPrefix) buttonWin(cell);
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrImgTop.Clear();
        arrDirItem.Clear();
        arrDir.Clear();
    }

    public void buttonWin(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        int left = inBOld;
        var entry = DirectionPathRules.Enter(arrValue, numW, ref inNum, ref inBOld, inB);
        if (entry == PathEntry.Refused)
        {
            // Off the arrow's line, or already walked: the square says no, and nothing changes.
            WrongShake.Play(arrImg[inB].GameObject);
            return;
        }
        DirectionPathLook.ShowEntry(arrImg, arrImgTop, mImgOn, entry == PathEntry.Next ? left : -1, inB);
        mLoadNext(inB, inB % numW, inB / numW);
        ReportWin(inNum == numW * numH);
    }

    public void mLoadNext(int mTag, int i, int j)
    {
        bool opened = DirectionPathRules.OpenRay(arrValue, i, j, arrDir[arrDirItem[mTag]], Reach);
        if (opened || DirectionPathRules.AllVisited(arrValue)) return;
        // The dead end shows at once; the board clears a second later.
        WrongShake.PlayAll(arrImg);
        Game.Scheduler.Invoke(this, nameof(reload), 1, reload);
    }

    public void reload()
    {
        inNum = 0;
        DirectionPathRules.Clear(arrValue);
        DirectionPathLook.ShowCleared(arrImg, arrImgTop, mImgOff, ResetAlpha);
    }

    public bool isInMatrix(Vec2 mP) => DirectionPathRules.IsInside(numW, numH, mP);
}
