using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Counters on the levels' graphs (three paths of six nodes at easy, two loops of nine above), every counter
/// home and then the gap walked at random, never straight back. Graded by the fewest slides the solver proves.</summary>
public sealed class CountersKind : BoxKind<TokenPuzzle, TokenState, int>
{
    public override string Id => "counters";
    public override string Name => "Counters on a graph";
    public override string Measure => "fewest slides";
    public override int Version => 1;
    public override string Picture => TokenSprites.Token(3);

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (4, 8),
        Difficulty.Medium => (10, 15),
        _ => (17, 24),
    };

    static TokenTemplates.Graph GraphOf(Difficulty difficulty) =>
        difficulty == Difficulty.Easy ? TokenTemplates.ThreePaths : TokenTemplates.TwoLoops;

    protected override (TokenState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var graph = GraphOf(difficulty);
        var (low, high) = Band(difficulty);
        var home = TokenState.Solved(graph.Nodes.Length, graph.Empty, graph.Edges);
        var state = WalkTheGap(home, random.Range(low, high * 2), random, s => TokenRules.EmptyNode(s.Tokens, s.Empty));
        return (state, null);
    }

    protected override int MeasureOf(TokenState start, Solution<int> solution) => solution.Moves.Count;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var start = (TokenState)puzzle.Start;
        var graph = start.NodeCount == TokenTemplates.ThreePaths.Nodes.Length ? TokenTemplates.ThreePaths : TokenTemplates.TwoLoops;
        var row = Catalogue.Row(graph.Stage)!;
        row.Build(root, row);
        return root.RequireComponent<TokenGraphStage>();
    }

    /// <summary>The stage shuffles its own start as it is made; the generated one replaces it.</summary>
    public override void Begin(Stage stage, BoxPuzzle puzzle) => ((IBoardStage)stage).RestoreBoard(new KeptBoard(puzzle.Start, [], false));

    protected override Vec3 Target(Stage stage, int node) => ((TokenGraphStage)stage).arrImage[node].Rect.WorldPosition;
}
