using Tessaline.Platform;

namespace Tessaline;

/// <summary>Numbered tokens on the nodes of a drawn graph: touching a node joined to the empty node slides its
/// token along the edge. The template's tokens are shuffled by random legal slides until none is home; the
/// stage is won when every node holds its own number, and takes no touch after that. The graph is a back-end
/// state; <see cref="arrValue"/> mirrors it.</summary>
public abstract class TokenGraphStage : PuzzleStage<TokenPuzzle, TokenState, int>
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
        // The state keeps its own copy of the edges: a kept board outlives this component's lists.
        StartFrom(Deal(new TokenState([.. arrEdge], inItemNull, arrValue)));
    }

    /// <summary>The board the stage starts from: <paramref name="home"/> shuffled until no counter is home.</summary>
    protected virtual TokenState Deal(TokenState home) => TokenPuzzle.Shuffled(home, Game.Random);

    protected override void Show(TokenState board)
    {
        for (int node = 0; node < arrValue.Count; node++) arrValue[node] = board.Tokens[node];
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

    /// <summary>Whether node <paramref name="inB"/>'s token can slide now.</summary>
    protected bool CanSlide(int inB) => inB != returnPosNull() && TokenRules.JoinsEmpty(arrEdge, inB, returnPosNull());

    /// <summary>Slides node <paramref name="inB"/>'s token through the rules if it can, redraws and tests for
    /// the win; true when it moved.</summary>
    protected bool Slide(int inB) => Play(inB);

    public int returnPosNull() => TokenRules.EmptyNode(arrValue, inItemNull);

    public bool returnIsExit(int inB, Vec2 mP) => TokenRules.Joins(mP, inB, returnPosNull());

    /// <summary>Sets the graph up anew from <see cref="arrValue"/> as it stands, two tokens exchanged: no move, so
    /// nothing to take back.</summary>
    public void swapToValue(int i0, int i1)
    {
        var tokens = arrValue.ToList();
        TokenRules.Swap(tokens, i0, i1);
        StartFrom(new TokenState(Board.Edges, inItemNull, tokens));
    }

    public void loadAllImg() => TokenNodes.Show(arrImage, arrValue, arrSpri, inItemNull);
}
