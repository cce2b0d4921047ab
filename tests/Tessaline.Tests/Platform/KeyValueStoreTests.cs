/*
 * Tests of a small file-backed store of integers: its round trip, its text format, its recovery
 * from damage, and its saves under failure and sudden death. Loading happens in the store's
 * constructor, so a test prepares the file first, then builds a store and inspects its values, the
 * log and the files beside it. Two kinds of neighbour matter: ".broken-" files, which are corrupt
 * stores moved aside, and ".tmp-" files, which belong to a save under way. A clean load is
 * recognised by the absence of "[warn]" lines.
 */
using System.Diagnostics;
using System.Text;
using Tessaline.Platform;

namespace Tessaline.Tests.Platform;

/// <summary>
/// xUnit makes a new instance for each test case, so every case works in a folder of its own and
/// can't see another's files.
/// </summary>
public sealed class KeyValueStoreTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "tessaline-store-" + Guid.NewGuid().ToString("N"));
    readonly string _path;
    /// <summary>
    /// Goes to the stores whose messages a test checks. Stores that only prepare or verify data
    /// mostly get a new Log, so that their lines don't mix in.
    /// </summary>
    readonly Log _log = new();

    public KeyValueStoreTests()
    {
        Directory.CreateDirectory(_folder);
        _path = Path.Combine(_folder, "store.dat");
    }

    /// <summary>
    /// Takes everything below the folder with it, including files moved aside and the lanes of the
    /// kill test.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    static bool HasWarning(Log log) => log.Tail.Any(line => line.StartsWith("[warn]", StringComparison.Ordinal));

    /// <summary>
    /// Looks only directly in the test's folder and returns full paths, which can be compared with
    /// the paths named in warnings.
    /// </summary>
    string[] FilesBeside(string marker) => Directory.GetFiles(_folder, "store.dat" + marker + "*");

    /// <summary>
    /// Besides returning the bytes, this leaves the good file at _path, which several tests rely
    /// on. The file holds the header, then best, level and score in key order, then the checksum
    /// line.
    /// </summary>
    byte[] GoodFileBytes()
    {
        var store = new KeyValueStore(_path, new Log());
        store.SetInt("level", 12);
        store.SetInt("score", 4097);
        store.SetInt("best", -3);
        store.Save();
        return File.ReadAllBytes(_path);
    }

    [Fact]
    public void SavedValuesAreReadBackByANewInstance()
    {
        var store = new KeyValueStore(_path, _log);
        store.SetInt("level", 7);
        store.SetInt("debt", -42);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("zero", 0);
        store.SetInt("Level2", 1);
        store.Save();
        // The second save has to replace the first: the reloaded value must be 8 and not 7.
        store.SetInt("level", 8);
        store.Save();

        Assert.False(store.HasFailedToSave);
        var reloaded = new KeyValueStore(_path, _log);
        Assert.Equal(8, reloaded.GetInt("level", -1));
        Assert.Equal(-42, reloaded.GetInt("debt", 0));
        Assert.Equal(int.MinValue, reloaded.GetInt("min", 0));
        Assert.Equal(int.MaxValue, reloaded.GetInt("max", 0));
        // The fallback differs from the stored value, so a stored zero can't be mistaken for a
        // missing key.
        Assert.Equal(0, reloaded.GetInt("zero", 99));
        Assert.True(reloaded.HasKey("zero"));
        Assert.Equal(1, reloaded.GetInt("Level2", 0));
        // Keys are case-sensitive: "LEVEL" was not set, so the fallback comes back although
        // "level" exists.
        Assert.Equal(5, reloaded.GetInt("LEVEL", 5));
        Assert.False(reloaded.HasKey("absent"));
        Assert.Equal(-9, reloaded.GetInt("absent", -9));
        Assert.False(HasWarning(_log));
    }

    [Fact]
    public void DeleteAllThenSaveLeavesAnEmptyStore()
    {
        var store = new KeyValueStore(_path, _log);
        store.SetInt("level", 3);
        store.Save();
        // The keys vanish from memory at once; the file changes only with the next save. An empty
        // store is then a valid file that loads without a warning.
        store.DeleteAll();
        Assert.False(store.HasKey("level"));
        store.Save();

        var reloaded = new KeyValueStore(_path, _log);
        Assert.False(reloaded.HasKey("level"));
        Assert.Equal(1, reloaded.GetInt("level", 1));
        Assert.False(HasWarning(_log));
    }

    [Fact]
    public void FileIsTheSameWhateverOrderTheKeysWereSetIn()
    {
        string other = Path.Combine(_folder, "other.dat");
        var first = new KeyValueStore(_path, _log);
        var second = new KeyValueStore(other, _log);
        string[] keys = ["b", "a", "B", "a1", "A", "aa"];
        // The value depends on the key alone, so both stores hold the same pairs although they are
        // filled in opposite orders. For "a1" it is 2 * 10 + 97 = 117.
        foreach (string key in keys) first.SetInt(key, key.Length * 10 + key[0]);
        foreach (string key in keys.Reverse()) second.SetInt(key, key.Length * 10 + key[0]);
        first.Save();
        second.Save();

        Assert.Equal(File.ReadAllBytes(_path), File.ReadAllBytes(other));
        // Keys are sorted by character code: capitals come before small letters, and "a1" before
        // "aa" because digits come before letters.
        Assert.StartsWith("tessaline-store 1\nA=75\nB=76\na=107\na1=117\naa=117\nb=108\ncrc32=", File.ReadAllText(_path));
    }

    [Fact]
    public void MissingFileIsAnEmptyStoreWithoutWarnings()
    {
        var store = new KeyValueStore(_path, _log);

        Assert.False(store.HasKey("level"));
        Assert.Equal(4, store.GetInt("level", 4));
        Assert.False(HasWarning(_log));
        // A missing file is mentioned in one line, which is no warning, and loading does not
        // create the file.
        Assert.Single(_log.Tail);
        Assert.False(File.Exists(_path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    [InlineData("a=b")]
    [InlineData("line\nbreak")]
    [InlineData("caf\u00e9")]
    [InlineData("under_score")]
    public void KeysThatCouldNotBeWrittenBackAreRefused(string key)
    {
        // The refusal comes before anything is stored. Asking for such a key is allowed and simply
        // finds nothing.
        var store = new KeyValueStore(_path, _log);
        Assert.Throws<ArgumentException>(() => store.SetInt(key, 1));
        Assert.False(store.HasKey(key));
    }

    /// <summary>
    /// Written in the form and order that Kept produces, since the two strings are compared
    /// directly.
    /// </summary>
    const string AllKept = "best=-3 level=12 score=4097";

    /// <summary>Each kind of damage to the good file (best=-3, level=12, score=4097), with the keys that can still be
    /// trusted. One changed byte is the usual damage: the checksum finds it and puts it right, wherever it is.</summary>
    public static TheoryData<string, string> Corruptions => new()
    {
        { "empty", "" },
        { "zeroed", "" },
        { "garbage", "" },
        { "newer format, checksum matches", "" },
        { "past 1 MiB, checksum matches", "" },
        { "most lines smashed", "" },
        { "half", "best=-3" },
        { "one line smashed", "best=-3 level=12" },
        { "no final line end", AllKept },
        { "checksum line lost", AllKept },
        { "duplicate key", AllKept },
        { "digit changed", AllKept },
        { "bit flipped in a key", AllKept },
        { "line end flipped", AllKept },
        { "byte turned unprintable", AllKept },
        { "header digit changed", AllKept },
        { "checksum digit changed", AllKept },
        { "bad key, checksum matches", AllKept },
        { "value past 32 bits, checksum matches", AllKept },
        { "key twice with two values, checksum matches", "best=-3 score=4097" },
    };

    /// <summary>The file with its checksum line made anew, as another writer would leave it.</summary>
    static byte[] WithChecksum(string body)
    {
        // The checksum covers all bytes before its own line, header included, and is written as
        // eight capital hex digits.
        byte[] bytes = Encoding.ASCII.GetBytes(body);
        return [.. bytes, .. Encoding.ASCII.GetBytes($"crc32={System.IO.Hashing.Crc32.HashToUInt32(bytes):X8}\n")];
    }

    /// <summary>
    /// Damage made with Changed keeps the old checksum, which then no longer matches; damage made
    /// with WithChecksum carries a matching one, so the store has to judge the content itself. The
    /// good array is left untouched.
    /// </summary>
    static byte[] Corrupt(string how, byte[] good)
    {
        string text = Encoding.ASCII.GetString(good);
        string body = text[..text.IndexOf("crc32=", StringComparison.Ordinal)];
        byte[] Changed(string from, string to) => Encoding.ASCII.GetBytes(text.Replace(from, to));
        switch (how)
        {
            case "empty": return [];
            case "zeroed": return new byte[good.Length];
            // The good file is 61 bytes long, so 30 remain: the header (18), "best=-3" with its
            // line end (8) and the torn "leve". Only best is whole.
            case "half": return good[..(good.Length / 2)];
            case "no final line end": return good[..^1];
            case "garbage":
                var bytes = new byte[300];
                // A fixed seed gives the same bytes on every run.
                new Random(1234).NextBytes(bytes);
                return bytes;
            case "newer format, checksum matches": return WithChecksum(body.Replace("tessaline-store 1", "tessaline-store 2"));
            case "past 1 MiB, checksum matches":
                // The padding lines alone come to 1,088,890 bytes, just over the 1,048,576 of 1
                // MiB. Fewer lines could slip under the limit and the case would test nothing.
                return WithChecksum(body + string.Concat(Enumerable.Range(0, 100_000).Select(i => $"pad{i}=0\n")));
            // Two of the three value lines are hit. The score line is intact but is expected to be
            // dropped too, as so little of the file can be believed.
            case "most lines smashed": return Changed("best=-3\nlevel=12", "b\0st=-3\nl\u0001vel=12");
            // Two bytes change in one line, which is more than the repair of a single byte can
            // undo. That line is lost and the other two are kept.
            case "one line smashed": return Changed("score=4097", "sc\0re=4\u000397");
            case "checksum line lost": return Encoding.ASCII.GetBytes(body);
            // Repeating a key with the same value leaves no doubt about it, so it is kept; the
            // last case repeats it with another value and loses that key.
            case "duplicate key": return Changed("level=12\n", "level=12\nlevel=12\n");
            case "digit changed": return Changed("score=4097", "score=4098");
            case "bit flipped in a key": return Changed("level=12", "lewel=12");
            // The line end (0x0A) and "J" (0x4A) differ in one bit. The change joins two lines
            // into one, so the repair has to work on the file's bytes and not line by line.
            case "line end flipped": return Changed("level=12\n", "level=12J");
            case "byte turned unprintable": return Changed("score", "\u0013core");
            // One changed byte with the old checksum, so it is repaired and all is kept. The
            // newer-format case has the same header but a matching checksum, and there nothing is
            // kept.
            case "header digit changed": return Changed("tessaline-store 1", "tessaline-store 2");
            case "checksum digit changed":
                // The last byte is the line end, so the final checksum digit is one before it.
                int last = good.Length - 2;
                byte[] changed = [.. good];
                // Picks "0" or "1", whichever differs from the digit there, so that the file is
                // sure to change.
                changed[last] = (byte)(good[last] == (byte)'0' ? '1' : '0');
                return changed;
            case "bad key, checksum matches": return WithChecksum(body.Replace("level=12\n", "level=12\nbad-key=5\n"));
            // The value is beyond int.MaxValue (2147483647). Kept also looks for "huge", so a
            // wrapped or clamped number would show up in the result.
            case "value past 32 bits, checksum matches": return WithChecksum(body.Replace("level=12\n", "level=12\nhuge=99999999999\n"));
            case "key twice with two values, checksum matches": return WithChecksum(body.Replace("level=12\n", "level=12\nlevel=13\n"));
            // A case name that is in the table but not in this switch fails its test at once.
            default: throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    /// <summary>
    /// Lists the keys the store has in a fixed order, leaving out missing ones, so the result can
    /// be compared as one string.
    /// </summary>
    static string Kept(KeyValueStore store) =>
        string.Join(" ", new[] { "best", "level", "score", "huge" }.Where(store.HasKey).Select(key => $"{key}={store.GetInt(key, 0)}"));

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void CorruptFileIsMovedAsideAndEveryKeyThatCanBeTrustedIsKept(string how, string kept)
    {
        byte[] bad = Corrupt(how, GoodFileBytes());
        // GoodFileBytes has left a good file here, which is now overwritten with the damaged one.
        File.WriteAllBytes(_path, bad);

        var store = new KeyValueStore(_path, _log);

        Assert.Equal(kept, Kept(store));
        Assert.False(File.Exists(_path));
        string aside = Assert.Single(FilesBeside(".broken-"));
        // The file moved aside keeps the damaged bytes exactly as they were, so nothing is lost by
        // the recovery.
        Assert.Equal(bad, File.ReadAllBytes(aside));
        string warning = Assert.Single(_log.Tail, line => line.StartsWith("[warn]", StringComparison.Ordinal));
        Assert.Contains(_path, warning);
        Assert.Contains(aside, warning);

        // After the recovery the store has to work as usual: a save writes a good file at the old
        // path, holding the recovered keys as well as the new one.
        store.SetInt("level", 1);
        store.Save();
        var log = new Log();
        var reloaded = new KeyValueStore(_path, log);
        Assert.Equal(1, reloaded.GetInt("level", -1));
        // Where the score was lost, both sides give -1, so this holds for every kind of damage.
        Assert.Equal(store.GetInt("score", -1), reloaded.GetInt("score", -1));
        Assert.False(HasWarning(log));
    }

    /// <summary>A player's file of every level, flag and setting, with each single byte changed in turn (three ways):
    /// every change is found and put right, so no damaged byte costs the player anything.</summary>
    [Fact]
    public void EverySingleChangedByteOfAStoreIsPutRightWhereverItIs()
    {
        var values = new Dictionary<string, int> { ["pbl"] = 1234, ["pbd"] = 0, ["pbf"] = 1, ["rate"] = 18 };
        for (int level = 1; level <= 54; level++)
        {
            values["pbh" + level] = level <= 30 ? 2 : level == 31 ? 1 : 0;
            if (level % 7 == 0) values["lvh" + level] = 1;
        }
        var store = new KeyValueStore(_path, new Log());
        foreach (var (key, value) in values) store.SetInt(key, value);
        store.Save();
        byte[] good = File.ReadAllBytes(_path);

        // Failures are collected instead of asserted one by one, so a failing run names every
        // offset and change that went wrong.
        var lost = new List<string>();
        for (int offset = 0; offset < good.Length; offset++)
        {
            // XOR with a value other than zero changes the byte whatever it was: its lowest bit,
            // two middle bits, or all eight. For instance 0x30 turns the digit "1" (0x31) into
            // 0x01.
            foreach (byte change in new byte[] { 0x01, 0x30, 0xFF })
            {
                byte[] damaged = [.. good];
                damaged[offset] ^= change;
                File.WriteAllBytes(_path, damaged);
                var loaded = new KeyValueStore(_path, new Log());
                // No stored value equals int.MinValue, so a missing key counts as lost just like a
                // wrong one.
                if (values.Any(pair => loaded.GetInt(pair.Key, int.MinValue) != pair.Value))
                    lost.Add($"byte {offset} ^ 0x{change:X2}");
                // Each damaged load leaves a file moved aside; without this the folder would
                // gather three for every byte of the store.
                foreach (string aside in FilesBeside(".broken-")) File.Delete(aside);
            }
        }
        Assert.Empty(lost);
    }

    [Fact]
    public void AStoreThatCannotBeReadRightNowStaysInPlaceAndIsNeverSavedOver()
    {
        byte[] good = GoodFileBytes();
        KeyValueStore store;
        // The exclusive handle is open only while the store loads. By the time of the save the
        // file could be written again, so it is the store's memory of the failed load that must
        // hold the save back.
        using (new FileStream(_path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = new KeyValueStore(_path, _log);

        // An unreadable file leaves the store empty but usable, and values set later live in
        // memory only.
        Assert.Equal(-1, store.GetInt("level", -1));
        store.SetInt("level", 1);
        store.Save();

        Assert.Equal(good, File.ReadAllBytes(_path));
        Assert.True(store.HasFailedToSave);
        Assert.Empty(FilesBeside(".broken-"));
        Assert.Empty(FilesBeside(".tmp-"));
        Assert.Contains(_log.Tail, line => line.StartsWith("[warn]", StringComparison.Ordinal) && line.Contains(_path, StringComparison.Ordinal));
        // Once the file can be read, a new store finds the old value: being unreadable for a
        // moment cost nothing.
        Assert.Equal(12, new KeyValueStore(_path, new Log()).GetInt("level", -1));
    }

    [Fact]
    public void ACorruptStoreThatCannotBeMovedAsideIsNeverSavedOver()
    {
        // The aside name adds 24 characters, past the longest file name the file system takes; a save's
        // temp name still fits, so only the move aside fails.
        string Named(char c) => Path.Combine(_folder, new string(c, 236) + ".dat");
        // Shows first that a save works with a file name of this length, 236 + 4 = 240 characters.
        // The failure below can then be put down to the move, whose name would need 264.
        var saves = new KeyValueStore(Named('t'), new Log());
        saves.SetInt("level", 1);
        saves.Save();
        Assert.True(File.Exists(Named('t')));
        string path = Named('s');
        // There is no checksum line, so the file counts as damaged although its one value could be
        // read.
        byte[] bad = Encoding.ASCII.GetBytes("tessaline-store 1\nlevel=12\n");
        File.WriteAllBytes(path, bad);

        var store = new KeyValueStore(path, _log);
        store.SetInt("level", 1);
        store.Save();

        // As the damaged file is the only copy, the save leaves it alone, reports failure and
        // keeps the new value in memory.
        Assert.Equal(bad, File.ReadAllBytes(path));
        Assert.True(store.HasFailedToSave);
        Assert.Equal(1, store.GetInt("level", -1));
        Assert.Contains(_log.Tail, line => line.StartsWith("[warn]", StringComparison.Ordinal) && line.Contains("could not be moved aside", StringComparison.Ordinal));
    }

    [Fact]
    public void EachCorruptFileGetsItsOwnAsideName()
    {
        File.WriteAllText(_path, "first");
        // Only the constructor's work is wanted, which is to move the file aside; the store itself
        // is dropped.
        _ = new KeyValueStore(_path, _log);
        File.WriteAllText(_path, "second");
        _ = new KeyValueStore(_path, _log);

        // The order in which files are listed says nothing about which came first, so the contents
        // are sorted before comparing. Two entries show that the second move did not overwrite the
        // first.
        string[] contents = FilesBeside(".broken-").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, contents);
    }

    [Fact]
    public void LeftoverTempFilesAreIgnoredAndRemoved()
    {
        byte[] good = GoodFileBytes();
        // The real store is still in place with level 12. This leftover holds 99, so loading from
        // it by mistake would show.
        File.WriteAllText(_path + ".tmp-0123456789abcdef", "tessaline-store 1\nlevel=99");
        // Ten bytes end in the middle of the header, like a save cut off almost at once.
        File.WriteAllBytes(_path + ".tmp-fedcba9876543210", good[..10]);

        var store = new KeyValueStore(_path, _log);

        Assert.Equal(12, store.GetInt("level", -1));
        Assert.Empty(FilesBeside(".tmp-"));
        Assert.Empty(FilesBeside(".broken-"));
        Assert.False(HasWarning(_log));
    }

    [Fact]
    public void SaveCreatesMissingFolders()
    {
        // Two levels are missing. Loading from such a path must not warn either, which the shared
        // log shows at the end.
        string path = Path.Combine(_folder, "not", "yet", "store.dat");
        var store = new KeyValueStore(path, _log);
        store.SetInt("level", 5);
        store.Save();

        Assert.Equal(5, new KeyValueStore(path, _log).GetInt("level", -1));
        Assert.False(HasWarning(_log));
    }

    // Both fail for root as well: neither depends on permissions.
    [Theory]
    [InlineData("path is a folder")]
    [InlineData("parent is a file")]
    public void SaveThatCannotWriteWarnsAndKeepsTheValues(string how)
    {
        string path;
        if (how == "path is a folder")
        {
            path = Path.Combine(_folder, "store.dat");
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(Path.Combine(_folder, "plain"), "not a folder");
            path = Path.Combine(_folder, "plain", "store.dat");
        }
        var store = new KeyValueStore(path, _log);
        store.SetInt("level", 6);

        store.Save();

        Assert.Contains(_log.Tail, line => line.StartsWith("[warn]", StringComparison.Ordinal) && line.Contains(path, StringComparison.Ordinal));
        Assert.True(store.HasFailedToSave);
        Assert.Equal(6, store.GetInt("level", -1));
        // Searches subfolders too, because a temp file could also have been left below the folder
        // that takes the store's name.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp-*", SearchOption.AllDirectories));
    }

    /// <summary>Kills processes that save in a tight loop at random moments, 200 times, in a few lanes side by
    /// side (each with its own store, so the kills cost less time): every kill must leave a whole file, old or
    /// new, never a torn one. Nothing here is timed: the kills are counted, not fitted into a time.</summary>
    [Fact]
    public void KillDuringSaveNeverLeavesATornFile()
    {
        const int Kills = 200;
        string writer = Path.Combine(AppContext.BaseDirectory, "Tessaline.StoreWriter.dll");
        // The writer is a separate program, so a missing build is reported here in plain words and
        // not as a failed process start.
        Assert.True(File.Exists(writer), $"'{writer}' was not built next to the tests");
        const int Lanes = 4;
        var midSave = new int[Lanes];
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            // Splits the kills evenly and gives any remainder to the first lanes: 200 over 4 is 50
            // each, and 202 would be 51, 51, 50, 50.
            int share = Kills / Lanes + (lane < Kills % Lanes ? 1 : 0);
            // Each lane has its own folder, its own random source and its own array slot, so the
            // lanes share nothing that would need a lock.
            midSave[lane] = KillRepeatedly(writer, Path.Combine(_folder, "lane" + lane, "store.dat"), share, new Random(20261222 + lane));
        });

        Assert.True(midSave.Sum() > 0, "no kill landed inside a save, so nothing was proven");
    }

    /// <summary>Runs and kills the writer <paramref name="kills"/> times on one store, checking the file after each
    /// kill; returns how many kills landed inside a save (they left a temp file behind).</summary>
    static int KillRepeatedly(string writer, string path, int kills, Random random)
    {
        string[] Beside(string marker) => Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + marker + "*");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        int lastSeen = 0;
        int midSave = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            // Random.Next excludes its upper bound, so the delay is 0 to 40 milliseconds after the
            // first reported save.
            int printed = RunWriterAndKill(writer, path, TimeSpan.FromMilliseconds(random.Next(0, 41)));
            // This has to come before the store is built, because its constructor removes leftover
            // temp files.
            if (Beside(".tmp-").Length > 0) midSave++;

            var log = new Log();
            var store = new KeyValueStore(path, log);
            Assert.False(HasWarning(log), string.Join("\n", log.Tail));
            Assert.Empty(Beside(".broken-"));
            Assert.Empty(Beside(".tmp-"));
            int counter = store.GetInt("counter", -1);
            // A kill can fall between a save and its report, so the file may be ahead of the
            // printed counter but must not be behind it. It must not fall behind the previous load
            // either, as the writer goes on with the same store.
            Assert.True(counter >= printed && counter >= lastSeen, $"kill {kill}: counter {counter}, last printed {printed}, previous load {lastSeen}");
            for (int i = 0; i < 50; i++)
                Assert.Equal(counter * 100 + i, store.GetInt($"key{i}", -1));
            lastSeen = counter;
        }
        return midSave;
    }

    /// <summary>Starts the writer, waits for its first completed save, lets it run for
    /// <paramref name="delay"/>, kills it, and returns the last counter it reported saved.</summary>
    internal static int RunWriterAndKill(string writer, string path, TimeSpan delay, string? mode = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(path);
        if (mode != null) start.ArgumentList.Add(mode);
        using var process = new Process { StartInfo = start };
        // Written on the thread that reads the output and read by the caller, hence the Volatile
        // calls.
        int printed = 0;
        var errors = new StringBuilder();
        using var firstSave = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            // Skips lines that are not numbers, and the null that marks the end of the output.
            if (!int.TryParse(e.Data, out int counter)) return;
            // Stored before the event is set, so the waiting thread is sure to find a counter.
            Volatile.Write(ref printed, counter);
            firstSave.Set();
        };
        // The error output has to be read even if nobody needs it: a full pipe would block the
        // writer in mid-run.
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            // Only a hung machine takes this long to start a process; the wait is a limit, not a measure.
            Assert.True(firstSave.Wait(TimeSpan.FromMinutes(2)), "the writer never reported a save");
            Thread.Sleep(delay);
            // The writer is meant to save until it is killed. Had it ended by itself, the kill
            // would prove nothing, so its error output is shown instead.
            Assert.False(process.HasExited, $"the writer stopped by itself: {errors}");
        }
        finally
        {
            // In the finally block, so that a failed assertion leaves no writer running and
            // saving.
            process.Kill(entireProcessTree: true);
            // Without a time limit this also waits until the redirected output has been read to
            // its end, so the counter returned is the last one printed.
            process.WaitForExit();
        }
        return Volatile.Read(ref printed);
    }

    [Fact]
    public void DefaultDataFolderIsAnAbsolutePathEndingInTessaline()
    {
        string folder = DataFolder.Default();

        // The location depends on the machine, so only its form is checked: a full path whose last
        // part is the game's own folder.
        Assert.True(Path.IsPathFullyQualified(folder), folder);
        Assert.Equal("Tessaline", Path.GetFileName(folder));
    }
}
