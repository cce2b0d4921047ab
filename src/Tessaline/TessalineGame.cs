using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>The game as the runtime sees it: its content and its first scene.</summary>
public sealed class TessalineGame : IGameDefinition
{
    public string FirstScene => SceneNames.Loading;

    public string Glyphs => "×−→←↑↓★✓•…’“”·°";

    public void Register(ContentRegistry content)
    {
        UiSprites.Register(content);
        Sounds.Register(content);
        EndSprites.Register(content);
        content.Scene(SceneNames.Loading, LoadingLayout.Build);
        content.Scene(SceneNames.Menu, MenuLayout.Build);
        content.Scene(SceneNames.Shop, ShopLayout.Build);
        content.Scene(SceneNames.Rate, RateLayout.Build);
        GamesLayout.Register(content);
        content.Scene(SceneNames.Hints, HintsLayout.Build);
        content.Scene(SceneNames.End, EndLayout.Build);
        CyclingTemplates.Register(content);
        SequenceTemplates.Register(content);
        PatternTemplates.Register(content);
        MemoryTemplates.Register(content);
        SlidingTemplates.Register(content);
        PlayObjects.Register(content);
    }

    /// <summary>The game's shared state lives in statics; a new game starts them afresh, as a new process would.</summary>
    public void Boot(Game game)
    {
        ControlGames.ResetForNewRun();
        ControlData.ResetForNewRun();
        ControlScene.ResetForNewRun();
        ControlAudio.ResetForNewRun();
        ControGP.ResetForNewRun();
        NotificationsManager.ResetForNewRun();
        SceneShop.ResetForNewRun();
        SceneRate.ResetForNewRun();
        GameGeneral.mGames = null;
        GameTouchTutorial.mGTT = null;
        ObjTouch.mOT = null;
        GamePaperSmall.mGPS = null;
        GamePaperBig.mGPB = null;
    }
}
