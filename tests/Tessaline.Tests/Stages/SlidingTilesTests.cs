/*
 * Runs the sliding-tile stages and their hints in a headless game and holds what the screen shows
 * against the back end's rules. A test starts a GameRun, clicks tiles or presses arrow keys
 * through its host, then reads the board back off the tile pictures with SlidingScreen.Read.
 * Expected boards come from SlidingPuzzle or SlidingScreen.Touch, so the stage's own slide is
 * compared with a separately computed one. Boards are compared as arrays indexed by tag, the cell
 * number counted row by row from 0; solved means that each cell holds its own tag. Win status,
 * data and the tutorial pointer are reached through static members, so each run is disposed before
 * another starts.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The sliding tiles of level 52 (4 × 4, stage 8), level 20 (3 × 3, stage 18) and the extra stage 55,
/// and the guided 4 × 4 board.</summary>
public class SlidingTilesTests
{
    /// <summary>Stage 55 has no level of its own: it is built in place of the level's stage (or hint), where
    /// the scene builds one.</summary>
    static string Place(GameRun run, string template, string parentPath = "Canvas/Level")
    {
        // The old children go first, and a step runs before the new stage is made, so that the new
        // one is alone under the parent. The returned path takes the name after the template's
        // first slash: "p/GS55" under "Canvas/Level" gives "Canvas/Level/GS55".
        var parent = run.Host.Find(parentPath);
        foreach (var child in parent.Children) run.Game.Destroy(child);
        run.Host.Step();
        run.Game.Instantiate(template, parent).Rect.WorldPosition = StageKit.Origin;
        return parentPath + "/" + template[(template.IndexOf('/') + 1)..];
    }

    /// <summary>
    /// The tag names a cell, not the value shown there: after a slide the same path finds the same
    /// cell with another picture.
    /// </summary>
    static void Touch(GameRun run, string stage, int tag) => run.Host.Click($"{stage}/Board/Tile{tag}");

    /// <summary>
    /// The blank's value counts as well, standing on the cell of its own number: Solved(9) is 0 to
    /// 8.
    /// </summary>
    static int[] Solved(int cells) => [.. Enumerable.Range(0, cells)];

    /// <summary>Each template shuffles with the back end's walk: the board it shows for a seed is the one the back
    /// end deals for that seed (the back end's tests sweep the seeds).</summary>
    [Theory]
    [InlineData("p/GS8")]
    [InlineData("p/GS18")]
    [InlineData("p/GS55")]
    public void A_stage_shows_the_board_the_back_end_shuffles(string template)
    {
        using var run = new GameRun().PlayLevel(20);
        var level = run.Host.Find("Canvas/Level");
        foreach (var child in level.Children) run.Game.Destroy(child);
        run.Host.Step();
        foreach (int seed in new[] { 1, 2, 77 })
        {
            // Reseeding comes directly before the stage is made, because its shuffle must draw the
            // same numbers as a fresh GameRandom with this seed. A draw from the game's generator
            // in between would shift the sequence and deal another board.
            run.Game.Random.Reseed(seed);
            var stage = run.Game.Instantiate(template, level);
            // GS18 takes the second branch too, as it shares the 3 × 3 shuffle of GS55.
            var start = stage.RequireComponent<SlidingTileStage>() is GS8 ? GS8.Shuffle : GS55.Shuffle;
            var shown = SlidingScreen.Read(run.Host, stage.Path);
            Assert.Equal(SlidingPuzzle.Shuffled(start, new GameRandom(seed)).ByTag(), shown.ByTag());
            Assert.Equal(start.Blank, shown.Blank);
            // Removes this seed's stage before the next is made under the same parent, so that the
            // next path lookup meets only the new one.
            run.Game.Destroy(stage);
            run.Host.Step();
        }
    }

    /// <summary>Level (or extra stage), a stage path, and the board made one slide from solved: the gap
    /// beside the blank's home. Touches that move nothing still click; the one that completes the order
    /// wins once, and nothing is taken after it.</summary>
    [Theory]
    [InlineData(52, "", 14, "14 0 5", "13 10")]
    [InlineData(20, "", 1, "1 8 5", "2 4")]
    [InlineData(20, "p/GS55", 1, "1 8 5", "2 4")]
    public void Only_a_tile_beside_the_gap_slides_every_touch_clicks_and_the_completing_one_wins_once(
        int level, string template, int gapTag, string still, string sliding)
    {
        using var run = new GameRun().PlayLevel(level);
        string path = template == "" ? run.StagePath : Place(run, template);
        var stage = run.Host.Get<SlidingTileStage>(path);
        // The blank's value doubles as the tag of its home cell, since a solved board has every
        // value on its own tag.
        int cells = stage.numX * stage.numH, home = stage.mItemNull;
        for (int tag = 0; tag < cells; tag++) stage.setItemValue(tag % stage.numX, tag / stage.numX, tag);
        // Swapping the blank with one neighbour of its home leaves a single slide to do. On level
        // 52 the blank 15 goes to cell 14 and tile 14 to cell 15. The pictures must be reloaded
        // afterwards, because the board is read from them and not from the stage's values.
        stage.swapTwoPos(stage.convertToPoint(home), stage.convertToPoint(gapTag));
        stage.mLoadImg();
        var start = SlidingScreen.Read(run.Host, path);

        // These are the gap itself and two cells not beside it: on level 52, with the gap at 14,
        // cells 14, 0 and 5.
        foreach (int tag in still.Split(' ').Select(int.Parse))
        {
            run.Host.Audio.Clear();
            Touch(run, path, tag);
            Assert.Equal(start.ByTag(), SlidingScreen.Read(run.Host, path).ByTag());
            Assert.Equal(["button"], run.Host.Audio.OneShots);
        }
        foreach (int tag in sliding.Split(' ').Select(int.Parse))
        {
            run.Host.Audio.Clear();
            Touch(run, path, tag);
            Assert.Equal(SlidingScreen.Touch(start, tag).ByTag(), SlidingScreen.Read(run.Host, path).ByTag());
            Assert.Equal(["button"], run.Host.Audio.OneShots);
            // The slide left the gap at the touched cell and its tile at gapTag, so touching
            // gapTag sends the tile back. Each pass therefore begins at the start board, which the
            // expected board is computed from.
            Touch(run, path, gapTag);
        }

        run.Host.Audio.Clear();
        // The tile standing on the blank's home belongs in the gap, so this one slide completes
        // the order.
        Touch(run, path, home);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.True(stage.isWin);
        Assert.Equal(Solved(cells), SlidingScreen.Read(run.Host, path).ByTag());
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
        // Taken after the win as a baseline: the count must not grow with the next touch.
        int passes = run.Host.Audio.CountOf("pass");

        // With the blank home, gapTag is beside it again, so this touch would slide a tile if the
        // stage still took touches.
        Touch(run, path, gapTag);
        Assert.Equal(Solved(cells), SlidingScreen.Read(run.Host, path).ByTag());
        Assert.Equal(passes, run.Host.Audio.CountOf("pass"));
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
    }

    /// <summary>Cells are 120 units apart on the 4 × 4 board and 200 on the 3 × 3 one, centred on the board's
    /// origin, rows counted downward; each tile stands where <c>convertToPosition</c> says.</summary>
    [Theory]
    [InlineData(52, 0, -180, 180)]
    [InlineData(52, 3, 180, 180)]
    [InlineData(52, 6, 60, 60)]
    [InlineData(52, 12, -180, -180)]
    [InlineData(52, 15, 180, -180)]
    [InlineData(20, 0, -200, 200)]
    [InlineData(20, 4, 0, 0)]
    [InlineData(20, 5, 200, 0)]
    [InlineData(20, 8, 200, -200)]
    public void Each_tile_stands_at_its_cells_position(int level, int tag, float x, float y)
    {
        using var run = new GameRun().PlayLevel(level);
        var stage = run.Host.Get<SlidingTileStage>(run.StagePath);
        // Tag 6 on the 4 × 4 board is column 2, row 1: x is (2 - 1.5) * 120 = 60 and y is (1.5 -
        // 1) * 120 = 60.
        Assert.Equal(new Vec3(x, y, 0), stage.convertToPosition(tag));
        var tile = run.Host.Find($"{run.StagePath}/Board/Tile{tag}");
        Assert.Equal(new Vec2(x, y), tile.Rect.AnchoredPosition);
        Assert.StartsWith(level == 52 ? "i/8_" : "i/55_", tile.RequireComponent<Image>().Sprite!.Path);
        Assert.Equal(tag, stage.convertToTag(stage.convertToPoint(tag)));
    }

    /// <summary>The neighbours are tried left, right, up, down: with a blank on either side, the left one takes the tile.</summary>
    [Fact]
    public void A_tile_with_blanks_on_two_sides_slides_left_first()
    {
        // Solved 3 × 3 values run from 0 to 8, so 9 can stand for a blank on several cells without
        // matching a tile.
        var values = SlidingRules.Solved(3, 3);
        (values[0, 1], values[2, 1], values[1, 0]) = (9, 9, 9);
        Assert.True(SlidingRules.Slide(values, new Vec2(1, 1), 9));
        // The 4 from the centre took the left blank and left a 9 behind; the blank on the right is
        // untouched.
        Assert.Equal((4, 9, 9), (values[0, 1], values[1, 1], values[2, 1]));
        // The corner's neighbours now hold 4 and 7. The refusal depends on the first slide, which
        // filled the blank above this corner.
        Assert.False(SlidingRules.Slide(values, new Vec2(0, 2), 9));
    }

    /// <summary>The tile pictures: every tile shows its part of the picture and its number; the 3 × 3 blank is an
    /// empty slot with neither.</summary>
    [Theory]
    [InlineData("i/8_", 16, -1, 1)]
    [InlineData("i/55_", 9, 0, 0)]
    public void Every_tile_shows_its_part_of_the_picture_and_its_number(string prefix, int count, int slot, int numberOffset)
    {
        using var run = new GameRun();
        for (int value = 0; value < count; value++)
        {
            var shapes = run.Game.Content.LoadSprite(prefix + value).Shapes;
            // A slot of -1 matches no value, so all sixteen 4 × 4 pictures go on to the checks
            // below.
            if (value == slot)
            {
                Assert.DoesNotContain(shapes, s => s is SpriteRegion or TextShape);
                continue;
            }
            Assert.Single(shapes.OfType<SpriteRegion>());
            // The 4 × 4 pictures count from 1, so value 0 reads "1" and 15 reads "16"; the 3 × 3
            // ones show the value itself.
            Assert.Equal((value + numberOffset).ToString(), Assert.Single(shapes.OfType<TextShape>()).Text);
        }
    }

    // ---- The guided 4 × 4 board ----

    [Fact]
    public void The_guided_board_shows_the_fixed_position_and_the_script_the_back_end_checks()
    {
        using var run = new GameRun().OpenHint(52);
        var guide = run.Host.Get<GH8>(run.HintPath);
        var board = SlidingScreen.Read(run.Host, run.HintPath);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 12, 11, 13, 9, 14, 15], board.ByTag());
        // These four values are the ones standing away from their own cells in the board above.
        Assert.Contains(guide.mItemNull, new[] { 9, 10, 12, 13 });
        Assert.Equal(SlidingTemplates.GuidedBlank, board.Blank);
        Assert.Equal(SlidingTemplates.GuidedScript, guide.arrTuID);
    }

    [Fact]
    public void The_goal_marks_the_blank_of_the_board_the_guide_shows()
    {
        // The goal's slot lies at the blank's home cell, so its position tells which value the
        // guide treats as blank.
        var slotAt = (int blank) => SlidingTemplates.SlotAt(GS8.Side, GS8.CellPitch, blank);
        using (var guided = new GameRun().OpenHint(52))
            Assert.Equal(slotAt(SlidingTemplates.GuidedBlank), guided.Host.Find(guided.HintPath + "/Goal/Slot").Rect.AnchoredPosition);

        using var run = new GameRun().ToMenu().WithCoins(200);
        ControlData.mData!.setLvHint(52);
        run.PlayLevel(52);
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click("Canvas/BtnHint");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 3, "the hint scene");
        // Confirms that this guide came from the player's own board; the one opened directly above
        // shows the fixed board, whose blank is another value.
        Assert.True(run.Host.Get<GH8>(run.HintPath).FromPlayersBoard);
        Assert.Equal(slotAt(SlidingTemplates.FifteenBlank), run.Host.Find(run.HintPath + "/Goal/Slot").Rect.AnchoredPosition);
    }

    [Fact]
    public void The_guided_board_takes_only_the_shown_tile_silently_and_ends_solved_without_a_win()
    {
        using var run = new GameRun().OpenHint(52);
        var guide = run.Host.Get<GH8>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        int status = ControlGames.inStatus;
        run.Host.Audio.Clear();

        var start = SlidingScreen.Read(run.Host, run.HintPath);
        // The guide accepts only the script's next cell, so a refused touch must leave both the
        // board and the script's index alone.
        foreach (int wrong in new[] { 11, 14, 10, 0 })
        {
            Touch(run, run.HintPath, wrong);
            Assert.Equal(start.ByTag(), SlidingScreen.Read(run.Host, run.HintPath).ByTag());
            Assert.Equal(0, guide.mIndex);
        }

        var expected = start;
        for (int step = 0; step < guide.arrTuID.Count; step++)
        {
            int tag = guide.arrTuID[step];
            Assert.True(pointer.GameObject.ActiveInHierarchy);
            GuidedPointer.AssertOver(run.Host.Find($"{run.HintPath}/Board/Tile{tag}"));
            Touch(run, run.HintPath, tag);
            // The back end's rule advances the expected board, and it throws if the script names a
            // tile that is not beside the gap.
            expected = SlidingScreen.Touch(expected, tag);
            Assert.Equal(expected.ByTag(), SlidingScreen.Read(run.Host, run.HintPath).ByTag());
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        Assert.Equal(Solved(16), expected.ByTag());
        // Nothing has cleared the sounds since before the wrong touches, so this covers the
        // refused touches and the whole script.
        Assert.Empty(run.Host.Audio.OneShots);
        Assert.Equal(status, ControlGames.inStatus);
        Assert.False(guide.isWin);

        Touch(run, run.HintPath, 11);
        Assert.Equal(Solved(16), SlidingScreen.Read(run.Host, run.HintPath).ByTag());
        Assert.Empty(run.Host.Audio.OneShots);
    }

    [Theory]
    [InlineData("hints/GH18")]
    [InlineData("hints/GH55")]
    public void The_answer_card_draws_the_solved_board(string hint)
    {
        using var run = new GameRun().OpenHint(20);
        var root = hint == "hints/GH18" ? run.HintPath : Place(run, hint, "Canvas/Stage");
        Assert.NotEmpty(run.Host.TextOf(root + "/Card/Answer"));
        // The blank of the 3 × 3 board is 0 and the card has no tile for it, so the loop starts at
        // 1.
        Assert.False(run.Game.Find(root + "/Card/Solved/Tile0") != null);
        for (int tag = 1; tag < 9; tag++)
            Assert.Equal("i/55_plain_" + tag, run.Host.Get<Image>($"{root}/Card/Solved/Tile{tag}").Sprite!.Path);
    }

    /// <summary>The arrow that moves a tile beside the gap into it: the way the tile goes.</summary>
    static Key ArrowFrom(SlidingState board, int tag) =>
        (SlidingScreen.Gap(board) % board.Width - tag % board.Width, SlidingScreen.Gap(board) / board.Width - tag / board.Width) switch
        {
            (-1, 0) => Key.Left,
            (1, 0) => Key.Right,
            (0, -1) => Key.Up,
            _ => Key.Down,
        };

    /// <summary>The search's touches made as arrow keys, each the way its tile moves, win the level; on the way,
    /// an arrow with no tile to move that way into the gap moves nothing.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(52)]
    public void The_arrow_keys_alone_slide_the_tiles_home(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        var board = SlidingScreen.Read(run.Host, run.StagePath);
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down })
        {
            int column = SlidingScreen.Gap(board) % board.Width, row = SlidingScreen.Gap(board) / board.Width;
            // An arrow names the way a tile moves, so Right needs a tile to the left of the gap
            // and has none when the gap is in column 0. Only keys with no such tile are pressed
            // here: with the gap at the bottom right, those are Left and Up.
            bool edge = key switch { Key.Right => column == 0, Key.Left => column == board.Width - 1, Key.Down => row == 0, _ => row == board.Height - 1 };
            if (!edge) continue;
            run.Host.PressKey(key);
            Assert.Equal(board.ByTag(), SlidingScreen.Read(run.Host, run.StagePath).ByTag());
        }
        foreach (int tag in SlidingPuzzle.Solve(board, SolveBudget.Default).Moves)
        {
            // The key is worked out before the board advances, as it depends on where the gap is
            // before the slide: tile 14 with the gap at 15 needs Right.
            run.Host.PressKey(ArrowFrom(board, tag));
            board = SlidingScreen.Touch(board, tag);
            Assert.Equal(board.ByTag(), SlidingScreen.Read(run.Host, run.StagePath).ByTag());
        }
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void Under_the_pause_panel_the_arrow_keys_slide_no_tile()
    {
        using var run = new GameRun().PlayLevel(52);
        var board = SlidingScreen.Read(run.Host, run.StagePath);
        run.Host.Click("Canvas/BtnPause");
        run.Host.StepSeconds(1.1f);
        // Left would move the tile to the right of the gap, and Down the one above it.
        foreach (var key in new[] { Key.Left, Key.Down }) run.Host.PressKey(key);
        Assert.Equal(board.ByTag(), SlidingScreen.Read(run.Host, run.StagePath).ByTag());
    }
}
