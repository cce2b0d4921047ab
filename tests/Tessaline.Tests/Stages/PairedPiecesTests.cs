using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Tests.PairedPiecesDrivers;
using static Tessaline.Tests.PathStageChecks;

namespace Tessaline.Tests;

/// <summary>The paired robots of level 50 (stage 52) and their guided hint.</summary>
public class PairedPiecesTests
{
    const int Level = 50;

    static Vec2 C(float column, float row) => new(column, row);

    static int[] Parse(string commands) => [.. commands.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    [Fact]
    public void The_board_is_five_by_five_with_a_blocked_centre_cells_98_apart_and_the_hint_cells_are_not_home()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS52>(run.StagePath);
        foreach (var piece in stage.arrItem)
        {
            Assert.Equal(new Vec2(98 * piece.mMaPos.X - 196, 98 * piece.mMaPos.Y - 196), piece.Rect.AnchoredPosition);
            Assert.Equal(new Vec2(98 * piece.mMaPosHints.X - 196, 98 * piece.mMaPosHints.Y - 196), piece.mRTPosHints);
            Assert.NotEqual(piece.mMaPosWin, piece.mMaPosHints);
        }
        Assert.Equal([C(2, 2)], Enumerable.Range(0, 25).Select(b => C(b % 5, b / 5)).Where(c => !stage.arrItem[0].isInMatrix(c)));
        Assert.False(stage.arrItem[0].isInMatrix(C(5, 0)));
        Assert.False(stage.arrItem[0].isInMatrix(C(0, -1)));
        var board = run.Game.Content.LoadSprite(PairedPiecesSprites.Board);
        Assert.Equal(new Vec2(5 * 98 + 24, 5 * 98 + 24), board.NativeSize);
    }

    /// <summary>The independent search over the rules the screen shows: both robots can be brought home from the
    /// start, and from the hint cells in fewer commands; the guided script, played by those rules, brings them home.</summary>
    [Fact]
    public void Oracle_both_robots_can_be_brought_home_from_the_start_and_from_the_hint_cells()
    {
        using var run = new GameRun().PlayLevel(Level);
        var board = ReadBoard(run, run.StagePath);
        var stage = run.Host.Get<GS52>(run.StagePath);
        var fromStart = PairedPiecesDrivers.Commands(board, board.Robots, board.Homes);
        var fromHint = PairedPiecesDrivers.Commands(board, [.. stage.arrItem.Select(p => p.mMaPosHints)], board.Homes);
        Assert.NotNull(fromStart);
        Assert.NotNull(fromHint);
        Assert.True(fromHint.Length < fromStart.Length);
        Assert.True(fromStart.Length >= 10, "a puzzle for the end of the road");

        using var hint = new GameRun().OpenHint(Level);
        var script = hint.Host.Get<GH52>(hint.HintPath).arrIDB;
        Assert.Equal(board.Homes, script.Aggregate(board.Robots, board.After));
        Assert.Equal(fromStart.Length, script.Count);
    }

    /// <summary>Commands from the start (robot A on (0, 0), B on (3, 0)), and where the robots then stand: a robot
    /// that would leave the board or enter the centre stays while the other moves; if both would end on one cell,
    /// neither moves; robots that would change places both move.</summary>
    [Theory]
    [InlineData("3", 0, 0, 4, 0)]
    [InlineData("2", 0, 0, 3, 0)]
    [InlineData("1", 1, 0, 2, 0)]
    [InlineData("1 1", 2, 0, 1, 0)]
    [InlineData("3 1 1", 1, 0, 3, 0)]
    [InlineData("0 1 0", 1, 2, 2, 1)]
    public void A_command_moves_each_robot_by_its_own_step_unless_blocked(string commands, int ax, int ay, int bx, int by)
    {
        using var run = new GameRun().PlayLevel(Level);
        foreach (int command in Parse(commands)) Press(run, run.StagePath, command);
        Assert.Equal([C(ax, ay), C(bx, by)], Robots(run, run.StagePath));
        Assert.Equal([C(ax, ay), C(bx, by)], run.Host.Get<GS52>(run.StagePath).arrItem.Select(p => p.mMaPos));
    }

