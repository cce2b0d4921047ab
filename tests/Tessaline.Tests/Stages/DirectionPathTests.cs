/*
 * Plays the arrow boards in a headless game run and compares what the screen shows (sprites, arrow
 * alphas, sounds) with the stage's own counters and cell states. A test typically opens a level or
 * its hint, reads the board off the screen with DirectionPathDrivers.ReadBoard, lets Paths search
 * it for full paths and clicks the cells found. Cells are numbered row by row, and the small
 * helpers at the top bring stage arrays, sprites and arrows into that same order so they can be
 * compared as lists or strings. Waits are stepped explicitly with StepSeconds, so the place of a
 * step among the touches decides what a test proves. A win is read from the static
 * ControlGames.inStatus.
 */
using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Tests.PathStageChecks;

namespace Tessaline.Tests;

/// <summary>The arrow boards of levels 44 (stage 44, 4 × 4) and 45 (stage 50, 6 × 6) and their guided hints.</summary>
public class DirectionPathTests
{
    static string Cell(GameRun run, int b) => $"{run.StagePath}/Board/Cell{b}";

    /// <summary>
    /// Clicks the cells in the order given and does not check that they were accepted, so a refused
    /// touch passes unnoticed unless the caller looks at the board afterwards.
    /// </summary>
    static void Touch(GameRun run, params int[] cells)
    {
        foreach (int b in cells) run.Host.Click(Cell(run, b));
    }

    /// <summary>
    /// Flattens the stage's array, whose first index is the column, into cell order. On a 4 × 4
    /// board cell 7 is read from cells[3, 1], since 7 % 4 = 3 and 7 / 4 = 1.
    /// </summary>
    static int[] States(int[,] cells) => [.. Enumerable.Range(0, cells.Length).Select(b => cells[b % cells.GetLength(0), b / cells.GetLength(0)])];

    /// <summary>
    /// Draws the board as one string, 'x' where the cell shows the visited sprite and '.' for any
    /// other sprite. It reads the screen and not the stage's array, so it catches a picture that
    /// lags behind the state. The root is a parameter because the guided board hangs under a
    /// different path.
    /// </summary>
    static string Cells(GameRun run, string root, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(b => SpriteOf(run, $"{root}/Board/Cell{b}") == DirectionPathSprites.Visited ? 'x' : '.'));

    static float[] Arrows(GameRun run, string root, int count) =>
        [.. Enumerable.Range(0, count).Select(b => AlphaOf(run, $"{root}/Board/Cell{b}/Arrow"))];

    [Theory]
    [InlineData(44, 4, 3)]
    [InlineData(45, 6, 6)]
    public void Each_board_is_square_of_the_fixed_size_and_its_arrows_reach_as_fixed(int level, int width, int reach)
    {
        using var run = new GameRun().PlayLevel(level);
        var board = DirectionPathDrivers.ReadBoard(run, run.StagePath);
        Assert.Equal((width, width), (board.Width, board.Height));
        var stage = run.Host.Get<DirectionPathStage>(run.StagePath);
        Assert.Equal((width, width), (stage.numW, stage.numH));
        // A freshly opened level dims its arrows on both boards; the small board shows them bright
        // only once a dead end has cleared it.
        Assert.All(Arrows(run, run.StagePath, width * width), a => Assert.Equal(DirectionPathLook.Dimmed, a));

        // A straight arrow along the board's full side opens every cell it reaches.
        int corner = Enumerable.Range(0, board.Cells).First(b => board.Ray(b).Count() == width - 1);
        Touch(run, corner);
        // Level 44 expects min(3, 3) = 3 open cells and level 45 min(6, 5) = 5. Neither board is
        // wide enough for the reach to cut a full side short, which is why the limit of three
        // needs the five-cell row of the next test.
        Assert.Equal(Math.Min(reach, width - 1), States(stage.arrValue).Count(s => s == DirectionPathRules.Open));
    }

