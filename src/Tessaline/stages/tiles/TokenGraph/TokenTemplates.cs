using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.TokenSprites;

namespace Tessaline.Content;

/// <summary>Templates of the token graphs and their guided stages. Stage 20 is a loop of six and a loop of five
/// that share the edge 1–2; stage 37 is three paths between nodes 2 and 1. Each guided stage plays on its
/// stage's graph.</summary>
public static class TokenTemplates
{
    const string Caption = "Slide each counter home to its number";
    const string Help = "Tap a counter by the gap to slide it in";

    /// <summary>A stage's graph: its nodes' places on the board and its edges.</summary>
    public sealed record Graph(int Stage, int Empty, Vec2[] Nodes, (int A, int B)[] Edges);

    public static readonly Graph TwoLoops = new(20, GS20.Empty,
        [P(-220, 340), P(0, 220), P(0, -180), P(230, 320), P(390, 20), P(230, -280), P(-390, 180), P(-390, -140), P(-220, -300)],
        [(1, 3), (3, 4), (4, 5), (5, 2), (2, 1), (2, 8), (8, 7), (7, 6), (6, 0), (0, 1)]);

    public static readonly Graph ThreePaths = new(37, GS37.Empty,
        [P(-180, -300), P(360, 0), P(-360, 0), P(0, 320), P(0, 0), P(180, -300)],
        [(2, 4), (4, 1), (1, 5), (5, 0), (0, 2), (1, 3), (3, 2)]);

    public static readonly int[] TwoLoopsScript = [1, 2, 8];
    public static readonly int[] ThreePathsScript = [4, 1, 5];

    static readonly Vec2 GraphAt = P(0, 60);
    public static readonly Vec2 GraphSize = P(960, 860);

    public static readonly StageFamily Family = new("Counters on a graph", RegisterDrawings,
    [
        Counters<GS20, GH20>(TwoLoops, TwoLoopsScript),
        Counters<GS37, GH37>(ThreePaths, ThreePathsScript),
    ]);

    /// <summary>The row of a graph's stage, and the counters its guided hint moves.</summary>
    static StageRow Counters<TStage, TGuide>(Graph graph, int[] script)
        where TStage : TokenGraphStage, new() where TGuide : GuidedTokenGraph, new() =>
        new(graph.Stage, "", (root, row) => Stage<TStage>(root, row, graph), (root, _) => Guided<TGuide>(root, graph, script))
        {
            Caption = Caption,
            Help = Help,
        };

    static void RegisterDrawings(ContentRegistry content)
    {
        TokenSprites.Register(content);
        foreach (var graph in new[] { TwoLoops, ThreePaths })
            TokenSprites.RegisterEdges(content, graph.Stage, graph.Nodes, graph.Edges, GraphSize);
    }

    static void Stage<T>(GameObject root, StageRow row, Graph graph) where T : TokenGraphStage, new() =>
        Stage(root.AddComponent<T>(), root, row, graph, root.Game.Content.LoadSprite(TokenSprites.Edges(graph.Stage)));

    /// <summary>Builds <paramref name="stage"/> over <paramref name="graph"/>, its lines drawn by <paramref name="edges"/>.</summary>
    public static void Stage(TokenGraphStage stage, GameObject root, StageRow row, Graph graph, Sprite edges)
    {
        StageKit.Caption(root, row);
        (stage.arrImage, stage.arrSpri) = Nodes(root, graph, edges, stage.btnGames);
        stage.arrEdge = Edges(graph);
        stage.arrValue = [.. Enumerable.Range(0, graph.Nodes.Length)];
        StageKit.Help(root, row, P(0, -470));
    }

    static void Guided<T>(GameObject root, Graph graph, int[] script) where T : GuidedTokenGraph, new()
    {
        var guide = root.AddComponent<T>();
        StageKit.Caption(root, "Tap the counters the hand shows");
        (guide.arrImage, guide.arrSpri) = Nodes(root, graph, root.Game.Content.LoadSprite(TokenSprites.Edges(graph.Stage)), guide.btnGames);
        guide.arrEdge = Edges(graph);
        guide.arrValue = [.. Enumerable.Range(0, graph.Nodes.Length)];
        guide.arrIDB = [.. script];
    }

    /// <summary>
    /// Builds a new list per call, because the component clears its own in OnDestroy.
    /// </summary>
    static List<Vec2> Edges(Graph graph) => [.. graph.Edges.Select(e => new Vec2(e.A, e.B))];

    /// <summary>The lines, a slot per node saying its number (the empty token's home a plain ring), and a
    /// button per node, in node order, each passing its index; the stage shows the tokens.</summary>
    static (List<Image> Nodes, List<Sprite> Tokens) Nodes(GameObject root, Graph graph, Sprite edges, Action<int> touch)
    {
        var board = Ui.Node(root, "Graph", GraphAt, GraphSize);
        Ui.Picture(board, "Edges", edges, Vec2.Zero);
        for (int n = 0; n < graph.Nodes.Length; n++)
        {
            if (n == graph.Empty) Ui.Picture(board, "Slot" + n, Gap, graph.Nodes[n]);
            else Ui.Picture(board, "Slot" + n, Slot(n), graph.Nodes[n] - P(0, 15));
        }
        var nodes = new List<Image>();
        for (int n = 0; n < graph.Nodes.Length; n++)
        {
            int node = n;
            nodes.Add(Ui.Button(board, "Node" + n, Token(n), graph.Nodes[n], () => touch(node)).GameObject.RequireComponent<Image>());
        }
        var content = root.Game.Content;
        return (nodes, [.. Enumerable.Range(0, graph.Nodes.Length).Select(n => content.LoadSprite(Token(n)))]);
    }
}
