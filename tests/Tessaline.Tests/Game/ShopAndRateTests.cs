/*
 * Covers the shop scene, the rating prompt and the notice shown when a store page cannot be
 * opened. Tests enter a scene through ControlScene.mControl, wait for it to open and for the
 * switch guard to run out, and only then click. The level at which the prompt next appears is held
 * in SceneRate.inRateLevel and stored under "rate", so both are checked, in one run and across a
 * restart.
 */
namespace Tessaline.Tests;

public class ShopAndRateTests
{
    [Fact]
    public void The_ads_notice_shows_for_1_6_seconds_and_a_second_tap_restarts_it()
    {
        using var run = new GameRun().ToMenu();
        ControlScene.mControl!.sendSceneShop(false);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Shop);
        run.Host.StepSeconds(1.2f);

        run.Host.Click("Canvas/Card/BtnAds");
        Assert.Equal("The Video Ads is not available.", run.Host.TextOf("Canvas/Notice"));
        run.Host.StepSeconds(1.0f);
        run.Host.Click("Canvas/Card/BtnAds");
        run.Host.StepSeconds(1.2f);
        // 2.2 s after the first tap the notice would be gone had the second, at 1.0 s, not
        // restarted it. It now ends at 1.0 + 1.6 = 2.6 s, so at 2.7 s it is no longer there.
        Assert.True(run.Host.Exists("Canvas/Notice"));
        run.Host.StepSeconds(0.5f);
        Assert.False(run.Host.Exists("Canvas/Notice"));
    }

    [Theory]
    [InlineData(false, SceneNames.Menu)]
    [InlineData(true, SceneNames.Games)]
    public void The_shop_returns_where_it_was_opened_from(bool fromPlay, string expected)
    {
        // The argument says whether the shop was entered from play, and closing it leads back to
        // that side.
        using var run = new GameRun().ToMenu();
        ControlScene.mControl!.sendSceneShop(fromPlay);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Shop);
        run.Host.StepSeconds(0.8f);
        run.Host.Click("Canvas/BtnClose");
        run.Host.Step();
        Assert.Equal(expected, run.Host.Scene);
    }

    [Fact]
    public void A_prompt_at_level_44_raises_the_threshold_to_90_and_rating_ends_the_prompts()
    {
        using var run = new GameRun().ToMenu();
        ControlGames.mLevel = 44;
        ControlScene.mControl!.sendScene(SceneNames.Rate);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Rate);
        // The threshold moves as soon as the prompt opens, before any answer: 2 × 44 + 2 = 90, in
        // memory and in the store.
        Assert.Equal(90, SceneRate.inRateLevel);
        Assert.Equal(90, run.Game.Store.GetInt("rate", -1));

        run.Host.StepSeconds(0.8f);
        run.Host.Audio.Clear();
        run.Host.Click("Canvas/Card/BtnRate");
        run.Host.Step();
        // Rating plays no button sound, unlike "not now".
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
        // 26000 lies far beyond the last level, so the prompt does not come up again.
        Assert.Equal(26000, run.Game.Store.GetInt("rate", -1));
        Assert.Equal(26000, SceneRate.inRateLevel);
        Assert.Single(run.Host.Urls.Opened);
        Assert.Equal(SceneNames.Games, run.Host.Scene);
    }

    /// <summary>The threshold a run leaves is the one the next run starts with: after "not now" the prompt waits for
    /// its later level, after rating it never comes back; a store without one starts at 6.</summary>
    [Theory]
    [InlineData("not now", 7, 16, false)]
    [InlineData("not now", 16, 16, true)]
    [InlineData("rate", 40, 26000, false)]
    [InlineData(null, 6, 6, true)]
    public void A_new_run_keeps_the_threshold_the_last_run_left(string? choice, int won, int threshold, bool prompts)
    {
        // The profile has levels won up to the given one, while the prompt below is raised at
        // level 7 whatever that number is.
        using var first = new GameRun(GameRun.ProfileUpTo(won)).ToMenu();
        if (choice != null)
        {
            // The first prompt of a player at level 7: the threshold becomes 2 × 7 + 2.
            ControlGames.mLevel = 7;
            ControlScene.mControl!.sendScene(SceneNames.Rate);
            first.Host.StepUntil(() => first.Host.Scene == SceneNames.Rate && ControlScene.mControl.mTimeScene < 0, 2, "the prompt");
            first.Host.Click(choice == "rate" ? "Canvas/Card/BtnRate" : "Canvas/Card/BtnCancel");
        }

        using var run = first.Restart().ToMenu();
        Assert.Equal(threshold, SceneRate.inRateLevel);
        // Winning the level and pressing Next is the way the prompt normally comes up. With a
        // threshold of 16, level 7 goes straight on to play and level 16 prompts, so reaching the
        // threshold is enough.
        ControlGames.mLevel = won;
        ControlScene.mControl!.sendScene(SceneNames.End);
        run.Host.StepUntil(() => run.Host.Exists("Canvas/BtnNext") && ControlScene.mControl.mTimeScene < 0, 3, "the way on");
        run.Host.Click("Canvas/BtnNext");
        run.Host.StepSeconds(0.3f);
        Assert.Equal(prompts ? SceneNames.Rate : SceneNames.Games, run.Host.Scene);
    }

    /// <summary>Where no browser opens, a rate button tells the player where the store page is, over the scene that
    /// comes next, once a run; one that opens tells nothing.</summary>
    [Theory]
    [InlineData(SceneNames.Menu, "ftp://tessaline.example/rate", true)]
    [InlineData(SceneNames.Rate, "ftp://tessaline.example/rate", true)]
    [InlineData(SceneNames.Rate, "https://tessaline.example/rate", false)]
    public void A_rate_button_that_opens_no_browser_says_where_the_page_is(string scene, string address, bool fails)
    {
        const string Notice = "Overlay/LinkNotice";
        // The ftp address is the one that opens no browser and so raises the notice; the https one
        // opens and must stay quiet.
        using var run = new GameRun(settings: new Dictionary<string, string> { [GameSettings.StoreUrlKey] = address }).ToMenu();
        void Rate()
        {
            if (scene == SceneNames.Rate)
            {
                ControlScene.mControl!.sendScene(SceneNames.Rate);
                run.Host.StepUntil(() => run.Host.Scene == SceneNames.Rate && ControlScene.mControl.mTimeScene < 0, 2, "the prompt");
                run.Host.Click("Canvas/Card/BtnRate");
            }
            else run.Host.Click("Canvas/BtnRate");
            // A frame has to pass before the result is checked, since the notice and the next
            // scene appear with it.
            run.Host.Step();
        }

        Rate();
        Assert.Equal(fails, run.Host.Exists(Notice));
        if (!fails) return;
        Assert.Equal(address, run.Host.TextOf(Notice + "/Body"));
        Assert.Equal("Overlay", run.Game.Roots[^1].Name);
        // Brackets the end of the notice: it is still there a second before ShowSeconds and gone
        // half a second after.
        run.Host.StepSeconds(LinkNotice.ShowSeconds - 1);
        Assert.True(run.Host.Exists(Notice));
        run.Host.StepSeconds(1.5f);
        Assert.False(run.Host.Exists(Notice));

        // Rating from the prompt has just switched scenes, and the guard has to run out before the
        // prompt is asked for again.
        if (scene == SceneNames.Rate) run.Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0, 2, "the switch guard");
        // The same failure a second time in this run must show nothing, even after a second of
        // waiting.
        Rate();
        run.Host.StepSeconds(1);
        Assert.False(run.Host.Exists(Notice));
    }

    [Fact]
    public void Not_now_clicks_and_goes_on_to_the_level()
    {
        using var run = new GameRun().ToMenu();
        ControlScene.mControl!.sendScene(SceneNames.Rate);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Rate);
        run.Host.StepSeconds(0.8f);
        run.Host.Audio.Clear();
        // Back stands in for the "not now" button: it gives the same click sound and goes on to
        // the level.
        run.Game.Back();
        run.Host.Step();
        Assert.Equal(["button"], run.Host.Audio.OneShots);
        Assert.Equal(SceneNames.Games, run.Host.Scene);
    }
}