    [Fact]
    public void A_bought_hint_starts_both_robots_on_their_hint_cells_and_the_rest_of_the_way_wins()
    {
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        var stage = run.Host.Get<GS52>(run.StagePath);
        Assert.Equal(stage.arrItem.Select(p => p.mMaPosHints), Robots(run, run.StagePath));
        Assert.Equal(stage.arrItem.Select(p => p.mMaPosHints), stage.arrItem.Select(p => p.mMaPos));
        var board = ReadBoard(run, run.StagePath);
        foreach (int command in PairedPiecesDrivers.Commands(board, board.Robots, board.Homes)!) Press(run, run.StagePath, command);
        run.Host.StepSeconds(1);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>The win is tested half a second after the start and then once a second; once won, a command plays
    /// no sound and moves nothing.</summary>
    [Fact]
    public void The_win_is_found_within_a_second_and_then_no_command_is_taken()
    {
        using var run = new GameRun().PlayLevel(Level);
        var board = ReadBoard(run, run.StagePath);
        var commands = PairedPiecesDrivers.Commands(board, board.Robots, board.Homes)!;
        foreach (int command in commands) Press(run, run.StagePath, command);
        Assert.Equal(board.Homes, Robots(run, run.StagePath));
        run.Host.StepUntil(() => ControlGames.inStatus == ControlGames.GAMES_WIN, 1.01f, "the timed win test");

        run.Host.Audio.Clear();
        Press(run, run.StagePath, 2);
        Assert.Equal(board.Homes, Robots(run, run.StagePath));
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>A command while a robot still glides sounds and does nothing else.</summary>
    [Fact]
    public void A_command_during_a_glide_only_sounds()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS52>(run.StagePath);
        foreach (var piece in stage.arrItem) piece.mSpeed = 60;
        run.Host.Click(run.StagePath + "/Button1");
        Assert.True(stage.arrItem[0].isMove);
        run.Host.Audio.Clear();
        run.Host.Click(run.StagePath + "/Button0");
        Assert.Equal(["button"], run.Host.Audio.OneShots);
        Assert.Equal([C(1, 0), C(2, 0)], stage.arrItem.Select(p => p.mMaPos));
        run.Host.StepUntil(() => !stage.arrItem[0].isMove && !stage.arrItem[1].isMove, 3, "the glide");
        Assert.Equal([C(1, 0), C(2, 0)], Robots(run, run.StagePath));
    }

    /// <summary>On the desktop the arrow keys give the four commands, and a swipe on the board gives one command
    /// in its direction (a long swipe still gives one).</summary>
    [Theory]
    [InlineData(Key.Up, 0)]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Down, 2)]
    [InlineData(Key.Left, 3)]
    public void An_arrow_key_or_a_swipe_gives_the_command_of_its_button(Key key, int command)
    {
        Vec2[] expected;
        using (var byButton = new GameRun().PlayLevel(Level))
        {
            Press(byButton, byButton.StagePath, command);
            expected = Robots(byButton, byButton.StagePath);
        }

        using var run = new GameRun().PlayLevel(Level);
        run.Host.PressKey(key);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(expected, Robots(run, run.StagePath));

        using var swiped = new GameRun().PlayLevel(Level);
        var centre = HeadlessHost.CenterOf(swiped.Host.Find(swiped.StagePath + "/Board"));
        var way = key switch { Key.Up => new Vec2(0, 1), Key.Right => new Vec2(1, 0), Key.Down => new Vec2(0, -1), _ => new Vec2(-1, 0) };
        swiped.Host.Drag(centre, centre + way * 300, steps: 12);
        swiped.Host.StepSeconds(0.3f);
        Assert.Equal(expected, Robots(swiped, swiped.StagePath));
    }

    /// <summary>While the pause panel covers the board the arrow keys move the panel's keyboard focus, not the robots.</summary>
    [Fact]
    public void The_arrow_keys_leave_the_robots_alone_under_the_pause_panel()
    {
        using var run = new GameRun().PlayLevel(Level);
        var start = Robots(run, run.StagePath);
        run.Host.Click("Canvas/BtnPause");
        run.Host.StepSeconds(0.5f);
        run.Host.PressKey(Key.Right);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(start, Robots(run, run.StagePath));
        Assert.All(run.Host.Get<GS52>(run.StagePath).arrItem, piece => Assert.False(piece.isMove));
    }

    /// <summary>The guided robots take only the scripted command shown, from its button or its key, half a second
    /// apart; a right command during a glide is refused without moving the script on. After the last command
    /// both are home, and 1.5 s later they are back on their start cells, even when the hint was bought.</summary>
    [Fact]
    public void The_guided_robots_follow_the_script_home_and_start_over_from_their_template_cells()
    {
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        run.OpenHint(Level);
        var guide = run.Host.Get<GH52>(run.HintPath);
        var script = guide.arrIDB.ToArray();
        var board = ReadBoard(run, run.HintPath);
        var start = Robots(run, run.HintPath);
        Assert.Equal(guide.arrItem.Select(p => p.mMaPosBegin), start);
        Assert.NotEqual(guide.arrItem.Select(p => p.mMaPosHints), start);

        run.Host.StepSeconds(1);
        var robots = start;
        Key[] keys = [Key.Up, Key.Right, Key.Down, Key.Left];
        for (int step = 0; step < script.Length; step++)
        {
            GuidedPointer.AssertOver(run.Host.Find($"{run.HintPath}/Button{script[step]}"));
            run.Host.Audio.Clear();
            run.Host.Click($"{run.HintPath}/Button{(script[step] + 1) % 4}");
            Assert.Equal(step, guide.mIndex);
            Assert.Empty(run.Host.Audio.OneShots);
            if (step % 2 == 0) run.Host.Click($"{run.HintPath}/Button{script[step]}");
            else run.Host.PressKey(keys[script[step]]);
            Assert.Equal(step + 1, guide.mIndex);
            robots = board.After(robots, script[step]);
            run.Host.StepSeconds(0.5f);
            Assert.Equal(robots, Robots(run, run.HintPath));
        }
        Assert.Equal(board.Homes, robots);
        AssertPointerHidden();

        run.Host.StepSeconds(1);
        Assert.Equal(start, Robots(run, run.HintPath));
        Assert.Equal(0, guide.mIndex);
        GuidedPointer.AssertOver(run.Host.Find($"{run.HintPath}/Button{script[0]}"));
    }

    /// <summary>With robots slow enough that a glide outlasts the half-second lock, the next right command given
    /// during the glide is refused and the script waits for it; given after the glide, it is taken.</summary>
    [Fact]
    public void The_guided_robots_refuse_the_next_command_while_a_robot_glides_without_moving_the_script_on()
    {
        using var run = new GameRun().OpenHint(Level);
        var guide = run.Host.Get<GH52>(run.HintPath);
        foreach (var piece in guide.arrItem) piece.mSpeed = 60;
        var script = guide.arrIDB;
        run.Host.StepSeconds(1);
        run.Host.Click($"{run.HintPath}/Button{script[0]}");
        run.Host.StepSeconds(0.6f);
        Assert.True(guide.arrItem[0].isMove || guide.arrItem[1].isMove);
        var cells = guide.arrItem.Select(p => p.mMaPos).ToArray();

        run.Host.Click($"{run.HintPath}/Button{script[1]}");
        Assert.Equal(1, guide.mIndex);
        Assert.Equal(cells, guide.arrItem.Select(p => p.mMaPos));

        run.Host.StepUntil(() => !guide.arrItem[0].isMove && !guide.arrItem[1].isMove, 3, "the glide");
        run.Host.Click($"{run.HintPath}/Button{script[1]}");
        Assert.Equal(2, guide.mIndex);
        Assert.NotEqual(cells, guide.arrItem.Select(p => p.mMaPos));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_allocates_nothing_also_while_a_robot_glides(bool hint)
    {
        using var run = new GameRun();
        if (hint) run.OpenHint(Level);
        else run.PlayLevel(Level);
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(60));

        string root = hint ? run.HintPath : run.StagePath;
        var pieces = hint ? run.Host.Get<GH52>(root).arrItem : run.Host.Get<GS52>(root).arrItem;
        foreach (var piece in pieces) piece.mSpeed = 60;
        int first = hint ? run.Host.Get<GH52>(root).arrIDB[0] : 1;
        run.Host.Click($"{root}/Button{first}");
        Assert.True(pieces[0].isMove || pieces[1].isMove);
        Assert.Equal(0, run.BytesAllocatedOver(60));
        Assert.True(pieces[0].isMove || pieces[1].isMove);
    }
}
