using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided stage of the linked wheels: only the next press of the script is taken, and the
/// pointer shows where it is. After the last press the board stays as it is.</summary>
public sealed class GH48 : Component
{
    public List<Label> arrText = [];
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public int mIndex;
    public List<int> arrTuIn = [];
    public List<GameObject> arrTuBu = [];

    protected override void OnCreate()
    {
        mIndex = 0;
        GS48.WriteLabels(arrText, arrValue);
        GameTouchTutorial.mGTT?.runTutorialTouch(arrTuBu[0].Rect.WorldPosition);
    }

    protected override void OnDestroy()
    {
        arrText.Clear();
        arrValue.Clear();
        arrAnswer.Clear();
        arrTuIn.Clear();
        arrTuBu.Clear();
    }

    public void btnGames(int inB)
    {
        if (mIndex >= arrTuIn.Count || inB != arrTuIn[mIndex]) return;
        mIndex++;
        if (mIndex < arrTuIn.Count) GameTouchTutorial.mGTT?.runTutorialTouch(arrTuBu[mIndex].Rect.WorldPosition);
        else GameTouchTutorial.mGTT?.runTouchHidden();
        ControlAudio._instance?.mSoundButton();
        GS48.Advance(arrValue, inB);
        GS48.WriteLabels(arrText, arrValue);
    }
}
