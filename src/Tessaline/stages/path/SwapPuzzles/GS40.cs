using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 40: number tiles, swapped until every row and column makes its sum. Only the won flag
/// refuses a press; every press taken clicks. The board is a back-end state; the fields mirror it.</summary>
public sealed class GS40 : PuzzleStage<SwapPuzzle, SwapState, int>
{
    public List<int> arrValue = [];
    /// <summary>The tile of each cell; it shows <c>arrS[value − 1]</c>.</summary>
    public List<Image> arrImg = [];
    /// <summary>The tile pictures in value order, from value 1.</summary>
    public List<Sprite> arrS = [];
    /// <summary>The selected cell; −1 when none is.</summary>
    public int inID = -1;

    protected override bool RefusesOutsidePlay => false;

    bool HasSelection => inID >= 0 && inID < arrImg.Count;

    protected override void OnCreate()
    {
        isWin = false;
        Game.Tweens.Vec3(GameObject, Vec3.One, NumberSwapStage.PulseScale, NumberSwapStage.PulseSeconds, runUpdateScale)
            .SetLoops(-1, LoopType.Restart).SetAmbient();
        StartFrom(SwapState.Of(SwapGoal.TileSums, arrValue));
    }

    protected override void Show(SwapState board)
    {
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = board.Values[i];
        inID = board.Selected;
        foreach (var cell in arrImg) cell.Rect.Scale = Vec3.One;
        mLoadImg();
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrImg.Clear();
        arrS.Clear();
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        bool exchanges = inID >= 0 && inB != inID;
        if (Play(inB) && exchanges) checkWin();
    }

    public void checkWin() => ReportWin(SwapRules.SumsHold(arrValue));

    public void runUpdateScale(Vec3 v)
    {
        if (HasSelection) arrImg[inID].Rect.Scale = v;
    }

    public void mLoadImg()
    {
        for (int i = 0; i < arrImg.Count; i++) arrImg[i].Sprite = arrS[arrValue[i] - 1];
    }
}
