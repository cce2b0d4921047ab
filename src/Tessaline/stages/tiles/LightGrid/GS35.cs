using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 35: the light grid. The template's lamps are the start; each touch switches the pattern
/// around the touched lamp, and the stage is won when every lamp is on.</summary>
public sealed class GS35 : Stage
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
        LightRules.Switch(arrValue, inW, arrDir, inB);
        mLoadImg();
        checkWin();
    }

    public void mLoadImg() => LightRules.Show(arrImage, arrValue, mS_On, mS_Off);

    public void checkWin() => ReportWin(LightRules.AllOn(arrValue));

    public bool isInMatrix(Vec2 mP) => LightRules.Inside(inW, mP);
}
