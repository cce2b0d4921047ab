/*
 * Plays the box through a headless game and reads back what the player would see: labels, coins,
 * records and the pointer. OpenBox brings a run to the list and Choose goes from there to a
 * puzzle, so they are called in that order. PlayNext then asks the kind's solver for a move from
 * the board on the stage and turns it into taps, swipes or keys; tests repeat it until the stage
 * reports a win. Puzzles and hints are worked out off the frame, so OffTheFrame waits for them in
 * real time, while animations and guards are waited out in game time.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The box as a player meets it: from the menu, a generated puzzle of each kind played to the win by taps and
/// by keys, the hint from where the player stands, the win booked in the box's records and coins and nowhere in a
/// level's progress, and frames that allocate nothing.</summary>
public class BoxSceneTests
{
    /// <summary>
    /// The path of the board's object. Where a type is expected, as in StageOf, the same name still
    /// means the Stage class.
    /// </summary>
    const string Stage = "Canvas/Level/box";

    /// <summary>
    /// Takes a run that a test has already prepared, with records for instance, or starts a new
    /// one. The caller disposes of the run returned.
    /// </summary>
    internal static GameRun OpenBox(GameRun? run = null)
    {
        run ??= new GameRun();
        run.ToMenu();
        run.Press("Canvas/BtnBox");
        // The scene's name is not enough: the switch guard must also have run out, which a
        // negative mTimeScene shows, before the caller presses anything.
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Box && ControlScene.mControl!.mTimeScene < 0, 3, "the box");
        return run;
    }

    /// <summary>Chooses a kind and a difficulty as the player does and waits for the puzzle past the switch guard.</summary>
    internal static BoxPuzzle Choose(GameRun run, string kind, string button)
    {
        ShowPageOf(run, kind);
        run.Press($"{Row(kind)}/{button}");
        // The scene changes only once the puzzle is ready, and that takes real time. The guard
        // after it counts in game time, so stepping frames is enough there.
        OffTheFrame(run, () => run.Host.Scene == SceneNames.BoxPlay);
        run.Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0, 3, "the switch guard to run out");
        return BoxGame.Current!;
    }

    /// <summary>Turns the list to the page of <paramref name="kind"/> with the page button, as the player does.</summary>
    static void ShowPageOf(GameRun run, string kind)
    {
        var box = run.Host.Find("Canvas").RequireComponent<SceneBox>();
        // Whole division turns a place in the list into a page: with 4 rows a page, the kind at
        // index 6 would be on page 1.
        int page = SceneBox.Listed.ToList().FindIndex(listed => listed.Id == kind) / Tessaline.Content.BoxLayout.RowsPerPage;
        // Only the next button is used, and at most PageCount times, so a button that stopped
        // working ends in the assertion below and not in an endless loop.
        for (int i = 0; i < box.PageCount && box.Page != page; i++) run.Press("Canvas/Pages/BtnPageNext");
        Assert.Equal(page, box.Page);
    }

    /// <summary>Steps frames until <paramref name="done"/>, giving work off the frame real time to finish: headless
    /// frames come far faster than real ones.</summary>
    internal static void OffTheFrame(GameRun run, Func<bool> done)
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            // Work that never finishes fails here with a message after ten seconds and does not
            // hang the test run.
            Assert.True(DateTime.UtcNow < limit, "the work off the frame never ended");
            run.Host.Step();
            Thread.Sleep(1);
        }
    }

    static string Row(string kind) => "Canvas/Kind" + kind;

    static BoxKind KindOf(BoxPuzzle puzzle) => BoxKinds.Of(puzzle.Code.Kind)!;

    /// <summary>
    /// Looked up afresh on each call, because another puzzle brings another stage.
    /// </summary>
    static Stage StageOf(GameRun run) => run.Host.Find(Stage).RequireComponent<Stage>();

    /// <summary>Plays the solver's next move from the board as it stands, through the stage's own elements.</summary>
    static void PlayNext(GameRun run, BoxPuzzle puzzle)
    {
        // The move comes from the board as it now stands, not from a solution made at the start,
        // so play can go on from any position that still has a way to the win. A null move would
        // match no case and only step a frame.
        var move = KindOf(puzzle).NextMove(KindOf(puzzle).BoardOf(StageOf(run)))!;
        // The moves of several kinds are plain ints, told apart by the puzzle's kind; the
        // unguarded int case must stay last, as it takes the kinds not named. Cases that step
        // enough frames themselves return, and the others break to the single step at the end.
        switch (move)
        {
            case SlideMove slide:
                SwipeSlideDrivers.SwipePiece(run, Stage, slide.Piece, slide.Direction);
                return;
            case PegJump jump:
                // A jump is two taps, first the peg and then the hole it lands in.
                run.Press($"{Stage}/Cell{jump.From}");
                run.Press($"{Stage}/Cell{jump.To}");
                break;
            case int node when puzzle.Code.Kind == "counters":
                run.Press($"{Stage}/Graph/Node{node}");
                break;
            case int tag when puzzle.Code.Kind == "sums":
                run.Press($"{Stage}/Cell{tag}");
                break;
            case BlockMove block:
                // A swipe made while the blocks are still moving would not be taken, so wait until
                // the stage accepts input.
                run.Host.StepUntil(() => StageOf(run).TakesInput, 3, "the blocks to take a swipe");
                if (run.ByKeys)
                {
                    // Enter chooses the block, an arrow slides it.
                    run.Press($"{Stage}/Block{block.Block}");
                    // The array follows the numbering of Direction: 0 left, 1 right, 2 up, 3 down.
                    run.Host.PressKey(new[] { Key.Left, Key.Right, Key.Up, Key.Down }[block.Direction]);
                    // Gives the slide time to end before the next move is worked out from the
                    // board.
                    run.Host.StepSeconds(0.9f);
                }
                else BlockScreen.Read(run.Host, Stage).SwipeAndWait(block.Block, block.Direction);
                return;
            case Vec2 swipe:
                run.Host.StepUntil(() => StageOf(run).TakesInput, 3, "the pieces to stand");
                // X is looked at first and a positive Y is up, so (0, 1) gives U and (0, -1) gives
                // D.
                char way = swipe.X < 0 ? 'L' : swipe.X > 0 ? 'R' : swipe.Y > 0 ? 'U' : 'D';
                if (run.ByKeys)
                {
                    run.Host.PressKey(way switch { 'L' => Key.Left, 'R' => Key.Right, 'U' => Key.Up, _ => Key.Down });
                    run.Host.StepSeconds(0.3f);
                }
                else NestingBoxesDrivers.SwipeAndWait(run.Host, way);
                return;
            case PathMove path when run.ByKeys:
                // Enter on a dot starts a path and, while one is drawn, lets go; an arrow draws on from its last cell.
                if (path.Action == PathAction.Press) run.Press($"{Stage}/Cell{path.Cell}");
                else if (path.Action == PathAction.Release) run.Host.PressKey(Key.Enter);
                else
                {
                    // The arrow comes from the difference between cell numbers, which run along a
                    // row and then upwards. On a board 5 wide, going from cell 7 to 8 is right and
                    // from 7 to 12 is up.
                    int step = path.Cell - ((ColourPathState)KindOf(puzzle).BoardOf(StageOf(run))).Last;
                    run.Host.PressKey(step == 1 ? Key.Right : step == -1 ? Key.Left : step > 0 ? Key.Up : Key.Down);
                }
                break;
            case PathMove path:
                // A move with a negative cell has no object to look up. Zero then only fills the
                // variable, since lifting the pointer takes no position.
                var centre = path.Cell >= 0 ? HeadlessHost.CenterOf(run.Host.Find($"{Stage}/Cell{path.Cell}")) : Vec2.Zero;
                if (path.Action == PathAction.Press) run.Host.PointerDown(centre);
                else if (path.Action == PathAction.Enter) run.Host.PointerMove(centre);
                else run.Host.PointerUp();
                // The stage must handle the pointer in a frame before its board can tell whether a
                // path is still being drawn.
                run.Host.Step();
                // A path completed on its twin dot, or the board full, ends the drawing with the pointer still down: the
                // player lifts it.
                if (run.Game.Pointer.Held && (StageOf(run).isWin || !((ColourPathState)KindOf(puzzle).BoardOf(StageOf(run))).Drawing)) run.Host.PointerUp();
                break;
            case ShiftMove shift:
                // The button's name is the shift's own text followed by its line number, so
                // renaming a shift value would break this path.
                run.Press($"{Stage}/{shift.Shift}{shift.Line}");
                break;
            case int cell when puzzle.Code.Kind == "stroke":
                run.Press($"{Stage}/Point{cell}");
                break;
            case int tag when puzzle.Code.Kind == "tiles":
                run.Press($"{Stage}/Board/Tile{tag}");
                break;
            case int lamp when puzzle.Code.Kind == "lights":
                run.Press($"{Stage}/Grid/Lamp{lamp}");
                break;
            case int lamp when puzzle.Code.Kind == "lamps":
                run.Press($"{Stage}/Lamp{lamp}");
                break;
            case int cell when puzzle.Code.Kind == "shapes":
                // The solver counts free cells only, while the objects are named by row and
                // column. The index is therefore looked up among the free cells first: one at row
                // 1, column 2 is Cell12.
                var (row, column) = ShapeGrid.Of(((CyclingState)puzzle.Start).Board).FreeCells.ElementAt(cell);
                run.Press($"{Stage}/Board/Cell{row}{column}");
                break;
            case int cell when puzzle.Code.Kind == "equations":
                // Equations have three cells each and the numbering runs on through them, so cell
                // 7 lies in Equation2.
                run.Press($"{Stage}/Equation{cell / 3}/Cell{cell}");
                break;
            case int cell:
                run.Press($"{Stage}/Board/Cell{cell}");
                break;
        }
        // One frame lets the tap take effect before the caller reads the board again.
        run.Host.Step();
    }

    /// <summary>Level progress the box must never touch: each level's status and hint flag, the current level, the IQ
    /// and the rating prompt's threshold.</summary>
    static string LevelProgress(GameRun run)
    {
        // Everything goes into one string, so a single comparison before and after a win covers it
        // all. The fallback of -1 makes a rating threshold that is not stored visible in the text.
        var data = ControlData.mData!;
        var levels = Enumerable.Range(1, ControlGames.LEVEL_AMOUNT).Select(l => $"{data.getLevelStatus(l)}/{data.getLvHint(l)}");
        return $"{string.Join(",", levels)} level {ControlGames.mLevel} IQ {ControlData.inIQ} rate {run.Game.Store.GetInt(SceneRate.SAVE_RATE, -1)}";
    }

    /// <summary>
    /// Kind, difficulty button, and whether the play goes by keys. Each kind listed is played both
    /// ways; a new kind has to be added here by hand, unlike in KindIds.
    /// </summary>
    public static TheoryData<string, string, bool> Plays => new()
    {
        { "stroke", "BtnEasy", false },
        { "arrows", "BtnMedium", false },
        { "ice", "BtnHard", false },
        { "stroke", "BtnHard", true },
        { "arrows", "BtnEasy", true },
        { "ice", "BtnMedium", true },
        { "tiles", "BtnMedium", false },
        { "tiles", "BtnHard", true },
        { "tiles", "BtnEasy", false },
        { "lights", "BtnHard", false },
        { "lights", "BtnEasy", true },
        { "blocks", "BtnEasy", false },
        { "blocks", "BtnMedium", true },
        { "paths", "BtnHard", false },
        { "paths", "BtnMedium", true },
        { "shift", "BtnMedium", false },
        { "shift", "BtnHard", true },
        { "nesting", "BtnHard", false },
        { "nesting", "BtnEasy", true },
        { "equations", "BtnHard", false },
        { "equations", "BtnMedium", true },
        { "lamps", "BtnHard", false },
        { "lamps", "BtnMedium", true },
        { "shapes", "BtnMedium", false },
        { "shapes", "BtnHard", true },
        { "pegs", "BtnHard", false },
        { "pegs", "BtnMedium", true },
        { "counters", "BtnEasy", false },
        { "counters", "BtnHard", true },
        { "sums", "BtnMedium", false },
        { "sums", "BtnHard", true },
        { "knight", "BtnHard", false },
        { "knight", "BtnMedium", true },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_generated_puzzle_is_won_through_input_and_booked_in_the_box_alone(string kind, string button, bool byKeys)
    {
        using var run = OpenBox();
        // Set before Choose, so the puzzle is chosen by keys as well as played by them.
        run.ByKeys = byKeys;
        string progress = LevelProgress(run);
        int coins = ControlData.inCoin;
        var puzzle = Choose(run, kind, button);
        // The limit of 200 moves ends a play that makes no progress, and the assertion after it
        // then reports the failure.
        for (int i = 0; i < 200 && !StageOf(run).isWin; i++) PlayNext(run, puzzle);
        Assert.True(StageOf(run).isWin);
        // The win panel comes up after a delay, so the half second on top makes sure it is there.
        run.Host.StepSeconds(BoxGame.WinPanelDelay + 0.5f);
        Assert.True(run.Host.Find("Canvas/PanelWin").ActiveInHierarchy);
        Assert.Equal(SceneNames.BoxPlay, run.Host.Scene);
        var record = BoxRecords.Of(run.Game.Store, kind, puzzle.Code.Difficulty);
        Assert.Equal(1, record.Solved);
        Assert.True(record.BestTenths > 0);
        // The store held no win before, so the fewest moves must be exactly the moves of this
        // play.
        Assert.Equal(run.Host.Find("Canvas").RequireComponent<BoxGame>().Moves, record.FewestMoves);
        // Some puzzles carry no shortest length, and for them there is nothing to compare with.
        if (puzzle.Shortest is { } shortest) Assert.True(record.FewestMoves >= shortest);
        // The puzzle was chosen by difficulty and not as the daily, so the pay comes without the
        // bonus.
        Assert.Equal(coins + BoxRecords.Pay(puzzle.Code.Difficulty), ControlData.inCoin);
        Assert.Equal(progress, LevelProgress(run));

        run.Press("Canvas/PanelWin/Card/BtnAnother");
        // The next puzzle is made off the frame. Both conditions are needed: a new current puzzle,
        // and a stage standing for it.
        OffTheFrame(run, () => BoxGame.Current != puzzle && run.Host.Exists(Stage));
        run.Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0, 3, "the switch guard to run out");
        Assert.Equal(puzzle.Code.Difficulty, BoxGame.Current!.Code.Difficulty);
        Assert.False(StageOf(run).isWin);
        // Nothing is asserted after this key; the test passes as long as a new board handles Enter
        // without throwing.
        run.Host.PressKey(Key.Enter);
        run.Host.Step();
    }

    [Fact]
    public void The_box_and_the_Ranking_card_show_the_records()
    {
        using var run = new GameRun().ToMenu();
        // The wins are booked directly, before the box opens, so its labels have to read them from
        // the store.
        BoxRecords.Win(run.Game.Store, ControlData.mData, new PuzzleCode("ice", Difficulty.Medium, 1, 1), 12.34f, 7, new DateOnly(2027, 1, 4));
        BoxRecords.Win(run.Game.Store, ControlData.mData, new PuzzleCode("stroke", Difficulty.Hard, 1, 1), 3, 9, new DateOnly(2027, 1, 4));
        run.Press("Canvas/BtnLeaderboard");
        run.Host.Step();
        // The card adds up wins over kinds and difficulties: one of ice at medium and one of
        // stroke at hard make 2.
        Assert.Equal("2", run.Host.Get<Label>("Canvas/PanelRecord/Card/Box").Text);
        run.Press("Canvas/PanelRecord/Card/BtnDone");
        run.Host.StepSeconds(ControlScene.GuardSeconds);
        OpenBox(run);
        // 12.34 s is kept as 123 tenths and shown as 12.3 s. Hard shows "not yet" because the hard
        // win was in another kind.
        Assert.Equal("1 won\n12.3 s", run.Host.Get<Label>(Row("ice") + "/RecordMedium").Text);
        Assert.Equal("not yet", run.Host.Get<Label>(Row("ice") + "/RecordHard").Text);
    }

    [Fact]
    public void Escape_steps_back_from_the_puzzle_to_the_box_and_from_the_box_to_the_menu()
    {
        using var run = OpenBox();
        Assert.Equal("not yet", run.Host.Get<Label>(Row("ice") + "/RecordEasy").Text);
        Choose(run, "ice", "BtnEasy");
        run.Game.Back();
        // The guard must run out here too before the second step back.
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Box && ControlScene.mControl!.mTimeScene < 0, 3, "the box");
        run.Game.Back();
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Menu, 3, "the menu");
    }

    /// <summary>A hint shows one move, the solver's next from the player's board, for 5 coins; without the coins it
    /// says the price; from a stroke that can no longer finish it says so and points at Undo, for nothing.</summary>
    [Fact]
    public void The_hint_shows_the_next_move_from_the_board_for_5_coins_and_a_dead_end_for_nothing()
    {
        using var run = OpenBox();
        // Enough for one hint and not for two: 7 falls to 2 after the paid hint, and 2 is below
        // the price of 5.
        run.WithCoins(7);
        var puzzle = Choose(run, "stroke", "BtnHard");
        var kind = KindOf(puzzle);
        var start = (OneStrokeState)puzzle.Start;
        // Finds a first point from which the solver proves that the stroke cannot be finished.
        // First throws if the puzzle has no such point, so the test depends on a board that has
        // one.
        int wrong = Enumerable.Range(0, start.Board.Points)
            .First(p => OneStrokePuzzle.Solve(OneStrokePuzzle.Apply(start, p)!, SolveBudget.Default).Result == SolveResult.NoSolution);
        run.Press($"{Stage}/Point{wrong}");
        run.Host.Step();
        Hint(run);
        Assert.StartsWith("No way on", run.Host.Get<Label>("Canvas/TextHint").Text);
        // A dead end costs nothing: the coins are still 7, and the pointer stands on Undo.
        Assert.Equal(7, ControlData.inCoin);
        AssertNear(run.Host.Find("Canvas/BtnUndo").Rect.WorldPosition, PointerAt(run));

        run.Press("Canvas/BtnUndo");
        run.Host.Step();
        Hint(run);
        Assert.Equal(2, ControlData.inCoin);
        // The expected point is worked out by the same solver from the same board, before the tap
        // changes it.
        int next = (int)kind.NextMove(kind.BoardOf(StageOf(run)))!;
        AssertNear(run.Host.Find($"{Stage}/Point{next}").Rect.WorldPosition, PointerAt(run));
        run.Press($"{Stage}/Point{next}");
        run.Host.Step();
        // Making the move that was shown hides the pointer again.
        Assert.False(run.Host.Find("Canvas/Pointer").ActiveSelf);

        Hint(run);
        Assert.Equal("A hint costs 5 coins", run.Host.Get<Label>("Canvas/TextHint").Text);
        Assert.Equal(2, ControlData.inCoin);
    }

    static void Hint(GameRun run)
    {
        run.Press("Canvas/BtnHint");
        // The text must match the label's waiting text to the letter, ellipsis character included.
        // Otherwise the wait would end at once and the caller would read the label too early.
        OffTheFrame(run, () => run.Host.Get<Label>("Canvas/TextHint").Text != "Thinking…");
    }

    static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 1e-3f, $"expected {expected}, the pointer is at {actual}");

    static Vec3 PointerAt(GameRun run)
    {
        var pointer = run.Host.Find("Canvas/Pointer");
        Assert.True(pointer.ActiveSelf, "the pointer is hidden");
        // The pointer stands beside its target by mPosOffer, so taking that away gives the point
        // it shows.
        return pointer.Rect.WorldPosition - GameTouchTutorial.mGTT!.mPosOffer;
    }

    [Fact]
    public void A_typed_code_opens_its_puzzle_and_a_code_no_kind_opens_is_refused_with_the_reason()
    {
        using var run = OpenBox();
        run.Press("Canvas/BtnCode");
        run.Host.StepSeconds(1);
        const string Card = "Canvas/PanelCode/Card/";
        // Two presses each reach ice and H. The digits 4, 2, 9, a rub-out and 7 leave 427, and
        // after the version press the version reads 1.
        foreach (var key in new[] { "BtnKind", "BtnKind", "BtnDifficulty", "BtnDifficulty", "Digit4", "Digit2", "Digit9", "BtnRubOut", "Digit7", "BtnVersion" })
            run.Press(Card + key);
        Assert.Equal("ice-H-427-1", run.Host.Get<Label>(Card + "Code").Text);
        // Only seven of the ten nines fit after 427, which makes 4279999999. That is above
        // int.MaxValue, so the text is no puzzle code.
        foreach (var key in Enumerable.Repeat("Digit9", 10)) run.Press(Card + key);
        run.Press(Card + "BtnOpen");
        run.Host.Step();
        Assert.Equal("That is not a puzzle code", run.Host.Get<Label>(Card + "Problem").Text);
        // Ten digits at most: the seven nines that fitted go again.
        for (int i = 0; i < 7; i++) run.Press(Card + "BtnRubOut");
        // With the nines gone the seed is 427 again, and the same button now opens the puzzle.
        run.Press(Card + "BtnOpen");
        OffTheFrame(run, () => run.Host.Scene == SceneNames.BoxPlay);
        Assert.Equal(new PuzzleCode("ice", Difficulty.Hard, 427, 1), BoxGame.Current!.Code);
    }

    [Fact]
    public void The_daily_puzzle_is_the_days_and_pays_the_bonus_once()
    {
        using var run = OpenBox();
        // Must be set before the daily button is pressed, so that the puzzle and the bonus both go
        // by this day and not by the clock.
        SceneBox.FixedDay = new DateOnly(2027, 3, 1);
        var puzzle = Choose(run, "stroke", "BtnDaily");
        Assert.Equal(new PuzzleCode("stroke", Difficulty.Medium, PuzzleCode.DailySeed(new DateOnly(2027, 3, 1), "stroke"), 1), puzzle.Code);
        int coins = ControlData.inCoin;
        for (int i = 0; i < 200 && !StageOf(run).isWin; i++) PlayNext(run, puzzle);
        run.Host.Step();
        // The stroke daily is a medium puzzle, which pays 4, and the bonus comes on top because no
        // daily was paid in this store before.
        Assert.Equal(coins + 4 + BoxRecords.DailyBonus, ControlData.inCoin);
    }

    /// <summary>
    /// Taken from the kinds themselves, so a new kind joins the tests that use it without a change
    /// here.
    /// </summary>
    public static TheoryData<string> KindIds => [.. BoxKinds.All.Select(kind => kind.Id)];

    /// <summary>Every text fits its box: the list with long records, the code keys with the longest reason a code is
    /// refused, and each kind's board with the hint line and the win panel.</summary>
    [Fact]
    public void The_box_its_code_keys_and_its_puzzles_fit_their_texts()
    {
        using var run = new GameRun().ToMenu();
        foreach (var kind in BoxKinds.All)
            foreach (var difficulty in Enum.GetValues<Difficulty>())
            {
                // Long values make wide texts: 99999 tenths is 9999.9 s. They are written before
                // the box opens, so the list shows them.
                run.Game.Store.SetInt(BoxRecords.SolvedKey(kind.Id, difficulty), 9999);
                run.Game.Store.SetInt(BoxRecords.TimeKey(kind.Id, difficulty), 99999);
            }
        OpenBox(run);
        // Misfits are gathered over all the screens and reported together at the end, so one run
        // names them all.
        var misfits = Settled(run, "the box");
        run.Press("Canvas/BtnCode");
        run.Host.StepSeconds(1);
        // Ten nines are above int.MaxValue, so opening the code is refused and the reason appears
        // on the card.
        foreach (var key in new[] { "BtnKind", "BtnKind", "BtnVersion" }.Concat(Enumerable.Repeat("Digit9", 10))) run.Press("Canvas/PanelCode/Card/" + key);
        run.Press("Canvas/PanelCode/Card/BtnOpen");
        misfits.AddRange(Settled(run, "the code keys"));
        run.Press("Canvas/PanelCode/Card/BtnClose");
        run.Host.StepSeconds(ControlScene.GuardSeconds);
        foreach (var kind in BoxKinds.All)
        {
            var puzzle = Choose(run, kind.Id, "BtnHard");
            Hint(run);
            misfits.AddRange(Settled(run, kind.Id + " with a hint"));
            for (int i = 0; i < 200 && !StageOf(run).isWin; i++) PlayNext(run, puzzle);
            misfits.AddRange(Settled(run, kind.Id + " won"));
            run.Press("Canvas/PanelWin/Card/BtnBack");
            // The next kind is chosen from the list, so the box must be back and its guard run out
            // before the loop goes on.
            OffTheFrame(run, () => run.Host.Scene == SceneNames.Box);
            run.Host.StepSeconds(ControlScene.GuardSeconds);
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    static List<string> Settled(GameRun run, string where)
    {
        // Waits for movement to end and, after a win, for the panel to come up, so that texts are
        // measured where they come to rest.
        run.Host.StepSeconds(2.5f);
        return TextFit.Misfits(run.Game, where);
    }

    /// <summary>Each kind is listed with a miniature of its board of seed 0 at easy: made of drawings the game has,
    /// inside its square, and one piece per piece of that board where the count tells (squares, tiles, lamps).</summary>
    [Theory]
    [MemberData(nameof(KindIds))]
    public void Each_kind_is_listed_with_a_miniature_of_one_of_its_boards(string id)
    {
        using var run = OpenBox();
        var kind = BoxKinds.Of(id)!;
        var picture = run.Host.Get<Image>(Row(id) + "/Picture").Sprite!;
        Assert.Equal(kind.Picture, picture.Path);
        var regions = picture.Shapes.OfType<SpriteRegion>().ToList();
        Assert.NotEmpty(regions);
        // Regions are placed around the centre of the square, so each side reaches half its
        // length. The 0.01 allows for rounding in floats.
        float half = BoxMiniature.Side / 2 + 0.01f;
        foreach (var region in regions)
        {
            Assert.True(run.Game.Content.HasSprite(region.SourcePath), region.SourcePath);
            Assert.True(region.Target.X >= -half && region.Target.Right <= half && region.Target.Y >= -half && region.Target.Top <= half, $"{region.SourcePath} at {region.Target}");
        }
        // The same seed and difficulty as the picture, so the pieces can be counted against it. A
        // sliding board of 3 by 3 gives 1 tray and 8 tiles, 9 regions in all; paths adds one
        // region more for each endpoint.
        var board = kind.Generate(0, Difficulty.Easy).Start;
        // The frame, tray or board under the pieces is one region more, where there is one.
        int? expected = board switch
        {
            JumpTourState tour => 1 + Enumerable.Range(0, tour.Board.Cells).Count(cell => tour.StateOf(cell) != JumpTourRules.Visited),
            SlidingState tiles => 1 + tiles.Width * tiles.Height - 1,
            LightState lights => 1 + lights.Lamps.Count,
            BlockState blocks => 1 + blocks.Cells.Count,
            NestingState nesting => 1 + nesting.Cells.Count,
            ShiftState shift => shift.Values.Count,
            ColourPathState paths => 1 + paths.Cells.Count + paths.Cells.Count(ColourPathRules.IsEndpoint),
            SwapState swaps => swaps.Values.Count,
            ToggleState lamps => 1 + lamps.Answer.Count,
            CyclingState shapes => 1 + ShapeGrid.Of(shapes.Board).Solution.Length,
            PegState pegs => 1 + pegs.Values.Count,
            TokenState counters => counters.NodeCount,
            SumState sums => 1 + sums.Values.Count - 4,
            _ => null,
        };
        // Kinds without a case above give null, and their count is not checked.
        if (expected is { } count) Assert.Equal(count, regions.Count);
    }

    [Fact]
    public void A_settled_box_frame_allocates_nothing()
    {
        using var run = OpenBox();
        // Lets the opening movement finish first, so that only frames at rest are measured.
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }

    [Theory]
    [MemberData(nameof(KindIds))]
    public void A_settled_frame_on_a_generated_board_allocates_nothing(string kind)
    {
        using var run = OpenBox();
        var puzzle = Choose(run, kind, "BtnHard");
        // One move is played first, so the frames measured are those of a board in play and not of
        // one just opened.
        PlayNext(run, puzzle);
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
