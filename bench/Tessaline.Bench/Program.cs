using BenchmarkDotNet.Running;
using Tessaline.Monkey;

// `--monkey FRAMES [--seed N]` plays the seeded monkey for that many frames and reports what it reached and
// every invariant it broke (exit 1 then); `--box-times [SEEDS]` times the box's generators; anything else goes to
// the benchmarks.
if (args.Length > 0 && args[0] == "--box-times")
{
    Tessaline.Bench.BoxGenerationTimes.Run(args.Length > 1 && int.TryParse(args[1], out int seeds) && seeds > 0 ? seeds : 200);
    return 0;
}
if (args.Length > 0 && args[0] == "--monkey")
{
    if (!TryParseMonkey(args, out long frames, out int seed))
    {
        Console.Error.WriteLine("usage: --monkey FRAMES [--seed N]");
        return 2;
    }
    var report = Monkey.Run(frames, seed);
    Console.WriteLine(report);
    return report.BrokenCount == 0 ? 0 : 1;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

static bool TryParseMonkey(string[] args, out long frames, out int seed)
{
    seed = 1;
    frames = 0;
    if (args.Length is not (2 or 4) || !long.TryParse(args[1], out frames) || frames <= 0) return false;
    return args.Length == 2 || (args[2] == "--seed" && int.TryParse(args[3], out seed));
}
