using Tessaline.Platform;
using static Tessaline.Tests.ShakeChecks;

namespace Tessaline.Tests;

/// <summary>What the drag, draw, path and move boards show a player besides their rules: an attempt a board wipes
/// or refuses shakes what it lost, and the moment of the win shows on the board from the frame the win is
/// reported, without holding the report back.</summary>
public class BoardFeedbackTests
{
    static string Cells(params int[] tags) => string.Join(' ', tags.Select(t => "Cell" + t));

    static void Taps(GameRun run, string names)
    {
        foreach (string name in new TapScript(names).Taps) run.Host.Click(run.StagePath + "/" + name);
    }

    /// <summary>Draws on the colour-path board through the cells with these tags, lifting the pointer at the end
    /// only when <paramref name="lift"/>.</summary>
    static void Draw(GameRun run, bool lift, params int[] tags)
    {
        var board = PathScreen.Read(run.Host, run.StagePath);
        run.Host.PointerDown(board.CentreOf(tags[0]));
        foreach (int tag in tags[1..]) run.Host.PointerMove(board.CentreOf(tag));
        if (lift) run.Host.PointerUp();
    }

    static GS26 Memory(GameRun run) => run.Host.Get<GS26>(run.StagePath);

    /// <summary>The cards of one picture, and two cards of two other pictures.</summary>
    static (int A, int B, int C, int D) PairAndMiss(GS26 stage)
    {
        var ids = stage.arrValue;
        int a = 0, b = ids.LastIndexOf(ids[0]);
        int c = ids.FindIndex(id => id != ids[a]);
        int d = ids.FindIndex(id => id != ids[a] && id != ids[c]);
        return (a, b, c, d);
    }

    /// <summary>An attempt a board wipes or refuses: the level, what comes before it, the attempt itself (it ends in
    /// the frame of the wipe), and what the wipe loses, by name under the stage.</summary>
    public sealed record WrongAttempt(int Level, Action<GameRun> Before, Action<GameRun> Attempt, Func<GameRun, string> Lost);

    static readonly Dictionary<string, WrongAttempt> Attempts = new()
    {
        // Level 28: a miss turns back the pair found before as well as its own two cards.
        ["memory miss"] = new(28,
            run =>
            {
                run.Host.StepSeconds(GS26.ShowSeconds + 0.1f);
                var (a, b, _, _) = PairAndMiss(Memory(run));
                Taps(run, $"Card{a} Card{b}");
                run.Host.StepSeconds(GS26.ShowSeconds + 0.1f);
            },
            run =>
            {
                var (_, _, c, d) = PairAndMiss(Memory(run));
                Taps(run, $"Card{c} Card{d}");
                var card = Memory(run).Card(c);
                run.Host.StepUntil(() => card.inS == card.INS_ITEM_SUB, GS26.ShowSeconds + 0.5f, "the miss to turn back");
            },
            run =>
            {
                var (a, b, c, d) = PairAndMiss(Memory(run));
                return $"Card{a} Card{b} Card{c} Card{d}";
            }),
        // Level 46: colour 0 joins the dots on cells 32 and 28; the dot on cell 26 is colour 3's.
        ["path let go early"] = new(46, _ => { }, run => Draw(run, lift: true, 32, 33, 34), _ => Cells(33, 34, 32, 28)),
        ["path into another colour's dot"] = new(46, _ => { }, run => Draw(run, lift: false, 32, 33, 27, 26), _ => Cells(33, 27, 32, 28)),
        // Level 48: the knight is stuck on cell 20 with twenty squares left.
        ["knight at a dead end"] = new(48, _ => { }, run => Taps(run, "Board/Cell0 Board/Cell11 Board/Cell8 Board/Cell17 Board/Cell20"),
            _ => string.Join(' ', Enumerable.Range(0, 25).Select(b => "Board/Cell" + b))),
        // Level 49: the walk stands on cell 0, and cell 12 does not touch it.
        ["walk onto a tile not touching"] = new(49, run => Taps(run, "Board/Cell0"), run => Taps(run, "Board/Cell12"), _ => "Board/Cell12"),
    };

