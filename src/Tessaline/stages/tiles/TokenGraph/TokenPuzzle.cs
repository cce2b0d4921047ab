using Tessaline.Platform;

namespace Tessaline;

/// <summary>A token graph apart from its pictures: the token on each node, and the graph's edges and empty token,
/// which every copy shares. It never changes once made; a slide makes a new one.</summary>
public sealed class TokenState
{
    readonly int[] _tokens;

    /// <summary>Each edge as (node, node), either way round, as the stages hold them.</summary>
    public IReadOnlyList<Vec2> Edges { get; }

    public int Empty { get; }

    public IReadOnlyList<int> Tokens => _tokens;

    public int NodeCount => _tokens.Length;

    /// <summary>A graph holding a copy of <paramref name="tokens"/>.</summary>
    public TokenState(IReadOnlyList<Vec2> edges, int empty, IEnumerable<int> tokens) : this(edges, empty, [.. tokens]) { }

    TokenState(IReadOnlyList<Vec2> edges, int empty, int[] owned)
    {
        Edges = edges;
        Empty = empty;
        _tokens = owned;
    }

    /// <summary>Every token home, on a graph of <paramref name="nodes"/> nodes.</summary>
    public static TokenState Solved(int nodes, int empty, IEnumerable<(int A, int B)> edges) =>
        new([.. edges.Select(e => new Vec2(e.A, e.B))], empty, Enumerable.Range(0, nodes));

    internal TokenState With(List<int> tokens) => new(Edges, Empty, [.. tokens]);
}

/// <summary>The token graph as a puzzle: a move is the node whose token slides into the empty node. The solver
/// searches best first on the edges each token still has to travel home, which no solution can take fewer
/// slides than and which a slide changes by one.</summary>
public sealed class TokenPuzzle : IPuzzle<TokenState, int>
{
    TokenPuzzle() { }

    /// <summary>The nodes joined to the empty node, lowest first.</summary>
    public static IEnumerable<int> Moves(TokenState state)
    {
        int emptyNode = TokenRules.EmptyNode(state.Tokens, state.Empty);
        for (int node = 0; node < state.NodeCount; node++)
            if (node != emptyNode && TokenRules.JoinsEmpty(state.Edges, node, emptyNode)) yield return node;
    }

    public static TokenState? Apply(TokenState state, int node)
    {
        var tokens = state.Tokens.ToList();
        return TokenRules.Slide(tokens, state.Edges, node, state.Empty) ? state.With(tokens) : null;
    }

    public static bool IsSolved(TokenState state) => TokenRules.IsSolved(state.Tokens);

    public static Solution<int> Solve(TokenState state, SolveBudget budget)
    {
        var apart = Distances(state);
        for (int node = 0; node < state.NodeCount; node++)
            if (state.Tokens[node] != state.Empty && apart[node, state.Tokens[node]] < 0) return Solution<int>.NoSolution();
        return PuzzleSearch.ShortestByEstimate<TokenPuzzle, TokenState, int, ulong>(state, Key, s => LowerBound(s, apart), budget);
    }

    /// <summary>The edges each token other than the empty one is from its home node, added up.</summary>
    static int LowerBound(TokenState state, int[,] apart)
    {
        int total = 0;
        for (int node = 0; node < state.NodeCount; node++)
        {
            int token = state.Tokens[node];
            if (token != state.Empty) total += apart[node, token];
        }
        return total;
    }

    /// <summary>The fewest edges between every two nodes, −1 where no path joins them.</summary>
    static int[,] Distances(TokenState state)
    {
        int nodes = state.NodeCount;
        var apart = new int[nodes, nodes];
        for (int from = 0; from < nodes; from++)
        {
            for (int to = 0; to < nodes; to++) apart[from, to] = from == to ? 0 : -1;
            var frontier = new Queue<int>([from]);
            while (frontier.TryDequeue(out int at))
                foreach (var edge in state.Edges)
                {
                    int a = (int)edge.X, b = (int)edge.Y;
                    int other = a == at ? b : b == at ? a : -1;
                    if (other < 0 || apart[from, other] >= 0) continue;
                    apart[from, other] = apart[from, at] + 1;
                    frontier.Enqueue(other);
                }
        }
        return apart;
    }

    /// <summary>The graph shuffled as the stage shuffles it: random slides until no token is home.</summary>
    public static TokenState Shuffled(TokenState state, GameRandom random)
    {
        var tokens = state.Tokens.ToList();
        TokenRules.Shuffle(tokens, state.Edges, state.Empty, random);
        return state.With(tokens);
    }

    /// <summary>Four bits a node: graphs of up to sixteen nodes.</summary>
    static ulong Key(TokenState state)
    {
        ulong key = 0;
        foreach (int token in state.Tokens) key = key << 4 | (uint)token;
        return key;
    }
}
