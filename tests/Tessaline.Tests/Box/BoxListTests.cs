using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The box's list with more kinds than a screen holds: stand-ins under ids of their own, each reached on
/// its page by taps and by keys, every page's texts fitting and nothing on it overlapping, and the pages turned by
/// the buttons, a swipe and the wheel.</summary>
public class BoxListTests
{
    /// <summary>Seventeen kinds, the last page part-filled: the real kinds again and again under new ids.</summary>
    static StandInKind[] StandIns()
    {
        var all = BoxKinds.All;
        return [.. Enumerable.Range(0, 17).Select(i => new StandInKind(all[i % all.Count], all[i % all.Count].Id + (char)('a' + i / all.Count)))];
    }

    static (GameRun Run, StandInKind[] Kinds, SceneBox Box) OpenWithStandIns(bool byKeys = false)
    {
        var run = new GameRun().ToMenu();
        var kinds = StandIns();
        SceneBox.StandIns = kinds;
        run.ByKeys = byKeys;
        BoxSceneTests.OpenBox(run);
        return (run, kinds, run.Host.Find("Canvas").RequireComponent<SceneBox>());
    }

    static string PageText(GameRun run) => run.Host.Get<Label>("Canvas/Pages/Page").Text;

    static readonly (string Button, Difficulty Asked)[] Buttons =
        [("BtnEasy", Difficulty.Easy), ("BtnMedium", Difficulty.Medium), ("BtnHard", Difficulty.Hard), ("BtnDaily", Difficulty.Medium)];

