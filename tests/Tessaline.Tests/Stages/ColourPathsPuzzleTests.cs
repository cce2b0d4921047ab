using Tessaline.Content;

namespace Tessaline.Tests;

/// <summary>The colour paths' back end, without a game: the board's one answer, the hint's route and head start,
/// and solving from a board half drawn.</summary>
public class ColourPathsPuzzleTests
{
    static ColourPathState Board(int[] codes) => new(new Grid(6, 6), Grid.Neighbours, codes);

    static ColourPathState Start => Board(ColourPathTemplates.Start());

    /// <summary>"D32 M33 U" (press on tag 32, enter 33, let go) as the back end's moves.</summary>
    public static IEnumerable<PathMove> Moves(string steps) => steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(step => step[0] switch
    {
        'D' => PathMove.Press(int.Parse(step[1..])),
        'M' => PathMove.Enter(int.Parse(step[1..])),
        _ => PathMove.Release,
    });

    /// <summary>Plays the steps through the back end; null as soon as it refuses one.</summary>
    public static ColourPathState? Play(ColourPathState start, string steps) =>
        PuzzleSearch.Play<ColourPathPuzzle, ColourPathState, PathMove>(start, Moves(steps));

    /// <summary>Plays the steps as a pointer does: a step the rules refuse changes nothing.</summary>
    public static ColourPathState PlayAsPointer(ColourPathState start, string steps) =>
        Moves(steps).Aggregate(start, (board, move) => ColourPathPuzzle.Apply(board, move) ?? board);

    /// <summary>The board row by row from the top: '.' empty, digits path colours, letters dots.</summary>
    public static string Rows(ColourPathState state) => string.Join(" ", Enumerable.Range(0, state.Grid.Height).Reverse().Select(row =>
        string.Concat(Enumerable.Range(0, state.Grid.Width).Select(column => state.Cells[column + row * state.Grid.Width] switch
        {
            ColourPathRules.Empty => '.',
            >= ColourPathRules.Endpoint and var dot => (char)('A' + dot - ColourPathRules.Endpoint),
            var path => (char)('0' + path),
        }))));

    [Fact]
    public void The_board_has_one_answer_and_colour_0_goes_round_the_corner_the_hint_draws()
    {
        Assert.Equal(1, ColourPathPuzzle.CountSolutions(Start, 2));
        var answer = Assert.Single(ColourPathPuzzle.Answers(Start, 2, SolveBudget.Default));
        Assert.Equal([28, 29, 35, 34, 33, 32], answer[0]);
        var solution = ColourPathPuzzle.Solve(Start, SolveBudget.Default);
        Assert.Equal(SolveResult.Solved, solution.Result);
        var solved = PuzzleSearch.Play<ColourPathPuzzle, ColourPathState, PathMove>(Start, solution.Moves)!;
        Assert.True(ColourPathPuzzle.IsSolved(solved));
        // Each path drawn once: a press on its first dot and an event for each cell after it, one per cell in all.
        Assert.Equal(36, solution.Moves.Count);
    }

    /// <summary>The guided route presses on tag 32 and runs through the centres of 35, 29 and 28, entering every cell
    /// between: it draws colour 0 where the bought hint draws it in advance, and the rest solves from there.</summary>
    [Fact]
    public void The_guided_route_draws_what_the_hint_draws_in_advance()
    {
        var drawn = Play(Start, "D32 M33 M34 M35 M29 M28")!;
        Assert.Equal([32, 35, 29, 28], GH33.Route);
        var headStart = ColourPathTemplates.Start();
        foreach (int tag in GS33.HintRoute) headStart[tag] = 0;
        Assert.False(drawn.Drawing);
        Assert.Equal(headStart, drawn.Cells);
        var rest = ColourPathPuzzle.Solve(Board(headStart), SolveBudget.Default);
        Assert.Equal(36 - 6, rest.Moves.Count);
        Assert.True(ColourPathPuzzle.IsSolved(PuzzleSearch.Play<ColourPathPuzzle, ColourPathState, PathMove>(Board(headStart), rest.Moves)!));
    }

    /// <summary>Boards half drawn, and what the solver does first: a path under way on its answer goes on, one off it
    /// is let go, and a colour drawn wrong is wiped before anything is drawn over its cells.</summary>
    [Theory]
    [InlineData("D28 M29 M35", "M34", "the path under way lies on the answer")]
    [InlineData("D32 M33 M27", "U", "the path under way has left the answer")]
    [InlineData("D26 M20 M14 M15 M16 M10", "D10 U", "colour 3 is joined the wrong way")]
    public void From_a_half_drawn_board_the_solver_finishes_or_wipes_first(string drawn, string first, string why)
    {
        var board = Play(Start, drawn);
        Assert.NotNull(board);
        var solution = ColourPathPuzzle.Solve(board, SolveBudget.Default);
        Assert.True(solution.Found, why);
        var expected = Play(board, first)!;
        Assert.True(Rows(expected) == Rows(PuzzleSearch.Play<ColourPathPuzzle, ColourPathState, PathMove>(board, solution.Moves.Take(first.Split(' ').Length))!), why);
        Assert.True(ColourPathPuzzle.IsSolved(PuzzleSearch.Play<ColourPathPuzzle, ColourPathState, PathMove>(board, solution.Moves)!), why);
    }

    /// <summary>Small boards, rows from the top: dots 'A' and 'B' (colours 0 and 1), '.' empty.</summary>
    [Theory]
    [InlineData("A.B B.A", 0, "the two pairs would have to cross")]
    [InlineData("A.A B.B", 1, "each pair joins along its row")]
    [InlineData("A.. ... ..A", 2, "a snake along the rows or along the columns")]
    public void Small_boards_have_the_answers_they_have(string rows, int answers, string why)
    {
        var lines = rows.Split(' ');
        var codes = lines.Reverse().SelectMany(line => line.Select(c => c == '.' ? ColourPathRules.Empty : ColourPathRules.Endpoint + c - 'A')).ToArray();
        var board = new ColourPathState(new Grid(lines[0].Length, lines.Length), Grid.Neighbours, codes);
        Assert.True(answers == ColourPathPuzzle.CountSolutions(board, 5), why);
        var solution = ColourPathPuzzle.Solve(board, SolveBudget.Default);
        Assert.Equal(answers == 0 ? SolveResult.NoSolution : SolveResult.Solved, solution.Result);
    }
}
