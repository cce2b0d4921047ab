using System.Globalization;

namespace Tessaline;


/// <summary>A box puzzle by name: its kind, difficulty, seed and the version of the generator that made it, so
/// that a player can share it ("tiles-H-48213-1") and anyone can type it back in and get the same board.</summary>
public readonly record struct PuzzleCode(string Kind, Difficulty Difficulty, int Seed, int Version)
{
    const string Letters = "EMH";

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Kind}-{Letters[(int)Difficulty]}-{Seed}-{Version}");

    /// <summary>Reads a code as <see cref="ToString"/> writes it, in any letter case and with spaces round it;
    /// false for anything else.</summary>
    public static bool TryParse(string? text, out PuzzleCode code)
    {
        code = default;
        var parts = (text ?? "").Trim().ToLowerInvariant().Split('-');
        if (parts.Length != 4 || parts[0].Length is 0 or > 12 || !parts[0].All(char.IsAsciiLetterLower)) return false;
        int difficulty = parts[1].Length == 1 ? Letters.IndexOf(char.ToUpperInvariant(parts[1][0])) : -1;
        if (difficulty < 0) return false;
        if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int seed)) return false;
        if (!int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version < 1) return false;
        code = new PuzzleCode(parts[0], (Difficulty)difficulty, seed, version);
        return true;
    }

    /// <summary>The seed of the day's puzzle of <paramref name="kind"/>: the same for every player on that UTC
    /// day, and different for each kind. Mixed by hand, never through a string hash, which changes per run.</summary>
    public static int DailySeed(DateOnly utcDay, string kind)
    {
        ulong mixed = (ulong)utcDay.DayNumber;
        foreach (char c in kind) mixed = (mixed ^ c) * 0x100000001B3UL;
        mixed ^= mixed >> 33;
        mixed *= 0xFF51AFD7ED558CCDUL;
        mixed ^= mixed >> 33;
        return (int)(mixed & int.MaxValue);
    }
}
