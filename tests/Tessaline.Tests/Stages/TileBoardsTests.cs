using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The tile families' stages over their back ends, as a player meets them: moves through input, Undo
/// back to the start and no further, the board kept across the shop, and a won board not undone.</summary>
public class TileBoardsTests
{
    /// <summary>Each level and the touches of the game's solver from the board its screen shows, one a move.</summary>
    static readonly Dictionary<int, Func<GameRun, List<Action>>> Families = new()
    {
        [20] = SlidingDrivers.Touches,
        [52] = SlidingDrivers.Touches,
        [22] = TokenDrivers.Touches,
        [40] = TokenDrivers.Touches,
        [37] = LightDrivers.Touches,
        [13] = ToggleSetsDrivers.EvenTouches,
        [38] = ToggleSetsDrivers.FloatingTouches,
        [39] = ToggleSetsDrivers.PrimeTouches,
        [53] = ToggleSetsDrivers.LampTouches,
        [32] = SumGridsDrivers.Touches,
        [33] = SumGridsDrivers.Touches,
        [35] = PegJumpingDrivers.Touches,
        [36] = PegJumpingDrivers.Touches,
        [24] = RotatingDrivers.Touches,
        [30] = RotatingDrivers.Touches,
        [RotatingPiecesTests.Stage53Level] = RotatingDrivers.Touches,
    };

    public static TheoryData<int> Levels => new(Families.Keys);

    /// <summary>Everything the stage draws: each picture, whether it is clear, faded (a glow that pulses) or opaque,
    /// whether it shows and how it is turned, and each text and its colour; in path order, since a turned disc is
    /// drawn over its neighbours and the order tells nothing of the board.</summary>
    static string Screen(GameRun run)
    {
        var parts = new List<string>();
        void Walk(GameObject obj)
        {
            foreach (var component in obj.Components)
                if (component is Image image) parts.Add($"{obj.Path}:{image.Sprite?.Path}:{Opacity(image.Color.A)}:{image.Color.WithAlpha(1)}:{obj.ActiveInHierarchy}:{obj.Rect.Rotation}");
                else if (component is Label label) parts.Add($"{obj.Path}:{label.Text}:{label.Color}");
            foreach (var child in obj.Children) Walk(child);
        }
        Walk(run.Host.Find(run.StagePath));
        return string.Join(";", parts.Order(StringComparer.Ordinal));
    }

    static string Opacity(float alpha) => alpha <= 0 ? "clear" : alpha >= 1 ? "opaque" : "faded";

    static bool UndoOffered(GameRun run)
    {
        run.Host.Step();
        return run.Host.Get<Button>("Canvas/BtnUndo").Interactable;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Moves_are_undone_to_the_start_the_board_is_kept_across_the_shop_and_a_won_board_stays(int level)
    {
        using var run = new GameRun().ToMenu().WithCoins(200).PlayLevel(level);
        var start = Screen(run);
        Assert.False(UndoOffered(run));

        var touches = Families[level](run);
        Assert.True(touches.Count >= 2, $"the solver needs {touches.Count} moves");
        var screens = new List<string> { start };
        foreach (var touch in touches.Take(2))
        {
            touch();
            screens.Add(Screen(run));
            Assert.NotEqual(screens[^2], screens[^1]);
            Assert.True(UndoOffered(run));
        }

        BoardKeptTests.RoundTrip(run, "Canvas/BtnShop", SceneNames.Shop, "Canvas/BtnClose", run.StagePath);
        Assert.Equal(screens[^1], Screen(run));
        run.Host.Click("Canvas/BtnUndo");
        Assert.Equal(screens[1], Screen(run));
        run.Host.PressKey(Key.Undo);
        Assert.Equal(start, Screen(run));
        Assert.False(UndoOffered(run));
        run.Host.PressKey(Key.Undo);
        Assert.Equal(start, Screen(run));

        Families[level](run).ForEach(touch => touch());
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        var won = Screen(run);
        Assert.False(UndoOffered(run));
        run.Host.PressKey(Key.Undo);
        Assert.Equal(won, Screen(run));
    }
}
