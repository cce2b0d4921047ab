using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Tests.ShakeChecks;

namespace Tessaline.Tests;

/// <summary>What a player sees the stages say besides their rules: a wrong attempt that a stage wipes at once
/// shakes what it wiped, a picked or switched-on item is marked without a tick, and the moment of the win shows
/// on the stage from the frame the win is reported.</summary>
public class StageFeedbackTests
{
    static string[] Names(string list) => new TapScript(list).Taps;

    /// <summary>
    /// AllOf("Button", 3) gives "Button0 Button1 Button2", the same spaced form that Names takes
    /// apart.
    /// </summary>
    static string AllOf(string prefix, int count) => string.Join(' ', Enumerable.Range(0, count).Select(i => prefix + i));

    /// <summary>Each stage that wipes an attempt: the level, taps whose last one is the wrong attempt (the ones
    /// before it are right, or only begin the attempt), and what the wrong one wipes.</summary>
    public static TheoryData<int, string, string> WrongAttempts => new()
    {
        { 12, "Button1", AllOf("Button", 6) },
        { 7, "Button0", AllOf("Button", 6) },
        { 18, "Card0 Card2", "Card0 Card2" },
        { 4, "Card0 Card2", "Card0 Card2" },
        { 18, "Card3 Card3", "Card3" },
        { 5, "Bubble2 Bubble0", AllOf("Bubble", 6) },
        { 56, "Bubble0", AllOf("Bubble", 6) },
        { 8, "Paint0*6", AllOf("Band", 6) },
        { 55, "Paint0*3", "Mix0/Slot Mix1/Slot Mix2/Slot" },
        { 10, "Point0 Point1 Point4", AllOf("Line", 8) + " " + AllOf("Point", 5) },
        { 44, "Board/Cell3 Board/Cell2", AllOf("Board/Cell", 16) },
        { 35, "Cell4 Cell6 Cell7 Cell5 Cell8 Cell10 Cell11 Cell9", AllOf("Cell", 16) },
    };

    [Theory]
    [MemberData(nameof(WrongAttempts))]
    public void A_wrong_attempt_that_the_stage_wipes_shakes_what_it_wiped_and_puts_it_back_where_it_stood(int level, string taps, string wiped)
    {
        using var run = new GameRun().PlayLevel(level);
        string[] presses = Names(taps);
        var targets = Names(wiped).Select(name => run.Host.Find(run.StagePath + "/" + name)).ToList();
        var rest = targets.Select(target => target.Rect.AnchoredPosition).ToList();

        foreach (string press in presses[..^1]) run.Host.Click(run.StagePath + "/" + press);
        Assert.Empty(Shaking(run));
        Assert.Equal(0, run.Host.Audio.CountOf("wrong"));
        run.Host.Click(run.StagePath + "/" + presses[^1]);
        run.Host.Step();

        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        Assert.Equal(1, run.Host.Audio.CountOf("wrong"));
        AssertShakeSettles(run, targets, rest);
    }

    [Fact]
    public void With_reduced_motion_a_wrong_attempt_flashes_what_it_wiped_without_moving_it()
    {
        using var run = new GameRun(GameRun.FolderWithStore((ControlMotion.TEXT_MOTION, 1))).PlayLevel(12);
        var targets = Names(AllOf("Button", 6)).Select(name => run.Host.Find(run.StagePath + "/" + name)).ToList();
        var rest = targets.Select(target => target.Rect.AnchoredPosition).ToList();
        run.Host.Click(run.StagePath + "/Button1");
        for (float t = 0; t < WrongShake.Seconds / 2; t += run.Host.FrameTime)
        {
            run.Host.Step();
            Assert.Equal(rest, targets.Select(target => target.Rect.AnchoredPosition));
        }
        Assert.All(targets, target => Assert.True(IsFlashing(target), $"{target.Name} does not flash red"));
        run.Host.StepSeconds(WrongShake.Seconds);
        Assert.DoesNotContain(targets, IsFlashing);
    }

    /// <summary>Taps that every player makes many of: on the picture slider, the sum grid, the peg board and the
    /// token graph.</summary>
    public static TheoryData<int, string> EveryDayTaps => new()
    {
        { 20, "Board/Tile1 Board/Tile3 Board/Tile1" },
        { 32, "Cell7 Cell8" },
        { 35, "Cell0 Cell2" },
        { 40, "Graph/Node0 Graph/Node1" },
    };

