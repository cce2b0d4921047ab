using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Tests.PathStageChecks;
using static Tessaline.Tests.ToggleWalkDrivers;

namespace Tessaline.Tests;

/// <summary>The toggle walk of level 49 (stage 51) and its guided hint.</summary>
public class ToggleWalkTests
{
    const int Level = 49;

    static void Press(GameRun run, string root, params int[] cells)
    {
        foreach (int b in cells) run.Host.Click($"{root}/Board/Cell{b}");
    }

    static int[] OffCells(GameRun run, string root) => [.. Enumerable.Range(0, 25).Where(b => (ReadOff(run, root, out _) >> b & 1) == 1)];

    [Fact]
    public void The_stage_starts_with_13_14_and_more_off_and_a_bought_hint_turns_13_and_14_on_without_a_press()
    {
        int[] start;
        using (var run = new GameRun().PlayLevel(Level))
        {
            start = OffCells(run, run.StagePath);
            Assert.Equal(5, run.Host.Get<GS51>(run.StagePath).numW);
        }
        Assert.Contains(13, start);
        Assert.Contains(14, start);
        Assert.True(start.Length > 2);

        using var hinted = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        hinted.Host.Audio.Clear();
        hinted.PlayLevel(Level);
        Assert.Equal(start.Except([13, 14]), OffCells(hinted, hinted.StagePath));
        Assert.Equal(0, hinted.Host.Audio.CountOf("button"));
        Assert.Equal(ToggleWalkRules.NoCell, hinted.Host.Get<GS51>(hinted.StagePath).inB_Save);
    }

    /// <summary>The game's solver: the start shown has a walk that lights every tile, and so has the start
    /// that a bought hint leaves. On an ordinary board, where a row's end does not touch the next row's start,
    /// the start shown needs a longer walk: the joined rows are part of the puzzle.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Oracle_the_start_has_a_walk_that_lights_every_tile(bool hint)
    {
        using var run = new GameRun().ToMenu();
        if (hint) ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        int off = ReadOff(run, run.StagePath, out int width);
        var walk = SolvedWalk(off, width, 25);
        Assert.NotNull(walk);
        if (!hint)
        {
            Assert.Null(OrdinaryWalk(off, width, 25, maxSteps: walk.Length));
        }
        Press(run, run.StagePath, walk);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>A first press, then a second: the second flips its tile only when it touches the first by flat
    /// index (the end of a row touches the start of the next, a tile never touches itself).</summary>
    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(5, 4, true)]
    [InlineData(9, 10, true)]
    [InlineData(2, 7, true)]
    [InlineData(7, 2, true)]
    [InlineData(1, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(0, 6, false)]
    [InlineData(4, 10, false)]
    [InlineData(0, 2, false)]
    public void A_press_flips_its_tile_only_when_it_touches_the_last_flipped_tile(int first, int second, bool flips)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS51>(run.StagePath);
        Press(run, run.StagePath, first);
        Assert.Equal(first, stage.inB_Save);
        int before = ReadOff(run, run.StagePath, out _);
        run.Host.Audio.Clear();
        Press(run, run.StagePath, second);
        Assert.Equal(flips ? before ^ 1 << second : before, ReadOff(run, run.StagePath, out _));
        Assert.Equal(flips ? second : first, stage.inB_Save);
        Assert.Equal(1, run.Host.Audio.CountOf("button"));
        // The rim shows where the walk stands: on the last tile flipped, and on no other.
        Assert.Equal([stage.inB_Save], Enumerable.Range(0, 25).Where(b => run.Host.Exists($"{run.StagePath}/Board/Cell{b}/{ToggleWalkLook.LastMark}")));
    }

