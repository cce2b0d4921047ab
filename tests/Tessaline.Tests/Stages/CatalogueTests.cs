/*
 * Checks the stage catalogue against the content the game registers and against what a running
 * game displays. Some tests compare rows with a ContentRegistry, which needs no running game; the
 * others drive a GameRun through the menu into a stage or hint and read its objects. Those runs
 * also read static state such as ControlGames.mLevel and ControlData.inCoin, so values are
 * compared within one run.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

public class CatalogueTests
{
    /// <summary>What the game lacks of <paramref name="rows"/>, one line per missing part, each naming its stage.</summary>
    static List<string> MissingParts(ContentRegistry content, IEnumerable<StageRow> rows)
    {
        var missing = new List<string>();
        foreach (var row in rows)
        {
            if (!content.HasTemplate(row.StagePath)) missing.Add($"stage {row.Stage}: no stage template '{row.StagePath}'");
            if (!content.HasTemplate(row.HintPath)) missing.Add($"stage {row.Stage}: no hint template '{row.HintPath}'");
            // A null picture means the row names none, so nothing is reported; a named one must be
            // a registered sprite.
            if (row.Picture is { } picture && !content.HasSprite(picture)) missing.Add($"stage {row.Stage}: no picture '{picture}'");
        }
        return missing;
    }

    [Fact]
    public void Every_stage_has_one_row_with_its_templates_and_picture_and_every_level_plays_a_row()
    {
        var stages = Catalogue.Rows.Select(row => row.Stage).ToList();
        // Distinct keeps first occurrences in order, so the sequences match only when no stage
        // number repeats.
        Assert.Equal(stages.Distinct(), stages);
        // The superset comes first: stages 1 to 60 must all have rows, while rows numbered above
        // 60 are allowed.
        Assert.Subset(stages.ToHashSet(), Enumerable.Range(1, 60).ToHashSet());
        Assert.All(Catalogue.Families, family => Assert.NotEmpty(family.Rows));
        // Levels count from 1, and arrLvLoad maps each to the stage it plays, which need not share
        // its number.
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
            Assert.True(Catalogue.Row(ControlData.arrLvLoad[level]) != null, $"level {level} plays stage {ControlData.arrLvLoad[level]}, which has no row");

        var content = new ContentRegistry();
        new TessalineGame().Register(content);
        Assert.Empty(MissingParts(content, Catalogue.Rows));
    }

    public static TheoryData<int> EveryRow => new(Catalogue.Rows.Select(row => row.Stage));

    /// <summary>A row's texts are what its stage and its hint show: the caption over both, the help line in the
    /// stage, the answer and its why on the card.</summary>
    [Theory]
    [MemberData(nameof(EveryRow))]
    public void A_row_shows_its_own_texts(int stage)
    {
        var row = Catalogue.Row(stage)!;
        // The block disposes the stage's run before the hint's run starts.
        using (var play = new GameRun().ToMenu().ShowStage(stage))
        {
            Assert.Equal(row.Caption, play.Host.TextOf(play.StagePath + "/Caption"));
            // A missing Help object or label yields null here, so a row with a null Help passes
            // only if no text is shown.
            Assert.Equal(row.Help, play.Host.Find(play.StagePath).Find("Help")?.GetComponent<Label>()?.Text);
        }
        using var run = new GameRun().ToMenu().ShowHint(stage);
        if (row.Answer is { } answer)
        {
            Assert.Equal(row.Caption, run.Host.TextOf(run.HintPath + "/Caption"));
            Assert.Equal((answer.Answer, answer.Why), (run.Host.TextOf(run.HintPath + "/Card/Answer"), run.Host.TextOf(run.HintPath + "/Card/Why")));
        }
        else Assert.Null(run.Host.Find(run.HintPath).GetComponent<AnswerCard>());
    }

    [Fact]
    public void A_row_whose_template_or_picture_is_missing_is_named_by_its_stage()
    {
        var content = new ContentRegistry();
        // Stage 55 gets both templates but no sprite, so only its picture is missing; stage 8 gets
        // nothing and yields three lines, in the order MissingParts checks them.
        var eight = Catalogue.Row(55)!;
        content.Template(eight.StagePath, root => eight.Build(root, eight));
        content.Template(eight.HintPath, root => eight.BuildHint(root, eight));

        Assert.Equal(
            ["stage 8: no stage template 'p/GS8'", "stage 8: no hint template 'hints/GH8'", "stage 8: no picture 'i/8_picture'", "stage 55: no picture 'i/55_picture'"],
            MissingParts(content, [Catalogue.Row(8)!, eight]));
    }

    [Fact]
    public void A_stage_no_level_plays_is_shown_by_number_and_its_win_books_nothing()
    {
        using var run = new GameRun().ToMenu();
        int coins = ControlData.inCoin;
        run.ShowStage(46);
        Assert.True(run.Host.Exists("Canvas/Level/GS46"));
        // No level plays stage 46, so mLevel stands at 1, and level 1's status is the one checked
        // after the win.
        Assert.Equal(1, ControlGames.mLevel);

        RotatingDrivers.Discs.Win(run);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Games && ControlGames.inStatus == ControlGames.GAMES_PLAY, 8, "the stage again");
        Assert.True(run.Host.Exists("Canvas/Level/GS46"));
        Assert.Equal(ControlGames.LV_PLAY, ControlData.mData!.getLevelStatus(1));
        Assert.Equal(coins, ControlData.inCoin);

        // The scene change is requested only once mTimeScene has dropped below zero.
        run.Host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0, 2, "the switch guard to run out");
        ControlScene.mControl!.sendScene(SceneNames.Menu);
        run.ToMenu().PlayLevel(1);
        // Level 1 opens its own stage, so the shown stage 46 does not outlast the return to the
        // menu.
        Assert.True(run.Host.Exists("Canvas/Level/GS1"));
    }

    [Fact]
    public void A_stage_that_a_level_plays_opens_at_that_level()
    {
        using var run = new GameRun().ToMenu().ShowStage(43);
        // Level 33 plays stage 43, so the stage opens through that level and Preview stays null.
        Assert.Equal(33, ControlGames.mLevel);
        Assert.Null(Catalogue.Preview);
    }
}
