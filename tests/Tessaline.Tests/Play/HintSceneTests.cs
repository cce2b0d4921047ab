using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The hint scene round a guided stage: the pointer's sweep for a swipe, and the hand-over to the player
/// once the script has been played to its end.</summary>
public class HintSceneTests
{
    const string TryNow = "Canvas/TryNow";
    const string BackMark = "Canvas/BackMark";
    const string Back = "Canvas/BtnGames";

    /// <summary>How a player follows a guided stage: taps where the pointer points, swipes the way it sweeps, or
    /// watches a demonstration that plays by itself.</summary>
    public enum Way { Tap, Swipe, Watch }

    /// <summary>Every level with a guided hint, and how its script is followed.</summary>
    static readonly Dictionary<int, Way> Guided = new()
    {
        [21] = Way.Tap, [22] = Way.Tap, [23] = Way.Watch, [26] = Way.Watch, [28] = Way.Tap, [29] = Way.Swipe,
        [30] = Way.Tap, [32] = Way.Tap, [33] = Way.Tap, [34] = Way.Watch, [35] = Way.Tap, [36] = Way.Tap,
        [37] = Way.Tap, [38] = Way.Tap, [39] = Way.Tap, [40] = Way.Tap, [41] = Way.Swipe, [42] = Way.Swipe,
        [43] = Way.Tap, [44] = Way.Tap, [45] = Way.Tap, [46] = Way.Watch, [47] = Way.Tap, [48] = Way.Tap,
        [49] = Way.Tap, [50] = Way.Tap, [52] = Way.Tap,
    };

    public static TheoryData<int, Way> GuidedLevels()
    {
        var data = new TheoryData<int, Way>();
        foreach (var (level, way) in Guided) data.Add(level, way);
        return data;
    }

    [Fact]
    public void The_table_lists_every_level_whose_hint_is_guided()
    {
        using var run = new GameRun().ToMenu();
        var guided = Enumerable.Range(1, ControlGames.LEVEL_AMOUNT).Where(level => !SceneHints.ShowsAnswerCard(run.Game, level));
        Assert.Equal(guided, Guided.Keys.Order());
    }

    /// <summary>Whatever the guided stage, once its script has been played to its end the scene says "Now you try",
    /// rings the way back to the level and puts the keyboard focus on it; before that it shows neither.</summary>
    [Theory]
    [MemberData(nameof(GuidedLevels))]
    public void The_end_of_a_guided_script_hands_the_level_over_to_the_player(int level, Way way)
    {
        using var run = new GameRun().ToMenu().OpenHint(level);
        // A player who uses the keys: the focus is on the skip when the script ends.
        run.Host.PressKey(Key.Tab);
        run.Host.PressKey(Key.Tab);
        Assert.False(run.Host.Exists(TryNow) || run.Host.Exists(BackMark));

        PlayThrough(run, way);
        Assert.Equal(SceneHints.TryNowText, run.Host.TextOf(TryNow + "/Text"));
        Assert.True(run.Host.Exists(BackMark));
        Assert.Same(run.Host.Find(Back), run.Game.Focus.Current);
        // After a tap the first key only shows the focus, wherever it is.
        if (!run.Game.Focus.KeysInUse) run.Host.PressKey(Key.Enter);
        Assert.True(run.Game.Focus.Shown);
        run.Host.PressKey(Key.Enter);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games, 1, "the level");
        Assert.Equal(level, ControlGames.mLevel);
    }

    /// <summary>Follows the script as a player would, until the scene hands over.</summary>
    static void PlayThrough(GameRun run, Way way)
    {
        bool HandedOver() => run.Host.Exists(TryNow);
        var pointer = GameTouchTutorial.mGTT!;
        for (int frame = 0; frame < 60 * 60 && !HandedOver(); frame++)
        {
            run.Host.Step();
            if (way == Way.Watch || !pointer.GameObject.ActiveInHierarchy) continue;
            var seen = new List<Vec2>();
            for (int i = 0; i < (way == Way.Swipe ? 60 : 6) && pointer.GameObject.ActiveInHierarchy; i++)
            {
                run.Host.Step();
                seen.Add(Target(pointer));
            }
            if (seen.Count == 0) continue;
            if (way == Way.Tap) run.Host.Tap(seen[^1]);
            else
            {
                var (from, to) = SweepOf(seen);
                run.Host.Drag(from, to, 6);
            }
            run.Host.StepSeconds(0.2f);
        }
        Assert.True(HandedOver(), "the script never reached its end");
    }

    /// <summary>The canvas point the pointer's tip shows.</summary>
    static Vec2 Target(GameTouchTutorial pointer) => ((pointer.Rect.WorldPosition - pointer.mPosOffer) * CanvasUnits.PerWorldUnit).XY;

    /// <summary>Where a sweep starts and ends: it starts where it jumps back to.</summary>
    static (Vec2 From, Vec2 To) SweepOf(List<Vec2> seen)
    {
        int start = 1;
        for (int i = 1; i < seen.Count; i++)
            if (Vec2.Distance(seen[i], seen[i - 1]) > Vec2.Distance(seen[start], seen[start - 1])) start = i;
        return (seen[start], seen[start - 1]);
    }

    /// <summary>Every stage that shows a swipe sweeps the pointer the same way: from the piece that moves, the same
    /// distance every frame, then a rest at the swipe's end.</summary>
    [Theory]
    [InlineData(29)]
    [InlineData(41)]
    [InlineData(42)]
    public void A_swipe_is_shown_from_the_piece_evenly_along_the_whole_swipe(int level)
    {
        using var run = new GameRun().ToMenu().OpenHint(level);
        var pointer = GameTouchTutorial.mGTT!;
        run.Host.StepUntil(() => pointer.GameObject.ActiveInHierarchy, 3, "the pointer");
        var seen = new List<Vec2>();
        for (int i = 0; i < 120; i++)
        {
            run.Host.Step();
            seen.Add(Target(pointer));
        }
        var (from, to) = SweepOf(seen);
        float length = Vec2.Distance(from, to);
        Assert.InRange(length, 90, 210);
        float pace = length / SwipeSweep.TravelSeconds * run.Host.FrameTime;
        // The first frame seen of a pass is one frame's travel past its start.
        var stage = run.Host.Find(run.HintPath);
        Assert.Contains(run.Game.FindAll<Image>(), piece => piece.GameObject.Path.StartsWith(stage.Path + "/")
            && Vec2.Distance((piece.Rect.WorldPosition * CanvasUnits.PerWorldUnit).XY, from) < pace * 1.5f);

        var moves = seen.Zip(seen.Skip(1), Vec2.Distance).ToList();
        int travelling = moves.Count(m => m > pace * 0.5f && m < pace * 1.5f);
        int resting = moves.Count(m => m < 1e-3f);
        Assert.Equal(moves.Count, travelling + resting + moves.Count(m => m > length * 0.5f));
        Assert.InRange(resting, 40, 70);
    }

    [Fact]
    public void A_frame_after_the_hand_over_allocates_nothing()
    {
        using var run = new GameRun().ToMenu().OpenHint(41);
        PlayThrough(run, Way.Swipe);
        run.Host.StepSeconds(3);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
