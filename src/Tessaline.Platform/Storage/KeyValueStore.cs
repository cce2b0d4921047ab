using System.Globalization;
using System.Text;

namespace Tessaline.Platform;

/// <summary>The player's progress: named integers kept in a small text file.</summary>
/// <remarks>
/// File layout, one line each, '\n' endings:
/// <code>
/// tessaline-store 1
/// key=value        (sorted by key, ordinal)
/// crc32=XXXXXXXX   (CRC-32 of every byte above this line)
/// </code>
/// Saving writes a temp file beside the store and renames it over the old one, so a crash leaves
/// either the old or the new file. A file that fails to parse is moved aside rather than overwritten,
/// so nothing is destroyed that someone might still want to recover by hand.
/// </remarks>
public sealed class KeyValueStore
{
    const string Header = "tessaline-store 1";
    const string ChecksumPrefix = "crc32=";
    const string TempMarker = ".tmp-";
    const string BrokenMarker = ".broken-";

    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly Log _log;

    public KeyValueStore(string filePath, Log log)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        Load();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue) => _values.GetValueOrDefault(key, defaultValue);

    /// <summary>Changes the value in memory; <see cref="Save"/> makes it durable.</summary>
    public void SetInt(string key, int value)
    {
        if (!IsValidKey(key))
            throw new ArgumentException($"store key '{key}' must be non-empty ASCII letters and digits", nameof(key));
        _values[key] = value;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Writes every value to disk by atomic replace. Failures are logged, never thrown:
    /// the values stay in memory and the next save tries again.</summary>
    public void Save()
    {
        string folder = Path.GetDirectoryName(FilePath)!;
        string temp = Path.Combine(folder, Path.GetFileName(FilePath) + TempMarker + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            byte[] bytes = Serialize();
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"store '{FilePath}' could not be saved, progress is kept in memory only: {e.Message}");
            TryDelete(temp);
        }
    }

    byte[] Serialize()
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            text.Append(key).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        byte[] body = Encoding.ASCII.GetBytes(text.ToString());
        byte[] checksum = Encoding.ASCII.GetBytes($"{ChecksumPrefix}{Crc32.Compute(body):X8}\n");
        return [.. body, .. checksum];
    }

    void Load()
    {
        RemoveLeftoverTempFiles();
        if (!File.Exists(FilePath))
        {
            _log.Info($"store '{FilePath}' does not exist yet, starting empty");
            return;
        }

        string? problem;
        try
        {
            problem = TryParse(File.ReadAllBytes(FilePath), _values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read: {e.Message}";
        }
        if (problem == null) return;

        _values.Clear();
        MoveAside(problem);
    }

    /// <summary>Fills <paramref name="into"/> and returns null, or returns why the bytes are not a store.</summary>
    static string? TryParse(byte[] bytes, Dictionary<string, int> into)
    {
        if (bytes.Length == 0) return "the file is empty";
        if (bytes[^1] != (byte)'\n') return "the file is truncated (no final line end)";
        foreach (byte b in bytes)
            if (b != (byte)'\n' && b is < 0x20 or > 0x7E)
                return "the file holds bytes that are not printable text";

        int checksumStart = Array.LastIndexOf(bytes, (byte)'\n', bytes.Length - 2) + 1;
        if (checksumStart == 0) return "the file has no checksum line";
        string checksumLine = Encoding.ASCII.GetString(bytes, checksumStart, bytes.Length - checksumStart - 1);
        if (!checksumLine.StartsWith(ChecksumPrefix, StringComparison.Ordinal)
            || checksumLine.Length != ChecksumPrefix.Length + 8
            || !uint.TryParse(checksumLine.AsSpan(ChecksumPrefix.Length), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint expected))
            return "the last line is not a checksum";
        if (Crc32.Compute(bytes.AsSpan(0, checksumStart)) != expected)
            return "the checksum does not match the content";

        string[] lines = Encoding.ASCII.GetString(bytes, 0, checksumStart - 1).Split('\n');
        if (lines[0] != Header) return $"unknown header '{lines[0]}'";
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i];
            int equals = line.IndexOf('=');
            if (equals < 0) return $"line {i + 1} is not key=value";
            string key = line[..equals];
            if (!IsValidKey(key)) return $"line {i + 1} has a bad key '{key}'";
            if (!int.TryParse(line.AsSpan(equals + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                return $"line {i + 1} has a value that is not a 32-bit integer";
            if (!into.TryAdd(key, value)) return $"key '{key}' appears twice";
        }
        return null;
    }

    void MoveAside(string problem)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = FilePath + BrokenMarker + stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{FilePath}{BrokenMarker}{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            _log.Warn($"store '{FilePath}' is unusable ({problem}); moved it aside to '{aside}', all progress reads as defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"store '{FilePath}' is unusable ({problem}) and could not be moved aside to '{aside}' ({e.Message}); all progress reads as defaults");
        }
    }

    /// <summary>A save killed before its rename leaves a temp file; it never replaced the store, so it goes.</summary>
    void RemoveLeftoverTempFiles()
    {
        string folder = Path.GetDirectoryName(FilePath)!;
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, Path.GetFileName(FilePath) + TempMarker + "*"))
                TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"store folder '{folder}' could not be searched for leftover temp files: {e.Message}");
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temp file is harmless: loading ignores it and the next load tries again.
        }
    }

    static bool IsValidKey(string key) => key.Length > 0 && key.All(char.IsAsciiLetterOrDigit);
}
