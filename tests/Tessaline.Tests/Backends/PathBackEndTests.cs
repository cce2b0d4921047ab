using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The back ends of the path, swipe and number families, called without a game: every board the game
/// ships is solved from its start, every guided script and answer card reaches the solution by the same rules,
/// a bought hint's head start lies on a shortest way, dead ends are proven, and the solvers answer from any
/// position a player can reach.</summary>
public class PathBackEndTests
{
    /// <summary>How a solve went, replayed through the rules.</summary>
    public sealed record Outcome(SolveResult Result, int Moves, bool Reaches);

    static Outcome Solve<TPuzzle, TState, TMove>(TState start, SolveBudget? budget = null)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
    {
        var solution = TPuzzle.Solve(start, budget ?? SolveBudget.Default);
        var end = PuzzleSearch.Play<TPuzzle, TState, TMove>(start, solution.Moves);
        return new(solution.Result, solution.Moves.Count, end is not null && TPuzzle.IsSolved(end));
    }

    static TState Played<TPuzzle, TState, TMove>(TState start, IEnumerable<TMove> moves)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class =>
        PuzzleSearch.Play<TPuzzle, TState, TMove>(start, moves) ?? throw new InvalidOperationException("the rules refuse a move");

    static bool Reaches<TPuzzle, TState, TMove>(TState start, IEnumerable<TMove> moves)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class =>
        PuzzleSearch.Play<TPuzzle, TState, TMove>(start, moves) is { } end && TPuzzle.IsSolved(end);

    static DirectionPathState Arrows(DirectionPathBoard board) => DirectionPathState.Start(board);

    static JumpTourState Knight() => JumpTourState.Start(JumpTourBoards.Knight);

    static readonly ToggleWalkBoard WalkBoard = new(ToggleWalkTemplates.Width, ToggleWalkTemplates.Width * ToggleWalkTemplates.Width);

    static ToggleWalkState Walk(IEnumerable<int> off) =>
        ToggleWalkState.Of(WalkBoard, [.. Enumerable.Range(0, WalkBoard.Cells).Select(b => off.Contains(b) ? 0 : 1)]);

    static PairedPiecesState Robots(Vec2[] cells) => new(PairedPiecesTemplates.Board, cells[0], cells[1]);

    static TurningWindowState Window(TurningWindowTemplates.Board board) => TurningWindowState.Of(board.Width, 2, board.Colours, Vec2.Zero);

    static WindowMove[] Presses(string card) => [.. card.Select(press => press switch { 'L' => WindowMove.Left, 'R' => WindowMove.Right, _ => WindowMove.Turn })];

    static Outcome Cycling(CyclingBoard board) => Solve<CyclingPuzzle, CyclingState, int>(CyclingState.Start(board));

    static Outcome Sequence(SequenceBoard board) => Solve<SequencePuzzle, SequenceState, int>(new SequenceState(board, 0));

    static Outcome Code(CodeBoard board) => Solve<CodePuzzle, CodeState, int>(CodeState.Start(board));

    static Outcome Swap(SwapGoal goal, IReadOnlyList<int> start) => Solve<SwapPuzzle, SwapState, int>(SwapState.Of(goal, start));

