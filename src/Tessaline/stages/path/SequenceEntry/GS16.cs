using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 16: pick the one right pair of cells, in either order. A wrong pair is put back.</summary>
public sealed class GS16 : PuzzleStage<CodePuzzle, CodeState, int>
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
        StartFrom(CodeState.Start(new CodeBoard([.. arrAnswer], arrImg.Count, AnyOrder: true)));
    }

    /// <summary>The cells picked so far show picked.</summary>
    protected override void Show(CodeState board)
    {
        inI = board.Entered.Count;
        foreach (var cell in arrImg) cell.Sprite = mSpriOn;
        for (int k = 0; k < inI; k++)
        {
            arrValue[k] = board.Entered[k];
            arrImg[arrValue[k]].Sprite = mSpriteOff;
        }
    }

    public void btnGames(int inB)
    {
        if (!TakesInput)
        {
            Game.Log.Debug($"pair pick: cell {inB} refused: the pair is found or the level is not in play");
            return;
        }
        int first = inI == 1 ? arrValue[0] : inB;
        // A wrong pair is put back.
        if (!Play(inB) || isWin || inI > 0) return;
        WrongShake.Play(arrImg[first].GameObject);
        WrongShake.Play(arrImg[inB].GameObject);
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrAnswer.Clear();
        arrValue.Clear();
    }
}
