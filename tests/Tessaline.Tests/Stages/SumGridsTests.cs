using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The sum grids of levels 32 (6 × 6, stage 32) and 33 (8 × 8, stage 43): numbers from 2 to 4 that
/// are switched off until every inner row and column meets the sums beside it.</summary>
public class SumGridsTests
{
    /// <summary>Level, board width, and the cells that are off in the answer.</summary>
    public static TheoryData<int, int, int[]> Boards => new()
    {
        { 32, 6, [7, 15, 20, 28] },
        { 33, 8, [17, 10, 51, 36, 45, 30] },
    };

    static string Sprite(GameRun run, string root, int tag) => run.Host.Get<Image>($"{root}/Cell{tag}").Sprite!.Path;

    /// <summary>Over a thousand seeds each board deals numbers whose sums, read off the screen, a small
    /// solver can meet, no two boards alike; and the answer behind them switches off one cell in each inner row and column, at
    /// the fixed cells.</summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_dealt_board_can_be_solved_from_what_it_shows(int level, int width, int[] offCells)
    {
        using var run = new GameRun().PlayLevel(level);
        string template = "p/GS" + ControlData.arrLvLoad[level];
        var boards = new HashSet<string>();
        for (int seed = 0; seed < 1000; seed++)
        {
            run.Game.Random.Reseed(seed);
            var stage = run.Game.Instantiate(template);
            var grid = stage.RequireComponent<SumGridStage>();
            var shown = SumGridsDrivers.Read(stage);
            Assert.Equal(width, shown.Width);
            Assert.All(offCells, tag => Assert.False(grid.arrS_Answer[tag]));
            Assert.Equal(offCells.Length, grid.arrS_Answer.Where((on, tag) => SumGridRules.IsInner(tag, width) && !on).Count());
            Assert.All(Enumerable.Range(0, width * width).Where(shown.IsInner), tag => Assert.InRange(shown.Numbers[tag], 2, 4));
            Assert.NotNull(SumGridsDrivers.Solve(shown));
            boards.Add(string.Join(',', shown.Numbers));
            run.Game.Destroy(stage);
            if (seed % 50 == 0) run.Host.Step();
        }
        Assert.Equal(1000, boards.Count);
        Assert.Equal(Enumerable.Range(1, width - 2), offCells.Select(t => t % width).Order());
        Assert.Equal(Enumerable.Range(1, width - 2), offCells.Select(t => t / width).Order());
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_opens_with_every_number_on_its_corners_hidden_and_no_sum_met(int level, int width, int[] offCells)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<SumGridStage>(run.StagePath);
        Assert.Equal((width, width), (stage.numW, stage.numH));
        Assert.Equal(width * width, stage.arrI.Count);
        foreach (int corner in (int[])[0, width - 1, width * (width - 1), width * width - 1])
            Assert.False(run.Host.Exists($"{run.StagePath}/Cell{corner}"));
        var shown = SumGridsDrivers.Read(run.Host.Find(run.StagePath));
        Assert.All(Enumerable.Range(0, width * width).Where(shown.IsInner), tag => Assert.True(shown.On[tag]));
        for (int line = 1; line <= width - 2; line++)
            foreach (int sum in (int[])[line, line + width * (width - 1), line * width, line * width + width - 1])
                Assert.Equal(SumGridSprites.SumOpen, Sprite(run, run.StagePath, sum));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        Assert.All(offCells, tag => Assert.True(shown.IsInner(tag)));
    }

    /// <summary>A line is tested and coloured after every touch: switching off a row's and column's answer
    /// cell meets both (all their other cells are on), and switching it on again opens them again.</summary>
    [Theory]
    [InlineData(32, 7)]
    [InlineData(33, 36)]
    public void A_touch_meets_or_opens_the_sums_of_its_row_and_column(int level, int tag)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<SumGridStage>(run.StagePath);
        int w = stage.numW, column = tag % w, row = tag / w;
        int[] sums = [column, column + w * (w - 1), row * w, row * w + w - 1];
        run.Host.Audio.Clear();

        run.Host.Click($"{run.StagePath}/Cell{tag}");
        Assert.Equal(SumGridSprites.CellOff, Sprite(run, run.StagePath, tag));
        Assert.All(sums, s => Assert.Equal(SumGridSprites.SumMet, Sprite(run, run.StagePath, s)));
        Assert.Equal(sums.Length, Enumerable.Range(0, w * w).Count(t => run.Host.Exists($"{run.StagePath}/Cell{t}")
            && Sprite(run, run.StagePath, t) == SumGridSprites.SumMet));

