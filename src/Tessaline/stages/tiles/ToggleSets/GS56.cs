using Tessaline.Platform;

namespace Tessaline;

/// <summary>Items that each show one picture when on and another when off. The template's images already
/// show the start; each change redraws every item from the back-end state, which <see cref="arrValue"/>
/// mirrors. Once won, the stage takes no more touches, so the win is reported once.</summary>
public sealed class GS56 : PuzzleStage<TogglePuzzle, ToggleState, int>
{
    public List<Image> arrImg = [];
    public List<bool> arrValue = [];
    public List<bool> arrAnswer = [];
    public Sprite mS_On = null!;
    public Sprite mS_Off = null!;

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        StartFrom(new ToggleState(arrValue, arrAnswer));
    }

    protected override void Show(ToggleState board)
    {
        for (int i = 0; i < arrValue.Count; i++)
        {
            arrValue[i] = board.Values[i];
            arrImg[i].Sprite = arrValue[i] ? mS_On : mS_Off;
        }
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrImg.Clear();
    }

    public void btnGames(int inB)
    {
        if (TakesInput) Play(inB);
    }
}
