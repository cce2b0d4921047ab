/*
 * Checks that a half-played board survives a visit to the shop or the hint scene, that undo works
 * on it, and that the guided hint can begin from it. Two small counter stages replace the level 3
 * templates: CounterGame swaps them in, PlayLevel opens the level, and the tests click its buttons
 * by path and read the number back through Value. The setting HeadStart is static, as is much of
 * the game's state, so it has to be set before a level is opened.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>A counter on a board: "Plus" adds one, "Double" doubles, solved on 10. A bought hint gives a head
/// start of 5 where <see cref="HeadStart"/> is set.</summary>
public sealed class CounterStage : PuzzleStage<Counter, Counter, char>
{
    /// <summary>
    /// Build receives only the root object, so the setting reaches the stage through this static.
    /// It keeps its value after a run ends; CounterGame sets it anew on every call.
    /// </summary>
    public static bool HeadStart;
    public Label mValue = null!;

    /// <summary>
    /// Must agree with OnCreate: when this is true, a bought hint makes the stage begin again from
    /// 5 and not from the kept board.
    /// </summary>
    protected override bool HasHeadStart => HeadStart;

    /// <summary>
    /// The 5 needs both the flag and a hint bought for the current level. With the flag set and no
    /// hint yet the board still starts at 1.
    /// </summary>
    protected override void OnCreate() =>
        StartFrom(new Counter(HeadStart && ControlData.mData!.getLvHint(ControlGames.mLevel) > 0 ? 5 : 1, 10));

    protected override void Show(Counter board) => mValue.Text = board.Value.ToString();

    public void Press(char move)
    {
        if (TakesInput) Play(move);
    }

    public static void Build(GameObject root)
    {
        var stage = root.AddComponent<CounterStage>();
        stage.mValue = Ui.Text(root, "Value", "", Vec2.Zero, TypeScale.Body, Palette.White);
        Ui.Button(root, "Plus", UiSprites.WideTeal, new Vec2(-300, -300), () => stage.Press('+'));
        Ui.Button(root, "Double", UiSprites.WideTeal, new Vec2(300, -300), () => stage.Press('*'));
    }
}

/// <summary>The counter's guided stage: from the player's board when one is kept, else from 1 with the script
/// "+*+*".</summary>
public sealed class CounterGuide : SolverGuide<Counter, Counter, char>
{
    public Label mValue = null!;
    public GameObject mPlus = null!;
    public GameObject mDouble = null!;

    /// <summary>
    /// From 1 the script runs 2, 4, 5, 10 and so ends on the target; another start or target needs
    /// another script.
    /// </summary>
    protected override void OnCreate() => Begin(new Counter(1, 10), "+*+*".ToCharArray(), 0.5f);

    protected override void Show(Counter board) => mValue.Text = board.Value.ToString();

    protected override Vec3 TargetOfMove(char move) => (move == '+' ? mPlus : mDouble).Rect.WorldPosition;

    /// <summary>
    /// The order of moves is not checked here but left to Take, which leaves the board alone when
    /// the move is not the one due.
    /// </summary>
    public void Press(char move) => Take(move, 0.2f);

    public static void Build(GameObject root)
    {
        var guide = root.AddComponent<CounterGuide>();
        guide.mValue = Ui.Text(root, "Value", "", Vec2.Zero, TypeScale.Body, Palette.White);
        guide.mPlus = Ui.Button(root, "Plus", UiSprites.WideTeal, new Vec2(-300, -300), () => guide.Press('+')).GameObject;
        guide.mDouble = Ui.Button(root, "Double", UiSprites.WideTeal, new Vec2(300, -300), () => guide.Press('*')).GameObject;
    }
}

public class BoardKeptTests
{
    /// <summary>
    /// The number also stands in the template names GS3 and GH3 and in the paths below, so they
    /// must change together.
    /// </summary>
    const int Level = 3;

    /// <summary>
    /// Templates are replaced before a level or hint is opened, or the game's own stage would be
    /// built. The 200 coins cover the hint that one test buys.
    /// </summary>
    static GameRun CounterGame(bool headStart = false)
    {
        CounterStage.HeadStart = headStart;
        var run = new GameRun().ToMenu().WithCoins(200);
        run.Game.Content.ReplaceTemplate("p/GS3", CounterStage.Build);
        run.Game.Content.ReplaceTemplate("hints/GH3", CounterGuide.Build);
        return run;
    }

    static GameRun CounterLevel(bool headStart = false) => CounterGame(headStart).PlayLevel(Level);

    static string Value(GameRun run) => run.Host.TextOf("Canvas/Level/GS3/Value");

    static void Press(GameRun run, string moves)
    {
        foreach (char move in moves) run.Host.Click("Canvas/Level/GS3/" + (move == '+' ? "Plus" : "Double"));
    }

    /// <summary>From the level to <paramref name="scene"/> and back to the level's stage.</summary>
    internal static void RoundTrip(GameRun run, string button, string scene, string back)
    {
        // The guard is waited for before both clicks, because a button that switches scenes does
        // nothing while the guard is up.
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click(button);
        run.Host.StepUntil(() => run.Host.Scene == scene, 3, scene);
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click(back);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && run.Host.Exists(run.StagePath), 3, "the level again");
        run.Host.Step();
    }

    [Fact]
    public void Undo_takes_moves_back_to_the_start_and_no_further_by_button_and_by_key()
    {
        // This run is disposed before the next one is made, since both would work on the same
        // statics, such as ControlGames.mLevel.
        using (var tapStage = new GameRun().ToMenu().WithOneTapStage(3).PlayLevel(3))
            Assert.False(tapStage.Host.Exists("Canvas/BtnUndo"), "a stage with no undo shows no Undo button");
        using var run = CounterLevel();
        Assert.False(run.Host.Get<Button>("Canvas/BtnUndo").Interactable);
        // 1 + 1 = 2, doubled is 4, plus one is 5; the undos below walk the same numbers backwards.
        Press(run, "+*+");
        Assert.Equal("5", Value(run));
        run.Host.Step();
        Assert.True(run.Host.Get<Button>("Canvas/BtnUndo").Interactable);

        run.Host.Click("Canvas/BtnUndo");
        Assert.Equal("4", Value(run));
        run.Host.PressKey(Key.Undo);
        Assert.Equal("2", Value(run));
        // The first press goes from 2 to 1; the second finds no move left and must change nothing.
        run.Host.PressKey(Key.Undo);
        run.Host.PressKey(Key.Undo);
        Assert.Equal("1", Value(run));
        Assert.False(run.Host.Get<Button>("Canvas/BtnUndo").Interactable);
    }

    [Fact]
    public void The_undo_key_does_nothing_under_a_panel_and_a_won_board_is_not_undone()
    {
        using var run = CounterLevel();
        Press(run, "+*");
        run.Host.Click("Canvas/BtnPause");
        run.Host.Step();
        run.Host.PressKey(Key.Undo);
        Assert.Equal("4", Value(run));
        run.Host.Click("Canvas/PanelPause/Card/BtnResume");
        run.Host.Step();

        // Goes on from 4 to 5 and then 10, which wins. An undo that still worked would show 5.
        Press(run, "+*");
        Assert.Equal("10", Value(run));
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        run.Host.PressKey(Key.Undo);
        Assert.Equal("10", Value(run));
    }

    [Theory]
    [InlineData("Canvas/BtnShop", SceneNames.Shop, "Canvas/BtnClose")]
    [InlineData("Canvas/BtnHint", SceneNames.Hints, "Canvas/BtnGames")]
    public void The_shop_and_a_bought_hint_lead_back_to_the_board_as_the_player_left_it_undo_included(string button, string scene, string back)
    {
        using var run = CounterLevel();
        // Marks the hint as bought, so the hint button leads straight to its scene with no offer
        // in between.
        ControlData.mData!.setLvHint(Level);
        Press(run, "+*");
        RoundTrip(run, button, scene, back);
        Assert.Equal("4", Value(run));
        run.Host.Click("Canvas/BtnUndo");
        Assert.Equal("2", Value(run));
    }

    [Fact]
    public void Replay_and_a_second_visit_start_afresh()
    {
        using var run = CounterLevel();
        Press(run, "+*");
        RoundTrip(run, "Canvas/BtnShop", SceneNames.Shop, "Canvas/BtnClose");
        Assert.Equal("4", Value(run));

        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click("Canvas/BtnReplay");
        // The scene is called Games before and after a replay, so only the value 1 in place of 4
        // shows that the new board is there.
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && Value(run) == "1", 3, "a fresh board");
    }

    [Theory]
    [InlineData(false, "4")]
    [InlineData(true, "5")]
    public void Buying_the_hint_guides_from_the_board_and_keeps_it_unless_the_hint_gives_the_stage_a_head_start(bool headStart, string after)
    {
        // The level opens before the hint is bought, so both cases start at 1 and reach 4. On the
        // return the first finds its 4 again, while the second starts from the 5 of OnCreate.
        using var run = CounterLevel(headStart);
        Press(run, "+*");
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click("Canvas/BtnHint");
        run.Host.Step();
        run.Host.Click("Canvas/PanelHint/Card/BtnBuy");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 3, "the hint scene");
        Assert.True(run.Host.Get<CounterGuide>("Canvas/Stage/GH3").FromPlayersBoard);
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click("Canvas/BtnGames");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && run.Host.Exists("Canvas/Level/GS3"), 3, "the level again");
        run.Host.Step();
        Assert.Equal(after, Value(run));
    }

    [Fact]
    public void The_guided_hint_starts_from_the_players_board_and_points_at_the_solvers_moves()
    {
        using var run = CounterLevel();
        ControlData.mData!.setLvHint(Level);
        Press(run, "+*");
        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click("Canvas/BtnHint");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 3, "the hint scene");
        var guide = run.Host.Get<CounterGuide>("Canvas/Stage/GH3");
        run.Host.StepUntil(() => guide.Moves.Count > 0, 2, "the solver's moves");
        Assert.True(guide.FromPlayersBoard);
        // From 4 the way to 10 is 5, then 10: two moves, where the guide's own script has four.
        Assert.Equal("+*", string.Concat(guide.Moves));
        Assert.Equal("4", run.Host.TextOf("Canvas/Stage/GH3/Value"));
        // Longer than the 0.5f given to Begin, just as the 0.3f below is longer than the 0.2f
        // given to Take.
        run.Host.StepSeconds(0.6f);

        // Plus is due first, so this double is ignored; otherwise the value would be 8.
        run.Host.Click("Canvas/Stage/GH3/Double");
        Assert.Equal("4", run.Host.TextOf("Canvas/Stage/GH3/Value"));
        run.Host.Click("Canvas/Stage/GH3/Plus");
        run.Host.StepSeconds(0.3f);
        run.Host.Click("Canvas/Stage/GH3/Double");
        Assert.Equal("10", run.Host.TextOf("Canvas/Stage/GH3/Value"));
    }

    [Fact]
    public void Without_a_kept_board_the_guided_hint_plays_its_own_start_and_script()
    {
        using var run = CounterGame();
        // Opens the hint without playing the level first, so there is no board to take over.
        run.OpenHint(Level);
        var guide = run.Host.Get<CounterGuide>("Canvas/Stage/GH3");
        Assert.False(guide.FromPlayersBoard);
        Assert.Equal("+*+*", string.Concat(guide.Moves));
        Assert.Equal("1", run.Host.TextOf("Canvas/Stage/GH3/Value"));
    }
}