        run.Host.Click($"{run.StagePath}/Cell{tag}");
        Assert.Equal(SumGridSprites.CellOn, Sprite(run, run.StagePath, tag));
        Assert.All(sums, s => Assert.Equal(SumGridSprites.SumOpen, Sprite(run, run.StagePath, s)));
        Assert.Equal(2, run.Host.Audio.CountOf("button"));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    /// <summary>Sum cells and the hidden corners are no cells to switch: a touch does nothing and is silent.</summary>
    [Theory]
    [InlineData(32, 1)]
    [InlineData(32, 18)]
    [InlineData(32, 0)]
    [InlineData(32, 35)]
    [InlineData(33, 56)]
    [InlineData(33, 63)]
    public void A_touch_outside_the_inner_cells_does_nothing(int level, int tag)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<SumGridStage>(run.StagePath);
        var before = stage.arrS_Value.ToList();
        run.Host.Audio.Clear();
        if (run.Host.Exists($"{run.StagePath}/Cell{tag}")) run.Host.Click($"{run.StagePath}/Cell{tag}");
        else stage.btnGames(tag);
        Assert.Equal(before, stage.arrS_Value);
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>The win compares sums only: with every number 2, any one cell off per row and column meets
    /// every sum, not only the answer's cells.</summary>
    [Fact]
    public void Any_pattern_that_meets_every_sum_wins()
    {
        using var run = new GameRun().PlayLevel(32);
        var stage = run.Host.Get<SumGridStage>(run.StagePath);
        var twos = new SumState(6, Enumerable.Range(0, 36).Select(tag => SumGridRules.IsInner(tag, 6) ? 2 : 6), stage.Board.On);
        stage.RestoreBoard(new KeptBoard(twos, [], false));
        int[] other = [8, 13, 22, 27];
        Assert.Empty(other.Intersect(GS32.OffCellTags));
        foreach (int tag in other[..^1]) run.Host.Click($"{run.StagePath}/Cell{tag}");
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        run.Host.Click($"{run.StagePath}/Cell{other[^1]}");
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);

        run.Host.Audio.Clear();
        run.Host.Click($"{run.StagePath}/Cell7");
        Assert.True(stage.arrS_Value[7]);
        Assert.Empty(run.Host.Audio.OneShots);
    }

    [Theory]
    [InlineData(32, "7 15")]
    [InlineData(33, "10 17 30")]
    public void A_bought_hint_switches_answer_cells_off_at_creation(int level, string presses)
    {
        int[] off = presses.Split(' ').Select(int.Parse).ToArray();
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(level);
        run.Host.Audio.Clear();
        run.PlayLevel(level);
        var shown = SumGridsDrivers.Read(run.Host.Find(run.StagePath));
        Assert.Equal(off.Length, run.Host.Audio.CountOf("button"));
        Assert.All(Enumerable.Range(0, shown.On.Length).Where(shown.IsInner), tag => Assert.Equal(!off.Contains(tag), shown.On[tag]));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        SumGridsDrivers.MeetEverySum.Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>The guided grid takes only the shown cell, never within 1 s of opening or 0.5 s of the last
    /// step; its script switches off the answer's cells and meets every sum without a win report; then a
    /// new board is dealt and the script starts over.</summary>
    [Theory]
    [InlineData(32, 1f)]
    [InlineData(33, 1.5f)]
    public void The_guided_grid_follows_its_script_to_every_sum_met_and_starts_over(int level, float resetDelay)
    {
        using var run = new GameRun().OpenHint(level, pastTheGuard: false);
        var guide = run.Host.Get<SumGridGuide>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        int w = guide.numW;
        Assert.Equal(Boards.Single(row => (int)row[0] == level)[2], guide.arrIDB.ToArray());
        int status = ControlGames.inStatus;
        run.Host.Audio.Clear();

        string Cell(int step) => $"{run.HintPath}/Cell{guide.arrIDB[step]}";
        run.Host.Click(Cell(0));
        Assert.Equal(0, guide.mIndex);
        run.Host.StepSeconds(1);

        for (int step = 0; step < guide.arrIDB.Count; step++)
        {
            GuidedPointer.AssertOver(run.Host.Find(Cell(step)));
            run.Host.Click(Cell(step));
            Assert.Equal(step + 1, guide.mIndex);
            if (step + 1 < guide.arrIDB.Count)
            {
                run.Host.Click(Cell(step + 1));
                Assert.Equal(step + 1, guide.mIndex);
            }
            run.Host.StepSeconds(0.5f);
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        for (int line = 1; line <= w - 2; line++)
            foreach (int sum in (int[])[line, line + w * (w - 1), line * w, line * w + w - 1])
                Assert.Equal(SumGridSprites.SumMet, Sprite(run, run.HintPath, sum));
        Assert.Equal(guide.arrIDB.Count, run.Host.Audio.CountOf("button"));
        Assert.Equal(0, run.Host.Audio.CountOf("pass"));
        Assert.Equal(status, ControlGames.inStatus);

        run.Host.StepSeconds(resetDelay - 0.5f);
        Assert.Equal(0, guide.mIndex);
        GuidedPointer.AssertOver(run.Host.Find(Cell(0)));
        var shown = SumGridsDrivers.Read(run.Host.Find(run.HintPath));
        Assert.All(Enumerable.Range(0, w * w).Where(shown.IsInner), tag => Assert.True(shown.On[tag]));
        Assert.Equal(SumGridSprites.SumOpen, Sprite(run, run.HintPath, 1));
        run.Host.Click(Cell(0));
        Assert.Equal(1, guide.mIndex);
    }

}
