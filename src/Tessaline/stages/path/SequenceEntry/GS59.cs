using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 59: buttons whose values must be entered in a set sequence. Each position has a marker
/// that hides once it is entered; a wrong value shows them all again.</summary>
public sealed class GS59 : Stage
{
    public List<GameObject> arrGO = [];
    public List<int> arrBValue = [];
    public List<int> arrValue = [];
    public int inL;

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        inL = 0;
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        if (arrBValue[inB] != arrValue[inL])
        {
            reloadGames();
            WrongShake.PlayAll(arrGO);
            return;
        }
        arrGO[inL].SetActive(false);
        inL++;
        ReportWin(inL >= arrValue.Count);
    }

    public void reloadGames()
    {
        inL = 0;
        foreach (var marker in arrGO) marker.SetActive(true);
    }

    protected override void OnDestroy()
    {
        arrGO.Clear();
        arrBValue.Clear();
        arrValue.Clear();
    }
}
