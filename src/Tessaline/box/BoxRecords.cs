using Tessaline.Platform;

namespace Tessaline;

/// <summary>The player's record in one kind at one difficulty: puzzles solved, the best time in tenths of a second
/// and the fewest moves (undos not counted), 0 while there is none.</summary>
public readonly record struct BoxRecord(int Solved, int BestTenths, int FewestMoves);

/// <summary>The box's records and coins, in store keys of its own. A win pays by difficulty; the first daily
/// puzzle solved on a UTC day pays a bonus once across all kinds, and the day paid is kept, so a clock set back
/// to a day already paid pays nothing.</summary>
public static class BoxRecords
{
    public const string TEXT_DAILY_PAID = "boxdailypaid";
    public const int DailyBonus = 10;

    public static int Pay(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => 2,
        Difficulty.Medium => 4,
        _ => 6,
    };

    static string Key(string kind, Difficulty difficulty, string field) => "box" + kind + "EMH"[(int)difficulty] + field;

    public static string SolvedKey(string kind, Difficulty difficulty) => Key(kind, difficulty, "solved");
    public static string TimeKey(string kind, Difficulty difficulty) => Key(kind, difficulty, "time");
    public static string MovesKey(string kind, Difficulty difficulty) => Key(kind, difficulty, "moves");

    public static BoxRecord Of(KeyValueStore store, string kind, Difficulty difficulty) => new(
        store.GetInt(SolvedKey(kind, difficulty), 0), store.GetInt(TimeKey(kind, difficulty), 0), store.GetInt(MovesKey(kind, difficulty), 0));

    /// <summary>Books a solved puzzle and pays for it, with one save; the coins it paid.</summary>
    public static int Win(KeyValueStore store, ControlData? data, PuzzleCode code, float seconds, int moves, DateOnly utcToday)
    {
        var old = Of(store, code.Kind, code.Difficulty);
        int tenths = (int)Math.Clamp(MathF.Round(seconds * 10), 1, int.MaxValue);
        store.SetInt(SolvedKey(code.Kind, code.Difficulty), old.Solved == int.MaxValue ? old.Solved : old.Solved + 1);
        if (old.BestTenths == 0 || tenths < old.BestTenths) store.SetInt(TimeKey(code.Kind, code.Difficulty), tenths);
        if (moves > 0 && (old.FewestMoves == 0 || moves < old.FewestMoves)) store.SetInt(MovesKey(code.Kind, code.Difficulty), moves);
        int coins = Pay(code.Difficulty);
        bool daily = code.Seed == PuzzleCode.DailySeed(utcToday, code.Kind);
        if (daily && utcToday.DayNumber > store.GetInt(TEXT_DAILY_PAID, 0))
        {
            store.SetInt(TEXT_DAILY_PAID, utcToday.DayNumber);
            coins += DailyBonus;
        }
        // The coins save the store, records and the day paid with them, in one write.
        if (data != null) data.addCoins(coins);
        else store.Save();
        return coins;
    }

    /// <summary>Every box key into range at boot: counts and bests never negative.</summary>
    public static IEnumerable<string> Keys(IEnumerable<string> kinds)
    {
        yield return TEXT_DAILY_PAID;
        foreach (var kind in kinds)
            foreach (var difficulty in Enum.GetValues<Difficulty>())
            {
                yield return SolvedKey(kind, difficulty);
                yield return TimeKey(kind, difficulty);
                yield return MovesKey(kind, difficulty);
            }
    }
}