    /// <summary>The press that lights the last tile wins at once, without the button sound; after that no press
    /// is taken. A press on a tile that does not touch still runs the win test and sounds.</summary>
    [Fact]
    public void Lighting_the_last_tile_wins_without_the_button_sound_and_then_no_press_is_taken()
    {
        using var run = new GameRun().PlayLevel(Level);
        var walk = SolvedWalk(ReadOff(run, run.StagePath, out int width), width, 25)!;
        Press(run, run.StagePath, walk[..^1]);
        run.Host.Audio.Clear();
        Press(run, run.StagePath, Enumerable.Range(0, 25).First(c => c != walk[^2] && !Touching(walk[^2], width, 25).Contains(c)));
        Assert.Equal(["wrong", "button"], run.Host.Audio.OneShots);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        run.Host.Audio.Clear();
        Press(run, run.StagePath, walk[^1]);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
        Assert.Equal(0, ReadOff(run, run.StagePath, out _));

        run.Host.Audio.Clear();
        Press(run, run.StagePath, walk[^2]);
        Assert.Equal(0, ReadOff(run, run.StagePath, out _));
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>The guided walk starts with every tile on but 4, 8, 13 and 14, takes only its next tile (refusing
    /// others silently, and for half a second after each step), lights every tile, and 1.5 s after its last step
    /// turns those four off again and starts over.</summary>
    [Fact]
    public void The_guided_walk_lights_every_tile_from_its_fixed_start_and_plays_again()
    {
        using var run = new GameRun().OpenHint(Level);
        var guide = run.Host.Get<GH51>(run.HintPath);
        int[] fixedOff = [4, 8, 13, 14];
        Assert.Equal(fixedOff, OffCells(run, run.HintPath));
        var script = guide.arrIDB.ToArray();
        string Cell(int b) => $"{run.HintPath}/Board/Cell{b}";

        run.Host.StepSeconds(1);
        int off = fixedOff.Aggregate(0, (m, c) => m | 1 << c);
        for (int step = 0; step < script.Length; step++)
        {
            if (step > 0) Assert.Contains(script[step], Touching(script[step - 1], 5, 25));
            GuidedPointer.AssertOver(run.Host.Find(Cell(script[step])));
            run.Host.Audio.Clear();
            Press(run, run.HintPath, (script[step] + 12) % 25);
            Assert.Equal(step, guide.mIndex);
            Assert.Empty(run.Host.Audio.OneShots);
            run.Host.Click(Cell(script[step]));
            off ^= 1 << script[step];
            Assert.Equal(step + 1, guide.mIndex);
            Assert.Equal(off, ReadOff(run, run.HintPath, out _));
            run.Host.StepSeconds(0.5f);
        }
        Assert.Equal(0, off);
        AssertPointerHidden();

        run.Host.StepSeconds(1);
        Assert.Equal(fixedOff, OffCells(run, run.HintPath));
        Assert.Equal(0, guide.mIndex);
        GuidedPointer.AssertOver(run.Host.Find(Cell(script[0])));
    }

    [Fact]
    public void A_steady_frame_of_the_guided_walk_allocates_nothing()
    {
        using var run = new GameRun().OpenHint(Level);
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }

    /// <summary>Once a cell is flipped, an arrow key presses its neighbour that way, as a tap on it would: the end of
    /// a row and the start of the next count as neighbours; an arrow off the board, or before the first press,
    /// presses nothing.</summary>
    [Theory]
    [InlineData("", "Right Down", "")]
    [InlineData("12", "Right Up Left Down", "13 8 7 12")]
    [InlineData("5", "Left", "4")]
    [InlineData("9", "Right", "10")]
    [InlineData("0", "Up Left", "")]
    [InlineData("24", "Down Right", "")]
    public void An_arrow_key_presses_the_neighbour_of_the_last_flipped_cell_that_way(string taps, string keys, string standsFor)
    {
        int[] Cells(string list) => [.. list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
        int[] expected;
        using (var tapped = new GameRun().PlayLevel(Level))
        {
            Press(tapped, tapped.StagePath, [.. Cells(taps), .. Cells(standsFor)]);
            expected = OffCells(tapped, tapped.StagePath);
        }
        using var run = new GameRun().PlayLevel(Level);
        Press(run, run.StagePath, Cells(taps));
        foreach (string key in keys.Split(' ')) run.Host.PressKey(Enum.Parse<Key>(key));
        Assert.Equal(expected, OffCells(run, run.StagePath));
        Assert.Equal(Cells(standsFor).LastOrDefault(Cells(taps).LastOrDefault(ToggleWalkRules.NoCell)), run.Host.Get<GS51>(run.StagePath).inB_Save);
    }
}
