using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Tests.JumpTourDrivers;
using static Tessaline.Tests.PathStageChecks;

namespace Tessaline.Tests;

/// <summary>The knight's tour of level 48 (stage 49) and its guided hint.</summary>
public class JumpTourTests
{
    const int Level = 48;

    static readonly int[] Opening = [0, 7, 4, 13];

    static void Press(GameRun run, string root, params int[] cells)
    {
        foreach (int b in cells) run.Host.Click($"{root}/Board/Cell{b}");
    }

    static string Shown(TourBoard board) => string.Concat(board.Squares.Select(s => "frkv"[(int)s]));

    /// <summary>What the board shows after the knight has taken <paramref name="cells"/> in turn.</summary>
    static string Expected(TourBoard board, int[] cells)
    {
        var squares = Enumerable.Repeat('f', board.Squares.Length).ToArray();
        foreach (int cell in cells[..^1]) squares[cell] = 'v';
        squares[cells[^1]] = 'k';
        foreach (int next in board.Jumps(cells[^1]).Where(c => squares[c] == 'f')) squares[next] = 'r';
        return new string(squares);
    }

    [Fact]
    public void The_board_is_five_by_five_jumps_like_a_knight_and_offers_only_corner_cell_0_first()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS49>(run.StagePath);
        var board = ReadBoard(run, run.StagePath);
        Assert.Equal((5, 5), (board.Width, board.Height));
        Assert.True(KnightJumps.Select(j => new Vec2(j.Dx, j.Dy)).ToHashSet().SetEquals(stage.arrNeibor));
        Assert.Equal(KnightJumps.Length, stage.arrNeibor.Count);
        Assert.Equal("r" + new string('f', 24), Shown(board));
        Assert.NotEqual(SpriteOf(run, $"{run.StagePath}/Board/Cell1"), SpriteOf(run, $"{run.StagePath}/Board/Cell2"));

