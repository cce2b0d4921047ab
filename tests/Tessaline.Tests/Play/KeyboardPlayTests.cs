using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The game played by keys alone, as a keyboard player reads the screen: Tab (or an arrow) until the
/// element wanted is focused, then Enter or Space.</summary>
public class KeyboardPlayTests
{
    static GameObject? Focused(GameRun run) => run.Focused;

    static void Press(GameRun run, string path, Key key = Key.Enter)
    {
        run.FocusOn(GameRun.Clickable(run.Host.Find(path)));
        run.Host.PressKey(key);
    }

    static void WaitForScene(GameRun run, string scene) =>
        run.Host.StepUntil(() => run.Host.Scene == scene && ControlScene.mControl!.mTimeScene < 0, 5, scene);

    static GamesBtnLevel? FocusedLevel(GameRun run) => Focused(run)?.GetComponent<GamesBtnLevel>();

    /// <summary>The win scene's next, pressed once it shows, and the rating prompt's "Not now" if it comes.</summary>
    static void OnToTheNextLevel(GameRun run)
    {
        WaitForScene(run, SceneNames.End);
        run.Host.StepUntil(() => run.Host.Exists("Canvas/BtnNext"), 3, "the next button");
        run.Host.Step(2);
        Assert.Equal("BtnNext", Focused(run)?.Name);
        run.Host.PressKey(Key.Enter);
        run.Host.StepUntil(() => run.Host.Scene is SceneNames.Games or SceneNames.Rate, 5, "the next level or the rating prompt");
        if (run.Host.Scene != SceneNames.Rate) return;
        WaitForScene(run, SceneNames.Rate);
        Press(run, "Canvas/Card/BtnCancel");
    }

    static void TapsByKeys(GameRun run, TapScript script)
    {
        for (int i = 0; i < script.Taps.Length; i++) Press(run, run.StagePath + "/" + script.Taps[i], i % 2 == 0 ? Key.Enter : Key.Space);
    }

    [Fact]
    public void The_menu_road_from_play_through_the_level_grid_to_won_levels_and_on_needs_no_pointer()
    {
        using var keys = new GameRun(GameRun.ProfileUpTo(12)).ToMenu();
        Press(keys, "Canvas/BtnPlay");
        WaitForScene(keys, SceneNames.Games);
        Assert.Equal(12, ControlGames.mLevel);

        // The grid opens with the focus on the level being played; the arrows go on from there.
        Press(keys, "Canvas/BtnPause");
        keys.Host.Step(2);
        Assert.Equal(12, FocusedLevel(keys)?.inB);
        foreach (var key in new[] { Key.Up, Key.Up, Key.Left, Key.Left }) keys.Host.PressKey(key);
        Assert.Equal(2, FocusedLevel(keys)?.inB);
        keys.Host.PressKey(Key.Space);
        WaitForScene(keys, SceneNames.Games);
        Assert.Equal(2, ControlGames.mLevel);

        TapsByKeys(keys, (TapScript)LevelTable.DriverOf(2));
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        OnToTheNextLevel(keys);
        WaitForScene(keys, SceneNames.Games);
        Assert.Equal(3, ControlGames.mLevel);
        TapsByKeys(keys, (TapScript)LevelTable.DriverOf(3));
        OnToTheNextLevel(keys);
        WaitForScene(keys, SceneNames.Games);

        // Escape opens the pause panel as before, and the focus is there for the keys.
        keys.Game.Back();
        keys.Host.Step(2);
        Assert.Equal(4, FocusedLevel(keys)?.inB);
        foreach (var key in new[] { Key.Down, Key.Down, Key.Enter }) keys.Host.PressKey(key);
        WaitForScene(keys, SceneNames.Games);
        Assert.Equal(12, ControlGames.mLevel);
        foreach (int button in SequenceDrivers.SumOrder(keys)) Press(keys, $"{keys.StagePath}/Button{button}");
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);

        // The first next of a run beyond level 6 goes through the rating prompt, and on to the next level.
        OnToTheNextLevel(keys);
        WaitForScene(keys, SceneNames.Games);
        Assert.Equal(13, ControlGames.mLevel);
        Assert.Equal(28, SceneRate.inRateLevel);
        var data = ControlData.mData!;
        Assert.Equal([ControlGames.LV_WIN, ControlGames.LV_WIN, ControlGames.LV_WIN], new[] { 2, 3, 12 }.Select(data.getLevelStatus));
    }

    [Fact]
    public void Enter_keeps_the_rules_of_a_tap_the_switch_guard_and_the_sounds_included()
    {
        using var run = new GameRun();
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Menu);
        run.Host.PressKey(Key.Tab);
        Assert.Equal("BtnPlay", Focused(run)?.Name);
        run.Host.Audio.Clear();
        run.Host.PressKey(Key.Enter);
        run.Host.Step(3);
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
        Assert.Empty(run.Host.Audio.OneShots);

        run.Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0);
        run.Host.PressKey(Key.Enter);
        Assert.Equal(["button"], run.Host.Audio.OneShots);
        WaitForScene(run, SceneNames.Games);
    }

    static (string Music, string Sound) Pictures(GameRun run, string card) =>
        (run.Host.Get<Image>(card + "/BtnMusic").Sprite!.Path, run.Host.Get<Image>(card + "/BtnSound").Sprite!.Path);

    [Fact]
    public void M_switches_music_and_sounds_together_and_every_panel_of_switches_follows()
    {
        using var run = new GameRun().ToMenu();
        run.Host.Click("Canvas/BtnSetting");
        const string settings = "Canvas/PanelSetting/Card";
        // One switch already off: M turns the other off too.
        run.Host.Click(settings + "/BtnMusic");
        run.Host.Audio.Clear();
        run.Host.PressKey(Key.M);
        Assert.Equal((0, 0), (run.Game.Store.GetInt(ControlAudio.TEXT_AUDIO_MUSIC, 1), run.Game.Store.GetInt(ControlAudio.TEXT_AUDIO_SOUND, 1)));
        Assert.Equal((UiSprites.MusicOff, UiSprites.SoundOff), Pictures(run, settings));
        Assert.Empty(run.Host.Audio.OneShots);

        run.Host.PressKey(Key.M);
        Assert.Equal((1, 1), (ControlAudio.inMusic, ControlAudio.inSound));
        Assert.Equal((UiSprites.MusicOn, UiSprites.SoundOn), Pictures(run, settings));
        Assert.Equal(["button"], run.Host.Audio.OneShots);

        // A pause panel that is hidden when M is pressed shows the switches as they are when it opens again.
        run.WithOneTapStage(1).PlayLevel(1);
        run.Host.Click("Canvas/BtnPause");
        run.Host.StepSeconds(1.1f);
        run.Host.Click("Canvas/PanelPause/Card/BtnResume");
        run.Host.PressKey(Key.M);
        run.Host.Click("Canvas/BtnPause");
        Assert.Equal((PlaySprites.MusicOff, PlaySprites.SoundOff), Pictures(run, "Canvas/PanelPause/Card"));
        Assert.All(run.Host.Audio.LoopsMuted.Values, Assert.True);
    }
}
