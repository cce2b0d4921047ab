using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 59: buttons whose values must be entered in a set sequence. Each position has a marker
/// that hides once it is entered; a wrong value shows them all again.</summary>
public sealed class GS59 : PuzzleStage<SequencePuzzle, SequenceState, int>
{
    public List<GameObject> arrGO = [];
    public List<int> arrBValue = [];
    public List<int> arrValue = [];
    public int inL;

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        StartFrom(Start());
    }

    SequenceState Start() => new(new SequenceBoard([.. arrBValue], [.. arrValue], arrValue.Count), 0);

    /// <summary>The markers of the values entered so far are hidden.</summary>
    protected override void Show(SequenceState board)
    {
        inL = board.Entered;
        for (int k = 0; k < arrGO.Count; k++) arrGO[k].SetActive(k >= inL);
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        int before = inL;
        if (Play(inB) && inL != before + 1) reloadGames();
    }

    /// <summary>Starts the entry over. After a wrong value the rules have emptied it already (an undo brings it
    /// back), so the markers only shake; an entry under way starts again from the first value.</summary>
    public void reloadGames()
    {
        if (inL > 0) StartFrom(Start());
        WrongShake.PlayAll(arrGO);
    }

    protected override void OnDestroy()
    {
        arrGO.Clear();
        arrBValue.Clear();
        arrValue.Clear();
    }
}
