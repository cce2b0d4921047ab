using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The shifting grid of level 43 (stage 41): rows and columns turned by arrows until every column is one colour.</summary>
public class LineShiftingTests
{
    const int Level = 43;

    /// <summary>The fixed scramble, as arrow presses on the solved grid; a bought hint leaves out the last three.</summary>
    static readonly string[] Scramble = ["Right0", "Top4", "Right1", "Bottom3", "Right2", "Top2", "Right3", "Bottom1", "Right4"];

    static int[,] Scrambled(int turns) => Scramble.Take(turns).Aggregate(LineShiftingDrivers.Solved(), LineShiftingDrivers.After);

    static string Show(int[,] grid) => string.Join(" ", Enumerable.Range(0, 5).Select(r => string.Concat(Enumerable.Range(0, 5).Select(c => grid[c, r]))));

    /// <summary>The template lays out the solved grid, column c in colour c, with a mark of each column's colour above it;
    /// the stage starts after the whole scramble, or after its first six turns with the hint bought: the start the
    /// back end holds.</summary>
    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 6)]
    public void The_grid_starts_from_the_fixed_scramble_of_the_solved_layout(bool hintBought, int turns)
    {
        using var run = new GameRun().ToMenu();
        if (hintBought) ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        var stage = run.Host.Find(run.StagePath);
        var shown = LineShiftingDrivers.Read(stage);
        Assert.Equal(Show(Scrambled(turns)), Show(shown));
        var values = run.Host.Get<GS41>(run.StagePath).arrValue;
        Assert.Equal(Enumerable.Range(0, 25).Select(k => shown[k / 5, k % 5]), values);
        for (int c = 0; c < 5; c++)
        {
            var mark = stage.Find("Mark" + c)!;
            Assert.Equal(ShiftSprites.Tile(c), mark.RequireComponent<Image>().Sprite!.Path);
            Assert.Equal(stage.Find("Cell" + 5 * c)!.Rect.AnchoredPosition.X, mark.Rect.AnchoredPosition.X);
        }
        Assert.Equal(ShiftPuzzle.Start(hintBought).Values, LineShiftingDrivers.State(shown).Values);
    }

    /// <summary>Presses on the arrows from the start, and what the grid is after them compared with before.</summary>
    [Theory]
    [InlineData("Right2 Right2 Right2 Right2 Right2")]
    [InlineData("Top0 Top0 Top0 Top0 Top0")]
    [InlineData("Left4 Right4")]
    [InlineData("Bottom1 Top1")]
    [InlineData("Top3 Left0 Right0 Bottom3")]
    public void Turns_that_cancel_out_give_back_the_grid(string presses)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Find(run.StagePath);
        var before = Show(LineShiftingDrivers.Read(stage));
        foreach (string press in presses.Split(' ')) run.Host.Click($"{run.StagePath}/{press}");
        Assert.Equal(before, Show(LineShiftingDrivers.Read(stage)));
    }

    [Theory]
    [InlineData("Right0")]
    [InlineData("Left3")]
    [InlineData("Top4")]
    [InlineData("Bottom1")]
    public void Each_arrow_turns_its_line_by_one_cell_silently(string press)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Find(run.StagePath);
        var expected = LineShiftingDrivers.After(LineShiftingDrivers.Read(stage), press);
        run.Host.Audio.Clear();
        run.Host.Click($"{run.StagePath}/{press}");
        Assert.Equal(Show(expected), Show(LineShiftingDrivers.Read(stage)));
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>Arrow presses, then arrow keys: left and right turn the row of the arrow last pressed on a row, up and
    /// down the column of the arrow last pressed on a column, the middle line until then. Each key turns the grid as
    /// the press it stands for does.</summary>
    [Theory]
    [InlineData("", "Left Down", "Left2 Bottom2")]
    [InlineData("Left3", "Right Right", "Right3 Right3")]
    [InlineData("Top1", "Down Left", "Bottom1 Left2")]
    [InlineData("Left3 Bottom4 Right0", "Up Left", "Top4 Left0")]
    public void The_arrow_keys_turn_the_row_or_column_last_turned(string presses, string keys, string standsFor)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Find(run.StagePath);
        var expected = LineShiftingDrivers.Read(stage);
        foreach (string press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            run.Host.Click($"{run.StagePath}/{press}");
            expected = LineShiftingDrivers.After(expected, press);
        }
        foreach (string press in standsFor.Split(' ')) expected = LineShiftingDrivers.After(expected, press);
        foreach (string key in keys.Split(' ')) run.Host.PressKey(Enum.Parse<Key>(key));
        Assert.Equal(Show(expected), Show(LineShiftingDrivers.Read(stage)));
    }

    /// <summary>The win test runs after every press, so the press that sorts the grid wins; presses after it do nothing.</summary>
    [Fact]
    public void The_press_that_sorts_the_grid_wins_and_later_presses_do_nothing()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Find(run.StagePath);
        var solution = ShiftPuzzle.Solve(LineShiftingDrivers.State(LineShiftingDrivers.Read(stage)), SolveBudget.Default);
        foreach (string press in solution.Moves.Select(LineShiftingDrivers.ArrowOf))
        {
            Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
            run.Host.Click($"{run.StagePath}/{press}");
        }
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.Equal(Show(LineShiftingDrivers.Solved()), Show(LineShiftingDrivers.Read(stage)));
        run.Host.Click($"{run.StagePath}/Right0");
        Assert.Equal(Show(LineShiftingDrivers.Solved()), Show(LineShiftingDrivers.Read(stage)));
    }

    /// <summary>The guided grid starts from the whole scramble; a press 0.6 world units or more from the shown arrow
    /// (along either axis) does nothing; its three steps, row 4 left, column 1 up and row 3 left, leave the grid where a
    /// bought hint starts the stage, and then the pointer hides and presses do nothing.</summary>
    [Fact]
    public void The_guided_grid_undoes_the_last_three_turns_of_the_scramble()
    {
        using var run = new GameRun().OpenHint(Level);
        var guide = run.Host.Get<GH41>(run.HintPath);
        var stage = run.Host.Find(run.HintPath);
        Assert.Equal(Show(Scrambled(9)), Show(LineShiftingDrivers.Read(stage)));
        Assert.Equal(["Left4", "Top1", "Left3"], guide.arrTouchPos.Select(t => t.Name));
        Assert.Equal(ShiftTemplates.GuidedArrows.Select(a => LineShiftingDrivers.ArrowOf(new ShiftMove(a.Shift, a.Line))), guide.arrTouchPos.Select(t => t.Name));
        var grid = Scrambled(9);
        for (int step = 0; step < 3; step++)
        {
            var target = guide.arrTouchPos[step];
            GuidedPointer.AssertOver(target);
            var at = HeadlessHost.CenterOf(target);
            foreach (var off in new[] { new Vec2(61, 0), new Vec2(0, -62), new Vec2(-75, 10) })
            {
                run.Host.Tap(at + off);
                Assert.Equal(step, guide.mIndex);
            }
            run.Host.Tap(at + new Vec2(59, -59));
            Assert.Equal(step + 1, guide.mIndex);
            grid = LineShiftingDrivers.After(grid, target.Name);
            Assert.Equal(Show(grid), Show(LineShiftingDrivers.Read(stage)));
        }
        Assert.Equal(Show(Scrambled(6)), Show(grid));
        Assert.False(GameTouchTutorial.mGTT!.GameObject.ActiveInHierarchy);
        run.Host.Tap(HeadlessHost.CenterOf(guide.arrTouchPos[2]));
        Assert.Equal(Show(grid), Show(LineShiftingDrivers.Read(stage)));
        Assert.Equal(3, guide.mIndex);
    }

    [Fact]
    public void A_guided_grid_frame_allocates_nothing()
    {
        using var run = new GameRun().OpenHint(Level);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
