using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Progress that cannot be saved is told to the player on screen once a run, over whatever is shown.</summary>
public class SaveNoticeTests
{
    const string Notice = "Overlay/SaveNotice";

    /// <summary>A data folder where a folder stands in the store file's place, so every save fails.</summary>
    static GameRun Unsaveable()
    {
        string dir = GameRun.NewFolder();
        Directory.CreateDirectory(Path.Combine(dir, Game.StoreFileName));
        return new GameRun(dir);
    }

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Games)]
    [InlineData(SceneNames.Hints)]
    [InlineData(SceneNames.End)]
    public void The_first_save_that_fails_shows_the_notice_over_the_scene_shown_and_later_ones_do_not(string scene)
    {
        using var run = Unsaveable().ToMenu();
        if (scene == SceneNames.Games) run.PlayLevel(3);
        if (scene == SceneNames.Hints) run.OpenHint(3);
        Assert.False(run.Host.Exists(Notice));

        // The win scene books the win as it opens; elsewhere a purchase or a switch writes.
        if (scene == SceneNames.End) ControlScene.mControl!.sendScene(SceneNames.End);
        else ControlData.mData!.addCoins(1);
        run.Host.Step(2);

        Assert.Equal(scene, run.Host.Scene);
        Assert.True(run.Host.Exists(Notice));
        Assert.Equal("Overlay", run.Game.Roots[^1].Name);
        Assert.Contains(run.Game.FindAll<Label>(), label => label.Text == "Progress can't be saved" && label.IsActiveAndEnabled);

        run.Host.StepSeconds(SaveNotice.ShowSeconds + 1);
        Assert.False(run.Host.Exists(Notice));
        ControlData.mData!.addCoins(1);
        run.Host.StepSeconds(1);
        Assert.False(run.Host.Exists(Notice));
    }

    [Fact]
    public void A_notice_raised_just_before_a_scene_change_stays_over_the_next_scene_and_blocks_no_tap()
    {
        using var run = Unsaveable().ToMenu().PlayLevel(3);
        ControlData.mData!.addCoins(1);
        ControlScene.mControl!.sendSceneGames();
        run.Host.Step();
        run.Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0);

        Assert.True(run.Host.Exists(Notice));
        Assert.Equal("Overlay", run.Game.Roots[^1].Name);
        var hit = run.Game.Router.HitTest(HeadlessHost.CenterOf(run.Host.Find(Notice)));
        Assert.NotEqual("Overlay", hit?.Root.Name);
    }

    [Fact]
    public void Saves_that_succeed_show_nothing()
    {
        using var run = new GameRun().ToMenu().PlayLevel(3);
        ControlData.mData!.addCoins(1);
        run.Host.StepSeconds(1);
        Assert.False(run.Host.Exists(Notice));
    }
}
