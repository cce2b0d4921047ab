/*
 * Plays the menu scene headlessly, checking what its buttons do, show, play and store. A test
 * builds a GameRun, brings it to the menu, then clicks objects by canvas path and steps frames
 * until the expected scene or text is there. Tests that need earlier progress write it in a first
 * run and call Restart, so the second run has to read it back from the store. The game's state
 * sits in static members such as ControlData.mData and ControlGames.mLevel, which are read after
 * the run concerned has started.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class MenuFlowTests
{
    [Fact]
    public void After_winning_levels_1_to_5_the_menu_shows_IQ_62_and_play_opens_level_6()
    {
        // The IQ starts at 52 and grows by 2 a win, so five wins give 52 + 5 × 2 = 62. Level 6 is
        // unlocked separately, and Play has to pick it after the restart.
        using var first = new GameRun().ToMenu();
        for (int level = 1; level <= 5; level++) ControlData.mData!.setLevelStatusWin(level);
        ControlData.mData!.setLevelUnlock(6);
        using var run = first.Restart().ToMenu();
        Assert.Equal("62", run.Host.TextOf("Canvas/IQ/Value"));
        run.Host.Click("Canvas/BtnPlay");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games);
        Assert.Equal(6, ControlGames.mLevel);
    }

    [Theory]
    [InlineData("Canvas/BtnPlay")]
    [InlineData("Canvas/BtnShop")]
    [InlineData("Canvas/BtnSetting")]
    [InlineData("Canvas/BtnRate")]
    [InlineData("Canvas/BtnLeaderboard")]
    [InlineData("Canvas/BtnMore")]
    public void Menu_buttons_do_nothing_and_stay_silent_while_the_switch_guard_holds(string button)
    {
        using var run = new GameRun();
        // Stops on the first frame of the menu instead of calling ToMenu, which would wait until
        // the guard has run out and the buttons answer.
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Menu);
        // Sounds recorded on the way to the menu are dropped, so the empty list below speaks for
        // the click alone.
        run.Host.Audio.Clear();
        run.Host.Click(button);
        Assert.Empty(run.Host.Audio.OneShots);
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
        Assert.False(run.Host.Exists("Canvas/PanelSetting") || run.Host.Exists("Canvas/PanelRecord") || run.Host.Exists("Canvas/PanelAbout"));
        Assert.Empty(run.Host.Urls.Opened);
    }

    [Fact]
    public void Ranking_shows_the_players_own_record_and_still_hands_the_IQ_to_the_leaderboard_bridge()
    {
        using var first = new GameRun().ToMenu();
        var data = ControlData.mData!;
        for (int level = 1; level <= 5; level++) data.setLevelStatusWin(level);
        // Hints on levels 2 and 6 and a skip on level 6 become the "2" and "1" on the card; a
        // level may count in both.
        data.setLvHint(2);
        data.setLvHint(6);
        data.setLvSkip(6);
        using var run = first.Restart().ToMenu();
        run.Host.Click("Canvas/BtnLeaderboard");
        string card = "Canvas/PanelRecord/Card/";
        Assert.Equal(("62", "5 of 54", "2", "1"), (run.Host.TextOf(card + "IQ"), run.Host.TextOf(card + "Won"), run.Host.TextOf(card + "Hints"), run.Host.TextOf(card + "Skips")));
        // With no leaderboard service present, the log line is the evidence that the IQ was handed
        // over.
        Assert.True(run.Host.Log.Contains("no service to submit 62"));
    }

    [Fact]
    public void More_shows_the_version_the_keys_and_the_folder_that_keeps_the_progress()
    {
        using var run = new GameRun().ToMenu();
        run.Host.Click("Canvas/BtnMore");
        string card = "Canvas/PanelAbout/Card/";
        Assert.Matches(@"^Version \d+\.\d+\.\d+$", run.Host.TextOf(card + "Version"));
        // The label breaks a long path into lines, so the breaks are taken out before comparing.
        // This holds as long as the path is short enough to be shown whole.
        Assert.Equal(run.DataDirectory, run.Host.TextOf(card + "Folder").Replace("\n", ""));
        // The colon in "M:" matters: a bare M would match any other word with a capital M.
        Assert.All(new[] { "Tab", "Enter", "Space", "Esc", "M:", "F11" }, key => Assert.Contains(key, run.Host.TextOf(card + "Keys")));
    }

    /// <summary>A long path would run off the card: it breaks after its separators, inside a name only when that
    /// alone is too wide, and one too long for the card keeps its end.</summary>
    [Theory]
    [InlineData("/home/ann/.local/share/Tessaline", "/home/ann/.local/share/Tessaline")]
    [InlineData(@"C:\Users\Ann\AppData\Roaming\Tessaline", @"C:\Users\Ann\AppData\Roaming\" + "\n" + "Tessaline")]
    [InlineData("/tmp/tessaline-tests/0123456789abcdef0123456789abcdef", "/tmp/tessaline-tests/\n0123456789abcdef0123456789abcd\nef")]
    [InlineData("/data/one/two/three/four/five/six/seven/eight/nine/ten/eleven/twelve/thirteen/fourteen/fifteen/sixteen/seventeen/eighteen",
        "…seven/eight/nine/ten/eleven/\ntwelve/thirteen/fourteen/fifteen/\nsixteen/seventeen/eighteen")]
    public void The_folder_breaks_into_lines_that_fit_the_card(string path, string lines)
    {
        // Line widths are measured with the game's own font, so a run is needed although no menu
        // is opened. In the third case the 32-character name is too wide even on a line of its
        // own, so it splits after 30 characters and leaves "ef".
        using var run = new GameRun();
        Assert.Equal(lines, MenuAbout.FolderLines(path, run.Game.Font, TypeScale.Caption, 860));
    }

    [Fact]
    public void The_buttons_click_and_act_once_the_guard_has_run_out()
    {
        using var run = new GameRun().ToMenu();
        run.Host.Click("Canvas/BtnRate");
        Assert.Equal(GameSettings.DefaultStoreUrl, run.Host.Urls.Opened.Single().AbsoluteUri);
        foreach (var (button, panel) in new[] { ("Canvas/BtnLeaderboard", "Canvas/PanelRecord"), ("Canvas/BtnMore", "Canvas/PanelAbout") })
        {
            run.Host.Click(button);
            Assert.True(run.Host.Exists(panel));
            run.Host.Click(panel + "/Card/BtnDone");
            Assert.False(run.Host.Exists(panel));
        }
        // One click for Rate, then an opening and a closing click for both panels: 1 + 2 × 2 = 5.
        Assert.Equal(5, run.Host.Audio.CountOf("button"));
        Assert.Equal(SceneNames.Menu, run.Host.Scene);

        run.Host.Click("Canvas/BtnShop");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Shop);
        Assert.False(SceneShop.isSendGames);
    }

    [Fact]
    public void The_store_address_and_leaderboard_id_come_from_settings()
    {
        var settings = new Dictionary<string, string> { ["store-url"] = "https://example.org/tessaline", ["leaderboard-id"] = "board-7" };
        string dir = Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N"));
        using var host = HeadlessHost.Start(new TessalineGame(), dir, settings: settings);
        host.StepUntil(() => host.Scene == SceneNames.Menu);
        // The scene's name changes before its buttons answer; they do so once mTimeScene has
        // dropped below 0.
        host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0);
        host.Click("Canvas/BtnRate");
        host.Click("Canvas/BtnLeaderboard");
        Assert.Equal("https://example.org/tessaline", host.Urls.Opened.Single().AbsoluteUri);
        Assert.Equal("board-7", ControGP.mControlGP!.mID_Leaderbroad);
        Assert.True(host.Log.Contains("'board-7'"));
    }

    [Fact]
    public void The_settings_panel_refreshes_its_switches_one_frame_after_it_opens_and_blocks_the_menu()
    {
        using var first = new GameRun().ToMenu();
        // Writes the music switch straight to the store as off; the restart makes the game load
        // it.
        first.Game.Store.SetInt("pbd", 0);
        first.Game.Store.Save();
        using var run = first.Restart().ToMenu();

        run.Host.PointerDown(HeadlessHost.CenterOf(run.Host.Find("Canvas/BtnSetting")));
        var music = run.Host.Get<Image>("Canvas/PanelSetting/Card/BtnMusic");
        run.Host.PointerUp();
        Assert.True(run.Host.Exists("Canvas/PanelSetting"));
        Assert.Equal(UiSprites.MusicOn, music.Sprite!.Path);
        // Until this frame the panel still shows the music sprite as on, although 0 is stored. The
        // step brings in the stored value, while the sound switch, whose key was not written,
        // stays on.
        run.Host.Step();
        Assert.Equal(UiSprites.MusicOff, music.Sprite!.Path);
        Assert.Equal(UiSprites.SoundOn, run.Host.Get<Image>("Canvas/PanelSetting/Card/BtnSound").Sprite!.Path);

        run.Host.StepSeconds(1.2f);
        // The tap goes to the point where Play lies beneath the open panel, so staying in the menu
        // shows that the panel takes the input.
        run.Host.Tap(HeadlessHost.CenterOf(run.Host.Find("Canvas/BtnPlay")));
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
        run.Game.Back();
        run.Host.Step();
        Assert.False(run.Host.Exists("Canvas/PanelSetting"));
    }

    [Fact]
    public void Switching_sounds_off_is_silent_switching_them_on_clicks_and_both_survive_a_restart()
    {
        using var first = new GameRun().ToMenu();
        first.Host.Click("Canvas/BtnSetting");
        first.Host.StepSeconds(1.2f);
        first.Host.Audio.Clear();

        first.Host.Click("Canvas/PanelSetting/Card/BtnSound");
        // The click sound follows the state after the toggle: switching off is silent, and the
        // music switch below stays silent too because sounds are already off.
        Assert.Empty(first.Host.Audio.OneShots);
        Assert.Equal(UiSprites.SoundOff, first.Host.Get<Image>("Canvas/PanelSetting/Card/BtnSound").Sprite!.Path);
        first.Host.Click("Canvas/PanelSetting/Card/BtnMusic");
        Assert.Empty(first.Host.Audio.OneShots);
        Assert.True(first.Host.Audio.LoopsMuted["music"]);

        using var run = first.Restart().ToMenu();
        Assert.Equal((0, 0), (ControlAudio.inMusic, ControlAudio.inSound));
        Assert.True(run.Host.Audio.LoopsMuted["music"]);
        // Asks for a sound directly, so the silence is that of the loaded switch and not of a
        // button that failed to react.
        ControlAudio._instance!.mSoundPass();
        Assert.Empty(run.Host.Audio.OneShots);

        run.Host.Click("Canvas/BtnSetting");
        run.Host.StepSeconds(1.2f);
        run.Host.Click("Canvas/PanelSetting/Card/BtnSound");
        // Opening the settings was still silent, so the one sound in the list comes from the
        // switch that turned sounds on.
        Assert.Equal(["button"], run.Host.Audio.OneShots);
    }

    [Fact]
    public void A_stored_switch_other_than_0_or_1_counts_as_off_and_the_next_toggle_makes_it_1()
    {
        using var first = new GameRun().ToMenu();
        first.Game.Store.SetInt("pbf", 7);
        first.Game.Store.Save();
        using var run = first.Restart().ToMenu();
        ControlAudio._instance!.mSoundButton();
        Assert.Empty(run.Host.Audio.OneShots);
        // Since 7 counts as off, the toggle turns sounds on and stores 1. Both pass sounds that
        // follow must then be recorded, even back to back.
        ControlAudio._instance.btnSound();
        Assert.Equal(1, run.Game.Store.GetInt("pbf", -1));

        ControlAudio._instance.mSoundPass();
        ControlAudio._instance.mSoundPass();
        Assert.Equal(2, run.Host.Audio.CountOf("pass"));
    }
}