    [Theory]
    [MemberData(nameof(EveryDayTaps))]
    public void Taps_write_debug_lines_only_to_a_verbose_log(int level, string taps)
    {
        foreach (bool verbose in new[] { false, true })
        {
            using var run = new GameRun(verboseLog: verbose).PlayLevel(level);
            var before = run.Host.Log.Tail.ToList();
            foreach (string tap in taps.Split(' ')) run.Host.Click(run.StagePath + "/" + tap);
            var written = run.Host.Log.Tail.Skip(before.Count).ToList();
            if (verbose) Assert.True(written.Count > 0 && written.All(line => line.StartsWith("[debug]", StringComparison.Ordinal)), string.Join("\n", written));
            else Assert.Empty(written);
        }
    }

    /// <summary>The first window the desktop opens on a common monitor, and how many pixels a canvas unit takes there.</summary>
    public static TheoryData<int, int> Monitors => new() { { 1280, 1024 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Monitors))]
    public void A_wrong_attempt_shakes_at_least_16_pixels_for_at_least_half_a_second_in_the_first_window(int width, int height)
    {
        var window = Tessaline.Desktop.WindowPlacement.FirstOn(new Tessaline.Desktop.ScreenRect(0, 0, width, height));
        float pixelsPerUnit = new ScreenMapping(window.Width, window.Height).Scale;
        using var run = new GameRun().PlayLevel(5);
        var bubble = run.Host.Find(run.StagePath + "/Bubble0");
        var rest = bubble.Rect.AnchoredPosition;
        run.Host.Click(run.StagePath + "/Bubble2");
        run.Host.Click(run.StagePath + "/Bubble0");

        float widest = 0, seconds = 0, strongestFlash = 0;
        while (Shaking(run).Contains(bubble))
        {
            widest = MathF.Max(widest, MathF.Abs(bubble.Rect.AnchoredPosition.X - rest.X));
            strongestFlash = MathF.Max(strongestFlash, bubble.RequireComponent<Image>().Wash.A);
            seconds += run.Host.FrameTime;
            run.Host.Step();
        }
        Assert.True(widest * pixelsPerUnit >= 16, $"the shake swings {widest * pixelsPerUnit:0.0} px");
        // Counted from the frame after the tap: the shake ran at least a frame before that.
        Assert.True(seconds + 2 * run.Host.FrameTime >= 0.5f, $"the shake lasts {seconds:0.00} s");
        Assert.True(strongestFlash >= 0.6f, $"the flash reaches only {strongestFlash:0.00}");
        Assert.Equal(rest, bubble.Rect.AnchoredPosition);
    }

    /// <summary>Taps the rules refuse on the arrow boards and the knight's board: the level, the squares tapped
    /// first, and the refused square.</summary>
    public static TheoryData<int, string, int> RefusedTaps => new()
    {
        { 44, "3", 7 },      // off the line of cell 3's arrow
        { 44, "3", 3 },      // the square the path stands on
        { 45, "0", 35 },
        { 48, "", 7 },       // a knight's move, but before the start square
        { 48, "0", 1 },      // not a knight's move
        { 48, "0 7", 0 },    // a square already visited
    };

    [Theory]
    [MemberData(nameof(RefusedTaps))]
    public void A_tap_the_rules_refuse_shakes_the_tapped_square_with_the_wrong_sound_and_changes_nothing(int level, string taps, int refused)
    {
        using var run = new GameRun().PlayLevel(level);
        string Cell(int b) => $"{run.StagePath}/Board/Cell{b}";
        foreach (string tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) run.Host.Click(Cell(int.Parse(tap)));
        run.Host.StepSeconds(WrongShake.Seconds);
        var square = run.Host.Find(Cell(refused));
        var rest = square.Rect.AnchoredPosition;
        string before = StateOf(run);
        run.Host.Audio.Clear();

        run.Host.Click(Cell(refused));
        run.Host.Step();

        Assert.Equal(1, run.Host.Audio.CountOf("wrong"));
        Assert.Equal(before, StateOf(run));
        AssertShakeSettles(run, [square], [rest]);
    }

    /// <summary>What the rules hold and the board shows, but where the squares stand.</summary>
    static string StateOf(GameRun run)
    {
        var stage = run.Host.Find(run.StagePath);
        string rules = stage.GetComponent<DirectionPathStage>() is { } path
            ? $"{path.inNum} {path.inBOld} {string.Join(",", path.arrValue.Cast<int>())}"
            : string.Join(",", stage.RequireComponent<GS49>().arrMa.Cast<int>());
        var pictures = stage.Find("Board")!.Children.SelectMany(cell => cell.Components.OfType<Image>().Concat(cell.Children.SelectMany(c => c.Components.OfType<Image>())))
            .Select(image => $"{image.Sprite?.Path} {image.Color}");
        return rules + " | " + string.Join(" ", pictures);
    }

    [Fact]
    public void A_second_wrong_attempt_during_a_shake_starts_it_again_from_the_same_place()
    {
        using var run = new GameRun().PlayLevel(12);
        var button = run.Host.Find(run.StagePath + "/Button0");
        var rest = button.Rect.AnchoredPosition;

        run.Host.Click(run.StagePath + "/Button1");
        run.Host.Click(run.StagePath + "/Button1");
        Assert.True(button.RequireComponent<WrongShake>().IsShaking);
        run.Host.StepSeconds(WrongShake.Seconds);

        Assert.False(button.RequireComponent<WrongShake>().IsShaking);
        // Had the second shake taken the swung place as its rest, the button would end beside
        // where it began.
        Assert.Equal(rest, button.Rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(12, "Button1")]
    [InlineData(10, "Point0 Point4")]
    [InlineData(44, "Board/Cell3 Board/Cell2")]
    public void A_frame_during_a_shake_allocates_nothing(int level, string taps)
    {
        using var run = new GameRun().PlayLevel(level);
        // The first wrong attempt gives the wiped items their shake; the board is then wiped and still again.
        foreach (string press in Names(taps)) run.Host.Click(run.StagePath + "/" + press);
        // Long enough for the shakes to end and the wiped board to take the same taps again from
        // the start.
        run.Host.StepSeconds(1.5f);

        foreach (string press in Names(taps)) run.Host.Click(run.StagePath + "/" + press);
        // Checked on both sides of the measurement, so the zero cannot come from a stretch in
        // which nothing shook.
        Assert.NotEmpty(Shaking(run));
        Assert.Equal(0, run.BytesAllocatedOver(12));
        Assert.NotEmpty(Shaking(run));
    }

    /// <summary>A tick drawn as two strokes: a short one down to a low corner and a longer one up from it, the
    /// other way.</summary>
    static bool HasTick(Sprite sprite)
    {
        // A stroke may have been drawn from either end, so each line is tried in both directions.
        var strokes = sprite.Shapes.OfType<Line>().SelectMany(l => (Line[])[l, l with { From = l.To, To = l.From }]).ToList();
        foreach (var down in strokes)
            foreach (var up in strokes)
            {
                Vec2 a = down.From, corner = down.To, c = up.To;
                // The second stroke must start within 1 unit of the first one's end. A line paired
                // with its own reversed copy passes here but fails oneEachSide, because both outer
                // ends are then the same point and the product cannot be negative.
                if (Vec2.Distance(corner, up.From) > 1 || ReferenceEquals(down, up)) continue;
                bool opensUpward = a.Y > corner.Y && c.Y > corner.Y;
                bool oneEachSide = (a.X - corner.X) * (c.X - corner.X) < 0;
                // The rising stroke must be over 1.3 times the falling one, which rules out an
                // even V. From (−10, 10) to (0, 0) and up to (20, 20) the lengths are about 14.1
                // and 28.3, and 28.3 exceeds 18.4, so this is a tick.
                if (opensUpward && oneEachSide && Vec2.Distance(corner, c) > 1.3f * Vec2.Distance(corner, a)) return true;
            }
        return false;
    }

    [Fact]
    public void Picked_and_switched_on_items_are_marked_without_a_tick_which_is_kept_for_lines_that_hold()
    {
        var content = new ContentRegistry();
        new TessalineGame().Register(content);
        var chosen = content.SpritePaths.Where(p => p.StartsWith("i/") && (p.EndsWith("_on") || p.EndsWith("_picked"))).ToList();
        var met = content.SpritePaths.Where(p => p.StartsWith("i/") && p.EndsWith("_met")).ToList();

        // Subset takes the larger set first. These named sprites must be among those found by
        // suffix, so the check of all of them cannot pass on an empty list.
        Assert.Subset(chosen.ToHashSet(), new HashSet<string> { SequenceSprites.SumOn, SequenceSprites.PlanetOn, SequenceSprites.CardPicked,
            SequenceSprites.FigurePicked, ToggleSprites.EvenOn });
        Assert.All(chosen, path => Assert.False(HasTick(content.LoadSprite(path)), $"{path} marks a choice with a tick"));
        Assert.Subset(met.ToHashSet(), new HashSet<string> { SwapSprites.SumMet, SwapSprites.RuleMet, SumGridSprites.SumMet });
        Assert.All(met, path => Assert.True(HasTick(content.LoadSprite(path)), $"{path} shows no tick"));
    }

    /// <summary>Every level whose stage has a moment of the win, and the part that shows it.</summary>
    public static TheoryData<int, string> WinMoments => new()
    {
        { 1, "Slider/Glow" }, { 2, "Glow" }, { 3, "Shackle" }, { 6, "Glow1" }, { 9, "Glow2" }, { 14, "Answer" },
        { 15, "Board/Glow" }, { 16, "Shackle" }, { 17, "Glow0" }, { 19, "Whole" }, { 20, "Board/LastPiece" },
        { 21, "Whole" }, { 24, "Chain/Glow2" }, { 30, "Chain/Glow1" }, { 47, "Glow3" }, { 51, "Glow" },
        { 52, "Board/LastPiece" }, { 54, "Shackle" },
    };

    [Theory]
    [MemberData(nameof(WinMoments))]
    public void The_moment_of_the_win_shows_on_the_stage_from_the_frame_the_win_is_reported(int level, string part)
    {
        using var run = new GameRun().PlayLevel(level);
        // The slash after the stage path keeps out objects whose path merely begins with the same
        // letters.
        var moments = run.Game.FindAll<WinMoment>().Where(m => m.GameObject.Path.StartsWith(run.StagePath + "/", StringComparison.Ordinal)).ToList();
        Assert.Contains(run.Host.Find(run.StagePath + "/" + part), moments.Select(m => m.GameObject));
        var reveals = moments.OfType<WinReveal>().Select(r => r.GameObject.RequireComponent<Image>()).ToList();
        // The starting places are kept now, because the end of each lift is measured from them.
        var lifts = moments.OfType<WinLift>().ToDictionary(lift => lift, lift => lift.Rect.AnchoredPosition);
        Assert.All(moments, m => Assert.Equal(0, m.Progress));
        Assert.All(reveals, image => Assert.Equal(0, image.Color.A));

        LevelTable.DriverOf(level).Win(run);

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        // Started in the frame of the win: a driver whose winning move is a drag releases the pointer a frame later.
        float oneFrame = run.Host.FrameTime / WinMoment.Seconds;
        // One frame of progress is the least and two the most, with 1% either way for rounding.
        Assert.All(moments, m => Assert.InRange(m.Progress, oneFrame * 0.99f, 2 * oneFrame * 1.01f));
        Assert.All(reveals, image => Assert.True(image.Color.A > 0, $"{image.GameObject.Name} is still hidden"));

        // Some progress has been made already, so this runs past the end, and progress must stop
        // at exactly 1.
        run.Host.StepSeconds(WinMoment.Seconds);
        Assert.All(moments, m => Assert.Equal(1, m.Progress));
        Assert.All(reveals, image => Assert.Equal(1, image.Color.A));
        Assert.All(reveals, image => Assert.Equal(Vec3.One, image.Rect.Scale));
        Assert.All(reveals, image => LevelTableTests.AssertInsideTheBoard(run, image));
        Assert.All(lifts, lift => Assert.Equal(lift.Value + lift.Key.mOffset, lift.Key.Rect.AnchoredPosition));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(52)]
    public void The_last_piece_fills_the_gap_of_the_solved_picture(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        LevelTable.DriverOf(level).Win(run);
        run.Host.StepSeconds(WinMoment.Seconds);

        var board = run.Host.Find(run.StagePath + "/Board");
        // The name is tested first, so the board's other children are not asked for an Image.
        // Single also fails if no tile or more than one is clear.
        var gap = board.Children.Single(tile => tile.Name.StartsWith("Tile", StringComparison.Ordinal) && tile.RequireComponent<Image>().Color.A == 0);
        var piece = board.Find("LastPiece")!;
        Assert.Equal(gap.Rect.AnchoredPosition, piece.Rect.AnchoredPosition);
        Assert.Equal(Vec3.One, piece.Rect.Scale);
    }
}
