using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Tests.PathStageChecks;
using static Tessaline.Tests.SwipeSlideDrivers;

namespace Tessaline.Tests;

/// <summary>The swipe slides of level 42 (stage 39) and their guided hint.</summary>
public class SwipeSlideTests
{
    const int Level = 42;
    static readonly Vec2 HintCell = new(3, 0);

    static Vec2 C(float column, float row) => new(column, row);

    [Fact]
    public void Cells_are_100_apart_from_cell_0_0_at_minus_400_minus_300_with_at_most_three_pieces_and_rocks_coded_3_or_more()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS39>(run.StagePath);
        var board = run.Host.Find(run.StagePath + "/Board");
        Assert.InRange(stage.arrImg.Count, 1, 3);
        for (int i = 0; i < stage.arrImg.Count; i++)
            Assert.Equal(new Vec2(stage.arrValue[i].X * 100 - 400, stage.arrValue[i].Y * 100 - 300), stage.arrImg[i].Rect.AnchoredPosition);
        var rocks = ReadBoard(run, run.StagePath).Rocks;
        for (int t = 0; t < stage.arrMa.Count; t++)
        {
            var cell = C(t % stage.mW, t / stage.mW);
            Assert.Equal(rocks.Contains(cell), stage.arrMa[t] >= SwipeSlideRules.FirstBlock);
            if (!rocks.Contains(cell)) Assert.Equal(SwipeSlideRules.Empty, stage.arrMa[t]);
            if (rocks.Contains(cell)) Assert.Equal(new Vec2(cell.X * 100 - 400, cell.Y * 100 - 300), board.Find("Rock" + t)!.Rect.AnchoredPosition);
        }
    }

    /// <summary>The independent search over the board the screen shows: every puck can reach its mark; puck 0's
    /// slide to the left ends on (3, 0), and a shortest way starts with it, so the hint's head start is on a
    /// shortest way; the guided script, played by the same rule, is a shortest way too.</summary>
    [Fact]
    public void Oracle_the_board_is_solvable_and_a_shortest_way_starts_with_puck_0_onto_3_0()
    {
        using var run = new GameRun().PlayLevel(Level);
        var ice = ReadBoard(run, run.StagePath);
        var shortest = Slides(ice, ice.Pieces);
        Assert.NotNull(shortest);
        Assert.True(shortest.Length >= 8, "a puzzle, not a warm-up");
        var afterHint = ice.After(ice.Pieces, (0, 1));
        Assert.Equal(HintCell, afterHint[0]);
        Assert.Equal(shortest.Length - 1, Slides(ice, afterHint)!.Length);

        using var hint = new GameRun().OpenHint(Level);
        var guide = hint.Host.Get<GH39>(hint.HintPath);
        var script = guide.arrTuItems.Zip(guide.arrTuDir).ToArray();
        Assert.Equal(ice.Marks, script.Aggregate(ice.Pieces, ice.After));
        Assert.Equal(shortest.Length, script.Length);
    }

    /// <summary>A bought hint draws puck 0 on (3, 0) and also records it there: a swipe starts from (3, 0), the
    /// cell it left is free for the others, and the rest of a shortest way wins.</summary>
    [Fact]
    public void A_bought_hint_moves_puck_0_to_3_0_on_the_board_as_well_as_on_the_screen()
    {
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        var stage = run.Host.Get<GS39>(run.StagePath);
        Assert.Equal(new Vec2(-100, -300), stage.arrImg[0].Rect.AnchoredPosition);
        Assert.Equal(HintCell, stage.arrValue[0]);

        var ice = ReadBoard(run, run.StagePath);
        Assert.Equal(HintCell, ice.Pieces[0]);
        foreach (var (piece, direction) in Slides(ice, ice.Pieces)!) SwipePiece(run, run.StagePath, piece, direction);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);

        using var fresh = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        fresh.PlayLevel(Level);
        SwipePiece(fresh, fresh.StagePath, 0, 2);
        Assert.Equal(C(3, 6), Pieces(fresh, fresh.StagePath)[0]);
        Assert.Equal(C(3, 6), fresh.Host.Get<GS39>(fresh.StagePath).arrValue[0]);
    }

    /// <summary>Where puck 2 (on (4, 3)) goes when the pointer is let go at an offset from it, in world units: the
    /// longer axis decides, a tie counts as vertical, and less than half a unit is no swipe.</summary>
    [Theory]
    [InlineData(0.6f, 0f, 0)]
    [InlineData(-0.6f, 0.2f, 1)]
    [InlineData(0.1f, 0.6f, 2)]
    [InlineData(0f, -0.6f, 3)]
    [InlineData(0.6f, 0.6f, 2)]
    [InlineData(-0.6f, -0.6f, 3)]
    [InlineData(0.5f, 0f, -1)]
    [InlineData(0.3f, -0.4f, -1)]
    public void A_release_off_the_puck_slides_it_the_way_of_the_longer_axis(float dx, float dy, int direction)
    {
        using var run = new GameRun().PlayLevel(Level);
        var ice = ReadBoard(run, run.StagePath);
        var piece = HeadlessHost.CenterOf(run.Host.Find(run.StagePath + "/Board/Piece2"));
        run.Host.Audio.Clear();
        run.Host.Drag(piece, piece + new Vec2(dx, dy) * CanvasUnits.PerWorldUnit, steps: 3);
        run.Host.StepSeconds(1.1f);
        var expected = direction < 0 ? ice.Pieces : ice.After(ice.Pieces, (2, direction));
        Assert.Equal(expected, Pieces(run, run.StagePath));
        Assert.Equal(expected, run.Host.Get<GS39>(run.StagePath).arrValue);
        Assert.Equal(direction < 0 ? 0 : 1, run.Host.Audio.CountOf("number"));
    }

    /// <summary>A piece blocked on its first step stays, with the number sound; a puck stops before another puck.</summary>
    [Theory]
    [InlineData(1, 0, 0, 2)]
    [InlineData(0, 1, 3, 0)]
    [InlineData(2, 3, 4, 0)]
    [InlineData(0, 2, 7, 6)]
    public void A_puck_slides_until_a_rock_a_puck_or_the_edge_stops_it(int piece, int direction, int column, int row)
    {
        using var run = new GameRun().PlayLevel(Level);
        var ice = ReadBoard(run, run.StagePath);
        Assert.Equal(C(column, row), ice.After(ice.Pieces, (piece, direction))[piece]);
        run.Host.Audio.Clear();
        SwipePiece(run, run.StagePath, piece, direction);
        Assert.Equal(C(column, row), Pieces(run, run.StagePath)[piece]);
        Assert.Equal(1, run.Host.Audio.CountOf("number"));
    }

    /// <summary>A board taller than it is wide: a slide goes the whole height, not only as far as the width.</summary>
    [Fact]
    public void A_slide_can_run_the_length_of_the_boards_larger_side()
    {
        using var run = new GameRun().ToMenu();
        run.Game.Content.ReplaceTemplate("p/GS39", root => SwipeSlideTemplates.Stage(root, Catalogue.Row(39)!, new SwipeSlideBoard(2, 6, [], [C(0, 0)], [C(1, 5)])));
        run.PlayLevel(Level);
        SwipePiece(run, run.StagePath, 0, 2);
        Assert.Equal(C(0, 5), run.Host.Get<GS39>(run.StagePath).arrValue[0]);
        Assert.Equal(C(0, 5), Pieces(run, run.StagePath)[0]);
        SwipePiece(run, run.StagePath, 0, 0);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>A swipe while a puck still glides is refused: no sound, no cell changed; once it has arrived the
    /// next swipe is taken.</summary>
    [Fact]
    public void A_swipe_while_a_puck_glides_is_refused()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS39>(run.StagePath);
        var move = run.Host.Get<GS39Move>(run.StagePath + "/Board/Piece2");
        move.mSpeed = 100;
        var piece = HeadlessHost.CenterOf(move.GameObject);
        run.Host.Drag(piece, piece + new Vec2(0, -150), steps: 3);
        Assert.True(move.isUpdateMove);
        var cells = stage.arrValue.ToArray();

        run.Host.Audio.Clear();
        foreach (int other in new[] { 2, 0 })
        {
            var at = HeadlessHost.CenterOf(run.Host.Find($"{run.StagePath}/Board/Piece{other}"));
            run.Host.Drag(at, at + new Vec2(150, 0), steps: 3);
        }
        Assert.Equal(cells, stage.arrValue);
        Assert.Empty(run.Host.Audio.OneShots);

        run.Host.StepUntil(() => !move.isUpdateMove, 5, "the glide");
        var ice = ReadBoard(run, run.StagePath);
        SwipePiece(run, run.StagePath, 0, 2);
        Assert.Equal(ice.After(ice.Pieces, (0, 2)), stage.arrValue);
    }

    /// <summary>The last slide onto a mark wins at once; then no swipe is taken.</summary>
    [Fact]
    public void The_slide_that_puts_the_last_puck_on_its_mark_wins_and_then_no_swipe_is_taken()
    {
        using var run = new GameRun().PlayLevel(Level);
        var ice = ReadBoard(run, run.StagePath);
        var slides = Slides(ice, ice.Pieces)!;
        foreach (var (piece, direction) in slides[..^1]) SwipePiece(run, run.StagePath, piece, direction);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        var stage = run.Host.Get<GS39>(run.StagePath);
        void Swipe(int piece, int direction)
        {
            var at = HeadlessHost.CenterOf(run.Host.Find($"{run.StagePath}/Board/Piece{piece}"));
            run.Host.Drag(at, at + Steps[direction] * 150, steps: 3);
        }
        Swipe(slides[^1].Piece, slides[^1].Direction);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.Equal(ice.Marks, stage.arrValue);

        run.Host.Audio.Clear();
        Swipe(2, 3);
        Assert.Equal(ice.Marks, stage.arrValue);
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>On the desktop the arrow keys swipe the puck last pressed (puck 0 before any press), which alone
    /// wears the ring.</summary>
    [Theory]
    [InlineData(-1, Key.Left, 1)]
    [InlineData(2, Key.Down, 3)]
    [InlineData(2, Key.Right, 0)]
    [InlineData(1, Key.Up, 2)]
    public void An_arrow_key_swipes_the_puck_last_pressed(int pressed, Key key, int direction)
    {
        using var run = new GameRun().PlayLevel(Level);
        var ice = ReadBoard(run, run.StagePath);
        if (pressed >= 0) run.Host.Click($"{run.StagePath}/Board/Piece{pressed}");
        Assert.Equal(ice.Pieces, Pieces(run, run.StagePath));
        Assert.Equal([Math.Max(pressed, 0)], Ringed(run, run.StagePath + "/Board/Piece"));
        run.Host.PressKey(key);
        run.Host.StepSeconds(1.1f);
        Assert.Equal(ice.After(ice.Pieces, (Math.Max(pressed, 0), direction)), Pieces(run, run.StagePath));
    }

    /// <summary>With the keys alone: Tab reaches a puck, Enter hands it the ring and the arrow keys.</summary>
    [Fact]
    public void Tab_reaches_a_puck_and_enter_gives_it_the_arrow_keys()
    {
        using var run = new GameRun().PlayLevel(Level);
        var ice = ReadBoard(run, run.StagePath);
        var puck = run.Host.Find($"{run.StagePath}/Board/Piece2");
        for (int i = 0; i < 40 && run.Game.Focus.Current != puck; i++) run.Host.PressKey(Key.Tab);
        Assert.Same(puck, run.Game.Focus.Current);

        run.Host.PressKey(Key.Enter);
        Assert.Equal([2], Ringed(run, run.StagePath + "/Board/Piece"));
        Assert.Equal(ice.Pieces, Pieces(run, run.StagePath));
        run.Host.PressKey(Key.Down);
        run.Host.StepSeconds(1.1f);
        Assert.Equal(ice.After(ice.Pieces, (2, 3)), Pieces(run, run.StagePath));
    }

    /// <summary>The guided board: 1.6 s after the start the pointer slides from the scripted puck along its swipe;
    /// other swipes are refused silently; the scripted one moves the script on at once, so repeating it is
    /// refused instead of skipping a step; 1.6 s later the pointer shows the next swipe. The script brings every
    /// puck onto its mark, and after it the pointer stays hidden.</summary>
    [Fact]
    public void The_guided_board_shows_each_swipe_takes_only_it_and_brings_every_puck_home()
    {
        using var run = new GameRun().OpenHint(Level);
        var guide = run.Host.Get<GH39>(run.HintPath);
        var script = guide.arrTuItems.Zip(guide.arrTuDir).ToArray();
        var ice = ReadBoard(run, run.HintPath);
        var pieces = ice.Pieces;
        AssertPointerHidden();
        run.Host.StepSeconds(GH39.StepDelay + 0.1f);

        for (int step = 0; step < script.Length; step++)
        {
            var (piece, direction) = script[step];
            var puck = run.Host.Find($"{run.HintPath}/Board/Piece{piece}");
            var samples = new List<Vec2>();
            for (int frame = 0; frame < 40; frame++)
            {
                run.Host.Step();
                var pointer = GameTouchTutorial.mGTT!;
                Assert.True(pointer.GameObject.ActiveInHierarchy);
                samples.Add(((pointer.Rect.WorldPosition - pointer.mPosOffer - puck.Rect.WorldPosition) * CanvasUnits.PerWorldUnit).XY);
            }
            Assert.All(samples, s => Assert.True(Vec2.Distance(s, Steps[direction] * (s.X * Steps[direction].X + s.Y * Steps[direction].Y)) < 0.5f));
            Assert.Contains(samples, s => s.X * Steps[direction].X + s.Y * Steps[direction].Y > 30);

            run.Host.Audio.Clear();
            SwipePiece(run, run.HintPath, piece, direction ^ 1);
            SwipePiece(run, run.HintPath, (piece + 1) % 3, direction);
            Assert.Equal(step, guide.mIndex);
            Assert.Equal(pieces, Pieces(run, run.HintPath));
            Assert.Empty(run.Host.Audio.OneShots);

            var at = HeadlessHost.CenterOf(puck);
            run.Host.Drag(at, at + Steps[direction] * 150, steps: 4);
            Assert.Equal(step + 1, guide.mIndex);
            AssertPointerHidden();
            pieces = ice.After(pieces, (piece, direction));
            run.Host.StepSeconds(0.8f);
            Assert.True(guide.mTimeUpdate > 0, "the pointer has not shown the next swipe yet");
            SwipePiece(run, run.HintPath, piece, direction);
            Assert.Equal(step + 1, guide.mIndex);
            Assert.Equal(pieces, Pieces(run, run.HintPath));
        }
        Assert.Equal(ice.Marks, pieces);
        run.Host.StepSeconds(3);
        AssertPointerHidden();
        Assert.Equal(script.Length, guide.mIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_allocates_nothing_also_while_a_puck_glides(bool hint)
    {
        using var run = new GameRun();
        if (hint) run.OpenHint(Level);
        else run.PlayLevel(Level);
        string root = hint ? run.HintPath : run.StagePath;
        run.Host.StepSeconds(2);
        Assert.Equal(0, run.BytesAllocatedOver(60));

        var move = run.Host.Get<GS39Move>(root + "/Board/Piece0");
        move.mSpeed = 100;
        var at = HeadlessHost.CenterOf(move.GameObject);
        run.Host.Drag(at, at + new Vec2(-150, 0), steps: 3);
        Assert.True(move.isUpdateMove);
        Assert.Equal(0, run.BytesAllocatedOver(60));
        Assert.True(move.isUpdateMove);
    }
}
