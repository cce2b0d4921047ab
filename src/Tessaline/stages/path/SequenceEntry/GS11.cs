using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 11: six buttons to press in a set order. A wrong press starts the entry over.</summary>
public sealed class GS11 : Stage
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
        inButton = 0;
    }

    public void btnButton(int inB)
    {
        if (!TakesInput) return;
        if (inB == arrAnswer[inButton])
        {
            arrImg[inB].Sprite = imgOn;
            inButton++;
        }
        else
        {
            // The wrong press only clears the entry; it is not taken as the first press of a new one.
            reloadGames();
            WrongShake.PlayAll(arrImg);
        }

        if (!ReportWin(inButton >= PressesToWin)) ControlAudio._instance?.mSoundButton();
    }

    public void reloadGames()
    {
        inButton = 0;
        for (int i = 0; i < PressesToWin; i++) arrImg[i].Sprite = imgOff;
    }

    protected override void OnDestroy()
    {
        arrAnswer.Clear();
        arrImg.Clear();
    }
}
