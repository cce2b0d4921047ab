using Tessaline.Platform;

namespace Tessaline;

/// <summary>Numbered tokens on the nodes of a drawn graph: touching a node joined to the empty node slides its
/// token along the edge. The template's tokens are shuffled by random legal slides until none is home; the
/// stage is won when every node holds its own number, and takes no touch after that.</summary>
public abstract class TokenGraphStage : Stage
{
    public List<int> arrValue = [];
    public List<Vec2> arrEdge = [];
    public List<Image> arrImage = [];
    public List<Sprite> arrSpri = [];
    public int numEdge;
    public int numPoint;
    public int inItemNull;

    /// <summary>The empty token of this stage.</summary>
    protected abstract int EmptyToken { get; }

    /// <summary>The stage watches its won flag alone.</summary>
    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        numEdge = arrEdge.Count;
        numPoint = arrImage.Count;
        inItemNull = EmptyToken;
        TokenRules.Shuffle(arrValue, arrEdge, inItemNull, Game.Random);
        loadAllImg();
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrEdge.Clear();
        arrImage.Clear();
        arrSpri.Clear();
    }

    public abstract void btnGames(int inB);

    /// <summary>Slides node <paramref name="inB"/>'s token if it can and redraws; true when it moved.</summary>
    protected bool Slide(int inB)
    {
        if (!TokenRules.Slide(arrValue, arrEdge, inB, inItemNull)) return false;
        loadAllImg();
        return true;
    }

    public int returnPosNull() => TokenRules.EmptyNode(arrValue, inItemNull);

    public bool returnIsExit(int inB, Vec2 mP) => TokenRules.Joins(mP, inB, returnPosNull());

    public void swapToValue(int i0, int i1) => TokenRules.Swap(arrValue, i0, i1);

    public void loadAllImg() => TokenNodes.Show(arrImage, arrValue, arrSpri, inItemNull);
}
