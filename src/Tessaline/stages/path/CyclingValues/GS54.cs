using Tessaline.Platform;

namespace Tessaline;

/// <summary>Picture cells: each press shows the next sprite of <see cref="arrS"/>, the last followed by
/// the first. A bought hint fills in cell 0.</summary>
public sealed class GS54 : Component
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Image> arrImg = [];
    public List<Sprite> arrS = [];
    public bool isWin;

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
        if (isWin) return;
        ControlAudio._instance?.mSoundButton();
        arrValue[inB]++;
        if (arrValue[inB] >= arrS.Count) arrValue[inB] = 0;
        arrImg[inB].Sprite = arrS[arrValue[inB]];
        isWin = true;
        for (int i = 0; i < arrValue.Count; i++)
            if (arrValue[i] != arrAnswer[i]) isWin = false;
        if (isWin) ControlGames.sendGameWin();
    }
}
