using Tessaline.Platform;

namespace Tessaline;

/// <summary>Switches: each press turns a cell on or off. The template's images already show the start.</summary>
public sealed class GS2 : Component
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Image> arrImg = [];
    public Sprite imgOn = null!;
    public Sprite imgOff = null!;
    public int inAmount;
    public bool isWin;

    protected override void OnCreate()
    {
        isWin = false;
        inAmount = arrAnswer.Count;
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrImg.Clear();
    }

    public void btnButton(int inB)
    {
        if (isWin || ControlGames.inStatus != ControlGames.GAMES_PLAY) return;
        // Only an on cell switches off; anything else a template may hold switches on.
        if (arrValue[inB] == 1)
        {
            arrValue[inB] = 0;
            arrImg[inB].Sprite = imgOff;
        }
        else
        {
            arrValue[inB] = 1;
            arrImg[inB].Sprite = imgOn;
        }
        isWin = true;
        for (int i = 0; i < inAmount; i++)
            if (arrValue[i] != arrAnswer[i]) isWin = false;
        if (isWin) ControlGames.sendGameWin();
        else ControlAudio._instance?.mSoundButton();
    }
}
