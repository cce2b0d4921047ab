namespace Tessaline.Platform;

/// <summary>The developer log: every line goes to standard error, to an optional file, and to a short
/// in-memory tail that tests read.</summary>
public sealed class Log : IDisposable
{
    const int TailCapacity = 500;
    public const long MaxFileBytes = 1 << 20;
    readonly Queue<string> _tail = new();
    readonly TextWriter? _console;
    StreamWriter? _file;

    public Log(TextWriter? console = null, string? filePath = null)
    {
        _console = console;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // One earlier generation is kept, so a log of many sessions never grows without bound.
            if (File.Exists(filePath) && new FileInfo(filePath).Length > MaxFileBytes) File.Move(filePath, filePath + ".1", overwrite: true);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write("warn", $"log file '{filePath}' cannot be opened: {e.Message}");
        }
    }

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyCollection<string> Tail => _tail;

    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    public bool Contains(string fragment) => _tail.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        if (_tail.Count == TailCapacity) _tail.Dequeue();
        _tail.Enqueue(line);
        _console?.WriteLine(line);
        _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
