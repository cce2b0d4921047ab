using Tessaline.Platform;

namespace Tessaline;

/// <summary>Letter wheels: each press shows the next string of <see cref="arrCharactor"/>, the last
/// followed by the first. Every taken press clicks, the winning one too.</summary>
public sealed class GS9 : PuzzleStage<CyclingPuzzle, CyclingState, int>
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Label> arrText = [];
    public List<string> arrCharactor = [];
    public int mLenght;

    protected override void OnCreate()
    {
        mLenght = arrAnswer.Count;
        StartFrom(CyclingState.Of(new CyclingBoard(arrCharactor.Count, [.. arrValue], [.. arrAnswer]), arrValue));
    }

    protected override void Show(CyclingState board)
    {
        for (int i = 0; i < mLenght; i++)
        {
            arrValue[i] = board.Values[i];
            arrText[i].Text = arrCharactor[arrValue[i]];
        }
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
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundNumber();
        Play(inB);
    }
}
