/*
 * Tests the rows of turning discs by clicking them in a headless game and reading colours,
 * rotation and visibility back, mostly through DiscChain. A click starts a turn that runs over
 * several frames, so the tests step until DiscChain.Settled before they read or tap again;
 * DiscChain.Read fails on a disc that is still turning. The later tests cover level 30's two kinds
 * of help: a bought hint that plays the first turns itself, and the guided discs that wait for the
 * player. Status, save data and the pointer are static, so setLvHint has to come before the level
 * opens, and each run is disposed of when its test ends.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The turning discs of level 30 (stage 28, two discs) and level 24 (stage 22, three), the extra stages
/// 46 (three) and 53 (four) that levels 58 and 59 reach, and the guided stage 28.</summary>
public class RotatingPiecesTests
{
    internal const int Stage46Level = 58, Stage53Level = 59;

    /// <summary>
    /// Quarter 2 of a disc lies on the same spot as quarter 0 of the next disc, which is how the
    /// tests below find the two copies of a shared colour.
    /// </summary>
    static string Quarter(string stagePath, int disc, int quarter) => $"{DiscChain.Disc(stagePath, disc)}/Quarter{quarter}";

    static string Shown(GameRun run, string path) => run.Host.Get<Image>(path).Sprite!.Path;

    /// <summary>Everything the discs show, to tell whether anything changed.</summary>
    static string Snapshot(GameRun run, string stagePath) =>
        string.Join(" ", run.Game.FindAll<Image>().Where(i => i.GameObject.Path.StartsWith(stagePath + "/Chain", StringComparison.Ordinal))
            .Select(i => $"{i.GameObject.Name}:{i.Sprite?.Path}:{i.GameObject.ActiveSelf}:{i.Rect.Rotation}"));

    public static TheoryData<int> Levels => new() { 24, 30, Stage46Level, Stage53Level };

    /// <summary>Each start, read off the screen, is not solved, its shared spots agree, and a search finds the
    /// fewest taps; played through input they win. Where an answer card names the taps, they are that many.</summary>
    [Theory]
    [InlineData(24, 3)]
    [InlineData(30, 2)]
    [InlineData(Stage46Level, 3)]
    [InlineData(Stage53Level, 4)]
    public void Each_start_is_unsolved_and_the_fewest_taps_found_on_the_screen_win_it(int level, int discs)
    {
        // The card is read in a run of its own, disposed of before play begins, because the runs
        // share static state. Level 30's hint is the guided discs, so its card stays null and the
        // comparison at the end is skipped.
        string? card = null;
        if (level != 30)
            using (var hint = new GameRun().OpenHint(level)) card = hint.Host.TextOf(hint.HintPath + "/Card/Answer");
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<TurningChainStage>(run.StagePath);
        Assert.Equal(discs, stage.arrMove.Count);
        // A shared spot is stored in both discs, so the two copies must agree in colour and in
        // answer; otherwise no sequence of turns could satisfy both frames.
        for (int k = 0; k + 1 < stage.arrMove.Count; k++)
        {
            Assert.Equal(stage.arrMove[k].arrValue[2], stage.arrMove[k + 1].arrValue[0]);
            Assert.Equal(stage.arrMove[k].arrAnswer[2], stage.arrMove[k + 1].arrAnswer[0]);
        }
        var chain = DiscChain.Read(run.Host, run.StagePath);
        Assert.Equal(chain.Spots.Length, chain.Wanted.Count);
        Assert.False(chain.Solved(chain.Colours));
        var taps = chain.Solve();

        // The solution is a shortest one, so no earlier tap can already win. The last tap is kept
        // apart to show that the win comes with it and not before; the list is not empty because
        // the start is unsolved.
        foreach (int disc in taps[..^1]) DiscChain.Tap(run.Host, run.StagePath, disc);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        DiscChain.Tap(run.Host, run.StagePath, taps[^1]);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        // The card counts discs from 1 and the solver from 0, so taps 0 and 2 would read "Tap 1,
        // 3".
        if (card != null) Assert.Equal("Tap " + string.Join(", ", taps.Select(d => d + 1)), card);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_quarter_turn_ends_well_within_a_second(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<TurningChainStage>(run.StagePath);
        Assert.All(stage.arrMove, piece => Assert.True(piece.mSpeed > 60));
        run.Host.Click(DiscChain.Disc(run.StagePath, 0));
        // The limit of half a second is what bounds the time the turn really takes, whatever
        // mSpeed holds.
        run.Host.StepUntil(() => DiscChain.Settled(run.Host, run.StagePath), 0.5f, "the turn to end");
    }

    /// <summary>Level, disc to turn, the neighbours that share a spot with it. While it turns the neighbours' copies
    /// of those spots are hidden, it is drawn above them, and a touch anywhere is refused; when it ends they show
    /// its colours again. Four turns bring everything back.</summary>
    [Theory]
    [InlineData(24, 0, "1")]
    [InlineData(24, 1, "0 2")]
    [InlineData(24, 2, "1")]
    [InlineData(Stage53Level, 2, "1 3")]
    public void A_turn_hides_the_neighbours_shared_copies_refuses_touches_and_hands_them_its_colours(int level, int disc, string neighbours)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<TurningChainStage>(run.StagePath);
        var sharing = neighbours.Split(' ').Select(int.Parse).ToList();
        string start = Snapshot(run, run.StagePath);
        // These discs share no spot with the turning one, so their colours must not change.
        // Turning disc 0 of three leaves disc 2 here; turning disc 1 leaves none, and the
        // comparison is then between empty lists.
        var others = Enumerable.Range(0, stage.arrMove.Count).Except(sharing.Append(disc)).ToList();
        var untouched = others.Select(k => string.Join(",", stage.arrMove[k].arrValue)).ToList();

        // Four quarter turns make a full circle, so each colour is back on its spot after the last
        // one.
        for (int turn = 1; turn <= 4; turn++)
        {
            run.Host.Audio.Clear();
            run.Host.Click(DiscChain.Disc(run.StagePath, disc));
            Assert.Equal(["button"], run.Host.Audio.OneShots);
            var piece = run.Host.Find(DiscChain.Disc(run.StagePath, disc));
            // The turning disc becomes the last child of its parent, which draws it above its
            // neighbours.
            Assert.Same(piece, piece.Parent!.Children[^1]);
            // A lower neighbour shares its quarter 2 and a higher one its quarter 0: when disc 1
            // turns, quarter 2 of disc 0 and quarter 0 of disc 2 are hidden.
            foreach (int n in sharing)
                Assert.False(run.Host.Find(Quarter(run.StagePath, n, n < disc ? 2 : 0)).ActiveSelf);

            string turning = Snapshot(run, run.StagePath);
            // Every disc is clicked, the turning one included; there must still be one sound and
            // one disc in motion.
            foreach (int other in Enumerable.Range(0, stage.arrMove.Count)) run.Host.Click(DiscChain.Disc(run.StagePath, other));
            Assert.Equal(["button"], run.Host.Audio.OneShots);
            Assert.Equal(1, stage.arrMove.Count(m => m.isUpdateRotated));

            run.Host.StepUntil(() => DiscChain.Settled(run.Host, run.StagePath), 1, "the turn to end");
            Assert.NotEqual(turning, Snapshot(run, run.StagePath));
            foreach (int n in sharing)
            {
                int mine = n < disc ? 0 : 2, theirs = n < disc ? 2 : 0;
                Assert.Equal(Shown(run, Quarter(run.StagePath, disc, mine)), Shown(run, Quarter(run.StagePath, n, theirs)));
            }
            Assert.Equal(untouched, others.Select(k => string.Join(",", stage.arrMove[k].arrValue)));
        }
        // Moving the turned disc to the end of its parent's children changes the order in which
        // the pictures are listed, so both snapshots are sorted before they are compared.
        Assert.Equal(start.Split(' ').Order(), Snapshot(run, run.StagePath).Split(' ').Order());
    }

    /// <summary>With every answer "any colour", the board matches from the start, yet the win comes only when a
    /// turn ends.</summary>
    [Fact]
    public void The_win_test_runs_when_a_turn_ends_and_a_negative_answer_takes_any_colour()
    {
        using var run = new GameRun().PlayLevel(24);
        var stage = run.Host.Get<TurningChainStage>(run.StagePath);
        // Keeps the discs and colours as they are and sets each answer to −1, so any arrangement
        // counts as a match.
        stage.RestoreBoard(new KeptBoard(new RotatingState(stage.arrMove.Count, stage.Board.Colours, stage.Board.Colours.Select(_ => -1)), [], false));
        // A second of idle frames shows that neither restoring the board nor the passing of time
        // runs the win test.
        run.Host.StepSeconds(1);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        run.Host.Click(DiscChain.Disc(run.StagePath, 1));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        run.Host.StepUntil(() => ControlGames.inStatus == ControlGames.GAMES_WIN, 1, "the win");
        Assert.True(stage.isWin);
        run.Host.Audio.Clear();
        // Once isWin is set a click is refused outright, with no sound and no turn.
        run.Host.Click(DiscChain.Disc(run.StagePath, 0));
        Assert.Empty(run.Host.Audio.OneShots);
        Assert.All(stage.arrMove, piece => Assert.False(piece.isUpdateRotated));
    }

    [Theory]
    [InlineData("0 1 2 3", "0 1 2 3", true)]
    [InlineData("0 1 2 3", "0 -1 2 3", true)]
    [InlineData("0 4 2 3", "0 -1 2 3", true)]
    [InlineData("0 4 2 3", "0 1 2 3", false)]
    [InlineData("3 1 2 3", "-1 -1 -1 0", false)]
    public void A_disc_matches_when_every_quarter_with_an_answer_shows_it(string colours, string answer, bool matches)
    {
        static List<int> Numbers(string text) => [.. text.Split(' ').Select(int.Parse)];
        // Only quarters whose answer is not negative are compared: colours 0 4 2 3 match 0 −1 2 3
        // but not 0 1 2 3, and 3 1 2 3 fails −1 −1 −1 0 on its last quarter.
        Assert.Equal(matches, RotatingRules.Matches(Numbers(colours), Numbers(answer)));
    }

    // ---- Level 30's bought hint ----

    [Fact]
    public void A_bought_hint_turns_disc_1_then_disc_2_refusing_touches_and_hands_over_an_unsolved_board_at_4_s()
    {
        // The guided script is read first, in a run that ends before the timed one starts; the
        // bought hint is expected to play its first two turns.
        List<int> guided;
        using (var hint = new GameRun().OpenHint(30)) guided = [.. hint.Host.Get<GH28>(hint.HintPath).arrTuList];
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(30);
        ControlGames.mLevel = 30;
        // The scene is opened by hand so that the clock below starts as soon as the stage is
        // found.
        ControlScene.mControl!.sendSceneGames();
        run.Host.StepUntil(() => run.Game.Find(run.StagePath) != null, 2, "the stage");
        var stage = run.Host.Get<GS28>(run.StagePath);
        run.Host.Audio.Clear();
        float elapsed = 0;
        // Steps one frame at a time and adds each to elapsed, so the moments checked below are
        // measured from the stage's appearance. It gives up after 300 frames.
        void StepUntil(Func<bool> condition)
        {
            for (int frames = 0; !condition(); frames++)
            {
                Assert.True(frames < 300, "not reached within 5 s");
                run.Host.Step();
                elapsed += run.Host.FrameTime;
            }
        }
        bool Turning(int k) => stage.arrMove[k].isUpdateRotated;

        // Disc 1 is clicked before the hint has begun, and the click must change nothing: the hint
        // still starts with disc 0 at about 1 s and goes on to disc 1 at about 2.5 s.
        run.Host.Click(DiscChain.Disc(run.StagePath, 1));
        // A click is counted as two frames, added here because the local StepUntil counts only the
        // frames it steps itself.
        elapsed += 2 * run.Host.FrameTime;
        Assert.False(Turning(1));
        Assert.Empty(run.Host.Audio.OneShots);
        StepUntil(() => Turning(0));
        Assert.InRange(elapsed, 0.95f, 1.05f);
        StepUntil(() => Turning(1));
        Assert.InRange(elapsed, 2.45f, 2.55f);
        StepUntil(() => DiscChain.Settled(run.Host, run.StagePath));
        // Both hint turns are over but the board is not yet handed over, so this click is refused
        // too; the two sounds heard belong to the hint's own turns.
        run.Host.Click(DiscChain.Disc(run.StagePath, 0));
        elapsed += 2 * run.Host.FrameTime;
        Assert.False(Turning(0));
        Assert.Equal(["button", "button"], run.Host.Audio.OneShots);

        // While the hint plays, isWin is true without a win and keeps touches out; its change to
        // false marks the hand-over.
        StepUntil(() => !stage.isWin);
        Assert.InRange(elapsed, 3.95f, 4.05f);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        Assert.Equal([0, 1], guided.Take(2));
        var chain = DiscChain.Read(run.Host, run.StagePath);
        Assert.False(chain.Solved(chain.Colours));
        // The solver, starting from the board handed over, must find just the rest of the guided
        // script, so the hint's turns count towards the solution.
        Assert.Equal(guided.Skip(2), chain.Solve());
        foreach (int disc in guided.Skip(2)) DiscChain.Tap(run.Host, run.StagePath, disc);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>The bought hint's turns are the player's start: nothing to undo at the hand-over, one turn to undo
    /// after a tap; and the board left for the shop comes back as it was, without the hint's turns played again.</summary>
    [Fact]
    public void After_a_bought_hint_undo_stops_at_the_hand_over_and_a_board_left_for_the_shop_comes_back_as_it_was()
    {
        using var run = new GameRun().ToMenu().WithCoins(200);
        ControlData.mData!.setLvHint(30);
        run.PlayLevel(30);
        var stage = run.Host.Get<GS28>(run.StagePath);
        run.Host.StepUntil(() => !stage.isWin, 5, "the hand-over");
        var handedOver = DiscChain.Read(run.Host, run.StagePath).Colours;
        Assert.False(stage.CanUndo);
        DiscChain.Tap(run.Host, run.StagePath, 0);
        var left = DiscChain.Read(run.Host, run.StagePath).Colours;
        Assert.NotEqual(handedOver, left);

        BoardKeptTests.RoundTrip(run, "Canvas/BtnShop", SceneNames.Shop, "Canvas/BtnClose");
        // Waits longer than the whole hint takes, about 4 s by the timings checked above plus half
        // a second, so a hint that played again would have changed the board by now.
        run.Host.StepSeconds(GS28.HintStart + 2 * GS28.HintStep + 0.5f);
        Assert.Equal(left, DiscChain.Read(run.Host, run.StagePath).Colours);
        run.Host.Click("Canvas/BtnUndo");
        Assert.Equal(handedOver, DiscChain.Read(run.Host, run.StagePath).Colours);
        // The stage is looked up afresh because the trip to the shop went through another scene.
        Assert.False(run.Host.Get<GS28>(run.StagePath).CanUndo);
    }

    /// <summary>When the hint's two turns happen to complete the answer, the hand-over reports the win.</summary>
    [Fact]
    public void A_bought_hint_that_completes_the_answer_wins_at_the_hand_over()
    {
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(30);
        run.PlayLevel(30);
        var stage = run.Host.Get<GS28>(run.StagePath);
        run.Host.StepUntil(() => stage.arrMove[1].isUpdateRotated, 3, "disc 2 to turn");
        run.Host.StepUntil(() => DiscChain.Settled(run.Host, run.StagePath), 1);
        // The answers are overwritten with the present colours only after the second turn has
        // settled, so that turn's end cannot report the win and the hand-over has to find it.
        foreach (var piece in stage.arrMove)
            for (int k = 0; k < 4; k++) piece.arrAnswer[k] = piece.arrValue[k];
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        // Either outcome ends the wait, so a hand-over without a win fails on the status below
        // instead of running out of time.
        run.Host.StepUntil(() => !stage.isWin || ControlGames.inStatus == ControlGames.GAMES_WIN, 2, "the hand-over");
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.True(stage.isWin);
    }

    // ---- The guided discs ----

    [Fact]
    public void The_guided_discs_take_only_the_shown_disc_once_it_stands_still_and_end_solved_without_a_win()
    {
        using var run = new GameRun().OpenHint(30);
        var guide = run.Host.Get<GH28>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        // The status is noted so that the end can show that solving the guided discs leaves it
        // alone.
        int status = ControlGames.inStatus;
        var script = guide.arrTuList.ToList();
        var chain = DiscChain.Read(run.Host, run.HintPath);
        Assert.Equal(chain.Solve(), script);

        string start = Snapshot(run, run.HintPath);
        run.Host.Audio.Clear();
        // There are two discs, so 1 − script[0] is the one the pointer does not show; clicking it
        // must change nothing and make no sound.
        run.Host.Click(DiscChain.Disc(run.HintPath, 1 - script[0]));
        Assert.Equal(start, Snapshot(run, run.HintPath));
        Assert.Empty(run.Host.Audio.OneShots);

        for (int step = 0; step < script.Count; step++)
        {
            GuidedPointer.AssertOver(run.Host.Find(DiscChain.Disc(run.HintPath, script[step])));
            run.Host.Click(DiscChain.Disc(run.HintPath, script[step]));
            Assert.Equal(step + 1, guide.mIndex);
            // The next disc in the script is clicked while the current one still turns, and mIndex
            // must not move. The last step has no next disc, hence the bound.
            if (step + 1 < script.Count)
            {
                run.Host.Click(DiscChain.Disc(run.HintPath, script[step + 1]));
                Assert.Equal(step + 1, guide.mIndex);
            }
            run.Host.StepUntil(() => DiscChain.Settled(run.Host, run.HintPath), 1, "the turn to end");
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        var end = DiscChain.Read(run.Host, run.HintPath);
        Assert.True(end.Solved(end.Colours));
        Assert.Equal(Enumerable.Repeat("button", script.Count), run.Host.Audio.OneShots);
        Assert.Equal(status, ControlGames.inStatus);
        Assert.False(guide.isWin);
    }

    /// <summary>Frames of the play scene, of level 30's bought head start and of the guided stage while a disc turns
    /// and as it comes to rest, a first turn included: the frame it settles in hands its shared colours on and runs
    /// the win test.</summary>
    [Theory]
    [InlineData(30, "tap")]
    [InlineData(Stage53Level, "tap")]
    [InlineData(30, "head start")]
    [InlineData(30, "guided")]
    public void A_frame_allocates_nothing_while_a_disc_turns_and_as_it_settles(int level, string how)
    {
        using var run = how switch
        {
            "guided" => new GameRun().OpenHint(level),
            "head start" => WithTheHintBought(level),
            _ => new GameRun().PlayLevel(level),
        };
        string root = how == "guided" ? run.HintPath : run.StagePath;
        if (how == "head start")
        {
            var stage = run.Host.Get<GS28>(root);
            // The hint starts its first turn by itself, so the test waits for inBC to leave its
            // negative value instead of clicking.
            run.Host.StepUntil(() => stage.inBC >= 0, GS28.HintStart + 0.1f, "the head start's first turn");
        }
        else
        {
            // The opening frames are stepped through before the click, so they stay out of the
            // count.
            run.Host.StepSeconds(1.5f);
            run.Host.Click(DiscChain.Disc(root, how == "guided" ? run.Host.Get<GH28>(root).arrTuList[0] : 0));
        }
        // The first 10 frames must fall within the turn and the next 20 must include its end. The
        // two Settled checks hold the windows in place: a much faster or slower turn would fail
        // there instead of leaving the settling frame unmeasured.
        Assert.Equal(0, run.BytesAllocatedOver(10));
        Assert.False(DiscChain.Settled(run.Host, root));
        Assert.Equal(0, run.BytesAllocatedOver(20));
        Assert.True(DiscChain.Settled(run.Host, root));
    }

    /// <summary>
    /// The hint is recorded between the menu and the level, so it is in place when the stage opens.
    /// The caller owns the run and disposes of it.
    /// </summary>
    static GameRun WithTheHintBought(int level)
    {
        var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(level);
        return run.PlayLevel(level);
    }
}
