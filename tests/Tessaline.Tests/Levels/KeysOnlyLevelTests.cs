using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Every level of the table played by a player who has only the keys: from the menu's PLAY, each level's
/// own driver wins it through <see cref="GameRun.Press"/> and the keys of its pieces, and the pointer is never
/// pressed, moved or wheeled.</summary>
public class KeysOnlyLevelTests
{
    [Theory]
    [MemberData(nameof(LevelTableTests.BuiltLevels), MemberType = typeof(LevelTableTests))]
    public void Every_level_is_won_from_the_menu_by_keys_alone(int level)
    {
        using var run = new GameRun(GameRun.ProfileUpTo(level)) { ByKeys = true }.ToMenu();
        run.Press("Canvas/BtnPlay");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && ControlScene.mControl!.mTimeScene < 0, 3, "the play scene");
        Assert.Equal(level, ControlGames.mLevel);

        LevelTable.DriverOf(level).Win(run);

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.End, 5, "the win scene");
        Assert.Equal(ControlGames.LV_WIN, ControlData.mData!.getLevelStatus(level));
        Assert.Equal(0, run.Host.PointerInputs);
    }
}
