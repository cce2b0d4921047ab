using Tessaline.Platform;

namespace Tessaline;

/// <summary>A guided token graph: a fixed position three slides from solved and a script of the nodes to
/// touch. Input is locked for a second at the start and half a second after each step; 1.5 s after the last
/// step the position is set up again and the demonstration repeats. It makes no win test.</summary>
public abstract class GuidedTokenGraph : GuidedStage
{
    public const float StartLock = 1, StepLock = 0.5f, ReplayDelay = 1.5f;

    public List<int> arrValue = [];
    public List<Vec2> arrEdge = [];
    public List<Image> arrImage = [];
    public List<Sprite> arrSpri = [];
    public int numEdge;
    public int numPoint;
    public int inItemNull;
    /// <summary>The nodes to touch, in order.</summary>
    public List<int> arrIDB = [];

    protected override int StepCount => arrIDB.Count;

    protected override Vec3 TargetOf(int step) => arrImage[arrIDB[step]].Rect.WorldPosition;

    protected override void OnCreate()
    {
        numEdge = arrEdge.Count;
        numPoint = arrImage.Count;
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrEdge.Clear();
        arrImage.Clear();
        arrSpri.Clear();
        arrIDB.Clear();
    }

    public abstract void btnGames(int inB);

    /// <summary>Whether node <paramref name="inB"/> is joined to the empty node.</summary>
    protected bool CanSlide(int inB) => TokenRules.JoinsEmpty(arrEdge, inB, returnPosNull());

    protected void Slide(int inB)
    {
        TokenRules.Slide(arrValue, arrEdge, inB, inItemNull);
        loadAllImg();
    }

    public int returnPosNull() => TokenRules.EmptyNode(arrValue, inItemNull);

    public bool returnIsExit(int inB, Vec2 mP) => TokenRules.Joins(mP, inB, returnPosNull());

    public void swapToValue(int i0, int i1) => TokenRules.Swap(arrValue, i0, i1);

    public void loadAllImg() => TokenNodes.Show(arrImage, arrValue, arrSpri, inItemNull);
}
