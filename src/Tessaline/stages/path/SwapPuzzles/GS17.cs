using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 17 (and 19): picture pieces swapped until every piece is home. The selected piece fades
/// in and out; pressing it again swaps it with itself and tests the board. The board is a back-end state; the
/// fields mirror it.</summary>
public sealed class GS17 : PuzzleStage<SwapPuzzle, SwapState, int>
{
    public const float BlinkSeconds = 0.4f;

    /// <summary>The piece in each cell.</summary>
    public List<int> arrValue = [];
    public List<Image> arrImg = [];
    /// <summary>The piece pictures in piece order.</summary>
    public List<Sprite> arrSpri = [];
    /// <summary>The selected cell; −1 when none is.</summary>
    public int inI_Sel;
    public int inL;

    bool HasSelection => inI_Sel >= 0 && inI_Sel < arrImg.Count;

    protected override void OnCreate()
    {
        isWin = false;
        inL = arrImg.Count;
        Game.Tweens.Color(GameObject, Color.White.WithAlpha(0), Color.White, BlinkSeconds, runUpdateScale).SetLoops(-1, LoopType.PingPong).SetAmbient();
        StartFrom(SwapState.Of(SwapGoal.PiecesHome, arrValue));
    }

    protected override void Show(SwapState board)
    {
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = board.Values[i];
        inI_Sel = board.Selected;
        foreach (var piece in arrImg) piece.Color = Color.White;
        reloadData();
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrImg.Clear();
        arrSpri.Clear();
    }

    public void btnGame(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        Play(inB);
    }

    /// <summary>The selected piece's colour, from clear to full and back.</summary>
    public void runUpdateScale(Color c)
    {
        if (HasSelection) arrImg[inI_Sel].Color = c;
    }

    public void reloadData()
    {
        for (int i = 0; i < inL; i++) arrImg[i].Sprite = arrSpri[arrValue[i]];
    }
}
