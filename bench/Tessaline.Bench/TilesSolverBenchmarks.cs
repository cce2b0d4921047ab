/*
 * Times tile puzzle solvers, and one clue counter, on boards chosen before measuring. Setup fills
 * the fields that the benchmarks read; BenchmarkDotNet runs it ahead of each benchmark, so its
 * searches over a hundred candidates lengthen start-up but stay out of the results. Those searches
 * rank candidates with the solvers under test, so changing a solver can also change the board it
 * is timed on.
 */
using BenchmarkDotNet.Attributes;
using Tessaline;
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Bench;

/// <summary>Each tile family's solver on its hardest board: for a shuffled or dealt start, the seed among the
/// first hundred whose solution is longest; for a fixed start, that start (the lamp grid: its clue counter).</summary>
[MemoryDiagnoser]
public class TilesSolverBenchmarks
{
    SlidingState _sliding = null!;
    TokenState _tokens = null!;
    LightState _lights = null!;
    SumState _sums = null!;
    PegState _pegs = null!;
    RotatingState _discs = null!;
    (List<int[]> Rows, List<int[]> Columns) _clues;

    [GlobalSetup]
    public void Setup()
    {
        _sliding = Longest(seed => SlidingPuzzle.Shuffled(GS8.Shuffle, new GameRandom(seed)), s => SlidingPuzzle.Solve(s, SolveBudget.Default).Moves.Count);
        var graph = TokenTemplates.TwoLoops;
        var solvedGraph = TokenState.Solved(graph.Nodes.Length, graph.Empty, graph.Edges);
        _tokens = Longest(seed => TokenPuzzle.Shuffled(solvedGraph, new GameRandom(seed)), s => TokenPuzzle.Solve(s, SolveBudget.Default).Moves.Count);
        _lights = new LightState(LightTemplates.Width, LightTemplates.Plus, Enumerable.Range(0, 25).Select(lamp => GH35.ResetLit.Contains(lamp)));
        _sums = Longest(seed => SumPuzzle.Dealt(8, GS43.OffCellTags, new GameRandom(seed)), s => SumPuzzle.Solve(s, SolveBudget.Default).Moves.Count);
        _pegs = PegState.Start(6, GS47.Holes);
        var four = RotatingTemplates.FourDiscs.State;
        // Here the number is no random seed but four base-4 digits, two bits per disc with disc 0
        // lowest, each giving that disc's count of turns. For 27 (binary 011011) the discs get 3,
        // 2, 1 and 0 turns, played as 0, 0, 0, 1, 1, 2.
        _discs = Longest(turns => PuzzleSearch.Play<RotatingPuzzle, RotatingState, int>(four,
            Enumerable.Range(0, 4).SelectMany(disc => Enumerable.Repeat(disc, turns >> 2 * disc & 3)))!, s => RotatingPuzzle.Solve(s, SolveBudget.Default).Moves.Count);
        _clues = ToggleTemplates.WordClues;
    }

    /// <summary>
    /// Candidates are numbered 1 to 100, and on a tie MaxBy keeps the first, so the lowest number
    /// wins.
    /// </summary>
    static T Longest<T>(Func<int, T> board, Func<T, int> length) =>
        Enumerable.Range(1, 100).Select(board).MaxBy(length)!;

    [Benchmark] public object SlidingTiles() => SlidingPuzzle.Solve(_sliding, SolveBudget.Default);
    [Benchmark] public object TokenGraph() => TokenPuzzle.Solve(_tokens, SolveBudget.Default);
    [Benchmark] public object LightGrid() => LightPuzzle.Solve(_lights, SolveBudget.Default);
    [Benchmark] public object SumGrids() => SumPuzzle.Solve(_sums, SolveBudget.Default);
    [Benchmark] public object PegJumping() => PegPuzzle.Solve(_pegs, SolveBudget.Default);
    [Benchmark] public object RotatingPieces() => RotatingPuzzle.Solve(_discs, SolveBudget.Default);
    [Benchmark] public int ToggleSets() => RunClues.Count(_clues.Rows, _clues.Columns);
}
