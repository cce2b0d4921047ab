using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class PausePanelTests
{
    const string Panel = "Canvas/PanelPause";
    const string Grid = Panel + "/Card/Levels/Grid";

    static GameRun OpenPause(int level, Action? prepare = null)
    {
        var run = new GameRun().ToMenu().WithOneTapStage(ControlData.arrLvLoad[level]);
        prepare?.Invoke();
        run.PlayLevel(level);
        run.Host.Click("Canvas/BtnPause");
        run.Host.Step(2);
        return run;
    }

    static GameObject LevelButton(GameRun run, int level) =>
        run.Host.Find(Grid).Children.Single(c => c.RequireComponent<GamesBtnLevel>().inB == level);

    [Theory]
    [InlineData(2, 40)]
    [InlineData(4, 120)]
    [InlineData(9, 340)]
    [InlineData(54, 2760)]
    public void The_grid_opens_scrolled_to_the_current_level(int level, float y)
    {
        using var run = OpenPause(level);
        Assert.Equal(y, run.Host.Find(Grid).Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void The_grid_holds_54_buttons_in_rows_of_four_numbered_with_two_digits()
    {
        using var run = OpenPause(1);
        var grid = run.Host.Find(Grid).Children;
        Assert.Equal(54, grid.Count);
        Assert.Equal(new Vec2(748, -300), LevelButton(run, 4).Rect.AnchoredPosition);
        Assert.Equal(new Vec2(348, -3160), LevelButton(run, 54).Rect.AnchoredPosition);
        Assert.Equal("07", LevelButton(run, 7).Find("Number")!.RequireComponent<Label>().Text);
        Assert.Equal("54", LevelButton(run, 54).Find("Number")!.RequireComponent<Label>().Text);
    }

    [Fact]
    public void Won_playable_and_locked_levels_look_and_act_as_they_are()
    {
        using var run = OpenPause(3, () =>
        {
            ControlData.mData!.setLevelStatusWin(1);
            ControlData.mData.setLevelUnlock(2);
            ControlData.mData.setLevelUnlock(3);
        });
        var won = LevelButton(run, 1);
        Assert.Equal(GamesBtnLevel.SpritePass, won.Find("Status")!.RequireComponent<Image>().Sprite!.Path);
        Assert.Equal(GamesBtnLevel.SpriteUnlock, won.RequireComponent<Image>().Sprite!.Path);
        Assert.False(LevelButton(run, 2).Find("Status")!.ActiveSelf);
        Assert.True(LevelButton(run, 4).Find("Status")!.ActiveSelf);
        Assert.Equal([3], run.Host.Find(Grid).Children.Where(c => c.Find("Current")!.ActiveSelf).Select(c => c.RequireComponent<GamesBtnLevel>().inB));

        run.Host.Tap(HeadlessHost.CenterOf(LevelButton(run, 4)));
        run.Host.Step(3);
        Assert.Equal((SceneNames.Games, 3), (run.Host.Scene, ControlGames.mLevel));
        Assert.True(run.Host.Exists(Panel));

        run.Host.Audio.Clear();
        run.Host.Tap(HeadlessHost.CenterOf(LevelButton(run, 1)));
        run.Host.StepUntil(() => run.Host.Find("Canvas/TextLevel").RequireComponent<Label>().Text == "Lv: 1", 1, "level 1");
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
    }

    [Fact]
    public void The_grid_scrolls_by_wheel_and_by_drag_and_keeps_its_place_when_shown_again()
    {
        using var run = OpenPause(1);
        var grid = run.Host.Find(Grid).Rect;
        var view = HeadlessHost.CenterOf(run.Host.Find(Panel + "/Card/Levels"));
        run.Host.Wheel(view, -2);
        run.Host.Step();
        float afterWheel = grid.AnchoredPosition.Y;
        Assert.True(afterWheel > 40);

        run.Host.Drag(view, view + new Vec2(0, 300));
        run.Host.StepSeconds(1.5f);
        Assert.True(grid.AnchoredPosition.Y > afterWheel + 250);
        Assert.Equal(1, ControlGames.mLevel);

        float scrolled = grid.AnchoredPosition.Y;
        run.Host.Click(Panel + "/Card/BtnResume");
        Assert.False(run.Host.Exists(Panel));
        run.Host.Click("Canvas/BtnPause");
        run.Host.Step();
        Assert.Equal(54, run.Host.Find(Grid).Children.Count);
        Assert.Equal(scrolled, grid.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Switching_sounds_off_still_clicks_is_stored_and_switching_them_on_is_silent()
    {
        using var run = OpenPause(1);
        run.Host.Audio.Clear();
        run.Host.Click(Panel + "/Card/BtnSound");
        Assert.Equal(["button"], run.Host.Audio.OneShots);
        Assert.Equal(PlaySprites.SoundOff, run.Host.Get<Image>(Panel + "/Card/BtnSound").Sprite!.Path);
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
        Assert.Equal(SceneNames.Games, run.Host.Scene);
        run.Host.StepSeconds(0.2f);
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
    }

    [Fact]
    public void The_back_key_opens_the_pause_panel_and_then_closes_it()
    {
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
