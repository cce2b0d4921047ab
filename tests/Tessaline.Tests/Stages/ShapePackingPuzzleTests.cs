/*
 * Checks the packing rules and their solver on plain state values, with no stage opened. Each test
 * builds a PackingState, either from the boat templates or from a small hand-drawn board, lets
 * PackingPuzzle solve it, and replays the returned moves through Play to see whether the end state
 * counts as solved. A move names a piece and the point where its reference point comes to lie, so
 * places given as positions have to be converted first. The tests share no changing state.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The shape packing's back end, without a game: the boat's one answer, the guided carries, shuffled
/// starts and small shapes.</summary>
public class ShapePackingPuzzleTests
{
    /// <summary>
    /// PuzzleSearch.Play has a nullable result, and the exclamation mark only quiets the compiler.
    /// A null would go on to the caller's IsSolved check.
    /// </summary>
    static PackingState Play(PackingState start, IEnumerable<PackingMove> moves) =>
        PuzzleSearch.Play<PackingPuzzle, PackingState, PackingMove>(start, moves)!;

    [Fact]
    public void The_boat_has_one_answer_and_the_solver_lays_each_piece_once()
    {
        var start = PackingTemplates.Start();
        // Asking for two answers is enough to tell a single answer from several.
        Assert.Equal(1, PackingPuzzle.CountSolutions(start, 2));
        Assert.Equal(PackingTemplates.Solution(), Assert.Single(PackingPuzzle.Answers(start, 2, SolveBudget.Default)));
        var solution = PackingPuzzle.Solve(start, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, solution.Result);
        // No piece starts on its place, so each gets one move, in ascending piece order.
        Assert.Equal([0, 1, 2, 3, 4, 5], solution.Moves.Select(m => m.Piece));
        Assert.True(PackingPuzzle.IsSolved(Play(start, solution.Moves)));
        // With a budget of 3 the search gives up. That has to be reported as OutOfBudget, not as
        // NoSolution, because the same start is solvable.
        Assert.Equal(SolveResult.OutOfBudget, PackingPuzzle.Solve(start, new SolveBudget(3)).Result);
    }

    /// <summary>The guided stage carries pieces 0 to 2 to the head-start places: there they lie on the answer, and the
    /// other three pieces finish it.</summary>
    [Fact]
    public void The_guided_carries_lay_three_pieces_of_the_answer()
    {
        // HeadStart holds item positions, while a PackingMove wants the reference point, hence the
        // added offset. The index in HeadStart is the piece number.
        var carried = Play(PackingTemplates.Start(), GS34.HeadStart.Select((at, piece) => new PackingMove(piece, at + PackingTemplates.ReferenceOffset(piece))));
        Assert.False(PackingPuzzle.IsSolved(carried));
        var rest = PackingPuzzle.Solve(carried, SolveBudget.Default);
        Assert.Equal(SolveResult.Shortest, rest.Result);
        Assert.Equal([3, 4, 5], rest.Moves.Select(m => m.Piece));
        Assert.True(PackingPuzzle.IsSolved(Play(carried, rest.Moves)));
    }

    /// <summary>Pieces let go anywhere, some of them on their answer cells a little off centre: the solver moves exactly
    /// the others.</summary>
    [Fact]
    public void From_shuffled_boards_the_solver_moves_each_piece_off_its_place_once()
    {
        var start = PackingTemplates.Start();
        var answer = PackingTemplates.Solution();
        // The seed is the loop counter, so a failure can be repeated from the seed in its message.
        for (int seed = 0; seed < 1000; seed++)
        {
            var random = new GameRandom(seed);
            var board = start;
            var off = new List<int>();
            for (int piece = 0; piece < answer.Length; piece++)
            {
                // The jitter stays below 50, half of a 100-unit cell, so a piece put on its answer
                // cell remains in that cell.
                var jitter = new Vec2(random.Range(-45, 46), random.Range(-45, 46));
                bool inPlace = random.Range(0, 3) == 0;
                var point = inPlace ? PackingStage.Cells.CellCentre(answer[piece]) + jitter : new Vec2(random.Range(-600, 601), random.Range(-600, 601));
                board = board.With(piece, point);
                // The cell reached decides, not inPlace, since a random point can happen to fall
                // in the answer cell. Pieces are added in ascending order, the order in which the
                // solver's moves are compared below.
                if (board.Cell(piece) != answer[piece]) off.Add(piece);
            }
            var solution = PackingPuzzle.Solve(board, SolveBudget.Default);
            Assert.True(solution.Result == SolveResult.Shortest, $"seed {seed}: {solution.Result}");
            Assert.Equal(off, solution.Moves.Select(m => m.Piece));
            Assert.True(PackingPuzzle.IsSolved(Play(board, solution.Moves)), $"seed {seed}");
        }
    }

    /// <summary>
    /// Offsets are in cells from the reference cell, with y growing upwards, so the second cell of
    /// Upright lies above the first.
    /// </summary>
    static readonly Vec2[] Single = [Vec2.Zero];
    static readonly Vec2[] Across = [Vec2.Zero, new(1, 0)];
    static readonly Vec2[] Upright = [Vec2.Zero, new(0, 1)];

    /// <summary>
    /// Each row gives the drawing, the piece shapes, the number of answers and the reason shown on
    /// failure. In "### ##." only the flat piece can cover the top right cell without spoiling the
    /// rest, which leaves the left column to the upright and the lower middle cell to the single.
    /// </summary>
    public static TheoryData<string, Vec2[][], int, string> SmallShapes => new()
    {
        { "## ##", [Across, Across], 2, "two pieces of one shape, told apart, swap" },
        { "## ##", [Across, Upright], 0, "an upright piece leaves a column no flat piece fills" },
        { "## ##", [Across], 0, "too few cells" },
        { "#.# ###", [Upright, Upright, Single], 2, "the uprights at either end, the single between" },
        { "#.# ###", [Across, Upright, Upright], 0, "too many cells" },
        { "### ##.", [Across, Upright, Single], 1, "the upright on the left, the flat piece along the top" },
    };

    /// <summary>Shapes drawn as rows from the top ('#' usable), pieces as offsets from their reference cell, all
    /// pieces starting off the board.</summary>
    [Theory]
    [MemberData(nameof(SmallShapes))]
    public void Small_shapes_have_the_answers_they_have(string rows, Vec2[][] shapes, int answers, string why)
    {
        var lines = rows.Split(' ');
        var grid = new Grid(lines[0].Length, lines.Length);
        // Grid rows count from the bottom but the drawing starts at the top, so the line is taken
        // from the end. For "#.# ###", y = 0 reads "###" and y = 1 reads "#.#".
        var usable = Enumerable.Range(0, grid.Count).Select(tag => lines[^(1 + (int)grid.Cell(tag).Y)][(int)grid.Cell(tag).X] == '#').ToList();
        var board = new PackingBoard(grid, usable, [.. shapes]);
        var start = new PackingState(board, [.. shapes.Select(_ => new Vec2(-900, -900))]);
        // The limit of 5 lies above the largest expected count, 2, so surplus answers would show
        // up as a wrong number.
        Assert.True(answers == PackingPuzzle.CountSolutions(start, 5), why);
        var solution = PackingPuzzle.Solve(start, SolveBudget.Default);
        Assert.True((answers == 0 ? SolveResult.NoSolution : SolveResult.Shortest) == solution.Result, why);
        if (answers > 0) Assert.True(PackingPuzzle.IsSolved(Play(start, solution.Moves)), why);
    }

    /// <summary>
    /// Apply answers a refused move with null. Pieces are numbered 0 to 5, so 6 names none, and a
    /// shift of a single unit already counts as a move. The moves that the puzzle itself offers
    /// must all keep the shape on the board.
    /// </summary>
    [Fact]
    public void A_drop_where_the_piece_lies_or_of_a_piece_not_there_is_refused()
    {
        var start = PackingTemplates.Start();
        Assert.Null(PackingPuzzle.Apply(start, new PackingMove(0, start.Points[0])));
        Assert.Null(PackingPuzzle.Apply(start, new PackingMove(6, Vec2.Zero)));
        Assert.NotNull(PackingPuzzle.Apply(start, new PackingMove(0, start.Points[0] + new Vec2(1, 0))));
        Assert.All(PackingPuzzle.Moves(start), move => Assert.True(start.Board.FitsShape(move.Piece, PackingStage.Cells.CellAt(move.Point))));
    }
}
