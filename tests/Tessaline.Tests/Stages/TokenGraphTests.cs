using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The token graphs of level 22 (stage 20) and level 40 (stage 37) and their guided stages.</summary>
public class TokenGraphTests
{
    static string Node(string root, int node) => $"{root}/Graph/Node{node}";

    /// <summary>
    /// The finished arrangement, where node n holds token n. The empty token counts too: with 6
    /// nodes it is 0 1 2 3 4 5, and token 5 is the gap.
    /// </summary>
    static int[] Solved(int nodes) => [.. Enumerable.Range(0, nodes)];

    /// <summary>Each stage shuffles with the back end's slides: the graph it shows for a seed is the one the back
    /// end shuffles for that seed (the back end's tests sweep the seeds).</summary>
    [Theory]
    [InlineData("p/GS20")]
    [InlineData("p/GS37")]
    public void A_stage_shows_the_graph_the_back_end_shuffles(string template)
    {
        using var run = new GameRun().PlayLevel(22);
        var level = run.Host.Find("Canvas/Level");
        foreach (var child in level.Children) run.Game.Destroy(child);
        run.Host.Step();
        var board = template == "p/GS20" ? TokenTemplates.TwoLoops : TokenTemplates.ThreePaths;
        var solved = TokenState.Solved(board.Nodes.Length, board.Empty, board.Edges);
        foreach (int seed in new[] { 1, 2, 77 })
        {
            run.Game.Random.Reseed(seed);
            var stage = run.Game.Instantiate(template, level);
            var graph = TokenGraph.Read(run.Host, stage.Path);
            Assert.Equal(TokenPuzzle.Shuffled(solved, new GameRandom(seed)).Tokens, graph.Tokens);
            Assert.Equal(board.Edges.Order(), graph.Edges.Order());
            Assert.Equal(board.Empty, graph.Empty);
            run.Game.Destroy(stage);
            run.Host.Step();
        }
    }

    /// <summary>Level, empty token, fewest nodes, the edges the guided script needs, the script, and the guided
    /// position (node → token).</summary>
    [Theory]
    [InlineData(22, 8, 9, "1-3 1-2 2-8", "1 2 8", "0 3 1 8 4 5 6 7 2")]
    [InlineData(40, 5, 6, "2-4 1-4 1-5", "4 1 5", "0 4 5 3 2 1")]
    public void The_guided_stage_plays_on_the_stages_graph_from_its_fixed_position(int level, int empty, int fewestNodes,
        string edges, string script, string position)
    {
        TokenGraph stageGraph;
        using (var play = new GameRun().PlayLevel(level)) stageGraph = TokenGraph.Read(play.Host, play.StagePath);
        Assert.Equal(empty, stageGraph.Empty);
        Assert.True(stageGraph.Tokens.Length >= fewestNodes);

        using var run = new GameRun().OpenHint(level);
        var guide = run.Host.Get<GuidedTokenGraph>(run.HintPath);
        var graph = TokenGraph.Read(run.Host, run.HintPath);
        // Sorting ignores the order in which edges are drawn but not their direction: (1, 3)
        // against (3, 1) would fail here, while Joined below accepts either.
        Assert.Equal(stageGraph.Edges.Order(), graph.Edges.Order());
        Assert.All(edges.Split(' ').Select(e => e.Split('-').Select(int.Parse).ToArray()), e => Assert.True(graph.Joined(e[0], e[1])));
        Assert.Equal(script.Split(' ').Select(int.Parse), guide.arrIDB);
        Assert.Equal(position.Split(' ').Select(int.Parse), graph.Tokens);
        // Solve takes the lowest node that shortens the way, so the script must match that choice
        // as well as the length. For level 40, 0 4 5 3 2 1 has its gap at node 2; touching 4, 1, 5
        // gives 0 4 2 3 5 1, then 0 5 2 3 4 1, then 0 1 2 3 4 5.
        Assert.Equal(guide.arrIDB, graph.Solve());
    }

    /// <summary>Level, the node the set-up swaps with the empty token's home, a node not joined to the gap, a
    /// node joined to it, the sound of a touch that moves nothing and of one that slides. The touch that brings
    /// every counter home wins once; after that no touch is taken, so nothing reports the win again.</summary>
    [Theory]
    [InlineData(22, 7, 0, 6, "button", "button")]
    [InlineData(40, 0, 3, 2, "", "number")]
    public void Only_a_counter_joined_to_the_gap_slides_and_after_the_win_no_touch_is_taken(
        int level, int gap, int apart, int joined, string stillSound, string slideSound)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<TokenGraphStage>(run.StagePath);
        // The empty token's number is also its home node, because token n belongs on node n.
        int home = stage.inItemNull;
        // Replaces the shuffle with a board one touch from the win. On level 40 the swap of nodes
        // 5 and 0 leaves 5 1 2 3 4 0.
        for (int n = 0; n < stage.numPoint; n++) stage.arrValue[n] = n;
        stage.swapToValue(home, gap);
        stage.loadAllImg();
        var start = TokenGraph.Read(run.Host, run.StagePath);
        string[] Sounds(string sound) => sound == "" ? [] : [sound];

