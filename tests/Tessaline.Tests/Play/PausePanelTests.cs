/*
 * Opens the pause panel over a simple one-tap stage and checks its level grid, its sound and music
 * switches, the way home and the back key. Most tests go through OpenPause, which returns once the
 * card has slid in, and then find buttons by level number through LevelButton. Scrolling is
 * checked in two ways: by the grid's anchored Y, which runs from 40 at the first row to 2360 at
 * the last, and by measuring buttons against the visible area with InView and Bands.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class PausePanelTests
{
    const string Panel = "Canvas/PanelPause";
    const string Grid = Panel + "/Card/Levels/Grid";

    /// <summary>
    /// Level statuses must be set by prepare, which runs after the menu has loaded and before the
    /// level does, so that the panel opens with them in place. The caller owns the returned run and
    /// disposes it.
    /// </summary>
    static GameRun OpenPause(int level, Action? prepare = null)
    {
        var run = new GameRun().ToMenu().WithOneTapStage(ControlData.arrLvLoad[level]);
        prepare?.Invoke();
        run.PlayLevel(level);
        run.Host.Click("Canvas/BtnPause");
        // The card slides in for a second.
        run.Host.StepSeconds(1.1f);
        return run;
    }

    /// <summary>
    /// Looks a button up by the level it carries, not by its place among the children. Single
    /// throws if the level is missing or appears twice.
    /// </summary>
    static GameObject LevelButton(GameRun run, int level) =>
        run.Host.Find(Grid).Children.Single(c => c.RequireComponent<GamesBtnLevel>().inB == level);

    /// <summary>From level 48 on, the opening rule would scroll past the last row (54 would go to 2760); the
    /// grid stops at its last row instead, where those levels are in view.</summary>
    [Theory]
    [InlineData(2, 40)]
    [InlineData(4, 120)]
    [InlineData(9, 340)]
    [InlineData(40, 2100)]
    [InlineData(44, 2320)]
    [InlineData(48, 2360)]
    [InlineData(54, 2360)]
    public void The_grid_opens_scrolled_to_the_current_level(int level, float y)
    {
        // The expected values follow 220 * (level / 4) - 100 in whole-number division, held
        // between 40 and 2360. Level 9 gives 220 * 2 - 100 = 340; level 2 gives -100 and is raised
        // to 40; level 48 gives 2540 and is cut to 2360.
        using var run = OpenPause(level);
        Assert.Equal(y, run.Host.Find(Grid).Rect.AnchoredPosition.Y);
        Assert.True(InView(run, LevelButton(run, level)), $"level {level} is out of view");
    }

    /// <summary>
    /// True only if the button's full height lies inside the view; its sides are not checked. Y
    /// grows upwards, so Top is the upper edge and Y the lower one.
    /// </summary>
    static bool InView(GameRun run, GameObject button)
    {
        var view = run.Host.Find(Panel + "/Card/Levels");
        var viewRect = view.Rect.LocalRect;
        var centre = view.Rect.CanvasToLocal(HeadlessHost.CenterOf(button));
        float half = PlaySprites.LevelSize.Y / 2;
        return centre.Y + half <= viewRect.Top && centre.Y - half >= viewRect.Y;
    }

    /// <summary>The gap between the view's top and the first row's top, and between the last row's bottom and
    /// the view's bottom.</summary>
    static (float Top, float Bottom) Bands(GameRun run)
    {
        // Both gaps are positive while the row is clear of the edge and turn negative when the
        // edge cuts it off. Each is meaningful only with the grid scrolled to that end.
        var view = run.Host.Find(Panel + "/Card/Levels").Rect;
        float half = PlaySprites.LevelSize.Y / 2;
        float first = view.CanvasToLocal(HeadlessHost.CenterOf(LevelButton(run, 1))).Y + half;
        float last = view.CanvasToLocal(HeadlessHost.CenterOf(LevelButton(run, 54))).Y - half;
        return (view.LocalRect.Top - first, last - view.LocalRect.Y);
    }

    [Theory]
    [InlineData("wheel")]
    [InlineData("drag")]
    [InlineData("fling")]
    public void The_grid_stops_at_its_first_and_last_row_however_it_is_scrolled(string how)
    {
        using var run = OpenPause(1);
        var grid = run.Host.Find(Grid).Rect;
        var view = HeadlessHost.CenterOf(run.Host.Find(Panel + "/Card/Levels"));
        var startBands = Bands(run);
        Assert.True(startBands.Top > 0, "the first row is cut off");

        // Pass 1 to scroll towards the last row and -1 towards the first. Each way of scrolling
        // pushes well past the 2320 units between the two ends, so the stop itself is tested.
        void Scroll(float towardsEnd)
        {
            switch (how)
            {
                case "wheel":
                    // A negative wheel amount moves the grid towards its end, hence the minus
                    // sign.
                    run.Host.Wheel(view, -towardsEnd * 40);
                    break;
                case "drag":
                    // Each drag covers 800 units centred on the view, so eight make 6400. Moving
                    // the pointer up brings later rows in.
                    for (int i = 0; i < 8; i++) run.Host.Drag(view - new Vec2(0, towardsEnd * 400), view + new Vec2(0, towardsEnd * 400), steps: 4);
                    break;
                default:
                    // Quick short flicks leave the grid coasting on.
                    for (int i = 0; i < 6; i++)
                    {
                        // Six flicks of 300 make only 1800 units, less than the full 2320, so
                        // coasting has to cover the rest.
                        run.Host.Drag(view, view + new Vec2(0, towardsEnd * 300), steps: 2);
                        run.Host.Step(5);
                    }
                    break;
            }
            // Any coasting must have died down before the position is compared exactly.
            run.Host.StepSeconds(2);
        }

        // The grid already stands at its start, so this pushes against the upper stop and must
        // leave it at 40.
        Scroll(-1);
        Assert.Equal(40, grid.AnchoredPosition.Y);
        Scroll(1);
        var endBands = Bands(run);
        Assert.Equal(2360, grid.AnchoredPosition.Y);
        // The space under the last row must match the space above the first, to one decimal place.
        Assert.Equal(startBands.Top, endBands.Bottom, 1);
        Scroll(-1);
        Assert.Equal(40, grid.AnchoredPosition.Y);
    }

    [Fact]
    public void The_grid_holds_54_buttons_in_rows_of_four_numbered_with_two_digits()
    {
        using var run = OpenPause(1);
        var grid = run.Host.Find(Grid).Children;
        Assert.Equal(54, grid.Count);
        // Columns are 200 apart and rows 220. Level 54 is in the second column of the fourteenth
        // row: x is 748 - 2 * 200 = 348, y is -300 - 13 * 220 = -3160.
        Assert.Equal(new Vec2(748, -300), LevelButton(run, 4).Rect.AnchoredPosition);
        Assert.Equal(new Vec2(348, -3160), LevelButton(run, 54).Rect.AnchoredPosition);
        Assert.Equal("07", LevelButton(run, 7).Find("Number")!.RequireComponent<Label>().Text);
        Assert.Equal("54", LevelButton(run, 54).Find("Number")!.RequireComponent<Label>().Text);
    }

    [Fact]
    public void Won_playable_and_locked_levels_look_and_act_as_they_are()
    {
        // Level 1 is won, 2 and 3 are playable, and 4 is left untouched as the locked one.
        using var run = OpenPause(3, () =>
        {
            ControlData.mData!.setLevelStatusWin(1);
            ControlData.mData.setLevelUnlock(2);
            ControlData.mData.setLevelUnlock(3);
        });
        var won = LevelButton(run, 1);
        Assert.Equal(GamesBtnLevel.SpritePass, won.Find("Status")!.RequireComponent<Image>().Sprite!.Path);
        Assert.Equal(GamesBtnLevel.SpriteUnlock, won.RequireComponent<Image>().Sprite!.Path);
        // The Status picture is hidden on a level that is playable but not won; won and locked
        // levels both show it.
        Assert.False(LevelButton(run, 2).Find("Status")!.ActiveSelf);
        Assert.True(LevelButton(run, 4).Find("Status")!.ActiveSelf);
        Assert.Equal([3], run.Host.Find(Grid).Children.Where(c => c.Find("Current")!.ActiveSelf).Select(c => c.RequireComponent<GamesBtnLevel>().inB));

        // A tap on a locked level must change nothing: the level stays 3 and the panel stays open.
        run.Host.Tap(HeadlessHost.CenterOf(LevelButton(run, 4)));
        run.Host.Step(3);
        Assert.Equal((SceneNames.Games, 3), (run.Host.Scene, ControlGames.mLevel));
        Assert.True(run.Host.Exists(Panel));

        run.Host.Audio.Clear();
        run.Host.Tap(HeadlessHost.CenterOf(LevelButton(run, 1)));
        // The scene is Games before and after, so the level label is what shows that level 1 has
        // loaded.
        run.Host.StepUntil(() => run.Host.Find("Canvas/TextLevel").RequireComponent<Label>().Text == "Lv: 1", 1, "level 1");
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
    }

    [Fact]
    public void The_grid_scrolls_by_wheel_and_by_drag_and_finds_the_current_level_again_when_shown_again()
    {
        using var run = OpenPause(9);
        var grid = run.Host.Find(Grid).Rect;
        var view = HeadlessHost.CenterOf(run.Host.Find(Panel + "/Card/Levels"));
        run.Host.Wheel(view, -2);
        run.Host.Step();
        float afterWheel = grid.AnchoredPosition.Y;
        Assert.True(afterWheel > 340);

        // Let go mid-fling: the grid is still coasting when the panel closes.
        run.Host.Drag(view, view + new Vec2(0, 300), steps: 3);
        // Two frames are too few for the fling to die out, so the panel is closed while the grid
        // still moves.
        run.Host.Step(2);
        // The drag alone is worth about 300 units; 250 leaves some room.
        Assert.True(grid.AnchoredPosition.Y > afterWheel + 250);
        // The drag began and ended over level buttons' area, yet it must not count as a tap that
        // starts another level.
        Assert.Equal(9, ControlGames.mLevel);

        run.Host.Click(Panel + "/Card/BtnResume");
        Assert.False(run.Host.Exists(Panel));
        run.Host.Click("Canvas/BtnPause");
        run.Host.Step();
        // Showing the panel again must not add a second set of buttons.
        Assert.Equal(54, run.Host.Find(Grid).Children.Count);
        Assert.Equal(340, grid.AnchoredPosition.Y);
        // If speed left over from the fling survived the closing, the grid would drift off 340
        // during this second.
        run.Host.StepSeconds(1);
        Assert.Equal(340, grid.AnchoredPosition.Y);
    }

    [Fact]
    public void Switching_sounds_off_still_clicks_is_stored_and_switching_them_on_is_silent()
    {
        using var run = OpenPause(1);
        run.Host.Audio.Clear();
        run.Host.Click(Panel + "/Card/BtnSound");
        // Both results fit a click judged by the setting before the press: sounds were on here, so
        // it is heard; at the next press they are off, so it is silent.
        Assert.Equal(["button"], run.Host.Audio.OneShots);
        Assert.Equal(PlaySprites.SoundOff, run.Host.Get<Image>(Panel + "/Card/BtnSound").Sprite!.Path);
        // The fallback is 1, so reading 0 proves that the switch was really stored.
        Assert.Equal(0, run.Game.Store.GetInt(ControlAudio.TEXT_AUDIO_SOUND, 1));

        run.Host.Audio.Clear();
        run.Host.Click(Panel + "/Card/BtnSound");
        Assert.Empty(run.Host.Audio.OneShots);
        Assert.Equal(PlaySprites.SoundOn, run.Host.Get<Image>(Panel + "/Card/BtnSound").Sprite!.Path);

        run.Host.Click(Panel + "/Card/BtnMusic");
        Assert.Equal(PlaySprites.MusicOff, run.Host.Get<Image>(Panel + "/Card/BtnMusic").Sprite!.Path);
        Assert.Equal(0, run.Game.Store.GetInt(ControlAudio.TEXT_AUDIO_MUSIC, 1));
    }

    [Fact]
    public void Home_shows_the_delay_overlay_until_the_menu_loads_0_2_s_later()
    {
        using var run = OpenPause(1);
        run.Host.Click(Panel + "/Card/BtnHome");
        Assert.True(run.Host.Exists("Canvas/PanelDelay"));
        // The click only starts the delay: the overlay is up at once while the play scene is still
        // running.
        Assert.Equal(SceneNames.Games, run.Host.Scene);
        run.Host.StepSeconds(0.2f);
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
    }

    [Fact]
    public void The_back_key_opens_the_pause_panel_and_then_closes_it()
    {
        // OpenPause is not used here, because the back key itself has to open the panel.
        using var run = new GameRun().ToMenu().WithOneTapStage(1).PlayLevel(1);
        run.Game.Back();
        run.Host.Step();
        Assert.True(run.Host.Exists(Panel));
        run.Host.Step();
        run.Game.Back();
        run.Host.Step();
        Assert.False(run.Host.Exists(Panel));
    }
}
