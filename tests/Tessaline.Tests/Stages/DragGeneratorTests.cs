using System.Collections.Concurrent;
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The box's kinds of the drag folder, beside what every kind is checked for: their starts stand on their
/// level's board, so they play on its stage; the sliding blocks' search of every position agrees with the family's
/// solver; the colour paths' forced moves fill a board only where it has one answer.</summary>
public class DragGeneratorTests
{
    const int Seeds = 1000;

    public static TheoryData<string> Kinds => ["blocks", "paths", "shift", "nesting"];

    static readonly BlockBoard LevelBlocks = BlockTemplates.Start().Board;
    static readonly NestingState LevelNesting = NestingTemplates.State(NestingTemplates.Start);

    static string Shapes(BlockBoard board) => string.Join(" | ", board.Shapes.Select(shape => string.Join(" ", shape)));

    /// <summary>What is wrong with a start for its level's stage, or null.</summary>
    static string? OffTheLevel(object start) => start switch
    {
        BlockState blocks when Shapes(blocks.Board) != Shapes(LevelBlocks)
            || (blocks.Board.Grid, blocks.Board.Goal) != (LevelBlocks.Grid, LevelBlocks.Goal) => "not the level's blocks",
        ColourPathState paths when (paths.Grid.Width, paths.Grid.Height) != (ColourPathTemplates.Width, ColourPathTemplates.Height) => "not 6 × 6",
        NestingState nesting when nesting.Grid != LevelNesting.Grid || !nesting.Exits.SequenceEqual(LevelNesting.Exits) => "not the level's boxes",
        NestingState nesting when nesting.Cells.Distinct().Count() != nesting.Cells.Count => "two pieces on a cell",
        ShiftState shift when shift.Values.Count != ShiftRules.Size * ShiftRules.Size => "not 5 × 5",
        BlockState or ColourPathState or NestingState or ShiftState => null,
        _ => "not its family's state",
    };

    /// <summary>The level's stage plays a start as it lays it out: the same board, the same pieces in the same order.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_start_stands_on_its_levels_board(string id)
    {
        var kind = BoxKinds.Of(id)!;
        var faults = new ConcurrentBag<string>();
        foreach (var difficulty in Enum.GetValues<Difficulty>())
            Parallel.For(0, Seeds, seed =>
            {
                if (OffTheLevel(kind.Generate(seed, difficulty).Start) is { } fault) faults.Add($"{difficulty} seed {seed}: {fault}");
            });
        Assert.Empty(faults.Take(5));
    }

    /// <summary>The box grades and proves the blocks by the search of every position; the breadth-first solver takes
    /// a tenth of a second and more on a hard board, so it checks one seed in 25.</summary>
    [Fact]
    public void The_search_of_every_block_position_agrees_with_the_solver()
    {
        var kind = BoxKinds.Of("blocks")!;
        var faults = new ConcurrentBag<string>();
        foreach (var difficulty in Enum.GetValues<Difficulty>())
            Parallel.For(0, Seeds / 25, i =>
            {
                var puzzle = kind.Generate(i * 25, difficulty);
                var solution = BlockPuzzle.Solve((BlockState)puzzle.Start, SolveBudget.Default);
                if (solution.Result != SolveResult.Shortest || solution.Moves.Count != puzzle.Measure || puzzle.Shortest != puzzle.Measure)
                    faults.Add($"{puzzle.Code}: {puzzle.Measure} slides by the search, {solution.Result} {solution.Moves.Count} by the solver");
            });
        Assert.Empty(faults);
    }

    /// <summary>Small boards, rows from the top: a letter a dot of that colour, '.' empty. The rounds of forced moves
    /// that fill them, or none where the moves stall or contradict themselves.</summary>
    [Theory]
    [InlineData("A.A", 1, "both ends step into the middle and meet")]
    [InlineData("A...A", 2, "a round to step in, a round to meet")]
    [InlineData("A.B B.A", null, "the pairs cross: no answer")]
    [InlineData("A.. ... ..A", null, "two answers: a guess is needed")]
    [InlineData("A.A B..", null, "a dot without its twin")]
    public void Forced_moves_fill_a_board_in_rounds_or_stall(string rows, int? rounds, string why)
    {
        var lines = rows.Split(' ');
        var grid = new Grid(lines[0].Length, lines.Length);
        var cells = new int[grid.Count];
        for (int y = 0; y < lines.Length; y++)
            for (int x = 0; x < lines[y].Length; x++)
                cells[grid.Tag(x, y)] = lines[y][x] == '.' ? ColourPathRules.Empty : ColourPathRules.Endpoint + lines[y][x] - 'A';
        Assert.True(rounds == ColourPathForcedMoves.Rounds(new ColourPathState(grid, Grid.Neighbours, cells)), why);
    }
}
