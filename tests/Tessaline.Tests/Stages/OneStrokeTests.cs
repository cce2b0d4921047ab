/*
 * Plays level 10, the one-stroke figure, through a headless host and compares what the screen
 * shows with the fields of its GS10 stage. A test starts a GameRun, presses dots by number through
 * Press, then reads back the current dot, the drawn lines, the sounds and the game status. The
 * figure's geometry comes from Figure.Read, which works from the pictures alone, so stage data and
 * drawing are checked against each other. The status is static on ControlGames, not part of a run,
 * and two tests set it by hand. The last test walks the hint card instead of the stage.
 */
using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Tests.OneStrokeDrivers;

namespace Tessaline.Tests;

public class OneStrokeTests
{
    const int Level = 10;

    static string Path(GameRun run, string element) => run.StagePath + "/" + element;

    /// <summary>
    /// Clicks the dots in list order; the order matters, since each press is judged against the dot
    /// the one before it left current.
    /// </summary>
    static void Press(GameRun run, string points)
    {
        foreach (int point in Numbers(points)) run.Host.Click(Path(run, "Point" + point));
    }

    /// <summary>
    /// The empty list is handled first because splitting an empty string yields one empty item, on
    /// which int.Parse would throw.
    /// </summary>
    static int[] Numbers(string list) => list.Length == 0 ? [] : [.. list.Split(',').Select(int.Parse)];

    /// <summary>The lines the screen shows drawn, by line number.</summary>
    static int[] Drawn(GameRun run, GS10 stage) =>
        [.. Enumerable.Range(0, stage.arrLine.Count).Where(i => run.Host.Get<Image>(Path(run, "Line" + i)).Sprite!.Path == OneStrokeSprites.LineOn)];

    [Fact]
    public void The_envelope_is_drawn_in_one_stroke_only_from_the_corners_where_three_lines_meet()
    {
        using var run = new GameRun().PlayLevel(Level);
        var figure = Figure.Read(run.Host, run.StagePath);
        var stage = run.Host.Get<GS10>(run.StagePath);

        // Order counts here: Figure.Read takes A from the left end of the unturned picture and B
        // from the right, so a line picture turned half round would fail even though it joins the
        // same dots.
        Assert.Equal(figure.Lines.Select(l => new Vec2(l.A, l.B)), stage.arrLineData);
        // Each pair is put smaller dot first, so 0-1 and 1-0 would count as the same line.
        Assert.Equal(figure.Lines.Length, figure.Lines.Select(l => (Math.Min(l.A, l.B), Math.Max(l.A, l.B))).Distinct().Count());
        Assert.All(figure.Lines, l => Assert.NotEqual(l.A, l.B));
        // A walk over every line passes through a dot two lines at a time, so just its two ends
        // can have odd degree.
        var odd = Enumerable.Range(0, figure.Points.Length).Where(p => figure.Degree(p) % 2 == 1).ToList();
        Assert.Equal(2, odd.Count);
        // The help line's tip names the start: exactly the dots where three lines meet can begin a stroke.
        Assert.Equal(odd, Enumerable.Range(0, figure.Points.Length).Where(p => figure.Degree(p) == 3));
        // The exhaustive search confirms the parity rule dot by dot, null meaning no stroke begins
        // there.
        for (int p = 0; p < figure.Points.Length; p++)
            Assert.Equal(odd.Contains(p), figure.StrokeFrom(p) != null);
        Assert.Contains("three lines meet", run.Host.TextOf(Path(run, "Help")));
        Assert.Equal(0, stage.arrLineStatus.Count(d => d));
    }