        foreach (int still in new[] { apart, gap })
        {
            run.Host.Audio.Clear();
            run.Host.Click(Node(run.StagePath, still));
            Assert.Equal(start.Tokens, TokenGraph.Read(run.Host, run.StagePath).Tokens);
            Assert.Equal(Sounds(stillSound), run.Host.Audio.OneShots);
        }
        run.Host.Audio.Clear();
        run.Host.Click(Node(run.StagePath, joined));
        Assert.Equal(joined, Array.IndexOf(TokenGraph.Read(run.Host, run.StagePath).Tokens, start.Empty));
        Assert.Equal(Sounds(slideSound), run.Host.Audio.OneShots);
        // The counter that just slid now sits on the old gap node, so touching it there undoes the
        // slide and leaves the win one touch away again.
        run.Host.Click(Node(run.StagePath, gap));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        run.Host.Audio.Clear();
        run.Host.Click(Node(run.StagePath, home));
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.Equal(Solved(stage.numPoint), TokenGraph.Read(run.Host, run.StagePath).Tokens);
        Assert.Equal(Sounds(slideSound).Concat(["pass", "pass"]), run.Host.Audio.OneShots);

        run.Host.Audio.Clear();
        // The gap now lies at home, which is joined to the old gap node, so this includes a touch
        // that would slide a counter if it were still taken.
        foreach (int node in new[] { apart, gap, home, joined }) run.Host.Click(Node(run.StagePath, node));
        Assert.Equal(Solved(stage.numPoint), TokenGraph.Read(run.Host, run.StagePath).Tokens);
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>An edge joins both ways: stored as (node, gap) or (gap, node), it lets the node slide.</summary>
    [Theory]
    [InlineData(2, 4, 2, 4, true)]
    [InlineData(4, 2, 2, 4, true)]
    [InlineData(2, 3, 2, 4, false)]
    [InlineData(4, 4, 4, 4, true)]
    public void An_edge_joins_its_ends_either_way_round(int a, int b, int node, int gap, bool joins)
    {
        Assert.Equal(joins, TokenRules.Joins(new Vec2(a, b), node, gap));
        var tokens = new List<int> { 0, 1, 2, 3, 4 };
        // When node equals gap both sides are false whatever Slide returns, so the row with 4
        // throughout tests Joins alone.
        Assert.Equal(joins && node != gap, TokenRules.Slide(tokens, [new Vec2(a, b)], node, gap) && node != gap);
    }

    /// <summary>Level and the sound of each scripted step. A touch in the first second, or within half a second
    /// of the last step, is refused; 1.5 s after the last step the position is set up again.</summary>
    [Theory]
    [InlineData(22, "button")]
    [InlineData(40, "number")]
    public void The_guided_stage_takes_the_script_only_after_its_locks_and_plays_it_again_from_the_same_position(int level, string sound)
    {
        // The guard is left running because the first touch below has to fall inside the start
        // lock.
        using var run = new GameRun().OpenHint(level, pastTheGuard: false);
        var guide = run.Host.Get<GuidedTokenGraph>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        var start = TokenGraph.Read(run.Host, run.HintPath);
        var script = guide.arrIDB.ToList();
        int status = ControlGames.inStatus;

        // The second round shows that the replay restores the position, the script index, the
        // pointer and the start lock.
        for (int round = 0; round < 2; round++)
        {
            GuidedPointer.AssertOver(run.Host.Find(Node(run.HintPath, script[0])));
            run.Host.Click(Node(run.HintPath, script[0]));
            Assert.Equal(0, guide.mIndex);
            run.Host.StepSeconds(GuidedTokenGraph.StartLock);
            run.Host.Audio.Clear();
            // The lock is over, so this touch is refused for being out of script order.
            run.Host.Click(Node(run.HintPath, script[1]));
            Assert.Equal(start.Tokens, TokenGraph.Read(run.Host, run.HintPath).Tokens);

            var expected = start.Tokens.ToArray();
            for (int step = 0; step < script.Count; step++)
            {
                if (step > 0)
                {
                    // Touched at once after the previous step, the right node is still refused and
                    // the index stays at the number of steps taken.
                    run.Host.Click(Node(run.HintPath, script[step]));
                    Assert.Equal(step, guide.mIndex);
                    run.Host.StepSeconds(GuidedTokenGraph.StepLock);
                }
                GuidedPointer.AssertOver(run.Host.Find(Node(run.HintPath, script[step])));
                run.Host.Click(Node(run.HintPath, script[step]));
                int gap = Array.IndexOf(expected, start.Empty);
                (expected[gap], expected[script[step]]) = (expected[script[step]], expected[gap]);
                Assert.Equal(expected, TokenGraph.Read(run.Host, run.HintPath).Tokens);
            }
            Assert.False(pointer.GameObject.ActiveInHierarchy);
            Assert.Equal(Solved(expected.Length), expected);
            // Sounds were last cleared before the out-of-order touch, so one per step also proves
            // that the refused touches since then were silent.
            Assert.Equal(Enumerable.Repeat(sound, script.Count), run.Host.Audio.OneShots);
            Assert.Equal(status, ControlGames.inStatus);

            run.Host.StepSeconds(GuidedTokenGraph.ReplayDelay - 0.1f);
            Assert.Equal(Solved(expected.Length), TokenGraph.Read(run.Host, run.HintPath).Tokens);
            // Together the two waits end 0.1 s past the replay delay, so the next round's first
            // touch still meets a fresh start lock.
            run.Host.StepSeconds(0.2f);
            Assert.Equal(start.Tokens, TokenGraph.Read(run.Host, run.HintPath).Tokens);
        }
    }
}
