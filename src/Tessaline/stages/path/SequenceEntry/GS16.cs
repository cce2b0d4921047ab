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
        StartFrom(Start());
    }

    CodeState Start() => CodeState.Start(new CodeBoard([.. arrAnswer], arrImg.Count, AnyOrder: true));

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
        reloadForGames();
        WrongShake.Play(arrImg[first].GameObject);
        WrongShake.Play(arrImg[inB].GameObject);
    }

    /// <summary>Puts the picks back. After a wrong pair the rules have put them back already (an undo brings the
    /// pair back); a first pick is taken back here.</summary>
    public void reloadForGames()
    {
        if (inI > 0) StartFrom(Start());
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrAnswer.Clear();
        arrValue.Clear();
    }
}
