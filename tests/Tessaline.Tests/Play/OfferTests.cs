/*
 * Checks what the hint and skip offers cost, what they record and where they lead, both from the
 * play scene and from the hint scene. A test sets up coins and a level, clicks through the offer,
 * waits for the scene switch, and then compares the coins, the level's flags and the current
 * level. These are read from statics such as ControlData.inCoin and ControlGames.mLevel, or from
 * the store under keys such as "lvh5". A hint costs 45 and a skip 100, so most amounts here sit on
 * or just below those prices.
 */
namespace Tessaline.Tests;

public class OfferTests
{
    /// <summary>
    /// Takes a level, not a stage: arrLvLoad gives the number of the stage the level plays, and the
    /// stage and hint replaced must be those, since the two numbers can differ.
    /// </summary>
    static GameRun Play(int level, int coins) =>
        new GameRun().ToMenu().WithCoins(coins).WithOneTapStage(ControlData.arrLvLoad[level]).WithPlainHint(ControlData.arrLvLoad[level]).PlayLevel(level);

    /// <summary>
    /// Each amount is one coin short of its price, 45 for the hint and 100 for the skip.
    /// </summary>
    [Theory]
    [InlineData("Canvas/BtnHint", "Canvas/PanelHint", 44)]
    [InlineData("Canvas/BtnSkip", "Canvas/PanelSkip", 99)]
    public void Too_few_coins_open_the_coins_panel_and_charge_nothing(string button, string panel, int coins)
    {
        using var run = Play(5, coins);
        // The notice that the coins ran short comes with every failed purchase and never from the "+".
        OpenCoinsFromThePlus(run);
        // The second round shows that closing the coins panel does not use up the notice for the
        // next failed purchase.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            run.Host.Click(button);
            run.Host.Click(panel + "/Card/BtnBuy");
            Assert.False(run.Host.Exists(panel));
            Assert.True(run.Host.Exists("Canvas/PanelCoins/Card/Notify"), $"no notice after failed purchase {attempt + 1}");
            Assert.Equal(coins, ControlData.inCoin);
            // A bought hint sets "lvh5" to 1, so a sum of 0 means that neither the hint nor the
            // skip was booked.
            Assert.Equal(0, run.Game.Store.GetInt("lvh5", 0) + run.Game.Store.GetInt("lvs5", 0));

            run.Host.Click("Canvas/PanelCoins/Card/BtnOk");
            Assert.False(run.Host.Exists("Canvas/PanelCoins"));
        }
        // Asked again after the failures, because a notice left over from them would show here and
        // not in the first call.
        OpenCoinsFromThePlus(run);
    }

    static void OpenCoinsFromThePlus(GameRun run)
    {
        run.Host.Click("Canvas/BtnCoins");
        Assert.True(run.Host.Exists("Canvas/PanelCoins"));
        Assert.False(run.Host.Exists("Canvas/PanelCoins/Card/Notify"));
        run.Host.Click("Canvas/PanelCoins/Card/BtnClose");
        Assert.False(run.Host.Exists("Canvas/PanelCoins"));
    }

    [Fact]
    public void A_hint_costs_45_once_then_the_hint_scene_opens_for_free()
    {
        // Exactly the price, so the purchase leaves 0 and a second charge could not be paid.
        using var run = Play(5, 45);
        run.Host.Click("Canvas/BtnHint");
        run.Host.Click("Canvas/PanelHint/Card/BtnBuy");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints);
        Assert.Equal(0, ControlData.inCoin);
        Assert.Equal(1, run.Game.Store.GetInt("lvh5", 0));
        Assert.Equal(5, ControlGames.mLevel);

        run.Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0);
        run.Host.Click("Canvas/BtnGames");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && ControlScene.mControl!.mTimeScene < 0);
        Assert.Equal("Hint ✓", run.Host.TextOf("Canvas/BtnHint/Caption"));
        // No buy button is clicked this time: the hint is owned, so the click itself opens the
        // scene.
        run.Host.Click("Canvas/BtnHint");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints);
        Assert.Equal(0, ControlData.inCoin);
    }

    /// <summary>The offer promises what the hint scene then gives: a guided replay where the hint scene shows the
    /// pointer, the answer and why where it shows a card, on every level.</summary>
    [Fact]
    public void The_hint_offer_says_whether_it_shows_the_level_played_through_or_its_answer()
    {
        using var run = new GameRun().ToMenu();
        // Both lists get one entry per level in the same order, so they can be compared by
        // position at the end.
        var offers = new List<string>();
        var guided = new List<bool>();
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
        {
            Open(run, SceneNames.Games, level);
            run.Host.Click("Canvas/BtnHint");
            offers.Add(run.Host.TextOf("Canvas/PanelHint/Card/Text"));
            Assert.Equal(level, ControlGames.mLevel);

            Open(run, SceneNames.Hints, level);
            bool pointerShown = false;
            // Stops at the first frame that shows the pointer; a level that has shown none after
            // 180 frames counts as one with an answer card.
            for (int frame = 0; frame < 180 && !pointerShown; frame++)
            {
                run.Host.Step();
                pointerShown = GameTouchTutorial.mGTT!.GameObject.ActiveInHierarchy;
            }
            guided.Add(pointerShown);
        }
        Assert.Equal(guided.Select(g => g ? GameHint.GuidedOffer : GameHint.AnswerOffer), offers);
        // Without these two checks the comparison would also pass if the pointer were missed on
        // all levels and the offers all promised an answer.
        Assert.Contains(false, guided);
        Assert.Contains(true, guided);
    }

    /// <summary>
    /// The level is set before the scene is sent, so that the new scene opens on it. The caller
    /// alternates between Games and Hints, so the scene's name is enough to tell that the switch
    /// has happened.
    /// </summary>
    static void Open(GameRun run, string scene, int level)
    {
        run.Host.StepUntil(() => ControlScene.CanSwitch, 2, "the switch guard");
        ControlGames.mLevel = level;
        ControlScene.mControl!.sendScene(scene);
        run.Host.StepUntil(() => run.Host.Scene == scene && ControlScene.CanSwitch, 2, scene);
    }

    [Fact]
    public void A_level_whose_hint_is_not_written_yet_is_sold_none_and_its_offer_says_so()
    {
        // Level 70 plays stage 71, which has no hint.
        using var run = new GameRun().ToMenu().WithCoins(100).WithOneTapStage(71).PlayLevel(70);
        // 100 coins would pay for a hint, so the refusal cannot come from a lack of money.
        run.Host.Click("Canvas/BtnHint");
        Assert.Equal(GameHint.NoHintYet, run.Host.TextOf("Canvas/PanelHint/Card/Text"));
        Assert.False(run.Host.Exists("Canvas/PanelHint/Card/BtnBuy"));

        // Even the buy button's handler, reached some other way, sells nothing.
        run.Host.Get<GameHint>("Canvas/PanelHint").buttonHint();
        // Leaves time for a scene switch, which would otherwise go unseen by the check of the
        // scene below.
        run.Host.StepSeconds(1);
        Assert.Equal((SceneNames.Games, 100, 0), (run.Host.Scene, ControlData.inCoin, run.Game.Store.GetInt("lvh70", 0)));
        Assert.False(run.Host.Exists("Canvas/PanelCoins"));

        run.Host.Click("Canvas/PanelHint/Card/BtnNoHint");
        Assert.False(run.Host.Exists("Canvas/PanelHint"));
        Assert.Equal(100, ControlData.inCoin);
    }

    [Fact]
    public void A_skip_costs_100_flags_the_level_and_opens_the_next_one_unwon()
    {
        using var run = Play(20, 100);
        run.Host.Click("Canvas/BtnSkip");
        run.Host.Click("Canvas/PanelSkip/Card/BtnBuy");
        // A skip leads from Games to Games, so the level number is what shows that the next level
        // has opened.
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && ControlGames.mLevel == 21);
        var data = ControlData.mData!;
        // Level 20 stays at LV_PLAY: a skip is recorded by its own flag and does not count as a
        // win.
        Assert.Equal((0, 1, ControlGames.LV_PLAY, ControlGames.LV_PLAY), (ControlData.inCoin, data.getLvSkip(20), data.getLevelStatus(20), data.getLevelStatus(21)));
        Assert.Equal(52, ControlData.inIQ);
    }

    /// <summary>A level already won is skipped for nothing, with too few coins for a paid skip too, from the play scene
    /// and from the hint scene; the offer says it is free and the next level opens as after any skip.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_of_a_level_already_won_takes_no_coins(bool fromTheHintScene)
    {
        // 40 is below the 100 of a paid skip, so the skip can only succeed if it is free.
        using var run = new GameRun().ToMenu().WithCoins(40);
        ControlData.mData!.setLevelStatusWin(20);
        if (fromTheHintScene)
        {
            run.OpenHint(20);
            Assert.Equal("Skip", run.Host.TextOf("Canvas/BtnSkip/Caption"));
            // The hint scene has no offer panel for a skip; this one click carries it out.
            run.Host.Click("Canvas/BtnSkip");
        }
        else
        {
            run.WithOneTapStage(ControlData.arrLvLoad[20]).PlayLevel(20);
            run.Host.Click("Canvas/BtnSkip");
            Assert.Equal(GameSkip.FreeOffer, run.Host.TextOf("Canvas/PanelSkip/Card/Text"));
            Assert.Equal(GameSkip.FreeBuy, run.Host.TextOf("Canvas/PanelSkip/Card/BtnBuy/Caption"));
            Assert.False(run.Host.Exists("Canvas/PanelSkip/Card/BtnBuy/Coin"));
            run.Host.Click("Canvas/PanelSkip/Card/BtnBuy");
        }
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && ControlGames.mLevel == 21, 2, "the next level");
        // Compares the count in memory with the stored one; the default of -1 makes a missing key
        // fail.
        Assert.Equal((40, 40), (ControlData.inCoin, run.Game.Store.GetInt(ControlData.TEXT_COINS, -1)));
        Assert.Equal((ControlGames.LV_WIN, ControlGames.LV_PLAY), (ControlData.mData.getLevelStatus(20), ControlData.mData.getLevelStatus(21)));
        Assert.False(run.Host.Exists("Canvas/PanelCoins"));
    }

    [Fact]
    public void A_skip_at_the_last_level_replays_it()
    {
        using var run = Play(54, 130);
        run.Host.Click("Canvas/BtnSkip");
        run.Host.Click("Canvas/PanelSkip/Card/BtnBuy");
        // Neither scene nor level changes here, so the wait looks for 130 - 100 = 30 coins and for
        // mTimeScene, which is below 0 when switching is allowed, to be above 1 again.
        run.Host.StepUntil(() => ControlData.inCoin == 30 && ControlScene.mControl!.mTimeScene > 1);
        run.Host.Step();
        Assert.Equal((SceneNames.Games, 54), (run.Host.Scene, ControlGames.mLevel));
    }

    [Fact]
    public void The_hint_scene_skip_books_the_skip_like_the_play_scene_and_opens_the_locked_next_level()
    {
        using var run = new GameRun().ToMenu().WithCoins(100);
        ControlData.mData!.setLevelUnlock(30);
        run.OpenHint(30);
        run.Host.Click("Canvas/BtnSkip");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && ControlGames.mLevel == 31);
        var data = ControlData.mData!;
        Assert.Equal((0, 1, ControlGames.LV_PLAY), (ControlData.inCoin, data.getLvSkip(30), data.getLevelStatus(31)));
        Assert.Equal(ControlGames.LV_PLAY, data.getLevelStatus(30));
    }

    [Fact]
    public void The_hint_scene_skip_with_too_few_coins_does_nothing_at_all()
    {
        using var run = new GameRun().ToMenu().WithCoins(99).OpenHint(3);
        // Cleared so that the list can hold only sounds made by the click; even the button sound
        // must be missing.
        run.Host.Audio.Clear();
        run.Host.Click("Canvas/BtnSkip");
        run.Host.Step(3);
        Assert.Equal((SceneNames.Hints, 99, 3), (run.Host.Scene, ControlData.inCoin, ControlGames.mLevel));
        Assert.Empty(run.Host.Audio.OneShots);
    }

    [Fact]
    public void A_hint_scene_without_a_hint_template_says_so_and_leads_back()
    {
        // Level 70 plays stage 71, and the template is named after the stage, hence GH71 in the
        // log.
        using var run = new GameRun().ToMenu().OpenHint(70);
        Assert.True(run.Host.Exists("Canvas/MissingHint"));
        Assert.True(run.Host.Log.Contains("'hints/GH71'"));
        run.Host.Click("Canvas/BtnGames");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games);
    }
}
