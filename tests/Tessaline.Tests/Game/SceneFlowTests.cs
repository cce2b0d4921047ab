/*
 * Plays the real game on a headless host and pins down how one scene gives way to another. A test
 * asks ControlScene for a scene, steps the host, then reads the scene name, the game's statics or
 * its store. A request is taken only once the switch guard has run out, so a test either lets
 * ToMenu get it past the guard or handles the guard itself. Services and the current level live in
 * statics, so the GameRun has to exist before they are read.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

public class SceneFlowTests
{
    [Fact]
    public void The_loading_scene_asks_for_the_menu_in_its_sixth_frame_only()
    {
        using var run = new GameRun();
        run.Host.Step(5);
        Assert.Equal(SceneNames.Loading, run.Host.Scene);
        run.Host.Step();
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
        // Read in the very frame the menu appears, before the guard has lost any time.
        Assert.Equal(ControlScene.GuardSeconds, ControlScene.mControl!.mTimeScene, 3);
        // At 60 frames a second this is over 3 s, long enough for the guard to run out, so a
        // repeated request would be accepted and log a second menu event.
        run.Host.Step(200);
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
        Assert.Single(run.Host.Log.Tail, line => line.Contains("analytics event: START MENU"));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.8f, true)]
    public void The_switch_guard_counts_down_twice_as_fast_in_the_menu(float secondsAfterSwitch, bool switches)
    {
        using var run = new GameRun();
        // Stops in the menu's first frame, with the guard still full.
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Menu);
        // At double speed 0.5 s takes 1 s off the guard and 0.8 s takes 1.6 s off. The refusal at
        // 0.5 s shows the guard is longer than 1 s, so at normal speed it would still hold after
        // 0.8 s.
        run.Host.StepSeconds(secondsAfterSwitch);
        ControlScene.mControl!.sendScene(SceneNames.Shop);
        run.Host.Step();
        Assert.Equal(switches ? SceneNames.Shop : SceneNames.Menu, run.Host.Scene);
    }

    [Fact]
    public void Two_requests_in_one_frame_load_the_first_and_the_time_scale_is_reset()
    {
        using var run = new GameRun().ToMenu();
        // Any value other than 1 will do, so that a reset can be told from a scale nobody touched.
        run.Game.Time.TimeScale = 0.25f;
        ControlScene.mControl!.sendScene(SceneNames.Shop);
        ControlScene.mControl.sendScene(SceneNames.Rate);
        run.Host.Step();
        Assert.Equal(SceneNames.Shop, run.Host.Scene);
        Assert.Equal(1f, run.Game.Time.TimeScale);
    }

    [Fact]
    public void A_refused_shop_request_still_remembers_where_to_return()
    {
        using var run = new GameRun().ToMenu();
        // One frame cannot use up a whole second of guard, even at double speed, so the request
        // below meets a closed guard.
        ControlScene.mControl!.mTimeScene = 1;
        ControlScene.mControl.sendSceneShop(true);
        run.Host.Step();
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
        // The flag is static and is set by the request itself, whether or not the switch goes
        // ahead.
        Assert.True(SceneShop.isSendGames);
    }

    [Fact]
    public void Persistent_services_survive_scene_changes_with_one_live_instance_each()
    {
        using var run = new GameRun().ToMenu();
        var services = (ControlData.mData, ControlScene.mControl, ControlAudio._instance, ControGP.mControlGP, NotificationsManager.instance);
        run.Host.Click("Canvas/BtnShop");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Shop);
        Assert.Equal(services, (ControlData.mData, ControlScene.mControl, ControlAudio._instance, ControGP.mControlGP, NotificationsManager.instance));

        // Both components sit on one object, and the whole object must go within a frame while the
        // registered instances stay as they were.
        var duplicate = run.Game.CreateObject("Duplicate");
        duplicate.AddComponent<ControlScene>();
        duplicate.AddComponent<ControlAudio>();
        run.Host.Step();
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(services.mControl, ControlScene.mControl);
        Assert.Single(run.Game.FindAll<ControlScene>());
    }

    /// <summary>
    /// With no scene given the play scene opens, and with no level given the current level is 1.
    /// </summary>
    [Theory]
    [InlineData(null, 7, SceneNames.Games, 7)]
    [InlineData(SceneNames.Hints, 3, SceneNames.Hints, 3)]
    [InlineData(SceneNames.Shop, null, SceneNames.Shop, 1)]
    public void A_front_end_opens_a_scene_at_a_level_through_the_game_definition(string? scene, int? level, string opened, int current)
    {
        using var run = new GameRun().ToMenu();
        new TessalineGame().OpenScene(run.Game, scene, level);
        run.Host.Step();
        Assert.Equal((opened, current), (run.Host.Scene, ControlGames.mLevel));
        if (opened == SceneNames.Games) Assert.Equal("Lv: " + current, run.Host.TextOf("Canvas/TextLevel"));
    }

    [Fact]
    public void Every_scene_a_front_end_may_open_is_registered_and_the_loading_scene_is_not_among_them()
    {
        var definition = new TessalineGame();
        using var run = new GameRun();
        Assert.All(definition.OpenableScenes, name => Assert.True(run.Game.Content.HasScene(name), name));
        Assert.DoesNotContain(definition.FirstScene, definition.OpenableScenes);
    }

    /// <summary>The taps of a purchase or a level pick, each leading to a switch; the last one books.</summary>
    public static TheoryData<string, string, string[]> Bookings => new()
    {
        { "skip offer", SceneNames.Games, ["Canvas/BtnSkip", "Canvas/PanelSkip/Card/BtnBuy"] },
        { "hint offer", SceneNames.Games, ["Canvas/BtnHint", "Canvas/PanelHint/Card/BtnBuy"] },
        { "hint scene skip", SceneNames.Hints, ["Canvas/BtnSkip"] },
        { "level grid", SceneNames.Games, ["Canvas/BtnPause", "Canvas/PanelPause/Card/Levels/Grid/level_button"] },
    };

    /// <summary>Booked while the guard held, a purchase charged for a scene that never opened, and the current level
    /// moved on under the level shown, so that its win was booked for another level.</summary>
    [Theory]
    [MemberData(nameof(Bookings))]
    public void A_purchase_or_level_pick_while_the_switch_guard_holds_books_nothing_and_a_later_tap_does(string what, string scene, string[] taps)
    {
        using var run = new GameRun().ToMenu().WithCoins(300).WithOneTapStage(ControlData.arrLvLoad[5]).WithPlainHint(ControlData.arrLvLoad[5]);
        for (int level = 2; level <= 5; level++) ControlData.mData!.setLevelUnlock(level);
        ControlGames.mLevel = 5;
        ControlScene.mControl!.sendScene(scene);
        run.Host.StepUntil(() => run.Host.Scene == scene, 1, what);
        // The canvas object stands for one loading of the scene. A switch may reopen a scene of
        // the same name, so the name alone could not show that it happened.
        var shown = run.Host.Find("Canvas");

        foreach (string tap in taps)
        {
            run.Host.Click(tap);
            run.Host.Step();
        }

        // Confirms that the guard outlasted the taps; without this the unchanged values below
        // would prove nothing.
        Assert.False(ControlScene.CanSwitch);
        Assert.Same(shown, run.Host.Find("Canvas"));
        var store = run.Game.Store;
        // Level 5 is still current, the 300 coins are untouched, nothing is stored for level 5 and
        // level 6 is still locked.
        Assert.Equal((5, 300, 0, 0, ControlGames.LV_LOCK), (ControlGames.mLevel, ControlData.inCoin, store.GetInt("lvs5", 0), store.GetInt("lvh5", 0), ControlData.mData!.getLevelStatus(6)));

        run.Host.StepUntil(() => ControlScene.CanSwitch, 2, "the switch guard to run out");
        // Only the booking tap is repeated, because the scene never changed and a panel opened by
        // the earlier taps is still open.
        run.Host.Click(taps[^1]);
        run.Host.Step();
        Assert.NotSame(shown, run.Host.Find("Canvas"));
    }
}
