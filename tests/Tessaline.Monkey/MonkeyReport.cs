using System.Text;

namespace Tessaline.Monkey;

/// <summary>One broken invariant, with what it takes to see it again: the seed and the frame.</summary>
public sealed record BrokenInvariant(int Seed, long Frame, int Session, string Scene, int Level, string What)
{
    public override string ToString() => $"seed {Seed}, frame {Frame} (session {Session}, {Scene}, level {Level}): {What}";
}

/// <summary>What a monkey run did and found.</summary>
public sealed class MonkeyReport
{
    /// <summary>More than this many broken invariants are counted, not kept: one fault can break every frame.</summary>
    public const int KeptBroken = 50;

    public MonkeyReport(int seed) => Seed = seed;

    public int Seed { get; }
    public long Frames { get; internal set; }
    public int Sessions { get; internal set; }
    /// <summary>Sessions that began on a store file with one byte changed.</summary>
    public int StoresDamaged { get; internal set; }
    public TimeSpan Elapsed { get; internal set; }
    public SortedDictionary<string, long> FramesInScene { get; } = new(StringComparer.Ordinal);
    /// <summary>Frames measured for allocations, after the warm-up of an idle stretch, by scene.</summary>
    public SortedDictionary<string, long> SteadyFramesInScene { get; } = new(StringComparer.Ordinal);
    public SortedSet<int> LevelsWithStage { get; } = new();
    public SortedSet<int> LevelsWithHint { get; } = new();
    public SortedSet<int> LevelsPlayed { get; } = new();
    public SortedSet<int> HintsSeen { get; } = new();
    public SortedSet<int> LevelsWon { get; } = new();
    /// <summary>Levels whose guided stage the monkey played to the end, learning the moves to play in the level.</summary>
    public SortedSet<int> LevelsTaught { get; } = new();
    public int Wins { get; internal set; }
    public List<BrokenInvariant> Broken { get; } = new();
    public int BrokenCount { get; internal set; }

    internal void Add(BrokenInvariant broken)
    {
        BrokenCount++;
        if (Broken.Count < KeptBroken) Broken.Add(broken);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"monkey seed {Seed}: {Frames} frames in {Sessions} sessions ({StoresDamaged} on a store with a byte " +
            $"changed), {Elapsed.TotalSeconds:0.0} s ({(Elapsed.TotalSeconds > 0 ? Frames / Elapsed.TotalSeconds : 0):0} frames/s)");
        text.AppendLine("scenes (frames, steady frames measured): " +
            string.Join(", ", FramesInScene.Select(s => $"{s.Key} {s.Value} ({SteadyFramesInScene.GetValueOrDefault(s.Key)})")));
        text.AppendLine($"levels played: {LevelsPlayed.Count} of {ControlGames.LEVEL_AMOUNT} ({LevelsWithStage.Count} built){Missing(LevelsPlayed, Enumerable.Range(1, ControlGames.LEVEL_AMOUNT))}");
        text.AppendLine($"hints seen: {HintsSeen.Count} of the {LevelsWithHint.Count} there are{Missing(HintsSeen, LevelsWithHint)}");
        text.AppendLine($"guided stages played to the end: {LevelsTaught.Count}: {string.Join(" ", LevelsTaught)}");
        text.AppendLine($"wins: {Wins}, of {LevelsWon.Count} levels: {string.Join(" ", LevelsWon)}");
        text.Append(BrokenCount == 0 ? "no invariant broken" : $"{BrokenCount} broken invariants:");
        foreach (var broken in Broken) text.Append("\n  " + broken);
        if (BrokenCount > Broken.Count) text.Append($"\n  … and {BrokenCount - Broken.Count} more");
        return text.ToString();
    }

    static string Missing(SortedSet<int> reached, IEnumerable<int> there)
    {
        var missing = there.Where(level => !reached.Contains(level)).ToList();
        return missing.Count == 0 ? "" : " (not: " + string.Join(" ", missing) + ")";
    }
}
