using Tessaline.Platform;

namespace Tessaline;

/// <summary>The demonstration of stage 19: it presses the cells of its script itself, one a second after a
/// first wait, so three swapped pairs go home; then it rests with the pointer hidden, puts the board back as
/// it began and plays again. The cells take no taps of the player's.</summary>
public sealed class GH19 : GuidedStage, IAnimating
{
    public const float FirstWait = 2;
    public const float StepSeconds = 1;
    public const float RestSeconds = 3;
    /// <summary>A selected piece is shown faded.</summary>
    public const float SelectedAlpha = 0.4f;

    public List<int> arrValue = [];
    public List<Image> arrImg = [];
    public List<Sprite> arrSpri = [];
    /// <summary>The cells the demonstration presses, in order: pairs of a selection and its exchange.</summary>
    public List<int> arrPress = [];
    public int inI_Sel;
    public int inL;

    /// <summary>The board as it began, to put back after each round: what the presses did is undone whatever
    /// they were.</summary>
    readonly List<int> _start = [];

    protected override bool RefusesOutsidePlay => true;

    protected override int StepCount => arrPress.Count;

    protected override Vec3 TargetOf(int step) => arrImg[arrPress[step]].Rect.WorldPosition;

    bool HasSelection => inI_Sel >= 0 && inI_Sel < arrImg.Count;

    protected override void OnCreate()
    {
        isWin = false;
        inI_Sel = -1;
        inL = arrImg.Count;
        _start.AddRange(arrValue);
        StartScript(FirstWait);
        reloadData();
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrImg.Clear();
        arrSpri.Clear();
        arrPress.Clear();
        _start.Clear();
    }

    /// <summary>The script plays itself, a step at a time.</summary>
    public float NextStepIn => mTimeUpdate;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mTimeUpdate > 0) return;
        mTimeUpdate = StepSeconds;
        if (mIndex < StepCount)
        {
            btnGame(arrPress[mIndex]);
            CompleteStep(StepSeconds);
        }
        else if (mIndex == StepCount)
        {
            mTimeUpdate = RestSeconds;
            mIndex++;
        }
        else if (mIndex == StepCount + 1)
        {
            Restore();
            StartScript(StepSeconds);
        }
        else
        {
            mIndex++;
        }
    }

    /// <summary>One press of the demonstration on cell <paramref name="inB"/>.</summary>
    public void btnGame(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        MarkTouch(arrImg[inB].Rect.WorldPosition);
        if (!HasSelection)
        {
            inI_Sel = inB;
            arrImg[inB].Color = Color.White.WithAlpha(SelectedAlpha);
            return;
        }
        arrImg[inI_Sel].Color = Color.White;
        SwapRules.Exchange(arrValue, inI_Sel, inB);
        arrImg[inI_Sel].Sprite = arrSpri[arrValue[inI_Sel]];
        arrImg[inB].Sprite = arrSpri[arrValue[inB]];
        inI_Sel = -1;
    }

    /// <summary>Puts the board back as it began, with nothing selected, however the round went.</summary>
    void Restore()
    {
        if (HasSelection) arrImg[inI_Sel].Color = Color.White;
        inI_Sel = -1;
        arrValue.Clear();
        arrValue.AddRange(_start);
        reloadData();
    }

    public void reloadData()
    {
        for (int i = 0; i < inL; i++) arrImg[i].Sprite = arrSpri[arrValue[i]];
    }
}
