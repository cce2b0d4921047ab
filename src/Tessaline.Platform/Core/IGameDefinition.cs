namespace Tessaline.Platform;

/// <summary>What a game gives the runtime: its content and its first scene.</summary>
public interface IGameDefinition
{
    string FirstScene { get; }

    /// <summary>Every character beyond printable ASCII that the game's texts use, so a front end can load
    /// those glyphs of its font.</summary>
    string Glyphs { get; }

    /// <summary>Registers every scene layout, template, sprite and clip.</summary>
    void Register(ContentRegistry content);

    /// <summary>Called once before the first scene loads, as at the start of a process.</summary>
    void Boot(Game game);
}

/// <summary>How a game instance is set up by its front end.</summary>
public sealed record GameConfig
{
    public required string DataDirectory { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public IAudioDevice? Audio { get; init; }
    public IUrlLauncher? UrlLauncher { get; init; }
    public TextWriter? LogConsole { get; init; }
    /// <summary>Named settings that override the game's defaults (store address, leaderboard id, ...).</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
