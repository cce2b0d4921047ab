using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 16: pick the one right pair of cells, in either order. A wrong pair is put back.</summary>
public sealed class GS16 : Stage
{
    /// <summary>A cell not picked.</summary>
    public Sprite mSpriOn = null!;
    /// <summary>A picked cell.</summary>
    public Sprite mSpriteOff = null!;
    public List<Image> arrImg = [];
    public List<int> arrAnswer = [];
    /// <summary>The cells picked so far, by position.</summary>
    public List<int> arrValue = [];
    public int inI;

    protected override void OnCreate()
    {
        isWin = false;
        inI = 0;
    }

    public void btnGames(int inB)
    {
        if (!TakesInput)
        {
            Game.Log.Debug($"pair pick: cell {inB} refused: the pair is found or the level is not in play");
            return;
        }
        arrImg[inB].Sprite = mSpriteOff;
        arrValue[inI] = inB;
        inI++;
        if (inI < 2) return;

        if (ReportWin(SequenceRules.IsRightPair(arrValue[0], arrValue[1], arrAnswer))) return;
        reloadForGames();
        WrongShake.Play(arrImg[arrValue[0]].GameObject);
        WrongShake.Play(arrImg[arrValue[1]].GameObject);
    }

    public void reloadForGames()
    {
        inI = 0;
        arrImg[arrValue[0]].Sprite = mSpriOn;
        arrImg[arrValue[1]].Sprite = mSpriOn;
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrAnswer.Clear();
        arrValue.Clear();
    }
}
