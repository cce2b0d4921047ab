using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The token graphs' back end, without a game: its shuffles, its slides and its solver.</summary>
public class TokenPuzzleTests
{
    static TokenTemplates.Graph GraphOf(int stage) => stage == 20 ? TokenTemplates.TwoLoops : TokenTemplates.ThreePaths;

    static TokenState SolvedOf(TokenTemplates.Graph graph) => TokenState.Solved(graph.Nodes.Length, graph.Empty, graph.Edges);

    static bool Reaches(TokenState start, IEnumerable<int> moves) =>
        PuzzleSearch.Play<TokenPuzzle, TokenState, int>(start, moves) is { } end && TokenPuzzle.IsSolved(end);

    static ulong Key(TokenState state) => state.Tokens.Aggregate(0UL, (key, token) => key << 4 | (uint)token);

    /// <summary>A thousand seeds of each stage's shuffle: no token is home, and the solver's answer is a shortest
    /// one (breadth first over the rules agrees on its length for the first seeds).</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(37)]
    public void A_thousand_shuffles_leave_no_counter_home_and_each_is_solved_shortest(int stage)
    {
        var solved = SolvedOf(GraphOf(stage));
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(1, 1001, seed =>
        {
            var board = TokenPuzzle.Shuffled(solved, new GameRandom(seed));
            var solution = TokenPuzzle.Solve(board, SolveBudget.Default);
            if (!TokenRules.NoneHome(board.Tokens)) faults.Add($"seed {seed}: a counter is home");
            if (solution.Result != SolveResult.Shortest || !Reaches(board, solution.Moves)) faults.Add($"seed {seed}: {solution.Result}, not solved");
            if (seed > 20) return;
            var breadthFirst = PuzzleSearch.Shortest<TokenPuzzle, TokenState, int, ulong>(board, Key, SolveBudget.Default);
            if (breadthFirst.Moves.Count != solution.Moves.Count) faults.Add($"seed {seed}: {solution.Moves.Count} slides, {breadthFirst.Moves.Count} at least");
        });
        Assert.Empty(faults);
    }

    public static TheoryData<int, (int A, int B)[], int[]> Guided => new()
    {
        { 20, GH20.SetUp, TokenTemplates.TwoLoopsScript },
        { 37, GH37.SetUp, TokenTemplates.ThreePathsScript },
    };

    /// <summary>Each guided set-up, played on its stage's graph, is solved by its script, and no shorter way exists.</summary>
    [Theory]
    [MemberData(nameof(Guided))]
    public void Each_guided_script_is_a_shortest_solution_of_its_set_up(int stage, (int A, int B)[] setUp, int[] script)
    {
        var graph = GraphOf(stage);
        var tokens = Enumerable.Range(0, graph.Nodes.Length).ToList();
        foreach (var (a, b) in setUp) TokenRules.Swap(tokens, a, b);
        var start = new TokenState(SolvedOf(graph).Edges, graph.Empty, tokens);

        Assert.True(Reaches(start, script));
        var solution = TokenPuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        Assert.Equal(script.Length, solution.Moves.Count);
    }

    /// <summary>Only a node joined to the empty node slides, and a slide leaves the graph it came from as it was.</summary>
    [Fact]
    public void A_slide_takes_a_node_joined_to_the_gap_and_makes_a_new_graph()
    {
        var graph = SolvedOf(TokenTemplates.ThreePaths);
        Assert.Equal([0, 1], TokenPuzzle.Moves(graph));
        foreach (int refused in new[] { 5, 2, 3, 4, -1, 6 }) Assert.Null(TokenPuzzle.Apply(graph, refused));
        var slid = TokenPuzzle.Apply(graph, 1)!;
        Assert.Equal([0, 5, 2, 3, 4, 1], slid.Tokens);
        Assert.Equal([0, 1, 2, 3, 4, 5], graph.Tokens);
        Assert.Equal(SolveResult.Shortest, TokenPuzzle.Solve(graph, SolveBudget.Default).Result);
        Assert.Empty(TokenPuzzle.Solve(graph, SolveBudget.Default).Moves);
    }

    /// <summary>A token cut off from its home has no solution, said at once; a budget too small says so rather
    /// than guess.</summary>
    [Fact]
    public void A_token_cut_off_from_home_has_no_solution_and_a_small_budget_runs_out()
    {
        var apart = new TokenState([new Vec2(0, 1), new Vec2(2, 3)], 3, [2, 1, 0, 3]);
        Assert.Equal(SolveResult.NoSolution, TokenPuzzle.Solve(apart, new SolveBudget(1)).Result);

        var far = TokenPuzzle.Shuffled(SolvedOf(TokenTemplates.TwoLoops), new GameRandom(3));
        Assert.Equal(SolveResult.OutOfBudget, TokenPuzzle.Solve(far, new SolveBudget(2)).Result);
    }
}
