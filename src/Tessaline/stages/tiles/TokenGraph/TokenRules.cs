using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the token graph: a token per node, one of them the empty token; a token on a node
/// joined by an edge to the empty node slides along it. Solved when every node holds its own number.</summary>
public static class TokenRules
{
    /// <summary>The first node holding <paramref name="empty"/>, or −1.</summary>
    public static int EmptyNode(IReadOnlyList<int> tokens, int empty)
    {
        for (int node = 0; node < tokens.Count; node++)
            if (tokens[node] == empty) return node;
        return -1;
    }

    /// <summary>Whether <paramref name="edge"/> joins <paramref name="node"/> and <paramref name="emptyNode"/>, either way round.</summary>
    public static bool Joins(Vec2 edge, int node, int emptyNode) =>
        edge == new Vec2(node, emptyNode) || edge == new Vec2(emptyNode, node);

    public static bool JoinsEmpty(IReadOnlyList<Vec2> edges, int node, int emptyNode)
    {
        for (int i = 0; i < edges.Count; i++)
            if (Joins(edges[i], node, emptyNode)) return true;
        return false;
    }

    public static void Swap(List<int> tokens, int a, int b) => (tokens[a], tokens[b]) = (tokens[b], tokens[a]);

    /// <summary>Slides the token on <paramref name="node"/> into the empty node if an edge joins them; false
    /// when nothing moved (the empty node itself included).</summary>
    public static bool Slide(List<int> tokens, IReadOnlyList<Vec2> edges, int node, int empty)
    {
        int emptyNode = EmptyNode(tokens, empty);
        if (node < 0 || node >= tokens.Count || !JoinsEmpty(edges, node, emptyNode)) return false;
        Swap(tokens, node, emptyNode);
        return true;
    }

    public static bool IsSolved(IReadOnlyList<int> tokens)
    {
        for (int node = 0; node < tokens.Count; node++)
            if (tokens[node] != node) return false;
        return true;
    }

    /// <summary>No node holds its own token, the empty one included.</summary>
    public static bool NoneHome(IReadOnlyList<int> tokens)
    {
        for (int node = 0; node < tokens.Count; node++)
            if (tokens[node] == node) return false;
        return true;
    }

    /// <summary>Random legal slides until no token is home. A template's graph must make such a position
    /// reachable, or this never ends.</summary>
    public static void Shuffle(List<int> tokens, IReadOnlyList<Vec2> edges, int empty, GameRandom random)
    {
        while (true)
        {
            int node = random.Range(0, tokens.Count);
            if (tokens[node] == empty || !Slide(tokens, edges, node, empty)) continue;
            if (NoneHome(tokens)) return;
        }
    }
}
