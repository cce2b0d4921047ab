using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Tests.TurningWindowDrivers;

namespace Tessaline.Tests;

public class TurningWindowTests
{
    /// <summary>Level 31 plays stage 30; entry 57 of the level table reaches stage 60, a wider board.</summary>
    const int Level = 31, WideBoard = 57;

    static GS60 Stage(GameRun run) => run.Host.Get<GS60>(run.StagePath);

    static int[] Colours(GS60 stage) => [.. stage.arrItems.Select(item => item.inColorID)];

    static void Presses(GameRun run, string presses)
    {
        foreach (char press in presses) Press(run, press);
    }

    /// <summary>The board as the screen shows it: two rows that each hold every colour once, the colour above
    /// each column being its number, not sorted, the window on the first two columns, and a shortest way to
    /// sort it that the answer card shows press by press.</summary>
    [Theory]
    [InlineData(Level, 4, 9)]
    [InlineData(WideBoard, 5, 12)]
    public void Each_board_starts_unsorted_with_each_colour_once_a_row_and_its_card_shows_a_shortest_way(int level, int width, int presses)
    {
        WindowBoard board;
        using (var run = new GameRun().PlayLevel(level))
        {
            board = WindowBoard.Read(run.Host, run.StagePath);
            var stage = Stage(run);
            Assert.Equal((width, 2), (stage.inMaW, stage.inMaH));
            Assert.Equal(board.Colours, Colours(stage));
            Assert.Equal(Vec2.Zero, stage.mP_Center);
        }
        Assert.Equal((width, 2, 0), (board.Width, board.Height, board.Window));
        Assert.Equal(Enumerable.Range(0, width), board.Wanted);
        for (int row = 0; row < 2; row++)
            Assert.Equal(Enumerable.Range(0, width), board.Colours.Skip(row * width).Take(width).Order());
        Assert.False(board.Sorted(board.Colours));
        string shortest = board.Shortest()!;
        Assert.Equal(presses, shortest.Length);

        using var hint = new GameRun().OpenHint(level);
        string card = hint.HintPath + "/Card";
        var shown = new List<char>();
        for (int i = 0; hint.Game.Find($"{card}/Press{i}") is { } press; i++)
            shown.Add(press.RequireComponent<Image>().Sprite!.Path switch
            {
                TurningWindowSprites.LeftButton => 'L',
                TurningWindowSprites.RightButton => 'R',
                _ => 'T',
            });
        Assert.Equal(presses, shown.Count);
        Assert.Equal($"In {presses} presses", hint.Host.TextOf(card + "/Answer"));
        var (colours, window) = (board.Colours, board.Window);
        foreach (char press in shown)
            (colours, window) = press switch { 'L' => (colours, window - 1), 'R' => (colours, window + 1), _ => (board.Turned(colours, window), window) };
        Assert.True(board.Sorted(colours));
    }

    /// <summary>Presses and where the window ends: it stops at either edge, and up and down never move it.</summary>
    [Theory]
    [InlineData("L", 0)]
    [InlineData("R", 1)]
    [InlineData("RR", 2)]
    [InlineData("RRR", 2)]
    [InlineData("RRRL", 1)]
    [InlineData("RLL", 0)]
    [InlineData("RUD", 1)]
    [InlineData("UDDU", 0)]
    public void The_window_shifts_a_column_at_a_time_and_stops_at_the_edges(string presses, int column)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        var colours = Colours(stage);
        foreach (char press in presses)
        {
            if (press == 'U') stage.btnUp();
            else if (press == 'D') stage.btnDown();
            else Press(run, press);
            run.Host.StepSeconds(Settle);
        }