    /// <summary>Every kind, one of its four buttons each, pressed as the player does: the page buttons to its page,
    /// then its button; back from the puzzle the list shows that page again, and Escape leaves for the menu.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_kind_is_reached_on_its_page_by_taps_and_by_keys(bool byKeys)
    {
        var (run, kinds, box) = OpenWithStandIns(byKeys);
        using var _ = run;
        Assert.Equal("Page 1 of 4", PageText(run));
        for (int k = 0; k < kinds.Length; k++)
        {
            var (button, asked) = Buttons[k % Buttons.Length];
            BoxSceneTests.Choose(run, kinds[k].Id, button);
            Assert.Equal([asked], kinds[k].Asked);
            run.Game.Back();
            run.Host.StepUntil(() => run.Host.Scene == SceneNames.Box && ControlScene.mControl!.mTimeScene < 0, 3, "the box");
            box = run.Host.Find("Canvas").RequireComponent<SceneBox>();
            Assert.Equal(k / BoxLayout.RowsPerPage, box.Page);
            Assert.Equal($"Page {box.Page + 1} of 4", PageText(run));
        }
        Assert.All(kinds, kind => Assert.Single(kind.Asked));
        run.Game.Back();
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Menu, 3, "the menu");
    }

    /// <summary>The arrows walk down a page's rows to the bottom line, along it to the next page's button, and from there
    /// up into the next page's rows.</summary>
    [Fact]
    public void The_arrows_move_down_the_rows_to_the_page_buttons_and_on_into_the_next_page()
    {
        var (run, kinds, box) = OpenWithStandIns(byKeys: true);
        using var _ = run;
        run.FocusOn(run.Host.Find($"Canvas/Kind{kinds[0].Id}/BtnEasy"));
        for (int k = 1; k < BoxLayout.RowsPerPage; k++)
        {
            run.Host.PressKey(Key.Down);
            Assert.Equal($"Canvas/Kind{kinds[k].Id}/BtnEasy", run.Focused?.Path);
        }
        run.Host.PressKey(Key.Down);
        Assert.Equal("Canvas/BtnCode", run.Focused?.Path);
        run.Host.PressKey(Key.Right);
        Assert.Equal("Canvas/Pages/BtnPageNext", run.Focused?.Path);
        run.Host.PressKey(Key.Enter);
        Assert.Equal(1, box.Page);
        run.Host.PressKey(Key.Up);
        Assert.StartsWith($"Canvas/Kind{kinds[2 * BoxLayout.RowsPerPage - 1].Id}/", run.Focused?.Path);
        run.Host.PressKey(Key.Enter);
        BoxSceneTests.OffTheFrame(run, () => run.Host.Scene == SceneNames.BoxPlay);
        Assert.Single(kinds[2 * BoxLayout.RowsPerPage - 1].Asked);
    }

    /// <summary>Long records on every kind: each page's texts fit, and its title, rows, page bar and code button
    /// stand clear of each other; a settled frame on a later page allocates nothing.</summary>
    [Fact]
    public void Every_page_fits_its_texts_and_nothing_on_it_overlaps()
    {
        using var run = new GameRun().ToMenu();
        var kinds = StandIns();
        SceneBox.StandIns = kinds;
        foreach (var kind in kinds)
            foreach (var difficulty in Enum.GetValues<Difficulty>())
            {
                run.Game.Store.SetInt(BoxRecords.SolvedKey(kind.Id, difficulty), 9999);
                run.Game.Store.SetInt(BoxRecords.TimeKey(kind.Id, difficulty), 99999);
            }
        BoxSceneTests.OpenBox(run);
        var box = run.Host.Find("Canvas").RequireComponent<SceneBox>();
        var problems = new List<string>();
        for (int page = 0; page < box.PageCount; page++)
        {
            run.Host.StepSeconds(1);
            Assert.Equal(page, box.Page);
            problems.AddRange(TextFit.Misfits(run.Game, $"page {page + 1}"));
            problems.AddRange(Overlaps(run, $"page {page + 1}"));
            int shown = kinds.Count(kind => run.Host.Exists("Canvas/Kind" + kind.Id));
            Assert.Equal(Math.Min(BoxLayout.RowsPerPage, kinds.Length - page * BoxLayout.RowsPerPage), shown);
            if (page < box.PageCount - 1) run.Press("Canvas/Pages/BtnPageNext");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }

    /// <summary>Each row, the page bar and the code button against every other shown block (and the header's), by
    /// where they stand on the canvas.</summary>
    static IEnumerable<string> Overlaps(GameRun run, string where)
    {
        var blocks = run.Host.Find("Canvas").Children
            .Where(child => child.ActiveInHierarchy && (Header(child.Name) || child.Name is "BtnCode" || child.Name.StartsWith("Kind")))
            .Select(child => (child.Name, Bounds: Bounds(run.Game, child)))
            .ToList();
        blocks.AddRange(run.Host.Find("Canvas/Pages").Children.Select(child => (child.Name, Bounds(run.Game, child))));
        for (int i = 0; i < blocks.Count; i++)
            for (int j = i + 1; j < blocks.Count; j++)
                if (!(Header(blocks[i].Name) && Header(blocks[j].Name)) && Overlap(blocks[i].Bounds, blocks[j].Bounds))
                    yield return $"{where}: {blocks[i].Name} overlaps {blocks[j].Name}";
    }

    static bool Header(string name) => name is "BtnBack" or "Title" or "Note";

    static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    /// <summary>Where an element stands on the canvas: a text by the lines it takes, anything else by its rectangle.</summary>
    static Rect Bounds(Game game, GameObject obj)
    {
        var rect = obj.Rect.LocalRect;
        if (obj.GetComponent<Label>() is { } label) rect = game.Font.Layout(label.Text).Bounds(rect.X, rect.Right, rect.Center.Y, label.Align, label.FontSize);
        var a = obj.Rect.LocalToCanvas.Apply(new Vec2(rect.X, rect.Y));
        var b = obj.Rect.LocalToCanvas.Apply(new Vec2(rect.Right, rect.Top));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public static TheoryData<int, string, int> Turns => new()
    {
        // From the second page of four: a swipe up or left or the wheel down shows the next one, the other way the one before.
        { 1, "swipe left", 2 },
        { 1, "swipe up", 2 },
        { 1, "swipe right", 0 },
        { 1, "swipe down", 0 },
        { 1, "wheel down", 2 },
        { 1, "wheel up", 0 },
        // A drag too short to swipe turns nothing, and presses nothing either.
        { 1, "nudge", 1 },
        // A swipe or the wheel stops at either end; the buttons go round.
        { 3, "swipe left", 3 },
        { 0, "wheel up", 0 },
        { 3, "next", 0 },
        { 0, "previous", 3 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_swipe_the_wheel_or_a_page_button_turns_the_page(int from, string gesture, int to)
    {
        var (run, kinds, box) = OpenWithStandIns();
        using var _ = run;
        for (int i = 0; i < from; i++) run.Press("Canvas/Pages/BtnPageNext");
        Assert.Equal(from, box.Page);
        run.Host.StepSeconds(ControlScene.GuardSeconds);
        // Every gesture starts on a button in the middle of the page, where a tap would start a puzzle.
        var start = HeadlessHost.CenterOf(run.Host.Find($"Canvas/Kind{kinds[from * BoxLayout.RowsPerPage + 1].Id}/BtnMedium"));
        float far = PageSwipe.Distance + 30;
        switch (gesture)
        {
            case "swipe left": run.Host.Drag(start, start + new Vec2(-far, 10)); break;
            case "swipe right": run.Host.Drag(start, start + new Vec2(far, -10)); break;
            case "swipe up": run.Host.Drag(start, start + new Vec2(10, far)); break;
            case "swipe down": run.Host.Drag(start, start + new Vec2(-10, -far)); break;
            case "nudge": run.Host.Drag(start, start + new Vec2(PageSwipe.Distance - 40, 0)); break;
            case "wheel down": run.Host.Wheel(start, -1); break;
            case "wheel up": run.Host.Wheel(start, 1); break;
            case "next": run.Press("Canvas/Pages/BtnPageNext"); break;
            case "previous": run.Press("Canvas/Pages/BtnPagePrevious"); break;
        }
        run.Host.StepSeconds(0.5f);
        Assert.Equal(to, box.Page);
        Assert.Equal($"Page {to + 1} of 4", PageText(run));
        Assert.All(kinds, kind => Assert.Empty(kind.Asked));
        Assert.False(run.Host.Exists("Canvas/PanelMaking"));
    }

    [Fact]
    public void One_page_of_kinds_shows_no_page_buttons()
    {
        using var run = new GameRun().ToMenu();
        SceneBox.StandIns = [.. StandIns().Take(BoxLayout.RowsPerPage)];
        BoxSceneTests.OpenBox(run);
        Assert.False(run.Host.Exists("Canvas/Pages"));
        Assert.Equal(1, run.Host.Find("Canvas").RequireComponent<SceneBox>().PageCount);
    }
}

/// <summary>A kind listed under an id of its own that makes another kind's puzzles, and keeps the difficulty of each
/// puzzle it was asked for.</summary>
sealed class StandInKind(BoxKind inner, string id) : BoxKind
{
    public readonly List<Difficulty> Asked = [];

    public override string Id => id;
    public override string Name => inner.Name;
    public override string Measure => inner.Measure;
    public override string Picture => inner.Picture;
    public override int Version => inner.Version;

    protected override BoxPuzzle Make(PuzzleCode code)
    {
        lock (Asked) Asked.Add(code.Difficulty);
        return inner.Generate(code.Seed, code.Difficulty);
    }

    public override string? Fault(BoxPuzzle puzzle) => inner.Fault(puzzle);
    public override Stage Build(GameObject root, BoxPuzzle puzzle) => inner.Build(root, puzzle);
    public override void Begin(Stage stage, BoxPuzzle puzzle) => inner.Begin(stage, puzzle);
    public override object BoardOf(Stage stage) => inner.BoardOf(stage);
    public override object? NextMove(object board) => inner.NextMove(board);
    public override Vec3 TargetOf(Stage stage, object move) => inner.TargetOf(stage, move);
    public override string HintText(object move) => inner.HintText(move);
}
