using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the token graphs: they read the graph off the screen (counters on their nodes, the
/// lines between them) and touch the nodes a search works out.</summary>
public static class TokenDrivers
{
    public static readonly Solver Home = new("slide every counter home", run =>
    {
        var graph = TokenGraph.Read(run.Host, run.StagePath);
        foreach (int node in graph.Solve()) run.Press($"{run.StagePath}/Graph/Node{node}");
    });
}

/// <summary>A token graph as the screen shows it: the token on each node (read off its counter), the empty
/// one (the clear counter), and the edges (the lines drawn from node to node).</summary>
public sealed record TokenGraph(int[] Tokens, int Empty, (int A, int B)[] Edges)
{
    public static TokenGraph Read(HeadlessHost host, string stagePath)
    {
        var nodes = new List<GameObject>();
        for (int n = 0; host.Game.Find($"{stagePath}/Graph/Node{n}") is { } node; n++) nodes.Add(node);
        var tokens = nodes.Select(n => n.RequireComponent<Image>()).Select(i => int.Parse(i.Sprite!.Path["i/20_".Length..])).ToArray();
        int empty = Assert.Single(nodes.Where(n => n.RequireComponent<Image>().Color.A == 0).Select(n => tokens[nodes.IndexOf(n)]));

        var places = nodes.Select(n => n.Rect.AnchoredPosition).ToList();
        int NodeAt(Vec2 point) => places.FindIndex(p => Vec2.Distance(p, point) < 1);
        var lines = host.Get<Image>($"{stagePath}/Graph/Edges").Sprite!.Shapes.OfType<Line>();
        var edges = lines.Select(l => (A: NodeAt(l.From), B: NodeAt(l.To))).Where(e => e.A >= 0 && e.B >= 0).ToArray();
        return new TokenGraph(tokens, empty, edges);
    }

    public bool Joined(int a, int b) => Edges.Contains((a, b)) || Edges.Contains((b, a));

    /// <summary>The nodes to touch, fewest first, until every node holds its own token.</summary>
    public List<int> Solve()
    {
        var distances = DistancesFrom([.. Enumerable.Range(0, Tokens.Length)]);
        var touches = new List<int>();
        int[] tokens = [.. Tokens];
        while (distances[Pack(tokens)] > 0)
        {
            int gap = Array.IndexOf(tokens, Empty);
            int node = Enumerable.Range(0, tokens.Length).First(n => Joined(n, gap) && distances[Pack(Slid(tokens, n, gap))] < distances[Pack(tokens)]);
            tokens = Slid(tokens, node, gap);
            touches.Add(node);
        }
        return touches;
    }

    /// <summary>Every position legal slides reach from <paramref name="start"/>, with its fewest slides; slides
    /// can be undone, so these are also the fewest slides back.</summary>
    public Dictionary<ulong, int> DistancesFrom(int[] start)
    {
        var distances = new Dictionary<ulong, int> { [Pack(start)] = 0 };
        var queue = new Queue<int[]>([start]);
        while (queue.TryDequeue(out var tokens))
        {
            int gap = Array.IndexOf(tokens, Empty), next = distances[Pack(tokens)] + 1;
            foreach (var (a, b) in Edges)
            {
                int node = a == gap ? b : b == gap ? a : -1;
                if (node < 0) continue;
                var slid = Slid(tokens, node, gap);
                if (distances.TryAdd(Pack(slid), next)) queue.Enqueue(slid);
            }
        }
        return distances;
    }

    public static ulong Pack(int[] tokens) => tokens.Aggregate(0UL, (packed, token) => packed << 4 | (uint)token);

    static int[] Slid(int[] tokens, int node, int gap)
    {
        int[] slid = [.. tokens];
        (slid[node], slid[gap]) = (slid[gap], slid[node]);
        return slid;
    }
}