    /// <summary>A row of five cells, every arrow pointing right, on the small board's stage: its reach stops at three.</summary>
    [Fact]
    public void The_small_boards_arrow_never_reaches_four_cells_even_on_a_wider_board()
    {
        using var run = new GameRun().ToMenu();
        // The template has to be replaced before PlayLevel, because the stage is built from it
        // when the level opens.
        run.Game.Content.ReplaceTemplate("p/GS44", root =>
        {
            var stage = root.AddComponent<GS44>();
            var content = root.Game.Content;
            stage.mImgOn = content.LoadSprite(DirectionPathSprites.Visited);
            stage.mImgOff = content.LoadSprite(DirectionPathSprites.Unvisited);
            var board = Ui.Node(root, "Board", Vec2.Zero, Vec2.Zero);
            for (int b = 0; b < 5; b++)
            {
                // The click handler needs its own copy: a for loop shares one variable among its
                // closures, so with b itself each button would report cell 5.
                int cell = b;
                var button = Ui.Button(board, "Cell" + b, DirectionPathSprites.Unvisited, new Vec2(b * 180 - 360, 0), () => stage.buttonWin(cell));
                stage.arrImg.Add(button.GameObject.RequireComponent<Image>());
                stage.arrImgTop.Add(Ui.Picture(button.GameObject, "Arrow", DirectionPathSprites.Arrow, Vec2.Zero));
                // An index into arrDir, set below to the single direction (1, 0), so all five
                // arrows point right.
                stage.arrDirItem.Add(0);
            }
            stage.arrDir = [new Vec2(1, 0)];
            stage.numW = 5;
            stage.numH = 1;
        });
        run.PlayLevel(44);
        Touch(run, 0);
        // Cell 0 is visited (1), cells 1 to 3 are open (0), and cell 4 lies on the arrow's line
        // but four steps away, so it stays closed (3).
        Assert.Equal([1, 0, 0, 0, 3], States(run.Host.Get<GS44>(run.StagePath).arrValue));
    }

    /// <summary>The independent search over the arrows the screen shows: the small board has exactly one path,
    /// from its only cell that no arrow points at; on both boards the bought hint's cells begin a path.</summary>
    [Theory]
    [InlineData(44, new[] { 15, 12, 0, 2 })]
    [InlineData(45, new[] { 35, 30, 0, 5, 29, 24 })]
    public void Oracle_the_board_has_a_path_through_every_cell_and_the_hint_begins_one(int level, int[] prefix)
    {
        using var run = new GameRun().PlayLevel(level);
        var board = DirectionPathDrivers.ReadBoard(run, run.StagePath);
        // FirstOrDefault gives null when no full path starts with the prefix, so this proves that
        // the hint can be completed, not that it can be completed in only one way.
        Assert.NotNull(DirectionPathDrivers.Paths(board, prefix).FirstOrDefault());
        // Only the small board is searched for all its paths; the big one is left at the proof
        // that one exists.
        if (level != 44) return;
        // Fails on no path as well as on a second one.
        var only = Assert.Single(DirectionPathDrivers.Paths(board));
        // The union of the cells that the arrows reach. A cell outside it can only come first in a
        // path, since each later cell must lie on the arrow of the one before it.
        var pointedAt = Enumerable.Range(0, board.Cells).SelectMany(board.Ray).ToHashSet();
        Assert.Equal([only[0]], Enumerable.Range(0, board.Cells).Where(b => !pointedAt.Contains(b)));
        Assert.Equal(prefix, only.Take(prefix.Length));
    }

