using Tessaline.Platform;

namespace Tessaline;

/// <summary>Fresh shifting grids: the solved grid through random turns (never one straight back), kept when the
/// solver's shortest solution reaches the difficulty's length. Graded by the turns of the shortest solution.</summary>
public sealed class ShiftGenerator : IGenerator<ShiftState>
{
    ShiftGenerator() { }

    public static int Version => 1;

    public static string Measure => "turns of the shortest solution";

    public static Generated<ShiftState> Generate(int seed, Difficulty difficulty, int version) => version switch
    {
        1 => Version1(seed, difficulty),
        _ => throw new ArgumentOutOfRangeException(nameof(version), version, "no such line-shifting generator"),
    };

    /// <summary>The random turns each difficulty makes, and the fewest turns its shortest solution must take.</summary>
    static (int Turns, int Fewest) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (4, 4),
        Difficulty.Medium => (6, 6),
        _ => (8, 8),
    };

    static Generated<ShiftState> Version1(int seed, Difficulty difficulty)
    {
        var random = new GameRandom(seed);
        var (turns, fewest) = Band(difficulty);
        while (true)
        {
            var moves = new List<ShiftMove>();
            while (moves.Count < turns)
            {
                var move = ShiftPuzzle.Arrows[random.Range(0, ShiftPuzzle.Arrows.Length)];
                if (moves.Count == 0 || move != moves[^1].Opposite()) moves.Add(move);
            }
            var start = ShiftState.Solved().After(moves);
            var solution = ShiftPuzzle.Solve(start, SolveBudget.Default);
            if (solution.Result == SolveResult.Shortest && solution.Moves.Count >= fewest)
                return new Generated<ShiftState>(start, solution.Moves.Count);
        }
    }
}
