using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided toggle set: only the next touch of the script is taken, and the pointer shows the item
/// to touch. It plays no sound and does not start over; after the last step the items stay as they are.</summary>
public abstract class GuidedToggleSet : GuidedStage
{
    public List<Image> arrImg = [];
    public List<bool> arrValue = [];
    public List<bool> arrAnswer = [];
    public List<int> arrTuID = [];

    /// <summary>Whether reaching the answer reports the win (and so ends the demonstration).</summary>
    protected abstract bool TestsAnswer { get; }

    protected override int StepCount => arrTuID.Count;

    protected override Vec3 TargetOf(int step) => arrImg[arrTuID[step]].Rect.WorldPosition;

    protected override void OnCreate()
    {
        isWin = false;
        mLoadImg();
        StartScript(0);
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrImg.Clear();
        arrTuID.Clear();
    }

    public void btnGames(int inB)
    {
        if (isWin || !Expects(arrTuID, inB)) return;
        CompleteStep(0);
        ToggleRules.Toggle(arrValue, inB);
        mLoadImg();
        if (TestsAnswer) ReportWin(ToggleRules.Matches(arrValue, arrAnswer, arrImg.Count));
    }

    public void mLoadImg() => ToggleSetStage.ShowItems(arrImg, arrValue);
}

/// <summary>The guided floating things: the script drops what sinks and keeps what floats; no win is reported.</summary>
public sealed class GH36 : GuidedToggleSet
{
    protected override bool TestsAnswer => false;
}

/// <summary>The guided primes: the script leaves only the primes lit and the answer reports the win.</summary>
public sealed class GH42 : GuidedToggleSet
{
    protected override bool TestsAnswer => true;
}
