namespace Tessaline;

/// <summary>The run's game state: current level, play status and the game's constants.</summary>
public static class ControlGames
{
    public const int GAMES_BEGIN = 0;
    public const int GAMES_PLAY = 1;
    public const int GAMES_PAUSE = 2;
    public const int GAMES_WIN = 3;
    public const int GAMES_LOSE = 4;
    public const int LV_LOCK = 0;
    public const int LV_PLAY = 1;
    public const int LV_WIN = 2;
    public const int LV_HINT_OFF = 0;
    public const int LV_HINT_ON = 1;
    public const int LV_SKIP_OFF = 0;
    public const int LV_SKIP_ON = 1;
    public const int LEVEL_AMOUNT = 54;
    public const int LEVEL_MAX = 45;
    public const string TAG_GAMES = "game";

    public static int mLevel = 1;
    public static int inStatus = GAMES_BEGIN;
    public static int inButton;
    public static int inCount;
    public static int inRate;

    /// <summary>A stage's report that it is solved; the play scene runs the win sequence.</summary>
    public static void sendGameWin()
    {
        inStatus = GAMES_WIN;
        ControlAudio._instance?.mSoundPass();
        GameGeneral.mGames?.setWin();
    }
}
