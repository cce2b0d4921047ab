/*
 * Lets a seeded monkey play the game and checks that no invariant breaks, then turns to the
 * checkers themselves. Invariants takes a game through BeginSession, then Check appends a line to
 * the caller's list for what it finds broken; one instance is kept across restarts so it can
 * compare progress. SteadyFrames brackets a frame between Begin and End and reports the bytes it
 * allocated if the frame counts as steady. The tests plant faults and allocations on purpose,
 * because a checker that misses them would let a monkey run pass for nothing.
 */
using Tessaline.Monkey;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class MonkeyTests
{
    const float Frame = HeadlessHost.DefaultFrameTime;

    /// <summary>A short run of the seeded monkey; the benchmark project runs the long one (`--monkey FRAMES --seed N`).</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_monkey_over_the_scenes_and_levels_breaks_no_invariant(int seed)
    {
        // The name is doubled because inside Tessaline.Tests a bare Monkey finds the namespace
        // Tessaline.Monkey before the class.
        var report = Monkey.Monkey.Run(12_000, seed);

        Assert.True(report.BrokenCount == 0, report.ToString());
        Assert.Equal(12_000, report.Frames);
        // It got about, and the allocation check had steady frames to measure.
        Assert.Subset(report.FramesInScene.Keys.ToHashSet(), new HashSet<string> { SceneNames.Menu, SceneNames.Games, SceneNames.Hints });
        // Without a steady frame in the play scene, an unbroken run would say nothing about
        // allocations there.
        Assert.True(report.LevelsPlayed.Count >= 3 && report.SteadyFramesInScene.GetValueOrDefault(SceneNames.Games) > 0, report.ToString());
    }

    /// <summary>A run reaches the box and its puzzles too, with steady frames measured on the boards.</summary>
    [Fact]
    public void A_monkey_in_the_box_and_its_puzzles_breaks_no_invariant()
    {
        // The test relies on this seed reaching the box within 12,000 frames; a change to how the
        // monkey chooses can call for another seed.
        var report = Monkey.Monkey.Run(12_000, 2);

        Assert.True(report.BrokenCount == 0, report.ToString());
        Assert.True(report.FramesInScene.ContainsKey(SceneNames.Box) && report.SteadyFramesInScene.GetValueOrDefault(SceneNames.BoxPlay) > 0,
            report.ToString());
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        string Played(int seed)
        {
            var report = Monkey.Monkey.Run(4_000, seed);
            return string.Join(" ", report.FramesInScene) + " | " + string.Join(" ", report.LevelsPlayed);
        }

        // Both runs share one process, so this also fails if static state left by the first
        // changes the course of the second.
        Assert.Equal(Played(7), Played(7));
    }

    /// <summary>What each fault does to the game, and the words of the invariant it breaks.</summary>
    public static TheoryData<string, Action<GameRun>, string> Faults => new()
    {
        { "a component throws", run => run.Game.Scheduler.Invoke(run, "fault", 0, () => throw new InvalidOperationException("boom")), "a component failed" },
        { "the balance drops below 0", _ => ControlData.inCoin = -5, "coins below 0" },
        { "the balance is not what is stored", _ => ControlData.inCoin += 10, "but the store holds" },
        { "the IQ is off", _ => ControlData.inIQ += 2, "IQ 56, expected 54" },
        { "a locked level is won", run => Store(run, "pbh2", ControlGames.LV_WIN), "locked level 2 was won" },
        { "a level opens past a locked one", run => Store(run, "pbh3", ControlGames.LV_PLAY), "level 3 is open (status 1) while level 2 is locked" },
        { "a won level returns to playable", run => Store(run, "pbh1", ControlGames.LV_PLAY), "level 1 went back from status 2 to 1" },
        { "a bought hint is lost", run => Store(run, "lvh1", ControlGames.LV_HINT_OFF), "the bought hint of level 1 was lost" },
        { "the current level leaves the level shown", _ => ControlGames.mLevel = 2, "the current level is 2 while SceneGames shows level 1" },
        { "the play scene opens at a locked level", _ => { ControlGames.mLevel = 4; ControlScene.mControl!.sendSceneGames(); }, "the play scene opened at locked level 4" },
    };

    /// <summary>
    /// Writes past ControlData, so the values it holds in memory do not follow; that mismatch is
    /// what several faults need.
    /// </summary>
    static void Store(GameRun run, string key, int value)
    {
        run.Game.Store.SetInt(key, value);
        run.Game.Store.Save();
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_invariant_catches_the_fault_it_stands_for(string fault, Action<GameRun> breakIt, string expected)
    {
        using var run = new GameRun().ToMenu();
        // A won level 1 with a bought hint gives the faults something to take away. The IQ is
        // loaded again after the win, which makes it 52 + 2 = 54, the figure the IQ fault expects.
        ControlData.mData!.setLevelStatusWin(1);
        ControlData.mData.setLvHint(1);
        ControlData.mData.mLoadIQ();
        run.PlayLevel(1);
        var invariants = new Invariants();
        var broken = new List<string>();
        invariants.BeginSession(run.Game, null, broken);
        // This check must come before the fault: it proves the start is sound and records the
        // statuses that "went back from status 2 to 1" is measured against.
        invariants.Check(run.Game, broken);
        Assert.Empty(broken);

        breakIt(run);
        // One frame lets the delayed call throw and the requested scene open before the invariants
        // look.
        run.Game.Frame(Frame);
        invariants.Check(run.Game, broken);

        // Searches the whole list, as one fault may break more than one invariant.
        Assert.True(broken.Any(line => line.Contains(expected, StringComparison.Ordinal)), fault + ": " + string.Join("; ", broken));
    }

    [Fact]
    public void A_restart_must_find_the_progress_saved_and_the_coins_given_through_the_file()
    {
        using var first = new GameRun().ToMenu();
        ControlData.mData!.addCoins(40);
        var invariants = new Invariants();
        var broken = new List<string>();
        invariants.BeginSession(first.Game, null, broken);
        invariants.Check(first.Game, broken);

        // The inner block ends the second run before the store file is rewritten from outside
        // below.
        using (var second = first.Restart())
            invariants.BeginSession(second.Game, null, broken);
        Assert.Empty(broken);

        var store = new KeyValueStore(Path.Combine(first.DataDirectory, Game.StoreFileName), new Log());
        store.SetInt(ControlData.TEXT_COINS, 700);
        store.SetInt("pbh2", ControlGames.LV_PLAY);
        store.Save();
        using var third = new GameRun(first.DataDirectory);
        // The 700 announces the coins put in through the file, so they are not reported. Opening
        // level 2 was not announced and is the single line expected.
        invariants.BeginSession(third.Game, 700, broken);
        Assert.Equal("progress changed across a restart: level 2 status 0 → 1", Assert.Single(broken));
    }

    /// <summary>It acts every frame, so it says so: a game that sleeps while still would not step it otherwise.</summary>
    sealed class AllocatesEveryFrame : Component, IAnimating
    {
        /// <summary>
        /// Keeping the object in a field makes it outlive the call, so the allocation cannot be
        /// optimised away.
        /// </summary>
        public object? Last;

        public float NextStepIn => 0;

        protected override void OnUpdate() => Last = new object();
    }

    /// <summary>An allocating delayed call that comes round again and again, each time a scripted event.</summary>
    static void AllocateEvery(Game game, object owner, float seconds) =>
        game.Scheduler.Invoke(owner, "again", seconds, () =>
        {
            // The array is the allocation under test; the call then schedules its own successor,
            // so one is pending at a time.
            _ = new object[4];
            AllocateEvery(game, owner, seconds);
        });

    [Theory]
    [InlineData("the menu alone", false)]
    [InlineData("a component that allocates every frame", true)]
    [InlineData("a delayed call that allocates every 3 s", false)]
    public void Steady_frames_catch_allocations_by_per_frame_code_and_leave_scripted_events_out(string what, bool caught)
    {
        using var run = new GameRun().ToMenu();
        var probe = run.Game.CreateObject("Probe");
        if (what.StartsWith("a component", StringComparison.Ordinal)) probe.AddComponent<AllocatesEveryFrame>();
        if (what.StartsWith("a delayed call", StringComparison.Ordinal)) AllocateEvery(run.Game, probe, 3);
        run.Host.Step(60);

        var steady = new SteadyFrames();
        int steadyFrames = 0, allocating = 0;
        for (int i = 0; i < 600; i++)
        {
            steady.Begin(run.Game, idle: true);
            run.Host.Step();
            // The draw list is built inside the bracket, so allocations made while preparing to
            // draw count as well as those of the update.
            run.Game.BuildDrawList();
            if (!steady.End(run.Game, idle: true, sceneChanged: false, Frame, out long bytes)) continue;
            steadyFrames++;
            if (bytes > 0) allocating++;
        }

        Assert.Equal(caught, allocating > 0);
        // Keeps the two cases that expect no allocation from passing merely because hardly any
        // frame was measured.
        Assert.True(steadyFrames > 60, $"{steadyFrames} steady frames");
    }
}
