using System.Runtime.CompilerServices;
using System.Text;

namespace Tessaline.Platform;

/// <summary>The developer log: every line goes to standard error, to an optional file, and to a short
/// in-memory tail that tests read. Debug lines (one for every tap, say) are written only by a verbose log.</summary>
/// <remarks>A line that comes again while it is among the last few distinct lines (a fault every frame, or two
/// faults taking turns) is counted instead of written; the count is written as "… repeated N times: first line"
/// before the next new line, every <see cref="RepeatsPerCount"/> repeats, and when the log closes. The file
/// rolls over to one earlier generation (".1") whenever it passes <see cref="MaxFileBytes"/>.</remarks>
public sealed class Log : IDisposable
{
    const int TailCapacity = 500;
    /// <summary>How many distinct recent lines a repeat is looked for among.</summary>
    const int RecentCapacity = 8;
    public const long MaxFileBytes = 1 << 20;
    /// <summary>A line that never stops repeating is still counted in the log this often.</summary>
    public const int RepeatsPerCount = 1000;

    sealed class RecentLine(string level, string message)
    {
        public string Level { get; } = level;
        public string Message { get; } = message;
        public int Repeats;
    }

    readonly Queue<string> _tail = new();
    readonly List<RecentLine> _recent = new();
    readonly TextWriter? _console;
    readonly string? _filePath;
    StreamWriter? _file;
    long _fileBytes;

    public Log(TextWriter? console = null, string? filePath = null, bool verbose = false)
    {
        _console = console;
        Verbose = verbose;
        if (filePath == null) return;
        _filePath = Path.GetFullPath(filePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            if (File.Exists(_filePath) && new FileInfo(_filePath).Length > MaxFileBytes) File.Move(_filePath, _filePath + ".1", overwrite: true);
            OpenFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write("warn", $"log file '{_filePath}' cannot be opened: {e.Message}");
        }
    }

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyCollection<string> Tail => _tail;

    public bool Verbose { get; }

    public void Debug(string message)
    {
        if (Verbose) Write("debug", message);
    }

    /// <summary>A debug line put together only by a verbose log, so a tap costs nothing otherwise.</summary>
    public void Debug([InterpolatedStringHandlerArgument("")] DebugLine line)
    {
        if (Verbose) Write("debug", line.ToStringAndClear());
    }

    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    public bool Contains(string fragment) => _tail.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    void Write(string level, string message)
    {
        foreach (var recent in _recent)
        {
            if (recent.Level != level || recent.Message != message) continue;
            if (++recent.Repeats == RepeatsPerCount) WriteRepeats(recent);
            return;
        }
        WriteAllRepeats();
        _recent.Add(new RecentLine(level, message));
        if (_recent.Count > RecentCapacity) _recent.RemoveAt(0);
        Emit(level, message);
    }

    void WriteAllRepeats()
    {
        foreach (var recent in _recent) WriteRepeats(recent);
    }

    void WriteRepeats(RecentLine recent)
    {
        if (recent.Repeats == 0) return;
        string firstLine = recent.Message.Split('\n', 2)[0];
        Emit(recent.Level, $"… repeated {recent.Repeats} {(recent.Repeats == 1 ? "time" : "times")}: {firstLine}");
        recent.Repeats = 0;
    }

    void Emit(string level, string message)
    {
        string line = $"[{level}] {message}";
        if (_tail.Count == TailCapacity) _tail.Dequeue();
        _tail.Enqueue(line);
        _console?.WriteLine(line);
        if (_file == null) return;
        string stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
        _file.WriteLine(stamped);
        _fileBytes += Encoding.UTF8.GetByteCount(stamped) + _file.NewLine.Length;
        if (_fileBytes > MaxFileBytes) RollOver();
    }

    /// <summary>One earlier generation is kept, so a long session never grows the log without bound.</summary>
    void RollOver()
    {
        try
        {
            _file!.Dispose();
            File.Move(_filePath!, _filePath + ".1", overwrite: true);
            OpenFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Emit("warn", $"log file '{_filePath}' could not be rolled over, the rest of this session goes to the console only: {e.Message}");
        }
    }

    void OpenFile()
    {
        _file = new StreamWriter(new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        _fileBytes = _file.BaseStream.Length;
    }

    public void Dispose()
    {
        WriteAllRepeats();
        _file?.Dispose();
        _file = null;
    }
}

/// <summary>Builds a debug line only when the log is verbose.</summary>
[InterpolatedStringHandler]
public ref struct DebugLine
{
    DefaultInterpolatedStringHandler _text;

    public DebugLine(int literalLength, int formattedCount, Log log, out bool enabled)
    {
        enabled = log.Verbose;
        _text = enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    internal string ToStringAndClear() => _text.ToStringAndClear();
}
