using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The toggle sets: things that float (level 38), primes (39), even numbers (13) and the lamp grid
/// (53). Each touch switches only the touched item; the set is won when exactly the answer's items are on.</summary>
public class ToggleSetsTests
{
    /// <summary>Level, the name prefix of its items, and how to tell an item is on.</summary>
    public static TheoryData<int, string, bool> Levels => new()
    {
        { 13, "Tile", false },
        { 38, "Item", true },
        { 39, "Item", true },
        { 53, "Lamp", false },
    };

    static Func<GameObject, bool> OnTest(bool byVisibility) => byVisibility ? ToggleSetsDrivers.ItemOn : ToggleSetsDrivers.TileOn;

    static List<bool> States(GameRun run, string prefix, bool byVisibility, string? root = null) =>
        ToggleSetsDrivers.States(run, root ?? run.StagePath, prefix, OnTest(byVisibility));

    /// <summary>After the win every touch is refused, so the win is reported once: switching an item off and on
    /// again must neither change the board nor play the pass sound a second time.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Once_won_a_set_takes_no_more_touches_and_reports_the_win_once(int level, string prefix, bool byVisibility)
    {
        using var run = new GameRun().PlayLevel(level);
        run.Host.Audio.Clear();
        LevelTable.DriverOf(level).Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        var won = States(run, prefix, byVisibility);
        int passes = run.Host.Audio.CountOf("pass");
        Assert.Equal(2, passes);

        ControlGames.inStatus = ControlGames.GAMES_PLAY;
        run.Host.Click($"{run.StagePath}/{prefix}0");
        run.Host.Click($"{run.StagePath}/{prefix}0");
        Assert.Equal(won, States(run, prefix, byVisibility));
        Assert.Equal(passes, run.Host.Audio.CountOf("pass"));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        Assert.DoesNotContain(run.Host.Audio.OneShots, s => s != "pass");
    }

