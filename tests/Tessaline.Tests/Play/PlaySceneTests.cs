/*
 * Checks the play scene from the outside: what it shows on entry, how a win runs its course, what
 * the buttons do, and what happens when a stage template is absent or throws. Each test builds a
 * disposable GameRun, brings it to a level and then steps the frames itself, so timing is exact.
 * Level, status, coins and the scene guard are read from static members of ControlGames,
 * ControlData and ControlScene, beside the texts and objects on the canvas. A second class plays
 * through the catalogue's stages and measures what their frames allocate.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class PlaySceneTests
{
    [Fact]
    public void The_play_scene_shows_the_level_IQ_and_coins_and_places_the_stage_one_unit_below_the_centre()
    {
        using var run = new GameRun().ToMenu().WithCoins(37).WithOneTapStage(7).PlayLevel(7);
        Assert.Equal("Lv: 7", run.Host.TextOf("Canvas/TextLevel"));
        // 52 is the IQ of a player who has won nothing yet; each win adds 2.
        Assert.Equal("52", run.Host.TextOf("Canvas/IQ/Value"));
        Assert.Equal("37", run.Host.TextOf("Canvas/Coins/Value"));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        Assert.Equal(new Vec3(0, -1, 0), run.Host.Find("Canvas/Level/GS7").Rect.WorldPosition);
    }

    /// <summary>
    /// The level number and the stage number differ: level 8 must load GS31. The one-tap stage is
    /// therefore registered under the stage number, while the run is started by the level.
    /// </summary>
    [Theory]
    [InlineData(8, 31)]
    [InlineData(52, 8)]
    [InlineData(14, 12)]
    public void A_level_loads_the_stage_that_the_table_names(int level, int stage)
    {
        using var run = new GameRun().ToMenu().WithOneTapStage(stage).PlayLevel(level);
        Assert.True(run.Host.Exists("Canvas/Level/GS" + stage));
    }

    [Fact]
    public void The_coin_counter_steps_one_coin_a_frame_towards_the_balance()
    {
        using var run = new GameRun().ToMenu().WithCoins(20).WithOneTapStage(3).PlayLevel(3);
        // From 20 the balance jumps to 30, but the text goes 21 after one frame and 30 after ten.
        // Then the balance drops to 27, and two frames bring the text down to 28, so it counts in
        // both directions.
        ControlData.mData!.addCoins(10);
        run.Host.Step();
        Assert.Equal("21", run.Host.TextOf("Canvas/Coins/Value"));
        run.Host.Step(9);
        Assert.Equal("30", run.Host.TextOf("Canvas/Coins/Value"));
        ControlData.mData.addCoins(-3);
        run.Host.Step(2);
        Assert.Equal("28", run.Host.TextOf("Canvas/Coins/Value"));
    }

    [Fact]
    public void A_win_starts_each_firework_0_2_s_apart_once_and_then_opens_the_win_scene()
    {
        using var run = new GameRun().ToMenu().WithOneTapStage(3).PlayLevel(3);
        var general = run.Host.Get<GameGeneral>("Canvas");
        general.arrFireWork = ["fx/test", "fx/test", "fx/test"];
        run.Game.Content.Template("fx/test", root => root.Tag = "firework");
        // Counts live roots by the tag the template above sets, so nothing else in the scene is
        // mistaken for a firework.
        int Fireworks() => run.Game.Roots.Count(r => r.Tag == "firework" && !r.IsDestroyed);
        run.Host.Audio.Clear();

        run.Host.Click("Canvas/Level/GS3/Win");
        // A second report in the same win. If it started the sequence again, there would be more
        // than three sounds and more than one firework below.
        ControlGames.sendGameWin();
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.Equal(3, run.Host.Audio.CountOf("pass"));
        Assert.Equal(1, Fireworks());
        // Each later step comes 0.2 s after the one before: 12 frames at 60 Hz, or 13 when rounding leaves
        // a sliver of the delay over.
        int[] FramesUntil(Func<bool> reached)
        {
            // The limit of 60 frames turns a step that does not come into a gap outside 12 to 13,
            // instead of an endless loop.
            int frames = 0;
            while (!reached() && frames < 60) { run.Host.Step(); frames++; }
            return [frames];
        }
        // The elements are evaluated from left to right, so each wait begins in the frame where
        // the one before ended, and each number is a gap rather than a total.
        int[] gaps = [.. FramesUntil(() => Fireworks() == 2), .. FramesUntil(() => Fireworks() == 3),
            .. FramesUntil(() => run.Host.Scene == SceneNames.End)];
        Assert.All(gaps, gap => Assert.InRange(gap, 12, 13));
    }

    [Fact]
    public void A_win_reported_while_the_switch_guard_holds_still_reaches_the_win_scene()
    {
        using var run = new GameRun().ToMenu().WithOneTapStage(3);
        // The scene is entered by hand here, because the win has to be reported as soon as the
        // scene stands, before the guard has run out.
        ControlGames.mLevel = 3;
        ControlScene.mControl!.sendSceneGames();
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games);
        run.Host.Get<GameGeneral>("Canvas").arrFireWork = [];
        ControlGames.sendGameWin();
        // Proves the premise: zero or more means the guard still holds. Without this the test
        // could pass with the guard already gone.
        Assert.True(ControlScene.mControl.mTimeScene >= 0);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.End, 2, "the win scene");
    }

    [Theory]
    [InlineData("Canvas/BtnPause")]
    [InlineData("Canvas/BtnHint")]
    [InlineData("Canvas/BtnSkip")]
    [InlineData("Canvas/BtnCoins")]
    [InlineData("Canvas/BtnShop")]
    [InlineData("Canvas/BtnReplay")]
    public void After_the_win_report_the_six_buttons_do_nothing_and_stay_silent(string button)
    {
        using var run = new GameRun().ToMenu().WithOneTapStage(3).PlayLevel(3);
        // Two fireworks keep the play scene open for a while after the report, so the click still
        // meets its buttons.
        run.Host.Get<GameGeneral>("Canvas").arrFireWork = ["fx/test", "fx/test"];
        run.Game.Content.Template("fx/test", _ => { });
        ControlGames.sendGameWin();
        run.Host.Audio.Clear();
        run.Host.Click(button);
        Assert.Empty(run.Host.Audio.OneShots);
        Assert.DoesNotContain(run.Host.Find("Canvas").Children, c => c.Name.StartsWith("Panel") && c.ActiveSelf);
        Assert.Equal(SceneNames.Games, run.Host.Scene);
    }

    [Theory]
    [InlineData("Canvas/BtnPause", "Canvas/PanelPause")]
    [InlineData("Canvas/BtnSkip", "Canvas/PanelSkip")]
    [InlineData("Canvas/BtnCoins", "Canvas/PanelCoins")]
    [InlineData("Canvas/BtnHint", "Canvas/PanelHint")]
    public void A_button_clicks_and_shows_its_panel_over_the_stage(string button, string panel)
    {
        using var run = new GameRun().ToMenu().WithOneTapStage(3).PlayLevel(3);
        run.Host.Audio.Clear();
        run.Host.Click(button);
        Assert.Equal(["button"], run.Host.Audio.OneShots);
        Assert.True(run.Host.Exists(panel));
        // Opening a panel leaves the status at play; a stage under a panel is not counted as won
        // or ended.
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    [Fact]
    public void Replay_restarts_the_level_and_shop_comes_back_to_it()
    {
        using var run = new GameRun().ToMenu().WithOneTapStage(3).PlayLevel(3);
        // The new stage has the same path as the old one, so the old object is kept: its
        // destruction is what tells the restart from the stage that was there before.
        var firstStage = run.Host.Find("Canvas/Level/GS3");
        run.Host.Click("Canvas/BtnReplay");
        run.Host.StepUntil(() => firstStage.IsDestroyed && run.Host.Exists("Canvas/Level/GS3"));
        run.Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0);

        run.Host.Click("Canvas/BtnShop");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Shop);
        Assert.True(SceneShop.isSendGames);
    }

    [Fact]
    public void A_level_without_a_stage_template_says_so_logs_the_path_and_still_pauses_and_goes_home()
    {
        // Level 70 lies past the last of the 54 levels and maps to stage 71, for which no template
        // is registered.
        using var run = new GameRun().ToMenu().PlayLevel(70);
        Assert.True(run.Host.Exists("Canvas/MissingStage"));
        Assert.True(run.Host.Log.Contains("'p/GS71'"));
        run.Host.Click("Canvas/BtnPause");
        run.Host.Step();
        run.Host.Click("Canvas/PanelPause/Card/BtnHome");
        run.Host.StepSeconds(0.3f);
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
        // A missing template is a logged notice and leaves the error count at zero, unlike a
        // template that throws, which counts as one error.
        Assert.Equal(0, run.Game.ErrorCount);
    }

    [Theory]
    [InlineData("p/GS3", "Canvas/Level/GS3", "Canvas/MissingStage")]
    [InlineData("hints/GH3", "Canvas/Stage/GH3", "Canvas/MissingHint")]
    public void A_fault_inside_a_template_is_an_error_not_a_missing_level_and_none_of_it_comes_alive_later(
        string template, string builtPath, string notice)
    {
        using var run = new GameRun().ToMenu();
        // The caption is built before the picture whose drawing does not exist, so the fault
        // strikes when the stage already has a child that could be left behind.
        run.Game.Content.ReplaceTemplate(template, root =>
        {
            Ui.Text(root, "Caption", "half built", Vec2.Zero, TypeScale.Body, Palette.White);
            Ui.Picture(root, "Board", "i/3_no_such_drawing", Vec2.Zero);
        });

        var fault = Assert.Throws<InvalidOperationException>(() =>
        {
            if (template.StartsWith("p/", StringComparison.Ordinal)) run.PlayLevel(3);
            else run.OpenHint(3);
        });
        Assert.Contains("'i/3_no_such_drawing'", fault.Message);
        Assert.Equal(1, run.Game.ErrorCount);
        run.Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0);
        Assert.False(run.Host.Exists(notice));
        Assert.Null(run.Game.Find(builtPath));

        // Anything built later (the pause panel's level grid, the menu) must not wake the half-built stage.
        if (run.Host.Scene == SceneNames.Games)
        {
            run.Host.Click("Canvas/BtnPause");
            run.Host.Step();
        }
        Assert.Null(run.Game.Find(builtPath));
        // Searches by text over the whole game, which also finds a caption left somewhere other
        // than under the built path.
        Assert.DoesNotContain(run.Game.FindAll<Label>(), label => label.Text == "half built");
    }
}

public class PlaySceneFrameTests
{
    /// <summary>
    /// Taken from the catalogue's rows, so a stage added there is measured without a change here.
    /// </summary>
    public static TheoryData<int> EveryStage => new(Catalogue.Rows.Select(row => row.Stage));

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void A_play_scene_frame_allocates_nothing_after_warm_up(int stage)
    {
        using var run = new GameRun().ToMenu().ShowStage(stage);
        // Rules out measuring the notice for a missing stage, which would pass without running the
        // stage at all.
        Assert.False(run.Host.Exists("Canvas/MissingStage"));
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
