/*
 * Checks the scene that follows a won level: what it books, what it shows, which sounds it plays
 * and where its buttons lead. A test gets there through OpenWin, which makes a level current and
 * switches scene, and then steps a headless host until the moment it wants to look at. After the
 * last level's first win an ending covers the box and has to be closed before the box opens, so
 * WaitForButtons passes through PastTheEnding. Level, coins, IQ and the switch guard live in
 * statics, so a test prepares them after creating its run and before the step that reads them.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class WinSceneTests
{
    const string Next = "Canvas/BtnNext";
    const string Home = "Canvas/BtnHome";
    const string Bonus = "Canvas/Bonus";
    const string Finale = "Canvas/Finale";

    /// <summary>Opens the win scene from the menu as if <paramref name="level"/> had just been solved.</summary>
    static GameRun OpenWin(GameRun run, int level)
    {
        // The scene books whichever level is current as it opens, so the level is set before the
        // switch. Afterwards mLevel names the level to play next, 13 after a win of 12, so a test
        // that still needs the won level keeps its own copy.
        ControlGames.mLevel = level;
        ControlScene.mControl!.sendScene(SceneNames.End);
        run.Host.Step();
        Assert.Equal(SceneNames.End, run.Host.Scene);
        return run;
    }

    /// <summary>
    /// Starts from a new run at the menu. The run is handed back to the caller, who disposes it
    /// with using.
    /// </summary>
    static GameRun OpenWin(int level) => OpenWin(new GameRun().ToMenu(), level);

    /// <summary>The buttons stand in the layout until the scene's start step hides them; the ending of a first
    /// win of the last level is tapped away first.</summary>
    static void WaitForButtons(GameRun run)
    {
        // Without this step the wait below could be met at once by buttons that have not been
        // hidden yet.
        run.Host.Step();
        PastTheEnding(run);
        // The box takes about a second (8 to 10 frames of a tenth each), so 2 seconds leaves room
        // and still stops a box that hangs.
        run.Host.StepUntil(() => run.Host.Exists(Next), 2, "the buttons");
    }

    /// <summary>Taps the ending away, when it shows, as soon as it takes a tap.</summary>
    static void PastTheEnding(GameRun run)
    {
        // With no ending on screen this does nothing, so it may be called for any level and again
        // once the ending is closed.
        if (!run.Host.Exists(Finale)) return;
        WaitForTheWayOn(run);
        run.Host.Tap(Vec2.Zero);
    }

    /// <summary>The ending's buttons show once its first moment is over and the switch guard lets a tap through.</summary>
    static void WaitForTheWayOn(GameRun run) =>
        run.Host.StepUntil(() => run.Host.Exists(Finale + "/BtnGoOn"), ControlScene.GuardSeconds + 0.1f, "the ending's buttons");

    /// <summary>
    /// The rows are a first win, a replay of level 12 by a player who has won 19 levels, and a
    /// first win of the last level, which has no level after it and so stays at 54.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 13, 2, "open_door_coins")]
    [InlineData(12, 19, 13, 0, "open_door")]
    [InlineData(54, 0, 54, 2, "open_door_coins")]
    public void A_win_is_booked_once_and_its_bonus_shows_only_for_a_first_win(int level, int wonUpTo, int nextLevel, int iqGain, string doorSound)
    {
        using var run = new GameRun().ToMenu();
        var data = ControlData.mData!;
        // A replay of a level won before, with the player's progress further on.
        for (int won = 1; won <= wonUpTo; won++) data.setLevelStatusWin(won);
        // The IQ is loaded again once the earlier wins are written, so that the starting figure
        // noted below is not a stale one; the replay row expects a gain of 0 from it.
        data.setLevelUnlock(wonUpTo + 1);
        data.mLoadIQ();
        bool wonBefore = level <= wonUpTo;
        // Noted before the scene opens, because a single step into the scene is enough for the win
        // to be booked.
        int coins = ControlData.inCoin, iq = ControlData.inIQ;

        OpenWin(run, level);
        Assert.Equal(ControlGames.LV_WIN, data.getLevelStatus(level));
        Assert.Equal(nextLevel, ControlGames.mLevel);
        Assert.NotEqual(ControlGames.LV_LOCK, data.getLevelStatus(nextLevel));
        Assert.Equal(coins + 10, ControlData.inCoin);
        // The stored value is checked as well as the static one; a missing key reads as -1 and
        // fails.
        Assert.Equal(coins + 10, run.Game.Store.GetInt(ControlData.TEXT_COINS, -1));
        Assert.Equal(iq + iqGain, ControlData.inIQ);
        // A replay still pays its 10 coins, as asserted above, but shows no text for them.
        Assert.Equal(wonBefore ? "" : "+10", run.Host.TextOf(Bonus + "/Panel/Coins"));
        Assert.Equal(wonBefore ? "" : "IQ : +2", run.Host.TextOf(Bonus + "/Panel/IQ"));
        Assert.Equal($"Level {level} complete!", run.Host.TextOf("Canvas/Title"));

        // Hiding and showing the scene enables it again; that must not pay or advance a second time.
        var canvas = run.Host.Find("Canvas");
        canvas.SetActive(false);
        run.Host.Step();
        canvas.SetActive(true);
        Assert.Equal(coins + 10, ControlData.inCoin);
        Assert.Equal(nextLevel, ControlGames.mLevel);

        // Closing the ending plays a button sound. It is therefore closed before the audio is
        // cleared, which leaves only the box's own sound for the exact list at the end.
        PastTheEnding(run);
        run.Host.Audio.Clear();
        Assert.False(run.Host.Exists(Bonus));
        WaitForButtons(run);
        // The bonus comes up with the buttons, not before them, and stays hidden for a replay.
        Assert.Equal(!wonBefore, run.Host.Exists(Bonus));
        Assert.Equal([doorSound], run.Host.Audio.OneShots);
    }

    /// <summary>
    /// Steps frame by frame and notes the time of each change of mIndex, which runs from 0 up to
    /// the number of sprites. That last value has no sprite of its own: it means the box is done,
    /// the last picture stays and the buttons appear.
    /// </summary>
    [Fact]
    public void Each_box_frame_shows_for_a_tenth_of_a_second_and_only_then_do_the_buttons_appear()
    {
        using var run = OpenWin(12);
        var end = run.Host.Get<SceneEnd>("Canvas");
        int frames = end.arrSpriteBox.Count;
        Assert.InRange(frames, 8, 10);
        Assert.Same(end.arrSpriteBox[0], end.mImgBox.Sprite);
        // The point is taken now, while the button still stands in the layout; after the loop's
        // first step it is hidden.
        var nextPoint = HeadlessHost.CenterOf(run.Host.Find(Next));

        float frameTime = run.Host.FrameTime, elapsed = 0;
        var changes = new List<float>();
        int shown = 0;
        bool tapped = false;
        // The 2 second cap ends the loop if the box stalls, and the count of changes then fails
        // instead of the test hanging.
        while (end.mIndex < frames && elapsed < 2)
        {
            // A tap and the back key where the buttons will be, once the switch guard has run out.
            if (!tapped && elapsed > 0.85f)
            {
                tapped = true;
                run.Host.Audio.Clear();
                run.Host.Tap(nextPoint);
                run.Game.Back();
                // The tap uses up two frames of its own. They are added here so that the measured
                // times keep up with the game's.
                elapsed += 2 * frameTime;
            }
            run.Host.Step();
            elapsed += frameTime;
            Assert.Equal(end.mIndex == frames, run.Host.Exists(Next));
            if (end.mIndex == shown) continue;
            shown = end.mIndex;
            changes.Add(elapsed);
            if (shown < frames) Assert.Same(end.arrSpriteBox[shown], end.mImgBox.Sprite);
        }

        // An index that jumped over a picture would leave fewer changes than frames.
        Assert.Equal(frames, changes.Count);
        // Each change is paired with the one before it, the first with 0: changes at 0.1 and 0.2
        // give the pairs (0.1, 0) and (0.2, 0.1). A change is only seen at the end of a step, so
        // it may come up to one step late; the 1e-3 absorbs float rounding.
        Assert.All(changes.Zip(changes.Prepend(0f)), pair => Assert.InRange(pair.First - pair.Second, 0.1f - 1e-3f, 0.1f + frameTime + 1e-3f));
        Assert.InRange(changes[^1], 0.1f * frames - 1e-3f, (0.1f + frameTime) * frames + 1e-3f);
        Assert.True(run.Host.Exists(Home));
        Assert.Same(end.arrSpriteBox[^1], end.mImgBox.Sprite);
        // Shows that the early tap and back key really happened inside the loop; otherwise the two
        // checks that follow would prove nothing.
        Assert.True(tapped);
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
        // Half a second is longer than the fifth of a second a taken press needs to switch, so a
        // press that had counted would show as another scene.
        run.Host.StepSeconds(0.5f);
        Assert.Equal(SceneNames.End, run.Host.Scene);
    }

    /// <summary>
    /// After 12 comes 13. Winning 54 in a fresh run leaves level 1 as the first unsolved one, so
    /// Next leads there.
    /// </summary>
    [Theory]
    [InlineData(12, 13)]
    [InlineData(54, 1)]
    public void Next_clicks_and_plays_the_next_level_a_fifth_of_a_second_later(int won, int played)
    {
        using var run = OpenWin(won);
        // At this threshold Next is expected to go straight to the play scene; in a fresh run it
        // can lead to the rating prompt instead, as the level 6 test shows.
        SceneRate.inRateLevel = SceneRate.RatedThreshold;
        WaitForButtons(run);
        run.Host.Audio.Clear();
        run.Host.Click(Next);
        // Looks at 0.15 and 0.25 seconds, on either side of the 0.2 second delay.
        run.Host.StepSeconds(0.15f);
        Assert.Equal(SceneNames.End, run.Host.Scene);
        run.Host.StepSeconds(0.1f);
        Assert.Equal(SceneNames.Games, run.Host.Scene);
        Assert.Equal(played, ControlGames.mLevel);
        Assert.Equal(["button"], run.Host.Audio.OneShots);
    }

    [Fact]
    public void A_next_tap_while_the_switch_guard_holds_is_ignored_without_a_sound_and_a_later_one_counts()
    {
        using var run = OpenWin(12);
        SceneRate.inRateLevel = SceneRate.RatedThreshold;
        WaitForButtons(run);
        // The guard is a countdown that lets switches through once it is below zero. Setting it to
        // 1 makes it hold for about a second from here.
        ControlScene.mControl!.mTimeScene = 1;
        run.Host.Audio.Clear();
        run.Host.Click(Next);
        // Longer than the usual 0.2 second delay, so a click that had been accepted would have
        // left the scene by now.
        run.Host.StepSeconds(0.3f);
        Assert.Equal(SceneNames.End, run.Host.Scene);
        Assert.Empty(run.Host.Audio.OneShots);

        run.Host.StepUntil(() => ControlScene.mControl.mTimeScene < 0, 1, "the switch guard to run out");
        run.Host.Click(Next);
        run.Host.StepSeconds(0.25f);
        Assert.Equal(SceneNames.Games, run.Host.Scene);
        Assert.Equal(13, ControlGames.mLevel);
    }

    [Fact]
    public void In_a_fresh_run_winning_level_6_leads_through_the_rating_prompt_to_level_7()
    {
        using var run = new GameRun().ToMenu();
        var data = ControlData.mData!;
        // Levels 1 to 5 are won and 6 is unlocked, the progress of a player who has just reached
        // level 6.
        for (int level = 1; level <= 5; level++) data.setLevelStatusWin(level);
        data.setLevelUnlock(6);
        OpenWin(run, 6);
        WaitForButtons(run);

        run.Host.Click(Next);
        // The prompt opens with the click itself, without the delay of a normal Next, and mLevel
        // already names the level that will follow it.
        Assert.Equal(SceneNames.Rate, run.Host.Scene);
        Assert.Equal(7, ControlGames.mLevel);
        Assert.Equal(16, SceneRate.inRateLevel);

        // Gives the switch guard time to run out, so that the card's button is taken.
        run.Host.StepSeconds(1.1f);
        run.Host.Click("Canvas/Card/BtnCancel");
        Assert.Equal(SceneNames.Games, run.Host.Scene);
        Assert.Equal(7, ControlGames.mLevel);
        Assert.Equal(ControlGames.LV_PLAY, data.getLevelStatus(7));
        // Level 8 is still locked: going through the prompt must not advance the player a second
        // time.
        Assert.Equal(ControlGames.LV_LOCK, data.getLevelStatus(8));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Home_clicks_and_opens_the_menu_a_fifth_of_a_second_later_whatever_the_guard(bool guardHolds, bool backKey)
    {
        using var run = OpenWin(12);
        WaitForButtons(run);
        // This guard lasts a second while the menu is expected within 0.25, so the row passes only
        // if going home does not wait for it.
        if (guardHolds) ControlScene.mControl!.mTimeScene = 1;
        run.Host.Audio.Clear();
        if (backKey)
        {
            run.Game.Back();
            run.Host.Step();
        }
        else run.Host.Click(Home);
        run.Host.StepSeconds(0.15f);
        Assert.Equal(SceneNames.End, run.Host.Scene);
        run.Host.StepSeconds(0.1f);
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
        Assert.Equal(["button"], run.Host.Audio.OneShots);
        // The direct load leaves the guard alone: the menu takes a tap at once.
        if (!guardHolds) Assert.True(ControlScene.mControl!.mTimeScene < 0);
    }

    [Theory]
    [InlineData(54, false, true)]
    [InlineData(54, true, false)]
    [InlineData(53, false, false)]
    public void Only_the_first_win_of_the_last_level_shows_the_ending(int level, bool wonBefore, bool shows)
    {
        using var run = new GameRun().ToMenu();
        // The earlier win has to stand before the scene opens, because opening it books the level
        // and settles whether this is a first win.
        if (wonBefore) ControlData.mData!.setLevelStatusWin(level);
        OpenWin(run, level);
        Assert.Equal(shows, run.Host.Exists(Finale));
    }

    /// <summary>Each won level lights its tile as the cascade passes it and adds 2 to the medal's IQ; a level
    /// skipped on the way stays dim, and the title then says what is true.</summary>
    [Theory]
    [InlineData(new int[0], "All 54 solved!", "Every puzzle of Tessaline")]
    [InlineData(new[] { 10, 20 }, "The last level solved!", "52 of 54 solved; the dim ones wait for you")]
    public void The_ending_lights_every_won_level_and_counts_the_IQ_up_to_its_final_value(int[] skipped, string title, string summary)
    {
        using var run = new GameRun().ToMenu();
        var data = ControlData.mData!;
        // The loop stops short of the last level, so that opening the scene is its first win and
        // the ending shows.
        for (int level = 1; level < ControlGames.LEVEL_AMOUNT; level++)
            if (skipped.Contains(level)) data.setLvSkip(level);
            else data.setLevelStatusWin(level);
        OpenWin(run, ControlGames.LEVEL_AMOUNT);
        var end = run.Host.Get<SceneEnd>("Canvas");
        var finale = run.Host.Get<EndFinale>(Finale);
        Assert.Equal((title, summary), (run.Host.TextOf(Finale + "/Title"), run.Host.TextOf(Finale + "/Summary")));
        // The medal starts at the base of 52 although the IQ is already booked in full. With no
        // level skipped it climbs to 52 + 2 * 54 = 160, with two skipped to 156.
        Assert.Equal("52", run.Host.TextOf(Finale + "/Medal/IQ"));

        var seen = new List<string>();
        float cascadeEnd = EndFinale.CascadeFrom + ControlGames.LEVEL_AMOUNT * EndFinale.TileSeconds;
        // The condition also does the recording: on each check it adds the medal's text if it has
        // changed. Tile 0 belongs to level 1, hence the + 1, and skipped levels are left out of
        // the wait because their tiles never light.
        run.Host.StepUntil(() =>
        {
            string iq = run.Host.TextOf(Finale + "/Medal/IQ");
            if (seen.Count == 0 || seen[^1] != iq) seen.Add(iq);
            return finale.mTiles.All(t => t.Sprite == finale.mTileLit || skipped.Contains(finale.mTiles.IndexOf(t) + 1));
        }, cascadeEnd + 0.1f, "every won level lit");
        // The win was booked as the scene opened; the box waits under the ending.
        Assert.Equal(ControlData.BaseIQ + 2 * (ControlGames.LEVEL_AMOUNT - skipped.Length), ControlData.inIQ);
        Assert.Equal(ControlData.inIQ.ToString(), seen[^1]);
        // The recorded values must be 52, 54, 56 and so on without a gap, so the medal may not
        // jump over a tile's share.
        Assert.Equal(Enumerable.Range(0, seen.Count).Select(i => (ControlData.BaseIQ + 2 * i).ToString()), seen);
        Assert.All(skipped, level => Assert.NotSame(finale.mTileLit, finale.mTiles[level - 1].Sprite));
        Assert.Equal((0, false), (end.mIndex, run.Host.Exists(Next)));

        // Then the last round of fireworks, one burst after another.
        var bursts = new HashSet<FireworkBurst>();
        run.Host.Audio.Clear();
        // One interval for each burst position. A burst lives for more than one frame and is found
        // again and again, so the set keeps each one once.
        for (float t = 0; t < EndFinale.BurstInterval * finale.arrBurstAt.Count; t += run.Host.FrameTime)
        {
            run.Host.Step();
            bursts.UnionWith(run.Game.FindAll<FireworkBurst>());
        }
        Assert.Equal(finale.arrBurstAt.Count, bursts.Count);
        // The whole round plays one sound, not one for each burst.
        Assert.Equal(["pass"], run.Host.Audio.OneShots);
        Assert.Equal(0, end.mIndex);
    }

    /// <summary>The ending stays until the player moves on; a tap anywhere, its close button or the back key close it,
    /// and only then does the box open and offer the buttons. A tap in its first moment is taken for the end of the
    /// last move, not for "go on".</summary>
    [Theory]
    [InlineData("tap")]
    [InlineData("close")]
    [InlineData("back key")]
    public void The_ending_stays_until_the_player_closes_it_and_then_the_box_opens(string way)
    {
        using var run = OpenWin(ControlGames.LEVEL_AMOUNT);
        var end = run.Host.Get<SceneEnd>("Canvas");
        // A tap right after opening falls into the ending's first moment and must be ignored.
        run.Host.Tap(Vec2.Zero);
        run.Host.Step();
        Assert.True(run.Host.Exists(Finale));
        // Half a minute without input shows that the ending does not close by itself.
        run.Host.StepSeconds(30);
        Assert.True(run.Host.Exists(Finale));
        run.Host.Audio.Clear();
        switch (way)
        {
            case "tap": run.Host.Tap(new Vec2(400, 500)); break;
            case "close": run.Host.Click(Finale + "/BtnClose"); break;
            default: run.Game.Back(); run.Host.Step(); break;
        }
        Assert.False(run.Host.Exists(Finale));
        Assert.Equal(0, end.mIndex);
        Assert.Equal(1, run.Host.Audio.CountOf("button"));
        // The limit allows each picture its own time plus one step of delay, and a tenth of a
        // second on top.
        run.Host.StepUntil(() => run.Host.Exists(Next), (SceneEnd.FrameSeconds + run.Host.FrameTime) * end.arrSpriteBox.Count + 0.1f, "the buttons after the box");
        Assert.True(run.Host.Exists(Bonus));
    }

    /// <summary>From the last level the way on leads to the first level not yet solved, a skipped one too, or to the
    /// level grid once every level is solved: from the ending's button (by a tap or by Enter, where the focus
    /// lands first) and from the next button after the ending, or after the last level won again.</summary>
    [Theory]
    [InlineData(new[] { 10, 20 }, false, "ending", 10)]
    [InlineData(new[] { 10, 20 }, false, "next", 10)]
    [InlineData(new int[0], false, "ending", 0)]
    [InlineData(new int[0], false, "enter", 0)]
    [InlineData(new int[0], true, "next", 0)]
    [InlineData(new[] { 7 }, true, "next", 7)]
    public void The_way_on_from_the_last_level_is_the_first_unsolved_level_or_the_level_grid(int[] skipped, bool wonBefore, string way, int unsolved)
    {
        using var run = new GameRun().ToMenu();
        var data = ControlData.mData!;
        for (int level = 1; level < ControlGames.LEVEL_AMOUNT; level++)
            if (skipped.Contains(level)) data.setLvSkip(level);
            else data.setLevelStatusWin(level);
        // With the last level won before, no ending appears, and WaitForButtons goes straight on
        // to the box.
        if (wonBefore) data.setLevelStatusWin(ControlGames.LEVEL_AMOUNT);
        SceneRate.inRateLevel = SceneRate.RatedThreshold;
        OpenWin(run, ControlGames.LEVEL_AMOUNT);
        // An unsolved value of 0 stands for "all solved", where the way on is the level grid.
        string caption = unsolved > 0 ? "Play level " + unsolved : "Choose a level";
        if (way == "next")
        {
            WaitForButtons(run);
            Assert.Equal(caption, run.Host.TextOf(Next + "/Caption"));
            run.Host.Click(Next);
        }
        else
        {
            WaitForTheWayOn(run);
            Assert.Equal(caption, run.Host.TextOf(Finale + "/BtnGoOn/Caption"));
            if (way == "enter")
            {
                // The first Enter only brings the focus to the button; the second one presses it.
                run.Host.PressKey(Key.Enter);
                Assert.Same(run.Host.Find(Finale + "/BtnGoOn"), run.Game.Focus.Current);
                run.Host.PressKey(Key.Enter);
            }
            else run.Host.Click(Finale + "/BtnGoOn");
        }
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games, 1, "the play scene");
        run.Host.Step();
        // When the grid opens no level has been chosen yet, so the last one is still current.
        Assert.Equal(unsolved > 0 ? unsolved : ControlGames.LEVEL_AMOUNT, ControlGames.mLevel);
        Assert.Equal(unsolved == 0, run.Host.Exists("Canvas/PanelPause"));

        // The grid opens only for that way on, not with every later play scene.
        run.Host.StepUntil(() => ControlScene.CanSwitch, 2, "the switch guard");
        // Waiting for the guard first matters, since a switch asked for while it holds would not
        // go through.
        ControlScene.mControl!.sendSceneGames();
        run.Host.Step();
        Assert.False(run.Host.Exists("Canvas/PanelPause"));
    }

    /// <summary>
    /// Looks 0.05 seconds before and 0.05 after the delay ends. The delay must be above 0, or there
    /// would be no idle phase to see.
    /// </summary>
    [Fact]
    public void The_sparkles_start_celebrating_once_their_delay_has_run_out()
    {
        using var run = OpenWin(12);
        var sparkles = run.Host.Get<EndBox>("Canvas/Sparkles");
        float delay = sparkles.timeUpdate;
        Assert.True(delay > 0);
        run.Host.StepSeconds(delay - 0.05f);
        Assert.Equal(0, sparkles.ani.GetInteger(EndBox.Parameter));
        Assert.Equal("idle", sparkles.ani.CurrentState);
        run.Host.StepSeconds(0.1f);
        Assert.Equal(1, sparkles.ani.GetInteger(EndBox.Parameter));
        Assert.Equal("celebrate", sparkles.ani.CurrentState);
        Assert.True(run.Host.Log.Contains("Sparkles: celebrating"));
    }

    /// <summary>
    /// The smallest game the host can start, one scene with an empty canvas, so that a single
    /// component can be tested without the real game's content.
    /// </summary>
    sealed class BareDefinition : IGameDefinition
    {
        public string FirstScene => "Bare";
        public string Glyphs => "";
        public void Register(ContentRegistry content) => content.Scene("Bare", game => Ui.Canvas(game));
        public void Boot(Game game) { }
    }

    /// <summary>
    /// One step lasts 0.2 seconds, so 350 at speed 100 reaches 370 and wraps to 10, while 300 at
    /// speed 300 reaches exactly 360 and stays there. Negative angles mirror this.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 18f)]
    [InlineData(350f, 100f, 10f)]
    [InlineData(-350f, -100f, -10f)]
    [InlineData(300f, 300f, 360f)]
    [InlineData(-300f, -300f, -360f)]
    public void A_turning_element_wraps_its_angle_only_past_a_full_turn(float start, float speed, float expected)
    {
        // The folder name is new for each case, so no case finds files left by another.
        using var host = HeadlessHost.Start(new BareDefinition(), Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N")), frameTime: 0.2f);
        var rays = host.Game.CreateObject("Rays");
        var turning = rays.AddComponent<EndRotated>();
        (turning.mAngle, turning.mSpeedRotated) = (start, speed);
        host.Step();
        Assert.Equal(expected, turning.mAngle, 3);
        Assert.Equal(expected, rays.Rect.Rotation, 3);
    }
}
