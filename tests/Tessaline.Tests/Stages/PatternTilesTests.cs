/*
 * Plays the pattern level on a headless host and compares the stage's own values with what the
 * screen shows. Some tests act through the pointer, others set tile positions directly and call
 * the stage, which lets them check one rule without playing up to it. The demonstration is tested
 * on the hint screen by stepping time and reading positions, rotation and the pointer. Each test
 * opens its own run and disposes of it, but the game status and the demonstration's pointer are
 * read through static members.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>
/// Two coordinate systems meet here: tiles store their position relative to the stage, while the
/// pointer and the screen readers use the canvas. Local reads the first and ToCanvas leads to the
/// second, so convert before passing a tile position to the pointer.
/// </summary>
public class PatternTilesTests
{
    const int Level = 26;

    /// <summary>
    /// Takes a snapshot: centres and corners are those of the moment of the call, so read again
    /// after a move.
    /// </summary>
    static PatternScreen Screen(GameRun run) => PatternScreen.Read(run.Host, run.StagePath);

    static GS24 Stage(GameRun run) => run.Host.Get<GS24>(run.StagePath);

    static GameObject Tile(GameRun run, int tile) => run.Host.Find($"{run.StagePath}/Tile{tile}");

    /// <summary>A tile's centre in the stage's own coordinates.</summary>
    static Vec2 Local(GameRun run, int tile) => Tile(run, tile).Rect.AnchoredPosition;

    static Vec2 ToCanvas(GameRun run, Vec2 local) => Board.ToCanvas(run.Host.Find(run.StagePath).Rect, local);

    /// <summary>
    /// The tolerance of 0.01 absorbs rounding from converting between canvas and stage coordinates.
    /// </summary>
    static void AssertNear(Vec2 expected, Vec2 actual) =>
        Assert.True(Vec2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>The picture on the screen can be copied in exactly one way; the tile the demonstration turns
    /// needs one quarter turn there and the one it only drags needs none, and the four tiles cover the board.</summary>
    [Fact]
    public void The_picture_has_one_copy_and_the_demonstrated_tiles_need_one_turn_and_none()
    {
        using var run = new GameRun().PlayLevel(Level);
        var screen = Screen(run);
        var stage = Stage(run);
        // The count runs on the state of the live stage, so it also covers how the stage hands its
        // tiles to the solver.
        Assert.Equal(1, PatternPuzzle.CountSolutions(stage.State(), 2));
        var plan = PatternTilesDrivers.Plan(stage);
        Assert.Equal((1, 0), (plan[0].Turns, plan[1].Turns));
        // Four tiles of two by two cells fill the four by four board only if each one has a corner
        // to itself.
        Assert.Equal(4, plan.Select(p => p.Centre).Distinct().Count());
        // A distance of more than one unit means that every tile has to be dragged at least once.
        for (int i = 0; i < plan.Count; i++) Assert.True(Vec2.Distance(screen.Tiles[i].Centre, plan[i].Centre) > 1, $"tile {i} starts in place");

        var target = PatternTemplates.Target();
        Assert.Equal(target, stage.arrMaAnswer);
        Assert.Equal(16, stage.arrMa.Count);
        // A cell that no tile paints reads 0, so a target without zeros can only be met by a fully
        // covered board.
        Assert.DoesNotContain(0, target);
        // The target is a flat list, row by row from the bottom: column 1 of row 2 is at 1 + 2 * 4
        // = 9.
        for (int column = 0; column < 4; column++)
            for (int row = 0; row < 4; row++)
                Assert.Equal(screen.Picture[column, row], target[column + row * 4]);
    }

    /// <summary>Cells are 160 units, cell (0, 0) from (−320, −500); a point less than a unit left of or
    /// below the board still counts as column or row 0.</summary>
    [Theory]
    [InlineData(-320f, -500f, 0, 0)]
    [InlineData(-160.5f, -340.5f, 0, 0)]
    [InlineData(-160f, -340f, 1, 1)]
    [InlineData(319.9f, 139.9f, 3, 3)]
    [InlineData(320f, 140f, 4, 4)]
    [InlineData(-320.5f, -500.9f, 0, 0)]
    [InlineData(-321.5f, -20f, -1, 3)]
    public void Board_cells_are_160_units_from_the_fixed_origin(float x, float y, int column, int row)
    {
        using var run = new GameRun().PlayLevel(Level);
        // The result is not clamped to the board: x = 320 gives (320 + 320) / 160 = 4, one past
        // the last column, and x = -321.5 gives -1.
        Assert.Equal(new Vec2(column, row), Stage(run).getConvertToMa(new Vec2(x, y)));
    }

    [Fact]
    public void Every_tile_is_two_by_two_anchored_at_its_centre()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        foreach (var tile in stage.arrObj)
        {
            // The offsets run lower-left, lower-right, upper-left, upper-right, the same order in
            // which PatternScreen numbers the corners.
            Assert.Equal([new(0, 0), new(1, 0), new(0, 1), new(1, 1)], tile.arrPos);
            Assert.Equal(new Vec2(320, 320), tile.mRT.Size);
            // With the pivot in the middle, a tile also turns about its centre and keeps its cells
            // when tapped.
            Assert.Equal(Vec2.Half, tile.mRT.Pivot);
        }
        // Centred on the upper-left corner of the board, a tile's lower-left cell is (0, 2).
        Tile(run, 0).Rect.AnchoredPosition = new Vec2(-160, -20);
        // The middle of the lower-left cell is 80 left of and below the tile's centre, at (-240,
        // -100). From the origin that is (80, 400), or 0.5 and 2.5 cells, which gives (0, 2).
        Assert.Equal(new Vec2(0, 2), stage.ReferenceCell(stage.arrObj[0]));
    }

    /// <summary>A tile is held where it was grabbed from the first movement of every drag on, its first drag
    /// included: it never jumps to centre itself on the pointer.</summary>
    [Fact]
    public void Every_drag_holds_a_tile_where_it_was_grabbed_from_its_first_movement()
    {
        using var run = new GameRun().PlayLevel(Level);
        var start = Local(run, 0);
        // The grab is well off the centre but within the tile's half size of 160, so a tile that
        // centred itself on the pointer would end up 100 and 60 units away.
        var grab = start + new Vec2(100, -60);
        run.Host.Drag(ToCanvas(run, grab), ToCanvas(run, grab + new Vec2(0, -300)), steps: 5);
        AssertNear(start + new Vec2(0, -300), Local(run, 0));

        var now = Local(run, 0);
        var corner = now + new Vec2(-120, 120);
        // This drag is made by hand, because the position has to be checked after the very first
        // movement and not only at the end.
        run.Host.PointerDown(ToCanvas(run, corner));
        run.Host.PointerMove(ToCanvas(run, corner + new Vec2(20, 0)));
        AssertNear(now + new Vec2(20, 0), Local(run, 0));
        // The tile follows the pointer's whole way since the grab, so the expected place is again
        // measured from where the tile lay before.
        run.Host.PointerMove(ToCanvas(run, corner + new Vec2(-100, 50)));
        AssertNear(now + new Vec2(-100, 50), Local(run, 0));
        run.Host.PointerUp();
        // The release leaves the tile where it hangs; it does not snap to a cell.
        AssertNear(now + new Vec2(-100, 50), Local(run, 0));
    }

    /// <summary>A tap is not a release: it turns the tile where it lies, wherever it was grabbed last time,
    /// and makes no sound; every release sounds, also one that changed nothing.</summary>
    [Fact]
    public void A_tap_turns_the_tile_in_place_and_only_releases_sound()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        var start = Local(run, 1);
        run.Host.Drag(ToCanvas(run, start), ToCanvas(run, start + new Vec2(-40, -100)), steps: 4);
        // The tile now lies at (-40, -100) from its start, so this grabs it at (100, 60) from its
        // centre. The tap below uses another spot, and a leftover hold from this drag would show
        // as a jump.
        run.Host.Drag(ToCanvas(run, start + new Vec2(60, -40)), ToCanvas(run, start + new Vec2(60, -40)) + new Vec2(0, 30), steps: 3);
        var lying = Local(run, 1);
        // Both drags ended in a release that sounds, so the record is emptied before the tap is
        // judged.
        run.Host.Audio.Clear();

        run.Host.Tap(ToCanvas(run, lying + new Vec2(-120, 110)));
        AssertNear(lying, Local(run, 1));
        Assert.Equal((1, 90f), (stage.arrObj[1].inD, Tile(run, 1).Rect.Rotation));
        Assert.Empty(run.Host.Audio.OneShots);

        run.Host.Drag(ToCanvas(run, lying), ToCanvas(run, lying + new Vec2(30, 0)), steps: 3);
        run.Host.Drag(ToCanvas(run, Local(run, 1)), ToCanvas(run, Local(run, 1)) + new Vec2(0, 15), steps: 1);
        // One sound for each of the two releases; that the tile still has its single turn shows
        // that neither short drag was taken for a tap.
        Assert.Equal(2, run.Host.Audio.CountOf("number"));
        Assert.Equal(1, stage.arrObj[1].inD);
    }

    /// <summary>
    /// The first half compares each turn in the stage's values with the symbols on screen, the
    /// second half calls the turn directly during a drag.
    /// </summary>
    [Fact]
    public void Four_turns_bring_a_tile_back_and_the_tile_being_dragged_is_not_turned()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        var shown = PatternScreen.Corners(run.Host, run.StagePath + "/Tile2");
        var turns = new List<int[]>();
        for (int i = 0; i < 4; i++)
        {
            run.Host.Click(run.StagePath + "/Tile2");
            turns.Add(PatternScreen.Corners(run.Host, run.StagePath + "/Tile2"));
            Assert.Equal(stage.arrObj[2].Shown, PatternScreen.Corners(run.Host, run.StagePath + "/Tile2"));
        }
        // A quarter turn counter-clockwise takes corners 1, 2, 3, 4 to 3, 1, 4, 2: the lower-left
        // symbol moves to the lower-right.
        Assert.Equal(PatternScreen.Turned(shown), turns[0]);
        Assert.Equal(shown, turns[3]);
        // The fourth turn wraps to turn 0 and 0 degrees, not to 4 and 360.
        Assert.Equal((0, 0f), (stage.arrObj[2].inD, Tile(run, 2).Rect.Rotation));

        var centre = HeadlessHost.CenterOf(Tile(run, 2));
        run.Host.PointerDown(centre);
        run.Host.PointerMove(centre + new Vec2(40, 0));
        Assert.Equal(2, stage.inT_Drag);
        // The pointer is busy holding tile 2, so the turn is asked of the stage itself. It is
        // refused for the held tile only: tile 3 still turns.
        stage.processSel(2);
        Assert.Equal(0, stage.arrObj[2].inD);
        stage.processSel(3);
        Assert.Equal(1, stage.arrObj[3].inD);
        run.Host.PointerUp();
        // An index of -1 means that no tile is held.
        Assert.Equal(-1, stage.inT_Drag);
    }

    /// <summary>What the board holds with tile 0 turned once and the other tiles where the case puts them
    /// (stage-local centres); the board is read row by row from the top, 0 where no tile paints.</summary>
    [Theory]
    [InlineData("far", "far", "far", "1200 4300 0000 0000", "tile 0 alone on its corner")]
    [InlineData("390,-20", "far", "far", "1202 4303 0000 0000", "a tile half off the right edge paints its left column")]
    [InlineData("-390,-340", "far", "far", "1200 4300 1000 4000", "a tile half off the left edge paints its right column")]
    [InlineData("-700,-20", "far", "far", "1200 4300 0000 0000", "a tile wholly off paints nothing")]
    [InlineData("far", "-160,-340", "-160,-340", "1200 4300 1400 4200", "tile 3 over tile 2: the later tile decides")]
    [InlineData("far", "160,-20", "far", "1221 4333 0000 0000", "tile 2 on the upper-right corner")]
    public void The_board_takes_each_tiles_values_later_tiles_over_earlier_ones(string tile1, string tile2, string tile3, string board, string why)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        // On the upper-left corner and turned once, tile 0 paints 12 over 43, which each case
        // shows in its first two groups unless a later tile covers it.
        Tile(run, 0).Rect.AnchoredPosition = new Vec2(-160, -20);
        stage.arrObj[0].changeDir();
        string[] places = [tile1, tile2, tile3];
        // The board's top edge is at -500 + 640 = 140, so a tile at y = 2000 is clear of it. At x
        // = 390 the left cells are centred on 310, which is column 3, and the right ones on 470,
        // past the edge.
        for (int i = 0; i < 3; i++)
            Tile(run, i + 1).Rect.AnchoredPosition = places[i] == "far" ? new Vec2(0, 2000) : Parse(places[i]);
        // Setting a position directly is no release, so the board has to be read anew by this call
        // before arrMa can be compared.
        stage.checkWin();
        Assert.True(Rows(stage.arrMa) == board, $"{why}: {Rows(stage.arrMa)}");
        Assert.False(stage.isWin);
    }

    [Fact]
    public void A_zero_in_a_tiles_values_leaves_the_cell_to_the_tile_beneath()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        // Both tiles lie on the lower-left corner, where tile 1 as the later one would normally
        // decide all four cells.
        foreach (int i in (int[])[0, 1]) Tile(run, i).Rect.AnchoredPosition = new Vec2(-160, -340);
        Tile(run, 2).Rect.AnchoredPosition = Tile(run, 3).Rect.AnchoredPosition = new Vec2(0, 2000);
        stage.arrObj[1].arrDir0[0] = 0;
        stage.checkWin();
        // Tile 1 gives 21 above and the 4 below. In its emptied lower-left cell the 3 of tile 0
        // remains; a painted 0 would read 0400.
        Assert.Equal("0000 0000 2100 3400", Rows(stage.arrMa));
    }

    /// <summary>
    /// Three tiles are set in place beforehand and the fourth is finished through the pointer, so
    /// it is known which input completes the picture.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_win_comes_from_the_last_tap_or_the_last_release_and_then_every_input_is_ignored(bool lastIsTap)
    {
        using var run = new GameRun().PlayLevel(Level);
        var screen = Screen(run);
        var plan = PatternTilesDrivers.Plan(Stage(run));
        var stage = Stage(run);
        // Tile 0 needs exactly one turn, so it can be dragged home first and finished with a
        // single tap. Tile 3 is turned first and finished by its release.
        int last = lastIsTap ? 0 : 3;
        var board = stage.Board;
        // The plan gives canvas centres while the board keeps stage coordinates, hence the
        // conversion. With returns the changed board, so its result must be kept.
        for (int i = 0; i < 4; i++)
            if (i != last) board = board.With(i, run.Host.Find(run.StagePath).Rect.CanvasToLocal(plan[i].Centre), plan[i].Turns);
        stage.RestoreBoard(new KeptBoard(board, [], false));
        if (lastIsTap)
        {
            PatternScreen.DragTile(run.Host, run.StagePath, 0, plan[0].Centre);
            // The tile is home but one turn short, so the drag alone must not win.
            Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
            run.Host.Click(run.StagePath + "/Tile0");
        }
        else
        {
            for (int t = 0; t < plan[3].Turns; t++) run.Host.Click(run.StagePath + "/Tile3");
            Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
            PatternScreen.DragTile(run.Host, run.StagePath, 3, plan[3].Centre);
        }
        Assert.True(stage.isWin);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);

        var before = Local(run, 2);
        // Sounds made by the win itself are dropped, so whatever is recorded afterwards comes from
        // the inputs that should be ignored.
        run.Host.Audio.Clear();
        run.Host.Drag(HeadlessHost.CenterOf(Tile(run, 2)), HeadlessHost.CenterOf(Tile(run, 2)) + new Vec2(200, 200));
        run.Host.Click(run.StagePath + "/Tile2");
        AssertNear(before, Local(run, 2));
        Assert.Equal(plan[2].Turns, stage.arrObj[2].inD);
        Assert.DoesNotContain("number", run.Host.Audio.OneShots);
        Assert.DoesNotContain("pass", run.Host.Audio.OneShots);
    }

    [Fact]
    public void A_dragged_tile_draws_and_is_touched_above_the_tiles_it_passes()
    {
        using var run = new GameRun().PlayLevel(Level);
        // The centre of tile 3 is noted before the drag, as the spot where both tiles will
        // overlap.
        var over = HeadlessHost.CenterOf(Tile(run, 3));
        run.Host.PointerDown(HeadlessHost.CenterOf(Tile(run, 2)));
        run.Host.PointerMove(HeadlessHost.CenterOf(Tile(run, 2)) + new Vec2(30, 0));
        run.Host.PointerMove(over + new Vec2(30, 0));
        // Later children are drawn over earlier ones, so the dragged tile has to be the last child
        // of the stage.
        Assert.Same(Tile(run, 2), run.Host.Find(run.StagePath).Children[^1]);
        Assert.Same(Tile(run, 2), run.Game.Router.HitTest(over));
        run.Game.BuildDrawList();
        var sprites = run.Game.DrawList.Items.ToArray().Select(c => c.Sprite?.Path).ToList();
        Assert.True(sprites.LastIndexOf(PatternSprites.Tile) > sprites.IndexOf(PatternSprites.Tile));
        run.Host.PointerUp();
        // The release does not put the tile back into its old order: it stays on top where it was
        // dropped.
        Assert.Same(Tile(run, 2), run.Game.Router.HitTest(over));
    }

    /// <summary>The demonstration, step by step from the moment the pointer leaves the first tile to turn it:
    /// it turns from 180 to 270 degrees, is dragged in from above and left of its place with the pointer on
    /// it, then the second tile comes in from above and right, the pointer hides with the picture complete,
    /// and 1.5 s later both tiles wait at their starts again and it all repeats.</summary>
    [Fact]
    public void The_demonstration_turns_and_drags_the_first_two_tiles_into_the_picture_and_repeats()
    {
        using var run = new GameRun().OpenHint(Level);
        var demo = run.Host.Get<GH24>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        // Right after opening, the tiles still stand at their places in the picture. These are
        // read first, because the demonstration then moves the tiles to their starts.
        var place0 = demo.mImg0.Rect.WorldPosition;
        var place1 = demo.mImg1.Rect.WorldPosition;
        Assert.Equal(place0 + new Vec3(-1, 2, 0), demo.mPosB0);
        Assert.Equal(place1 + new Vec3(1, 2, 0), demo.mPosB1);
        string picture = PictureRows(run);

        // The second round shows that the reset restores everything the first one changed,
        // rotation included.
        for (int cycle = 0; cycle < 2; cycle++)
        {
            TurnStarts(run);
            // Measured from the start of the turn, the checks fall at 0.1 s while turning, 0.9 s
            // turned, 1.9 s with the first tile on its way, 2.9 s with it home, 3.9 s with both
            // home and 5.4 s back at the start.
            run.Host.StepSeconds(0.1f);
            AssertAt(demo.mPosB0, demo.mImg0);
            AssertAt(demo.mPosB1, demo.mImg1);
            Assert.InRange(demo.mImg0.Rect.Rotation, 180.1f, 269.9f);
            run.Host.StepSeconds(0.8f);
            Assert.Equal(270f, demo.mImg0.Rect.Rotation);
            Assert.False(pointer.GameObject.ActiveInHierarchy);

            run.Host.StepSeconds(1);
            Assert.True(pointer.GameObject.ActiveInHierarchy);
            Assert.NotEqual(demo.mPosB0, demo.mImg0.Rect.WorldPosition);
            GuidedPointer.AssertOver(demo.mImg0);
            run.Host.StepSeconds(1);
            AssertAt(place0, demo.mImg0);
            GuidedPointer.AssertOver(demo.mImg1);
            run.Host.StepSeconds(1);
            AssertAt(place1, demo.mImg1);
            Assert.False(pointer.GameObject.ActiveInHierarchy);
            // What the tiles show on the board must equal the picture to copy, read before the
            // first round.
            Assert.Equal(picture, ShownRows(run));

            run.Host.StepSeconds(1.5f);
            AssertAt(demo.mPosB0, demo.mImg0);
            GuidedPointer.AssertOver(demo.mImg0);
            Assert.Equal(180f, demo.mImg0.Rect.Rotation);
        }
    }

    /// <summary>Steps to the frame in which the demonstration starts turning the first tile.</summary>
    static void TurnStarts(GameRun run)
    {
        var pointer = GameTouchTutorial.mGTT!;
        // Waiting only for a hidden pointer could stop before the demonstration has begun, so it
        // must be seen on the tile first. In the second round it is already there.
        run.Host.StepUntil(() => pointer.GameObject.ActiveInHierarchy, 8, "the pointer on the first tile");
        run.Host.StepUntil(() => !pointer.GameObject.ActiveInHierarchy, 8, "the turn of the first tile");
    }

    /// <summary>The demonstration's tiles are the stage's first two, as they look at the start.</summary>
    [Fact]
    public void The_demonstration_starts_each_tile_as_the_stage_shows_it()
    {
        // Only the corner values are kept from the played run, which is disposed of before the
        // hint opens.
        int[][] stageTiles;
        using (var play = new GameRun().PlayLevel(Level))
            stageTiles = [PatternScreen.Corners(play.Host, play.StagePath + "/Tile0"), PatternScreen.Corners(play.Host, play.StagePath + "/Tile1")];
        using var run = new GameRun().OpenHint(Level);
        var demo = run.Host.Get<GH24>(run.HintPath);
        // Tile 0 changes its rotation during a round, so the comparison waits for the moment when
        // the pointer is shown and the tile is at 180 degrees.
        run.Host.StepUntil(() => GameTouchTutorial.mGTT!.GameObject.ActiveInHierarchy && demo.mImg0.Rect.Rotation == 180, 8, "the demonstration's start");
        // Corners reads the direct children of its path, and the first tile's symbols sit one
        // level deeper, under Picture. They are compared by where they appear, so the rotation of
        // 180 is already accounted for.
        Assert.Equal(stageTiles[0], PatternScreen.Corners(run.Host, run.HintPath + "/Tile0/Picture"));
        Assert.Equal(stageTiles[1], PatternScreen.Corners(run.Host, run.HintPath + "/Tile1"));
    }

    [Fact]
    public void Steady_and_dragging_frames_allocate_nothing()
    {
        using var run = new GameRun().PlayLevel(Level);
        // Lets the level settle, so that work done only on opening is not counted.
        run.Host.StepSeconds(1);
        Assert.Equal(0, run.BytesAllocatedOver(120));

        var from = HeadlessHost.CenterOf(Tile(run, 0));
        run.Host.PointerDown(from);
        // The drag is begun before the measurement, which then covers only the frames of a drag
        // under way.
        run.Host.PointerMove(from + new Vec2(0, -20));
        Assert.Equal(0, run.BytesAllocatedWhile(90, i => run.Host.PointerMove(from + new Vec2(-3 * i, -20 - 4 * i))));
        run.Host.PointerUp();
    }

    [Fact]
    public void The_demonstration_allocates_nothing_while_a_tile_turns_or_moves_or_it_waits()
    {
        using var run = new GameRun().OpenHint(Level);
        TurnStarts(run);
        // One step past the start keeps the change from pointer to turn out of the count. The
        // longer gaps below do the same, so that each count falls within one phase: turning,
        // moving, waiting.
        run.Host.Step();
        Assert.Equal(0, run.BytesAllocatedOver(40));
        run.Host.StepSeconds(1.2f);
        Assert.Equal(0, run.BytesAllocatedOver(50));
        run.Host.StepSeconds(1.2f);
        Assert.Equal(0, run.BytesAllocatedOver(70));
    }

    static void AssertAt(Vec3 expected, GameObject obj) => GuidedPointer.AssertAt(expected, obj);

    /// <summary>
    /// Reads a pair such as "390,-20" as x and y; the word "far" must be sorted out by the caller.
    /// </summary>
    static Vec2 Parse(string xy)
    {
        var parts = xy.Split(',');
        return new Vec2(float.Parse(parts[0]), float.Parse(parts[1]));
    }

    /// <summary>
    /// Writes the top row first although the list starts at the bottom, so the first digit is
    /// board[12] and the last is board[3].
    /// </summary>
    static string Rows(IReadOnlyList<int> board) =>
        string.Join(" ", Enumerable.Range(0, 4).Reverse().Select(row => string.Concat(Enumerable.Range(0, 4).Select(c => board[c + row * 4]))));

    static string PictureRows(GameRun run)
    {
        var picture = PatternScreen.ReadPicture(run.Host, run.HintPath);
        // Flattens the picture into the order that Rows expects: index 9 is column 1, row 2.
        return Rows([.. Enumerable.Range(0, 16).Select(i => picture[i % 4, i / 4])]);
    }

    /// <summary>The board of the demonstration as its tiles' symbols show it, read off the screen.</summary>
    static string ShownRows(GameRun run)
    {
        var board = new int[16];
        // The board is four cells wide and high, so its lower-left corner is two cells left of and
        // below its centre.
        var lowerLeft = HeadlessHost.CenterOf(run.Host.Find(run.HintPath + "/Board")) - new Vec2(2, 2) * PatternScreen.Cell;
        // The path keeps out the cells of the picture to copy, and the name keeps out the tiles'
        // own images, which hold no value.
        foreach (var symbol in run.Game.FindAll<Image>().Where(i => i.GameObject.Path.StartsWith(run.HintPath + "/Tile", StringComparison.Ordinal) && i.GameObject.Name.StartsWith("Cell", StringComparison.Ordinal)))
        {
            var at = (HeadlessHost.CenterOf(symbol.GameObject) - lowerLeft) / PatternScreen.Cell;
            // A symbol's centre lies half a cell in, so column 1 is read as about 1.5 and rounded
            // down.
            int column = (int)MathF.Floor(at.X), row = (int)MathF.Floor(at.Y);
            // A tile may hang over the edge or wait beside the board; its outer symbols are
            // skipped, as they have no cell in the array.
            if (column is >= 0 and < 4 && row is >= 0 and < 4)
                board[column + row * 4] = PatternScreen.ValueOf(symbol.GameObject);
        }
        return Rows(board);
    }
}
