using System.Collections.Concurrent;
using System.Text.Json;
using Xunit.Abstractions;

namespace Tessaline.Tests;

/// <summary>Every kind of the box at every difficulty over 1,000 seeds: the start is not solved, the solver solves
/// it and its moves replay to a solved board through the rules, the same seed gives the same puzzle, and the
/// average measure rises from easy to medium to hard.</summary>
public class BoxGeneratorTests(ITestOutputHelper output)
{
    const int Seeds = 1000;

    public static TheoryData<string> Kinds => [.. BoxKinds.All.Select(kind => kind.Id)];

    /// <summary>The whole of a puzzle as data: its start's public state (a tile board's tiles, which it keeps to
    /// itself, read out) and its layout.</summary>
    public static string Fingerprint(BoxPuzzle puzzle) =>
        JsonSerializer.Serialize(puzzle.Start, puzzle.Start.GetType()) + (puzzle.Start is SlidingState tiles ? string.Join(",", tiles.ByTag()) : "") +
        JsonSerializer.Serialize(puzzle.Layout) + puzzle.Measure;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_seed_gives_a_solvable_start_the_same_twice_graded_harder_by_difficulty(string id)
    {
        var kind = BoxKinds.Of(id)!;
        var averages = new List<double>();
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            var measures = new ConcurrentBag<int>();
            var faults = new ConcurrentBag<string>();
            Parallel.For(0, Seeds, seed =>
            {
                var puzzle = kind.Generate(seed, difficulty);
                var again = kind.Generate(seed, difficulty);
                if (Fingerprint(puzzle) != Fingerprint(again)) faults.Add($"seed {seed}: not the same twice");
                if (kind.Fault(puzzle) is { } fault) faults.Add($"seed {seed}: {fault}");
                measures.Add(puzzle.Measure);
            });
            Assert.Empty(faults.Take(5));
            var sorted = measures.Order().ToList();
            averages.Add(sorted.Average());
            output.WriteLine($"{id} {difficulty}: {kind.Measure} average {sorted.Average():0.00}, median {sorted[Seeds / 2]}, min {sorted[0]}, max {sorted[^1]}");
        }
        Assert.True(averages[0] < averages[1] && averages[1] < averages[2], $"averages {string.Join(", ", averages)}");
    }
}
