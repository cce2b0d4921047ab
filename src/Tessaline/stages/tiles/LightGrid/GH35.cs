using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided light grid: it starts with the corners and edge middles of a grid five wide lit and
/// takes only the next lamp of its script, half a second apart at least. 1.5 s after the last step the
/// grid is set up again and the demonstration repeats. It makes no win test.</summary>
public sealed class GH35 : GuidedStage
{
    public const float StartLock = 1, StepLock = 0.5f, ReplayDelay = 1.5f;

    /// <summary>The lamps the set-up lights: the corners and edge middles of a grid five wide.</summary>
    public static readonly int[] ResetLit = [0, 2, 4, 10, 14, 20, 22, 24];

    public int inW;
    public List<Image> arrImage = [];
    public List<bool> arrValue = [];
    public List<Vec2> arrDir = [];
    public Sprite mS_On = null!;
    public Sprite mS_Off = null!;
    /// <summary>The lamps to touch, as tags, in order.</summary>
    public List<int> arrIDB = [];

    protected override int StepCount => arrIDB.Count;

    protected override Vec3 TargetOf(int step) => arrImage[arrIDB[step]].Rect.WorldPosition;

    protected override void OnCreate()
    {
        isWin = false;
        runReset();
    }

    protected override void OnDestroy()
    {
        arrImage.Clear();
        arrValue.Clear();
        arrDir.Clear();
        arrIDB.Clear();
    }

    public void runReset()
    {
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = false;
        foreach (int lamp in ResetLit) arrValue[lamp] = true;
        mLoadImg();
        StartScript(StartLock);
    }

    public void btnWin(int inB)
    {
        if (!Expects(arrIDB, inB)) return;
        CompleteStep(StepLock, runReset, ReplayDelay);
        // Input stays locked through the pause before the reset, whose own lock then takes over.
        if (mIndex == arrIDB.Count) mTimeUpdate = 2.8f;
        ControlAudio._instance?.mSoundButton();
        MarkTouch(arrImage[inB].Rect.WorldPosition);
        LightRules.Switch(arrValue, inW, arrDir, inB);
        mLoadImg();
    }

    public void mLoadImg() => LightRules.Show(arrImage, arrValue, mS_On, mS_Off);

    public bool isInMatrix(Vec2 mP) => LightRules.Inside(inW, mP);
}