    /// <summary>Every stage the families' templates register, with its start solved by its back end.</summary>
    static readonly Dictionary<int, Func<Outcome>> Starts = new()
    {
        [1] = () => Solve<SliderPuzzle, SliderState, float>(new SliderState(0)),
        [2] = () => Cycling(CyclingTemplates.SwitchBoard),
        [3] = () => Cycling(CyclingTemplates.PadlockBoard),
        [4] = () => Code(SequenceTemplates.TwinsBoard),
        [5] = () => Sequence(SequenceTemplates.FirstBubblesBoard),
        [6] = () => Cycling(CyclingTemplates.TrianglesBoard),
        [7] = () => Sequence(SequenceTemplates.PlanetsBoard),
        [9] = () => Cycling(CyclingTemplates.OppositeBoard),
        [10] = () => Solve<OneStrokePuzzle, OneStrokeState, int>(OneStrokeState.Start(OneStrokeTemplates.Envelope)),
        [11] = () => Sequence(SequenceTemplates.SumsBoard),
        [12] = () => Cycling(CyclingTemplates.NextNumberBoard),
        [13] = () => Cycling(CyclingTemplates.ArrowsBoard),
        [14] = () => Cycling(CyclingTemplates.RiddleBoard),
        [15] = () => Cycling(CyclingTemplates.SquaresBoard),
        [16] = () => Code(SequenceTemplates.CardsBoard),
        [17] = () => Swap(SwapGoal.PiecesHome, SwapTemplates.MendStart),
        [19] = () => Swap(SwapGoal.PiecesHome, SwapTemplates.PairsStart()),
        [23] = () => Swap(SwapGoal.Equations, SwapTemplates.EquationsStart),
        [25] = () => Swap(SwapGoal.MagicSquare, SwapTemplates.MagicStart),
        [30] = () => Solve<TurningWindowPuzzle, TurningWindowState, WindowMove>(Window(TurningWindowTemplates.Four)),
        [31] = () => Code(SequenceTemplates.RainbowBoard),
        [39] = () => Solve<SwipeSlidePuzzle, SwipeSlideState, SlideMove>(SwipeSlideState.Start(SwipeSlideTemplates.Ice)),
        [40] = () => Swap(SwapGoal.TileSums, SwapTemplates.TilesStart),
        [44] = () => Solve<DirectionPathPuzzle, DirectionPathState, int>(Arrows(DirectionPathBoards.Small)),
        [48] = () => Cycling(CyclingTemplates.LinkedWheelsBoard),
        [49] = () => Solve<JumpTourPuzzle, JumpTourState, int>(Knight()),
        [50] = () => Solve<DirectionPathPuzzle, DirectionPathState, int>(Arrows(DirectionPathBoards.Big)),
        [51] = () => Solve<ToggleWalkPuzzle, ToggleWalkState, int>(Walk(ToggleWalkTemplates.StartOff)),
        [52] = () => Solve<PairedPiecesPuzzle, PairedPiecesState, int>(Robots(PairedPiecesTemplates.Starts)),
        [54] = () => Cycling(CyclingTemplates.Shapes.Board),
        [57] = () => Cycling(CyclingTemplates.LastLockBoard),
        [58] = () => Code(SequenceTemplates.MixesBoard),
        [59] = () => Sequence(SequenceTemplates.BubblesBoard),
        [60] = () => Solve<TurningWindowPuzzle, TurningWindowState, WindowMove>(Window(TurningWindowTemplates.Five)),
    };

    public static TheoryData<int> EveryStage => new(Starts.Keys.Order());

    /// <summary>The stages of these families, read from their tables.</summary>
    static IEnumerable<int> RegisteredStages() =>
        new[]
        {
            CyclingTemplates.Family, SequenceTemplates.Family, OneStrokeTemplates.Family, SwapTemplates.Family,
            TurningWindowTemplates.Family, DirectionPathTemplates.Family, JumpTourTemplates.Family,
            ToggleWalkTemplates.Family, PairedPiecesTemplates.Family, SwipeSlideTemplates.Family,
        }.SelectMany(family => family.Rows).Select(row => row.Stage).Order();

