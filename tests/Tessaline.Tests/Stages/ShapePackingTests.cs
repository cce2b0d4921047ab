/*
 * Plays the boat stage through a headless game, with real pointer presses, and checks its layout,
 * its dragging, its winning rule and the guided demonstration in the hint scene. Most tests open
 * the level or the hint scene, read the shown pieces through ShapePackingDrivers, and drag them by
 * the canvas moves that the solver works out from the stage's present state. Those moves therefore
 * have to be asked for after any earlier change of the board and before the drags that use them.
 * ControlGames.inStatus is static and tells whether the game is still being played or has been
 * won.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The boat of level 34 (stage 34): six pieces that never turn, dragged onto a shape of usable cells.</summary>
public class ShapePackingTests
{
    const int Level = 34;

    /// <summary>
    /// The hint is marked as bought after the menu is reached and before the level is played, so
    /// that the stage opens with it. The caller disposes the run.
    /// </summary>
    static GameRun Open(bool hintBought = false)
    {
        var run = new GameRun().ToMenu();
        if (hintBought) ControlData.mData!.setLvHint(Level);
        return run.PlayLevel(Level);
    }

    [Fact]
    public void The_board_has_cells_of_100_units_and_its_pieces_cover_the_usable_cells_exactly_one_way()
    {
        using var run = Open();
        var stage = run.Host.Get<GS34>(run.StagePath);
        Assert.True(stage.inH >= 7);
        // arrMa is a flat list with one entry per grid cell, indexed by the same tag that
        // Grid.Cell turns into column and row.
        Assert.Equal(stage.inW * stage.inH, stage.arrMa.Count);
        var grid = new Grid(stage.inW, stage.inH);
        var board = run.Host.Find(run.StagePath + "/Board");
        var usableTags = Enumerable.Range(0, grid.Count).Where(t => stage.arrMa[t] == PackingRules.Free).ToList();
        Assert.Equal(usableTags.Count, board.Children.Count);
        Assert.All(stage.arrMa, v => Assert.Contains(v, new[] { PackingRules.Free, PackingRules.OffShape }));
        foreach (int tag in usableTags)
        {
            var cell = board.Find("Cell" + tag)!;
            var (c, r) = ((int)grid.Cell(tag).X, (int)grid.Cell(tag).Y);
            // Column 0, row 0 is centred on (-300, -300) and column 3, row 3 on the origin. Cells
            // are 100 units wide, so the grid's outer edge lies at -350.
            Assert.Equal(new Vec2(100 * c - 300, 100 * r - 300), cell.Rect.AnchoredPosition);
            Assert.Equal(new Vec2(100, 100), cell.Rect.Size);
        }

        var shown = ShapePackingDrivers.Read(run.Host.Find(run.StagePath));
        // The pieces have as many cells as the shape, counted once in the stage's data and once in
        // the pictures. With equal totals, a packing without overlap leaves no usable cell empty.
        Assert.Equal(usableTags.Count, stage.arrItem.Sum(item => item.arrPos.Count));
        Assert.Equal(usableTags.Count, Enumerable.Range(0, shown.Pieces.Count).Sum(p => shown.CellsOf(p).Length));
        Assert.Equal(1, PackingPuzzle.CountSolutions(stage.State(), 2));
    }

    /// <summary>In the solution, and at the head-start places of pieces 0 to 2, every piece's reference point lies at
    /// least 40 units inside its reference cell, and that cell is the one its own drawing covers first.</summary>
    [Fact]
    public void Reference_points_lie_well_inside_their_cells_in_the_solution_and_the_head_start()
    {
        using var run = Open();
        var stage = run.Host.Get<GS34>(run.StagePath);
        var shown = ShapePackingDrivers.Read(run.Host.Find(run.StagePath));
        var solution = ShapePackingDrivers.Moves(stage);
        for (int i = 0; i < stage.arrItem.Count; i++)
        {
            var item = stage.arrItem[i];
            // The solver's move is a difference in canvas units, so it can be added to the item's
            // position. Adding pOffset then gives the reference point that decides the cell.
            var solved = item.Rect.AnchoredPosition + solution[i];
            AssertWellInside(solved + item.pOffset, $"piece {i} in the solution");
            if (i < GS34.HeadStart.Length)
            {
                AssertWellInside(GS34.HeadStart[i] + item.pOffset, $"piece {i} at its head start");
                // The head start need not equal the solved position to the unit, but both have to
                // fall in the same cell.
                Assert.Equal(stage.getConvertToMa(solved + item.pOffset), stage.getConvertToMa(GS34.HeadStart[i] + item.pOffset));
            }
        }
    }

    /// <summary>
    /// Adding 350 moves the grid's lower left edge to 0, and the remainder by 100 is then the place
    /// within a cell. A coordinate of -300 gives 50, the centre, and passes; -250 gives 0, an edge,
    /// and fails. A point beyond the lower left edge gives a negative remainder and fails too.
    /// </summary>
    static void AssertWellInside(Vec2 point, string what)
    {
        float x = (point.X + 350) % 100, y = (point.Y + 350) % 100;
        Assert.True(x >= 40 && x <= 60 && y >= 40 && y <= 60, $"{what}: reference point {point} lies near a cell edge");
    }

    [Fact]
    public void With_the_hint_bought_the_first_three_pieces_start_in_place_and_a_release_still_decides()
    {
        using var run = Open(hintBought: true);
        var stage = run.Host.Get<GS34>(run.StagePath);
        for (int i = 0; i < GS34.HeadStart.Length; i++) Assert.Equal(GS34.HeadStart[i], stage.arrItem[i].Rect.AnchoredPosition);
        var shown = ShapePackingDrivers.Read(run.Host.Find(run.StagePath));
        var rest = ShapePackingDrivers.Moves(stage);
        // The solver leaves pieces that already lie on their answer cells alone, and their entries
        // in the moves stay zero.
        Assert.All(rest.Take(GS34.HeadStart.Length), move => Assert.Equal(Vec2.Zero, move));
        run.Host.Step(60);
        for (int i = GS34.HeadStart.Length; i < shown.Pieces.Count; i++)
        {
            // Checked before each drag, so neither the head start nor an incomplete packing may
            // win. Only the release of the last piece may.
            Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
            ShapePackingDrivers.Move(run.Host, shown.Pieces[i], rest[i]);
        }
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>Every piece dragged to its place in the solution, but for the changes listed: "p:dx,dy" lets piece p go
    /// that many cells away from its place, "p:stay" leaves it where it starts.</summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("2:0.45,-0.45", true)]
    [InlineData("5:1,0", false)]
    [InlineData("0:-2,0", false)]
    [InlineData("3:0,1", false)]
    [InlineData("4:stay", false)]
    [InlineData("3:1,0", false)]
    [InlineData("4:-1,0", false)]
    [InlineData("2:0.55,0", false)]
    public void The_boat_is_won_only_when_every_piece_lies_on_free_usable_cells_and_none_is_left(string changes, bool wins)
    {
        using var run = Open();
        var shown = ShapePackingDrivers.Read(run.Host.Find(run.StagePath));
        var moves = ShapePackingDrivers.Moves(run.Host.Get<GS34>(run.StagePath));
        // Maps a piece number to its change: "2:0.45,-0.45" becomes key 2 with "0.45,-0.45".
        // Pieces without an entry go to their solved place.
        var changed = changes.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToDictionary(c => int.Parse(c.Split(':')[0]), c => c.Split(':')[1]);
        // Cleared after the level has opened, so that only sounds from the drags below are
        // counted.
        run.Host.Audio.Clear();
        int releases = 0;
        for (int i = 0; i < shown.Pieces.Count; i++)
        {
            var move = moves[i];
            if (changed.TryGetValue(i, out string? change))
            {
                // A piece that stays is never pressed, so it adds no release and no sound to the
                // expected count.
                if (change == "stay") continue;
                var by = change.Split(',').Select(float.Parse).ToArray();
                // Changes are given in cells and scaled by the pitch. A shift of 0.45 is 45 units,
                // less than half a cell, and still wins; 0.55 is 55 units, past the half, and puts
                // the piece in the neighbouring cell.
                move += new Vec2(by[0], by[1]) * ShapePackingDrivers.Pitch;
            }
            ShapePackingDrivers.Move(run.Host, shown.Pieces[i], move);
            releases++;
        }
        // Each release plays the sound once, whether or not the piece came down on its place.
        Assert.Equal(releases, run.Host.Audio.CountOf("number"));
        Assert.Equal(wins ? ControlGames.GAMES_WIN : ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    /// <summary>Every drag holds a piece where it was grabbed, from its first movement on and its first drag
    /// included (no lift above the pointer: a mouse hides nothing of it). A press and release without a drag
    /// moves nothing.</summary>
    [Fact]
    public void Every_drag_holds_a_piece_where_it_was_grabbed_and_a_tap_moves_nothing()
    {
        using var run = Open();
        var stage = run.Host.Get<GS34>(run.StagePath);
        var piece = stage.arrItem[3];
        var cell = ShapePackingDrivers.Cells(piece.GameObject)[1];
        var start = piece.Rect.AnchoredPosition;
        run.Host.Audio.Clear();
        run.Host.Tap(HeadlessHost.CenterOf(cell));
        Assert.Equal(start, piece.Rect.AnchoredPosition);
        // A tap moves nothing but still counts as a release, so the sound is heard once.
        Assert.Equal(1, run.Host.Audio.CountOf("number"));

        var press = HeadlessHost.CenterOf(cell);
        run.Host.PointerDown(press);
        for (int i = 1; i <= 4; i++)
        {
            // Offsets are measured from the press, not from the last step, so i = 1 expects the
            // piece at (30, 10) from its start and i = 4 at (120, 40). The first step already
            // counts: a piece that lagged behind or jumped to the pointer would fail there.
            run.Host.PointerMove(press + new Vec2(30 * i, 10 * i));
            Assert.True(Vec2.Distance(start + new Vec2(30 * i, 10 * i), piece.Rect.AnchoredPosition) < 0.01f, $"lies at {piece.Rect.AnchoredPosition}");
        }
        run.Host.PointerUp();
        var dropped = piece.Rect.AnchoredPosition;

        // The second grab is off the cell's centre but still within its 50-unit half width. The
        // piece has to keep that distance to the pointer and must not centre itself on it.
        press = HeadlessHost.CenterOf(ShapePackingDrivers.Cells(piece.GameObject)[0]) + new Vec2(20, -30);
        run.Host.PointerDown(press);
        run.Host.PointerMove(press + new Vec2(0, 20));
        Assert.True(Vec2.Distance(dropped + new Vec2(0, 20), piece.Rect.AnchoredPosition) < 0.01f);
        run.Host.PointerMove(press + new Vec2(-100, 70));
        Assert.True(Vec2.Distance(dropped + new Vec2(-100, 70), piece.Rect.AnchoredPosition) < 0.01f);
        // Dragging moves the piece to the end of the stage's children, so a child's index does not
        // give the piece number. Reach pieces by name or through arrItem.
        Assert.Same(piece.GameObject, run.Host.Find(run.StagePath).Children[^1]);
        run.Host.PointerUp();
        Assert.True(Vec2.Distance(dropped + new Vec2(-100, 70), piece.Rect.AnchoredPosition) < 0.01f);
    }

    [Fact]
    public void Once_won_the_pieces_stay_put_and_a_dragged_frame_allocates_nothing()
    {
        using var run = Open();
        var stage = run.Host.Find(run.StagePath);
        var piece = run.Host.Get<GS34>(run.StagePath).arrItem[5].GameObject;
        // MoveHeld leaves the pointer down, which the measurements below rely on; the release
        // comes only after them.
        DragPieces.MoveHeld(run.Host, HeadlessHost.CenterOf(ShapePackingDrivers.Cells(piece)[0]), new Vec2(0, -500));
        // This first stretch warms up the drag and its result is dropped, so that one-time
        // allocations do not count in the measured stretch.
        DragPieces.BytesAllocatedWhileDragging(run, new Vec2(1, 0), 30);
        Assert.Equal(0, DragPieces.BytesAllocatedWhileDragging(run, new Vec2(-1, 0), 60));
        run.Host.PointerUp();

        // The solver works from the present board, so the piece left away from its start needs no
        // putting back.
        ShapePackingDrivers.FillTheShape.Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        var before = piece.Rect.AnchoredPosition;
        // Cleared after the win, so that any one-shot sound found below would come from the
        // attempted drag.
        run.Host.Audio.Clear();
        DragPieces.MoveHeld(run.Host, HeadlessHost.CenterOf(ShapePackingDrivers.Cells(piece)[0]), new Vec2(0, -300));
        run.Host.PointerUp();
        Assert.Equal(before, piece.Rect.AnchoredPosition);
        Assert.Empty(run.Host.Audio.OneShots);
        Assert.NotNull(stage);
    }

    /// <summary>From the frame the hint scene is built: after 1.5 s the demonstration carries pieces 0, 1 and 2, one
    /// after another at 240 units a second, to their head-start places with the pointer on each, then hides the
    /// pointer.</summary>
    [Fact]
    public void The_guided_boat_carries_the_first_three_pieces_in_one_after_another()
    {
        using var run = new GameRun().OpenHintNow(Level);
        var guide = run.Host.Get<GH34>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        var starts = guide.arrItem.Select(item => item.Rect.AnchoredPosition).ToArray();
        // Stops just before the 1.5 s wait is over, when nothing may have moved yet. The further
        // 0.05 s brings the clock to the start of the first carry, on which the half-way checks
        // below depend.
        run.Host.StepSeconds(1.45f);
        Assert.Equal(starts, guide.arrItem.Select(item => item.Rect.AnchoredPosition));
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        run.Host.StepSeconds(0.05f);

        for (int piece = 0; piece < GS34.HeadStart.Length; piece++)
        {
            var item = guide.arrItem[piece];
            // The carry time follows from distance and speed: 480 units at 240 units a second
            // would take 2 s, and the checks in between would come after 1 s.
            float seconds = Vec2.Distance(starts[piece], GS34.HeadStart[piece]) / GH34.CarrySpeed;
            run.Host.StepSeconds(seconds / 2);
            Assert.Equal(piece, guide.mIndexN);
            Assert.NotEqual(starts[piece], item.Rect.AnchoredPosition);
            Assert.NotEqual(GS34.HeadStart[piece], item.Rect.AnchoredPosition);
            Assert.Same(item.GameObject, run.Host.Find(run.HintPath).Children[^1]);
            GuidedPointer.AssertOver(item.GameObject);
            // Pieces whose turn is still to come must not have moved.
            for (int other = piece + 1; other < guide.arrItem.Count; other++) Assert.Equal(starts[other], guide.arrItem[other].Rect.AnchoredPosition);
            // The second half ends the carry exactly at its goal. No pause is stepped between
            // pieces, so the next carry has to begin at once or the later half-way checks would
            // drift.
            run.Host.StepSeconds(seconds / 2);
            Assert.Equal(GS34.HeadStart[piece], item.Rect.AnchoredPosition);
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        // After the last carry the index stands one past the last carried piece. Three pieces in
        // place do not win, since the others still lie off the shape.
        Assert.Equal(GS34.HeadStart.Length, guide.mIndexN);
        Assert.False(guide.isWin);
    }

    /// <summary>While the demonstration carries a piece, dragging that piece does not turn it from its way, even a
    /// drag begun before its turn; afterwards it is dragged as usual, other pieces can be dragged meanwhile, and a
    /// finished packing is won in the hint scene as well.</summary>
    [Fact]
    public void A_carried_piece_keeps_to_its_way_the_others_can_be_dragged_and_the_player_may_finish()
    {
        using var run = new GameRun().OpenHintNow(Level);
        var guide = run.Host.Get<GH34>(run.HintPath);
        var start4 = guide.arrItem[4].Rect.AnchoredPosition;
        // This is 0.2 s after the wait ends, so piece 0 has gone about 48 units and is still under
        // way.
        run.Host.StepSeconds(1.7f);
        var carried = guide.arrItem[0];
        var before = carried.Rect.AnchoredPosition;
        var grab = HeadlessHost.CenterOf(ShapePackingDrivers.Cells(carried.GameObject)[0]);
        run.Host.PointerDown(grab);
        run.Host.PointerMove(grab + new Vec2(0, -60));
        run.Host.PointerMove(grab + new Vec2(0, -120));
        // The pointer pulled 120 units straight down. The piece must nevertheless have gone on to
        // the left and must not have sunk below the height of its goal, with 1 unit of tolerance.
        Assert.True(carried.Rect.AnchoredPosition.X < before.X && carried.Rect.AnchoredPosition.Y >= GS34.HeadStart[0].Y - 1,
            $"the demonstration keeps carrying it, at {carried.Rect.AnchoredPosition}");
        run.Host.PointerUp();

        var next = guide.arrItem[1];
        var lying = next.Rect.AnchoredPosition;
        // Piece 1 is seized before its turn and follows the pointer as usual, 40 units to the
        // right. The pointer then stays down while the demonstration takes the piece over.
        grab = HeadlessHost.CenterOf(ShapePackingDrivers.Cells(next.GameObject)[4]);
        run.Host.PointerDown(grab);
        run.Host.PointerMove(grab + new Vec2(40, 0));
        Assert.Equal(lying + new Vec2(40, 0), next.Rect.AnchoredPosition);
        run.Host.StepUntil(() => guide.mIndexN == 1, 3, "the demonstration to take piece 1");
        // The same drag goes on during the carry. It must have no effect, which shows in the piece
        // ending exactly on its head start below.
        run.Host.PointerMove(grab + new Vec2(80, -200));
        run.Host.PointerUp();
        // The pointer is hidden during the opening wait too, so the index is checked along with
        // it. The limit of 8 ends the test should the demonstration never finish.
        run.Host.StepUntil(() => !GameTouchTutorial.mGTT!.GameObject.ActiveSelf && guide.mIndexN == 3, 8, "the end of the demonstration");
        Assert.Equal(GS34.HeadStart[1], next.Rect.AnchoredPosition);
        Assert.True(next.isTouchBegin);
        // Once carried, the piece takes drags again. The two opposite drags cancel out, so it
        // still lies on its answer cell for the finish below.
        ShapePackingDrivers.Move(run.Host, next.GameObject, new Vec2(0, -100));
        ShapePackingDrivers.Move(run.Host, next.GameObject, new Vec2(0, 100));
        Assert.Equal(GS34.HeadStart[1], next.Rect.AnchoredPosition);

        ShapePackingDrivers.Move(run.Host, guide.arrItem[4].GameObject, new Vec2(0, 100));
        Assert.Equal(start4 + new Vec2(0, 100), guide.arrItem[4].Rect.AnchoredPosition);
        var shown = ShapePackingDrivers.Read(run.Host.Find(run.HintPath));
        // Asked for only after piece 4 was moved, since the moves start from where the pieces lie
        // now. The three carried pieces need none.
        var rest = ShapePackingDrivers.Moves(guide);
        Assert.All(rest.Take(GS34.HeadStart.Length), move => Assert.Equal(Vec2.Zero, move));
        for (int i = GS34.HeadStart.Length; i < shown.Pieces.Count; i++) ShapePackingDrivers.Move(run.Host, shown.Pieces[i], rest[i]);
        Assert.True(guide.isWin);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void The_guided_boat_allocates_nothing_while_it_carries_a_piece()
    {
        using var run = new GameRun().OpenHintNow(Level);
        // The wait is 1.5 s, so the first carry is under way before the count begins, and the
        // allocations of opening the scene are left out.
        run.Host.StepSeconds(1.6f);
        Assert.Equal(0, run.BytesAllocatedOver(80));
    }
}
