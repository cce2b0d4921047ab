using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Counters on graphs drawn afresh: nodes on places of a 3 × 3 lattice, joined by a random tree of lines
/// between neighbouring places and a few more lines that close loops, every counter home and then the gap walked
/// at random, never straight back. Graded by the fewest slides the solver proves.</summary>
public sealed class CountersKind : BoxKind<TokenPuzzle, TokenState, int>
{
    public override string Id => "counters";
    public override string Name => "Counters on a graph";
    public override string Measure => "fewest slides";
    public override int Version => 1;

    const int Lattice = 3;
    static readonly Vec2 Pitch = new(340, 300);

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (4, 8),
        Difficulty.Medium => (10, 15),
        _ => (17, 24),
    };

    /// <summary>The nodes and how many lines beyond a tree's join them, by difficulty.</summary>
    static (int Nodes, int LowLoops, int HighLoops) Size(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (6, 1, 2),
        Difficulty.Medium => (8, 2, 3),
        _ => (9, 2, 4),
    };

    protected override (TokenState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var (nodes, lowLoops, highLoops) = Size(difficulty);
        int loops = random.Range(lowLoops, highLoops + 1);
        (int[] Places, (int, int)[] Edges)? graph;
        while ((graph = TryGraph(random, nodes, loops)) == null) { }
        var (places, edges) = graph.Value;
        var (low, high) = Band(difficulty);
        var home = TokenState.Solved(nodes, random.Range(0, nodes), edges);
        var start = WalkTheGap(home, random.Range(low, high * 2), random, s => TokenRules.EmptyNode(s.Tokens, s.Empty));
        var at = places.Select(p => new Vec2((p % Lattice - 1) * Pitch.X, (1 - p / Lattice) * Pitch.Y)).ToArray();
        return (start, at);
    }

    /// <summary>A graph on <paramref name="nodes"/> lattice places, numbered by place: the lines between neighbours
    /// (along a row or column, or one diagonal of a square at most, so no two lines cross), a random tree of them
    /// and <paramref name="loops"/> more. Null when the places drawn cannot all be joined, or leave no loop.</summary>
    static (int[] Places, (int, int)[] Edges)? TryGraph(GameRandom random, int nodes, int loops)
    {
        var cells = Enumerable.Range(0, Lattice * Lattice).ToList();
        Shuffle(random, cells);
        var places = cells.Take(nodes).Order().ToArray();
        var lines = new List<(int A, int B)>();
        void Join(int x0, int y0, int x1, int y1)
        {
            int a = Array.IndexOf(places, x0 + y0 * Lattice), b = Array.IndexOf(places, x1 + y1 * Lattice);
            if (a >= 0 && b >= 0) lines.Add((Math.Min(a, b), Math.Max(a, b)));
        }
        for (int y = 0; y < Lattice; y++)
            for (int x = 0; x < Lattice; x++)
            {
                if (x + 1 < Lattice) Join(x, y, x + 1, y);
                if (y + 1 < Lattice) Join(x, y, x, y + 1);
                if (x + 1 >= Lattice || y + 1 >= Lattice) continue;
                switch (random.Range(0, 3))
                {
                    case 1: Join(x, y, x + 1, y + 1); break;
                    case 2: Join(x + 1, y, x, y + 1); break;
                }
            }
        Shuffle(random, lines);
        var group = Enumerable.Range(0, nodes).ToArray();
        int GroupOf(int node) => group[node] == node ? node : group[node] = GroupOf(group[node]);
        var tree = new List<(int, int)>();
        var spare = new List<(int, int)>();
        foreach (var (a, b) in lines)
        {
            int ga = GroupOf(a), gb = GroupOf(b);
            if (ga == gb) spare.Add((a, b));
            else
            {
                group[ga] = gb;
                tree.Add((a, b));
            }
        }
        if (tree.Count < nodes - 1 || spare.Count == 0) return null;
        return (places, [.. tree.Concat(spare.Take(loops)).Order()]);
    }

    protected override int MeasureOf(TokenState start, Solution<int> solution) => solution.Moves.Count;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var start = (TokenState)puzzle.Start;
        var places = (Vec2[])puzzle.Layout!;
        var edges = start.Edges.Select(e => ((int)e.X, (int)e.Y)).ToArray();
        var stage = root.AddComponent<BoxCountersStage>();
        stage.mStart = start;
        // No level plays this graph: the stage number is no part of it, and its lines are drawn for it.
        var graph = new TokenTemplates.Graph(0, start.Empty, places, edges);
        TokenTemplates.Stage(stage, root, TokenTemplates.Family.Rows[0], graph, TokenSprites.EdgesDrawing("i/box_graph", places, edges, TokenTemplates.GraphSize));
        return stage;
    }

    /// <summary>The graph's lines as the stage draws them, and on each place its counter or the gap.</summary>
    protected override void DrawMiniature(BoxMiniature miniature, TokenState board, object? layout)
    {
        var places = (Vec2[])layout!;
        float scale = BoxMiniature.Side / TokenTemplates.GraphSize.X;
        var at = places.Select(place => place * scale).ToArray();
        var edges = board.Edges.Select(e => ((int)e.X, (int)e.Y)).ToArray();
        foreach (var line in TokenSprites.EdgesDrawing("", at, edges, TokenTemplates.GraphSize * scale).Shapes) miniature.Add(line);
        float token = 2 * TokenSprites.TokenRadius * scale;
        for (int node = 0; node < places.Length; node++)
            miniature.Piece(board.Tokens[node] == board.Empty ? TokenSprites.Gap : TokenSprites.Token(board.Tokens[node]), at[node], new Vec2(token, token));
    }

    protected override Vec3 Target(Stage stage, int node) => ((TokenGraphStage)stage).arrImage[node].Rect.WorldPosition;
}

/// <summary>A token graph of the box: it starts from the generated board, and only a counter that moves makes a sound.</summary>
public sealed class BoxCountersStage : TokenGraphStage
{
    public TokenState mStart = null!;

    protected override int EmptyToken => mStart.Empty;

    protected override TokenState Deal(TokenState home) => mStart;

    public override void btnGames(int inB)
    {
        if (!TakesInput) return;
        if (CanSlide(inB)) ControlAudio._instance?.mSoundNumber();
        Slide(inB);
    }
}