    public static TheoryData<string> AttemptNames => [.. Attempts.Keys];

    /// <summary>The attempt's level, played up to the attempt.</summary>
    static GameRun Before(WrongAttempt attempt)
    {
        var run = new GameRun().PlayLevel(attempt.Level);
        attempt.Before(run);
        return run;
    }

    [Theory]
    [MemberData(nameof(AttemptNames))]
    public void An_attempt_the_board_wipes_or_refuses_shakes_what_it_lost_from_that_frame_and_puts_it_back(string name)
    {
        var attempt = Attempts[name];
        using var run = Before(attempt);
        var lost = new TapScript(attempt.Lost(run)).Taps.Select(n => run.Host.Find(run.StagePath + "/" + n)).ToList();
        var rest = lost.Select(item => item.Rect.AnchoredPosition).ToList();
        Assert.Empty(Shaking(run));

        attempt.Attempt(run);
        run.Host.Step();

        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        AssertShakeSettles(run, lost, rest);
    }

    [Theory]
    [MemberData(nameof(AttemptNames))]
    public void A_frame_during_a_shake_allocates_nothing(string name)
    {
        var attempt = Attempts[name];
        using var run = Before(attempt);
        // The first attempt gives the lost items their shake; by the second the board is wiped and still again.
        attempt.Attempt(run);
        run.Host.StepSeconds(1.5f);
        if (run.Game.Pointer.Held) run.Host.PointerUp();
        attempt.Attempt(run);

        Assert.NotEmpty(Shaking(run));
        Assert.Equal(0, run.BytesAllocatedOver(12));
        Assert.NotEmpty(Shaking(run));
    }

    /// <summary>Resets that lose no attempt of the player's: a dot pressed and let go with no path drawn, the
    /// guided walk and tour starting over.</summary>
    [Theory]
    [InlineData("a dot let go")]
    [InlineData("guided walk")]
    [InlineData("guided tour")]
    public void A_reset_that_loses_nothing_of_the_players_shakes_nothing(string reset)
    {
        var run = reset switch
        {
            "guided walk" => new GameRun().OpenHint(49),
            "guided tour" => new GameRun().OpenHint(48),
            _ => new GameRun().PlayLevel(46),
        };
        using var _ = run;
        switch (reset)
        {
            case "a dot let go":
                Draw(run, lift: true, 32);
                break;
            default:
                var guide = run.Host.Find(run.HintPath).RequireComponent<GuidedStage>();
                var taps = reset == "guided walk" ? run.Host.Get<GH51>(run.HintPath).arrIDB : run.Host.Get<GH49>(run.HintPath).arrIDB;
                run.Host.StepSeconds(1);
                foreach (int cell in taps)
                {
                    run.Host.Click($"{run.HintPath}/Board/Cell{cell}");
                    run.Host.StepSeconds(0.6f);
                }
                Assert.Equal(taps.Count, guide.mIndex);
                run.Host.StepUntil(() => guide.mIndex == 0, 3, "the guided stage to start over");
                break;
        }
        Assert.Empty(run.Game.FindAll<WrongShake>());
    }

    /// <summary>Counts frames and notes the one in which the win is first seen reported and, for every moment of
    /// the stage, the one in which it is first seen under way.</summary>
    sealed class WinWatch : Component
    {
        public List<WinMoment> Moments = [];
        public int WinFrame = -1;
        public readonly Dictionary<WinMoment, int> Started = [];
        int _frame;

        protected override void OnUpdate()
        {
            _frame++;
            if (WinFrame < 0 && ControlGames.inStatus == ControlGames.GAMES_WIN) WinFrame = _frame;
            foreach (var moment in Moments)
                if (moment.Progress > 0) Started.TryAdd(moment, _frame);
        }
    }

    /// <summary>Each level of these boards, and the part that shows its moment of the win.</summary>
    public static TheoryData<int, string> WinMoments => new()
    {
        { 23, "Face/Blush" }, { 23, "FaceGlow" }, { 26, "PictureGlow" }, { 28, "Card15/Shine" }, { 29, "Leaving" },
        { 34, "Glow/Cell51" }, { 41, "Box3Glow" }, { 42, "Board/MarkGlow2" }, { 43, "Glow" }, { 46, "BoardGlow" },
        { 48, "BoardGlow" }, { 49, "BoardGlow" }, { 50, "Board/HomeGlowB" },
    };

