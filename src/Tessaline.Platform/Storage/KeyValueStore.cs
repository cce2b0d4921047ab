using System.Globalization;

namespace Tessaline.Platform;

/// <summary>The player's progress: named integers kept in a small text file (<see cref="StoreFormat"/>).</summary>
/// <remarks>
/// Saving writes a temp file beside the store and renames it over the old one, so a crash leaves either the old
/// or the new file. A damaged file is moved aside rather than overwritten, so nothing is destroyed that someone
/// might still want to recover by hand, and every key it still proves is kept. A file that cannot be read for a
/// passing reason (an I/O error), or a damaged one that cannot be moved aside, is left exactly as it is: the
/// session runs from memory and never saves over it.
/// </remarks>
public sealed class KeyValueStore
{
    /// <summary>A store of every level, flag and setting is a few kilobytes; a file past this is not one.</summary>
    public const long MaxFileBytes = 1 << 20;
    const string TempMarker = ".tmp-";
    const string BrokenMarker = ".broken-";

    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly Log _log;
    /// <summary>The file on disk must stay as it is: saves are held in memory.</summary>
    bool _keepFile;

    public KeyValueStore(string filePath, Log log)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        Load();
    }

    public string FilePath { get; }

    /// <summary>A save of this session did not reach the disk (it failed, or the file on disk must stay as it is).</summary>
    public bool HasFailedToSave { get; private set; }

    public int GetInt(string key, int defaultValue) => _values.GetValueOrDefault(key, defaultValue);

    /// <summary>Changes the value in memory; <see cref="Save"/> makes it durable.</summary>
    public void SetInt(string key, int value)
    {
        if (!StoreFormat.IsValidKey(key))
            throw new ArgumentException($"store key '{key}' must be non-empty ASCII letters and digits", nameof(key));
        _values[key] = value;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Writes every value to disk by atomic replace. Failures are logged, never thrown:
    /// the values stay in memory and the next save tries again.</summary>
    public void Save()
    {
        if (_keepFile)
        {
            HasFailedToSave = true;
            return;
        }
        string folder = Path.GetDirectoryName(FilePath)!;
        // Short, so that the temp name fits wherever the store's own name does.
        string temp = FilePath + TempMarker + Random.Shared.Next().ToString("x8", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            byte[] bytes = StoreFormat.Write(_values);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HasFailedToSave = true;
            _log.Warn($"store '{FilePath}' could not be saved, progress is kept in memory only: {e.Message}");
            TryDelete(temp);
        }
    }

    void Load()
    {
        RemoveLeftoverTempFiles();
        if (!File.Exists(FilePath))
        {
            _log.Info($"store '{FilePath}' does not exist yet, starting empty");
            return;
        }

        byte[] bytes;
        try
        {
            long length = new FileInfo(FilePath).Length;
            if (length > MaxFileBytes)
            {
                MoveAside($"it is {length} bytes, far past any store", kept: 0);
                return;
            }
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepFile = true;
            _log.Warn($"store '{FilePath}' cannot be read now ({e.Message}); it is left as it is, this session starts " +
                "from defaults and saves nothing over it");
            return;
        }

        string? problem = StoreFormat.Read(bytes, _values);
        if (problem != null) MoveAside(problem, _values.Count);
    }

    void MoveAside(string problem, int kept)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = FilePath + BrokenMarker + stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{FilePath}{BrokenMarker}{stamp}-{n}";
        string keeps = kept == 0 ? "all progress reads as defaults" : $"the {kept} values that can still be trusted are kept";
        try
        {
            File.Move(FilePath, aside);
            _log.Warn($"store '{FilePath}' is damaged ({problem}); moved it aside to '{aside}', {keeps}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepFile = true;
            _log.Warn($"store '{FilePath}' is damaged ({problem}) and could not be moved aside to '{aside}' ({e.Message}); " +
                $"{keeps}, and this session saves nothing over it");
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
}