        run.Host.Audio.Clear();
        Press(run, run.StagePath, 7);
        Assert.Equal("r" + new string('f', 24), Shown(ReadBoard(run, run.StagePath)));
        Assert.Equal(1, run.Host.Audio.CountOf("number"));
    }

    /// <summary>An independent search over knight's jumps: the fixed opening of a bought hint is the start of a
    /// tour of the 5 × 5 board from corner cell 0.</summary>
    [Fact]
    public void Oracle_the_hints_opening_begins_a_tour_from_corner_cell_0()
    {
        var board = new TourBoard(5, 5, [.. Enumerable.Range(0, 25).Select(b => Opening.Contains(b) ? Square.Visited : Square.Free)]);
        for (int i = 1; i < Opening.Length; i++) Assert.Contains(Opening[i], board.Jumps(Opening[i - 1]));
        board.Squares[13] = Square.Knight;
        foreach (int next in board.Jumps(13).Where(c => board.Squares[c] == Square.Free)) board.Squares[next] = Square.Reachable;
        Assert.NotNull(Tour(board));
    }

    [Fact]
    public void A_bought_hint_opens_with_0_7_4_and_the_knight_on_13_and_the_rest_of_a_tour_still_wins()
    {
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        run.Host.Audio.Clear();
        run.PlayLevel(Level);
        var board = ReadBoard(run, run.StagePath);
        Assert.Equal(Expected(board, Opening), Shown(board));
        Assert.Equal(Opening.Length, run.Host.Audio.CountOf("number"));

        Press(run, run.StagePath, Tour(board)!);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        string won = Shown(ReadBoard(run, run.StagePath));
        Assert.Equal((24, 1), (won.Count(s => s == 'v'), won.Count(s => s == 'k')));
    }

    /// <summary>A knight stuck with squares left shows the dead position for a second, taking no square, then
    /// the board clears. The countdown resets the board when it reaches 0 exactly, not only below it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_end_shows_for_a_second_and_then_the_board_clears(bool landsExactlyOnZero)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS49>(run.StagePath);
        int[] stuck = [0, 11, 8, 17, 20];
        Press(run, run.StagePath, stuck);
        string dead = Shown(ReadBoard(run, run.StagePath));
        Assert.Equal(Expected(ReadBoard(run, run.StagePath), stuck), dead);
        Assert.DoesNotContain('r', dead);

        run.Host.Audio.Clear();
        Press(run, run.StagePath, 0, 24);
        Assert.Equal(dead, Shown(ReadBoard(run, run.StagePath)));
        Assert.Equal(2, run.Host.Audio.CountOf("number"));

        if (landsExactlyOnZero) stage.timeResetGames = run.Host.FrameTime;
        run.Host.StepSeconds(landsExactlyOnZero ? run.Host.FrameTime : 0.8f);
        Assert.Equal(landsExactlyOnZero ? "r" + new string('f', 24) : dead, Shown(ReadBoard(run, run.StagePath)));
        run.Host.StepSeconds(0.2f);
        Assert.Equal("r" + new string('f', 24), Shown(ReadBoard(run, run.StagePath)));
        Assert.True(stage.timeResetGames <= 0);
        Press(run, run.StagePath, 0);
        Assert.Equal('k', Shown(ReadBoard(run, run.StagePath))[0]);
    }

    /// <summary>Undo out of a dead end takes the last jump back and calls off the clear: the tour goes on from there.</summary>
    [Fact]
    public void Undo_out_of_a_dead_end_keeps_the_tour()
    {
        using var run = new GameRun().PlayLevel(Level);
        Press(run, run.StagePath, 0, 11, 8, 17, 20);
        run.Host.Step();
        run.Host.Click("Canvas/BtnUndo");
        run.Host.StepSeconds(1.2f);
        Assert.Equal(Expected(ReadBoard(run, run.StagePath), [0, 11, 8, 17]), Shown(ReadBoard(run, run.StagePath)));
    }

    /// <summary>The jump onto the last free square wins at once; the squares offered before it fall back to
    /// free first, so a tour is won only when nothing is left. After that no press is taken.</summary>
    [Fact]
    public void The_last_jump_of_a_tour_wins_and_then_no_press_is_taken()
    {
        using var run = new GameRun().PlayLevel(Level);
        var tour = Tour(ReadBoard(run, run.StagePath))!;
        Press(run, run.StagePath, tour[..^1]);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        Press(run, run.StagePath, tour[^1]);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.True(run.Host.Get<GS49>(run.StagePath).isWin);

        string won = Shown(ReadBoard(run, run.StagePath));
        run.Host.Audio.Clear();
        Press(run, run.StagePath, tour[0]);
        run.Host.StepSeconds(1.2f);
        Assert.Equal(won, Shown(ReadBoard(run, run.StagePath)));
        Assert.Equal(0, run.Host.Audio.CountOf("number"));
    }

    /// <summary>The guided tour starts at cell 0, takes only its next square half a second after the last one and
    /// no other, visits every square, and 1.5 s after its last jump clears the board and starts again.</summary>
    [Fact]
    public void The_guided_tour_takes_only_its_next_square_visits_every_square_and_plays_again()
    {
        using var run = new GameRun().OpenHint(Level);
        var guide = run.Host.Get<GH49>(run.HintPath);
        var script = guide.arrIDB.ToArray();
        Assert.Equal(0, script[0]);
        Assert.Equal(25, script.Distinct().Count());
        Assert.Equal("r" + new string('f', 24), Shown(ReadBoard(run, run.HintPath)));
        string Cell(int b) => $"{run.HintPath}/Board/Cell{b}";

        run.Host.Click(Cell(0));
        Assert.Equal(0, guide.mIndex);
        run.Host.StepSeconds(1);
        for (int step = 0; step < script.Length; step++)
        {
            GuidedPointer.AssertOver(run.Host.Find(Cell(script[step])));
            run.Host.Audio.Clear();
            Press(run, run.HintPath, script[step] == 24 ? 23 : 24);
            Assert.Equal(step, guide.mIndex);
            Assert.Empty(run.Host.Audio.OneShots);
            run.Host.Click(Cell(script[step]));
            Assert.Equal(step + 1, guide.mIndex);
            Assert.Equal(Expected(ReadBoard(run, run.HintPath), script[..(step + 1)]), Shown(ReadBoard(run, run.HintPath)));
            run.Host.StepSeconds(0.5f);
        }
        AssertPointerHidden();
        Assert.DoesNotContain('f', Shown(ReadBoard(run, run.HintPath)));

        run.Host.StepSeconds(1);
        Assert.Equal("r" + new string('f', 24), Shown(ReadBoard(run, run.HintPath)));
        Assert.Equal(0, guide.mIndex);
        GuidedPointer.AssertOver(run.Host.Find(Cell(0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_of_the_tour_allocates_nothing(bool hint)
    {
        using var run = new GameRun();
        if (hint) run.OpenHint(Level);
        else
        {
            run.PlayLevel(Level);
            Press(run, run.StagePath, Opening);
        }
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
