using Tessaline.Platform;

namespace Tessaline;

/// <summary>A set of pictured items, each switched on or off by a touch; an off item is drawn fully
/// transparent but stays where it is and takes touches. The stage is won when exactly the answer's items are
/// on. A bought hint presses a few items for the player at creation.</summary>
public abstract class ToggleSetStage : Stage
{
    public List<Image> arrImg = [];
    public List<bool> arrValue = [];
    public List<bool> arrAnswer = [];

    protected override bool RefusesOutsidePlay => false;

    /// <summary>The items a bought hint presses, in order.</summary>
    protected abstract int[] HintPresses { get; }

    protected override void OnCreate()
    {
        isWin = false;
        mLoadImg();
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) <= 0) return;
        foreach (int item in HintPresses) btnGames(item);
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrImg.Clear();
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        ToggleRules.Toggle(arrValue, inB);
        mLoadImg();
        ReportWin(ToggleRules.Matches(arrValue, arrAnswer, arrImg.Count));
    }

    public void mLoadImg() => ShowItems(arrImg, arrValue);

    /// <summary>An on item in its own colours, an off one fully transparent.</summary>
    internal static void ShowItems(List<Image> images, List<bool> values)
    {
        for (int i = 0; i < images.Count; i++) images[i].Color = Color.White.WithAlpha(values[i] ? 1 : 0);
    }
}

/// <summary>Things to keep or drop by whether they float; a bought hint drops items 0 and 4.</summary>
public sealed class GS36 : ToggleSetStage
{
    protected override int[] HintPresses => [0, 4];
}

/// <summary>Numbers to keep or drop by whether they are prime; a bought hint drops items 3, 4 and 5.</summary>
public sealed class GS42 : ToggleSetStage
{
    protected override int[] HintPresses => [3, 4, 5];
}
