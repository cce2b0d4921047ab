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
        var parent = run.Host.Find(parentPath);
        foreach (var child in parent.Children) run.Game.Destroy(child);
        run.Host.Step();
        run.Game.Instantiate(template, parent).Rect.WorldPosition = StageKit.Origin;
        return parentPath + "/" + template[(template.IndexOf('/') + 1)..];
    }

    static void Touch(GameRun run, string stage, int tag) => run.Host.Click($"{stage}/Board/Tile{tag}");

    static int[] Solved(int cells) => [.. Enumerable.Range(0, cells)];

    /// <summary>Template, side, blank, the cell the shuffle leaves the blank in, and the fewest slides its
    /// tiles stand from home.</summary>
    public static TheoryData<string, int, int, int, int> Shuffled => new()
    {
        { "p/GS8", 4, 15, 3, 20 },
        { "p/GS18", 3, 0, 8, 12 },
        { "p/GS55", 3, 0, 8, 12 },
    };

    [Theory]
    [MemberData(nameof(Shuffled))]
    public void A_thousand_shuffles_leave_the_blank_in_its_corner_far_from_home_and_each_is_solved(
        string template, int side, int blank, int gapTag, int fewestSlides)
    {
        using var run = new GameRun().PlayLevel(20);
        var level = run.Host.Find("Canvas/Level");
        foreach (var child in level.Children) run.Game.Destroy(child);
        run.Host.Step();
        for (int seed = 1; seed <= 1000; seed++)
        {
            run.Game.Random.Reseed(seed);
            var stage = run.Game.Instantiate(template, level);
            var board = SlidingBoard.Read(run.Host, stage.Path);
            run.Game.Destroy(stage);
            run.Host.Step();

            Assert.Equal(Solved(side * side), board.Values.Order());
            Assert.Equal((gapTag, blank), (board.Gap, board.Blank));
            Assert.True(board.Distance() >= fewestSlides, $"seed {seed}: the tiles stand only {board.Distance()} slides from home");
            var touches = SlidingSolver.Solve(board, SlidingSolver.WeightFor(side));
            Assert.Equal(Solved(side * side), touches.Aggregate(board, (b, tag) => b.Touch(tag)).Values);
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
        int cells = stage.numX * stage.numH, home = stage.mItemNull;
        for (int tag = 0; tag < cells; tag++) stage.setItemValue(tag % stage.numX, tag / stage.numX, tag);
        stage.swapTwoPos(stage.convertToPoint(home), stage.convertToPoint(gapTag));
        stage.mLoadImg();
        var start = SlidingBoard.Read(run.Host, path);

        foreach (int tag in still.Split(' ').Select(int.Parse))
        {
            run.Host.Audio.Clear();
            Touch(run, path, tag);
            Assert.Equal(start, SlidingBoard.Read(run.Host, path), new BoardComparer());
            Assert.Equal(["button"], run.Host.Audio.OneShots);
        }
        foreach (int tag in sliding.Split(' ').Select(int.Parse))
        {
            run.Host.Audio.Clear();
            Touch(run, path, tag);
            Assert.Equal(start.Touch(tag).Values, SlidingBoard.Read(run.Host, path).Values);
            Assert.Equal(["button"], run.Host.Audio.OneShots);
            Touch(run, path, gapTag);
        }

        run.Host.Audio.Clear();
        Touch(run, path, home);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.True(stage.isWin);
        Assert.Equal(Solved(cells), SlidingBoard.Read(run.Host, path).Values);
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
        int passes = run.Host.Audio.CountOf("pass");

        Touch(run, path, gapTag);
        Assert.Equal(Solved(cells), SlidingBoard.Read(run.Host, path).Values);
        Assert.Equal(passes, run.Host.Audio.CountOf("pass"));
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
    }

    sealed class BoardComparer : IEqualityComparer<SlidingBoard>
    {
        public bool Equals(SlidingBoard? a, SlidingBoard? b) => a!.Gap == b!.Gap && a.Values.SequenceEqual(b.Values);
        public int GetHashCode(SlidingBoard board) => board.Gap;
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
        var values = SlidingRules.Solved(3, 3);
        (values[0, 1], values[2, 1], values[1, 0]) = (9, 9, 9);
        Assert.True(SlidingRules.Slide(values, new Vec2(1, 1), 9));
        Assert.Equal((4, 9, 9), (values[0, 1], values[1, 1], values[2, 1]));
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
            if (value == slot)
            {
                Assert.DoesNotContain(shapes, s => s is SpriteRegion or TextShape);
                continue;
            }
            Assert.Single(shapes.OfType<SpriteRegion>());
            Assert.Equal((value + numberOffset).ToString(), Assert.Single(shapes.OfType<TextShape>()).Text);
        }
    }

    // ---- The guided 4 × 4 board ----

    [Fact]
    public void The_guided_board_is_three_slides_from_home_and_its_script_is_the_shortest_way()
    {
        using var run = new GameRun().OpenHint(52);
        var guide = run.Host.Get<GH8>(run.HintPath);
        var board = SlidingBoard.Read(run.Host, run.HintPath);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 12, 11, 13, 9, 14, 15], board.Values);
        Assert.Contains(guide.mItemNull, new[] { 9, 10, 12, 13 });
        Assert.Equal(12, board.Blank);
        Assert.Equal([9, 13, 12], guide.arrTuID);
        Assert.Equal(board.Distance(), guide.arrTuID.Count);
        Assert.Equal(Solved(16), guide.arrTuID.Aggregate(board, (b, tag) => b.Touch(tag)).Values);
    }

    [Fact]
    public void The_guided_board_takes_only_the_shown_tile_silently_and_ends_solved_without_a_win()
    {
        using var run = new GameRun().OpenHint(52);
        var guide = run.Host.Get<GH8>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        int status = ControlGames.inStatus;
        run.Host.Audio.Clear();

        var start = SlidingBoard.Read(run.Host, run.HintPath);
        foreach (int wrong in new[] { 11, 14, 10, 0 })
        {
            Touch(run, run.HintPath, wrong);
            Assert.Equal(start.Values, SlidingBoard.Read(run.Host, run.HintPath).Values);
            Assert.Equal(0, guide.mIndex);
        }

        var expected = start;
        for (int step = 0; step < guide.arrTuID.Count; step++)
        {
            int tag = guide.arrTuID[step];
            Assert.True(pointer.GameObject.ActiveInHierarchy);
            GuidedPointer.AssertOver(run.Host.Find($"{run.HintPath}/Board/Tile{tag}"));
            Touch(run, run.HintPath, tag);
            expected = expected.Touch(tag);
            Assert.Equal(expected.Values, SlidingBoard.Read(run.Host, run.HintPath).Values);
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        Assert.Equal(Solved(16), expected.Values);
        Assert.Empty(run.Host.Audio.OneShots);
        Assert.Equal(status, ControlGames.inStatus);
        Assert.False(guide.isWin);

        Touch(run, run.HintPath, 11);
        Assert.Equal(Solved(16), SlidingBoard.Read(run.Host, run.HintPath).Values);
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
        Assert.False(run.Game.Find(root + "/Card/Solved/Tile0") != null);
        for (int tag = 1; tag < 9; tag++)
            Assert.Equal("i/55_plain_" + tag, run.Host.Get<Image>($"{root}/Card/Solved/Tile{tag}").Sprite!.Path);
    }

    /// <summary>The arrow that moves a tile beside the gap into it: the way the tile goes.</summary>
    static Key ArrowFrom(SlidingBoard board, int tag) =>
        (board.Gap % board.Side - tag % board.Side, board.Gap / board.Side - tag / board.Side) switch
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
        var board = SlidingBoard.Read(run.Host, run.StagePath);
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down })
        {
            int column = board.Gap % board.Side, row = board.Gap / board.Side;
            bool edge = key switch { Key.Right => column == 0, Key.Left => column == board.Side - 1, Key.Down => row == 0, _ => row == board.Side - 1 };
            if (!edge) continue;
            run.Host.PressKey(key);
            Assert.Equal(board.Values, SlidingBoard.Read(run.Host, run.StagePath).Values);
        }
        foreach (int tag in SlidingSolver.Solve(board, SlidingSolver.WeightFor(board.Side)))
        {
            run.Host.PressKey(ArrowFrom(board, tag));
            board = board.Touch(tag);
            Assert.Equal(board.Values, SlidingBoard.Read(run.Host, run.StagePath).Values);
        }
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void Under_the_pause_panel_the_arrow_keys_slide_no_tile()
    {
        using var run = new GameRun().PlayLevel(52);
        var board = SlidingBoard.Read(run.Host, run.StagePath);
        run.Host.Click("Canvas/BtnPause");
        run.Host.StepSeconds(1.1f);
        foreach (var key in new[] { Key.Left, Key.Down }) run.Host.PressKey(key);
        Assert.Equal(board.Values, SlidingBoard.Read(run.Host, run.StagePath).Values);
    }
}
