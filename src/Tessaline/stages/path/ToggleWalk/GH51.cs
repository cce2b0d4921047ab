using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided walk: cells 4, 8, 13 and 14 start off and only the next cell of the scripted walk
/// <see cref="arrIDB"/> is taken, half a second apart; 1.5 s after the last step the walk starts over.</summary>
public sealed class GH51 : GuidedStage
{
    public static readonly int[] TurnedOff = [14, 13, 8, 4];

    public Sprite mS_On = null!;
    public Sprite mS_Off = null!;
    public List<Image> arrImg = [];
    public List<int> arrValue = [];
    public int numW;
    public int inB_Save = ToggleWalkRules.NoCell;
    public List<int> arrIDB = [];

    protected override int StepCount => arrIDB.Count;

    protected override Vec3 TargetOf(int step) => arrImg[arrIDB[step]].Rect.WorldPosition;

    protected override void OnCreate() => reloadGames();

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrValue.Clear();
        arrIDB.Clear();
    }

    public void btnGames(int inB)
    {
        if (!Expects(arrIDB, inB)) return;
        CompleteStep(0.5f, reloadGames, 1.5f);
        if (mIndex == StepCount) mTimeUpdate = 2.8f;
        MarkTouch(arrImg[inB].Rect.WorldPosition);
        ControlAudio._instance?.mSoundButton();
        if (ToggleWalkRules.CanStep(inB_Save, inB, numW)) changeValue(inB);
    }

    public bool isNeighbor(int mB1, int mB0) => ToggleWalkRules.IsNeighbour(mB1, mB0, numW);

    public void changeValue(int inB)
    {
        inB_Save = inB;
        ToggleWalkLook.Flip(arrImg, arrValue, mS_On, mS_Off, inB);
    }

    public void mLoadImg() => ToggleWalkLook.Redraw(arrImg, arrValue, mS_On, mS_Off, inB_Save);

    /// <summary>Turns cells 4, 8, 13 and 14 off and starts the walk over.</summary>
    public void reloadGames()
    {
        StartScript(1);
        foreach (int cell in TurnedOff) arrValue[cell] = 0;
        inB_Save = ToggleWalkRules.NoCell;
        mLoadImg();
    }
}
