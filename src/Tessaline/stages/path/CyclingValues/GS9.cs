using Tessaline.Platform;

namespace Tessaline;

/// <summary>Letter wheels: each press shows the next string of <see cref="arrCharactor"/>, the last
/// followed by the first. It keeps no win flag: the win status refuses later presses.</summary>
public sealed class GS9 : Component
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

    public void btnProcess(int inB)
    {
        if (ControlGames.inStatus != ControlGames.GAMES_PLAY) return;
        ControlAudio._instance?.mSoundNumber();
        arrValue[inB]++;
        if (arrValue[inB] >= arrCharactor.Count) arrValue[inB] = 0;
        arrText[inB].Text = arrCharactor[arrValue[inB]];
        for (int i = 0; i < arrAnswer.Count; i++)
            if (arrValue[i] != arrAnswer[i]) return;
        ControlGames.sendGameWin();
    }
}
