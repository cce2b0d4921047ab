using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 10: draw the whole figure in one stroke by pressing point after point along undrawn lines.
/// A press that follows no undrawn line wipes the drawing.</summary>
public sealed class GS10 : Stage
{
    public Sprite mP_Sel = null!;
    public Sprite mP_Normal = null!;
    public Sprite mLineOff = null!;
    public Sprite mLineOn = null!;
    public List<Image> arrPoint = [];
    public List<Image> arrLine = [];
    /// <summary>The two point numbers each line joins.</summary>
    public List<Vec2> arrLineData = [];
    public List<bool> arrLineStatus = [];
    /// <summary>The point the stroke stands on; −1 before a stroke begins.</summary>
    public int inP_Old;

    protected override void OnCreate()
    {
        inP_Old = -1;
        isWin = false;
    }

    protected override void OnDestroy()
    {
        arrPoint.Clear();
        arrLine.Clear();
        arrLineData.Clear();
        arrLineStatus.Clear();
    }

    public void btnGames(int inP)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        if (inP_Old == -1)
        {
            inP_Old = inP;
            ShowPoint(inP, mP_Sel);
            return;
        }

        int line = OneStrokeRules.UndrawnLine(arrLineData, arrLineStatus, arrLine.Count, inP_Old, inP);
        if (line < 0)
        {
            reloadGames();
            WrongShake.PlayAll(arrLine);
            WrongShake.PlayAll(arrPoint);
            return;
        }
        ShowPoint(inP_Old, mP_Normal);
        inP_Old = inP;
        ShowPoint(inP, mP_Sel);
        arrLineStatus[line] = true;
        arrLine[line].Sprite = mLineOn;
        ReportWin(OneStrokeRules.AllDrawn(arrLineStatus));
    }

    /// <summary>The first line that joins the ordered pair (a, b); −1 if none does.</summary>
    public int returnEdge(Vec2 mP) => OneStrokeRules.FirstLine(arrLineData, arrLine.Count, mP);

    /// <summary>Wipes the drawing: no stroke, every line undrawn.</summary>
    public void reloadGames()
    {
        inP_Old = -1;
        for (int i = 0; i < arrPoint.Count; i++) ShowPoint(i, mP_Normal);
        for (int i = 0; i < arrLine.Count; i++)
        {
            arrLine[i].Sprite = mLineOff;
            arrLineStatus[i] = false;
        }
    }

    /// <summary>The two point pictures differ in size, so each change takes the picture's own size.</summary>
    void ShowPoint(int point, Sprite sprite)
    {
        arrPoint[point].Sprite = sprite;
        arrPoint[point].SetNativeSize();
    }
}