    /// <summary>Presses on the envelope (dots 0, 1 bottom, 2, 3 top, 4 the roof's tip; line 0 joins 0-1, line 5
    /// joins 1-2) and what they leave: the current dot, the lines drawn.</summary>
    [Theory]
    [InlineData("0", 0, "")]
    [InlineData("1,0", 0, "0")]
    [InlineData("0,1,2", 2, "0,5")]
    [InlineData("0,0", -1, "")]
    [InlineData("0,1,0", -1, "")]
    [InlineData("0,4", -1, "")]
    [InlineData("0,1,2,4,4", -1, "")]
    [InlineData("0,4,2", 2, "")]
    [InlineData("0,1,3", 3, "0,2")]
    [InlineData("0,1,1,3", 3, "")]
    public void A_press_draws_the_line_from_the_current_dot_or_wipes_the_drawing(string presses, int current, string drawn)
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS10>(run.StagePath);
        run.Host.Audio.Clear();

        Press(run, presses);

        Assert.Equal(current, stage.inP_Old);
        Assert.Equal(Numbers(drawn), Drawn(run, stage));
        Assert.Equal(Numbers(drawn), Enumerable.Range(0, stage.arrLineStatus.Count).Where(i => stage.arrLineStatus[i]));
        // Every dot is checked, so a dot left behind must have returned to its normal picture and
        // size; when current is -1, none may look selected.
        for (int p = 0; p < stage.arrPoint.Count; p++)
        {
            var dot = stage.arrPoint[p];
            Assert.Same(p == current ? stage.mP_Sel : stage.mP_Normal, dot.Sprite);
            Assert.Equal(dot.Sprite!.NativeSize, dot.Rect.Size);
        }
        // A press that wipes sounds like one that draws: "0,1,0" must give three.
        Assert.Equal(Numbers(presses).Length, run.Host.Audio.CountOf("button"));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    /// <summary>A wipe is a move like any other: undo brings the drawing back, the stroke where it stood.</summary>
    [Fact]
    public void Undo_after_a_wipe_brings_the_drawing_back()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS10>(run.StagePath);
        Press(run, "0,1,3,1");
        Assert.Empty(Drawn(run, stage));
        run.Host.Step();
        run.Host.Click("Canvas/BtnUndo");
        Assert.Equal(3, stage.inP_Old);
        Assert.Equal([0, 2], Drawn(run, stage));
        Assert.Same(stage.mP_Sel, stage.arrPoint[3].Sprite);
    }

    [Fact]
    public void The_last_line_wins_after_its_click_and_a_won_figure_takes_no_more_presses()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS10>(run.StagePath);
        var figure = Figure.Read(run.Host, run.StagePath);
        var stroke = figure.StrokeFrom(figure.Starts().First())!;
        // A stroke has one dot more than the figure has lines, so holding back the last dot leaves
        // one line undrawn.
        Press(run, string.Join(",", stroke[..^1]));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        run.Host.Audio.Clear();
        Press(run, stroke[^1].ToString());
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.Equal(["button", "pass"], run.Host.Audio.OneShots.Take(2));
        Assert.True(stage.isWin);

        // Back in play the won flag alone still refuses: a wrong press would otherwise wipe the figure.
        ControlGames.inStatus = ControlGames.GAMES_PLAY;
        run.Host.Audio.Clear();
        // Calls the handler directly; with all lines drawn, no press could extend the stroke.
        stage.btnGames(stroke[0]);
        Assert.Equal(stage.arrLine.Count, Drawn(run, stage).Length);
        Assert.Equal(stroke[^1], stage.inP_Old);
        Assert.Empty(run.Host.Audio.OneShots);
    }

    [Fact]
    public void A_press_outside_play_is_refused_silently()
    {
        using var run = new GameRun().PlayLevel(Level);
        var stage = run.Host.Get<GS10>(run.StagePath);
        Press(run, "0,1");
        ControlGames.inStatus = ControlGames.GAMES_PAUSE;
        run.Host.Audio.Clear();

        // In play this press would wipe, as "0,1,0" does above, so an unchanged drawing shows the
        // refusal.
        Press(run, "0");

        Assert.Equal(1, stage.inP_Old);
        Assert.Equal([0], Drawn(run, stage));
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>Figures of two dots whose lines join the same two points, listed in either order: every
    /// one of them can be drawn, so going back and forth wins.</summary>
    [Theory]
    [InlineData("0-1 0-1", "0,1,0")]
    [InlineData("0-1 1-0", "0,1,0")]
    [InlineData("1-0 0-1 0-1", "1,0,1,0")]
    [InlineData("0-1 0-0 1-0", "0,0,1,0")]
    public void Every_line_between_the_same_two_dots_can_be_drawn(string lines, string presses)
    {
        using var run = new GameRun().ToMenu();
        (int, int)[] pairs = [.. lines.Split(' ').Select(l => (int.Parse(l[..1]), int.Parse(l[2..])))];
        // The template must be replaced before PlayLevel builds the stage from it.
        run.Game.Content.ReplaceTemplate("p/GS10", root => OneStrokeTemplates.BuildFigure(root, Catalogue.Row(10)!, [new Vec2(-200, 0), new Vec2(200, 0)], pairs));
        run.PlayLevel(Level);

        // Cuts the last comma and digit: "1,0,1,0" becomes "1,0,1", which draws two of three lines
        // and must not win yet.
        Press(run, presses[..^2]);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        Press(run, presses[^1..]);

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, -1)]
    [InlineData(1, 2, 5)]
    [InlineData(2, 1, -1)]
    [InlineData(4, 3, -1)]
    [InlineData(3, 4, 7)]
    public void Return_edge_names_the_first_line_that_lists_the_pair_in_that_order(int a, int b, int line)
    {
        using var run = new GameRun().PlayLevel(Level);
        Assert.Equal(line, run.Host.Get<GS10>(run.StagePath).returnEdge(new Vec2(a, b)));
    }

    /// <summary>The card numbers each line where the stroke meets it: read in number order, the lines make one
    /// walk over every line of the figure, from a dot of odd degree.</summary>
    [Fact]
    public void The_answer_card_numbers_a_stroke_that_draws_the_figure()
    {
        using var run = new GameRun().OpenHint(Level);
        string figurePath = run.HintPath + "/Card/Figure";
        var figure = Figure.Read(run.Host, figurePath);
        Assert.Equal(8, figure.Lines.Length);

        // -1 means the walk has not begun; afterwards it holds the dot where the next numbered
        // line must start.
        int at = -1;
        var used = new HashSet<int>();
        for (int step = 1; step <= figure.Lines.Length; step++)
        {
            var label = HeadlessHost.CenterOf(run.Host.Find($"{figurePath}/Step{step}"));
            Assert.Equal(step.ToString(), run.Host.TextOf($"{figurePath}/Step{step}/Number"));
            // A label belongs to the line whose segment passes closest to it.
            int line = Enumerable.Range(0, figure.Lines.Length).MinBy(i => Off(label, figure.Points[figure.Lines[i].A], figure.Points[figure.Lines[i].B]));
            var (a, b) = figure.Lines[line];
            // The label lies nearer the dot the stroke comes from.
            int from = Vec2.Distance(label, figure.Points[a]) < Vec2.Distance(label, figure.Points[b]) ? a : b;
            if (at == -1) Assert.Equal(1, figure.Degree(from) % 2);
            else Assert.Equal(at, from);
            Assert.True(used.Add(line), $"line {line} is numbered twice");
            at = from == a ? b : a;
        }
        Assert.Equal(0, run.Game.ErrorCount);

        // Distance from p to the segment a-b, which must have two distinct ends because the
        // squared length is the divisor.
        static float Off(Vec2 p, Vec2 a, Vec2 b)
        {
            var ab = b - a;
            // Clamping keeps the nearest point on the segment: for a (0, 0), b (10, 0) and p (15,
            // 0), t falls from 1.5 to 1 and the distance is 5, not 0.
            float t = Math.Clamp(((p.X - a.X) * ab.X + (p.Y - a.Y) * ab.Y) / (ab.X * ab.X + ab.Y * ab.Y), 0, 1);
            return Vec2.Distance(p, a + ab * t);
        }
    }
}
