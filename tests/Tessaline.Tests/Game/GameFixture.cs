using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>A fresh data folder and a headless game in it; the game's statics make these tests run one at a time.
/// The game is paced as the desktop paces it, sleeping while still, so that whatever acts by itself without saying
/// so is caught; a test that reads a component's own countdown between frames runs it awake.</summary>
public sealed class GameRun : IDisposable
{
    public GameRun(string? dataDirectory = null, IReadOnlyDictionary<string, string>? settings = null, bool verboseLog = false,
        bool sleepsWhenStill = true)
    {
        DataDirectory = dataDirectory ?? NewFolder();
        Host = HeadlessHost.Start(new TessalineGame(), DataDirectory, settings: settings, verboseLog: verboseLog, sleepsWhenStill: sleepsWhenStill);
    }

    /// <summary>A path no test has used yet (not created).</summary>
    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N"));

    /// <summary>A fresh data folder holding a well-formed store with the given values, as a player's file would.</summary>
    public static string FolderWithStore(params (string Key, int Value)[] values)
    {
        string dir = NewFolder();
        var store = new KeyValueStore(Path.Combine(dir, Game.StoreFileName), new Log());
        foreach (var (key, value) in values) store.SetInt(key, value);
        store.Save();
        return dir;
    }

    public string DataDirectory { get; }
    public HeadlessHost Host { get; }
    public Game Game => Host.Game;

    /// <summary>Whether this run's player uses the keys alone: <see cref="Press"/> then moves the focus to what it
    /// presses and presses Enter, and drivers that drag or swipe use their keys instead.</summary>
    public bool ByKeys { get; set; }

    /// <summary>The element the keyboard focus shows on, if it shows.</summary>
    public GameObject? Focused => Game.Focus.Shown ? Game.Focus.Current : null;

    /// <summary>Presses the element at <paramref name="path"/> as this run's player does: a tap at its centre, or by
    /// keys, Tab until the focus is on it (or on the nearest parent that takes clicks), then Enter.</summary>
    public void Press(string path)
    {
        if (!ByKeys)
        {
            Host.Click(path);
            return;
        }
        FocusOn(Clickable(Host.Find(path)));
        Host.PressKey(Key.Enter);
    }

