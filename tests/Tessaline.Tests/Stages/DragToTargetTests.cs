using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The face puzzle of level 23 (stage 21): pieces dragged freely onto their places.</summary>
public class DragToTargetTests
{
    const int Level = 23;

    static (GameRun Run, GameObject Stage, List<(GameObject Piece, GameObject Shadow)> Pairs) Open()
    {
        var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Find(run.StagePath);
        return (run, stage, DragToTargetDrivers.Match(stage));
    }

    [Fact]
    public void Every_piece_has_its_own_shape_and_starts_well_away_from_its_place()
    {
        var (run, stage, pairs) = Open();
        using var _ = run;
        Assert.Equal(5, pairs.Count);
        Assert.Equal(pairs.Count, pairs.Select(p => p.Piece.RequireComponent<Image>().Sprite!.Path).Distinct().Count());
        Assert.Equal(pairs.Count, DragToTargetDrivers.Named(stage, "Shadow").Count);
        foreach (var (piece, shadow) in pairs)
        {
            var move = piece.RequireComponent<GS21Move>();
            Assert.Equal(shadow.Rect.AnchoredPosition, move.mPosTrue);
            Assert.Equal(move.mPosBegin, piece.Rect.AnchoredPosition);
            Assert.True(Vec2.Distance(move.mPosBegin, move.mPosTrue) >= 100, $"{piece.Name} starts next to its place");
            Assert.True(move.isTouchBegin);
        }
    }

