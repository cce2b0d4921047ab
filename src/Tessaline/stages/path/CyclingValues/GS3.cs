using Tessaline.Platform;

namespace Tessaline;

/// <summary>Digit wheels: each press turns one wheel on by one, 9 back to 0. Serves stages 3, 6 and 12,
/// which differ only in their template data. The template's labels already show the starting digits.</summary>
public sealed class GS3 : Stage
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Label> arrText = [];
    public int inL;

    protected override void OnCreate()
    {
        isWin = false;
        inL = arrValue.Count;
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrText.Clear();
    }

    public void btnButton(int inB) => Turn(inB, CyclingRules.Turn(arrValue[inB], 10));

    /// <summary>Wheel <paramref name="inB"/> back by one (Down on a focused wheel), under a press's rules.</summary>
    public void TurnBack(int inB) => Turn(inB, CyclingRules.TurnBack(arrValue[inB], 10));

    void Turn(int inB, int value)
    {
        if (!TakesInput) return;
        arrValue[inB] = value;
        arrText[inB].Text = arrValue[inB].ToString();
        if (!ReportWin(AllMatch(arrValue, arrAnswer, inL))) ControlAudio._instance?.mSoundNumber();
    }
}
