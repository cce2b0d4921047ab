using Tessaline.Platform;

namespace Tessaline;

/// <summary>Picture cells: each press shows the next sprite of <see cref="arrS"/>, the last followed by
/// the first. A bought hint fills in cell 0.</summary>
public sealed class GS54 : PuzzleStage<CyclingPuzzle, CyclingState, int>
{
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<Image> arrImg = [];
    public List<Sprite> arrS = [];

    protected override bool RefusesOutsidePlay => false;

    protected override bool HasHeadStart => true;

    protected override void OnCreate()
    {
        isWin = false;
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) > 0) arrValue[0] = 1;
        StartFrom(CyclingState.Of(new CyclingBoard(arrS.Count, [.. arrValue], [.. arrAnswer]), arrValue));
    }

    protected override void Show(CyclingState board)
    {
        for (int i = 0; i < arrImg.Count; i++)
        {
            arrValue[i] = board.Values[i];
            arrImg[i].Sprite = arrS[arrValue[i]];
        }
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrImg.Clear();
        arrS.Clear();
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        Play(inB);
    }
}