        Assert.Equal(new Vec2(column, 0), stage.mP_Center);
        var expected = stage.getPosRT(column, 0) + new Vec2(stage.mSizeX / 2, stage.mSizeY / 2);
        Assert.True(Vec2.Distance(expected, stage.mRT_Rotated.AnchoredPosition) < 1e-3f, $"the window is at {stage.mRT_Rotated.AnchoredPosition}");
        Assert.Equal(colours, Colours(stage));
        Assert.True(stage.isCanMove && stage.isCanRotated);
    }

    /// <summary>While the window glides or a turn runs, every button is refused.</summary>
    [Theory]
    [InlineData("Right", "Turn", 1, false)]
    [InlineData("Right", "Left", 1, false)]
    [InlineData("Turn", "Right", 0, true)]
    [InlineData("Turn", "Turn", 0, true)]
    public void A_press_while_the_window_glides_or_turns_is_refused(string first, string second, int column, bool turned)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        var board = WindowBoard.Read(run.Host, run.StagePath);
        run.Host.Click(run.StagePath + "/" + first);
        run.Host.Step(3);
        Assert.False(stage.isCanMove && stage.isCanRotated);

        run.Host.Click(run.StagePath + "/" + second);
        run.Host.StepSeconds(Settle);

        Assert.Equal(new Vec2(column, 0), stage.mP_Center);
        Assert.Equal(turned ? board.Turned(board.Colours, 0) : board.Colours, Colours(stage));
        Assert.True(stage.isCanMove && stage.isCanRotated);
    }

    /// <summary>A turn moves each colour one place anticlockwise: every piece keeps its cell, takes its new
    /// colour's picture, starts where that colour was and glides home before the turn ends; four turns
    /// bring back the start. Nothing sounds.</summary>
    [Fact]
    public void A_turn_slides_each_colour_one_place_round_and_four_turns_restore_the_board()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        Press(run, 'R');
        var items = stage.arrItems.ToList();
        var homes = items.Select(i => i.mRT.AnchoredPosition).ToArray();
        var start = Colours(stage);
        run.Host.Audio.Clear();

        run.Host.Click(run.StagePath + "/Turn");
        // The window covers cells 1, 2 (top) and 5, 6 (bottom): 1 takes 2's colour, 2 takes 6's, 6 takes 5's, 5 takes 1's.
        int[] expected = [.. start];
        (expected[1], expected[2], expected[6], expected[5]) = (start[2], start[6], start[5], start[1]);
        Assert.Equal(expected, Colours(stage));
        Assert.Equal(items, stage.arrItems);
        foreach (var (cell, from) in new[] { (1, 2), (2, 6), (6, 5), (5, 1) })
        {
            Assert.Equal(TurningWindowSprites.Piece(expected[cell]), items[cell].mImg.Sprite!.Path);
            Assert.True(Vec2.Distance(homes[from], items[cell].mRT.AnchoredPosition) < stage.mSizeX * 0.5f, $"cell {cell} does not start near cell {from}");
        }
        run.Host.StepSeconds(GS60.TurnSeconds - 0.1f);
        Assert.Equal(homes, items.Select(i => i.mRT.AnchoredPosition));
        Assert.False(stage.isCanRotated);
        run.Host.StepSeconds(0.15f);
        Assert.True(stage.isCanRotated);

        Presses(run, "TTT");
        Assert.Equal(start, Colours(stage));
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>The win is tested only when a turn ends: a board sorted from the start is not won until the
    /// turn that leaves it sorted again has run out.</summary>
    [Fact]
    public void A_board_sorted_at_creation_is_won_only_when_a_turn_ends_sorted()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        int[] sorted = [.. Enumerable.Range(0, stage.arrItems.Count).Select(i => i % stage.inMaW)];
        stage.RestoreBoard(new KeptBoard(TurningWindowState.Of(stage.inMaW, stage.inMaH, sorted, Vec2.Zero), [], false));
        run.Host.StepSeconds(1);
        Presses(run, "RLTTT");
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        run.Host.Click(run.StagePath + "/Turn");
        run.Host.StepSeconds(GS60.TurnSeconds - 0.05f);
        Assert.False(stage.isWin);
        run.Host.StepSeconds(0.1f);
        Assert.True(stage.isWin);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void A_sorted_board_takes_no_more_presses()
    {
        using var run = new GameRun().PlayLevel(Level);
        SortColumns.Win(run);
        var stage = Stage(run);
        Assert.True(stage.isWin);
        var (colours, window) = (Colours(stage), stage.mP_Center);
        ControlGames.inStatus = ControlGames.GAMES_PLAY;

        stage.btnRotated();
        stage.btnLeft();
        stage.btnRight();
        run.Host.StepSeconds(Settle);

        Assert.Equal(colours, Colours(stage));
        Assert.Equal(window, stage.mP_Center);
        Assert.True(stage.isCanMove && stage.isCanRotated);
    }

    [Theory]
    [InlineData("Right")]
    [InlineData("Turn")]
    public void A_frame_while_the_window_glides_or_its_pieces_slide_allocates_nothing(string button)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        run.Host.Click(run.StagePath + "/" + button);
        run.Host.Step();
        Assert.Equal(0, run.BytesAllocatedOver(8));
        Assert.False(stage.isCanMove && stage.isCanRotated);
    }

    /// <summary>Left and right move the window a column, stopping at either end of the board; up and down have
    /// nowhere to take a window as high as the board. The keys never turn the pieces.</summary>
    [Theory]
    [InlineData("Right Right Left", 1)]
    [InlineData("Right Right Right", 2)]
    [InlineData("Left Up Down", 0)]
    public void The_left_and_right_arrow_keys_move_the_window(string keys, int window)
    {
        using var run = new GameRun().PlayLevel(Level);
        var start = WindowBoard.Read(run.Host, run.StagePath);
        Assert.Equal(0, start.Window);
        foreach (string key in keys.Split(' '))
        {
            run.Host.PressKey(Enum.Parse<Key>(key));
            run.Host.StepSeconds(Settle);
        }
        var shown = WindowBoard.Read(run.Host, run.StagePath);
        Assert.Equal(window, shown.Window);
        Assert.Equal(start.Colours, shown.Colours);
    }
}
