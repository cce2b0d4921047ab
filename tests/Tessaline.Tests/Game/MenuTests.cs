/*
 * Checks what a new profile shows at the menu, and that settled frames of the menu, play, hint,
 * win and ending scenes allocate nothing. An allocation test brings the game into a state, lets
 * time pass so that opening work and animations are over, and then asks BytesAllocatedOver for the
 * bytes of a number of frames. That order matters, because whatever a scene builds while opening
 * would otherwise be counted.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

public class MenuTests
{
    [Fact]
    public void A_new_player_reaches_the_menu_with_IQ_52_and_5_coins()
    {
        using var run = new GameRun().ToMenu();
        Assert.Equal("52", run.Host.TextOf("Canvas/IQ/Value"));
        Assert.Equal("5", run.Host.TextOf("Canvas/Coins/Value"));
        Assert.Equal(1, ControlGames.mLevel);
        Assert.Contains("START MENU", run.Game.Analytics.Events);
    }
}

/// <summary>
/// The expected figure is exactly 0, so a single small allocation in one of the measured frames is
/// enough to fail a test.
/// </summary>
public class FrameAllocationTests
{
    [Fact]
    public void A_menu_frame_allocates_nothing_after_warm_up()
    {
        using var run = new GameRun().ToMenu();
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(300));
    }

    /// <summary>The menu's cards, and the keyboard focus and the pointer's hover shown on a button.</summary>
    [Theory]
    [InlineData("Canvas/BtnLeaderboard")]
    [InlineData("Canvas/BtnMore")]
    [InlineData("Canvas/BtnSetting")]
    [InlineData(null)]
    public void A_menu_frame_with_a_card_or_the_focus_and_hover_shown_allocates_nothing(string? button)
    {
        using var run = new GameRun().ToMenu();
        if (button != null) run.Host.Click(button);
        run.Host.PressKey(Key.Tab);
        run.Host.PressKey(Key.Tab);
        // With no card open the pointer rests on the Shop button to bring up its hover; with a
        // card open it goes to the middle of the canvas.
        run.Host.PointerMove(HeadlessHost.CenterOf(run.Host.Find(button == null ? "Canvas/BtnShop" : "Canvas")));
        run.Host.StepSeconds(1.5f);
        // Guards the measurement: without a visible focus the frames would allocate nothing but
        // prove nothing about drawing it.
        Assert.True(run.Game.Focus.Shown);
        Assert.Equal(0, run.BytesAllocatedOver(300));
    }

    /// <summary>Level 3 has an answer card for its hint, level 47 a guided stage that replays its script; the
    /// keyboard focus is shown in each.</summary>
    [Theory]
    [InlineData("win", 3)]
    [InlineData("hint", 3)]
    [InlineData("hint", 47)]
    [InlineData("hint offer", 3)]
    [InlineData("skip offer", 3)]
    [InlineData("coins panel", 3)]
    [InlineData("pause panel", 12)]
    public void A_steady_frame_of_the_win_hint_and_offer_scenes_allocates_nothing(string scene, int level)
    {
        using var run = new GameRun().ToMenu();
        switch (scene)
        {
            case "win":
                // The level's real stage is replaced by one that a single click on its Win object
                // solves, so the test does not depend on how the level is played.
                run.WithOneTapStage(ControlData.arrLvLoad[level]).PlayLevel(level);
                run.Host.Click(run.StagePath + "/Win");
                run.Host.StepUntil(() => run.Host.Scene == SceneNames.End, 5, "the win scene");
                run.Host.StepUntil(() => run.Host.Exists("Canvas/BtnNext"), 5, "the buttons after the box");
                break;
            case "hint":
                run.OpenHint(level);
                break;
            default:
                run.PlayLevel(level);
                // The last arm takes any name not listed, which here is "coins panel"; a new scene
                // name needs an arm of its own.
                run.Host.Click(scene switch { "hint offer" => "Canvas/BtnHint", "skip offer" => "Canvas/BtnSkip", "pause panel" => "Canvas/BtnPause", _ => "Canvas/BtnCoins" });
                break;
        }
        run.Host.PressKey(Key.Tab);
        run.Host.StepSeconds(3);
        Assert.True(run.Game.Focus.Shown);
        Assert.Equal(0, run.BytesAllocatedOver(300));
    }

    /// <summary>The ending's settled frames: those of the cascade once 2 s have passed with no input (the medal still
    /// counting the IQ up), those after the fireworks, and those long after, where it stays until the player moves on.</summary>
    [Fact]
    public void A_settled_frame_of_the_ending_allocates_nothing()
    {
        using var run = new GameRun().ToMenu().WithOneTapStage(ControlData.arrLvLoad[ControlGames.LEVEL_AMOUNT]);
        // Stops one short of LEVEL_AMOUNT: the last level has to be won by playing it, which
        // completes the set and brings the ending.
        for (int level = 1; level < ControlGames.LEVEL_AMOUNT; level++) ControlData.mData!.setLevelStatusWin(level);
        run.PlayLevel(ControlGames.LEVEL_AMOUNT);
        run.Host.Click(run.StagePath + "/Win");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.End, 5, "the win scene");
        var finale = run.Host.Get<EndFinale>("Canvas/Finale");
        // The cascade lays one tile per level, so its length grows with LEVEL_AMOUNT.
        float cascadeEnd = EndFinale.CascadeFrom + ControlGames.LEVEL_AMOUNT * EndFinale.TileSeconds;

        run.Host.StepSeconds(2);
        string counting = run.Host.TextOf("Canvas/Finale/Medal/IQ");
        // Two seconds are already gone, so the rest of the cascade is turned into frames; the cast
        // drops a part frame. The text compared before and after shows that the IQ really was
        // counting during the measured frames.
        Assert.Equal(0, run.BytesAllocatedOver((int)((cascadeEnd - 2) / run.Host.FrameTime)));
        Assert.NotEqual(counting, run.Host.TextOf("Canvas/Finale/Medal/IQ"));

        // First waits long enough for the bursts to be launched, then until none is left, since a
        // gap between two bursts would also show a count of 0.
        run.Host.StepSeconds(EndFinale.BurstInterval * finale.arrBurstAt.Count);
        run.Host.StepUntil(() => run.Game.FindAll<FireworkBurst>().Count == 0, 6, "the last fireworks to fade");
        Assert.Equal(0, run.BytesAllocatedOver(60));
        run.Host.StepSeconds(3);
        Assert.Equal(0, run.BytesAllocatedOver(300));
        Assert.True(finale.IsShowing);
    }
}
