using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The desktop sleeps while the game says it is still. Every screen a player can leave the game on must
/// come to rest, or name what keeps it awake; and once at rest, the time it sleeps through must change nothing.</summary>
public class StillScreenTests
{
    /// <summary>Longer than any opening animation, the switch guard and a card's first show.</summary>
    const float SettleSeconds = 12;

    public static TheoryData<string> Screens => new(
        ["menu", "menu/PanelSetting", "menu/PanelRecord", "menu/PanelAbout", "shop", "rate", "win", "ending", "pause"]);

    public static TheoryData<int> Levels => new(Enumerable.Range(1, ControlGames.LEVEL_AMOUNT));

    /// <summary>With reduced motion every one of them is still; without it, only ambient motion may keep one awake.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_comes_to_rest_and_sleeps_without_a_change(string screen)
    {
        foreach (bool reduced in (bool[])[true, false])
        {
            using var run = Open(screen, reduced);
            Settle(run, screen, reduced);
            AssertSleepsWithoutAChange(run, screen);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_comes_to_rest_with_reduced_motion_and_sleeps_without_a_change(int level)
    {
        using var run = new GameRun(GameRun.FolderWithStore((ControlMotion.TEXT_MOTION, 1))).PlayLevel(level);
        Settle(run, $"level {level}", reduced: true);
        AssertSleepsWithoutAChange(run, $"level {level}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_hint_comes_to_rest_with_reduced_motion_or_names_its_demonstration(int level)
    {
        using var run = new GameRun(GameRun.FolderWithStore((ControlMotion.TEXT_MOTION, 1))).OpenHint(level);
        Settle(run, $"the hint of level {level}", reduced: true, demonstration: "GH");
        AssertSleepsWithoutAChange(run, $"the hint of level {level}");
    }

    static GameRun Open(string screen, bool reduced)
    {
        var folder = screen == "ending" ? GameRun.ProfileUpTo(ControlGames.LEVEL_AMOUNT) : GameRun.NewFolder();
        var store = new KeyValueStore(Path.Combine(folder, Tessaline.Platform.Game.StoreFileName), new Log());
        store.SetInt(ControlMotion.TEXT_MOTION, reduced ? 1 : 0);
        store.Save();
        var run = new GameRun(folder).ToMenu();
        switch (screen)
        {
            case "menu":
                break;
            case "shop":
            case "rate":
                ControlScene.mControl!.sendScene(screen == "shop" ? SceneNames.Shop : SceneNames.Rate);
                break;
            case "win":
            case "ending":
                ControlGames.mLevel = screen == "ending" ? ControlGames.LEVEL_AMOUNT : 1;
                ControlScene.mControl!.sendScene(SceneNames.End);
                break;
            case "pause":
                run.PlayLevel(26);
                run.Game.Back();
                break;
            default:
                run.Host.Find("Canvas/" + screen["menu/".Length..]).SetActive(true);
                break;
        }
        return run;
    }

    /// <summary>Steps until the screen is at rest. A guided stage that shows a move by sweeping the pointer over
    /// and over (<paramref name="demonstration"/>) may stay awake: that motion is the hint.</summary>
    static void Settle(GameRun run, string screen, bool reduced, string? demonstration = null)
    {
        bool AtRest() => IsAtRest(run.Game, reduced)
            || demonstration != null && run.Game.Wakers().All(w => w.DueIn > 0 || w.What.Contains(demonstration, StringComparison.Ordinal));
        for (float t = 0; t < SettleSeconds && !AtRest(); t += run.Host.FrameTime) run.Host.Step();
        if (AtRest()) return;
        Assert.Fail($"{screen}{(reduced ? " with reduced motion" : "")} is not still after {SettleSeconds} s: "
            + string.Join("; ", run.Game.Wakers().Where(w => w.DueIn <= 0)));
    }

    /// <summary>Still, or moving only for motion's sake while reduced motion is off.</summary>
    static bool IsAtRest(Tessaline.Platform.Game game, bool reduced) =>
        game.NextFrameDue > 0 || !reduced && game.Wakers().All(w => w.IsAmbient || w.DueIn > 0);

    /// <summary>What the desktop does when it wakes from a sleep: a rest for the time slept, then a frame. Neither
    /// may change what is drawn or run anything while nothing was due.</summary>
    static void AssertSleepsWithoutAChange(GameRun run, string screen)
    {
        var game = run.Game;
        if (game.NextFrameDue <= 0) return;
        var before = Snapshot(run);
        game.Rest(60);
        AssertUnchanged(before, Snapshot(run), $"{screen} changed while it slept");
        if (game.NextFrameDue <= run.Host.FrameTime) return;
        run.Host.Step();
        AssertUnchanged(before, Snapshot(run), $"{screen} changed in the frame after it slept");
    }

    static void AssertUnchanged(List<string> before, List<string> after, string what)
    {
        int first = 0;
        while (first < before.Count && first < after.Count && before[first] == after[first]) first++;
        if (first == before.Count && first == after.Count) return;
        Assert.Fail($"{what}, from line {first}:\n{string.Join("\n", before.Skip(first).Take(3))}\n--- now:\n{string.Join("\n", after.Skip(first).Take(3))}");
    }

    /// <summary>What is drawn, what ran, the scene and the log, as lines of text.</summary>
    static List<string> Snapshot(GameRun run)
    {
        var game = run.Game;
        game.BuildDrawList();
        var lines = new List<string> { $"{game.SceneName} steps {game.Scheduler.StepsRun} tweens ended {game.Tweens.Ended} made {game.ObjectsMade} log {run.Host.Log.Tail.Count} {run.Host.Log.Tail.LastOrDefault()}" };
        foreach (var c in game.DrawList.Items)
            lines.Add($"{c.Kind} {c.Sprite?.Path ?? c.Text} {c.Transform} {c.Tint} {c.Clip}");
        return lines;
    }
}
