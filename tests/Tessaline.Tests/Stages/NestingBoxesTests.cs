using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The nesting boxes of level 41 (stage 38): a ball swiped one cell at a time into three boxes, each open
/// on one side, on a 3 × 3 board.</summary>
public class NestingBoxesTests
{
    const int Level = 41;

    static readonly (int, int)[] HeadStart = [(2, 0), (0, 1), (2, 2), (2, 0)];

    static string Cells((int X, int Y)[] cells) => string.Join(" ", cells.Select(c => $"{c.X},{c.Y}"));

    static (int X, int Y)[] Parse(string cells) =>
        [.. cells.Split(' ').Select(c => c.Split(',')).Select(p => (int.Parse(p[0]), int.Parse(p[1])))];

    /// <summary>Lays the board "ball box1 box2 box3" (cells "x,y") through the stage, as a kept board is.</summary>
    static void Place(GS38 stage, string cells)
    {
        var parsed = Parse(cells);
        stage.RestoreBoard(new KeptBoard(new NestingState(stage.Board.Grid, stage.Board.Exits, [.. parsed.Select(c => new Vec2(c.X, c.Y))]), [], false));
    }

    [Fact]
    public void The_board_is_3_by_3_and_shows_the_start_the_back_end_holds()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS38>(run.StagePath);
        Assert.Equal((3, 3), (stage.inW, stage.inH));
        Assert.Equal(4, stage.arrItem.Count);
        foreach (var item in stage.arrItem)
            Assert.Equal(new Vec2(200 * item.mPos.X - 200, 200 * item.mPos.Y - 200), item.Rect.AnchoredPosition);
        var shown = NestingBoxesDrivers.Read(run.Host.Find(run.StagePath));
        Assert.Equal(3, shown.Width);
        Assert.Equal(4, shown.Cells.Distinct().Count());
        var start = NestingTemplates.State(NestingTemplates.Start);
        Assert.Equal(start.Cells, shown.State().Cells);
        Assert.Equal(start.Exits, shown.State().Exits);
    }

    /// <summary>The head start and the guided stage's start: the ball inside box 3 on (2, 0), box 1 on (0, 1), box 2 on
    /// (2, 2); the back end's tests show it five swipes from nested.</summary>
    [Fact]
    public void The_hint_starts_the_ball_inside_box_3_and_the_guided_stage_starts_there_too()
    {
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        var shown = NestingBoxesDrivers.Read(run.Host.Find(run.StagePath));
        Assert.Equal(HeadStart, shown.Cells);
        Assert.Equal(HeadStart.Select(c => new Vec2(c.Item1, c.Item2)), run.Host.Get<GS38>(run.StagePath).arrItem.Select(i => i.mPos));
        NestingBoxesDrivers.NestAll.Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);

        using var hint = new GameRun().OpenHint(Level);
        var guided = NestingBoxesDrivers.Read(hint.Host.Find(hint.HintPath));
        Assert.Equal(HeadStart, guided.Cells);
        Assert.Equal(shown.Exits, guided.Exits);
    }

    /// <summary>Positions as the cells of ball, box 1, box 2 and box 3 (box 1 opens right, box 2 down, box 3 right),
    /// a swipe, and the cells after it.</summary>
    [Theory]
    [InlineData("0,0 1,1 0,1 1,2", 'L', "0,0 1,1 0,1 1,2")]
    [InlineData("0,0 1,1 0,1 1,2", 'U', "0,1 1,1 0,1 1,2")]
    [InlineData("1,0 1,1 0,1 1,2", 'U', "1,0 1,1 0,1 1,2")]
    [InlineData("2,1 1,1 0,1 1,2", 'L', "1,1 1,1 0,1 1,2")]
    [InlineData("1,1 1,1 0,1 1,2", 'R', "2,1 1,1 0,1 1,2")]
    [InlineData("1,1 1,1 0,1 1,2", 'D', "1,0 1,0 0,1 1,2")]
    [InlineData("1,1 1,1 0,1 1,2", 'L', "1,1 1,1 0,1 1,2")]
    [InlineData("0,1 0,1 0,1 1,2", 'R', "1,1 1,1 1,1 1,2")]
    [InlineData("0,1 0,1 0,1 1,2", 'D', "0,0 0,0 0,1 1,2")]
    [InlineData("1,2 1,2 0,1 1,2", 'R', "2,2 1,2 0,1 1,2")]
    [InlineData("1,2 1,2 0,1 1,2", 'D', "1,1 1,1 0,1 1,1")]
    [InlineData("1,2 1,2 1,2 1,2", 'R', "2,2 1,2 2,2 1,2")]
    [InlineData("1,1 0,0 2,1 2,1", 'R', "1,1 0,0 2,1 2,1")]
    [InlineData("2,0 0,2 1,0 1,0", 'L', "1,0 0,2 1,0 1,0")]
    public void A_swipe_moves_the_ball_and_the_boxes_that_hold_it_as_the_rules_say(string start, char swipe, string expected)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS38>(run.StagePath);
        Place(stage, start);
        var shown = NestingBoxesDrivers.Read(run.Host.Find(run.StagePath));
        var (_, dx, dy) = NestingBoxesDrivers.Directions.Single(d => d.Name[0] == swipe);
        Assert.Equal(expected, Cells(NestingBoxesDrivers.CellsOf(NestingPuzzle.Apply(shown.State(), new Vec2(dx, dy)) ?? shown.State())));
        run.Host.Audio.Clear();

        NestingBoxesDrivers.SwipeAndWait(run.Host, swipe);

        Assert.Equal(expected, Cells(NestingBoxesDrivers.Read(run.Host.Find(run.StagePath)).Cells));
        Assert.Equal(expected, string.Join(" ", stage.arrItem.Select(i => $"{i.mPos.X},{i.mPos.Y}")));
        Assert.Equal((1, 1), (run.Host.Audio.CountOf("button"), run.Host.Audio.CountOf("number")));
    }

    /// <summary>Gestures from the start (the ball on (0, 0), box 2 above it open downward): its travel in canvas units,
    /// how many frames it is held, and whether it makes a swipe (up, into box 2). Travel under 20 units (0.2 world
    /// units) or a hold over 0.5 s is no swipe; a tie counts as vertical.</summary>
    [Theory]
    [InlineData(0f, 19f, 3, false)]
    [InlineData(0f, 21f, 3, true)]
    [InlineData(0f, 90f, 27, true)]
    [InlineData(0f, 90f, 32, false)]
    [InlineData(40f, 40f, 3, true)]
    [InlineData(-50f, 60f, 3, true)]
    [InlineData(60f, 50f, 3, false)]
    public void Only_a_quick_swipe_long_enough_counts(float dx, float dy, int frames, bool moves)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS38>(run.StagePath);
        run.Host.Audio.Clear();
        var from = Vec2.Zero;
        run.Host.PointerDown(from);
        for (int i = 1; i <= frames; i++) run.Host.PointerMove(from + new Vec2(dx, dy) * (i / (float)frames));
        run.Host.PointerUp();
        run.Host.StepSeconds(0.3f);
        bool right = dx > dy && dx > 20;
        Assert.Equal(moves ? new Vec2(0, 1) : right ? new Vec2(1, 0) : Vec2.Zero, stage.arrItem[0].mPos);
        Assert.Equal(moves || right ? 1 : 0, run.Host.Audio.CountOf("number"));
        Assert.Equal(1, run.Host.Audio.CountOf("button"));
    }

    [Fact]
    public void The_arrow_keys_make_the_four_swipes_but_not_under_a_panel_where_they_move_the_focus()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS38>(run.StagePath);
        run.Host.PressKey(Key.Tab);
        var focused = run.Game.Focus.Current;
        foreach (var (key, cell) in new[] { (Key.Right, (1, 0)), (Key.Right, (2, 0)), (Key.Up, (2, 1)), (Key.Left, (1, 1)), (Key.Down, (1, 0)) })
        {
            run.Host.PressKey(key);
            run.Host.StepSeconds(0.3f);
            Assert.Equal(new Vec2(cell.Item1, cell.Item2), stage.arrItem[0].mPos);
        }
        Assert.Equal(new Vec2(1, 0), stage.arrItem[1].mPos);
        Assert.Same(focused, run.Game.Focus.Current);

        run.Game.Back();
        run.Host.StepSeconds(1.1f);
        for (int i = 0; i < 20 && run.Game.Focus.Current?.Name != "BtnMusic"; i++) run.Host.PressKey(Key.Tab);
        run.Host.PressKey(Key.Right);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(new Vec2(1, 0), stage.arrItem[0].mPos);
        Assert.Equal("BtnSound", run.Game.Focus.Current?.Name);
    }

    /// <summary>A swipe or key while a piece still slides is ignored, so a box never leaves without the ball: here
    /// the ball has just gone up into box 2 with box 3 around it, and a quick swipe left would otherwise send box 2
    /// off alone. A swipe begun during the slide and let go after it still counts.</summary>
    [Fact]
    public void A_swipe_while_a_piece_slides_is_ignored()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS38>(run.StagePath);
        Place(stage, "2,1 0,1 2,2 2,1");
        NestingBoxesDrivers.Swipe(run.Host, 'U');
        NestingBoxesDrivers.Swipe(run.Host, 'L');
        run.Host.PressKey(Key.Left);
        run.Host.StepSeconds(0.3f);
        Assert.Equal("2,2 0,1 2,2 2,2", Cells(NestingBoxesDrivers.Read(run.Host.Find(run.StagePath)).Cells));

        NestingBoxesDrivers.Swipe(run.Host, 'L');
        run.Host.PointerDown(Vec2.Zero);
        run.Host.PointerMove(new Vec2(0, -50));
        run.Host.StepSeconds(0.25f);
        run.Host.PointerUp();
        run.Host.StepSeconds(0.3f);
        Assert.Equal("1,1 0,1 1,1 1,1", Cells(NestingBoxesDrivers.Read(run.Host.Find(run.StagePath)).Cells));
    }

    [Fact]
    public void Presses_on_the_header_buttons_or_a_panel_are_not_swipes()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS38>(run.StagePath);
        run.Host.Audio.Clear();
        var pill = HeadlessHost.CenterOf(run.Host.Find("Canvas/BtnHint"));
        run.Host.Drag(pill, pill + new Vec2(0, 200), 3);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(Vec2.Zero, stage.arrItem[0].mPos);

        run.Host.Game.Back();
        run.Host.Step();
        var shade = HeadlessHost.CenterOf(run.Host.Find("Canvas/PanelPause"));
        run.Host.Drag(shade + new Vec2(0, -300), shade + new Vec2(0, -200), 3);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(Vec2.Zero, stage.arrItem[0].mPos);
        Assert.Equal(0, run.Host.Audio.CountOf("number"));
    }

    /// <summary>Nested, the win is reported at the next of the once-a-second tests, and once; then the stage takes no
    /// more swipes.</summary>
    [Fact]
    public void The_win_comes_with_the_next_test_once_a_second_and_then_swipes_are_ignored()
    {
        // Awake, the countdown read between frames is up to date (a sleeping host counts the time slept at waking).
        using var run = new GameRun(sleepsWhenStill: false).PlayLevel(Level);
        var stage = run.Host.Get<GS38>(run.StagePath);
        foreach (char swipe in NestingBoxesDrivers.Solve(NestingBoxesDrivers.Read(run.Host.Find(run.StagePath)))!)
            NestingBoxesDrivers.SwipeAndWait(run.Host, swipe);
        float untilTest = stage.timeUpdateWin;
        Assert.InRange(untilTest, 0, 1);
        if (untilTest > 0.05f)
        {
            run.Host.StepSeconds(untilTest - 0.03f);
            Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        }
        run.Host.StepSeconds(0.1f);
        Assert.True(stage.isWin);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        var nested = Cells(NestingBoxesDrivers.Read(run.Host.Find(run.StagePath)).Cells);
        run.Host.Audio.Clear();
        NestingBoxesDrivers.SwipeAndWait(run.Host, 'D');
        run.Host.PressKey(Key.Down);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(nested, Cells(NestingBoxesDrivers.Read(run.Host.Find(run.StagePath)).Cells));
        Assert.All(run.Host.Audio.OneShots, clip => Assert.Equal("pass", clip));
    }

    /// <summary>The guided stage takes only the scripted swipe (a wrong one, or one while the pieces slide, does nothing,
    /// not even a sound), sweeps the pointer from the ball to the cell the expected swipe takes it to, and after
    /// the last step hides the pointer and nests everything without a win.</summary>
    [Fact]
    public void The_guided_boxes_follow_only_the_scripted_swipes_to_the_nest()
    {
        using var run = new GameRun().OpenHint(Level);
        var guide = run.Host.Get<GH38>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        var board = NestingBoxesDrivers.Read(run.Host.Find(run.HintPath));
        var cells = board.Cells;
        Assert.Equal(5, guide.arrTuID.Count);
        for (int step = 0; step < guide.arrTuID.Count; step++)
        {
            var expected = guide.arrTuID[step];
            char swipe = NestingBoxesDrivers.Directions.Single(d => d.Dx == (int)expected.X && d.Dy == (int)expected.Y).Name[0];
            Sweeps(run, guide, pointer, expected);

            char wrong = NestingBoxesDrivers.Directions.First(d => d.Name[0] != swipe).Name[0];
            run.Host.Audio.Clear();
            NestingBoxesDrivers.SwipeAndWait(run.Host, wrong);
            Assert.Equal(step, guide.mIndex);
            Assert.Equal(0, run.Host.Audio.CountOf("number"));

            NestingBoxesDrivers.Swipe(run.Host, swipe);
            if (step + 1 < guide.arrTuID.Count)
            {
                var next = guide.arrTuID[step + 1];
                NestingBoxesDrivers.Swipe(run.Host, NestingBoxesDrivers.Directions.Single(d => d.Dx == (int)next.X && d.Dy == (int)next.Y).Name[0]);
            }
            run.Host.StepSeconds(0.3f);
            Assert.Equal(step + 1, guide.mIndex);
            cells = NestingBoxesDrivers.CellsOf(NestingPuzzle.Apply((board with { Cells = cells }).State(), expected)!);
            Assert.Equal(cells, NestingBoxesDrivers.Read(run.Host.Find(run.HintPath)).Cells);
        }
        Assert.True(cells.All(c => c == cells[0]));
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        run.Host.StepSeconds(1.5f);
        Assert.NotEqual(ControlGames.GAMES_WIN, ControlGames.inStatus);
        run.Host.Audio.Clear();
        run.Host.PressKey(Key.Left);
        NestingBoxesDrivers.SwipeAndWait(run.Host, 'R');
        Assert.Equal(cells, NestingBoxesDrivers.Read(run.Host.Find(run.HintPath)).Cells);
        Assert.Equal(["button"], run.Host.Audio.OneShots);
        Assert.False(pointer.GameObject.ActiveInHierarchy);
    }

    /// <summary>The pointer sweeps from the ball's cell to the next cell along the expected swipe, evenly (the same
    /// distance every frame while it travels), rests there a moment and starts again.</summary>
    static void Sweeps(GameRun run, GH38 guide, GameTouchTutorial pointer, Vec2 along)
    {
        var cell = NestingRules.PositionOf(guide.arrItem[NestingRules.Ball].mPos) / CanvasUnits.PerWorldUnit;
        var start = guide.GameObject.Rect.WorldPosition + new Vec3(cell.X, cell.Y, 0);
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            run.Host.Step();
            Assert.True(pointer.GameObject.ActiveInHierarchy);
            var p = pointer.Rect.WorldPosition - pointer.mPosOffer - start;
            Assert.True(MathF.Abs(p.X * along.Y) < 1e-3f && MathF.Abs(p.Y * along.X) < 1e-3f, $"the pointer is off the swipe at {p}");
            seen.Add(p.X * along.X + p.Y * along.Y);
        }
        const float Cell = 2;
        Assert.InRange(seen.Max(), Cell - 1e-3f, Cell + 1e-3f);
        Assert.InRange(seen.Min(), -1e-3f, 0.1f);
        float pace = Cell / SwipeSweep.TravelSeconds * run.Host.FrameTime;
        var advances = seen.Zip(seen.Skip(1), (a, b) => b - a).Where(d => d > 1e-4f && d < Cell / 2).ToList();
        Assert.True(advances.Count > 20, $"the pointer travelled in {advances.Count} frames");
        Assert.All(advances.SkipLast(1).Skip(1), d => Assert.InRange(d, pace * 0.9f, pace * 1.1f));
    }

    /// <summary>A board kept from the level: the hint scene starts from it rather than from the head start, and the
    /// pointer's swipes, the solver's fewest from there, nest every piece.</summary>
    [Fact]
    public void The_hint_starts_from_the_board_the_player_left_and_its_swipes_nest_it()
    {
        // The hint bought on an earlier visit: the level starts from its head start, and a swipe off the script leaves it.
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        var offScript = NestingPuzzle.Moves(NestingTemplates.State(GS38.HeadStart)).First(d => d != NestingTemplates.GuidedScript[0]);
        NestingBoxesDrivers.SwipeAndWait(run.Host, NestingBoxesDrivers.Directions.Single(d => d.Dx == (int)offScript.X && d.Dy == (int)offScript.Y).Name[0]);
        var left = NestingBoxesDrivers.Read(run.Host.Find(run.StagePath));
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click("Canvas/BtnHint");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 3, "the hint scene");
        var guide = run.Host.Get<GH38>(run.HintPath);
        run.Host.StepUntil(() => guide.Moves.Count > 0, 2, "the solver's swipes");
        Assert.True(guide.FromPlayersBoard);
        Assert.Equal(left.Cells, NestingBoxesDrivers.Read(run.Host.Find(run.HintPath)).Cells);
        Assert.Equal(NestingPuzzle.Solve(left.State(), SolveBudget.Default).Moves, guide.Moves);
        Assert.Equal(guide.Moves, guide.arrTuID);
        Assert.NotEqual(NestingTemplates.GuidedScript, guide.arrTuID);
        foreach (var swipe in guide.Moves)
        {
            int step = guide.mIndex;
            NestingBoxesDrivers.SwipeAndWait(run.Host, NestingBoxesDrivers.Directions.Single(d => d.Dx == (int)swipe.X && d.Dy == (int)swipe.Y).Name[0]);
            Assert.Equal(step + 1, guide.mIndex);
        }
        var cells = NestingBoxesDrivers.Read(run.Host.Find(run.HintPath)).Cells;
        Assert.True(cells.All(c => c == cells[0]), string.Join(" ", cells));
        Assert.False(GameTouchTutorial.mGTT!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_guided_boxes_take_the_arrow_keys_as_swipes()
    {
        using var run = new GameRun().OpenHint(Level);
        var guide = run.Host.Get<GH38>(run.HintPath);
        run.Host.PressKey(Key.Up);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(1, guide.mIndex);
        Assert.Equal(new Vec2(2, 1), guide.arrItem[0].mPos);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_allocates_nothing_while_pieces_slide(bool guided)
    {
        using var run = new GameRun();
        if (guided) run.OpenHint(Level);
        else run.PlayLevel(Level);
        run.Host.StepSeconds(0.5f);
        run.BytesAllocatedOver(10);
        NestingBoxesDrivers.Swipe(run.Host, 'U');
        Assert.Equal(0, run.BytesAllocatedOver(12));
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
