using Tessaline.Platform;

namespace Tessaline.Monkey;

/// <summary>What must hold after every frame, whatever the player did. Each check reads the game's own state
/// and its store; a broken one is described in a line.</summary>
/// <remarks>
/// The rules behind "no locked level is won": a level opens (status 1) only when the level before it is won or
/// skipped, the current level only ever moves to an open level (the furthest open one, the one after a win or a
/// skip, a button of the level grid, which refuses locked levels), and both skips unlock the level they lead to.
/// So the play scene only ever opens at an open level, the open levels are always the levels 1 … k with no gap,
/// a status never goes back, and a level turns won only from open, never straight from locked.
/// </remarks>
public sealed class Invariants
{
    /// <summary>Every scene's layout builds its interface under a root of this name.</summary>
    internal const string SceneRootName = "Canvas";
    const int Levels = ControlGames.LEVEL_AMOUNT;
    const int FirstIQ = 52;

    // Made once: a key built in every check would make the check itself the busiest allocator of the run.
    static readonly string[] StatusKeys = Keys(ControlData.TEXT_LEVEL_STATUS);
    static readonly string[] HintKeys = Keys(ControlData.TEXT_LV_HINTS);
    static readonly string[] SkipKeys = Keys(ControlData.TEXT_LV_SKIP);

    static string[] Keys(string prefix) => [.. Enumerable.Range(0, Levels + 1).Select(level => prefix + level)];

    readonly Progress _last = new();
    readonly Progress _now = new();

    int _errorsSeen;
    GameObject? _sceneRoot;
    int _shownLevel;
    /// <summary>A session has run, so the next one is held to what it left.</summary>
    bool _hadSession;

    /// <summary>The progress as the store holds it after the last check, so the next session can be held to it.</summary>
    public Progress Last => _last;

    /// <summary>A new game has booted on the store the last one saved: its progress must be what was saved, with
    /// the coins <paramref name="coinsGiven"/> through the file in between.</summary>
    public void BeginSession(Game game, int? coinsGiven, List<string> broken)
    {
        _errorsSeen = 0;
        _sceneRoot = null;
        _now.Read(game.Store);
        if (coinsGiven is { } coins) _last.Coins = coins;
        string? lost = _hadSession ? _last.FirstDifference(_now) : null;
        if (lost != null) broken.Add("progress changed across a restart: " + lost);
        _last.CopyFrom(_now);
        _hadSession = true;
    }

    public void Check(Game game, List<string> broken)
    {
        if (game.ErrorCount != _errorsSeen)
        {
            _errorsSeen = game.ErrorCount;
            broken.Add("a component failed: " + LastError(game.Log));
        }
        _now.Read(game.Store);
        CheckCoins(broken);
        CheckIQ(game, broken);
        CheckLevels(broken);
        CheckShownLevel(game, broken);
        _last.CopyFrom(_now);
    }

    void CheckCoins(List<string> broken)
    {
        if (_now.Coins < 0 || ControlData.inCoin < 0)
            broken.Add($"coins below 0: {ControlData.inCoin} shown, {_now.Coins} stored");
        else if (ControlData.mData != null && ControlData.inCoin != _now.Coins)
            broken.Add($"the balance is {ControlData.inCoin} but the store holds {_now.Coins}");
    }

    /// <summary>The menu recomputes the IQ as it opens, and the menu is the first scene after loading; the only
    /// change to the won levels, the win scene's booking, recomputes it in the same step. So from the menu's first
    /// frame on, at the end of every frame, the IQ is 52 + 2 per won level; before it, it is still 52.</summary>
    void CheckIQ(Game game, List<string> broken)
    {
        int expected = game.SceneName == SceneNames.Loading ? FirstIQ : FirstIQ + 2 * _now.WonCount;
        if (ControlData.inIQ != expected)
            broken.Add($"IQ {ControlData.inIQ}, expected {expected} ({_now.WonCount} levels won, scene {game.SceneName})");
    }

