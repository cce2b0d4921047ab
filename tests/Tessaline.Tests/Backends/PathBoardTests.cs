/*
 * Drives real stages in a headless game run and compares them as text. Families maps a name to a
 * level, a Shown delegate that writes the stage's visible state as a string, and a Step delegate
 * that makes one move; the tests take snapshots with Shown and expect equal strings after undo,
 * after the shop and in the hint scene. Moves are not listed here: Next solves the stage's current
 * board again for each step and plays the first move. Positions are part of some snapshots, so a
 * move or an undo must settle before the next Shown.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The path families whose stages play on a back-end state, through the play scene: moves are taken back
/// one by one to the start and no further, a won board is not undone, the board and its undo survive the shop,
/// and a guided hint opened from a kept board points at the solver's moves from there until it is solved.</summary>
public class PathBoardTests
{
    /// <summary>A family on its level: what the stage shows (its mirrored fields and pictures), and one move of the
    /// solver's way from the stage's board made through the stage's own input.</summary>
    public sealed record Family(int Level, Func<GameRun, string> Shown, Action<GameRun> Step);

    /// <summary>A guided stage that starts from the player's board: what it shows, in the stage's terms, the element
    /// the pointer shows now, and whether its board is solved.</summary>
    public sealed record Guide(Func<GameRun, string> Shown, Func<GameRun, string> Pointed, Func<GameRun, bool> Solved);

    /// <summary>
    /// The key is only a label, and the number in it need not be the level: "arrows 50" plays level
    /// 45 and "last lock 57" plays level 54. Shown decides what the undo and shop tests can notice,
    /// so a field or picture left out of it is not compared. Step must go through clicks, taps or
    /// drags, not by changing the board, so that the stage's own input handling is exercised.
    /// </summary>
    static readonly Dictionary<string, Family> Families = new()
    {
        ["toggle walk"] = new(49,
            run => Walk(run, run.StagePath, run.Host.Get<GS51>(run.StagePath).arrValue, run.Host.Get<GS51>(run.StagePath).inB_Save),
            run => run.Host.Click($"{run.StagePath}/Board/Cell{Next<ToggleWalkPuzzle, ToggleWalkState, int>(run.Host.Get<GS51>(run.StagePath).Board)}")),
        ["jump tour"] = new(48,
            run => $"{string.Join(",", run.Host.Get<GS49>(run.StagePath).arrMa.Cast<int>())} {Pictures(run, run.StagePath + "/Board", 25)}",
            run => run.Host.Click($"{run.StagePath}/Board/Cell{Next<JumpTourPuzzle, JumpTourState, int>(run.Host.Get<GS49>(run.StagePath).Board)}")),
        ["arrows 44"] = new(44, run => Arrows(run, run.Host.Get<GS44>(run.StagePath)),
            run => run.Host.Click($"{run.StagePath}/Board/Cell{Next<DirectionPathPuzzle, DirectionPathState, int>(run.Host.Get<GS44>(run.StagePath).Board)}")),
        ["arrows 50"] = new(45, run => Arrows(run, run.Host.Get<GS50>(run.StagePath)),
            run => run.Host.Click($"{run.StagePath}/Board/Cell{Next<DirectionPathPuzzle, DirectionPathState, int>(run.Host.Get<GS50>(run.StagePath).Board)}")),
        ["one stroke"] = new(10,
            run =>
            {
                var stage = run.Host.Get<GS10>(run.StagePath);
                var lines = stage.arrLine.Select(line => line.Sprite!.Path);
                // The size is joined to the sprite path so that a point which changes only in size
                // still changes the text.
                var points = stage.arrPoint.Select(point => point.Sprite!.Path + point.Rect.Size);
                return $"{string.Join(",", stage.arrLineStatus)} at {stage.inP_Old} {string.Join(",", lines)} {string.Join(",", points)}";
            },
            run => run.Host.Click($"{run.StagePath}/Point{Next<OneStrokePuzzle, OneStrokeState, int>(run.Host.Get<GS10>(run.StagePath).Board)}")),
        ["switches 2"] = Cycling<GS2>(2, s => [.. s.arrValue, .. s.arrImg.Select(i => i.Sprite!.Path)], (_, m) => "Segment" + m),
        ["wheels 3"] = Cycling<GS3>(3, s => [.. s.arrValue, .. s.arrText.Select(l => l.Text)], (_, m) => "Wheel" + m),
        ["letters 9"] = Cycling<GS9>(9, s => [.. s.arrValue, .. s.arrText.Select(l => l.Text)], (_, m) => "Wheel" + m),
        ["linked wheels 48"] = Cycling<GS48>(47, s => [.. s.arrValue, .. s.arrText.Select(l => l.Text)], (_, m) => "Button" + m),
        ["shapes 54"] = Cycling<GS54>(51, s => [.. s.arrValue, .. s.arrImg.Select(i => i.Sprite!.Path)], (s, m) => "Board/" + s.arrImg[m].GameObject.Name),
        ["last lock 57"] = Cycling<GS57>(54, s => [.. s.arrValue, .. s.arrText.Select(l => l.Text)], (_, m) => "Wheel" + m),
        ["mend 17"] = Swap<GS17>(19, s => [.. s.arrValue, s.inI_Sel, .. s.arrImg.Select(i => i.Sprite!.Path)], (s, m) => s.arrImg[m].GameObject),
        ["tiles 40"] = Swap<GS40>(11, s => [.. s.arrValue, s.inID, .. s.arrImg.Select(i => i.Sprite!.Path)], (s, m) => s.arrImg[m].GameObject),
        ["equations 23"] = Swap<GS23>(25, s => [.. s.arrValue, s.inB_S, .. s.arrText.Select(l => l.Text)], (s, m) => s.arrImg[m]),
        ["magic 25"] = Swap<GS25>(27, s => [.. s.arrValue, s.inB_S, .. s.arrText.Select(l => l.Text)], (s, m) => s.arrImg[m]),
        ["paired robots 52"] = new(50,
            run => string.Join(",", run.Host.Get<GS52>(run.StagePath).arrItem.Select(p => $"{p.mMaPos} {p.Rect.AnchoredPosition} {p.isMove}")),
            run => run.Host.Click($"{run.StagePath}/Button{Next<PairedPiecesPuzzle, PairedPiecesState, int>(run.Host.Get<GS52>(run.StagePath).Board)}")),
        ["swipe slides 39"] = new(42,
            run => string.Join(",", run.Host.Get<GS39>(run.StagePath).arrValue.Zip(run.Host.Get<GS39>(run.StagePath).arrImg, (cell, picture) => $"{cell} {picture.Rect.AnchoredPosition}")),
            run =>
            {
                var stage = run.Host.Get<GS39>(run.StagePath);
                var move = Next<SwipeSlidePuzzle, SwipeSlideState, SlideMove>(stage.Board);
                // The drag starts on the centre of the piece the solver wants moved and ends at
                // that point plus the direction's step vector times 150. A vector of (1, 0) would
                // end 150 to the right of the centre.
                var from = HeadlessHost.CenterOf(run.Host.Find($"{run.StagePath}/Board/Piece{move.Piece}"));
                run.Host.Drag(from, from + SwipeSlideDrivers.Steps[move.Direction] * 150, steps: 4);
            }),
        ["turning window 30"] = Window(31),
        ["turning window 60"] = Window(57),
        ["ordered buttons 11"] = Entry<GS11, SequencePuzzle, SequenceState>(12,
            s => [s.inButton, .. s.arrImg.Select(i => i.Sprite!.Path)], "Button"),
        ["bubbles 59"] = Entry<GS59, SequencePuzzle, SequenceState>(56,
            s => [s.inL, .. s.arrGO.Select(marker => marker.ActiveSelf)], "Bubble"),
        ["colour code 58"] = Entry<GS58, CodePuzzle, CodeState>(55,
            s => [s.inL, .. s.arrColorIn, .. s.arrImg.Select(i => i.Color)], "Paint"),
    };

    /// <summary>An entry stage: what it has entered and shows, and the button prefix of its moves.</summary>
    static Family Entry<TStage, TPuzzle, TState>(int level, Func<TStage, IEnumerable<object>> shown, string button)
        where TStage : PuzzleStage<TPuzzle, TState, int>
        where TPuzzle : IPuzzle<TState, int>
        where TState : class =>
        new(level, run => string.Join(",", shown(run.Host.Get<TStage>(run.StagePath))),
            run => run.Host.Click($"{run.StagePath}/{button}{Next<TPuzzle, TState, int>(run.Host.Get<TStage>(run.StagePath).Board)}"));

    /// <summary>The turning window: its colours, the window and where each piece and the frame stand.</summary>
    static Family Window(int level) => new(level,
        run =>
        {
            // Levels 31 and 57 both build this same stage type, so one snapshot serves the two.
            // The pieces and the frame are written with their anchored positions, which is why the
            // text is only comparable once a turn has finished.
            var stage = run.Host.Get<GS60>(run.StagePath);
            var pieces = stage.arrItems.Select(item => $"{item.inColorID} {item.mImg.Sprite!.Path} {item.mRT.AnchoredPosition}");
            return $"{stage.mP_Center} {stage.mRT_Rotated.AnchoredPosition} {string.Join(",", pieces)}";
        },
        run => run.Host.Click(run.StagePath + "/" + Next<TurningWindowPuzzle, TurningWindowState, WindowMove>(run.Host.Get<GS60>(run.StagePath).Board) switch
        {
            WindowMove.Left => "Left",
            WindowMove.Right => "Right",
            _ => "Turn",
        }));

    /// <summary>A swap stage: its values, selection and what its cells show, and the cell of each move.</summary>
    static Family Swap<TStage>(int level, Func<TStage, IEnumerable<object>> shown, Func<TStage, int, GameObject> cell)
        where TStage : PuzzleStage<SwapPuzzle, SwapState, int> =>
        new(level, run => string.Join(",", shown(run.Host.Get<TStage>(run.StagePath))), run =>
        {
            // A move is a single cell index, so one step is one tap, not a pair of them. The
            // callers put the selection field into Shown, so a tap that alters only the selection
            // still gives a different text.
            var stage = run.Host.Get<TStage>(run.StagePath);
            run.Host.Tap(HeadlessHost.CenterOf(cell(stage, Next<SwapPuzzle, SwapState, int>(stage.Board))));
        });

    /// <summary>A cycling stage: its values and what its wheels or pictures show, and the button of each move.</summary>
    static Family Cycling<TStage>(int level, Func<TStage, IEnumerable<object>> shown, Func<TStage, int, string> button)
        where TStage : PuzzleStage<CyclingPuzzle, CyclingState, int> =>
        new(level, run => string.Join(",", shown(run.Host.Get<TStage>(run.StagePath))), run =>
        {
            // The stage is handed to the button delegate because some names have to be read from
            // it: "shapes 54" uses the name of the object at the move's index. The others only add
            // the index to a prefix, so move 2 in "wheels 3" clicks Wheel2 under the stage path.
            var stage = run.Host.Get<TStage>(run.StagePath);
            run.Host.Click($"{run.StagePath}/{button(stage, Next<CyclingPuzzle, CyclingState, int>(stage.Board))}");
        });

    /// <summary>
    /// Both arrow stages are read through their shared base type. The alpha of the top arrows is
    /// included, so an arrow that only fades in or out counts as a change.
    /// </summary>
    static string Arrows(GameRun run, DirectionPathStage stage) =>
        $"{string.Join(",", stage.arrValue.Cast<int>())} {stage.inNum} at {stage.inBOld} {Pictures(run, run.StagePath + "/Board", stage.arrImg.Count)} " +
        string.Join(",", stage.arrImgTop.Select(arrow => arrow.Color.A));

    /// <summary>
    /// A name here must also be a key of Families, because the hint test looks it up in both. Shown
    /// must give exactly the same text as the family's Shown for the same board, since the two
    /// strings are compared directly.
    /// </summary>
    static readonly Dictionary<string, Guide> Guides = new()
    {
        ["toggle walk"] = new(
            run => Walk(run, run.HintPath, run.Host.Get<GH51>(run.HintPath).arrValue, run.Host.Get<GH51>(run.HintPath).inB_Save),
            run =>
            {
                var guide = run.Host.Get<GH51>(run.HintPath);
                // The index picks the pending move, so this may only be called while mIndex is
                // zero or more; the hint test waits for that first.
                return $"{run.HintPath}/Board/Cell{guide.Moves[guide.mIndex]}";
            },
            run => ToggleWalkPuzzle.IsSolved(run.Host.Get<GH51>(run.HintPath).Board)),
    };

    /// <summary>
    /// Cells are read by name from Cell0 up to one below the count, so 25 cells end at Cell24.
    /// </summary>
    static string Pictures(GameRun run, string root, int cells) =>
        string.Join(",", Enumerable.Range(0, cells).Select(b => PathStageChecks.SpriteOf(run, $"{root}/Cell{b}")));

    /// <summary>
    /// The root only locates the pictures and is not written into the text, which lets a board
    /// under the stage path equal the same board under the hint path.
    /// </summary>
    static string Walk(GameRun run, string root, List<int> values, int last) =>
        $"{string.Join(",", values)} last {last} {Pictures(run, root + "/Board", values.Count)}";

    /// <summary>
    /// Rows carry just the name; the tests look the delegates up again from it.
    /// </summary>
    public static TheoryData<string> EveryFamily => new(Families.Keys);

    public static TheoryData<string> EveryGuide => new(Guides.Keys);

    /// <summary>The first move of the game's solver from <paramref name="board"/>.</summary>
    static TMove Next<TPuzzle, TState, TMove>(TState board)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class =>
        TPuzzle.Solve(board, SolveBudget.Default).Moves[0];

    /// <summary>Makes a move and lets it settle (a glide, a turn).</summary>
    static void Move(GameRun run, Family family)
    {
        family.Step(run);
        // Without this wait a snapshot could catch a piece partway through its glide, and its
        // position would not match the one seen after undo.
        run.Host.StepSeconds(1.2f);
    }

    static bool Undoable(GameRun run) => run.Host.Get<Button>("Canvas/BtnUndo").Interactable;

    [Theory]
    [MemberData(nameof(EveryFamily))]
    public void Moves_are_undone_back_to_the_start_and_a_won_board_is_not(string name)
    {
        var family = Families[name];
        using var run = new GameRun().PlayLevel(family.Level);
        string start = family.Shown(run);
        Assert.False(Undoable(run));
        Move(run, family);
        string afterOne = family.Shown(run);
        Move(run, family);
        // If the second move changed nothing visible, the undo check below would pass without
        // proving anything.
        Assert.NotEqual(afterOne, family.Shown(run));
        Assert.True(Undoable(run));

        // The first undo goes through the button and the second through the key, so both ways in
        // are covered by one game.
        run.Host.Click("Canvas/BtnUndo");
        run.Host.StepSeconds(1.2f);
        Assert.Equal(afterOne, family.Shown(run));
        run.Host.PressKey(Key.Undo);
        run.Host.StepSeconds(1.2f);
        Assert.Equal(start, family.Shown(run));
        Assert.False(Undoable(run));

        // The win is checked before each move because Next needs a first move to take. The cap of
        // 100 ends a game that never reaches the win, and the assertion after the loop then
        // reports it.
        for (int i = 0; i < 100 && ControlGames.inStatus != ControlGames.GAMES_WIN; i++) Move(run, family);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        string won = family.Shown(run);
        run.Host.PressKey(Key.Undo);
        run.Host.Step();
        Assert.Equal(won, family.Shown(run));
    }

    [Theory]
    [MemberData(nameof(EveryFamily))]
    public void The_board_and_its_undo_come_back_from_the_shop(string name)
    {
        var family = Families[name];
        using var run = new GameRun().PlayLevel(family.Level);
        string start = family.Shown(run);
        Move(run, family);
        Move(run, family);
        string left = family.Shown(run);
        BoardKeptTests.RoundTrip(run, "Canvas/BtnShop", SceneNames.Shop, "Canvas/BtnClose");
        // Shown finds the stage by its path on each call, so this reads the stage present after
        // the return, not a reference held from before the shop.
        Assert.Equal(left, family.Shown(run));
        // Undoing both moves shows that the history came back too; an equal board alone would not
        // prove it.
        run.Host.Click("Canvas/BtnUndo");
        run.Host.StepSeconds(1.2f);
        run.Host.Click("Canvas/BtnUndo");
        run.Host.StepSeconds(1.2f);
        Assert.Equal(start, family.Shown(run));
    }

    /// <summary>With the hint owned, the hint scene opens on the board the player left, and touching what the pointer
    /// shows, step after step, solves it.</summary>
    [Theory]
    [MemberData(nameof(EveryGuide))]
    public void The_guided_hint_solves_the_players_own_board(string name)
    {
        var (family, guided) = (Families[name], Guides[name]);
        using var run = new GameRun().ToMenu();
        // The hint is granted after the menu is reached, since mData must exist by then, and
        // before the level starts.
        ControlData.mData!.setLvHint(family.Level);
        run.PlayLevel(family.Level);
        Move(run, family);
        Move(run, family);
        string left = family.Shown(run);
        // The hint button changes the scene, so the click waits until switching is allowed.
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click("Canvas/BtnHint");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 3, "the hint scene");
        Assert.Equal(left, guided.Shown(run));
        var guide = run.Host.Get<GuidedStage>(run.HintPath);
        // Solved is tested before waiting, as a finished board has no next step to wait for.
        for (int step = 0; step < 100 && !guided.Solved(run); step++)
        {
            // The pointer must have finished its delay and hold a valid index, because Pointed
            // uses that index to look up the move.
            run.Host.StepUntil(() => guide.mTimeUpdate <= 0 && guide.mIndex >= 0, 5, "the pointer's next step");
            GuidedPointer.AssertOver(run.Host.Find(guided.Pointed(run)));
            run.Host.Click(guided.Pointed(run));
        }
        // The loop can also end by running out of its 100 steps, so the result is checked again
        // here.
        Assert.True(guided.Solved(run), "the pointer's moves do not solve the board");
    }
}
