using Tessaline.Platform;

namespace Tessaline;

/// <summary>The persistent progress: coins, IQ, each level's status and its hint and skip flags, and the
/// table from level number to stage number. Every write is saved at once.</summary>
public sealed class ControlData : Component
{
    public const string TEXT_LEVEL_STATUS = "pbh";
    public const string TEXT_COINS = "pbl";
    public const string TEXT_LV_SKIP = "lvs";
    public const string TEXT_LV_HINTS = "lvh";
    public const string TEXT_IN_RATE = "pbk";
    const int DefaultCoins = 5;
    /// <summary>The IQ of a player who has won nothing yet; each won level adds 2.</summary>
    public const int BaseIQ = 52;

    public static ControlData? mData;
    public static int inIQ = BaseIQ;
    public static int inCoin = 100;

    /// <summary>Level number → stage number (entry 0 unused).</summary>
    public static readonly int[] arrLvLoad = BuildLevelTable();

    static int[] BuildLevelTable()
    {
        int[] table = new int[100];
        int[] first = [0, 1, 2, 3, 4, 5, 6, 7, 31, 9, 10, 40, 11, 29, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27,
            28, 30, 32, 43, 34, 45, 47, 35, 36, 42, 37, 38, 39, 41, 44, 50, 33, 48, 49, 51, 52, 54, 8, 56, 57, 58, 59, 60, 46, 53];
        first.CopyTo(table, 0);
        for (int i = first.Length; i < table.Length; i++) table[i] = i + 1;
        return table;
    }

    KeyValueStore Store => Game.Store;

    protected override void OnStart()
    {
        if (!ClaimSingleton(ref mData)) return;
        mLoadCoin();
        SceneRate.inRateLevel = SceneRate.StoredThreshold(Store);
    }

    public void mLoadCoin() => inCoin = Store.GetInt(TEXT_COINS, DefaultCoins);

    /// <summary>Saturates: a balance never wraps past the largest integer into a negative one, nor drops below 0.</summary>
    public void addCoins(int inValueAdd)
    {
        inCoin = (int)Math.Clamp((long)inCoin + inValueAdd, 0, int.MaxValue);
        Store.SetInt(TEXT_COINS, inCoin);
        Store.Save();
    }

    public int getLevelStatus(int inL) => Store.GetInt(TEXT_LEVEL_STATUS + inL, inL < 2 ? ControlGames.LV_PLAY : ControlGames.LV_LOCK);

    /// <summary>Stores the level as won; false when it had been won before.</summary>
    public bool setLevelStatusWin(int inL)
    {
        if (getLevelStatus(inL) > ControlGames.LV_PLAY) return false;
        Store.SetInt(TEXT_LEVEL_STATUS + inL, ControlGames.LV_WIN);
        Store.Save();
        return true;
    }

    public void setLevelUnlock(int inL)
    {
        if (inL > ControlGames.LEVEL_AMOUNT)
        {
            ControlGames.mLevel = ControlGames.LEVEL_AMOUNT;
            return;
        }
        if (getLevelStatus(inL) != ControlGames.LV_LOCK) return;
        Store.SetInt(TEXT_LEVEL_STATUS + inL, ControlGames.LV_PLAY);
        Store.Save();
    }

    public void setLvSkip(int inL)
    {
        setLevelUnlock(inL);
        Store.SetInt(TEXT_LV_SKIP + inL, ControlGames.LV_SKIP_ON);
        Store.Save();
    }

    public int getLvSkip(int inL) => Store.GetInt(TEXT_LV_SKIP + inL, ControlGames.LV_SKIP_OFF);

    public void setLvHint(int inL)
    {
        Store.SetInt(TEXT_LV_HINTS + inL, ControlGames.LV_HINT_ON);
        Store.Save();
    }

    public int getLvHint(int inL) => Store.GetInt(TEXT_LV_HINTS + inL, ControlGames.LV_HINT_OFF);

    /// <summary>The first level open and not won (a skipped one counts), or 0 when every level is won.</summary>
    public int FirstUnsolvedLevel()
    {
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
            if (getLevelStatus(level) == ControlGames.LV_PLAY) return level;
        return 0;
    }

    /// <summary>IQ = 52 + 2 per won level; the current level becomes the furthest open one.</summary>
    public void mLoadIQ()
    {
        inIQ = BaseIQ;
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
        {
            int status = getLevelStatus(level);
            if (status == ControlGames.LV_WIN)
            {
                inIQ += 2;
                ControlGames.mLevel = level;
            }
            else if (status == ControlGames.LV_PLAY) ControlGames.mLevel = level;
        }
    }
}
