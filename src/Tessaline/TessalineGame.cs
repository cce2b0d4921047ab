using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>The game as the runtime sees it: its content, its first scene, and the scenes and levels a
/// front end may open.</summary>
public sealed class TessalineGame : IGameDefinition
{
    /// <summary>The keyboard focus: a sky-blue rim, which stands out on the dark screens and on the paper cards.</summary>
    static readonly Halo FocusRing = new(Palette.Sky, 14);

    public string FirstScene => SceneNames.Loading;

    public string Glyphs => "×−→←↑↓★✓•…’“”·°";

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
        CyclingTemplates.Register(content);
        SequenceTemplates.Register(content);
        OneStrokeTemplates.Register(content);
        SwapTemplates.Register(content);
        TurningWindowTemplates.Register(content);
        SumGridTemplates.Register(content);
        ToggleTemplates.Register(content);
        PegTemplates.Register(content);
        SlidingTemplates.Register(content);
        TokenTemplates.Register(content);
        RotatingTemplates.Register(content);
        LightTemplates.Register(content);
        PatternTemplates.Register(content);
        DragTargetTemplates.Register(content);
        MemoryTemplates.Register(content);
        BlockTemplates.Register(content);
        ColourPathTemplates.Register(content);
        PackingTemplates.Register(content);
        DirectionPathTemplates.Register(content);
        NestingTemplates.Register(content);
        JumpTourTemplates.Register(content);
        ShiftTemplates.Register(content);
        ToggleWalkTemplates.Register(content);
        PairedPiecesTemplates.Register(content);
        SwipeSlideTemplates.Register(content);
        PlayObjects.Register(content);
    }

    public IReadOnlyList<string> OpenableScenes { get; } =
        [SceneNames.Menu, SceneNames.Games, SceneNames.End, SceneNames.Hints, SceneNames.Shop, SceneNames.Rate];

    public int LevelCount => ControlGames.LEVEL_AMOUNT;

    public Sprite Icon => IconSprite.Icon;

    /// <summary>The level is the current one, as if the player had picked it; the scene loads without the
    /// switch guard, which only stands between the game's own requests.</summary>
    public void OpenScene(Game game, string? scene, int? level)
    {
        if (level is { } n) ControlGames.mLevel = n;
        game.LoadScene(scene ?? SceneNames.Games);
    }

    /// <summary>The game's shared state lives in statics; a new game starts them afresh, as a new process would,
    /// and brings the stored progress into range before anything reads it.</summary>
    public void Boot(Game game)
    {
        game.Focus.Ring = FocusRing;
        RunStatics.Reset();
        StoredRanges.Clamp(game.Store, game.Log);
        ControlMotion.loadMotion(game);
    }
}
