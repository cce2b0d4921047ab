/*
 * Builds a two-value board from the template's lists and passes presses to Play; Show copies a
 * board's values back into arrValue and the images.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Switches: each press turns a cell on or off. The template's images already show the start.</summary>
public sealed class GS2 : PuzzleStage<CyclingPuzzle, CyclingState, int>
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Image> arrImg = [];
    public Sprite imgOn = null!;
    public Sprite imgOff = null!;
    public int inAmount;

    protected override void OnCreate()
    {
        isWin = false;
        inAmount = arrAnswer.Count;
        // The spreads copy both lists, so Show's later writes to arrValue leave the board's start
        // values alone.
        StartFrom(CyclingState.Of(new CyclingBoard(2, [.. arrValue], [.. arrAnswer], Switches: true), arrValue));
    }

    protected override void Show(CyclingState board)
    {
        // Needs an entry in arrValue and board.Values for each image.
        for (int i = 0; i < arrImg.Count; i++)
        {
            arrValue[i] = board.Values[i];
            arrImg[i].Sprite = arrValue[i] == 1 ? imgOn : imgOff;
        }
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrImg.Clear();
    }

    public void btnButton(int inB)
    {
        if (!TakesInput) return;
        // isWin is read after Play, so a winning press makes no click here.
        if (Play(inB) && !isWin) ControlAudio._instance?.mSoundButton();
    }
}
