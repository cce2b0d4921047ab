using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 17 (and 19): picture pieces swapped until every piece is home. The selected piece fades
/// in and out; pressing it again swaps it with itself and tests the board.</summary>
public sealed class GS17 : Stage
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
        inI_Sel = -1;
        inL = arrImg.Count;
        Game.Tweens.Color(GameObject, Color.White.WithAlpha(0), Color.White, BlinkSeconds, runUpdateScale).SetLoops(-1, LoopType.PingPong).SetAmbient();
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
        if (HasSelection) arrImg[inI_Sel].Color = Color.White;
        ControlAudio._instance?.mSoundButton();
        if (inI_Sel == -1)
        {
            inI_Sel = inB;
            return;
        }
        int selected = inI_Sel;
        inI_Sel = -1;
        SwapRules.Exchange(arrValue, selected, inB);
        arrImg[selected].Sprite = arrSpri[arrValue[selected]];
        arrImg[inB].Sprite = arrSpri[arrValue[inB]];
        ReportWin(SwapRules.AllHome(arrValue, inL));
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
