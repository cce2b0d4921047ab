using System.Globalization;
using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    public string DataDirectory { get; init; } = DataFolder.Default();
    public bool NoAudio { get; init; }
    /// <summary>The log writes its debug lines too.</summary>
    public bool Verbose { get; init; }
    /// <summary>Exit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>Absolute path of the PNG that receives the last frame (needs <see cref="Frames"/>).</summary>
    public string? Screenshot { get; init; }
    public string? StoreUrl { get; init; }
    public string? LeaderboardId { get; init; }
    public int? Seed { get; init; }
    public bool BareWindow { get; init; }
    /// <summary>A scene to open once the loading scene has handed over, for looking at it.</summary>
    public string? Scene { get; init; }
    /// <summary>The level that the play, hint or win scene opens at, for looking at it.</summary>
    public int? Level { get; init; }
    /// <summary>The stage that the play or hint scene shows, whether or not a level plays it.</summary>
    public int? Stage { get; init; }
    /// <summary>Press the back key (as Escape does) at this frame: opens the pause panel for a screenshot.</summary>
    public int? BackAt { get; init; }
    public bool Help { get; init; }
    public bool ListStages { get; init; }
}

public sealed class CommandLineException(string message) : Exception(message);

/// <summary>Reads the options by hand: the set is small and every error message should name the option.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Tessaline.Desktop [options]

          --data-dir DIR          keep progress and the log in DIR (default: the user's data folder)
          --no-audio              run silent without opening an audio device
          --verbose               write debug lines to the log too (one for every tap)
          --frames N              exit after N frames and print first-frame-ms=<ms> to standard output
          --screenshot FILE.png   with --frames: write the last frame to FILE.png; exit code 3 if it is blank
          --store-url URL         the address the rate button opens
          --leaderboard-id ID     the leaderboard the game reports to
          --seed N                seed the game's random numbers
          --scene NAME            open scene NAME (e.g. SceneShop) once the game has started
          --level N               open the play scene at level N; with --scene, that scene at level N
          --stage N               open the play scene showing stage N, also one that no level plays; with --scene, that scene
          --back-at N             press the back key at frame N, as Escape does (opens the pause panel in a level)
          --bare-window           open the same window with no game: the baseline for start-up and frame cost
          --list-stages           print the number of every stage, one a line
          --help                  show this text

        Exit codes: 0 done, 1 an error (such as a screenshot that cannot be written), 2 bad command line,
        3 blank screenshot.
        """;

    /// <summary>Reads <paramref name="args"/>; the scenes and levels that may be opened are the game's.</summary>
    public static Options Parse(IReadOnlyList<string> args, IGameDefinition game)
    {
        var options = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{arg} needs a value");
                return args[++i];
            }

            options = arg switch
            {
                "--data-dir" => options with { DataDirectory = DataDirectory(arg, Value()) },
                "--no-audio" => options with { NoAudio = true },
                "--verbose" => options with { Verbose = true },
                "--frames" => options with { Frames = PositiveInt(arg, Value()) },
                "--screenshot" => options with { Screenshot = PngPath(arg, Value()) },
                "--store-url" => options with { StoreUrl = Value() },
                "--leaderboard-id" => options with { LeaderboardId = Value() },
                "--seed" => options with { Seed = Int(arg, Value()) },
                "--bare-window" => options with { BareWindow = true },
                "--scene" => options with { Scene = SceneName(arg, Value(), game) },
                "--level" => options with { Level = LevelNumber(arg, Value(), game) },
                "--stage" => options with { Stage = StageNumber(arg, Value(), game) },
                "--back-at" => options with { BackAt = PositiveInt(arg, Value()) },
                "--list-stages" => options with { ListStages = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new CommandLineException($"unknown option '{arg}' (--help lists the options)"),
            };
        }
        if (options.Stage != null && options.Level != null)
            throw new CommandLineException("--stage and --level cannot go together: a stage is shown at the level that plays it");
        if (options.Screenshot != null && options.Frames == null)
            throw new CommandLineException("--screenshot needs --frames N to say which frame to capture");
        return options;
    }

    /// <summary>The settings a game reads to override its defaults.</summary>
    public static Dictionary<string, string> Settings(Options options)
    {
        var settings = new Dictionary<string, string>();
        if (options.StoreUrl != null) settings[GameSettings.StoreUrlKey] = options.StoreUrl;
        if (options.LeaderboardId != null) settings[GameSettings.LeaderboardIdKey] = options.LeaderboardId;
        return settings;
    }

    static int Int(string option, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new CommandLineException($"{option} needs a whole number, not '{value}'");

    static int PositiveInt(string option, string value)
    {
        int n = Int(option, value);
        return n > 0 ? n : throw new CommandLineException($"{option} needs a number above 0, not '{value}'");
    }

    static int LevelNumber(string option, string value, IGameDefinition game)
    {
        int n = Int(option, value);
        return n >= 1 && n <= game.LevelCount
            ? n
            : throw new CommandLineException($"{option} needs a level from 1 to {game.LevelCount}, not '{value}'");
    }

    static int StageNumber(string option, string value, IGameDefinition game)
    {
        int n = Int(option, value);
        return game.Stages.Contains(n)
            ? n
            : throw new CommandLineException($"{option} needs a stage from {game.Stages.Min()} to {game.Stages.Max()}, not '{value}'");
    }

    static string SceneName(string option, string value, IGameDefinition game) =>
        game.OpenableScenes.Contains(value)
            ? value
            : throw new CommandLineException($"{option}: '{value}' is not a scene; the scenes are {string.Join(", ", game.OpenableScenes)}");

    /// <summary>Refused now rather than found out at the first save, when the session's progress is lost.</summary>
    static string DataDirectory(string option, string value)
    {
        string path = FullPath(option, value);
        for (string? folder = path; folder != null; folder = Path.GetDirectoryName(folder))
        {
            if (!File.Exists(folder)) continue;
            throw new CommandLineException(folder == path
                ? $"{option}: '{path}' is a file, not a folder"
                : $"{option}: '{path}' cannot be a folder: '{folder}' is a file");
        }
        try
        {
            Directory.CreateDirectory(path);
            // A folder that is there may still refuse new files, and progress is saved as a new file.
            string probe = Path.Combine(path, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"{option}: progress cannot be kept in '{path}': {e.Message}");
        }
        return path;
    }

    static string FullPath(string option, string value)
    {
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"{option}: '{value}' is not a usable path ({e.Message})");
        }
    }

    // raylib picks the image format by extension, so anything else would fail only after the run.
    static string PngPath(string option, string value)
    {
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"{option} writes PNG files: '{value}' should end in .png");
        return FullPath(option, value);
    }
}
