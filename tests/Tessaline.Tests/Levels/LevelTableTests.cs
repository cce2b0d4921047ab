/*
 * Wins every stage through its driver and holds the driver table against the game's own catalogue
 * and templates. Stages that a level plays are won from a player's profile and must be booked; the
 * others are shown by number and must book nothing. The remaining tests compare the lists and
 * check that pictures stay within the board.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class LevelTableTests
{
    /// <summary>The not-built list as it stood when the table began; the list may lose levels, never gain them.</summary>
    static readonly int[] NotBuiltAtFirst =
    [
        4, 5, 7, 8, 10, 11, 13, 15, 16, 17, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38,
        39, 40, 41, 42, 43, 44, 45, 46, 48, 49, 50, 52, 53,
    ];

    /// <summary>
    /// Also feeds the test that plays with keys alone, so a change here changes both.
    /// </summary>
    public static TheoryData<int> BuiltLevels => new(LevelTable.Built.Select(row => row.Level));

    public static TheoryData<int> EveryStage => new(Catalogue.Rows.Select(row => row.Stage));

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void Each_built_level_is_won_through_input_from_a_fresh_profile_and_booked(int level)
    {
        using var run = GameRun.OpenedAsAPlayer(level);
        Assert.Equal(LevelTable.Of(level).Stage, ControlData.arrLvLoad[level]);
        int coins = ControlData.inCoin;

        LevelTable.DriverOf(level).Win(run);

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.End, 5, "the win scene");
        Assert.Equal(ControlGames.LV_WIN, ControlData.mData!.getLevelStatus(level));
        Assert.Equal(coins + SceneEnd.WinCoins, ControlData.inCoin);
        // The base of 52 plus 2 for each level up to this one, so 72 after level 10; the run must
        // therefore open with the earlier levels won.
        Assert.Equal(52 + 2 * level, ControlData.inIQ);
    }

    /// <summary>
    /// The stages that have a driver but no row in Built.
    /// </summary>
    public static TheoryData<int> StagesNoLevelPlays =>
        new(LevelTable.Drivers.Keys.Except(LevelTable.Built.Select(row => row.Stage)).Order());

    [Theory]
    [MemberData(nameof(StagesNoLevelPlays))]
    public void Each_stage_no_level_plays_is_won_through_input_when_shown_by_number_and_books_nothing(int stage)
    {
        using var run = new GameRun().ToMenu().ShowStage(stage);
        int coins = ControlData.inCoin;
        LevelTable.Drivers[stage].Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.Equal(coins, ControlData.inCoin);
    }

    [Fact]
    public void The_table_names_every_level_once_its_drivers_are_of_stages_the_game_has_and_what_is_not_built_has_no_stage_yet()
    {
        // Assert.Subset takes the larger set first: each driver's stage must be in the catalogue.
        Assert.Subset(Catalogue.Rows.Select(row => row.Stage).ToHashSet(), LevelTable.Drivers.Keys.ToHashSet());
        var built = LevelTable.Built.Select(row => row.Level).ToList();
        // Comparing the sorted lists catches a level that is missing as well as one that stands in
        // both.
        Assert.Equal(Enumerable.Range(1, ControlGames.LEVEL_AMOUNT), built.Concat(LevelTable.NotBuilt).Order());
        Assert.Subset(NotBuiltAtFirst.ToHashSet(), LevelTable.NotBuilt.ToHashSet());

        using var run = new GameRun();
        foreach (int level in LevelTable.NotBuilt)
            Assert.False(run.Game.Content.HasTemplate("p/GS" + ControlData.arrLvLoad[level]), $"level {level} has a stage: move it to the built levels");
        foreach (int level in built)
            Assert.True(run.Game.Content.HasTemplate("hints/GH" + ControlData.arrLvLoad[level]), $"level {level} has no hint");
    }

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void Every_picture_of_a_stage_lies_inside_the_board_area(int stage)
    {
        using var run = new GameRun().ShowStage(stage);
        // The closing slash keeps the stage's root itself out, and any object whose path merely
        // begins with the same text.
        foreach (var image in run.Game.FindAll<Image>().Where(i => i.GameObject.Path.StartsWith(run.StagePath + "/", StringComparison.Ordinal)))
            AssertInsideTheBoard(run, image);
    }

    /// <summary>Fails when a corner of <paramref name="image"/>, as it stands now, lies outside the stage's board area.</summary>
    internal static void AssertInsideTheBoard(GameRun run, Image image)
    {
        var toRoot = run.Host.Find(run.StagePath).Rect.LocalToCanvas.Inverse()!.Value;
        var rect = image.Rect.LocalRect;
        var toCanvas = image.Rect.LocalToCanvas;
        // All four corners are tested, because a turned picture can stick out at one corner while
        // its centre is well inside.
        foreach (var corner in (Vec2[])[new(rect.X, rect.Y), new(rect.Right, rect.Y), new(rect.X, rect.Top), new(rect.Right, rect.Top)])
        {
            // Goes from the picture's own space to the canvas and from there to the stage's root,
            // the space BoardArea is compared in.
            var local = toRoot.Apply(toCanvas.Apply(corner));
            Assert.True(StageKit.BoardArea.Contains(local), $"{image.GameObject.Name} reaches {local} outside the board");
        }
    }
}