    void CheckLevels(List<string> broken)
    {
        if (ControlGames.mLevel is < 1 or > Levels) broken.Add($"the current level is {ControlGames.mLevel}");
        for (int level = 1; level <= Levels; level++)
        {
            int was = _last.Status[level], now = _now.Status[level];
            if (now < was) broken.Add($"level {level} went back from status {was} to {now}");
            else if (was == ControlGames.LV_LOCK && now == ControlGames.LV_WIN) broken.Add($"locked level {level} was won");
            if (now > ControlGames.LV_LOCK && level > 1 && _now.Status[level - 1] == ControlGames.LV_LOCK)
                broken.Add($"level {level} is open (status {now}) while level {level - 1} is locked");
            if (_now.Hint[level] < _last.Hint[level]) broken.Add($"the bought hint of level {level} was lost");
            if (_now.Skip[level] < _last.Skip[level]) broken.Add($"the skip of level {level} was lost");
        }
    }

    /// <summary>The play and hint scenes show one level, the current one as they open: the play scene never opens
    /// at a locked level, and while either is shown the current level stays the level shown, for a win or a
    /// purchase books the current level. Every change of the current level there comes with the switch that
    /// shows the new one, at the end of the same frame.</summary>
    void CheckShownLevel(Game game, List<string> broken)
    {
        var sceneRoot = game.Find(SceneRootName);
        if (sceneRoot != _sceneRoot)
        {
            _sceneRoot = sceneRoot;
            _shownLevel = ControlGames.mLevel;
            if (game.SceneName == SceneNames.Games && _now.Status[_shownLevel] == ControlGames.LV_LOCK)
                broken.Add($"the play scene opened at locked level {_shownLevel}");
            return;
        }
        if (game.SceneName is SceneNames.Games or SceneNames.Hints && ControlGames.mLevel != _shownLevel)
            broken.Add($"the current level is {ControlGames.mLevel} while {game.SceneName} shows level {_shownLevel}");
    }

    static string LastError(Log log)
    {
        string? last = null;
        foreach (string line in log.Tail)
            if (line.StartsWith("[error]", StringComparison.Ordinal)) last = line;
        return last ?? "(no error line in the log)";
    }

    /// <summary>Everything of the progress that a check compares: coins and each level's status, hint and skip flags.</summary>
    public sealed class Progress
    {
        public int Coins;
        public readonly int[] Status = new int[Levels + 1];
        public readonly int[] Hint = new int[Levels + 1];
        public readonly int[] Skip = new int[Levels + 1];

        public int WonCount
        {
            get
            {
                int won = 0;
                for (int level = 1; level <= Levels; level++)
                    if (Status[level] == ControlGames.LV_WIN) won++;
                return won;
            }
        }

        /// <summary>Reads what <see cref="ControlData"/> reads, with its defaults.</summary>
        public void Read(KeyValueStore store)
        {
            Coins = store.GetInt(ControlData.TEXT_COINS, 5);
            for (int level = 1; level <= Levels; level++)
            {
                Status[level] = store.GetInt(StatusKeys[level], level < 2 ? ControlGames.LV_PLAY : ControlGames.LV_LOCK);
                Hint[level] = store.GetInt(HintKeys[level], ControlGames.LV_HINT_OFF);
                Skip[level] = store.GetInt(SkipKeys[level], ControlGames.LV_SKIP_OFF);
            }
        }

        public void CopyFrom(Progress other)
        {
            Coins = other.Coins;
            other.Status.CopyTo(Status, 0);
            other.Hint.CopyTo(Hint, 0);
            other.Skip.CopyTo(Skip, 0);
        }

        public string? FirstDifference(Progress other)
        {
            if (Coins != other.Coins) return $"coins {Coins} → {other.Coins}";
            for (int level = 1; level <= Levels; level++)
            {
                if (Status[level] != other.Status[level]) return $"level {level} status {Status[level]} → {other.Status[level]}";
                if (Hint[level] != other.Hint[level]) return $"level {level} hint {Hint[level]} → {other.Hint[level]}";
                if (Skip[level] != other.Skip[level]) return $"level {level} skip {Skip[level]} → {other.Skip[level]}";
            }
            return null;
        }
    }
}
