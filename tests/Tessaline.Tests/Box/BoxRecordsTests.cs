/*
 * Checks puzzle codes, the daily seed, the boards that codes open, and the booking of wins in a
 * key-value store. The pinned boards are compared as hashes of a fingerprint, so the table of
 * numbers holds only while the generators, the fingerprint and the hash all stay as they are. The
 * booking tests pass each win to BoxRecords.Win with an explicit day and read the result back from
 * a store file in a new folder. Two tests go further: one kills a separate writer process and
 * inspects the file it leaves, the other boots a game over a store holding bad values.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Puzzle codes, the daily seed, and the box's records and coins, on a store of their own.</summary>
public class BoxRecordsTests
{
    /// <summary>
    /// Fixed so that no result depends on the clock. The pinned seed below belongs to this very
    /// day.
    /// </summary>
    static readonly DateOnly Day = new(2027, 1, 4);

    [Theory]
    [InlineData("ice-E-0-1", "ice", Difficulty.Easy, 0, 1)]
    [InlineData("  Stroke-h-2147483647-3 ", "stroke", Difficulty.Hard, int.MaxValue, 3)]
    [InlineData("arrows-M-48213-1", "arrows", Difficulty.Medium, 48213, 1)]
    public void A_code_reads_back_as_written(string text, string kind, Difficulty difficulty, int seed, int version)
    {
        // Parsing trims the text and ignores case, so "  Stroke-h-2147483647-3 " gives stroke,
        // Hard, int.MaxValue and 3. The second parse, of the code's own text, proves that writing
        // loses nothing.
        Assert.True(PuzzleCode.TryParse(text, out var code));
        Assert.Equal(new PuzzleCode(kind, difficulty, seed, version), code);
        Assert.True(PuzzleCode.TryParse(code.ToString(), out var again));
        Assert.Equal(code, again);
    }

    /// <summary>
    /// The rows break the rules in turn: four parts, a known one-letter difficulty, an unsigned
    /// seed up to int.MaxValue (2147483648 is one too many), a version from 1, and a kind made of
    /// letters and not empty.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ice-E-1")]
    [InlineData("ice-X-1-1")]
    [InlineData("ice-EM-1-1")]
    [InlineData("ice-E--1-1")]
    [InlineData("ice-E-2147483648-1")]
    [InlineData("ice-E-1-0")]
    [InlineData("ice2-E-1-1")]
    [InlineData("i ce-E-1-1")]
    [InlineData("-E-1-1")]
    [InlineData("ice-E-+1-1")]
    public void Anything_else_is_no_code(string? text) => Assert.False(PuzzleCode.TryParse(text, out _));

    [Fact]
    public void A_typed_code_opens_its_puzzle_or_says_why_not()
    {
        // The code goes in as upper case to show that Open reads it as loosely as the parser does.
        // Boards are compared by fingerprint because the two puzzles are separate objects.
        var made = BoxKinds.Of("ice")!.Generate(77, Difficulty.Medium);
        var opened = BoxKinds.Open(made.Code.ToString().ToUpperInvariant(), out _);
        Assert.Equal(BoxGeneratorTests.Fingerprint(made), BoxGeneratorTests.Fingerprint(opened!));
        // Each refusal returns null and puts its reason in the out text. The three inputs fail on
        // different grounds: an unknown version, an unknown kind, and text that is no code.
        Assert.Null(BoxKinds.Open("ice-M-77-9", out string version));
        Assert.Contains("no version 9", version);
        Assert.Null(BoxKinds.Open("nothing-M-77-1", out string kind));
        Assert.Contains("nothing", kind);
        Assert.Null(BoxKinds.Open("ice M 77", out string garbled));
        Assert.NotEmpty(garbled);
    }

    /// <summary>Pinned: a daily seed that changed with the runtime or the machine would give players different
    /// puzzles on the same day.</summary>
    [Fact]
    public void The_daily_seed_is_pinned_and_differs_by_day_and_kind()
    {
        Assert.Equal(PuzzleCode.DailySeed(Day, "ice"), PuzzleCode.DailySeed(new DateOnly(2027, 1, 4), "ice"));
        Assert.Equal(896052377, PuzzleCode.DailySeed(Day, "ice"));
        // Add returns false for a seed already present, so one collision among the kinds over 30
        // days fails the test.
        var seeds = new HashSet<int>();
        foreach (var kind in BoxKinds.All)
            for (int day = 0; day < 30; day++)
                Assert.True(seeds.Add(PuzzleCode.DailySeed(Day.AddDays(day), kind.Id)));
    }

    /// <summary>Pinned puzzles: a generator that changes without a new version would open other boards for old codes.</summary>
    [Theory]
    [InlineData("stroke-H-5-1")]
    [InlineData("arrows-M-5-1")]
    [InlineData("ice-E-5-1")]
    [InlineData("tiles-H-5-1")]
    [InlineData("tiles-H-5-2")]
    [InlineData("lights-M-5-1")]
    [InlineData("blocks-H-5-1")]
    [InlineData("paths-M-5-1")]
    [InlineData("shift-H-5-1")]
    [InlineData("nesting-E-5-1")]
    [InlineData("equations-H-5-1")]
    [InlineData("lamps-H-5-1")]
    [InlineData("shapes-M-5-1")]
    [InlineData("pegs-H-5-1")]
    [InlineData("counters-M-5-1")]
    [InlineData("sums-H-5-1")]
    [InlineData("knight-H-5-1")]
    public void An_old_code_opens_the_same_board(string code)
    {
        var puzzle = BoxKinds.Open(code, out _)!;
        Assert.Equal(Pinned[code], Fnv(BoxGeneratorTests.Fingerprint(puzzle)));
    }

    /// <summary>
    /// Each row of the theory above needs an entry here, or the lookup throws. Tiles has two
    /// entries for the same seed because versions 1 and 2 make different boards, and both must go
    /// on opening.
    /// </summary>
    static readonly Dictionary<string, ulong> Pinned = new()
    {
        ["stroke-H-5-1"] = 2787075087754971235,
        ["arrows-M-5-1"] = 12909151298227586006,
        ["ice-E-5-1"] = 7444987020428554057,
        ["tiles-H-5-1"] = 17938521012197805993,
        ["tiles-H-5-2"] = 12323705530601694295,
        ["lights-M-5-1"] = 12549111745964938429,
        ["blocks-H-5-1"] = 5734671566933883856,
        ["paths-M-5-1"] = 5302193450657516342,
        ["shift-H-5-1"] = 10608146411987273510,
        ["nesting-E-5-1"] = 17507589604427141239,
        ["equations-H-5-1"] = 10659584387919920337,
        ["lamps-H-5-1"] = 8513638156802259650,
        ["shapes-M-5-1"] = 14026755401670317971,
        ["pegs-H-5-1"] = 1369601387399922587,
        ["counters-M-5-1"] = 9929508498587194486,
        ["sums-H-5-1"] = 12247375193306407389,
        ["knight-H-5-1"] = 8691781238750086360,
    };

    /// <summary>A hash that is the same in every run, unlike a string's own.</summary>
    static ulong Fnv(string text)
    {
        // The FNV-1a scheme with its 64-bit starting value and prime, taking a whole char at each
        // step instead of a byte. The product has to wrap at 64 bits, so this must not run in a
        // checked context.
        ulong hash = 0xCBF29CE484222325UL;
        foreach (char c in text) hash = (hash ^ c) * 0x100000001B3UL;
        return hash;
    }

    /// <summary>
    /// A new folder for each store keeps tests from reading each other's records.
    /// </summary>
    static KeyValueStore NewStore() => new(Path.Combine(GameRun.NewFolder(), "store.dat"), new Log());

    [Fact]
    public void A_win_books_the_count_the_best_time_and_the_fewest_moves()
    {
        // Time and moves are kept apart, so a record can mix two wins. 42.26 s is stored as 423
        // tenths; 50 s with 9 moves improves only the moves, and 30 s with 15 moves only the time.
        var store = NewStore();
        var code = new PuzzleCode("ice", Difficulty.Hard, 3, 1);
        (float Seconds, int Moves, BoxRecord After)[] wins =
        [
            (42.26f, 12, new(1, 423, 12)),
            (50f, 9, new(2, 423, 9)),
            (30f, 15, new(3, 300, 9)),
        ];
        foreach (var (seconds, moves, after) in wins)
        {
            Assert.Equal(6, BoxRecords.Win(store, null, code, seconds, moves, Day));
            Assert.Equal(after, BoxRecords.Of(store, "ice", Difficulty.Hard));
        }
        // Difficulties do not share a record, so easy is still the default. Reopening the same
        // path then shows that the wins reached the file and not just memory.
        Assert.Equal(default, BoxRecords.Of(store, "ice", Difficulty.Easy));
        Assert.Equal(new BoxRecord(3, 300, 9), BoxRecords.Of(new KeyValueStore(store.FilePath, new Log()), "ice", Difficulty.Hard));
    }

    /// <summary>The bonus goes to the first daily solved on a UTC day, across kinds; a clock set back to a day already
    /// paid, or to one before it, pays nothing more.</summary>
    [Fact]
    public void The_daily_bonus_is_paid_once_a_day_and_never_again_for_a_day_gone_by()
    {
        var store = NewStore();
        // A daily is an ordinary code whose seed is the day's. An easy win pays 2 and the bonus
        // adds 10, hence 12 in the rows where it is due.
        PuzzleCode Daily(string kind, DateOnly day) => new(kind, Difficulty.Easy, PuzzleCode.DailySeed(day, kind), 1);
        (PuzzleCode Code, DateOnly Today, int Paid)[] wins =
        [
            (new("ice", Difficulty.Easy, 1, 1), Day, 2),
            (Daily("ice", Day), Day, 12),
            (Daily("ice", Day), Day, 2),
            (Daily("stroke", Day), Day, 2),
            (Daily("stroke", Day.AddDays(-1)), Day.AddDays(-1), 2),
            (Daily("arrows", Day.AddDays(1)), Day.AddDays(1), 12),
            (Daily("ice", Day), Day.AddDays(2), 2),
        ];
        // The rows share one store, so their order matters: each payment depends on the day
        // already paid. The last row solves an old day's puzzle two days later, which is not that
        // day's daily and pays 2.
        foreach (var (code, today, paid) in wins) Assert.Equal(paid, BoxRecords.Win(store, null, code, 10, 5, today));
        // The store holds the latest day paid as a day number. The earlier day and the late solve
        // have not moved it.
        Assert.Equal(Day.AddDays(1).DayNumber, store.GetInt(BoxRecords.TEXT_DAILY_PAID, 0));
    }

    /// <summary>A writer books box wins in a tight loop, the n-th on day n, and is killed at random moments: every
    /// file left holds a whole booking, its count solved and the day paid agreeing, never one without the other.</summary>
    [Fact]
    public void A_kill_while_a_win_is_booked_leaves_the_record_and_the_day_paid_together()
    {
        const int FirstDay = 739_000;
        string writer = Path.Combine(AppContext.BaseDirectory, "Tessaline.StoreWriter.dll");
        string path = Path.Combine(GameRun.NewFolder(), "store.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A fixed seed repeats the same delays, 0 to 40 ms since the upper bound is exclusive.
        var random = new Random(20270104);
        int lastSeen = 0;
        for (int kill = 0; kill < 30; kill++)
        {
            int printed = Platform.KeyValueStoreTests.RunWriterAndKill(writer, path, TimeSpan.FromMilliseconds(random.Next(0, 41)), "box");
            var log = new Log();
            var store = new KeyValueStore(path, log);
            Assert.DoesNotContain(log.Tail, line => line.StartsWith("[warn]", StringComparison.Ordinal));
            var record = BoxRecords.Of(store, "ice", Difficulty.Easy);
            // A booking may reach the file before its number is printed, so the count may exceed
            // what was printed but never fall short. The rounds share one file, so it must not
            // drop below the previous round's count either.
            Assert.True(record.Solved >= printed && record.Solved >= lastSeen, $"kill {kill}: {record.Solved} solved, {printed} printed");
            Assert.Equal(FirstDay + record.Solved, store.GetInt(BoxRecords.TEXT_DAILY_PAID, 0));
            // The wins are expected to be alike, 10 tenths and 1 move, so only the count may
            // differ between rounds.
            Assert.Equal(new BoxRecord(record.Solved, 10, 1), record);
            lastSeen = record.Solved;
        }
    }

    [Fact]
    public void Box_keys_out_of_range_are_brought_back_at_boot_and_others_kept()
    {
        string solved = BoxRecords.SolvedKey("ice", Difficulty.Medium), time = BoxRecords.TimeKey("stroke", Difficulty.Hard);
        // The values are in the store before the game boots, because the boot is what corrects
        // them.
        using var run = new GameRun(GameRun.FolderWithStore((solved, -4), (time, 77), (BoxRecords.TEXT_DAILY_PAID, -1)));
        // The fallback of 9 differs from the expected 0, so a missing key could not pass for a
        // corrected one. The next line uses 0 as its fallback for the same reason.
        Assert.Equal(0, run.Game.Store.GetInt(solved, 9));
        Assert.Equal(77, run.Game.Store.GetInt(time, 0));
        Assert.Equal(0, run.Game.Store.GetInt(BoxRecords.TEXT_DAILY_PAID, 9));
    }
}