    [Theory]
    [InlineData(44, new[] { 15, 12, 0, 2 })]
    [InlineData(45, new[] { 35, 30, 0, 5, 29, 24 })]
    public void A_bought_hint_starts_the_path_with_its_fixed_cells(int level, int[] prefix)
    {
        using var run = new GameRun().ToMenu();
        // The hint is marked for the level before the level opens, as the stage lays the prefix
        // while it starts.
        ControlData.mData!.setLvHint(level);
        // Cleared here so that the count below holds only the sounds of the hint's own cells, one
        // for each.
        run.Host.Audio.Clear();
        run.PlayLevel(level);
        var stage = run.Host.Get<DirectionPathStage>(run.StagePath);
        int count = stage.numW * stage.numH;
        Assert.Equal(prefix.Length, run.Host.Audio.CountOf("button"));
        // inNum counts the visited cells and inBOld is the last one taken, so level 44 gives (4,
        // 2).
        Assert.Equal((prefix.Length, prefix[^1]), (stage.inNum, stage.inBOld));
        Assert.Equal(string.Concat(Enumerable.Range(0, count).Select(b => prefix.Contains(b) ? 'x' : '.')), Cells(run, run.StagePath, count));
        // Only the last cell taken shows its arrow in full. The earlier cells of the path hide
        // theirs, and the untouched cells keep theirs dimmed.
        float[] expected = [.. Enumerable.Range(0, count).Select(b =>
            b == prefix[^1] ? DirectionPathLook.Full : prefix.Contains(b) ? DirectionPathLook.Hidden : DirectionPathLook.Dimmed)];
        Assert.Equal(expected, Arrows(run, run.StagePath, count));

        var rest = DirectionPathDrivers.Paths(DirectionPathDrivers.ReadBoard(run, run.StagePath), prefix).First();
        // The prefix is already on the board, so only the remainder is touched: 12 of 16 cells on
        // level 44, 30 of 36 on level 45.
        Touch(run, rest[prefix.Length..]);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void The_first_touch_takes_any_cell_and_the_next_only_a_cell_on_its_arrow_jumping_over_visited_cells()
    {
        using var run = new GameRun().PlayLevel(44);
        var stage = run.Host.Get<GS44>(run.StagePath);
        Touch(run, 3);
        Assert.Equal((1, 3), (stage.inNum, stage.inBOld));
        // Cell 3 ends the first row and its arrow points left, so cells 0 to 2 are open.
        Assert.Equal([0, 0, 0, 1], States(stage.arrValue)[..4]);

        run.Host.Audio.Clear();
        Touch(run, 7);
        Assert.Equal((1, 3), (stage.inNum, stage.inBOld));
        Assert.Equal("...x............", Cells(run, run.StagePath, 16));
        // The refused touch still sounds the button, although neither the count nor the board
        // changes. The guided board differs: it refuses in silence.
        Assert.Equal(1, run.Host.Audio.CountOf("button"));

        // Cell 3's arrow points left over cell 2, already visited, and still opens cell 1.
        stage.reload();
        // This order visits 0 and 2 before 3, so the arrow of cell 3 has a visited cell on each
        // side of cell 1.
        Touch(run, 15, 12, 0, 2, 3);
        Assert.Equal([1], Enumerable.Range(0, 16).Where(b => States(stage.arrValue)[b] == DirectionPathRules.Open));
    }

    /// <summary>A path with nowhere to go: the dead position shows for a second and takes no cell, then the
    /// board clears, its arrows bright on the small board and dimmed again on the big one.</summary>
    [Theory]
    [InlineData(44, new[] { 3, 2 }, 1f)]
    [InlineData(45, new[] { 6, 13 }, 0.3f)]
    public void A_dead_end_clears_the_board_one_second_later(int level, int[] deadEnd, float arrowsAfter)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<DirectionPathStage>(run.StagePath);
        int count = stage.numW * stage.numH;
        Touch(run, deadEnd);
        string dead = Cells(run, run.StagePath, count);
        Assert.Equal(deadEnd.Length, dead.Count(c => c == 'x'));
        Assert.DoesNotContain(DirectionPathRules.Open, States(stage.arrValue));

        // No time has been stepped since the dead end, so the clear is still pending. The cell
        // tried is 0 on both boards, the first one outside the dead end.
        Touch(run, Enumerable.Range(0, count).First(b => !deadEnd.Contains(b)));
        Assert.Equal(dead, Cells(run, run.StagePath, count));

        run.Host.StepSeconds(1);
        Assert.Equal(new string('.', count), Cells(run, run.StagePath, count));
        Assert.All(Arrows(run, run.StagePath, count), a => Assert.Equal(arrowsAfter, a));
        Assert.Equal(0, stage.inNum);
        // With no last cell to follow, the whole board is open again, as it must be for any cell
        // to begin a path.
        Assert.All(States(stage.arrValue), s => Assert.Equal(DirectionPathRules.Open, s));
        Touch(run, deadEnd[0]);
        Assert.Equal(1, stage.inNum);
    }

