using Tessaline.Platform;

namespace Tessaline;

/// <summary>Items that each show one picture when on and another when off. The template's images already
/// show the start, so nothing is drawn at creation; only the touched item is redrawn. Once won, the stage
/// takes no more touches, so the win is reported once.</summary>
public sealed class GS56 : Stage
{
    public List<Image> arrImg = [];
    public List<bool> arrValue = [];
    public List<bool> arrAnswer = [];
    public Sprite mS_On = null!;
    public Sprite mS_Off = null!;

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate() => isWin = false;

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrAnswer.Clear();
        arrImg.Clear();
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        ToggleRules.Toggle(arrValue, inB);
        arrImg[inB].Sprite = arrValue[inB] ? mS_On : mS_Off;
        ReportWin(ToggleRules.Matches(arrValue, arrAnswer, arrImg.Count));
    }
}