    /// <summary>An off item is only drawn transparent: it stays in place, takes the next touch and comes back.</summary>
    [Theory]
    [InlineData(38, "Item", true, 0)]
    [InlineData(38, "Item", true, 5)]
    [InlineData(39, "Item", true, 9)]
    [InlineData(39, "Item", true, 10)]
    [InlineData(13, "Tile", false, 2)]
    [InlineData(53, "Lamp", false, 54)]
    public void Touching_an_item_twice_restores_it_and_an_off_item_stays_touchable(int level, string prefix, bool byVisibility, int item)
    {
        using var run = new GameRun().PlayLevel(level);
        var start = States(run, prefix, byVisibility);
        var image = run.Host.Get<Image>($"{run.StagePath}/{prefix}{item}");
        run.Host.Audio.Clear();

        run.Host.Click($"{run.StagePath}/{prefix}{item}");
        var once = States(run, prefix, byVisibility);
        Assert.Equal(start.Select((on, i) => i == item ? !on : on), once);
        Assert.True(image.GameObject.ActiveInHierarchy);
        if (byVisibility) Assert.Equal(once[item] ? 1f : 0f, image.Color.A);

        run.Host.Click($"{run.StagePath}/{prefix}{item}");
        Assert.Equal(start, States(run, prefix, byVisibility));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>The stage's answer is what the screen asks for: what floats, what is prime, what is even, and
    /// the one lighting that gives every row and column its runs.</summary>
    [Theory]
    [InlineData(13)]
    [InlineData(38)]
    [InlineData(39)]
    [InlineData(53)]
    public void The_answer_is_exactly_what_the_screen_asks_for(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        List<bool> asked = level switch
        {
            13 => [.. ToggleSetsDrivers.TileNumbers(run).Select(n => n % 2 == 0)],
            38 => [.. ToggleSetsDrivers.ThingNames(run).Select(name => ToggleSetsDrivers.FloatsInWater[name])],
            39 => [.. ToggleSetsDrivers.SlotNumbers(run).Select(ToggleSetsDrivers.IsPrime)],
            _ => LampAnswer(run),
        };
        Assert.Equal(asked, Answer(run));
    }

    static List<bool> LampAnswer(GameRun run)
    {
        var (rows, columns) = ToggleSetsDrivers.LampClues(run);
        Assert.Equal(5, rows.Count);
        Assert.Equal(11, columns.Count);
        return [.. Assert.Single(RunClues.Solutions(rows, columns, 2))];
    }

    static List<bool> Answer(GameRun run, string? root = null) => run.Game.Find(root ?? run.StagePath)!.Components.OfType<Component>().First() switch
    {
        ToggleSetStage s => s.arrAnswer,
        GS56 s => s.arrAnswer,
        GuidedToggleSet g => g.arrAnswer,
        var other => throw new InvalidOperationException($"not a toggle set: {other}"),
    };

    /// <summary>The items a bought hint presses differ between start and answer, and so does at least one
    /// other item, so the head start helps and never solves the set.</summary>
    [Theory]
    [InlineData(38, "0 4")]
    [InlineData(39, "3 4 5")]
    public void The_hint_items_differ_between_start_and_answer_and_so_does_another(int level, string hintItems)
    {
        int[] pressed = hintItems.Split(' ').Select(int.Parse).ToArray();
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<ToggleSetStage>(run.StagePath);
        Assert.Equal(stage.arrImg.Count, stage.arrValue.Count);
        Assert.Equal(stage.arrImg.Count, stage.arrAnswer.Count);
        var differ = Enumerable.Range(0, stage.arrImg.Count).Where(i => stage.arrValue[i] != stage.arrAnswer[i]).ToList();
        Assert.Subset(differ.ToHashSet(), pressed.ToHashSet());
        Assert.True(differ.Count > pressed.Length);
    }

    [Theory]
    [InlineData(38, "0 4")]
    [InlineData(39, "3 4 5")]
    public void A_bought_hint_presses_its_items_at_creation_and_the_rest_still_wins(int level, string hintItems)
    {
        int[] pressed = hintItems.Split(' ').Select(int.Parse).ToArray();
        List<bool> start;
        using (var fresh = new GameRun().PlayLevel(level)) start = States(fresh, "Item", true);

        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(level);
        run.PlayLevel(level);
        Assert.Equal(start.Select((on, i) => pressed.Contains(i) ? !on : on), States(run, "Item", true));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        LevelTable.DriverOf(level).Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>The switched stages draw nothing at creation: the template's pictures are the start, and that
    /// start is not already the answer.</summary>
    [Theory]
    [InlineData(13)]
    [InlineData(53)]
    public void The_template_draws_a_start_that_is_not_the_answer(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<GS56>(run.StagePath);
        Assert.Equal(stage.arrImg.Count, stage.arrValue.Count);
        Assert.Equal(stage.arrImg.Count, stage.arrAnswer.Count);
        for (int i = 0; i < stage.arrImg.Count; i++)
            Assert.Same(stage.arrValue[i] ? stage.mS_On : stage.mS_Off, stage.arrImg[i].Sprite);
        Assert.NotEqual(stage.arrAnswer, stage.arrValue);
    }

    /// <summary>The guided sets take only the shown touch, the pointer moving on with each; after the last the
    /// pointer hides and nothing starts over. The primes report their win there, the floating things do not.</summary>
    [Theory]
    [InlineData(38, false)]
    [InlineData(39, true)]
    public void The_guided_set_follows_its_script_through_input_to_the_answer(int level, bool reportsWin)
    {
        using var run = new GameRun().OpenHint(level);
        var guide = run.Host.Get<GuidedToggleSet>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        var script = guide.arrTuID.ToList();
        int status = ControlGames.inStatus;
        run.Host.Audio.Clear();

        var wrong = Enumerable.Range(0, guide.arrImg.Count).First(i => i != script[0]);
        var start = States(run, "Item", true, run.HintPath);
        run.Host.Click($"{run.HintPath}/Item{wrong}");
        Assert.Equal(start, States(run, "Item", true, run.HintPath));
        Assert.Equal(0, guide.mIndex);

        for (int step = 0; step < script.Count; step++)
        {
            GuidedPointer.AssertOver(run.Host.Find($"{run.HintPath}/Item{script[step]}"));
            run.Host.Click($"{run.HintPath}/Item{script[step]}");
            Assert.Equal(step + 1, guide.mIndex);
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        var end = States(run, "Item", true, run.HintPath);
        Assert.Equal(Answer(run, run.HintPath), end);
        Assert.Equal(reportsWin ? ControlGames.GAMES_WIN : status, ControlGames.inStatus);
        Assert.Equal(reportsWin ? ["pass"] : [], run.Host.Audio.OneShots.Distinct());

        run.Host.StepSeconds(3);
        run.Host.Click($"{run.HintPath}/Item{script[0]}");
        Assert.Equal(end, States(run, "Item", true, run.HintPath));
        Assert.False(pointer.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_guided_scripts_begin_with_what_the_bought_hints_press()
    {
        using (var floats = new GameRun().OpenHint(38))
            Assert.Equal([0, 4], floats.Host.Get<GH36>(floats.HintPath).arrTuID.Take(2));
        using var primes = new GameRun().OpenHint(39);
        Assert.Equal([3, 4, 5], primes.Host.Get<GH42>(primes.HintPath).arrTuID.Take(3));
    }

    [Theory]
    [InlineData(13)]
    [InlineData(53)]
    public void Each_answer_card_opens_with_a_drawing_of_the_solved_board(int level)
    {
        using var run = new GameRun().OpenHint(level);
        Assert.False(run.Host.Exists("Canvas/MissingHint"));
        Assert.NotEmpty(run.Host.TextOf(run.HintPath + "/Card/Answer"));
        var drawing = run.Host.Find(run.HintPath + "/Card/Drawing");
        using var play = new GameRun().PlayLevel(level);
        var answer = play.Host.Get<GS56>(play.StagePath).arrAnswer;
        Assert.Equal(answer, drawing.Children.Select(ToggleSetsDrivers.TileOn));
    }

    /// <summary>How far a sprite's ink reaches from its centre, in its own units.</summary>
    static float Reach(Sprite sprite) => sprite.Shapes.Max(shape => shape switch
    {
        Circle c => c.Center.Length + c.Radius,
        Ring r => r.Center.Length + r.OuterRadius,
        Line l => MathF.Max(l.From.Length, l.To.Length) + l.Thickness / 2,
        _ => throw new InvalidOperationException($"a lamp drawn with {shape.GetType().Name}"),
    });

    [Fact]
    public void Lit_lamps_keep_a_gap_between_them_as_dark_ones_do()
    {
        using var run = new GameRun().PlayLevel(53);
        run.Host.Click($"{run.StagePath}/Lamp0");
        run.Host.Click($"{run.StagePath}/Lamp1");
        var lamps = new[] { 0, 1 }.Select(i => run.Host.Get<Image>($"{run.StagePath}/Lamp{i}")).ToArray();
        Assert.All(lamps, lamp => Assert.True(ToggleSetsDrivers.TileOn(lamp.GameObject)));

        float apart = Vec2.Distance(lamps[0].Rect.CanvasPosition, lamps[1].Rect.CanvasPosition);
        float Radius(Image lamp) => Reach(lamp.Sprite!) * lamp.Rect.Size.X / lamp.Sprite!.NativeSize.X;
        float gap = apart - Radius(lamps[0]) - Radius(lamps[1]);
        Assert.True(gap >= 4, $"lit neighbours are {gap:0.0} units apart");
    }
}
