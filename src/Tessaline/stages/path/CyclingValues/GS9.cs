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

    public void btnProcess(int inB) => Turn(inB);

    /// <summary>Wheel <paramref name="inB"/> back by one (Down on a focused wheel), under a press's rules.</summary>
    public void TurnBack(int inB) => Turn(CyclingPuzzle.Back(inB));

    /// <summary>A press or a key's turn back through the rules.</summary>
    void Turn(int move)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundNumber();
        Play(move);
    }
}
