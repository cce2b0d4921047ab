using Tessaline.Platform;

namespace Tessaline;

/// <summary>A combination lock that writes its own wheels at creation and clicks on every press.</summary>
public sealed class GS57 : Stage
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Label> arrText = [];

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        for (int i = 0; i < arrText.Count; i++) arrText[i].Text = arrValue[i].ToString();
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrText.Clear();
    }

    public void btnGames(int inB) => Turn(inB, CyclingRules.Turn(arrValue[inB], 10));

    /// <summary>Wheel <paramref name="inB"/> back by one (Down on a focused wheel), under a press's rules.</summary>
    public void TurnBack(int inB) => Turn(inB, CyclingRules.TurnBack(arrValue[inB], 10));

    void Turn(int inB, int value)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        arrValue[inB] = value;
        arrText[inB].Text = arrValue[inB].ToString();
        ReportWin(AllMatch(arrValue, arrAnswer, arrAnswer.Count));
    }
}
