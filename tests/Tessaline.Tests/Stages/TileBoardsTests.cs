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

        BoardKeptTests.RoundTrip(run, "Canvas/BtnShop", SceneNames.Shop, "Canvas/BtnClose");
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

    /// <summary>The guided hint's board, whether it came from the player, and whether it is solved.</summary>
    static (object Board, bool FromPlayersBoard, bool Solved) Guide(GameRun run) =>
        run.Host.Find(run.HintPath).Components.OfType<GuidedStage>().Single() switch
        {
            SolverGuide<SlidingPuzzle, SlidingState, int> g => (g.Board, g.FromPlayersBoard, SlidingPuzzle.IsSolved(g.Board)),
            SolverGuide<TokenPuzzle, TokenState, int> g => (g.Board, g.FromPlayersBoard, TokenPuzzle.IsSolved(g.Board)),
            SolverGuide<SumPuzzle, SumState, int> g => (g.Board, g.FromPlayersBoard, SumPuzzle.IsSolved(g.Board)),
            var other => throw new InvalidOperationException($"{other.GetType().Name} does not start from the player's board"),
        };

    /// <summary>Taps the button under the pointer's tip in the hint scene.</summary>
    static void TapWherePointerShows(GameRun run)
    {
        var pointer = GameTouchTutorial.mGTT!;
        var target = pointer.Rect.WorldPosition - pointer.mPosOffer;
        var button = run.Game.FindAll<Button>().Single(b => b.GameObject.ActiveInHierarchy
            && b.GameObject.Path.StartsWith(run.HintPath + "/", StringComparison.Ordinal)
            && MathF.Abs(b.Rect.WorldPosition.X - target.X) < 1e-3f && MathF.Abs(b.Rect.WorldPosition.Y - target.Y) < 1e-3f);
        run.Host.Click(button.GameObject.Path);
    }

    /// <summary>Levels whose start is dealt at random, or differs from the guided one.</summary>
    public static TheoryData<int> GuidedFromTheBoard => new() { 22, 40, 52, 32, 33 };

    /// <summary>A board the player has started on, with the hint bought before, goes to the hint scene: the guided
    /// stage shows that board, and tapping where its pointer shows, step after step, solves it.</summary>
    [Theory]
    [MemberData(nameof(GuidedFromTheBoard))]
    public void The_hint_starts_from_the_players_board_and_its_pointer_solves_it(int level)
    {
        using var run = new GameRun().ToMenu().WithCoins(200);
        ControlData.mData!.setLvHint(level);
        run.PlayLevel(level);
        Families[level](run)[0]();
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click("Canvas/BtnHint");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 3, "the hint scene");
        var kept = KeptBoards.Of(level)!.Board;

        var (board, fromPlayer, _) = Guide(run);
        Assert.True(fromPlayer);
        Assert.Same(kept, board);
        var pointer = GameTouchTutorial.mGTT!;
        run.Host.StepUntil(() => pointer.GameObject.ActiveInHierarchy, 3, "the pointer");
        for (int step = 0; step < 100 && pointer.GameObject.ActiveInHierarchy; step++)
        {
            TapWherePointerShows(run);
            run.Host.StepSeconds(0.6f);
        }
        Assert.True(Guide(run).Solved);
    }
}
