using Tessaline.Platform;

namespace Tessaline;

/// <summary>Digit wheels: each press turns one wheel on by one, 9 back to 0. Serves stages 3, 6 and 12,
/// which differ only in their template data. The template's labels already show the starting digits.</summary>
public sealed class GS3 : Component
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Label> arrText = [];
    public int inL;
    public bool isWin;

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
        if (isWin || ControlGames.inStatus != ControlGames.GAMES_PLAY) return;
        arrValue[inB]++;
        if (arrValue[inB] > 9) arrValue[inB] = 0;
        arrText[inB].Text = arrValue[inB].ToString();
        isWin = true;
        for (int i = 0; i < inL; i++)
            if (arrValue[i] != arrAnswer[i]) isWin = false;
        if (isWin) ControlGames.sendGameWin();
        else ControlAudio._instance?.mSoundNumber();
    }
}
