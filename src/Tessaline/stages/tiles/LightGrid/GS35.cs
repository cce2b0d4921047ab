using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 35: the light grid. The template's lamps are the start; each touch switches the pattern
/// around the touched lamp, and the stage is won when every lamp is on. The grid is a back-end state;
/// <see cref="arrValue"/> mirrors it.</summary>
public sealed class GS35 : PuzzleStage<LightPuzzle, LightState, int>
{
    public int inW;
    public List<Image> arrImage = [];
    public List<bool> arrValue = [];
    /// <summary>The offsets (column, row) switched around a touched lamp.</summary>
    public List<Vec2> arrDir = [];
    public Sprite mS_On = null!;
    public Sprite mS_Off = null!;

    /// <summary>The stage watches its won flag alone.</summary>
    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        // The state keeps its own copy of the pattern: a kept board outlives this component's lists.
        StartFrom(new LightState(inW, [.. arrDir], arrValue));
    }

    protected override void Show(LightState board)
    {
        for (int lamp = 0; lamp < arrValue.Count; lamp++) arrValue[lamp] = board.Lamps[lamp];
        mLoadImg();
    }

    protected override void OnDestroy()
    {
        arrImage.Clear();
        arrValue.Clear();
        arrDir.Clear();
    }

    public void btnWin(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        Play(inB);
    }

    public void mLoadImg() => LightRules.Show(arrImage, arrValue, mS_On, mS_Off);

    public void checkWin() => ReportWin(LightRules.AllOn(arrValue));

    public bool isInMatrix(Vec2 mP) => LightRules.Inside(inW, mP);
}