    /// <summary>What a tap on <paramref name="obj"/> reaches: it, or the nearest parent that takes clicks.</summary>
    public static GameObject Clickable(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.Components.Any(c => c is Button { Interactable: true } || c is PointerTrigger { Click: not null })) return o;
        throw new InvalidOperationException($"'{obj.Path}' takes no clicks");
    }

    /// <summary>Tab until the focus is on <paramref name="target"/>.</summary>
    public void FocusOn(GameObject target)
    {
        for (int i = 0; i < 300 && Focused != target; i++) Host.PressKey(Key.Tab);
        Assert.True(Focused == target, $"Tab never reached '{target.Path}'");
    }

    /// <summary>Steps from the loading scene into the menu and past the switch guard.</summary>
    public GameRun ToMenu()
    {
        Host.StepUntil(() => Host.Scene == SceneNames.Menu, 2, "the menu");
        Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0, 2, "the switch guard to run out");
        return this;
    }

    /// <summary>Opens the play scene at <paramref name="level"/> (55 and 56 reach the stages that no
    /// playable level uses) and waits until the stage has started and the switch guard has run out.</summary>
    public GameRun PlayLevel(int level)
    {
        if (Host.Scene != SceneNames.Menu) ToMenu();
        ControlGames.mLevel = level;
        ControlScene.mControl!.sendSceneGames();
        Host.StepUntil(() => Host.Scene == SceneNames.Games && ControlScene.mControl!.mTimeScene < 0, 3, "the play scene");
        return this;
    }

    /// <summary>Opens the play scene showing <paramref name="stage"/>, at the level that plays it or, for a stage
    /// no level plays, as a preview; waits as <see cref="PlayLevel"/> does.</summary>
    public GameRun ShowStage(int stage)
    {
        if (Host.Scene != SceneNames.Menu) ToMenu();
        Catalogue.Show(stage);
        ControlScene.mControl!.sendSceneGames();
        Host.StepUntil(() => Host.Scene == SceneNames.Games && ControlScene.mControl!.mTimeScene < 0, 3, "the play scene");
        return this;
    }

    /// <summary>Opens the hint scene showing the hint of <paramref name="stage"/>, as <see cref="ShowStage"/> does.</summary>
    public GameRun ShowHint(int stage)
    {
        if (Host.Scene != SceneNames.Menu) ToMenu();
        Catalogue.Show(stage);
        ControlScene.mControl!.sendScene(SceneNames.Hints);
        Host.StepUntil(() => Host.Scene == SceneNames.Hints && ControlScene.mControl!.mTimeScene < 0, 3, "the hint scene");
        return this;
    }

    /// <summary>The data folder of a profile whose levels before <paramref name="level"/> are won and which
    /// has <paramref name="level"/> open.</summary>
    public static string ProfileUpTo(int level)
    {
        using var setup = new GameRun().ToMenu();
        for (int won = 1; won < level; won++) ControlData.mData!.setLevelStatusWin(won);
        ControlData.mData!.setLevelUnlock(level);
        return setup.DataDirectory;
    }

    /// <summary>A profile whose levels before <paramref name="level"/> are won, started afresh and taken from the
    /// menu's play button into the play scene, as a player reaches that level.</summary>
    public static GameRun OpenedAsAPlayer(int level)
    {
        var run = new GameRun(ProfileUpTo(level)).ToMenu();
        run.Host.Click("Canvas/BtnPlay");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && ControlScene.mControl!.mTimeScene < 0, 3, "the play scene");
        Assert.Equal(level, ControlGames.mLevel);
        return run;
    }

    /// <summary>Opens the hint scene at <paramref name="level"/> and waits until its guided stage has started and,
    /// unless <paramref name="pastTheGuard"/> is false, until the switch guard has run out (by then a guided
    /// stage's opening lock is over too).</summary>
    public GameRun OpenHint(int level, bool pastTheGuard = true)
    {
        if (Host.Scene != SceneNames.Menu) ToMenu();
        ControlGames.mLevel = level;
        ControlScene.mControl!.sendScene(SceneNames.Hints);
        Host.StepUntil(() => Host.Scene == SceneNames.Hints && (!pastTheGuard || ControlScene.mControl!.mTimeScene < 0), 3, "the hint scene");
        return this;
    }

    /// <summary>The guided stage's root in the hint scene ("GH48").</summary>
    public string HintPath => "Canvas/Stage/GH" + Catalogue.StageOf(ControlGames.mLevel);

    /// <summary>The stage's root in the play scene, named after its template ("GS3").</summary>
    public string StagePath => "Canvas/Level/GS" + Catalogue.StageOf(ControlGames.mLevel);

    /// <summary>Sets the coin balance, as if it had been earned.</summary>
    public GameRun WithCoins(int coins)
    {
        ControlData.mData!.addCoins(coins - ControlData.inCoin);
        return this;
    }

    /// <summary>Puts one button that reports the win in place of a stage, built yet or not: the play
    /// framework's tests need a stage they can solve in one tap, whatever the level's real puzzle is.</summary>
    public GameRun WithOneTapStage(int stage)
    {
        StandIn("p/GS" + stage, root =>
            Tessaline.Content.Ui.Button(root, "Win", Tessaline.Content.UiSprites.WideTeal, Vec2.Zero, ControlGames.sendGameWin));
        return this;
    }

    /// <summary>Gives a stage a hint that is one line of text, so that the offers' tests can buy a hint
    /// whether or not the stage's real one is written yet.</summary>
    public GameRun WithPlainHint(int stage)
    {
        StandIn("hints/GH" + stage, root =>
            Tessaline.Content.Ui.Text(root, "Answer", "The answer", Vec2.Zero, Tessaline.Content.TypeScale.Body, Tessaline.Content.Palette.White));
        return this;
    }

    /// <summary>Builds <paramref name="path"/> with <paramref name="build"/>, in place of its real template if it has one.</summary>
    void StandIn(string path, Action<GameObject> build)
    {
        if (Game.Content.HasTemplate(path)) Game.Content.ReplaceTemplate(path, build);
        else Game.Content.Template(path, build);
    }

    /// <summary>The bytes this thread allocates over <paramref name="frames"/> frames, each stepped and drawn.</summary>
    public long BytesAllocatedOver(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            Game.BuildDrawList();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The bytes this thread allocates over <paramref name="frames"/> frames in which <paramref name="step"/>
    /// moves the game on by one frame (a pointer move, say), each drawn.</summary>
    public long BytesAllocatedWhile(int frames, Action<int> step)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            step(i);
            Game.BuildDrawList();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Closes this game and starts another on the same data, as a restart would.</summary>
    public GameRun Restart()
    {
        Host.Dispose();
        return new GameRun(DataDirectory);
    }

    public void Dispose() => Host.Dispose();
}
