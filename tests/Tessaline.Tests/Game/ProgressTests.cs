/*
 * Checks how level states, hints, skips, coins and switches are kept in the key-value store and
 * read back. The tests write through ControlData or prepare a store file, start a game on that
 * folder, and compare the statics, the menu's texts and the store. IQ and the current level follow
 * from the level states through mLoadIQ. Values out of range must be mended at the start, and a
 * progress file that can't be read is moved aside in favour of a fresh one.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

public class ProgressTests
{
    /// <summary>
    /// Looks the static up at each use, so that no test holds on to an instance from before a
    /// restart.
    /// </summary>
    static ControlData Data => ControlData.mData!;

    [Fact]
    public void A_fresh_store_has_level_1_open_the_rest_locked_and_5_coins()
    {
        using var run = new GameRun().ToMenu();
        Assert.Equal(ControlGames.LV_PLAY, Data.getLevelStatus(1));
        Assert.Equal(ControlGames.LV_PLAY, Data.getLevelStatus(0));
        // Range takes a start and a count, so this covers levels 2 to 54.
        Assert.All(Enumerable.Range(2, 53), level => Assert.Equal(ControlGames.LV_LOCK, Data.getLevelStatus(level)));
        Assert.Equal(5, ControlData.inCoin);
        Assert.Equal(52, ControlData.inIQ);
        Assert.Equal(0, Data.getLvHint(3));
        Assert.Equal(0, Data.getLvSkip(3));
    }

    [Fact]
    public void Writes_go_to_their_keys_and_survive_a_restart()
    {
        using var first = new GameRun().ToMenu();
        Data.setLevelStatusWin(1);
        Data.setLevelUnlock(2);
        Data.setLvHint(2);
        Data.setLvSkip(3);
        // Spends exactly the 5 coins of a new player, so the stored balance is a real 0; reading
        // it with -1 as the default tells that from a missing key.
        Data.addCoins(-5);
        using var second = first.Restart();
        second.ToMenu();

        var store = second.Game.Store;
        Assert.Equal(2, store.GetInt("pbh1", -1));
        Assert.Equal(1, store.GetInt("pbh2", -1));
        Assert.Equal(1, store.GetInt("lvh2", -1));
        Assert.Equal(1, store.GetInt("lvs3", -1));
        // No call above unlocks level 3 directly: recording its skip opens it, which also makes it
        // the current level after the restart.
        Assert.Equal(1, store.GetInt("pbh3", -1));
        Assert.Equal(0, store.GetInt("pbl", -1));
        Assert.Equal(0, ControlData.inCoin);
        Assert.Equal(54, ControlData.inIQ);
        Assert.Equal(3, ControlGames.mLevel);
    }

    [Fact]
    public void A_win_is_first_only_once_and_unlocking_never_lowers_a_status()
    {
        using var run = new GameRun().ToMenu();
        Assert.True(Data.setLevelStatusWin(4));
        Assert.False(Data.setLevelStatusWin(4));
        Data.setLevelUnlock(4);
        Assert.Equal(ControlGames.LV_WIN, Data.getLevelStatus(4));

        // Starting from 20 shows that the call below moves the current level itself. Asked for 55,
        // it stops at 54 and writes no key.
        ControlGames.mLevel = 20;
        Data.setLevelUnlock(55);
        Assert.Equal(54, ControlGames.mLevel);
        Assert.False(run.Game.Store.HasKey("pbh55"));
    }

    /// <summary>
    /// IQ is 52 plus 2 for each won level, and a playable one adds nothing: eleven wins give 74 in
    /// the second row. The current level there is 13, beyond the won 12, while with all 54 won it
    /// stays at 54.
    /// </summary>
    public static TheoryData<int[], int[], int, int> IqCases => new()
    {
        // won levels, skipped-but-playable levels, expected IQ, expected current level
        { Enumerable.Range(1, 10).ToArray(), [11], 72, 11 },
        { [.. Enumerable.Range(1, 10), 12], [11, 13], 74, 13 },
        { Enumerable.Range(1, 54).ToArray(), [], 160, 54 },
        { [], [], 52, 1 },
    };

    [Theory, MemberData(nameof(IqCases))]
    public void IQ_counts_won_levels_and_the_current_level_is_the_furthest_open_one(int[] won, int[] playable, int iq, int level)
    {
        using var run = new GameRun().ToMenu();
        foreach (int l in won) Data.setLevelStatusWin(l);
        foreach (int l in playable) Data.setLevelUnlock(l);
        Data.mLoadIQ();
        Assert.Equal(iq, ControlData.inIQ);
        Assert.Equal(level, ControlGames.mLevel);
    }

    [Theory]
    [InlineData(1, 1), InlineData(8, 31), InlineData(11, 40), InlineData(16, 14), InlineData(36, 47), InlineData(52, 8), InlineData(54, 57), InlineData(55, 58), InlineData(59, 53), InlineData(60, 61), InlineData(99, 100)]
    public void The_level_table_maps_levels_to_stages(int level, int stage) => Assert.Equal(stage, ControlData.arrLvLoad[level]);

    [Fact]
    public void Levels_1_to_54_reach_every_stage_but_46_53_55_and_58_to_60()
    {
        var reached = Enumerable.Range(1, 54).Select(l => ControlData.arrLvLoad[l]).ToHashSet();
        // 57 stages less three leaves 54, as many as there are levels, so equal sets also prove
        // that no two levels share a stage.
        var expected = Enumerable.Range(1, 57).Except([46, 53, 55]).ToHashSet();
        Assert.Equal(expected, reached);
    }

    /// <summary>
    /// Most values go to the nearest bound: a level status runs from 0 to 2, so 1,000,000,000
    /// becomes 2, and "rate" runs from 4 to 26,000. The two switches differ, as a stored 5 becomes
    /// 0 and not 1.
    /// </summary>
    [Theory]
    [InlineData("pbl", -50, 0)]
    [InlineData("pbl", int.MinValue, 0)]
    [InlineData("pbh5", 1_000_000_000, 2)]
    [InlineData("pbh5", -3, 0)]
    [InlineData("lvh5", 7, 1)]
    [InlineData("lvs54", -1, 0)]
    [InlineData("pbd", 5, 0)]
    [InlineData("pbf", -2, 0)]
    [InlineData("rate", -4, 4)]
    [InlineData("rate", 99_999, 26_000)]
    public void A_stored_value_out_of_range_is_brought_into_range_at_start_and_the_log_says_so(string key, int stored, int sane)
    {
        // Level 1 is stored as won beside the bad value, to show that mending one key leaves the
        // others alone.
        string dir = GameRun.FolderWithStore((key, stored), ("pbh1", 2));
        using var run = new GameRun(dir).ToMenu();
        Assert.Equal(sane, run.Game.Store.GetInt(key, -1));
        Assert.Equal(2, run.Game.Store.GetInt("pbh1", -1));
        Assert.Contains(run.Host.Log.Tail, line => line.StartsWith("[warn]", StringComparison.Ordinal) && line.Contains($"'{key}'", StringComparison.Ordinal)
            && line.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        using var again = run.Restart();
        Assert.Equal(sane, again.Game.Store.GetInt(key, -1));
    }

    [Fact]
    public void Values_in_range_are_taken_as_stored_without_a_word()
    {
        // The bounds themselves, such as int.MaxValue coins and a "rate" of 26,000, must pass as
        // in range.
        string dir = GameRun.FolderWithStore(("pbl", int.MaxValue), ("pbh1", 2), ("pbh2", 1), ("lvh1", 1), ("lvs1", 0), ("pbd", 0), ("pbf", 1), ("rate", 26_000));
        using var run = new GameRun(dir).ToMenu();
        Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Host.TextOf("Canvas/Coins/Value"));
        Assert.Equal(0, ControlAudio.inMusic);
        Assert.DoesNotContain(run.Host.Log.Tail, line => line.StartsWith("[warn]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_negative_balance_shows_as_0_and_a_level_stored_as_minus_3_opens_when_the_level_before_is_won()
    {
        using var run = new GameRun(GameRun.FolderWithStore(("pbl", -50), ("pbh2", -3))).ToMenu();
        Assert.Equal("0", run.Host.TextOf("Canvas/Coins/Value"));
        // Going straight to the end scene counts as winning the current level, so it opens level
        // 2, whose stored -3 has to count as locked. The step lets the scene start.
        ControlGames.mLevel = 1;
        ControlScene.mControl!.sendScene(SceneNames.End);
        run.Host.Step();
        Assert.Equal(ControlGames.LV_PLAY, Data.getLevelStatus(2));
    }

    [Fact]
    public void A_balance_near_the_top_saturates_instead_of_turning_negative()
    {
        // With 5 coins of room left, the coins for a win would overflow an int and wrap to a
        // negative balance; the sum has to stop at int.MaxValue, in memory and in the store.
        using var run = new GameRun(GameRun.FolderWithStore(("pbl", int.MaxValue - 5))).ToMenu();
        ControlGames.mLevel = 1;
        ControlScene.mControl!.sendScene(SceneNames.End);
        run.Host.Step();
        Assert.Equal(int.MaxValue, ControlData.inCoin);
        Assert.Equal(int.MaxValue, run.Game.Store.GetInt(ControlData.TEXT_COINS, -1));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0x74, 0x65, 0x73, 0x73 })]
    [InlineData(new byte[] { 0xff, 0x13, 0x37, 0x42, 0x0a, 0x3d, 0x3d })]
    public void An_unreadable_progress_file_is_moved_aside_and_the_game_starts_fresh(byte[] content)
    {
        string dir = Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, Game.StoreFileName), content);

        using var run = new GameRun(dir).ToMenu();
        Assert.Equal("52", run.Host.TextOf("Canvas/IQ/Value"));
        Assert.Equal("5", run.Host.TextOf("Canvas/Coins/Value"));
        var aside = Directory.GetFiles(dir, Game.StoreFileName + ".broken-*");
        Assert.Single(aside);
        // The file moved aside keeps its bytes unchanged, so starting fresh destroys nothing of
        // what was there.
        Assert.Equal(content, File.ReadAllBytes(aside[0]));
        Assert.True(run.Host.Log.Contains("moved aside") || run.Host.Log.Contains(aside[0]));
    }

    [Fact]
    public void A_truncated_progress_file_is_moved_aside_too()
    {
        using var first = new GameRun().ToMenu();
        Data.addCoins(40);
        // The game is closed before its file is cut. The remaining half can't be read, so the 45
        // coins give way to a new player's 5.
        first.Dispose();
        string file = Path.Combine(first.DataDirectory, Game.StoreFileName);
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);

        using var second = new GameRun(first.DataDirectory).ToMenu();
        Assert.Equal(5, ControlData.inCoin);
        Assert.Single(Directory.GetFiles(first.DataDirectory, Game.StoreFileName + ".broken-*"));
    }
}
