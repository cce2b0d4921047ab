using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the token graphs: they read the graph off the screen (counters on their nodes, the
/// lines between them) and touch the nodes the game's solver works out.</summary>
public static class TokenDrivers
{
    public static readonly Solver Home = new("slide every counter home", run => Touches(run).ForEach(touch => touch()));

    /// <summary>The touches of the solver's moves from the graph the screen shows, one a move.</summary>
    public static List<Action> Touches(GameRun run) =>
        [.. TokenGraph.Read(run.Host, run.StagePath).Solve().Select(node => (Action)(() => run.Press($"{run.StagePath}/Graph/Node{node}")))];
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

    /// <summary>The graph as the back end holds it.</summary>
    public TokenState State => new([.. Edges.Select(e => new Vec2(e.A, e.B))], Empty, Tokens);

    /// <summary>The nodes to touch, fewest first, until every node holds its own token.</summary>
    public IReadOnlyList<int> Solve()
    {
        var solution = TokenPuzzle.Solve(State, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        return solution.Moves;
    }
}
