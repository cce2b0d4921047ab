using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Fresh nesting-box starts with the level's boxes on its 3 × 3 board, so they play on its stage: the ball
/// and the boxes each on a cell of their own, drawn at random, kept when the solver's fewest swipes fall in the
/// difficulty's range. Graded by the swipes of the shortest solution.</summary>
public sealed class NestingGenerator : IGenerator<NestingState>
{
    NestingGenerator() { }

    public static int Version => 1;

    public static string Measure => "swipes of the shortest solution";

    public static Generated<NestingState> Generate(int seed, Difficulty difficulty, int version) => version switch
    {
        1 => Version1(seed, difficulty),
        _ => throw new ArgumentOutOfRangeException(nameof(version), version, "no such nesting-box generator"),
    };

    /// <summary>The shortest solutions each difficulty takes, fewest and most.</summary>
    static (int Fewest, int Most) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (3, 6),
        Difficulty.Medium => (8, 13),
        _ => (16, int.MaxValue),
    };

    static Generated<NestingState> Version1(int seed, Difficulty difficulty)
    {
        var random = new GameRandom(seed);
        var grid = NestingTemplates.State(NestingTemplates.Start).Grid;
        var (fewest, most) = Band(difficulty);
        while (true)
        {
            var free = Enumerable.Range(0, grid.Count).ToList();
            var cells = new Vec2[NestingRules.PieceCount];
            for (int piece = 0; piece < cells.Length; piece++)
            {
                int pick = random.Range(0, free.Count);
                cells[piece] = grid.Cell(free[pick]);
                free.RemoveAt(pick);
            }
            var start = NestingTemplates.State(cells);
            var solution = NestingPuzzle.Solve(start, SolveBudget.Default);
            if (solution.Result == SolveResult.Shortest && solution.Moves.Count >= fewest && solution.Moves.Count <= most)
                return new Generated<NestingState>(start, solution.Moves.Count);
        }
    }
}
