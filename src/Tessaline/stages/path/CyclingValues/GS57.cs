using Tessaline.Platform;

namespace Tessaline;

/// <summary>A combination lock that writes its own wheels at creation and clicks on every press.</summary>
public sealed class GS57 : Component
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Label> arrText = [];
    public bool isWin;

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

    public void btnGames(int inB)
    {
        if (isWin) return;
        ControlAudio._instance?.mSoundButton();
        arrValue[inB]++;
        if (arrValue[inB] > 9) arrValue[inB] = 0;
        arrText[inB].Text = arrValue[inB].ToString();
        for (int i = 0; i < arrAnswer.Count; i++)
            if (arrValue[i] != arrAnswer[i]) return;
        isWin = true;
        ControlGames.sendGameWin();
    }
}
