namespace Tessaline.Platform;

/// <summary>What a game gives the runtime: its content, its first scene, and what a front end may open.</summary>
public interface IGameDefinition
{
    string FirstScene { get; }

    /// <summary>Every character beyond printable ASCII that the game's texts use, so a front end can load
    /// those glyphs of its font.</summary>
    string Glyphs { get; }

    /// <summary>The TrueType font that every text is drawn and measured with; null for none (text is then
    /// measured with a stand-in). Throws when the font should be there and cannot be opened.</summary>
    Stream? OpenFont() => null;

    /// <summary>Registers every scene layout, template, sprite and clip.</summary>
    void Register(ContentRegistry content);

    /// <summary>Called once before the first scene loads, as at the start of a process.</summary>
    void Boot(Game game);

    /// <summary>The scenes that a front end may open on request, to show one straight away.</summary>
    IReadOnlyList<string> OpenableScenes => [];

    /// <summary>The program's icon, drawn in shapes that <see cref="ShapeRaster"/> draws at any size.</summary>
    Sprite? Icon => null;

    /// <summary>A front end may open levels 1 to this.</summary>
    int LevelCount => 0;

    /// <summary>Opens <paramref name="scene"/> (one of <see cref="OpenableScenes"/>, or null for the scene
    /// that plays a level) at <paramref name="level"/> (1 to <see cref="LevelCount"/>, or null for the
    /// current one). Called once the first scene has handed over.</summary>
    void OpenScene(Game game, string? scene, int? level) { }

    /// <summary>The stages a front end may open by number, whether or not a level plays them.</summary>
    IReadOnlyList<int> Stages => [];

    /// <summary>Opens <paramref name="scene"/> (or the scene that plays a level, when null) showing
    /// <paramref name="stage"/>, one of <see cref="Stages"/>.</summary>
    void OpenStage(Game game, string? scene, int stage) { }
}

/// <summary>How a game instance is set up by its front end.</summary>
public sealed record GameConfig
{
    public required string DataDirectory { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public IAudioDevice? Audio { get; init; }
    public IUrlLauncher? UrlLauncher { get; init; }
    public TextWriter? LogConsole { get; init; }
    /// <summary>Whether the log writes its debug lines too.</summary>
    public bool VerboseLog { get; init; }
    /// <summary>Named settings that override the game's defaults (store address, leaderboard id, ...).</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
