using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 58: a colour code entered slot by slot and judged only once every slot is filled.</summary>
public sealed class GS58 : Stage
{
    public List<Image> arrImg = [];
    /// <summary>The colours a slot can take; the last one is the colour of an empty slot.</summary>
    public List<Color> arrColor = [];
    public List<int> arrColorIn = [];
    public List<int> arrAnswer = [];
    public int inL;

    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        reload();
    }

    public void reload()
    {
        inL = 0;
        int empty = arrColor.Count - 1;
        for (int i = 0; i < arrColorIn.Count; i++)
        {
            arrColorIn[i] = empty;
            arrImg[i].Color = arrColor[empty];
        }
    }

    /// <summary>Paints the next slot with colour <paramref name="inB"/>.</summary>
    public void btnGames(int inB)
    {
        if (!TakesInput)
        {
            Game.Log.Debug($"colour code: colour {inB} refused, the code is already solved");
            return;
        }
        if (inL >= arrAnswer.Count) return;
        arrColorIn[inL] = inB;
        arrImg[inL].Color = arrColor[inB];
        inL++;
        if (inL < arrAnswer.Count) return;

        if (ReportWin(AllMatch(arrColorIn, arrAnswer, arrAnswer.Count))) return;
        reload();
        WrongShake.PlayAll(arrImg);
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrColor.Clear();
        arrColorIn.Clear();
        arrAnswer.Clear();
    }
}
