using Tessaline.Platform;

namespace Tessaline;

/// <summary>A guided token graph: a fixed position three slides from solved and a script of the nodes to touch,
/// or, when the player left a graph for the hint scene, that graph and the solver's slides from it. Input is
/// locked for a second at the start and half a second after each step; 1.5 s after the last step the position is
/// set up again and the demonstration repeats. It makes no win test.</summary>
public abstract class GuidedTokenGraph : SolverGuide<TokenPuzzle, TokenState, int>
{
    public const float StartLock = 1, StepLock = 0.5f, ReplayDelay = 1.5f;

    public List<int> arrValue = [];
    public List<Vec2> arrEdge = [];
    public List<Image> arrImage = [];
    public List<Sprite> arrSpri = [];
    public int numEdge;
    public int numPoint;
    public int inItemNull;
    /// <summary>The nodes to touch, in order: the template's script, or the solver's from the player's graph.</summary>
    public List<int> arrIDB = [];

    int[] _script = [];
    Vec2[] _edges = [];

    protected override void OnCreate()
    {
        numEdge = arrEdge.Count;
        numPoint = arrImage.Count;
        _script = [.. arrIDB];
        _edges = [.. arrEdge];
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrEdge.Clear();
        arrImage.Clear();
        arrSpri.Clear();
        arrIDB.Clear();
    }

    /// <summary>Starts the demonstration from <paramref name="tokens"/>, set up by the guide.</summary>
    protected void Begin(List<int> tokens) => Begin(new TokenState(_edges, inItemNull, tokens), _script, StartLock);

    protected override void Show(TokenState board)
    {
        for (int node = 0; node < arrValue.Count; node++) arrValue[node] = board.Tokens[node];
        loadAllImg();
    }

    protected override Vec3 TargetOfMove(int node) => arrImage[node].Rect.WorldPosition;

    protected override void OnMoves(IReadOnlyList<int> moves) => arrIDB = [.. moves];

    public abstract void btnGames(int inB);

    public int returnPosNull() => TokenRules.EmptyNode(arrValue, inItemNull);

    public bool returnIsExit(int inB, Vec2 mP) => TokenRules.Joins(mP, inB, returnPosNull());

    public void swapToValue(int i0, int i1) => TokenRules.Swap(arrValue, i0, i1);

    public void loadAllImg() => TokenNodes.Show(arrImage, arrValue, arrSpri, inItemNull);
}
