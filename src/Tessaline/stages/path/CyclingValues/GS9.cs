using Tessaline.Platform;

namespace Tessaline;

/// <summary>Letter wheels: each press shows the next string of <see cref="arrCharactor"/>, the last
/// followed by the first. Every taken press clicks, the winning one too.</summary>
public sealed class GS9 : Stage
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Label> arrText = [];
    public List<string> arrCharactor = [];
    public int mLenght;

    protected override void OnCreate()
    {
        mLenght = arrAnswer.Count;
        for (int i = 0; i < mLenght; i++) arrText[i].Text = arrCharactor[arrValue[i]];
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrText.Clear();
        arrCharactor.Clear();
    }

    public void btnProcess(int inB) => Turn(inB, CyclingRules.Turn(arrValue[inB], arrCharactor.Count));

    /// <summary>Wheel <paramref name="inB"/> back by one (Down on a focused wheel), under a press's rules.</summary>
    public void TurnBack(int inB) => Turn(inB, CyclingRules.TurnBack(arrValue[inB], arrCharactor.Count));

    void Turn(int inB, int value)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundNumber();
        arrValue[inB] = value;
        arrText[inB].Text = arrCharactor[arrValue[inB]];
        ReportWin(AllMatch(arrValue, arrAnswer, arrAnswer.Count));
    }
}
