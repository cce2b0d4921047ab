using Tessaline.Platform;

namespace Tessaline;

/// <summary>The ranges the game's stored values keep. A well-formed store can still hold values the game never
/// writes (edited by hand, or copied from a damaged file): a negative balance, a level status of -3 that no unlock
/// can lift. They are brought into range when a game boots, before anything reads them, and each is logged.</summary>
static class StoredRanges
{
    /// <summary>The rating prompt's lowest threshold: the one set at level 1.</summary>
    const int LowestRateThreshold = 2 * 1 + 2;

    public static void Clamp(KeyValueStore store, Log log)
    {
        bool corrected = false;
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
        {
            corrected |= Clamp(store, log, ControlData.TEXT_LEVEL_STATUS + level, ControlGames.LV_LOCK, ControlGames.LV_WIN);
            corrected |= Clamp(store, log, ControlData.TEXT_LV_HINTS + level, ControlGames.LV_HINT_OFF, ControlGames.LV_HINT_ON);
            corrected |= Clamp(store, log, ControlData.TEXT_LV_SKIP + level, ControlGames.LV_SKIP_OFF, ControlGames.LV_SKIP_ON);
        }
        corrected |= Clamp(store, log, ControlData.TEXT_COINS, 0, int.MaxValue);
        corrected |= Switch(store, log, ControlAudio.TEXT_AUDIO_MUSIC);
        corrected |= Switch(store, log, ControlAudio.TEXT_AUDIO_SOUND);
        corrected |= Switch(store, log, ControlMotion.TEXT_MOTION);
        corrected |= Clamp(store, log, SceneRate.SAVE_RATE, LowestRateThreshold, SceneRate.RatedThreshold);
        foreach (var key in BoxRecords.Keys(BoxKinds.All.Select(kind => kind.Id)))
            corrected |= Clamp(store, log, key, 0, int.MaxValue);
        if (corrected) store.Save();
    }

    static bool Clamp(KeyValueStore store, Log log, string key, int lowest, int highest) =>
        Correct(store, log, key, value => Math.Clamp(value, lowest, highest), $"{lowest} … {highest}");

    // A switch is on only at 1, so any other value already played as off; it stays off.
    static bool Switch(KeyValueStore store, Log log, string key) =>
        Correct(store, log, key, value => value == 1 ? 1 : 0, "1 (on) or 0 (off)");

    static bool Correct(KeyValueStore store, Log log, string key, Func<int, int> inRange, string range)
    {
        if (!store.HasKey(key)) return false;
        int stored = store.GetInt(key, 0);
        int sane = inRange(stored);
        if (sane == stored) return false;
        store.SetInt(key, sane);
        log.Warn($"store: '{key}' held {stored}, outside {range}; it now reads {sane}");
        return true;
    }
}
