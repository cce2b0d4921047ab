using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class SlidingBlocksTests
{
    const int Level = 29;

    static GS27 Stage(GameRun run) => run.Host.Get<GS27>(run.StagePath);

    /// <summary>The stage past its first 1.5 s, taking swipes.</summary>
    static GameRun Ready()
    {
        var run = new GameRun().PlayLevel(Level);
        run.Host.StepSeconds(GS27.StartWait);
        return run;
    }

    static BlockScreen Screen(GameRun run, string? root = null) => BlockScreen.Read(run.Host, root ?? run.StagePath);

    static string Cells((int X, int Y)[] cells) => string.Join(" ", cells.Order().Select(c => $"{c.X},{c.Y}"));

    static void Swipe(GameRun run, int block, Vec2 travel, string? root = null)
    {
        var from = BlockScreen.Read(run.Host, root ?? run.StagePath).CentreOf(block);
        run.Host.Drag(from, from + travel, steps: 3);
    }

    /// <summary>The stage and the guided stage show the board the back end starts from (whose solutions the
    /// back end's tests check), and the guided stage's script is the template's.</summary>
    [Fact]
    public void Both_boards_show_the_start_the_back_end_holds()
    {
        var start = BlockTemplates.Start();
        using var run = new GameRun().PlayLevel(Level);
        var screen = Screen(run);
        Assert.True(screen.Blocks.Count >= 12);
        Assert.Equal((4, 5), (screen.Width, screen.Height));
        Assert.Equal(start.Cells, screen.State().Cells);
        Assert.Equal(start.Board.Shapes, screen.State().Board.Shapes);

        using var hint = new GameRun().OpenHint(Level);
        var guide = hint.Host.Get<GH27>(hint.HintPath);
        Assert.Equal(start.Cells, Screen(hint, hint.HintPath).State().Cells);
        Assert.Equal(BlockTemplates.Solution, guide.arrTuItem.Zip(guide.arrTuDir));
    }

    [Fact]
    public void The_template_meets_the_fixed_geometry()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        Assert.Equal((4, 5, 20), (stage.inW, stage.inH, stage.arrValue.Count));
        Assert.Equal([new(-1, 0), new(1, 0), new(0, 1), new(0, -1)], stage.arrDir);
        Assert.Equal(new Vec2(1, 0), GS27.Goal);
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 5; y++)
            {
                var centre = stage.getConvertMaToPoint(new Vec2(x, y));
                Assert.Equal(new Vec2(200 * x - 300, 124 * y - 224), centre);
                Assert.Equal(new Vec2(x, y), stage.getConvertPoToMa(centre + new Vec2(99, 61)));
                Assert.Equal(new Vec2(x, y), stage.getConvertPoToMa(centre - new Vec2(100, 62)));
            }
        foreach (var (item, i) in stage.arrItem.Select((item, i) => (item, i)))
        {
            // The offset leads from the block's middle to the centre of its lower-left cell.
            Assert.Equal(stage.getConvertMaToPoint(stage.CellOf(i)), item.getPoint());
            if (item.arrPos.Count > 1) Assert.NotEqual(Vec2.Zero, item.arrOffSet);
        }
        Assert.Equal([(5, new Vec2(-100, -224)), (7, new(100, -224)), (11, new(300, -224)), (1, new(300, -38)), (0, new(200, 210))], GS27.HeadStart);
    }

    /// <summary>The slide, as far as the block fits along the way it goes: the search is bounded by the board's
    /// larger side, not by its row count, and a block that could slide further than the rows allow slides to
    /// the edge instead of staying put. A zero step stays put.</summary>
    [Theory]
    [InlineData(4, 5, "0,4", "0,-1", "", "0,0", "an empty column: all four rows down")]
    [InlineData(4, 5, "0,4", "0,-1", "0,1", "0,2", "down to the block below")]
    [InlineData(6, 2, "0,0", "1,0", "", "5,0", "a wide board: across all six columns")]
    [InlineData(6, 2, "0,0", "1,0", "4,0", "3,0", "a wide board: up to the block")]
    [InlineData(6, 2, "2,1", "0,1", "", "2,1", "already at the edge")]
    [InlineData(6, 2, "2,1", "0,0", "", "2,1", "a zero step")]
    public void A_block_slides_as_far_as_it_fits(int width, int height, string start, string step, string blocker, string end, string why)
    {
        var grid = new Grid(width, height);
        var taken = new List<int>(new int[grid.Count]);
        if (blocker != "") taken[grid.Tag(Parse(blocker))] = 1;
        Assert.True(BlockRules.Slide(Parse(start), [Vec2.Zero], Parse(step), taken, grid) == Parse(end), why);
    }

    /// <summary>Four free cells below a small block: the row count would have bounded the search at three
    /// shifts and left it where it was.</summary>
    [Fact]
    public void A_block_with_the_whole_column_free_below_slides_to_the_bottom()
    {
        using var run = Ready();
        var stage = Stage(run);
        // Blocks 2 and 4 off the board, far above it.
        var board = stage.Board.With(2, new Vec2(0, 30)).With(4, new Vec2(0, 30)).With(3, new Vec2(0, 4));
        stage.RestoreBoard(new KeptBoard(board, [], false));
        Swipe(run, 3, new Vec2(0, -60));
        run.Host.StepSeconds(1);
        Assert.Equal(new Vec2(0, 0), stage.CellOf(3));
    }

    /// <summary>A swipe counts along its longer axis past 0.2 world units (a tie is vertical); it sounds
    /// whether or not the block can move.</summary>
    [Theory]
    [InlineData(11, 0f, -19f, "3,1", false)]
    [InlineData(11, 0f, -25f, "3,0", true)]
    [InlineData(11, -24f, -24f, "3,0", true)]
    [InlineData(11, 30f, -20f, "3,1", true)]
    [InlineData(11, -30f, 20f, "3,1", true)]
    [InlineData(10, 40f, 10f, "3,2", true)]
    public void A_swipe_goes_the_way_of_its_longer_axis(int block, float dx, float dy, string end, bool sound)
    {
        using var run = Ready();
        run.Host.Audio.Clear();
        Swipe(run, block, new Vec2(dx, dy));
        run.Host.StepSeconds(1);
        Assert.Equal(end, Cells(BlockScreen.Read(run.Host, run.StagePath).CellsOf(block)).Split(' ')[0]);
        Assert.Equal(sound ? 1 : 0, run.Host.Audio.CountOf("button"));
    }

    /// <summary>While block 10 slides into the free cell on its right, a swipe sending block 1 down into the
    /// same cell is refused, so the two never share it.</summary>
    [Fact]
    public void A_swipe_while_a_block_slides_is_refused()
    {
        using var run = Ready();
        Swipe(run, 10, new Vec2(60, 0));
        run.Host.Audio.Clear();
        Swipe(run, 1, new Vec2(0, -60));
        run.Host.StepSeconds(1);
        var screen = Screen(run);
        Assert.Equal("3,2", Cells(screen.Blocks[10]));
        Assert.Equal("3,3 3,4", Cells(screen.Blocks[1]));
        Assert.Equal(screen.Blocks.Sum(b => b.Length), screen.Blocks.SelectMany(b => b).Distinct().Count());
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>A press in the first 1.5 s is refused; its release afterwards must not move a block from a
    /// press point the stage never took.</summary>
    [Fact]
    public void A_release_after_a_refused_press_moves_nothing()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        Assert.False(stage.TakesInput, "the stage still waits");
        var from = BlockScreen.Read(run.Host, run.StagePath).CentreOf(11);
        run.Host.PointerDown(from);
        run.Host.StepSeconds(GS27.StartWait);
        Assert.True(stage.TakesInput);
        run.Host.Audio.Clear();
        run.Host.PointerMove(from + new Vec2(0, -80));
        run.Host.PointerUp();
        run.Host.StepSeconds(1);
        Assert.Equal(new Vec2(3, 1), stage.CellOf(11));
        Assert.Empty(run.Host.Audio.OneShots);
    }

    [Fact]
    public void The_win_is_noticed_at_the_next_test_and_then_swipes_are_refused()
    {
        using var run = Ready();
        var stage = Stage(run);
        var screen = Screen(run);
        var solution = screen.Solve()!;
        foreach (var (block, direction) in solution.SkipLast(1)) screen.SwipeAndWait(block, direction);
        var (last, way) = solution[^1];
        stage.timeUpdateWin = 0.9f;
        var from = screen.CentreOf(last);
        run.Host.Drag(from, from + new Vec2(BlockScreen.Steps[way].X, BlockScreen.Steps[way].Y) * 60, steps: 3);
        run.Host.StepUntil(() => stage.CellOf(0) == GS27.Goal, 2, "block 0 at the exit");
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        run.Host.StepSeconds(stage.timeUpdateWin + 0.02f);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);

        run.Host.Audio.Clear();
        var before = Screen(run).Blocks.Select(Cells).ToList();
        screen.SwipeAndWait(11, 2);
        Assert.Equal(before, Screen(run).Blocks.Select(Cells));
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>The hint bought on an earlier visit and the shop opened before the wait is over: the board comes back
    /// unmoved, and the head start still goes onto it.</summary>
    [Fact]
    public void A_board_left_before_the_head_start_came_gets_it_on_the_return()
    {
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        Assert.False(Stage(run).TakesInput, "the stage still waits");
        BoardKeptTests.RoundTrip(run, "Canvas/BtnShop", SceneNames.Shop, "Canvas/BtnClose");
        var stage = Stage(run);
        run.Host.StepSeconds(GS27.StartWait);
        foreach (var (block, position) in GS27.HeadStart) Assert.Equal(position, stage.arrItem[block].mRT.AnchoredPosition);
    }

    [Fact]
    public void With_the_hint_bought_five_blocks_start_at_their_head_start_after_the_wait()
    {
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        var stage = Stage(run);
        var start = stage.arrItem.Select(i => i.mRT.AnchoredPosition).ToList();
        run.Host.StepSeconds(GS27.StartWait);
        foreach (var (block, position) in GS27.HeadStart) Assert.Equal(position, stage.arrItem[block].mRT.AnchoredPosition);
        foreach (int block in Enumerable.Range(0, 12).Except(GS27.HeadStart.Select(h => h.Block)))
            Assert.Equal(start[block], stage.arrItem[block].mRT.AnchoredPosition);
        SlidingBlocksDrivers.SlideTheBigBlockOut.Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>The guided board takes only the swipe its script shows, with the pointer sweeping from that
    /// block the way it must go, rests a second after each, and reaches the exit.</summary>
    [Fact]
    public void The_guided_board_takes_only_the_scripted_swipes_and_reaches_the_exit()
    {
        using var run = new GameRun().OpenHint(Level);
        var guide = run.Host.Get<GH27>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        var screen = BlockScreen.Read(run.Host, run.HintPath);
        int steps = guide.arrTuItem.Count;
        run.Host.StepSeconds(1);

        for (int step = 0; step < steps; step++)
        {
            int block = guide.arrTuItem[step], direction = guide.arrTuDir[step];
            var (dx, dy) = BlockScreen.Steps[direction];
            var centre = guide.arrItem[block].Rect.WorldPosition;
            run.Host.StepSeconds(0.4f);
            Assert.True(pointer.GameObject.ActiveInHierarchy);
            var offset = pointer.Rect.WorldPosition - pointer.mPosOffer - centre;
            Assert.True(MathF.Abs(offset.X * dy) < 1e-3f && MathF.Abs(offset.Y * dx) < 1e-3f && offset.X * dx + offset.Y * dy >= 0, $"step {step}: pointer off the sweep by {offset}");

            var before = Screen(run, run.HintPath).Blocks.Select(Cells).ToList();
            run.Host.Audio.Clear();
            Swipe(run, (block + 1) % 12, new Vec2(dx, dy) * 60, run.HintPath);
            Swipe(run, block, new Vec2(-dx, -dy) * 60, run.HintPath);
            run.Host.StepSeconds(1);
            Assert.Equal(before, Screen(run, run.HintPath).Blocks.Select(Cells));
            Assert.Equal(step, guide.mIndex);
            Assert.Equal(0, run.Host.Audio.CountOf("button"));

            Swipe(run, block, new Vec2(dx, dy) * 60, run.HintPath);
            Assert.False(pointer.GameObject.ActiveInHierarchy);
            Assert.Equal(1, run.Host.Audio.CountOf("button"));
            if (step + 1 < steps)
            {
                int next = guide.arrTuItem[step + 1];
                var (nx, ny) = BlockScreen.Steps[guide.arrTuDir[step + 1]];
                Swipe(run, next, new Vec2(nx, ny) * 60, run.HintPath);
                Assert.Equal((1, step), (run.Host.Audio.CountOf("button"), guide.mIndex));
            }
            run.Host.StepSeconds(1);
            Assert.Equal(step + 1, guide.mIndex);
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        Assert.Equal(GS27.Goal, guide.CellOf(0));
        run.Host.StepSeconds(1.1f);
        Assert.True(guide.isWin);
    }

    [Fact]
    public void Steady_sliding_and_guided_frames_allocate_nothing()
    {
        using var run = Ready();
        Assert.Equal(0, run.BytesAllocatedOver(120));
        Swipe(run, 1, new Vec2(0, -60));
        Assert.Equal(0, run.BytesAllocatedOver(10));

        using var hint = new GameRun().OpenHint(Level);
        hint.Host.StepSeconds(0.5f);
        Assert.Equal(0, hint.BytesAllocatedOver(120));
    }

    static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];

    /// <summary>By keys alone: Tab brings the focus to a block, Enter chooses it, an arrow slides it; the fewest
    /// swipes made that way win. Before any block is touched, the arrows go to the star block, which starts boxed in.</summary>
    [Fact]
    public void The_arrow_keys_slide_the_block_last_touched_and_win_by_keys_alone()
    {
        using var run = Ready();
        var screen = Screen(run);
        var blocks = screen.Blocks.Select(Cells).ToList();
        Assert.Equal(0, Stage(run).inArrowItem);
        Assert.Equal([0], PathStageChecks.Ringed(run, run.StagePath + "/Block"));
        foreach (var key in Arrows) run.Host.PressKey(key);
        run.Host.StepSeconds(0.9f);
        Assert.Equal(blocks, Screen(run).Blocks.Select(Cells));

        foreach (var (block, direction) in screen.Solve()!)
        {
            for (int i = 0; i < 40 && run.Game.Focus.Current?.Name != "Block" + block; i++) run.Host.PressKey(Key.Tab);
            run.Host.PressKey(Key.Enter);
            Assert.Equal(block, Stage(run).inArrowItem);
            Assert.Equal([block], PathStageChecks.Ringed(run, run.StagePath + "/Block"));
            var expected = BlockPuzzle.Apply(Screen(run).State(), new BlockMove(block, direction))!.Cells;
            run.Host.PressKey(Arrows[direction]);
            run.Host.StepSeconds(0.9f);
            Assert.Equal(expected, Screen(run).State().Cells);
        }
        run.Host.StepSeconds(1.1f);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>A swipe chooses its block for the arrows too, and the guided board takes the scripted slide from
    /// an arrow as from a swipe, and no other.</summary>
    [Fact]
    public void The_guided_board_takes_the_scripted_slide_from_an_arrow_on_the_block_touched()
    {
        using var run = new GameRun().OpenHint(Level);
        var guide = run.Host.Get<GH27>(run.HintPath);
        run.Host.StepSeconds(1);
        int block = guide.arrTuItem[0], direction = guide.arrTuDir[0];
        var (dx, dy) = BlockScreen.Steps[direction];
        Swipe(run, block, new Vec2(-dx, -dy) * 60, run.HintPath);
        Assert.Equal(block, guide.inArrowItem);
        Assert.Equal([block], PathStageChecks.Ringed(run, run.HintPath + "/Block"));
        run.Host.PressKey(Arrows[direction ^ 1]);
        run.Host.StepSeconds(1);
        Assert.Equal(0, guide.mIndex);
        run.Host.PressKey(Arrows[direction]);
        run.Host.StepSeconds(1);
        Assert.Equal(1, guide.mIndex);
    }

    static Vec2 Parse(string xy)
    {
        var parts = xy.Split(',');
        return new Vec2(float.Parse(parts[0]), float.Parse(parts[1]));
    }
}
