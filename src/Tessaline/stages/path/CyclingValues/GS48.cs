using Tessaline.Platform;

namespace Tessaline;

/// <summary>Linked wheels: each of the four buttons turns a fixed group of neighbouring digits. A bought
/// hint presses buttons 0, 1 and 2 for the player at the start.</summary>
public sealed class GS48 : PuzzleStage<CyclingPuzzle, CyclingState, int>
{
    public List<Label> arrText = [];
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];

    protected override bool RefusesOutsidePlay => false;

    protected override bool HasHeadStart => true;

    protected override void OnCreate()
    {
        isWin = false;
        StartFrom(CyclingState.Of(new CyclingBoard(10, [.. arrValue], [.. arrAnswer], CyclingRules.LinkedDigits), arrValue));
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) <= 0) return;
        btnGames(0);
        btnGames(1);
        btnGames(2);
        // The presses are where the level starts: undo goes no further back.
        StartFrom(Board);
    }

    protected override void Show(CyclingState board)
    {
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = board.Values[i];
        WriteLabels(arrText, arrValue);
    }

    protected override void OnDestroy()
    {
        arrText.Clear();
        arrValue.Clear();
        arrAnswer.Clear();
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        Play(inB);
    }

    internal static void WriteLabels(List<Label> labels, List<int> values)
    {
        for (int i = 0; i < 4; i++) labels[i].Text = values[i].ToString();
    }
}