    [Theory]
    [MemberData(nameof(WinMoments))]
    public void The_moment_of_the_win_starts_in_the_frame_the_win_is_reported_and_comes_clear(int level, string part)
    {
        using var run = new GameRun().PlayLevel(level);
        var root = run.Host.Find(run.StagePath);
        var watch = root.AddComponent<WinWatch>();
        watch.Moments = [.. run.Game.FindAll<WinMoment>().Where(m => m.GameObject.Path.StartsWith(run.StagePath + "/", StringComparison.Ordinal))];
        var shown = run.Host.Get<Image>(run.StagePath + "/" + part);
        Assert.Contains(shown.GameObject, watch.Moments.Select(m => m.GameObject));
        Assert.Equal(0, shown.Color.A);
        // Grown to its full size, as the moment leaves it, every picture it reveals stays on the board.
        foreach (var reveal in watch.Moments.OfType<WinReveal>())
        {
            var scale = reveal.Rect.Scale;
            reveal.Rect.Scale = Vec3.One;
            LevelTableTests.AssertInsideTheBoard(run, reveal.GameObject.RequireComponent<Image>());
            reveal.Rect.Scale = scale;
        }

        LevelTable.DriverOf(level).Win(run);
        run.Host.StepUntil(() => watch.Moments.All(m => m.Progress == 1), WinMoment.Seconds + 0.1f, "the moments to end");

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        // The tween of a moment started in that frame takes its first step by the next one.
        Assert.All(watch.Moments, m => Assert.InRange(watch.Started[m] - watch.WinFrame, 0, 1));
        Assert.Equal(part == "Leaving" ? 0 : 1, shown.Color.A);
    }

    [Fact]
    public void The_star_block_leaves_through_the_exit_while_the_block_stays_on_the_goal_for_the_rules()
    {
        using var run = new GameRun().PlayLevel(29);
        var stage = run.Host.Get<GS27>(run.StagePath);
        var leaving = run.Host.Get<BlockExit>(run.StagePath + "/Leaving");
        var block = run.Host.Get<Image>(run.StagePath + "/Block0");
        // Swiped by hand rather than by the level's driver, which waits on past the win: the scene must still stand.
        run.Host.StepSeconds(GS27.StartWait + 0.1f);
        var screen = BlockScreen.Read(run.Host, run.StagePath);
        foreach (var (item, direction) in screen.Solve()!) screen.SwipeAndWait(item, direction);
        run.Host.StepUntil(() => ControlGames.inStatus == ControlGames.GAMES_WIN, 1.1f, "the once-a-second win test");
        run.Host.StepUntil(() => leaving.Progress == 1, WinMoment.Seconds + 0.1f, "the star block to leave");

        Assert.Equal(GS27.Goal, stage.CellOf(0));
        Assert.Equal(0, block.Color.A);
        // The last swipe was the star block's, so its ring went with it.
        Assert.Equal(0, stage.inArrowItem);
        Assert.Empty(PathStageChecks.Ringed(run, run.StagePath + "/Block"));
        float boardBottom = BlockRules.CentreOf(new Vec2(1, 0)).Y - BlockRules.CellHeight / 2;
        Assert.True(leaving.Rect.AnchoredPosition.Y + leaving.Rect.Size.Y / 2 < boardBottom, "the star block has not left the board");
        Assert.Equal(0, leaving.GameObject.RequireComponent<Image>().Color.A);
    }

    [Fact]
    public void The_glow_of_the_nesting_boxes_lights_the_cell_where_they_nest()
    {
        using var run = new GameRun().PlayLevel(41);
        var stage = run.Host.Get<GS38>(run.StagePath);
        LevelTable.DriverOf(41).Win(run);
        Assert.Equal(NestingRules.PositionOf(stage.arrItem[3].mPos), run.Host.Find(run.StagePath + "/Box3Glow").Rect.AnchoredPosition);
    }
}
