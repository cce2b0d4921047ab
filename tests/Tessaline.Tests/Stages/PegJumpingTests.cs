/*
 * Plays the two peg boards through a headless game and compares what the screen shows with the
 * stage's fields and with the solver's answer. The play tests open a level, click cells by their
 * path and read the pictures back; the guided test opens the hint and follows the cells listed in
 * guide.arrIDB. Cells are numbered row by row from the top left, so tag = row × width + column.
 * Play status is held in the static ControlGames.inStatus, so each test works in a GameRun of its
 * own and disposes of it at the end.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Peg jumping on the 4 × 4 board of level 35 (stage 45) and the 6 × 6 board of level 36 (stage 47).</summary>
public class PegJumpingTests
{
    /// <summary>Level, board width, and the holes of the reset position.</summary>
    public static TheoryData<int, int, int[]> Boards => new()
    {
        { 35, 4, [6, 10] },
        { 36, 6, [15] },
    };

    /// <summary>
    /// The tags listed as holes become false and the rest true: width 4 with holes 6 and 10 gives
    /// 16 cells, 14 of them pegs.
    /// </summary>
    static bool[] ResetPosition(int width, int[] holes) => [.. Enumerable.Range(0, width * width).Select(t => !holes.Contains(t))];

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_start_is_the_reset_position_and_it_can_be_cleared_to_one_peg(int level, int width, int[] holes)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<PegStage>(run.StagePath);
        Assert.Equal((width, width), (stage.numW, stage.numH));
        Assert.Equal(Grid.Neighbours, stage.arrDir);
        // The board is read from the cells' pictures, so a stage that held the right values but
        // drew them wrongly would fail here.
        var (shownWidth, pegs) = PegJumpingDrivers.Read(run.Host.Find(run.StagePath));
        Assert.Equal(width, shownWidth);
        Assert.Equal(ResetPosition(width, holes), pegs);
        // A jump removes exactly one peg, so reaching one peg takes pegs − 1 jumps: 16 − 2 − 1 =
        // 13 on the small board and 36 − 1 − 1 = 34 on the large one.
        Assert.Equal(width * width - holes.Length - 1, PegJumpingDrivers.Solve(width, pegs)!.Count);
    }

    /// <summary>Positions on the 4 × 4 board, rows top to bottom: P a peg, . an empty hole, * a hole offered as a
    /// landing spot. Each case taps cells in order and ends at a position and play status.</summary>
    [Theory]
    [InlineData("PP.. .... .... ....", "0", "PP*. .... .... ....", false)]
    [InlineData("P... P... .... ....", "0", "P... P... *... ....", false)]
    [InlineData("...P ...P .... ....", "3", "...P ...P ...* ....", false)]
    [InlineData("P... .... .... ...P", "0", "P... .... .... ...P", false)]
    [InlineData("PP.P .... .... ....", "0 3", "PP.P .... .... ....", false)]
    [InlineData("PP.P .... .... ....", "0 3 2", "PP.P .... .... ....", false)]
    [InlineData("PP.P .... .... ....", "0 3 0 2", "..PP .... .... ....", false)]
    [InlineData("PP.. .... .... ....", "5", "PP.. .... .... ....", false)]
    [InlineData("PP.. .... .... ....", "0 2", "..P. .... .... ....", true)]
    [InlineData("PP.. .... .... ...P", "0 2", "PPPP PP.P PP.P PPPP", false)]
    public void Taps_select_offer_jump_win_and_reset_as_the_rules_say(string position, string taps, string expected, bool won)
    {
        using var run = new GameRun().PlayLevel(35);
        var stage = run.Host.Get<PegStage>(run.StagePath);
        string cells = position.Replace(" ", "");
        // The spaces only set the rows apart and are dropped first; what remains must be 16
        // characters, one for each cell of level 35's board.
        stage.RestoreBoard(new KeptBoard(PegJumpingDrivers.State(4, [.. cells.Select(cell => cell == 'P')]), [], false));
        run.Host.Audio.Clear();

        string[] tapped = taps.Split(' ');
        // With "PP.P" and taps 0 3 0 2, peg 0 offers 2, peg 3 has no jump and withdraws the offer,
        // the second tap on 0 offers 2 again, and 2 then takes the jump, leaving pegs on 2 and 3.
        // In the last case the jump leaves pegs on 2 and 15, which cannot meet, so the board
        // returns to its reset position with holes 6 and 10.
        foreach (string tag in tapped) run.Host.Click($"{run.StagePath}/Cell{tag}");

        string shown = string.Concat(Enumerable.Range(0, 16).Select(tag => run.Host.Get<Image>($"{run.StagePath}/Cell{tag}").Sprite!.Path switch
        {
            PegSprites.Peg => 'P',
            PegSprites.Spot => '*',
            _ => '.',
        }));
        Assert.Equal(expected.Replace(" ", ""), shown);
        // Each tap sounds once, even on an empty hole or on a peg that cannot jump.
        Assert.Equal(tapped.Length, run.Host.Audio.CountOf("number"));
        Assert.Equal(won ? ControlGames.GAMES_WIN : ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    [Fact]
    public void A_peg_without_a_jump_clears_the_spots_and_keeps_the_selection()
    {
        // At the start only 6 and 10 are empty. Peg 4 can jump over 5 into 6, while peg 0 would
        // have to land on 2 or 8, which both hold pegs.
        using var run = new GameRun().PlayLevel(35);
        var stage = run.Host.Get<PegStage>(run.StagePath);
        run.Host.Click($"{run.StagePath}/Cell4");
        Assert.Equal(4, stage.inBO);
        Assert.Equal(PegRules.Spot, stage.arrValue[6]);
        run.Host.Click($"{run.StagePath}/Cell0");
        Assert.Equal(4, stage.inBO);
        Assert.DoesNotContain(PegRules.Spot, stage.arrValue);
    }

    [Theory]
    [InlineData(35, 4)]
    [InlineData(36, 6)]
    public void Once_won_the_board_takes_no_more_touches(int level, int width)
    {
        using var run = new GameRun().PlayLevel(level);
        PegJumpingDrivers.ClearToOnePeg.Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        var (_, won) = PegJumpingDrivers.Read(run.Host.Find(run.StagePath));
        Assert.Single(won, peg => peg);
        Assert.Equal(width * width, won.Length);

        // Play status is put back by hand, so the refusal below has to come from the stage itself
        // and not from the won status.
        ControlGames.inStatus = ControlGames.GAMES_PLAY;
        run.Host.Audio.Clear();
        run.Host.Click($"{run.StagePath}/Cell{Array.IndexOf(won, true)}");
        Assert.Equal(won, PegJumpingDrivers.Read(run.Host.Find(run.StagePath)).Pegs);
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>The guided board takes only the shown cell, never within 1 s of opening or 0.5 s of the last
    /// step; its six steps are three legal jumps from the reset position that still leave a way to one peg.
    /// Then the small board starts over 1.5 s later, and the large one stays where the script left it.</summary>
    [Theory]
    [InlineData(35, "6 10", true)]
    [InlineData(36, "15", false)]
    public void The_guided_board_makes_three_jumps_of_a_solution_and_then_replays_or_ends(int level, string resetHoles, bool replays)
    {
        // The opening guard is left running here, so the first click below comes too early and
        // must not advance mIndex.
        using var run = new GameRun().OpenHint(level, pastTheGuard: false);
        var guide = run.Host.Get<PegGuide>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        var (width, start) = PegJumpingDrivers.Read(run.Host.Find(run.HintPath));
        Assert.Equal(Grid.Neighbours, guide.arrDir);
        Assert.Equal(ResetPosition(width, [.. resetHoles.Split(' ').Select(int.Parse)]), start);
        Assert.True(guide.arrIDB.Count >= 6);
        run.Host.Audio.Clear();

        string Cell(int step) => $"{run.HintPath}/Cell{guide.arrIDB[step]}";
        run.Host.Click(Cell(0));
        Assert.Equal(0, guide.mIndex);
        run.Host.StepSeconds(1);

        var expected = start.ToArray();
        for (int step = 0; step < 6; step++)
        {
            GuidedPointer.AssertOver(run.Host.Find(Cell(step)));
            run.Host.Click(Cell(step));
            Assert.Equal(step + 1, guide.mIndex);
            // Even steps pick a peg and odd steps its landing cell, so the model board changes
            // only after an odd step.
            if (step % 2 == 1)
            {
                // The jumped cell is the mean of the two ends: 4 to 6 passes over 5, and 2 to 10
                // on width 4 passes over 6. The mean alone would accept 3 to 5, which wraps round
                // a row end; Lines leaves that pair out.
                int from = guide.arrIDB[step - 1], to = guide.arrIDB[step];
                Assert.Contains((from, (from + to) / 2, to), PegJumpingDrivers.Lines(width));
                Assert.True(expected[from] && expected[(from + to) / 2] && !expected[to], $"jump {from} to {to} is not legal");
                (expected[from], expected[(from + to) / 2], expected[to]) = (false, false, true);
            }
            run.Host.StepSeconds(0.5f);
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        Assert.Equal(expected, PegJumpingDrivers.Read(run.Host.Find(run.HintPath)).Pegs);
        Assert.NotNull(PegJumpingDrivers.Solve(width, expected));
        Assert.Equal(6, run.Host.Audio.CountOf("number"));
        Assert.Equal(0, run.Host.Audio.CountOf("pass"));

        run.Host.StepSeconds(1.5f);
        if (replays)
        {
            Assert.Equal(0, guide.mIndex);
            GuidedPointer.AssertOver(run.Host.Find(Cell(0)));
            Assert.Equal(start, PegJumpingDrivers.Read(run.Host.Find(run.HintPath)).Pegs);
            run.Host.Click(Cell(0));
            Assert.Equal(1, guide.mIndex);
        }
        else
        {
            // The small board has started over by now; the extra two seconds show that the large
            // one does not do so later.
            run.Host.StepSeconds(2);
            run.Host.Click(Cell(0));
            Assert.Equal(6, guide.mIndex);
            Assert.False(pointer.GameObject.ActiveInHierarchy);
            Assert.Equal(expected, PegJumpingDrivers.Read(run.Host.Find(run.HintPath)).Pegs);
        }
    }

}
