/*
 * Times eight puzzle solvers, each on one fixed board. The boards sit in static fields that are
 * filled once, before their first use, so a warmed-up benchmark measures solving without board
 * building. Repeated invocations pass the same state again, so the figures are comparable only
 * while a solver leaves its input unchanged.
 */
using BenchmarkDotNet.Attributes;
using Tessaline;
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Bench;

/// <summary>Each drag-and-draw family's solver on its hardest board (the level's own start; for the memory pairs
/// a fresh deal), within the default budget, without a game.</summary>
[MemoryDiagnoser]
public class DragSolverBenchmarks
{
    static readonly BlockState Blocks = BlockTemplates.Start();
    static readonly NestingState Nesting = NestingTemplates.State(NestingTemplates.Start);
    static readonly ShiftState Shifting = ShiftPuzzle.Start(false);
    /// <summary>
    /// The fixed seed 1 keeps the deal the same from run to run, so times can be compared.
    /// </summary>
    static readonly MemoryState Memory = MemoryState.Dealt(MemoryPuzzle.Deal(new GameRandom(1), MemorySprites.Faces));
    static readonly ColourPathState Paths = new(new Grid(6, 6), Grid.Neighbours, ColourPathTemplates.Start());
    static readonly PackingState Packing = PackingTemplates.Start();
    static readonly DragTargetState Picture = DragTargetTemplates.Start();
    static readonly PatternState Pattern = PatternTemplates.Start();

    /// <summary>
    /// Returning the result hands it to BenchmarkDotNet, which consumes it, so the JIT cannot drop
    /// the solve as unused.
    /// </summary>
    [Benchmark] public object SlidingBlocks() => BlockPuzzle.Solve(Blocks, SolveBudget.Default);
    [Benchmark] public object NestingBoxes() => NestingPuzzle.Solve(Nesting, SolveBudget.Default);
    [Benchmark] public object LineShifting() => ShiftPuzzle.Solve(Shifting, SolveBudget.Default);
    [Benchmark] public object MemoryPairs() => MemoryPuzzle.Solve(Memory, SolveBudget.Default);
    [Benchmark] public object ColourPaths() => ColourPathPuzzle.Solve(Paths, SolveBudget.Default);
    [Benchmark] public object ShapePacking() => PackingPuzzle.Solve(Packing, SolveBudget.Default);
    [Benchmark] public object DragToTarget() => DragTargetPuzzle.Solve(Picture, SolveBudget.Default);
    [Benchmark] public object PatternTiles() => PatternPuzzle.Solve(Pattern, SolveBudget.Default);
}
