using Tessaline.Platform;

namespace Tessaline;

/// <summary>Digit wheels: each press turns one wheel on by one, 9 back to 0. Serves stages 3, 6 and 12,
/// which differ only in their template data. The template's labels already show the starting digits.</summary>
public sealed class GS3 : PuzzleStage<CyclingPuzzle, CyclingState, int>
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Label> arrText = [];
    public int inL;

    protected override void OnCreate()
    {
        isWin = false;
        inL = arrValue.Count;
        StartFrom(CyclingState.Of(new CyclingBoard(10, [.. arrValue], [.. arrAnswer]), arrValue));
    }

    protected override void Show(CyclingState board)
    {
        for (int i = 0; i < arrText.Count; i++)
        {
            arrValue[i] = board.Values[i];
            arrText[i].Text = arrValue[i].ToString();
        }
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrText.Clear();
    }

    public void btnButton(int inB) => Turn(inB);

    /// <summary>Wheel <paramref name="inB"/> back by one (Down on a focused wheel), under a press's rules.</summary>
    public void TurnBack(int inB) => Turn(CyclingPuzzle.Back(inB));

    /// <summary>A press or a key's turn back through the rules.</summary>
    void Turn(int move)
    {
        if (!TakesInput) return;
        if (Play(move) && !isWin) ControlAudio._instance?.mSoundNumber();
    }
}
