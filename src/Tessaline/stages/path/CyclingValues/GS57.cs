using Tessaline.Platform;

namespace Tessaline;

/// <summary>A combination lock that writes its own wheels at creation and clicks on every press.</summary>
public sealed class GS57 : PuzzleStage<CyclingPuzzle, CyclingState, int>
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Label> arrText = [];

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        StartFrom(CyclingState.Of(new CyclingBoard(10, [.. arrValue], [.. arrAnswer]), arrValue));
    }

    protected override void Show(CyclingState board)
    {
        for (int i = 0; i < arrText.Count; i++)
        {
            arrValue[i] = board.Values[i];
            arrText[i].Text = arrValue[i].ToString();
        }
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrText.Clear();
    }

    public void btnGames(int inB) => Turn(inB);

    /// <summary>Wheel <paramref name="inB"/> back by one (Down on a focused wheel), under a press's rules.</summary>
    public void TurnBack(int inB) => Turn(CyclingPuzzle.Back(inB));

    /// <summary>A press or a key's turn back through the rules.</summary>
    void Turn(int move)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        Play(move);
    }
}
