/*
 * Plays long stretches of the game by its buttons and checks levels, coins, IQ and saved state on
 * the way. The helpers carry the road: Solve wins a level with its driver, ThroughWinScene presses
 * next, and OnToTheNextLevel also gets past the rating prompt. WaitForScene must come between a
 * scene switch and the next click, as it waits for the guard as well as the scene. Several tests
 * end one run with Restart and check that the next one finds the same progress.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Whole roads through the game as a player takes them: only taps and drags, from the menu on.</summary>
public class RoadTests
{
    /// <summary>
    /// Checks the status right after the driver, so a level that was not won fails here and not as
    /// a timeout in a later scene.
    /// </summary>
    static void Solve(GameRun run, int level)
    {
        LevelTable.DriverOf(level).Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>
    /// The scene's name alone is not enough: it can already be right while mTimeScene still counts
    /// down from the switch. When a level follows a level the name does not even change, and the
    /// guard is all that makes this wait.
    /// </summary>
    static void WaitForScene(GameRun run, string scene) =>
        run.Host.StepUntil(() => run.Host.Scene == scene && ControlScene.mControl!.mTimeScene < 0, 5, scene);

    /// <summary>From a win: the fireworks, the win scene, its box animation, then next.</summary>
    static void ThroughWinScene(GameRun run)
    {
        WaitForScene(run, SceneNames.End);
        run.Host.StepUntil(() => run.Host.Exists("Canvas/BtnNext"), 3, "the next button");
        run.Host.Click("Canvas/BtnNext");
    }

    /// <summary>From a win towards the next level's play scene: the win scene's next, and "Not now" when the
    /// rating prompt comes on the way; true when it came.</summary>
    static bool OnToTheNextLevel(GameRun run)
    {
        ThroughWinScene(run);
        run.Host.StepUntil(() => run.Host.Scene is SceneNames.Games or SceneNames.Rate, 5, "the next level or the rating prompt");
        // On both ways out the switch may still be under way: the play scene has just appeared, or
        // the prompt has just been dismissed. The caller has to wait for the play scene itself.
        if (run.Host.Scene != SceneNames.Rate) return false;
        WaitForScene(run, SceneNames.Rate);
        run.Host.Click("Canvas/Card/BtnCancel");
        return true;
    }

    /// <summary>
    /// Play is pressed once; after that each level is reached through the win scene of the one
    /// before, and the loop ends on the way to level 10.
    /// </summary>
    [Fact]
    public void A_new_player_plays_levels_1_to_9_from_the_menu_and_finds_it_all_after_a_restart()
    {
        const int last = 9;
        using var first = new GameRun().ToMenu();
        first.Host.Click("Canvas/BtnPlay");
        var promptedAfter = new List<int>();
        for (int level = 1; level <= last; level++)
        {
            WaitForScene(first, SceneNames.Games);
            Assert.Equal("Lv: " + level, first.Host.TextOf("Canvas/TextLevel"));
            Assert.False(first.Host.Exists("Canvas/MissingStage"), $"level {level} has no stage");
            Solve(first, level);
            Assert.Contains(first.Game.Roots, r => r.Name.StartsWith("firework", StringComparison.Ordinal));
            if (OnToTheNextLevel(first)) promptedAfter.Add(level);
        }
        WaitForScene(first, SceneNames.Games);
        Assert.Equal(last + 1, ControlGames.mLevel);
        Assert.Equal([6], promptedAfter);

        using var run = first.Restart().ToMenu();
        var data = ControlData.mData!;
        // Eleven levels are read: nine won, the tenth open to play and the eleventh still locked.
        Assert.Equal([.. Enumerable.Repeat(ControlGames.LV_WIN, last), ControlGames.LV_PLAY, ControlGames.LV_LOCK],
            Enumerable.Range(1, last + 2).Select(data.getLevelStatus));
        // A new player starts with 5 coins and IQ 52, and a win gives 10 coins and 2 IQ: after
        // nine wins 95 coins and IQ 70.
        Assert.Equal((5 + last * 10, 52 + last * 2), (ControlData.inCoin, ControlData.inIQ));
        Assert.Equal(((52 + last * 2).ToString(), (5 + last * 10).ToString()), (run.Host.TextOf("Canvas/IQ/Value"), run.Host.TextOf("Canvas/Coins/Value")));
        run.Host.Click("Canvas/BtnPlay");
        WaitForScene(run, SceneNames.Games);
        Assert.Equal(last + 1, ControlGames.mLevel);
    }

    [Fact]
    public void A_new_player_wins_all_54_levels_in_order_and_a_restart_shows_the_finished_game()
    {
        const int all = ControlGames.LEVEL_AMOUNT;
        using var first = new GameRun().ToMenu();
        first.Host.Click("Canvas/BtnPlay");
        var promptedAfter = new List<int>();
        // The last level is left out of the loop, since its win leads to the ending and not to a
        // next level.
        for (int level = 1; level < all; level++)
        {
            WaitForScene(first, SceneNames.Games);
            Assert.Equal("Lv: " + level, first.Host.TextOf("Canvas/TextLevel"));
            Solve(first, level);
            if (OnToTheNextLevel(first)) promptedAfter.Add(level);
        }
        WaitForScene(first, SceneNames.Games);
        Solve(first, all);
        WaitForScene(first, SceneNames.End);
        // The ending: every level lit and the final IQ, until a tap.
        Assert.Equal("All 54 solved!", first.Host.TextOf("Canvas/Finale/Title"));
        // The medal's number is waited for as well as the button, as it may still be on its way to
        // 52 + 2 x 54 = 160.
        first.Host.StepUntil(() => first.Host.Exists("Canvas/Finale/BtnGoOn") && first.Host.TextOf("Canvas/Finale/Medal/IQ") == "160", 5, "the final IQ");
        first.Host.Tap(Vec2.Zero);
        first.Host.StepUntil(() => first.Host.Exists("Canvas/BtnHome"), 3, "the home button");
        first.Host.Click("Canvas/BtnHome");
        WaitForScene(first, SceneNames.Menu);
        // The first prompt comes after level 6 and sets the next threshold to 2 x 7 + 2, and so on.
        Assert.Equal([6, 16, 36], promptedAfter);

        const int coins = 5 + all * SceneEnd.WinCoins, iq = 52 + 2 * all;
        using var run = first.Restart().ToMenu();
        var data = ControlData.mData!;
        Assert.All(Enumerable.Range(1, all), level => Assert.Equal(ControlGames.LV_WIN, data.getLevelStatus(level)));
        Assert.Equal((coins, iq), (ControlData.inCoin, ControlData.inIQ));
        Assert.Equal((iq.ToString(), coins.ToString()), (run.Host.TextOf("Canvas/IQ/Value"), run.Host.TextOf("Canvas/Coins/Value")));
        run.Host.Click("Canvas/BtnLeaderboard");
        Assert.Equal((iq.ToString(), all + " of " + all), (run.Host.TextOf("Canvas/PanelRecord/Card/IQ"), run.Host.TextOf("Canvas/PanelRecord/Card/Won")));
        run.Host.Click("Canvas/PanelRecord/Card/BtnDone");
        run.Host.Click("Canvas/BtnPlay");
        WaitForScene(run, SceneNames.Games);
        // With no unwon level left, Play opens the last one.
        Assert.Equal("Lv: " + all, run.Host.TextOf("Canvas/TextLevel"));
    }

    /// <summary>A player's file with coins enough for every hint and for the hint scene's skip on to each next
    /// level; from level 1 the player buys each level's hint, looks at it and skips on.</summary>
    [Fact]
    public void Every_levels_hint_is_bought_in_turn_and_shows_a_guided_stage_or_an_answer_card()
    {
        const int all = ControlGames.LEVEL_AMOUNT;
        // The exact price of the road: 54 hints at 45 and 53 skips at 100 make 7730 coins. No
        // level is won, so no prize adds to it, and the zero at the end shows that nothing was
        // charged twice or left out.
        string folder = GameRun.FolderWithStore((ControlData.TEXT_COINS, all * GameHint.Price + (all - 1) * GameSkip.Price));
        using var run = new GameRun(folder).ToMenu();
        run.Host.Click("Canvas/BtnPlay");
        for (int level = 1; level <= all; level++)
        {
            WaitForScene(run, SceneNames.Games);
            Assert.Equal(level, ControlGames.mLevel);
            run.Host.Click("Canvas/BtnHint");
            Assert.True(GameHint.NoHintYet != run.Host.TextOf("Canvas/PanelHint/Card/Text"), $"level {level} offers no hint");
            run.Host.Click("Canvas/PanelHint/Card/BtnBuy");
            WaitForScene(run, SceneNames.Hints);
            Assert.True(ShowsAHint(run), $"the hint scene of level {level} shows neither a guided stage nor an answer card");
            // Level 54 has no next level to skip to, which is why the budget holds one skip fewer
            // than hints.
            if (level < all) run.Host.Click("Canvas/BtnSkip");
        }
        Assert.Equal(0, ControlData.inCoin);
        Assert.All(Enumerable.Range(1, all), level => Assert.Equal(1, ControlData.mData!.getLvHint(level)));
    }

    /// <summary>The hint scene shows the level's guided stage (a guided script or a demonstration that plays
    /// itself) or its answer card, and not the line that there is none.</summary>
    static bool ShowsAHint(GameRun run)
    {
        // The stage must exist before the lookup below, and the notice for a missing hint rules
        // out the rest.
        if (run.Host.Exists("Canvas/MissingHint") || !run.Host.Exists(run.HintPath)) return false;
        // Guided stages and demonstrations are both stages of the hint scene.
        return run.Host.Find(run.HintPath).GetComponent<Stage>() != null || run.Host.Exists(run.HintPath + "/Card/Answer");
    }

    [Fact]
    public void After_winning_level_6_next_leads_through_the_rating_prompt_and_on_to_level_7()
    {
        using var first = new GameRun().ToMenu();
        // Writes the five wins straight into the data and opens level 6 by its own call; the
        // restart then makes the game load them as a returning player's.
        for (int level = 1; level <= 5; level++) ControlData.mData!.setLevelStatusWin(level);
        ControlData.mData!.setLevelUnlock(6);
        using var run = first.Restart().ToMenu();
        run.Host.Click("Canvas/BtnPlay");
        WaitForScene(run, SceneNames.Games);
        Assert.Equal(6, ControlGames.mLevel);
        Solve(run, 6);

        ThroughWinScene(run);
        WaitForScene(run, SceneNames.Rate);
        // Leaves the prompt by Back, where OnToTheNextLevel uses the cancel button; both must lead
        // on to the next level.
        run.Game.Back();
        WaitForScene(run, SceneNames.Games);
        Assert.Equal(7, ControlGames.mLevel);
        Assert.Equal((ControlGames.LV_PLAY, ControlGames.LV_LOCK), (ControlData.mData!.getLevelStatus(7), ControlData.mData.getLevelStatus(8)));
    }

    [Fact]
    public void A_bought_hint_costs_45_once_and_shows_the_levels_answer_card()
    {
        using var run = new GameRun().ToMenu().WithCoins(100);
        run.Host.Click("Canvas/BtnPlay");
        WaitForScene(run, SceneNames.Games);
        run.Host.Click("Canvas/BtnHint");
        run.Host.Click("Canvas/PanelHint/Card/BtnBuy");
        WaitForScene(run, SceneNames.Hints);
        Assert.Equal(55, ControlData.inCoin);
        Assert.True(run.Host.Exists(run.HintPath + "/Card/Answer"));

        run.Host.Click("Canvas/BtnGames");
        WaitForScene(run, SceneNames.Games);
        // The second visit goes straight from the hint button to the hint scene, with no buy
        // button between, and the balance stays at 100 - 45 = 55.
        run.Host.Click("Canvas/BtnHint");
        WaitForScene(run, SceneNames.Hints);
        Assert.Equal(55, ControlData.inCoin);
    }

    [Fact]
    public void A_skip_costs_100_from_the_play_scene_and_from_the_hint_scene_alike()
    {
        using var run = new GameRun().ToMenu().WithCoins(300);
        run.Host.Click("Canvas/BtnPlay");
        WaitForScene(run, SceneNames.Games);
        run.Host.Click("Canvas/BtnSkip");
        run.Host.Click("Canvas/PanelSkip/Card/BtnBuy");
        WaitForScene(run, SceneNames.Games);
        // Level 1 is skipped through the panel's buy button: 300 - 100 = 200.
        Assert.Equal((2, 200), (ControlGames.mLevel, ControlData.inCoin));

        run.Host.Click("Canvas/BtnHint");
        run.Host.Click("Canvas/PanelHint/Card/BtnBuy");
        WaitForScene(run, SceneNames.Hints);
        // In the hint scene the skip button pays at once, without a panel. The hint and this skip
        // bring 200 down to 155 and then 55.
        run.Host.Click("Canvas/BtnSkip");
        WaitForScene(run, SceneNames.Games);
        Assert.Equal((3, 55), (ControlGames.mLevel, ControlData.inCoin));
        var data = ControlData.mData!;
        Assert.Equal((1, 1, 0), (data.getLvSkip(1), data.getLvSkip(2), data.getLvSkip(3)));
        // The skipped levels 1 and 2 have the same status as level 3, which is now open, and level
        // 4 stays locked; that they were skipped is kept apart, in getLvSkip.
        Assert.Equal([1, 1, 1, 0], Enumerable.Range(1, 4).Select(data.getLevelStatus));
    }
}
