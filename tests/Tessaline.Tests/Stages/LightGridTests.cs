/*
 * Plays the light grid of level 37 through clicks and reads the lamps back from their sprites,
 * comparing them with LightGrid, which works out the plus pattern separately from the stage code.
 * The play tests check GS35, while the guided ones open the hint and follow the script held in
 * GH35.arrIDB. Results are also checked through the static ControlGames.inStatus and the recorded
 * sounds, which are cleared just before the touches being judged.
 */
using Tessaline.Content;

namespace Tessaline.Tests;

/// <summary>The light grid of level 37 (stage 35) and its guided stage.</summary>
public class LightGridTests
{
    /// <summary>
    /// Tags run row by row from 0, so on the 5 by 5 grid x is tag % 5 and y is tag / 5: tag 14 is x
    /// 4, y 2, the middle of the right edge.
    /// </summary>
    static readonly int[] CornersAndEdgeMiddles = [0, 2, 4, 10, 14, 20, 22, 24];

    static string Lamp(string root, int tag) => $"{root}/Grid/Lamp{tag}";

    static int[] Lit(bool[] lamps) => [.. Enumerable.Range(0, lamps.Length).Where(t => lamps[t])];

    [Fact]
    public void The_stage_starts_where_the_guided_stage_does_and_the_script_is_a_fewest_taps_solution()
    {
        bool[] stage;
        // This run is disposed before the hint opens, so the two never overlap on the static game
        // state; only the array of lamps outlives it.
        using (var play = new GameRun().PlayLevel(37)) stage = LightGrid.Read(play.Host, play.StagePath);
        using var run = new GameRun().OpenHint(37);
        var guided = LightGrid.Read(run.Host, run.HintPath);

        Assert.Equal(25, stage.Length);
        Assert.Equal(CornersAndEdgeMiddles, Lit(stage));
        Assert.Equal(stage, guided);
        var script = run.Host.Get<GH35>(run.HintPath).arrIDB;
        Assert.Equal([6, 8, 12, 16, 18], script);
        // Only the counts are compared, because another set of taps of the same size would do as
        // well; the next line checks that the script itself lights the grid.
        Assert.Equal(LightGrid.Solve(guided).Count, script.Count);
        Assert.All(script.Aggregate(guided, LightGrid.Tapped), Assert.True);
    }

    /// <summary>Lamp touched and the lamps it switches: the pattern is the lamp and its four neighbours, cut off
    /// at the edges without wrapping round. A second touch puts them back.</summary>
    [Theory]
    [InlineData(0, "0 1 5")]
    [InlineData(2, "1 2 3 7")]
    [InlineData(14, "9 13 14 19")]
    [InlineData(24, "19 23 24")]
    [InlineData(12, "7 11 12 13 17")]
    public void A_touch_switches_the_lamp_and_its_neighbours_on_the_grid_and_a_second_touch_restores_them(int tag, string switched)
    {
        using var run = new GameRun().PlayLevel(37);
        var start = LightGrid.Read(run.Host, run.StagePath);
        run.Host.Audio.Clear();
        run.Host.Click(Lamp(run.StagePath, tag));
        var after = LightGrid.Read(run.Host, run.StagePath);
        // The changed tags come out in ascending order, so the test data must list them that way.
        // Tag 14 has no right neighbour, so lamp 15, at the start of the next row, must not
        // change.
        Assert.Equal(switched.Split(' ').Select(int.Parse), Enumerable.Range(0, 25).Where(t => after[t] != start[t]));
        Assert.Equal(["button"], run.Host.Audio.OneShots);
        run.Host.Click(Lamp(run.StagePath, tag));
        Assert.Equal(start, LightGrid.Read(run.Host, run.StagePath));
    }

    [Fact]
    public void The_touch_that_lights_the_last_lamp_wins_once_and_no_touch_is_taken_after()
    {
        using var run = new GameRun().PlayLevel(37);
        var stage = run.Host.Get<GS35>(run.StagePath);
        var solution = LightGrid.Solve(LightGrid.Read(run.Host, run.StagePath));
        // Solve returns a fewest-taps list, so no shorter part of it can light the grid and the
        // game must still be in play.
        foreach (int lamp in solution[..^1]) run.Host.Click(Lamp(run.StagePath, lamp));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        run.Host.Audio.Clear();
        run.Host.Click(Lamp(run.StagePath, solution[^1]));
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.True(stage.isWin);
        Assert.Equal(["button", "pass", "pass"], run.Host.Audio.OneShots);

        run.Host.Audio.Clear();
        // A touch taken on the centre lamp would darken five lamps.
        run.Host.Click(Lamp(run.StagePath, 12));
        Assert.All(LightGrid.Read(run.Host, run.StagePath), Assert.True);
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>The first second and half a second after each step refuse even the right lamp, which must be
    /// touched again; 1.5 s after the last step the grid is set up again and the script plays once more.</summary>
    [Fact]
    public void The_guided_grid_takes_the_script_after_its_locks_lights_every_lamp_and_starts_over()
    {
        // Not waiting for the guard leaves the opening lock running, so the first touch below can
        // be seen to be refused.
        using var run = new GameRun().OpenHint(37, pastTheGuard: false);
        var guide = run.Host.Get<GH35>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        int status = ControlGames.inStatus;
        var start = LightGrid.Read(run.Host, run.HintPath);
        var script = guide.arrIDB.ToList();

        // The second round does no setup of its own, so it passes only if the replay restores the
        // grid, the script position and the opening lock.
        for (int round = 0; round < 2; round++)
        {
            run.Host.Click(Lamp(run.HintPath, script[0]));
            Assert.Equal(start, LightGrid.Read(run.Host, run.HintPath));
            run.Host.StepSeconds(GH35.StartLock);
            // Cleared before the wrong lamp is touched, so the count of button sounds after the
            // script also proves that this touch and the early ones were silent.
            run.Host.Audio.Clear();
            run.Host.Click(Lamp(run.HintPath, 0));
            Assert.Equal(start, LightGrid.Read(run.Host, run.HintPath));

            var expected = start;
            for (int step = 0; step < script.Count; step++)
            {
                if (step > 0)
                {
                    run.Host.Click(Lamp(run.HintPath, script[step]));
                    Assert.Equal(expected, LightGrid.Read(run.Host, run.HintPath));
                    run.Host.StepSeconds(GH35.StepLock);
                }
                GuidedPointer.AssertOver(run.Host.Find(Lamp(run.HintPath, script[step])));
                run.Host.Click(Lamp(run.HintPath, script[step]));
                expected = LightGrid.Tapped(expected, script[step]);
                Assert.Equal(expected, LightGrid.Read(run.Host, run.HintPath));
            }
            Assert.False(pointer.GameObject.ActiveInHierarchy);
            Assert.All(expected, Assert.True);
            Assert.Equal(Enumerable.Repeat("button", script.Count), run.Host.Audio.OneShots);
            Assert.Equal(status, ControlGames.inStatus);
            Assert.False(guide.isWin);

            // Looks on both sides of the replay moment: 0.1 s before it the lamps are still lit,
            // and 0.1 s after it the start is back, with most of the new opening lock still to
            // run.
            run.Host.StepSeconds(GH35.ReplayDelay - 0.1f);
            Assert.All(LightGrid.Read(run.Host, run.HintPath), Assert.True);
            run.Host.StepSeconds(0.2f);
            Assert.Equal(start, LightGrid.Read(run.Host, run.HintPath));
            GuidedPointer.AssertOver(run.Host.Find(Lamp(run.HintPath, script[0])));
        }
    }
}
