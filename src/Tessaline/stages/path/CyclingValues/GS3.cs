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

    public void btnButton(int inB)
    {
        if (!TakesInput) return;
        arrValue[inB] = CyclingRules.Turn(arrValue[inB], 10);
        arrText[inB].Text = arrValue[inB].ToString();
        if (!ReportWin(AllMatch(arrValue, arrAnswer, inL))) ControlAudio._instance?.mSoundNumber();
    }
}
