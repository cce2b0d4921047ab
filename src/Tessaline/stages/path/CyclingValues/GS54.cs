using Tessaline.Platform;

namespace Tessaline;

/// <summary>Picture cells: each press shows the next sprite of <see cref="arrS"/>, the last followed by
/// the first. A bought hint fills in cell 0.</summary>
public sealed class GS54 : Stage
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Image> arrImg = [];
    public List<Sprite> arrS = [];

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) > 0)
        {
            arrValue[0] = 1;
            arrImg[0].Sprite = arrS[1];
        }
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrImg.Clear();
        arrS.Clear();
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        arrValue[inB] = CyclingRules.Turn(arrValue[inB], arrS.Count);
        arrImg[inB].Sprite = arrS[arrValue[inB]];
        ReportWin(AllMatch(arrValue, arrAnswer, arrValue.Count));
    }
}
