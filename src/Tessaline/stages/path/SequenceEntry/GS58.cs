using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 58: a colour code entered slot by slot and judged only once every slot is filled.</summary>
public sealed class GS58 : PuzzleStage<CodePuzzle, CodeState, int>
{
    public List<Image> arrImg = [];
    /// <summary>The colours a slot can take; the last one is the colour of an empty slot.</summary>
    public List<Color> arrColor = [];
    public List<int> arrColorIn = [];
    public List<int> arrAnswer = [];
    public int inL;

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        StartFrom(Start());
    }

    CodeState Start() => CodeState.Start(new CodeBoard([.. arrAnswer], arrColor.Count - 1));

    /// <summary>The slots filled so far show their colours, the rest the empty colour.</summary>
    protected override void Show(CodeState board)
    {
        inL = board.Entered.Count;
        int empty = arrColor.Count - 1;
        for (int i = 0; i < arrColorIn.Count; i++)
        {
            arrColorIn[i] = i < inL ? board.Entered[i] : empty;
            arrImg[i].Color = arrColor[arrColorIn[i]];
        }
    }

    /// <summary>Paints the next slot with colour <paramref name="inB"/>.</summary>
    public void btnGames(int inB)
    {
        if (!TakesInput)
        {
            Game.Log.Debug($"colour code: colour {inB} refused, the code is already solved");
            return;
        }
        // A full code that is wrong comes back empty.
        if (Play(inB) && !isWin && inL == 0) reload();
    }

    /// <summary>Empties the code. After a wrong full code the rules have emptied it already (an undo brings it
    /// back), so the slots only shake; a code under way starts again from the first slot.</summary>
    public void reload()
    {
        if (inL > 0) StartFrom(Start());
        WrongShake.PlayAll(arrImg);
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrColor.Clear();
        arrColorIn.Clear();
        arrAnswer.Clear();
    }
}
