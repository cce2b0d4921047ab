/*
 * Flips the pressed cell between two states, shows the sprite for the new state and tests the
 * cells against the answer, over the length stored in OnCreate.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Switches: each press turns a cell on or off. The template's images already show the start.</summary>
public sealed class GS2 : Stage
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
        arrValue[inB] = CyclingRules.Switch(arrValue[inB]);
        arrImg[inB].Sprite = arrValue[inB] == 1 ? imgOn : imgOff;
        // ReportWin runs first and its result picks the sound: the button click plays only when
        // this press has not won.
        if (!ReportWin(AllMatch(arrValue, arrAnswer, inAmount))) ControlAudio._instance?.mSoundButton();
    }
}