    /// <summary>Undo out of a dead end takes the last touch back and calls off the clear: the path goes on from there.</summary>
    [Theory]
    [InlineData(44, new[] { 3, 2 })]
    [InlineData(45, new[] { 6, 13 })]
    public void Undo_out_of_a_dead_end_keeps_the_path(int level, int[] deadEnd)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<DirectionPathStage>(run.StagePath);
        int count = stage.numW * stage.numH;
        Touch(run, deadEnd[..^1]);
        string before = Cells(run, run.StagePath, count);
        Touch(run, deadEnd[^1]);
        // One frame passes before the undo, well inside the second that the clear waits.
        run.Host.Step();
        run.Host.Click("Canvas/BtnUndo");
        // Longer than the one-second wait, so a clear that had not been called off would have
        // emptied the board by now.
        run.Host.StepSeconds(1.2f);
        Assert.Equal(before, Cells(run, run.StagePath, count));
        Assert.Equal(deadEnd.Length - 1, stage.inNum);
        Assert.Contains(DirectionPathRules.Open, States(stage.arrValue));
    }

    /// <summary>The winning touch opens nothing, yet it is no dead end: the finished board stays, and takes no
    /// more touches, while the win plays out.</summary>
    [Theory]
    [InlineData(44)]
    [InlineData(45)]
    public void Once_won_the_board_stays_as_it_is_and_takes_no_more_touches(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        var path = DirectionPathDrivers.Paths(DirectionPathDrivers.ReadBoard(run, run.StagePath)).First();
        Touch(run, path);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        var stage = run.Host.Get<DirectionPathStage>(run.StagePath);
        // Taken before the extra touch and the wait, so the later comparison shows that neither
        // changed the board.
        string won = Cells(run, run.StagePath, path.Length);

        run.Host.Audio.Clear();
        Touch(run, path[0]);
        // The winning position has no open cell either, just like a dead end, so the wait runs
        // past the moment at which a dead end would clear.
        run.Host.StepSeconds(1.1f);
        Assert.Equal(new string('x', path.Length), won);
        Assert.Equal(won, Cells(run, run.StagePath, path.Length));
        Assert.Equal(path.Length, stage.inNum);
        Assert.Equal(0, run.Host.Audio.CountOf("button"));
    }

    /// <summary>The guided board takes only the next scripted cell, half a second after the last one, without a
    /// sound for a refused touch; its script is a path through every cell of the board that it shows; after the
    /// last cell the pointer hides and 1.5 s later the board clears and the script starts over.</summary>
    [Theory]
    [InlineData(44, 1f)]
    [InlineData(45, 0.3f)]
    public void The_guided_board_follows_its_script_to_a_full_path_and_plays_it_again(int level, float clearedArrows)
    {
        using var run = new GameRun().OpenHint(level);
        var guide = run.Host.Get<DirectionPathGuide>(run.HintPath);
        // Kept so the end can show that finishing the guided board does not count as winning a
        // level.
        int status = ControlGames.inStatus;
        string Cell(int b) => $"{run.HintPath}/Board/Cell{b}";
        var script = guide.arrIDB.ToArray();
        var board = DirectionPathDrivers.ReadBoard(run, run.HintPath);
        Assert.Equal(board.Cells, script.Distinct().Count());
        // Each scripted cell must lie on the arrow of the cell before it.
        for (int s = 1; s < script.Length; s++) Assert.Contains(script[s], board.Ray(script[s - 1]));
        Assert.All(Arrows(run, run.HintPath, board.Cells), a => Assert.Equal(clearedArrows, a));

        GuidedPointer.AssertOver(run.Host.Find(Cell(script[0])));
        run.Host.Click(Cell(script[0]));
        // The right cell, but clicked straight after opening: the guide is not yet taking touches.
        Assert.Equal(0, guide.mIndex);
        run.Host.StepSeconds(1);
        run.Host.Audio.Clear();
        run.Host.Click(Cell(script[1]));
        // After a second the guide is ready, so this refusal is due to the wrong cell and not to
        // the wait.
        Assert.Equal(0, guide.mIndex);
        Assert.Empty(run.Host.Audio.OneShots);

        for (int s = 0; s < script.Length; s++)
        {
            GuidedPointer.AssertOver(run.Host.Find(Cell(script[s])));
            run.Host.Click(Cell(script[s]));
            Assert.Equal(s + 1, guide.mIndex);
            // Leaves before the half-second step, so the 1.5 s wait below is counted from the last
            // touch itself.
            if (s + 1 == script.Length) break;
            run.Host.Click(Cell(script[s + 1]));
            // The next cell is the right one but comes too early, so the index must not move until
            // the half second has passed.
            Assert.Equal(s + 1, guide.mIndex);
            run.Host.StepSeconds(0.5f);
        }
        AssertPointerHidden();
        Assert.Equal(new string('x', board.Cells), Cells(run, run.HintPath, board.Cells));
        Assert.Equal(script.Length, run.Host.Audio.CountOf("button"));
        Assert.Equal(status, ControlGames.inStatus);

        run.Host.StepSeconds(1.5f);
        Assert.Equal(new string('.', board.Cells), Cells(run, run.HintPath, board.Cells));
        Assert.All(Arrows(run, run.HintPath, board.Cells), a => Assert.Equal(clearedArrows, a));
        Assert.Equal(0, guide.mIndex);
        GuidedPointer.AssertOver(run.Host.Find(Cell(script[0])));
    }

    [Theory]
    [InlineData(44, false)]
    [InlineData(45, false)]
    [InlineData(44, true)]
    [InlineData(45, true)]
    public void A_steady_frame_of_the_board_allocates_nothing(int level, bool hint)
    {
        using var run = new GameRun();
        if (hint) run.OpenHint(level);
        else
        {
            run.PlayLevel(level);
            // Three cells of a full path leave the board in mid-play, with no dead end whose clear
            // could fall into the measurement.
            Touch(run, DirectionPathDrivers.Paths(DirectionPathDrivers.ReadBoard(run, run.StagePath)).First()[..3]);
        }
        // Lets the opening and the touches settle, so that only steady frames are measured.
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
