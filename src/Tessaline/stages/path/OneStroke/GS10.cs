using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 10: draw the whole figure in one stroke by pressing point after point along undrawn lines.
/// A press that follows no undrawn line wipes the drawing (an undo brings it back). The board is a back-end state;
/// the fields mirror it.</summary>
public sealed class GS10 : PuzzleStage<OneStrokePuzzle, OneStrokeState, int>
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

    OneStrokeState _start = null!;

    protected override void OnCreate()
    {
        isWin = false;
        _start = OneStrokeState.Of(new OneStrokeBoard(arrPoint.Count, [.. arrLineData]), arrLineStatus, -1);
        StartFrom(_start);
    }

    protected override void Show(OneStrokeState board)
    {
        inP_Old = board.Current;
        for (int i = 0; i < arrPoint.Count; i++) ShowPoint(i, i == inP_Old ? mP_Sel : mP_Normal);
        for (int i = 0; i < arrLine.Count; i++)
        {
            arrLineStatus[i] = board.Drawn[i];
            arrLine[i].Sprite = board.Drawn[i] ? mLineOn : mLineOff;
        }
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
        // A press that leaves a begun stroke with none has wiped the drawing.
        bool began = inP_Old >= 0;
        if (!Play(inP) || !began || inP_Old >= 0) return;
        reloadGames();
    }

    /// <summary>Wipes the drawing. After a press off every undrawn line the rules have wiped it already (an undo
    /// brings it back), so the figure only shakes; a stroke under way goes back to the figure the level began with.</summary>
    public void reloadGames()
    {
        if (inP_Old >= 0) StartFrom(_start);
        WrongShake.PlayAll(arrLine);
        WrongShake.PlayAll(arrPoint);
    }

    /// <summary>The first line that joins the ordered pair (a, b); −1 if none does.</summary>
    public int returnEdge(Vec2 mP) => OneStrokeRules.FirstLine(arrLineData, arrLine.Count, mP);

    /// <summary>The two point pictures differ in size, so each change takes the picture's own size.</summary>
    void ShowPoint(int point, Sprite sprite)
    {
        arrPoint[point].Sprite = sprite;
        arrPoint[point].SetNativeSize();
    }
}
