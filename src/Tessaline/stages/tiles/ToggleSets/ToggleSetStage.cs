using Tessaline.Platform;

namespace Tessaline;

/// <summary>A set of pictured items, each switched on or off by a touch; an off item is drawn fully
/// transparent but stays where it is and takes touches. The stage is won when exactly the answer's items are
/// on. A bought hint presses a few items for the player at creation. The set is a back-end state;
/// <see cref="arrValue"/> mirrors it.</summary>
public abstract class ToggleSetStage : PuzzleStage<TogglePuzzle, ToggleState, int>
{
    public List<Image> arrImg = [];
    public List<bool> arrValue = [];
    public List<bool> arrAnswer = [];

    protected override bool RefusesOutsidePlay => false;

    /// <summary>The items a bought hint presses, in order.</summary>
    protected abstract int[] HintPresses { get; }

    protected override bool HasHeadStart => true;

    /// <summary>The bought hint's presses belong to the start: they are not moves to take back.</summary>
    protected override void OnCreate()
    {
        isWin = false;
        var start = new ToggleState(arrValue, arrAnswer);
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) > 0)
            start = PuzzleSearch.Play<TogglePuzzle, ToggleState, int>(start, HintPresses) ?? start;
        StartFrom(start);
    }

    protected override void Show(ToggleState board)
    {
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = board.Values[i];
        mLoadImg();
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrImg.Clear();
    }

    public void btnGames(int inB)
    {
        if (TakesInput) Play(inB);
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