    /// <summary>The last piece let go at an offset from its place: closer than 20 units wins, 20 or more does
    /// not, and the piece stays exactly where it was let go.</summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(19.9f, 0f, true)]
    [InlineData(0f, -19.5f, true)]
    [InlineData(-14f, 14f, true)]
    [InlineData(20f, 0f, false)]
    [InlineData(0f, 20.5f, false)]
    [InlineData(14.2f, -14.2f, false)]
    [InlineData(-60f, 35f, false)]
    public void A_piece_counts_within_20_units_of_its_place_and_is_never_snapped(float dx, float dy, bool wins)
    {
        var (run, _, pairs) = Open();
        using var _ = run;
        foreach (var (piece, shadow) in pairs.Skip(1)) DragPieces.DragCentreTo(run.Host, piece, HeadlessHost.CenterOf(shadow));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        var (last, place) = pairs[0];
        DragPieces.DragCentreTo(run.Host, last, HeadlessHost.CenterOf(place) + new Vec2(dx, dy));

        var offset = last.Rect.AnchoredPosition - place.Rect.AnchoredPosition;
        Assert.True(Vec2.Distance(offset, new Vec2(dx, dy)) < 0.01f, $"let go at ({dx}, {dy}), lies at {offset}");
        Assert.Equal(wins ? ControlGames.GAMES_WIN : ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    /// <summary>Pieces placed in the order given, with "-n" dragging piece n off its place again: the win comes
    /// with the release that completes the face, whatever the order.</summary>
    [Theory]
    [InlineData("0 1 2 3 4")]
    [InlineData("4 2 0 3 1")]
    [InlineData("3 1 -1 4 0 2 1")]
    [InlineData("2 -2 0 1 3 4 2")]
    public void The_face_is_won_by_the_release_that_completes_it(string moves)
    {
        var (run, _, pairs) = Open();
        using var _ = run;
        var placed = new HashSet<int>();
        foreach (string move in moves.Split(' '))
        {
            Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
            int piece = Math.Abs(int.Parse(move));
            var place = HeadlessHost.CenterOf(pairs[piece].Shadow);
            bool away = move.StartsWith('-');
            DragPieces.DragCentreTo(run.Host, pairs[piece].Piece, away ? place + new Vec2(0, -300) : place);
            if (away) placed.Remove(piece);
            else placed.Add(piece);
        }
        Assert.Equal(5, placed.Count);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>A shadow lights up (a gold rim) exactly while its piece lies close enough to count, during the drag
    /// and after the release; the others stay dark.</summary>
    [Fact]
    public void A_shadow_lights_up_while_its_piece_lies_close_enough_to_count()
    {
        var (run, stage, pairs) = Open();
        using var _ = run;
        bool Lit(int i) => !pairs[i].Shadow.RequireComponent<Image>().Halo.IsNone;
        Assert.DoesNotContain(true, Enumerable.Range(0, pairs.Count).Select(Lit));

        var (piece, shadow) = pairs[3];
        var place = HeadlessHost.CenterOf(shadow);
        DragPieces.MoveHeld(run.Host, HeadlessHost.CenterOf(piece), place + new Vec2(25, 0));
        Assert.False(Lit(3));
        run.Host.PointerMove(place + new Vec2(19, 0));
        Assert.True(Lit(3));
        run.Host.PointerUp();
        Assert.Equal([false, false, false, true, false], Enumerable.Range(0, pairs.Count).Select(Lit));
        Assert.NotEqual(DragToTargetTests.DarkOf(stage), pairs[3].Shadow.RequireComponent<Image>().Color);

        DragPieces.Drag(run.Host, piece, HeadlessHost.CenterOf(piece), place + new Vec2(0, -20));
        Assert.False(Lit(3));
    }

    static Color DarkOf(GameObject stage) => stage.Find("Shadow0")!.RequireComponent<Image>().Color;

    [Fact]
    public void Every_release_sounds_and_a_tap_leaves_its_piece_where_it_lies()
    {
        var (run, _, pairs) = Open();
        using var _ = run;
        var piece = pairs[1].Piece;
        run.Host.Audio.Clear();
        var before = piece.Rect.AnchoredPosition;
        run.Host.Tap(HeadlessHost.CenterOf(piece) + new Vec2(30, -25));
        Assert.Equal(before, piece.Rect.AnchoredPosition);

        DragPieces.Drag(run.Host, piece, HeadlessHost.CenterOf(piece) + new Vec2(-30, 20), new Vec2(0, -100));
        var dropped = piece.Rect.AnchoredPosition;
        // The grab offset of that drag must not carry over to a later tap.
        run.Host.Tap(HeadlessHost.CenterOf(piece) + new Vec2(25, 30));
        Assert.Equal(dropped, piece.Rect.AnchoredPosition);
        Assert.Equal(3, run.Host.Audio.CountOf("number"));
    }

    [Fact]
    public void A_dragged_piece_is_drawn_above_the_others()
    {
        var (run, stage, pairs) = Open();
        using var _ = run;
        var hat = pairs[0].Piece;
        var mouth = pairs[4].Piece;
        DragPieces.MoveHeld(run.Host, HeadlessHost.CenterOf(hat), HeadlessHost.CenterOf(mouth));
        Assert.Same(hat, stage.Children[^1]);
        Assert.Same(hat, run.Game.Router.HitTest(HeadlessHost.CenterOf(mouth)));
        run.Host.PointerUp();
        Assert.Same(hat, stage.Children[^1]);
    }

    [Fact]
    public void Once_won_no_piece_can_be_dragged()
    {
        var (run, _, pairs) = Open();
        using var _ = run;
        DragToTargetDrivers.EveryPieceOnItsShadow.Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        var piece = pairs[2].Piece;
        var before = piece.Rect.AnchoredPosition;
        run.Host.Audio.Clear();
        DragPieces.MoveHeld(run.Host, HeadlessHost.CenterOf(piece), new Vec2(0, -300));
        run.Host.PointerUp();
        Assert.Equal(before, piece.Rect.AnchoredPosition);
        Assert.Equal(0, run.Host.Audio.CountOf("number"));
    }

    [Fact]
    public void A_frame_allocates_nothing_while_a_piece_is_dragged()
    {
        var (run, _, pairs) = Open();
        using var _ = run;
        var piece = pairs[3].Piece;
        DragPieces.MoveHeld(run.Host, HeadlessHost.CenterOf(piece), new Vec2(0, -200));
        DragPieces.BytesAllocatedWhileDragging(run, new Vec2(1, 1), 30);
        Assert.Equal(0, DragPieces.BytesAllocatedWhileDragging(run, new Vec2(-1, 2), 120));
    }

    /// <summary>The demonstration, from the frame the hint scene is built: 1 s later both eyes jump to their
    /// starts (1 unit left or right of and 2 above their places); 1.5 s after that the pointer picks up the
    /// first and travels with it home over 1 s, then the second; the pointer hides, and 1.5 s later it all
    /// starts again.</summary>
    [Fact]
    public void The_guided_face_drags_both_eyes_home_with_the_pointer_and_starts_again()
    {
        using var run = new GameRun().OpenHintNow(Level);
        var guide = run.Host.Get<GH21>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        var (first, second) = (guide.mImg0.GameObject, guide.mImg1.GameObject);
        var homes = (first.Rect.WorldPosition, second.Rect.WorldPosition);
        var starts = (homes.Item1 + new Vec3(-1, 2, 0), homes.Item2 + new Vec3(1, 2, 0));
        Assert.Equal(guide.mPosE0, homes.Item1);
        Assert.False(pointer.GameObject.ActiveInHierarchy);

        for (int cycle = 0; cycle < 2; cycle++)
        {
            run.Host.StepSeconds(cycle == 0 ? 1.05f : 1.5f);
            AssertAt(starts.Item1, first);
            AssertAt(starts.Item2, second);
            Assert.False(pointer.GameObject.ActiveInHierarchy);

            run.Host.StepSeconds(1.6f);
            GuidedPointer.AssertOver(first);
            Assert.True(first.Rect.WorldPosition.Y < starts.Item1.Y && first.Rect.WorldPosition.Y > homes.Item1.Y, "the first eye is on its way");

            run.Host.StepSeconds(1);
            AssertAt(homes.Item1, first);
            GuidedPointer.AssertOver(second);
            Assert.True(second.Rect.WorldPosition.Y < starts.Item2.Y, "the second eye is on its way");

            run.Host.StepSeconds(1);
            AssertAt(homes.Item1, first);
            AssertAt(homes.Item2, second);
            Assert.False(pointer.GameObject.ActiveInHierarchy);
        }
    }

    /// <summary>Only the frames where a step hands over to the next make a delayed call or a tween; every
    /// frame in between, waiting or dragging, allocates nothing.</summary>
    [Fact]
    public void The_guided_face_allocates_nothing_while_it_waits_or_drags()
    {
        using var run = new GameRun().OpenHintNow(Level);
        run.Host.StepSeconds(1.1f);
        Assert.Equal(0, run.BytesAllocatedOver(75));
        run.Host.StepSeconds(0.25f);
        Assert.Equal(0, run.BytesAllocatedOver(45));
        run.Host.StepSeconds(0.25f);
        Assert.Equal(0, run.BytesAllocatedOver(45));
    }

    static void AssertAt(Vec3 expected, GameObject o) => GuidedPointer.AssertAt(expected, o);
}
