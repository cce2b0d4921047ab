using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Tests;

/// <summary>Every text the game shows fits its box and the canvas, and is at least 12 px tall in the smallest
/// window: each scene with each of its panels and cards, every stage and hint template, the ending, the notices.</summary>
public class TextFitTests
{
    /// <summary>Long enough for every fade and slide-in to end.</summary>
    const float Settle = 2.5f;

    static void AssertFits(List<string> misfits) => Assert.True(misfits.Count == 0, string.Join("\n", misfits));

    static List<string> Settled(GameRun run, string where)
    {
        run.Host.StepSeconds(Settle);
        return TextFit.Misfits(run.Game, where);
    }

    [Fact]
    public void Every_stage_template_fits()
    {
        using var run = new GameRun().ToMenu();
        run.Game.Content.ReplaceTemplate("p/GS" + ControlData.arrLvLoad[1], _ => { });
        run.PlayLevel(1);
        var level = run.Host.Find("Canvas/Level");
        var misfits = new List<string>();
        foreach (var row in Catalogue.Rows)
        {
            var built = run.Game.Instantiate(row.StagePath, level);
            built.Rect.WorldPosition = StageKit.Origin;
            misfits.AddRange(Settled(run, "stage " + row.Stage));
            // A note on the desk opens over the stage.
            foreach (var note in run.Game.FindAll<GamePaperSmall>())
            {
                run.Host.Click(note.GameObject.Path);
                misfits.AddRange(Settled(run, $"stage {row.Stage} with its note open"));
            }
            run.Game.Destroy(built);
            run.Host.Step();
        }
        AssertFits(misfits);
    }

    /// <summary>Each fault put into level 1's stage, which fits as built: the check names the text it spoils, and no
    /// other, and says how.</summary>
    public static TheoryData<string, Action<Label>, string> Faults() => new()
    {
        { "a caption made too long", caption => caption.Text = "Slide the ball all the way along its track to start", "in its box" },
        { "a caption below the smallest type", caption => caption.FontSize = TypeScale.Caption - 8, "px tall in the smallest window" },
        { "a caption moved off the top", caption => caption.GameObject.Rect.AnchoredPosition += P(0, 400), "off the canvas" },
        { "a caption with a character the font is not rasterised with", caption => caption.Text += " \u263a", "not rasterised" },
        { "a caption inside a node scaled down", caption => caption.GameObject.Rect.Scale = new Vec3(0.5f, 0.5f, 1), "px tall" },
        {
            "a number too wide for its drawing", caption =>
            {
                var image = caption.GameObject.AddChild("Badge").AddComponent<Image>();
                image.Sprite = new Sprite("fixture/badge", P(100, 100), [new TextShape("1234", Vec2.Zero, TypeScale.Caption, Palette.Ink)]);
                image.SetNativeSize();
            },
            "in the drawing 'fixture/badge'"
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_check_finds_a_text_that_does_not_fit(string fault, Action<Label> spoil, string complaint)
    {
        using var run = new GameRun().ToMenu().PlayLevel(1);
        Assert.Empty(Settled(run, "level 1"));
        var caption = run.Game.FindAll<Label>().Single(l => l.GameObject.Name == "Caption" && l.GameObject.Path.StartsWith("Canvas/Level"));
        spoil(caption);
        var misfits = TextFit.Misfits(run.Game, fault);
        Assert.All(misfits, misfit => Assert.Contains(caption.GameObject.Path, misfit));
        Assert.Contains(misfits, misfit => misfit.Contains(complaint));
    }

    [Fact]
    public void Every_hint_template_fits()
    {
        using var run = new GameRun().ToMenu();
        run.Game.Content.ReplaceTemplate(SceneHints.TemplatePath(1), _ => { });
        run.OpenHint(1);
        var stageNode = run.Host.Find("Canvas/Stage");
        var misfits = new List<string>();
        foreach (var row in Catalogue.Rows)
        {
            var built = run.Game.Instantiate(row.HintPath, stageNode);
            misfits.AddRange(Settled(run, "hint " + row.Stage));
            run.Game.Destroy(built);
            run.Host.Step();
        }
        AssertFits(misfits);
    }

    /// <summary>The hint scene round its stage, with the bubble that hands the level back shown as at the script's end.</summary>
    [Fact]
    public void The_hint_scene_fits_with_its_hand_over()
    {
        using var run = new GameRun().ToMenu().OpenHint(ControlGames.LEVEL_AMOUNT);
        var misfits = Settled(run, "the hint scene");
        var scene = run.Game.FindAll<SceneHints>().Single();
        scene.mTryNow.SetActive(true);
        scene.mBackMark.SetActive(true);
        misfits.AddRange(TextFit.Misfits(run.Game, "the hint scene handing over"));
        AssertFits(misfits);
    }

    /// <summary>The menu, its cards, the shop and its notice, the rating scene.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Canvas/BtnSetting")]
    [InlineData("Canvas/BtnLeaderboard")]
    [InlineData("Canvas/BtnMore")]
    public void The_menu_and_each_of_its_cards_fit(string? button)
    {
        using var run = new GameRun().ToMenu();
        if (button != null) run.Host.Click(button);
        AssertFits(Settled(run, button ?? "the menu"));
    }

    [Fact]
    public void The_shop_with_its_notice_and_the_rating_scene_fit()
    {
        using var run = new GameRun().ToMenu();
        run.Host.Click("Canvas/BtnShop");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Shop, 3, "the shop");
        var misfits = Settled(run, "the shop");
        run.Host.Click("Canvas/Card/BtnAds");
        misfits.AddRange(TextFit.Misfits(run.Game, "the shop's notice"));
        ControlScene.mControl!.sendScene(SceneNames.Rate);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Rate, 3, "the rating scene");
        misfits.AddRange(Settled(run, "the rating scene"));
        AssertFits(misfits);
    }

