using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>The game as the runtime sees it: its content, its first scene, and the scenes and levels a
/// front end may open.</summary>
public sealed class TessalineGame : IGameDefinition
{
    /// <summary>The keyboard focus: a sky-blue rim, which stands out on the dark screens and on the paper cards,
    /// edged in white so that it shows on a blue board as well.</summary>
    static readonly Halo FocusRing = new(Palette.Sky, 14);
    static readonly Halo FocusOutline = new(Palette.White, 20);

    public string FirstScene => SceneNames.Loading;

    public string Glyphs => "×−→←↑↓★✓•…’“”·°";

    /// <summary>The name the font is embedded under (see the project file).</summary>
    public const string FontResource = "Tessaline.Font.ttf";

    public Stream OpenFont() =>
        typeof(TessalineGame).Assembly.GetManifestResourceStream(FontResource)
        ?? throw new FileNotFoundException($"the game's assembly carries no font '{FontResource}'");

    public void Register(ContentRegistry content)
    {
        UiSprites.Register(content);
        Sounds.Register(content);
        EndSprites.Register(content);
        StageKit.Register(content);
        FinaleSprites.Register(content);
        content.Scene(SceneNames.Loading, LoadingLayout.Build);
        content.Scene(SceneNames.Menu, MenuLayout.Build);
        content.Scene(SceneNames.Shop, ShopLayout.Build);
        content.Scene(SceneNames.Rate, RateLayout.Build);
        GamesLayout.Register(content);
        content.Scene(SceneNames.Hints, HintsLayout.Build);
        content.Scene(SceneNames.End, EndLayout.Build);
        BoxLayout.Register(content);
        Catalogue.Register(content);
        PlayObjects.Register(content);
    }

    public IReadOnlyList<string> OpenableScenes { get; } =
        [SceneNames.Menu, SceneNames.Games, SceneNames.End, SceneNames.Hints, SceneNames.Shop, SceneNames.Rate, SceneNames.Box, SceneNames.BoxPlay];

    public int LevelCount => ControlGames.LEVEL_AMOUNT;

    public Sprite Icon => IconSprite.Icon;

    /// <summary>The level is the current one, as if the player had picked it; the scene loads without the
    /// switch guard, which only stands between the game's own requests.</summary>
    public void OpenScene(Game game, string? scene, int? level)
    {
        if (level is { } n) ControlGames.mLevel = n;
        game.LoadScene(scene ?? SceneNames.Games);
    }

    public IReadOnlyList<int> Stages { get; } = [.. Catalogue.Rows.Select(row => row.Stage)];

    public void OpenStage(Game game, string? scene, int stage)
    {
        Catalogue.Show(stage);
        game.LoadScene(scene ?? SceneNames.Games);
    }

    /// <summary>The game's shared state lives in statics; a new game starts them afresh, as a new process would,
    /// and brings the stored progress into range before anything reads it.</summary>
    public void Boot(Game game)
    {
        game.Focus.Ring = FocusRing;
        game.Focus.RingOutline = FocusOutline;
        RunStatics.Reset();
        StoredRanges.Clamp(game.Store, game.Log);
        ControlMotion.loadMotion(game);
    }
}
