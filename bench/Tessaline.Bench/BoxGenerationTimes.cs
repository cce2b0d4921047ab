using System.Diagnostics;
using Tessaline;

namespace Tessaline.Bench;

/// <summary>How long the box takes to make a puzzle of each kind at each difficulty on one thread: the median and
/// the 95th percentile over many seeds, with the first seed's run left out as warm-up.</summary>
static class BoxGenerationTimes
{
    public static void Run(int seeds)
    {
        Console.WriteLine($"{"kind",-10} {"difficulty",-10} {"median ms",10} {"95% ms",10} {"max ms",10}");
        foreach (var kind in BoxKinds.All)
            foreach (var difficulty in Enum.GetValues<Difficulty>())
            {
                kind.Generate(seeds, difficulty);
                var times = new double[seeds];
                for (int seed = 0; seed < seeds; seed++)
                {
                    long start = Stopwatch.GetTimestamp();
                    kind.Generate(seed, difficulty);
                    times[seed] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
                Array.Sort(times);
                Console.WriteLine($"{kind.Id,-10} {difficulty,-10} {times[seeds / 2],10:0.00} {times[seeds * 95 / 100],10:0.00} {times[^1],10:0.00}");
            }
    }
}
