using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tessaline;

namespace Tessaline.Bench;

/// <summary>Each drag-folder generator at each difficulty, one fresh seed an iteration, so the median and the 95th
/// percentile are over seeds. The sliding blocks find their positions once, in the first iteration.</summary>
[MemoryDiagnoser]
[MedianColumn, Percentiles]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 300, invocationCount: 1)]
public class DragGeneratorBenchmarks
{
    [Params(Difficulty.Easy, Difficulty.Medium, Difficulty.Hard)]
    public Difficulty Difficulty;

    int _seed;

    [IterationSetup]
    public void NextSeed() => _seed++;

    [Benchmark] public object SlidingBlocks() => BlockGenerator.Generate(_seed, Difficulty, BlockGenerator.Version);
    [Benchmark] public object ColourPaths() => ColourPathGenerator.Generate(_seed, Difficulty, ColourPathGenerator.Version);
    [Benchmark] public object LineShifting() => ShiftGenerator.Generate(_seed, Difficulty, ShiftGenerator.Version);
    [Benchmark] public object NestingBoxes() => NestingGenerator.Generate(_seed, Difficulty, NestingGenerator.Version);
}

/// <summary>Shows the 95th percentile beside the median.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class PercentilesAttribute() : ColumnConfigBaseAttribute(BenchmarkDotNet.Columns.StatisticColumn.P95);