    [Fact]
    public void Every_stage_the_families_register_has_its_board_here()
    {
        Assert.Equal(RegisteredStages(), Starts.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void The_start_of_every_board_is_solved_by_the_fewest_moves(int stage)
    {
        var outcome = Starts[stage]();
        Assert.Equal(SolveResult.Shortest, outcome.Result);
        Assert.True(outcome.Reaches, "the moves do not solve the board");
        Assert.True(outcome.Moves > 0, "the board starts solved");
    }

    /// <summary>A script or answer card, played by the rules from its start: whether it solves the board, its
    /// length and the solver's fewest moves from the same start.</summary>
    public sealed record Script(bool Reaches, int Length, int Fewest);

    static Script Check<TPuzzle, TState, TMove>(TState start, IEnumerable<TMove> script)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class =>
        new(Reaches<TPuzzle, TState, TMove>(start, script), script.Count(), Solve<TPuzzle, TState, TMove>(start).Moves);

    static readonly Dictionary<string, Func<Script>> Scripts = new()
    {
        ["GH44"] = () => Check<DirectionPathPuzzle, DirectionPathState, int>(Arrows(DirectionPathBoards.Small), DirectionPathTemplates.SmallPath),
        ["GH50"] = () => Check<DirectionPathPuzzle, DirectionPathState, int>(Arrows(DirectionPathBoards.Big), DirectionPathTemplates.BigPath),
        ["GH49"] = () => Check<JumpTourPuzzle, JumpTourState, int>(Knight(), JumpTourTemplates.Tour),
        ["GH51"] = () => Check<ToggleWalkPuzzle, ToggleWalkState, int>(Walk(GH51.TurnedOff), ToggleWalkTemplates.GuidedWalk),
        ["GH52"] = () => Check<PairedPiecesPuzzle, PairedPiecesState, int>(Robots(PairedPiecesTemplates.Starts), PairedPiecesTemplates.Script),
        ["GH39"] = () => Check<SwipeSlidePuzzle, SwipeSlideState, SlideMove>(SwipeSlideState.Start(SwipeSlideTemplates.Ice),
            SwipeSlideTemplates.ScriptPieces.Zip(SwipeSlideTemplates.ScriptDirections, (piece, direction) => new SlideMove(piece, direction))),
        ["GH48"] = () => Check<CyclingPuzzle, CyclingState, int>(CyclingState.Start(CyclingTemplates.LinkedWheelsBoard), CyclingTemplates.LinkedScript),
        ["GH19"] = () => Check<SwapPuzzle, SwapState, int>(SwapState.Of(SwapGoal.PiecesHome, SwapTemplates.PairsStart()),
            SwapTemplates.SwappedPairs.SelectMany(pair => new[] { pair.Item1, pair.Item2 })),
        ["card 30"] = () => Check<TurningWindowPuzzle, TurningWindowState, WindowMove>(Window(TurningWindowTemplates.Four), Presses(TurningWindowTemplates.Four.Solution)),
        ["card 60"] = () => Check<TurningWindowPuzzle, TurningWindowState, WindowMove>(Window(TurningWindowTemplates.Five), Presses(TurningWindowTemplates.Five.Solution)),
        ["card 10"] = () => Check<OneStrokePuzzle, OneStrokeState, int>(OneStrokeState.Start(OneStrokeTemplates.Envelope), OneStrokeTemplates.Stroke),
    };

    public static TheoryData<string> EveryScript => new(Scripts.Keys);

    /// <summary>Each guided script and each answer card that lists its moves solves its board, as shortly as can be.</summary>
    [Theory]
    [MemberData(nameof(EveryScript))]
    public void Every_guided_script_and_answer_card_solves_its_board_by_a_shortest_way(string script)
    {
        var (reaches, length, fewest) = Scripts[script]();
        Assert.True(reaches, $"{script} does not solve its board");
        Assert.Equal(fewest, length);
    }

    /// <summary>The answer cards that show a solved board: each meets its rule.</summary>
    [Theory]
    [InlineData(SwapGoal.TileSums)]
    [InlineData(SwapGoal.MagicSquare)]
    [InlineData(SwapGoal.Equations)]
    public void The_answer_card_of_every_number_board_meets_its_rule(SwapGoal goal)
    {
        var (start, card) = goal switch
        {
            SwapGoal.TileSums => (SwapTemplates.TilesStart, SwapTemplates.TilesAnswer),
            SwapGoal.MagicSquare => (SwapTemplates.MagicStart, SwapTemplates.MagicAnswer),
            _ => (SwapTemplates.EquationsStart, SwapTemplates.EquationsAnswer),
        };
        Assert.True(SwapPuzzle.IsSolved(SwapState.Of(goal, card)));
        Assert.Equal(start.Order(), card.Order());
    }

    /// <summary>Where a bought hint starts a board, and the fewest moves from there: the head start saves exactly the
    /// moves it makes, so it lies on a shortest way.</summary>
    public sealed record HeadStart(int FromStart, int FromHint, int Saved);

    static HeadStart Saving<TPuzzle, TState, TMove>(TState start, TState hinted, int saved)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
    {
        var fromHint = Solve<TPuzzle, TState, TMove>(hinted);
        Assert.Equal(SolveResult.Shortest, fromHint.Result);
        return new(Solve<TPuzzle, TState, TMove>(start).Moves, fromHint.Moves, saved);
    }

    static HeadStart Prefix<TPuzzle, TState, TMove>(TState start, TMove[] prefix)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class =>
        Saving<TPuzzle, TState, TMove>(start, Played<TPuzzle, TState, TMove>(start, prefix), prefix.Length);

    static readonly Dictionary<int, Func<HeadStart>> HeadStarts = new()
    {
        [44] = () => Prefix<DirectionPathPuzzle, DirectionPathState, int>(Arrows(DirectionPathBoards.Small), [15, 12, 0, 2]),
        [50] = () => Prefix<DirectionPathPuzzle, DirectionPathState, int>(Arrows(DirectionPathBoards.Big), [35, 30, 0, 5, 29, 24]),
        [49] = () => Prefix<JumpTourPuzzle, JumpTourState, int>(Knight(), [0, 7, 4, 13]),
        [48] = () => Prefix<CyclingPuzzle, CyclingState, int>(CyclingState.Start(CyclingTemplates.LinkedWheelsBoard), [0, 1, 2]),
        [39] = () => Prefix<SwipeSlidePuzzle, SwipeSlideState, SlideMove>(SwipeSlideState.Start(SwipeSlideTemplates.Ice), [new(0, 1)]),
        [54] = () => Prefix<CyclingPuzzle, CyclingState, int>(CyclingState.Start(CyclingTemplates.Shapes.Board), [0]),
        // The robots' hint cells are where the first six commands of a shortest way leave them.
        [52] = () => Saving<PairedPiecesPuzzle, PairedPiecesState, int>(Robots(PairedPiecesTemplates.Starts), Robots(PairedPiecesTemplates.HintCells), 6),
    };

    public static TheoryData<int> EveryHeadStart => new(HeadStarts.Keys.Order());

    [Theory]
    [MemberData(nameof(EveryHeadStart))]
    public void A_bought_hints_head_start_lies_on_a_shortest_way(int stage)
    {
        var (fromStart, fromHint, saved) = HeadStarts[stage]();
        Assert.Equal(fromStart - saved, fromHint);
    }

    /// <summary>The toggle walk's head start turns two cells on without a press: still solvable, and nearer.</summary>
    [Fact]
    public void The_toggle_walks_head_start_leaves_a_shorter_walk()
    {
        var fromStart = Solve<ToggleWalkPuzzle, ToggleWalkState, int>(Walk(ToggleWalkTemplates.StartOff));
        var fromHint = Solve<ToggleWalkPuzzle, ToggleWalkState, int>(Walk(ToggleWalkTemplates.StartOff.Except([13, 14])));
        Assert.Equal(SolveResult.Shortest, fromHint.Result);
        Assert.True(fromHint.Reaches);
        Assert.True(fromHint.Moves < fromStart.Moves, $"{fromHint.Moves} presses after the hint, {fromStart.Moves} before");
    }

    /// <summary>Positions a player can reach that no longer solve, some stuck, some with moves left that lead
    /// nowhere: the solvers prove it, and the counters agree.</summary>
    [Theory]
    [InlineData("arrows 44", "3,2")]
    [InlineData("arrows 50", "6,13")]
    [InlineData("knight", "0,11,8,17,20")]
    [InlineData("knight", "0,7,10,17")]
    [InlineData("stroke", "4")]
    [InlineData("stroke", "2,4,3")]
    public void A_dead_end_says_no_solution_is_left(string board, string presses)
    {
        int[] moves = [.. presses.Split(',').Select(int.Parse)];
        var (result, count) = board switch
        {
            "arrows 44" => DeadEnd<DirectionPathPuzzle, DirectionPathState>(Arrows(DirectionPathBoards.Small), moves, s => DirectionPathPuzzle.CountSolutions(s, 1)),
            "arrows 50" => DeadEnd<DirectionPathPuzzle, DirectionPathState>(Arrows(DirectionPathBoards.Big), moves, s => DirectionPathPuzzle.CountSolutions(s, 1)),
            "knight" => DeadEnd<JumpTourPuzzle, JumpTourState>(Knight(), moves, s => JumpTourPuzzle.CountSolutions(s, 1)),
            _ => DeadEnd<OneStrokePuzzle, OneStrokeState>(OneStrokeState.Start(OneStrokeTemplates.Envelope), moves, s => OneStrokePuzzle.CountSolutions(s, 1)),
        };
        Assert.Equal(SolveResult.NoSolution, result);
        Assert.Equal(0, count);
    }

    static (SolveResult, int?) DeadEnd<TPuzzle, TState>(TState start, int[] moves, Func<TState, int?> count)
        where TPuzzle : IPuzzle<TState, int>
        where TState : class
    {
        var state = Played<TPuzzle, TState, int>(start, moves);
        return (TPuzzle.Solve(state, SolveBudget.Default).Result, count(state));
    }

    /// <summary>The shape grid keeps to its caption's rule with one answer only, the one the stage takes; with a given
    /// fewer it would have two, which the counter sees.</summary>
    [Fact]
    public void The_shape_grid_has_one_answer_and_the_counter_sees_a_second()
    {
        var grid = CyclingTemplates.Shapes;
        Assert.Equal(1, grid.CountSolutions(2));
        Assert.Equal(4, grid.Side);
        for (int r = 0; r < grid.Side; r++)
        {
            var row = Enumerable.Range(0, grid.Side).Select(c => grid.Solution[r, c]);
            var column = Enumerable.Range(0, grid.Side).Select(c => grid.Solution[c, r]);
            var box = Enumerable.Range(0, grid.Side).Select(i => grid.Solution[r / 2 * 2 + i / 2, r % 2 * 2 + i % 2]);
            Assert.All(new[] { row, column, box }, unit => Assert.Equal(Enumerable.Range(1, grid.Side), unit.Order()));
        }
        Assert.Equal(2, (grid with { Givens = [.. grid.Givens.Skip(1)] }).CountSolutions(2));
        var clash = (int[,])grid.Solution.Clone();
        clash[0, 0] = clash[0, 2];
        Assert.Equal(0, new ShapeGrid(clash, [(0, 0), (0, 2)]).CountSolutions(2));
    }

    /// <summary>A 6 × 6 grid's boxes are two rows high and three columns wide: with one cell open, a grid that holds
    /// every shape once per row, column and such box has its answer (which boxes three rows by two would refuse), and
    /// one whose rows merely shift by one has none. The level's grid fills in from its givens with no guess.</summary>
    [Fact]
    public void The_six_grid_has_boxes_of_two_rows_by_three_and_the_level_grid_needs_no_guess()
    {
        int[,] Grid(Func<int, int, int> shape)
        {
            var grid = new int[6, 6];
            for (int r = 0; r < 6; r++)
                for (int c = 0; c < 6; c++) grid[r, c] = shape(r, c);
            return grid;
        }
        List<(int, int)> AllBut((int, int) open) => [.. Enumerable.Range(0, 36).Select(i => (i / 6, i % 6)).Where(cell => cell != open)];
        Assert.Equal(1, new ShapeGrid(Grid((r, c) => (3 * (r % 2) + r / 2 + c) % 6 + 1), AllBut((0, 1))).CountSolutions(2));
        Assert.Equal(0, new ShapeGrid(Grid((r, c) => (r + c) % 6 + 1), AllBut((1, 0))).CountSolutions(2));
        Assert.Equal(0, CyclingTemplates.Shapes.GuessDepth(5));
        Assert.Equal(CyclingTemplates.Shapes.Solution, ShapeGrid.Of(CyclingTemplates.Shapes.Board).Solution);
    }

    /// <summary>The counters on boards whose number of answers is known: the small arrow board has one path, the
    /// number boards as many arrangements as their rules allow, and a corner of the 5 × 5 board starts 304 knight's
    /// tours.</summary>
    [Fact]
    public void The_counters_find_the_known_number_of_answers()
    {
        Assert.Equal(1, DirectionPathPuzzle.CountSolutions(Arrows(DirectionPathBoards.Small), 2));
        Assert.Equal(304, JumpTourPuzzle.CountSolutions(Knight(), 1000));
        Assert.Equal(9, SwapPuzzle.CountSolutions(SwapState.Of(SwapGoal.TileSums, SwapTemplates.TilesStart), 100));
        Assert.Equal(12, SwapPuzzle.CountSolutions(SwapState.Of(SwapGoal.Equations, SwapTemplates.EquationsStart), 100));
        Assert.Equal(8, SwapPuzzle.CountSolutions(SwapState.Of(SwapGoal.MagicSquare, SwapTemplates.MagicStart), 100));
        Assert.Equal(2, SwapPuzzle.CountSolutions(SwapState.Of(SwapGoal.MagicSquare, SwapTemplates.MagicStart), 2));
    }

    /// <summary>From positions a player reaches by random presses (the rules refusing what they refuse), every solver
    /// answers within its budget: a solution that the rules confirm, or, on boards that can run into a dead end,
    /// a proof that none is left, which the counters confirm. A thousand seeded walks a board, fewer where each
    /// solve searches most of the board's hundred thousand positions.</summary>
    [Theory]
    [InlineData(44, 1000)]
    [InlineData(50, 1000)]
    [InlineData(49, 1000)]
    [InlineData(51, 300)]
    [InlineData(52, 1000)]
    [InlineData(39, 60)]
    [InlineData(30, 1000)]
    [InlineData(60, 60)]
    [InlineData(10, 1000)]
    [InlineData(48, 1000)]
    [InlineData(54, 1000)]
    [InlineData(19, 1000)]
    [InlineData(23, 300)]
    [InlineData(11, 1000)]
    [InlineData(58, 1000)]
    [InlineData(16, 1000)]
    public void The_solver_answers_from_any_position_a_player_reaches(int stage, int walks)
    {
        var random = new GameRandom(stage);
        for (int round = 0; round < walks; round++)
        {
            int presses = random.Range(0, 30);
            var (result, reaches, noneLeft) = stage switch
            {
                44 => Wander<DirectionPathPuzzle, DirectionPathState, int>(Arrows(DirectionPathBoards.Small), random, presses, s => DirectionPathPuzzle.CountSolutions(s, 1) == 0),
                50 => Wander<DirectionPathPuzzle, DirectionPathState, int>(Arrows(DirectionPathBoards.Big), random, presses, s => DirectionPathPuzzle.CountSolutions(s, 1) == 0),
                49 => Wander<JumpTourPuzzle, JumpTourState, int>(Knight(), random, presses, s => JumpTourPuzzle.CountSolutions(s, 1) == 0),
                51 => Wander<ToggleWalkPuzzle, ToggleWalkState, int>(Walk(ToggleWalkTemplates.StartOff), random, presses),
                52 => Wander<PairedPiecesPuzzle, PairedPiecesState, int>(Robots(PairedPiecesTemplates.Starts), random, presses, Mirrored),
                39 => Wander<SwipeSlidePuzzle, SwipeSlideState, SlideMove>(SwipeSlideState.Start(SwipeSlideTemplates.Ice), random, presses),
                30 => Wander<TurningWindowPuzzle, TurningWindowState, WindowMove>(Window(TurningWindowTemplates.Four), random, presses),
                60 => Wander<TurningWindowPuzzle, TurningWindowState, WindowMove>(Window(TurningWindowTemplates.Five), random, presses),
                10 => Wander<OneStrokePuzzle, OneStrokeState, int>(OneStrokeState.Start(OneStrokeTemplates.Envelope), random, presses, s => OneStrokePuzzle.CountSolutions(s, 1) == 0),
                48 => Wander<CyclingPuzzle, CyclingState, int>(CyclingState.Start(CyclingTemplates.LinkedWheelsBoard), random, presses),
                54 => Wander<CyclingPuzzle, CyclingState, int>(CyclingState.Start(CyclingTemplates.Shapes.Board), random, presses),
                19 => Wander<SwapPuzzle, SwapState, int>(SwapState.Of(SwapGoal.PiecesHome, SwapTemplates.PairsStart()), random, presses),
                23 => Wander<SwapPuzzle, SwapState, int>(SwapState.Of(SwapGoal.Equations, SwapTemplates.EquationsStart), random, presses),
                11 => Wander<SequencePuzzle, SequenceState, int>(new SequenceState(SequenceTemplates.SumsBoard, 0), random, presses),
                58 => Wander<CodePuzzle, CodeState, int>(CodeState.Start(SequenceTemplates.MixesBoard), random, presses),
                _ => Wander<CodePuzzle, CodeState, int>(CodeState.Start(SequenceTemplates.CardsBoard), random, presses),
            };
            Assert.NotEqual(SolveResult.OutOfBudget, result);
            if (result == SolveResult.NoSolution) Assert.True(noneLeft, $"round {round}: no solution claimed where one is left");
            else Assert.True(reaches, $"round {round}: the solution does not solve the board");
        }
    }

    /// <summary>Robots that stand mirrored across the middle column stay so: up and down move both alike, left and
    /// right move them apart or together, and the edges stop them alike. Their homes are not mirrored, so these
    /// are the robots' dead ends (the first press of Left makes one; Replay starts the level over).</summary>
    static bool Mirrored(PairedPiecesState robots) => robots.First.X + robots.Second.X == 4 && robots.First.Y == robots.Second.Y;

    /// <summary>Presses random moves the rules take, then solves from where they led.</summary>
    static (SolveResult Result, bool Reaches, bool NoneLeft) Wander<TPuzzle, TState, TMove>(TState start, GameRandom random, int presses,
        Func<TState, bool>? noneLeft = null)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
    {
        var state = start;
        for (int i = 0; i < presses && !TPuzzle.IsSolved(state); i++)
        {
            var moves = TPuzzle.Moves(state).ToList();
            if (moves.Count == 0) break;
            state = TPuzzle.Apply(state, moves[random.Range(0, moves.Count)]) ?? state;
        }
        var outcome = Solve<TPuzzle, TState, TMove>(state);
        return (outcome.Result, outcome.Reaches, noneLeft?.Invoke(state) ?? false);
    }

    /// <summary>The toggle walk past its budget: the tree walk still lights every cell, said to be a solution but not
    /// proven the shortest.</summary>
    [Fact]
    public void Past_its_budget_the_toggle_walk_still_gives_a_walk_that_lights_every_cell()
    {
        var dark = ToggleWalkState.Of(WalkBoard, new int[WalkBoard.Cells]);
        var outcome = Solve<ToggleWalkPuzzle, ToggleWalkState, int>(dark, new SolveBudget(10));
        Assert.Equal(SolveResult.Solved, outcome.Result);
        Assert.True(outcome.Reaches);
        var afterOne = Played<ToggleWalkPuzzle, ToggleWalkState, int>(dark, [12]);
        Assert.True(Solve<ToggleWalkPuzzle, ToggleWalkState, int>(afterOne, new SolveBudget(10)).Reaches);
        Assert.Equal(new Outcome(SolveResult.Shortest, WalkBoard.Cells, true), Solve<ToggleWalkPuzzle, ToggleWalkState, int>(dark));
    }

    /// <summary>A swap board with a cell selected: the fewest presses use the selection when that cell must change,
    /// and let it go first when it is already right.</summary>
    [Theory]
    [InlineData("1,0,2", -1, 2)]
    [InlineData("1,0,2", 0, 1)]
    [InlineData("1,0,2", 2, 3)]
    [InlineData("1,2,0", 1, 3)]
    [InlineData("0,1,2", 1, 0)]
    public void A_selected_cell_counts_in_the_fewest_presses(string pieces, int selected, int presses)
    {
        var state = SwapState.Of(SwapGoal.PiecesHome, [.. pieces.Split(',').Select(int.Parse)], selected);
        Assert.Equal(new Outcome(SolveResult.Shortest, presses, true), Solve<SwapPuzzle, SwapState, int>(state));
    }

    /// <summary>The entries that start over: a wrong value empties the sequence (the next right one counts from the
    /// first again), a full wrong code empties every slot, a full right one wins and takes nothing more.</summary>
    [Fact]
    public void Wrong_entries_start_over_as_on_the_stage()
    {
        var order = SequenceBoard.InOrder(6, [3, 1, 5, 0, 4, 2], 6);
        Assert.Equal(0, Played<SequencePuzzle, SequenceState, int>(new(order, 0), [3, 3]).Entered);
        Assert.Equal(0, Played<SequencePuzzle, SequenceState, int>(new(order, 0), [3, 3, 1]).Entered);
        Assert.Equal(new Outcome(SolveResult.Shortest, 5, true), Solve<SequencePuzzle, SequenceState, int>(new(order, 1)));

        var code = new CodeBoard([1, 3, 5], 6);
        Assert.Equal([2, 2], Played<CodePuzzle, CodeState, int>(CodeState.Start(code), [2, 2]).Entered);
        Assert.Empty(Played<CodePuzzle, CodeState, int>(CodeState.Start(code), [2, 2, 2]).Entered);
        var won = Played<CodePuzzle, CodeState, int>(CodeState.Start(code), [1, 3, 5]);
        Assert.True(CodePuzzle.IsSolved(won));
        Assert.Null(CodePuzzle.Apply(won, 1));
        Assert.Equal(new Outcome(SolveResult.Shortest, 4, true), Solve<CodePuzzle, CodeState, int>(Played<CodePuzzle, CodeState, int>(CodeState.Start(code), [2, 4])));

        var pair = new CodeBoard([1, 6], 8, AnyOrder: true);
        Assert.True(CodePuzzle.IsSolved(Played<CodePuzzle, CodeState, int>(CodeState.Start(pair), [6, 1])));
        Assert.Empty(Played<CodePuzzle, CodeState, int>(CodeState.Start(pair), [6, 6]).Entered);
        Assert.Equal(new Outcome(SolveResult.Shortest, 1, true), Solve<CodePuzzle, CodeState, int>(Played<CodePuzzle, CodeState, int>(CodeState.Start(pair), [6])));
    }
}
