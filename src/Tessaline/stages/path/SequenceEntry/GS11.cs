using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 11: six buttons to press in a set order. A wrong press starts the entry over.</summary>
public sealed class GS11 : PuzzleStage<SequencePuzzle, SequenceState, int>
{
    /// <summary>The entry is won by this many correct presses, however long the order is.</summary>
    public const int PressesToWin = 6;

    public Sprite imgOn = null!;
    public Sprite imgOff = null!;
    public List<int> arrAnswer = [];
    public List<Image> arrImg = [];
    public int inButton;
    public int inAmount;

    protected override void OnCreate()
    {
        isWin = false;
        inAmount = arrAnswer.Count;
        StartFrom(Start());
    }

    SequenceState Start() => new(SequenceBoard.InOrder(arrImg.Count, [.. arrAnswer], PressesToWin), 0);

    /// <summary>The buttons of the presses entered so far are lit.</summary>
    protected override void Show(SequenceState board)
    {
        inButton = board.Entered;
        foreach (var button in arrImg) button.Sprite = imgOff;
        for (int k = 0; k < inButton; k++) arrImg[arrAnswer[k]].Sprite = imgOn;
    }

    public void btnButton(int inB)
    {
        if (!TakesInput) return;
        int before = inButton;
        // The wrong press only clears the entry; it is not taken as the first press of a new one.
        if (Play(inB) && inButton != before + 1) reloadGames();
        if (!isWin) ControlAudio._instance?.mSoundButton();
    }

    /// <summary>Starts the entry over. After a wrong press the rules have emptied it already (an undo brings it
    /// back), so the buttons only shake; an entry under way starts again from the first press.</summary>
    public void reloadGames()
    {
        if (inButton > 0) StartFrom(Start());
        WrongShake.PlayAll(arrImg);
    }

    protected override void OnDestroy()
    {
        arrAnswer.Clear();
        arrImg.Clear();
    }
}
