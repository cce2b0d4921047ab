using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class ColourPathsTests
{
    const int Level = 46;

    /// <summary>
    /// Rows run from the top, so the last group holds tags 0 to 5. The dots lie at 32 and 28 (A),
    /// 18 and 8 (B), 24 and 11 (C), 26 and 10 (D).
    /// </summary>
    const string Start = "..A... C.D.A. B..... ...... ..B.DC ......";

    /// <summary>
    /// Without a root the stage's board is read; tests of the hint pass HintPath to read its board
    /// the same way.
    /// </summary>
    static PathScreen Screen(GameRun run, string? root = null) => PathScreen.Read(run.Host, root ?? run.StagePath);

    /// <summary>Plays "D32 M33 U": press on the cell with tag 32, move onto 33, let go.</summary>
    static void Play(GameRun run, PathScreen board, string steps)
    {
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "U")
            {
                // Letting go names no cell: it happens wherever the last step left the pointer.
                run.Host.PointerUp();
                continue;
            }
            // Everything after the first letter is the tag, and a first letter other than U or D
            // counts as a move.
            var at = board.CentreOf(int.Parse(step[1..]));
            if (step[0] == 'D') run.Host.PointerDown(at);
            else run.Host.PointerMove(at);
        }
    }

    [Fact]
    public void The_dots_join_in_exactly_one_way_and_colour_0_goes_round_the_corner()
    {
        using var run = new GameRun().PlayLevel(Level);
        var board = Screen(run);
        Assert.Equal((6, 6), (board.Width, board.Height));
        Assert.Equal(Start, board.Rows());
        var only = Assert.Single(board.Solve(2));
        // The solver may list a path from either end, so a route that starts at 28 is reversed
        // before the comparison.
        Assert.Equal([32, 33, 34, 35, 29, 28], only[0][0] == 32 ? only[0] : Enumerable.Reverse(only[0]));
        Assert.Equal(4, only.Length);

        var stage = run.Host.Get<GS33>(run.StagePath);
        Assert.Equal((10, 10), (stage.arrMa[32], stage.arrMa[28]));
        Assert.All(GS33.HintRoute, tag => Assert.Equal(ColourPathRules.Empty, stage.arrMa[tag]));
        Assert.Equal(Grid.Neighbours, stage.arrVicinity.Take(4));

        using var hint = new GameRun().OpenHint(Level);
        // Zeros become empty cells again, so paint that the hint has already laid for colour 0
        // does not upset the comparison with Start.
        Assert.Equal(Start, Screen(hint, hint.HintPath).Rows().Replace('0', '.'));
        Assert.Equal(stage.arrMa, ColourPathTemplates.Start());
        // The hint's small answer shows that one filling.
        for (int colour = 0; colour < only.Length; colour++)
            foreach (int tag in only[colour])
            {
                // The image name puts the column before the row, so tag 29 is Answer54. The colour
                // is the last character of the sprite path, which works for one-digit colours.
                string shown = hint.Host.Get<Image>($"{hint.HintPath}/Answer{tag % 6}{tag / 6}").Sprite!.Path;
                Assert.Equal(colour, shown[^1] - '0');
            }
    }

    /// <summary>Cells of 128 units from (−384, −324), each cell image inside its own cell's band.</summary>
    [Fact]
    public void Cells_are_128_units_from_the_fixed_origin_and_each_picture_sits_in_its_cell()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS33>(run.StagePath);
        Assert.Equal(new Vec2(0, 0), stage.getPosToMa(new Vec2(-384, -324)));
        // (383.9 + 384) / 128 and (443.9 + 324) / 128 both come to just under 6, so the point is
        // still in cell (5, 5). An x of 384 gives exactly 6, which is outside.
        Assert.Equal(new Vec2(5, 5), stage.getPosToMa(new Vec2(383.9f, 443.9f)));
        Assert.False(stage.isInMatrix(stage.getPosToMa(new Vec2(384, 0))));
        for (int tag = 0; tag < 36; tag++)
            Assert.Equal(new Grid(6, 6).Cell(tag), stage.getPosToMa(stage.arrImg[tag].Rect.AnchoredPosition));
    }

    /// <summary>What a drag does, as the board shows it afterwards (rows from the top; '.' empty, digits
    /// path colours, letters dots), and as the back end has it after the same events.</summary>
    [Theory]
    [InlineData("D33 M34 M35 U", Start, "a press on an empty cell starts nothing")]
    [InlineData("D32 M33 M34 U", Start, "letting go before the other dot wipes the path")]
    [InlineData("D32 M33 M34", "..A00. C.D.A. B..... ...... ..B.DC ......", "each entered cell takes the colour")]
    [InlineData("D32 M34 M33 M34", "..A00. C.D.A. B..... ...... ..B.DC ......", "a skipped cell waits until the pointer is next to the path")]
    [InlineData("D32 M27 M33", "..A0.. C.D.A. B..... ...... ..B.DC ......", "a diagonal step paints nothing")]
    [InlineData("D32 M33 M32 U", "..A0.. C.D.A. B..... ...... ..B.DC ......", "coming back to the first dot completes a one-cell path")]
    [InlineData("D32 M33 M32 U D28 M29 M35 M34 M33 M27 U", Start, "a path stops at its own cells, and letting go wipes the colour, done paths too")]
    [InlineData("D26 M27 M26 U D32 M33 M27 M34", "..A00. C.D3A. B..... ...... ..B.DC ......", "a path cannot cross another colour")]
    [InlineData("D32 M33 M27 M26 M21 M20", Start, "another colour's dot wipes the path at once and ends the drag")]
    [InlineData("D27 M33 M34 U D33 M34", Start, "a press on a path cell starts nothing")]
    public void A_drag_paints_wipes_and_completes_as_the_rules_say(string steps, string rows, string why)
    {
        using var run = new GameRun().PlayLevel(Level);
        var board = Screen(run);
        var backEnd = ColourPathsPuzzleTests.PlayAsPointer(board.State(), steps);
        Play(run, board, steps);
        Assert.True(rows == board.Rows(), $"{why}: {board.Rows()}");
        Assert.True(rows == ColourPathsPuzzleTests.Rows(backEnd), $"{why}, the back end: {ColourPathsPuzzleTests.Rows(backEnd)}");
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    /// <summary>One undo takes back a whole stroke, also one still being drawn; a stroke that leaves the board as it
    /// found it leaves nothing to undo.</summary>
    [Theory]
    [InlineData("D32 M33 M34 U", false, "let go before the other dot")]
    [InlineData("D32 M33 M27 M26 M21 M20", false, "wiped by another colour's dot")]
    [InlineData("D32 U", false, "a press on a dot and nothing drawn")]
    [InlineData("D32 M33 M34", true, "a stroke still under way")]
    [InlineData("D32 M33 M32 U", true, "a one-cell path")]
    [InlineData("D32 M33 M32 U D26 M27 M26 U", true, "two paths, the later taken back")]
    public void Only_a_stroke_that_changes_the_board_is_undone_and_as_a_whole(string steps, bool undoable, string why)
    {
        using var run = new GameRun().PlayLevel(Level);
        var board = Screen(run);
        var strokes = steps.Split(" D");
        Play(run, board, string.Join(" D", strokes.SkipLast(1)));
        string before = board.Rows();
        Play(run, board, (strokes.Length > 1 ? "D" : "") + strokes[^1]);
        run.Host.Step();
        Assert.True(undoable == run.Host.Get<Button>("Canvas/BtnUndo").Interactable, why);
        if (!undoable) return;
        run.Host.PressKey(Key.Undo);
        run.Host.PointerUp();
        Assert.True(before == board.Rows(), $"{why}: {board.Rows()}");
    }

    [Fact]
    public void Each_painted_cell_clicks_once()
    {
        using var run = new GameRun().PlayLevel(Level);
        var board = Screen(run);
        run.Host.Audio.Clear();
        // Only entering 33 and then 34 clicks. Staying on 33, stepping back onto it and letting go
        // add nothing, hence 2.
        Play(run, board, "D32 M33 M33 M34 M33 U");
        Assert.Equal(2, run.Host.Audio.CountOf("button"));
    }

    [Fact]
    public void With_the_hint_bought_colour_0_is_drawn_and_counts_until_a_colour_0_drag_is_dropped()
    {
        using var run = new GameRun().ToMenu();
        // The hint has to be marked as bought before the level opens, because the path is expected
        // on the board from the start.
        ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        var board = Screen(run);
        Assert.Equal("..A000 C.D.A0 B..... ...... ..B.DC ......", board.Rows());
        var paths = board.Solve(1).Single();
        // The first path is colour 0, which the hint has drawn. Winning with only the others drawn
        // shows that the hint's path counts as finished.
        foreach (var path in paths.Skip(1)) board.Draw(path);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);

        using var again = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        again.PlayLevel(Level);
        var fresh = Screen(again);
        // Tag 22 lies just below dot 28, so the drag stops short of dot 32 and the release wipes
        // colour 0, the hint's cells included.
        Play(again, fresh, "D28 M22 U");
        Assert.Equal(Start, fresh.Rows());
    }

    [Fact]
    public void The_last_path_wins_once_and_then_the_board_takes_no_drag()
    {
        using var run = new GameRun().PlayLevel(Level);
        var board = Screen(run);
        var paths = board.Solve(1).Single();
        foreach (var path in paths.SkipLast(1)) board.Draw(path);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        board.Draw(paths[^1]);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        string won = board.Rows();
        Assert.DoesNotContain('.', won);

        Play(run, board, "D32 M33 M34 U");
        Assert.Equal(won, board.Rows());
        run.Host.Step();
        Assert.Equal(2, run.Host.Audio.CountOf("pass"));
    }

    /// <summary>The pause panel lies over the board; pressing on it where a dot lies beneath draws nothing.</summary>
    [Fact]
    public void A_press_on_a_panel_over_the_board_draws_nothing()
    {
        using var run = new GameRun().PlayLevel(Level);
        var board = Screen(run);
        run.Host.Click("Canvas/BtnPause");
        Assert.True(run.Host.Exists("Canvas/PanelPause"));
        // The status is still "play" with the panel open, so it cannot be what keeps the press off
        // the board; the panel lying on top must be.
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        run.Host.Audio.Clear();
        // The board is checked while the pointer is still down, since letting go would wipe an
        // unfinished path and hide a wrongly painted one.
        Play(run, board, "D32 M33 M34");
        Assert.Equal(Start, board.Rows());
        Assert.Equal(0, run.Host.Audio.CountOf("button"));
        run.Host.PointerUp();
    }

    /// <summary>The hint draws colour 0 once: it presses on tag 32, the marker and the pointer run along the
    /// route, each cell takes the colour as the marker enters it, and at the end the pointer hides and the
    /// board stays. It takes no touch of the player's.</summary>
    [Fact]
    public void The_hint_draws_colour_0_round_the_corner_once()
    {
        using var run = StraightToHint();
        var board = Screen(run, run.HintPath);
        var guide = run.Host.Get<GH33>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        // The guide keeps the corners of its route in its own space, so they are converted to
        // canvas units before being compared with the cell centres.
        Assert.Equal([board.CentreOf(32), board.CentreOf(35), board.CentreOf(29), board.CentreOf(28)],
            new[] { guide.mPos0, guide.mPos1, guide.mPos2, guide.mPos3 }.Select(p => Board.ToCanvas(guide.Rect, p)));

        var seen = new List<string>();
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            string rows = board.Rows();
            // Only changes are recorded, so the list holds each stage of the drawing once, however
            // many frames it lasts.
            if (seen.Count == 0 || seen[^1] != rows) seen.Add(rows);
            if (pointer.GameObject.ActiveInHierarchy)
            {
                var marker = guide.mTouch.Rect.WorldPosition + pointer.mPosOffer;
                Assert.True(Vec3.Distance(marker, pointer.Rect.WorldPosition) < 1e-3f);
            }
            run.Host.Step();
        }
        const string rest = " B..... ...... ..B.DC ......";
        string done = "..A000 C.D.A0" + rest;
        Assert.Equal(["..A... C.D.A." + rest, "..A0.. C.D.A." + rest, "..A00. C.D.A." + rest, "..A000 C.D.A." + rest, done], seen);
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        // Four cells are painted (33, 34, 35 and 29) but five clicks are expected, so one click
        // comes without a change on the board.
        Assert.Equal(5, run.Host.Audio.CountOf("button"));
        Assert.False(guide.isWin);

        Play(run, board, "D26 M27 M21 U");
        Assert.Equal(done, board.Rows());
    }

    /// <summary>Where an element lies on the canvas, unrotated: its rectangle's corners carried there.</summary>
    static Rect OnCanvas(GameObject obj)
    {
        var rect = obj.Rect.LocalRect;
        var (a, b) = (obj.Rect.LocalToCanvas.Apply(new Vec2(rect.X, rect.Y)), obj.Rect.LocalToCanvas.Apply(new Vec2(rect.Right, rect.Top)));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>The hint's answer is readable in the first window on a 1024-pixel-tall screen (921 pixels tall):
    /// every cell at least 32 pixels, the whole card clear of the board above it, of the buttons below it and of
    /// the bubble that ends the replay, and the board clear of the caption.</summary>
    [Fact]
    public void The_hint_answer_draws_its_cells_at_32_pixels_or_more_between_the_board_and_the_buttons()
    {
        using var hint = new GameRun().OpenHint(Level);
        const float pixelsPerUnit = 921f / 1920;
        var cells = Enumerable.Range(0, 36).Select(tag => OnCanvas(hint.Host.Find($"{hint.HintPath}/Answer{tag % 6}{tag / 6}"))).ToList();
        Assert.All(cells, cell => Assert.True(MathF.Min(cell.Width, cell.Height) * pixelsPerUnit >= 32, $"a cell of {cell.Size}"));

        var card = OnCanvas(hint.Host.Find(hint.HintPath + "/AnswerBoard"));
        var board = OnCanvas(hint.Host.Find(hint.HintPath + "/Board"));
        var caption = OnCanvas(hint.Host.Find(hint.HintPath + "/Caption"));
        float buttons = new[] { "BtnGames", "BtnSkip" }.Max(name => OnCanvas(hint.Host.Find("Canvas/" + name)).Top);
        Assert.True(card.Top < board.Y && card.Y > buttons, $"the card {card} between the board {board} and the buttons' top {buttons}");
        Assert.True(card.X > -540 && card.Right < 540, $"the card {card} inside the canvas");
        var bubble = OnCanvas(hint.Host.Find("Canvas/TryNow"));
        Assert.True(card.X > bubble.Right || card.Y > bubble.Top, $"the card {card} clear of the bubble {bubble} that ends the replay");
        Assert.True(board.Top < caption.Y, $"the board {board} under the caption {caption}");
        Assert.All(cells, cell => Assert.True(card.Contains(cell.Center)));
    }

    /// <summary>The hint scene from the frame it opens, without waiting out the switch guard: the route
    /// starts at once.</summary>
    static GameRun StraightToHint()
    {
        var run = new GameRun().ToMenu();
        ControlGames.mLevel = Level;
        ControlScene.mControl!.sendScene(SceneNames.Hints);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 1, "the hint scene");
        // Sounds from the menu and the scene switch are dropped, so a caller counts only the
        // hint's own. The caller also has to dispose the run.
        run.Host.Audio.Clear();
        return run;
    }

    [Fact]
    public void Steady_drawing_and_hint_frames_allocate_nothing()
    {
        using var run = new GameRun().PlayLevel(Level);
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
        var board = Screen(run);
        // The drag starts before measuring, because Play itself allocates when it splits its
        // script.
        Play(run, board, "D32 M33");
        var inside = board.CentreOf(33);
        // The offsets run from -20 to 19 across and stay 10 up, well within the 64 units from
        // centre to edge, so no new cell is entered.
        Assert.Equal(0, run.BytesAllocatedWhile(60, i => run.Host.PointerMove(inside + new Vec2(i % 40 - 20, 10))));
        run.Host.PointerUp();

        // The first leg of the hint's route enters its last cell 0.41 s in and ends at 1.6 s; the scene's
        // fade-in cover goes at 1 s.
        using var hint = StraightToHint();
        hint.Host.StepSeconds(1.05f);
        // At 60 frames a second 28 frames last 0.47 s, so the measurement ends near 1.52 s, before
        // the leg does.
        Assert.Equal(0, hint.BytesAllocatedOver(28));
        hint.Host.StepSeconds(3);
        Assert.Equal(0, hint.BytesAllocatedOver(60));
    }
}
