/*
 * Runs the same undo and shop checks over several drag-and-draw stages, each described by a Family
 * in one table. Open looks a family up by name, starts its level and waits until it takes input;
 * PlayMoves then makes its moves and records the board's text after each. The tests walk back
 * through those recorded texts with undo, or leave for the shop and return, and finish with the
 * family's own driver to show that the board can still be won. The last test stands apart from the
 * table and checks that swapping two pieces counts as one move.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The drag-and-draw stages whose boards are back-end states: moves played on the screen are taken back
/// by the undo key as far as the start and no further, a won board is not undone, and the board comes back from
/// the shop as the player left it, undo included.</summary>
public class DragBoardsKeptTests
{
    /// <summary>A stage as its tests see it: how to open it ready for input, a few moves on the screen (each left
    /// settled), what its board shows, and how to win it.</summary>
    public sealed record Family(int Level, Action<GameRun> Ready, Action<GameRun>[] Moves, Func<GameRun, string> Shown, LevelDriver Win);

    /// <summary>
    /// Returns the move without making it. The screen is read only when the action runs, so the
    /// second and third swipes see the board as the earlier ones left it.
    /// </summary>
    static Action<GameRun> Swipe(int block, int direction) => run => BlockScreen.Read(run.Host, run.StagePath).SwipeAndWait(block, direction);

    /// <summary>
    /// The table is shared by the tests and holds no run: each delegate is handed the run it works
    /// on. A family's Shown text must change with each of its moves, since PlayMoves compares
    /// neighbouring texts.
    /// </summary>
    static readonly Dictionary<string, Family> Families = new()
    {
        ["sliding blocks"] = new(29, run => run.Host.StepSeconds(GS27.StartWait),
            [.. BlockTemplates.Solution.Take(3).Select(step => Swipe(step.Block, step.Direction))],
            run => string.Join(" ", Enumerable.Range(0, 12).Select(run.Host.Get<GS27>(run.StagePath).CellOf)),
            SlidingBlocksDrivers.SlideTheBigBlockOut),
        ["nesting boxes"] = new(41, run => run.Host.Step(),
            [.. NestingPuzzle.Solve(NestingTemplates.State(NestingTemplates.Start), SolveBudget.Default).Moves.Take(3)
                .Select(d => NestingBoxesDrivers.Directions.Single(n => n.Dx == (int)d.X && n.Dy == (int)d.Y).Name[0])
                .Select(swipe => (Action<GameRun>)(run => NestingBoxesDrivers.SwipeAndWait(run.Host, swipe)))],
            run => string.Join(" ", NestingBoxesDrivers.Read(run.Host.Find(run.StagePath)).Cells),
            NestingBoxesDrivers.NestAll),
        ["shifting grid"] = new(43, run => run.Host.Step(),
            [.. new[] { "Right0", "Top2", "Left1" }.Select(arrow => (Action<GameRun>)(run => run.Host.Click($"{run.StagePath}/{arrow}")))],
            run => string.Join(" ", LineShiftingDrivers.Read(run.Host.Find(run.StagePath)).Cast<int>()),
            LineShiftingDrivers.EveryColumnOneColour),
        ["colour paths"] = new(46, run => run.Host.Step(),
            [.. Enumerable.Range(0, 3).Select(colour => (Action<GameRun>)(run =>
            {
                // The board is read and solved again for each colour, so the path drawn comes from
                // the screen as it is at that move.
                var board = PathScreen.Read(run.Host, run.StagePath);
                board.Draw(board.Solve(1).Single()[colour]);
            }))],
            run => PathScreen.Read(run.Host, run.StagePath).Rows(),
            ColourPathsDrivers.JoinTheDots),
        ["drag to target"] = new(23, run => run.Host.Step(),
            [.. new[] { (0, new Vec2(40, 30)), (3, new Vec2(-120, 90)), (0, new Vec2(60, -20)) }.Select(step => (Action<GameRun>)(run =>
            {
                // Looked up when the move runs, because the step is an offset from where the piece
                // lies at that time.
                var piece = run.Host.Find($"{run.StagePath}/Piece{step.Item1}");
                // Piece 0 moves twice, by (40, 30) and later by (60, -20), ending (100, 10) from
                // its start. Undo therefore has to bring it back to a place in between and not
                // just to the start.
                DragPieces.DragCentreTo(run.Host, piece, HeadlessHost.CenterOf(piece) + step.Item2);
            }))],
            run => string.Join(" ", run.Host.Get<GS21>(run.StagePath).arrMove.Select(m => m.mRT.AnchoredPosition)),
            DragToTargetDrivers.EveryPieceOnItsShadow),
        ["pattern tiles"] = new(26, run => run.Host.Step(),
            [
                run => PatternScreen.DragTile(run.Host, run.StagePath, 0, PatternScreen.TileCentre(run.Host, run.StagePath, 0) + new Vec2(60, -150)),
                run => run.Host.Click($"{run.StagePath}/Tile1"),
                run => PatternScreen.DragTile(run.Host, run.StagePath, 1, PatternScreen.TileCentre(run.Host, run.StagePath, 1) + new Vec2(-90, -40)),
            ],
            run => string.Join(" ", run.Host.Get<GS24>(run.StagePath).arrObj.Select(t => $"{t.mRT.AnchoredPosition}@{t.inD}")),
            PatternTilesDrivers.CopyThePicture),
        ["shape packing"] = new(34, run => run.Host.Step(),
            [.. new[] { (5, new Vec2(0, 300)), (2, new Vec2(150, 120)), (5, new Vec2(-50, 30)) }.Select(step => (Action<GameRun>)(run =>
                ShapePackingDrivers.Move(run.Host, run.Host.Find($"{run.StagePath}/Piece{step.Item1}"), step.Item2)))],
            run => string.Join(" ", run.Host.Get<GS34>(run.StagePath).arrItem.Select(i => i.mRT.AnchoredPosition)),
            ShapePackingDrivers.FillTheShape),
    };

    /// <summary>
    /// The theories receive only the names and look the family up themselves, as a Family is made
    /// of delegates.
    /// </summary>
    public static TheoryData<string> Names => [.. Families.Keys];

    /// <summary>
    /// The caller owns the returned run and must dispose of it.
    /// </summary>
    static (GameRun Run, Family Family) Open(string name)
    {
        var family = Families[name];
        var run = new GameRun().ToMenu().WithCoins(200).PlayLevel(family.Level);
        // Moves made before this wait could be lost; the sliding blocks, for one, need
        // GS27.StartWait seconds.
        family.Ready(run);
        return (run, family);
    }

    /// <summary>The board after each of the family's moves, the start first.</summary>
    static List<string> PlayMoves(GameRun run, Family family)
    {
        // The list holds one entry more than there are moves: three moves give four boards, with
        // the current one last.
        var boards = new List<string> { family.Shown(run) };
        foreach (var move in family.Moves)
        {
            move(run);
            boards.Add(family.Shown(run));
            // A move that changed nothing would make the undo checks compare equal boards and pass
            // without proving anything.
            Assert.NotEqual(boards[^2], boards[^1]);
        }
        return boards;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Undo_takes_the_moves_back_to_the_start_and_a_won_board_stays_won(string name)
    {
        var (run, family) = Open(name);
        using var _ = run;
        // The undo button is read after a frame has passed, here and below, so that it reflects
        // the latest state of the board.
        run.Host.Step();
        Assert.False(run.Host.Get<Button>("Canvas/BtnUndo").Interactable);
        var boards = PlayMoves(run, family);
        run.Host.Step();
        Assert.True(run.Host.Get<Button>("Canvas/BtnUndo").Interactable);
        // The last entry is the board now on screen, so the walk starts one before it: with four
        // boards the undos must show 2, 1 and 0.
        for (int i = boards.Count - 2; i >= 0; i--)
        {
            run.Host.PressKey(Key.Undo);
            Assert.Equal(boards[i], family.Shown(run));
        }
        // One undo more than there were moves: the start must stay as it is.
        run.Host.PressKey(Key.Undo);
        Assert.Equal(boards[0], family.Shown(run));
        run.Host.Step();
        Assert.False(run.Host.Get<Button>("Canvas/BtnUndo").Interactable);

        // One move is played again before the driver wins, so there is history that undo could
        // take back. The unchanged board at the end then shows that a won board refuses it, not
        // that there was nothing to undo.
        family.Moves[0](run);
        family.Win.Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        // The board is read once the win is confirmed and before undo is pressed, so it is the
        // finished position that must survive.
        var won = family.Shown(run);
        run.Host.PressKey(Key.Undo);
        Assert.Equal(won, family.Shown(run));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_shop_leads_back_to_the_board_as_the_player_left_it_undo_included(string name)
    {
        var (run, family) = Open(name);
        using var _ = run;
        var boards = PlayMoves(run, family);
        BoardKeptTests.RoundTrip(run, "Canvas/BtnShop", SceneNames.Shop, "Canvas/BtnClose");
        // Coming back from the shop needs the same wait as opening the level before the board is
        // read or touched.
        family.Ready(run);
        Assert.Equal(boards[^1], family.Shown(run));
        run.Host.Click("Canvas/BtnUndo");
        // The entry before the last is the board before the final move, so the undo history came
        // through the shop along with the pieces.
        Assert.Equal(boards[^2], family.Shown(run));
        // The driver starts from the restored, partly played board, which shows that it still
        // takes input and can be won.
        family.Win.Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>A piece dropped over another swaps it out; one undo puts both back.</summary>
    [Theory]
    [InlineData(23, "Piece0", "Piece4")]
    [InlineData(26, "Tile0", "Tile1")]
    public void A_swap_is_undone_in_one_step(int level, string dropped, string covered)
    {
        using var run = new GameRun().ToMenu().PlayLevel(level);
        run.Host.Step();
        var a = run.Host.Find($"{run.StagePath}/{dropped}");
        var b = run.Host.Find($"{run.StagePath}/{covered}");
        // Both places are noted before the drag, since the drop changes both.
        var (fromA, fromB) = (a.Rect.AnchoredPosition, b.Rect.AnchoredPosition);
        // The target is worked out before the drag begins, so it is where the covered piece lay at
        // first, even though that piece then moves away.
        DragPieces.DragCentreTo(run.Host, a, HeadlessHost.CenterOf(b));
        Assert.Equal(fromB, a.Rect.AnchoredPosition);
        Assert.Equal(fromA, b.Rect.AnchoredPosition);
        run.Host.PressKey(Key.Undo);
        Assert.Equal((fromA, fromB), (a.Rect.AnchoredPosition, b.Rect.AnchoredPosition));
        run.Host.Step();
        // With the button off again after a single undo, no second half of the swap is left in the
        // history.
        Assert.False(run.Host.Get<Button>("Canvas/BtnUndo").Interactable);
    }
}
