using Tessaline.Platform;

namespace Tessaline;

/// <summary>Linked wheels: each of the four buttons turns a fixed group of neighbouring digits. A bought
/// hint presses buttons 0, 1 and 2 for the player at the start.</summary>
public sealed class GS48 : Component
{
    /// <summary>The digits each button turns, by button number.</summary>
    public static readonly int[][] LinkedDigits = [[0, 1], [0, 1, 2], [1, 2, 3], [2, 3]];

    public List<Label> arrText = [];
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public bool isWin;

    protected override void OnCreate()
    {
        isWin = false;
        WriteLabels(arrText, arrValue);
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) <= 0) return;
        btnGames(0);
        btnGames(1);
        btnGames(2);
    }

    protected override void OnDestroy()
    {
        arrText.Clear();
        arrValue.Clear();
        arrAnswer.Clear();
    }

    public void btnGames(int inB)
    {
        if (isWin) return;
        ControlAudio._instance?.mSoundButton();
        Advance(arrValue, inB);
        WriteLabels(arrText, arrValue);
        isWin = true;
        for (int i = 0; i < 4; i++)
            if (arrValue[i] != arrAnswer[i]) isWin = false;
        if (isWin) ControlGames.sendGameWin();
    }

    /// <summary>Turns the digits of button <paramref name="inB"/> on by one; any other number turns none.</summary>
    internal static void Advance(List<int> values, int inB)
    {
        if (inB < 0 || inB >= LinkedDigits.Length) return;
        foreach (int digit in LinkedDigits[inB]) values[digit] = (values[digit] + 1) % 10;
    }

    internal static void WriteLabels(List<Label> labels, List<int> values)
    {
        for (int i = 0; i < 4; i++) labels[i].Text = values[i].ToString();
    }
}