    /// <summary>The play scene's header, pills and each panel, at the last level (the widest number) with a balance of
    /// four digits, far more than the wins of all 54 levels pay.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Canvas/BtnPause")]
    [InlineData("Canvas/BtnHint")]
    [InlineData("Canvas/BtnSkip")]
    [InlineData("Canvas/BtnCoins")]
    public void The_play_scene_and_each_of_its_panels_fit(string? button)
    {
        using var run = new GameRun().ToMenu().WithOneTapStage(ControlData.arrLvLoad[ControlGames.LEVEL_AMOUNT]).WithCoins(9999)
            .PlayLevel(ControlGames.LEVEL_AMOUNT);
        if (button != null) run.Host.Click(button);
        var misfits = Settled(run, button ?? "the play scene");
        if (button is "Canvas/BtnHint" or "Canvas/BtnSkip")
        {
            // Too few coins: the coins panel opens with its notice.
            run.WithCoins(0);
            run.Host.Click($"Canvas/Panel{button[10..]}/Card/BtnBuy");
            misfits.AddRange(Settled(run, "the coins panel after a purchase that failed"));
        }
        AssertFits(misfits);
    }

    [Fact]
    public void The_notices_of_a_missing_stage_and_hint_and_of_progress_not_saved_fit()
    {
        string dir = GameRun.NewFolder();
        Directory.CreateDirectory(Path.Combine(dir, Game.StoreFileName));
        using var run = new GameRun(dir).ToMenu();
        const int unbuilt = 70;
        run.PlayLevel(unbuilt);
        var misfits = Settled(run, "a level without a stage");
        run.Host.Click("Canvas/BtnHint");
        misfits.AddRange(Settled(run, "the offer of a level without a hint"));
        ControlScene.mControl!.sendScene(SceneNames.Hints);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 3, "the hint scene");
        misfits.AddRange(Settled(run, "a hint scene without a hint"));
        ControlData.mData!.addCoins(1);
        run.Host.StepSeconds(1);
        Assert.True(run.Host.Exists("Overlay/SaveNotice"));
        misfits.AddRange(TextFit.Misfits(run.Game, "the notice that progress is not saved"));
        AssertFits(misfits);
    }

    /// <summary>An address no browser opens, a little longer than the game's own, so the notice holds that one too.</summary>
    [Fact]
    public void The_notice_of_a_store_page_not_opened_fits()
    {
        var settings = new Dictionary<string, string> { [GameSettings.StoreUrlKey] = "ftp://www.tessaline.games/rate" };
        Assert.True(settings[GameSettings.StoreUrlKey].Length > GameSettings.DefaultStoreUrl.Length);
        using var run = new GameRun(settings: settings).ToMenu();
        run.Host.Click("Canvas/BtnRate");
        run.Host.Step();
        Assert.True(run.Host.Exists("Overlay/LinkNotice"));
        AssertFits(TextFit.Misfits(run.Game, "the notice that the store page could not be opened"));
    }

    /// <summary>With a level skipped, the ending's way on names it; with none, it leads to the level grid.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_win_scene_and_the_ending_fit(bool someSkipped)
    {
        using var run = new GameRun().ToMenu();
        for (int level = 1; level < ControlGames.LEVEL_AMOUNT; level++)
            if (someSkipped && level % 10 == 0) ControlData.mData!.setLvSkip(level);
            else ControlData.mData!.setLevelStatusWin(level);
        ControlGames.mLevel = ControlGames.LEVEL_AMOUNT;
        ControlScene.mControl!.sendScene(SceneNames.End);
        run.Host.StepUntil(() => run.Host.Exists("Canvas/Finale/BtnGoOn"), ControlScene.GuardSeconds + EndFinale.ContinueFrom + 0.1f, "the ending's buttons");
        var misfits = Settled(run, "the ending");
        run.Host.Tap(Vec2.Zero);
        run.Host.StepUntil(() => run.Host.Exists("Canvas/BtnNext"), 5, "the buttons after the box");
        misfits.AddRange(Settled(run, "the win scene"));
        AssertFits(misfits);
    }
}
