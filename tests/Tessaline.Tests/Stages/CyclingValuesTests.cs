/*
 * Plays the levels whose puzzle elements cycle through values, by clicking elements at their scene
 * paths in a headless game and comparing what the screen, the sound log and the play status say
 * afterwards. A test usually opens a GameRun, clears the audio log so that later counts cover its
 * own presses alone, clicks, and asserts. The oracle tests go further: they read the puzzle off
 * the screen or out of its drawing, solve it by search or counting, and compare the result with
 * the stage's stored answer. The helpers at the end turn a stage into comparable text and convert
 * between wheel digits and one number.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class CyclingValuesTests
{
    /// <summary>Level, the sound of an ordinary press, and whether the winning press plays it too; the taps
    /// that win come from the level table.</summary>
    public static TheoryData<int, string, bool> Playthroughs => new()
    {
        { 2, "button", false },
        { 3, "number", false },
        { 6, "number", false },
        { 9, "number", true },
        { 14, "number", false },
        { 17, "number", false },
        { 47, "button", true },
        { 51, "button", true },
        { 54, "button", true },
    };

    /// <summary>
    /// Every tap but the last must leave the level in play, so a script that wins early fails just
    /// as one that never wins. A row can only name a level whose driver in the level table is a
    /// TapScript, because the cast throws for another kind of solver.
    /// </summary>
    [Theory]
    [MemberData(nameof(Playthroughs))]
    public void Each_level_is_won_through_input_and_takes_no_press_after_the_win(int level, string pressSound, bool soundOnWin)
    {
        using var run = new GameRun().PlayLevel(level);
        var taps = ((TapScript)LevelTable.DriverOf(level)).Taps;
        run.Host.Audio.Clear();
        foreach (string tap in taps[..^1])
        {
            run.Host.Click(run.StagePath + "/" + tap);
            Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        }
        // The log was cleared after the level opened, so this is exactly one press sound per tap
        // before the winning one.
        Assert.Equal(taps.Length - 1, run.Host.Audio.CountOf(pressSound));

        run.Host.Audio.Clear();
        run.Host.Click(run.StagePath + "/" + taps[^1]);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        // Only the start of the log is compared, as other sounds may follow "pass". With
        // soundOnWin the first two entries must be the press sound and then "pass"; without it
        // "pass" must come first. The next line then rules out a further press sound anywhere
        // behind that.
        Assert.Equal(soundOnWin ? [pressSound, "pass"] : ["pass"], run.Host.Audio.OneShots.Take(soundOnWin ? 2 : 1));
        Assert.DoesNotContain(run.Host.Audio.OneShots.Skip(soundOnWin ? 1 : 0), s => s is "button" or "number");

        // The snapshot is taken after the win, so that the repeated first tap is judged against
        // the solved stage. It must change no text or picture and play no press sound.
        string won = Snapshot(run);
        run.Host.Audio.Clear();
        run.Host.Click(run.StagePath + "/" + taps[0]);
        Assert.Equal(won, Snapshot(run));
        Assert.DoesNotContain(run.Host.Audio.OneShots, s => s is "button" or "number");
    }

    /// <summary>
    /// The rows bracket the wrap where they can: nine presses bring a level 3 wheel from 0 to 9 and
    /// the tenth back to 0, and a shape cell shows 54_4 after four and 54_0 after five. Level 47's
    /// Button0 needs only three presses because Wheel0 starts at 7 there.
    /// </summary>
    [Theory]
    [InlineData(3, "Wheel0", 9, "Wheel0/Value", "9")]
    [InlineData(3, "Wheel0", 10, "Wheel0/Value", "0")]
    [InlineData(54, "Wheel1", 10, "Wheel1/Value", "0")]
    [InlineData(47, "Button0", 3, "Wheel0/Value", "0")]
    [InlineData(9, "Wheel2", 3, "Wheel2/Value", "A")]
    [InlineData(51, "Board/Cell00", 4, "Board/Cell00", "i/54_4")]
    [InlineData(51, "Board/Cell00", 5, "Board/Cell00", "i/54_0")]
    public void The_last_value_of_a_cycle_is_followed_by_the_first(int level, string tap, int times, string shown, string expected)
    {
        using var run = new GameRun().PlayLevel(level);
        for (int i = 0; i < times; i++) run.Host.Click(run.StagePath + "/" + tap);
        Assert.Equal(expected, Shown(run, shown));
    }

    /// <summary>The stage's rule, through its back end (a value off the switch's two, as a bad save could leave,
    /// turns on), and on the screen for the values a player reaches: the press shows what the rule gives.</summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(-1, 1, true)]
    public void A_switch_that_is_not_on_turns_on(int before, int after, bool shownOn)
    {
        // The spread makes a new array, so planting the odd value at index 3 leaves the template's
        // own start values as they were for other tests.
        int[] values = [.. CyclingTemplates.SwitchBoard.Start];
        values[3] = before;
        Assert.Equal(after, CyclingPuzzle.Apply(CyclingState.Of(CyclingTemplates.SwitchBoard, values), 3)!.Values[3]);
        // Presses on the screen only ever give 0 or 1, so the rows with 2 and -1 end here, after
        // the check of the rule itself.
        if (before is not (0 or 1)) return;

        using var run = new GameRun().PlayLevel(2);
        var stage = run.Host.Get<GS2>(run.StagePath);
        // The segment starts at 0, so this makes before + 1 presses: one to go from 0 to 1, or two
        // to go 0, 1, 0. The last press is thus the one made from the value under test.
        for (int press = 0; press <= before; press++) run.Host.Click(run.StagePath + "/Segment3");
        Assert.Equal(after, stage.arrValue[3]);
        Assert.Same(shownOn ? stage.imgOn : stage.imgOff, run.Host.Get<Image>(run.StagePath + "/Segment3").Sprite);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    /// <summary>Some stages refuse presses whenever the level is not being played; the others only once
    /// they are solved.</summary>
    [Theory]
    [InlineData(2, "Segment0", false)]
    [InlineData(3, "Wheel0", false)]
    [InlineData(14, "Wheel1", false)]
    [InlineData(9, "Wheel0", false)]
    [InlineData(54, "Wheel0", true)]
    [InlineData(51, "Board/Cell00", true)]
    [InlineData(47, "Button0", true)]
    public void A_press_outside_play_is_refused_only_by_stages_that_watch_the_play_status(int level, string tap, bool taken)
    {
        using var run = new GameRun().PlayLevel(level);
        // The status is set directly, after the level has opened, so no pause screen comes between
        // the click and the stage. The snapshot and the audio log must then agree: a refused press
        // is silent and changes nothing, and an accepted one does both.
        ControlGames.inStatus = ControlGames.GAMES_PAUSE;
        string before = Snapshot(run);
        run.Host.Audio.Clear();
        run.Host.Click(run.StagePath + "/" + tap);
        Assert.Equal(taken, Snapshot(run) != before);
        Assert.Equal(taken, run.Host.Audio.OneShots.Count > 0);
    }

    /// <summary>
    /// Button1 turns wheels 0, 1 and 2, and Button2 turns wheels 1, 2 and 3, so the two middle
    /// wheels move twice. From 7 0 2 5 the result is 8 2 4 6; the remainder by 10 covers a wheel
    /// that passes 9.
    /// </summary>
    [Fact]
    public void Linked_buttons_one_then_two_turn_the_middle_wheels_twice()
    {
        using var run = new GameRun().PlayLevel(47);
        var before = Wheels(run, run.StagePath);
        run.Host.Click(run.StagePath + "/Button1");
        run.Host.Click(run.StagePath + "/Button2");
        int[] turns = [1, 2, 2, 1];
        Assert.Equal(before.Select((d, i) => (d + turns[i]) % 10), Wheels(run, run.StagePath));
    }

    /// <summary>A bought hint gives a head start; the rest of the solution still wins.</summary>
    [Theory]
    [InlineData(47, "Wheel0/Value Wheel1/Value Wheel2/Value Wheel3/Value", "9 3 4 6", "Button0 Button3*3", 3)]
    [InlineData(51, "Board/Cell00", "i/54_1", "Board/Cell01*3 Board/Cell03*4 Board/Cell10*2 Board/Cell12 Board/Cell13*3 "
        + "Board/Cell21 Board/Cell22*4 Board/Cell23*2 Board/Cell30*4 Board/Cell31*2 Board/Cell32*3", 0)]
    [InlineData(15, "Board/Arrow0", "i/13_arrow1", "Board/Arrow1*3 Board/Arrow2*2 Board/Arrow3*2", 0)]
    public void A_bought_hint_starts_the_stage_part_solved(int level, string shownPaths, string expected, string rest, int startClicks)
    {
        using var run = new GameRun().ToMenu();
        // The hint has to be recorded before the level opens, since the head start is applied
        // while the stage starts. The audio log is also cleared before that, so the count below
        // catches clicks made during opening: three on level 47, none on the others.
        ControlData.mData!.setLvHint(level);
        run.Host.Audio.Clear();
        run.PlayLevel(level);
        Assert.Equal(startClicks, run.Host.Audio.CountOf("button"));
        Assert.Equal(expected, string.Join(" ", shownPaths.Split(' ').Select(p => Shown(run, p))));
        // The remaining taps are counted from the head start, not from the untouched stage. On
        // level 47 the wheels stand at 9 3 4 6; Button0 makes that 0 4 4 6, and three presses of
        // Button3 make it 0 4 7 9, which wins.
        foreach (string tap in Taps(rest)) run.Host.Click(run.StagePath + "/" + tap);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void The_guided_linked_wheels_take_only_the_shown_press_and_reach_the_code()
    {
        using var run = new GameRun().OpenHint(47);
        var guide = run.Host.Get<GH48>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        // Both lists are copied before any press, so the checks below do not depend on what the
        // guide does to its own lists while it runs. The script holds button numbers, and arrTuBu
        // holds the matching button objects in the same order.
        var script = guide.arrTuIn.ToList();
        var target = guide.arrAnswer.ToList();
        Assert.Equal(script.Count, guide.arrTuBu.Count);
        Assert.True(pointer.GameObject.ActiveInHierarchy);
        GuidedPointer.AssertOver(guide.arrTuBu[0]);

        string start = Snapshot(run, run.HintPath);
        run.Host.Audio.Clear();
        // Adding one and wrapping at four always names a button other than the one the guide waits
        // for; with script[0] at 0 it is Button1. Such a press must leave the wheels, the step
        // index and the audio log untouched.
        run.Host.Click(run.HintPath + "/Button" + (script[0] + 1) % 4);
        Assert.Equal(start, Snapshot(run, run.HintPath));
        Assert.Equal(0, guide.mIndex);
        Assert.Empty(run.Host.Audio.OneShots);

        // Before each press the pointer must already be over the next scripted button, and each
        // accepted press moves mIndex on by exactly one.
        for (int step = 0; step < script.Count; step++)
        {
            var button = run.Host.Find(run.HintPath + "/Button" + script[step]);
            Assert.Same(button, guide.arrTuBu[step]);
            GuidedPointer.AssertOver(button);
            run.Host.Click(button.Path);
            Assert.Equal(step + 1, guide.mIndex);
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        Assert.Equal(target, Wheels(run, run.HintPath));
        Assert.Equal(script.Count, run.Host.Audio.CountOf("button"));

        // With the script used up, even the button that was right a moment ago must do nothing.
        string end = Snapshot(run, run.HintPath);
        run.Host.Click(run.HintPath + "/Button" + script[^1]);
        Assert.Equal(end, Snapshot(run, run.HintPath));
    }

    /// <summary>An independent search over every press order: the code shown is reachable from the start, the
    /// shortest way needs buttons 0, 1 and 2 (so the hint's head start is on a shortest path), and the guided
    /// script is such a shortest way.</summary>
    [Fact]
    public void Linked_wheels_oracle_the_shown_code_is_reachable_and_the_hint_is_on_a_shortest_path()
    {
        // Row b lists the wheels that button b turns. This table is written out here rather than
        // read from the stage, which keeps the search independent of the code it checks.
        int[][] turns = [[0, 1], [0, 1, 2], [1, 2, 3], [2, 3]];
        // A state is the four wheels read as one number, and each wheel wraps by itself with no
        // carry: Button0 takes 7025 to 8125, and from 9025 it gives 125, meaning 0 1 2 5.
        int Press(int state, int button)
        {
            var d = Digits4(state);
            foreach (int w in turns[button]) d[w] = (d[w] + 1) % 10;
            return d[0] * 1000 + d[1] * 100 + d[2] * 10 + d[3];
        }

        List<int> startDigits, shownCode, answer;
        // The block ends this run before the hint screen is opened in a second one; only the
        // copied digits are needed afterwards.
        using (var run = new GameRun().PlayLevel(47))
        {
            startDigits = Wheels(run, run.StagePath);
            shownCode = Enumerable.Range(0, 4).Select(i => int.Parse(run.Host.TextOf(run.StagePath + "/Code/Target" + i))).ToList();
            answer = [.. run.Host.Get<GS48>(run.StagePath).arrAnswer];
        }
        Assert.Equal(answer, shownCode);
        int start = Number(startDigits), goal = Number(shownCode);

        // This map is both the visited set and the way back: each state keeps the state and button
        // that first reached it. The queue takes states in order of distance, so that first way is
        // also a shortest one. There are at most 10000 states, so the search ends even if the goal
        // cannot be reached.
        var from = new Dictionary<int, (int Previous, int Button)> { [start] = (-1, -1) };
        var queue = new Queue<int>([start]);
        while (queue.Count > 0 && !from.ContainsKey(goal))
        {
            int state = queue.Dequeue();
            for (int b = 0; b < 4; b++)
            {
                int next = Press(state, b);
                if (from.TryAdd(next, (state, b))) queue.Enqueue(next);
            }
        }
        Assert.True(from.ContainsKey(goal));
        var shortest = new List<int>();
        // Walking back from the goal gives the buttons in reverse. That does no harm, because only
        // their number and which of them occur are used. From 7025 to 0479 it takes seven: Button0
        // twice, Button1 and Button2 once, Button3 three times.
        for (int s = goal; s != start; s = from[s].Previous) shortest.Add(from[s].Button);
        Assert.All([0, 1, 2], b => Assert.Contains(b, shortest));

        using var hint = new GameRun().OpenHint(47);
        var guide = hint.Host.Get<GH48>(hint.HintPath);
        Assert.Equal(answer, guide.arrAnswer);
        Assert.Equal([0, 1, 2], guide.arrTuIn.Take(3));
        Assert.Equal(shortest.Count, guide.arrTuIn.Count);
        // Replays the guided script from the guide's own start values through the table above, so
        // equal length alone is not enough: the presses must really end at the code.
        Assert.Equal(goal, guide.arrTuIn.Aggregate(Number(guide.arrValue), Press));
    }

    /// <summary>The shape grid as the screen shows it (given tiles and empty cells) has exactly one way to
    /// be filled, and that is the stage's answer.</summary>
    [Fact]
    public void Shape_grid_oracle_the_given_tiles_allow_exactly_the_answer()
    {
        using var run = new GameRun().PlayLevel(51);
        var stage = run.Host.Get<GS54>(run.StagePath);
        var grid = new int[4, 4];
        var cells = new List<(int R, int C)>();
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
            {
                var given = run.Game.Find($"{run.StagePath}/Board/Given{r}{c}");
                // A given tile's shape number is the tail of its picture path, so "i/54_given3" is
                // read as 3. Cells without a tile stay 0 and are collected in reading order, the
                // order in which the found solution is later compared with arrAnswer.
                if (given != null) grid[r, c] = int.Parse(given.RequireComponent<Image>().Sprite!.Path["i/54_given".Length..]);
                else cells.Add((r, c));
            }
        Assert.Equal(stage.arrValue.Count, cells.Count);

        var solutions = new List<int[]>();
        void Fill(int k)
        {
            // Two solutions are enough to show that the answer is not unique, so the search stops
            // there.
            if (solutions.Count > 1) return;
            if (k == cells.Count)
            {
                solutions.Add(cells.Select(p => grid[p.R, p.C]).ToArray());
                return;
            }
            var (r, c) = cells[k];
            for (int v = 1; v <= 4; v++)
            {
                // A value must be new to its row, column and two-by-two box. The box's corner is r
                // / 2 * 2, c / 2 * 2, and i walks its cells: for r = 3, c = 1 these are (2,0),
                // (2,1), (3,0) and (3,1). The cell being filled still holds 0, so it cannot clash
                // with itself.
                bool clash = false;
                for (int i = 0; i < 4; i++)
                    clash |= grid[r, i] == v || grid[i, c] == v || grid[r / 2 * 2 + i / 2, c / 2 * 2 + i % 2] == v;
                if (clash) continue;
                grid[r, c] = v;
                Fill(k + 1);
                // The cell must be emptied again, or the next value tried and the earlier cells
                // would clash with a leftover.
                grid[r, c] = 0;
            }
        }
        Fill(0);
        Assert.Single(solutions);
        Assert.Equal(stage.arrAnswer, solutions[0]);
        // The hint test expects Cell00 to start at i/54_1, which is a head start only if the
        // answer's first value is 1.
        Assert.Equal(1, stage.arrAnswer[0]);
    }

    /// <summary>Of all thousand codes, the clues on the screen leave only the lock's answer.</summary>
    [Fact]
    public void Last_lock_oracle_the_clues_leave_exactly_the_answer()
    {
        // Pairs each verdict text with its count of digits in place and digits elsewhere. A clue
        // worded in another way fails the lookup, and so the test, instead of being passed over.
        var verdicts = new Dictionary<string, (int InPlace, int Elsewhere)>
        {
            ["nothing right"] = (0, 0),
            ["one right, in its place"] = (1, 0),
            ["two right, both misplaced"] = (0, 2),
        };
        using var run = new GameRun().PlayLevel(54);
        var clues = new List<(int[] Guess, (int, int) Verdict)>();
        for (int i = 0; run.Game.Find($"{run.StagePath}/Clue{i}") != null; i++)
        {
            string row = $"{run.StagePath}/Clue{i}";
            var guess = Enumerable.Range(0, 3).Select(d => int.Parse(run.Host.TextOf($"{row}/Digit{d}/Value"))).ToArray();
            clues.Add((guess, verdicts[run.Host.TextOf(row + "/Verdict")]));
        }
        Assert.NotEmpty(clues);

        // Splits each number into three digits with leading zeros kept, so 42 is tried as 0 4 2. A
        // code stays only if every clue, judged against it, gives the very verdict shown on the
        // screen.
        var fits = Enumerable.Range(0, 1000).Select(n => new[] { n / 100, n / 10 % 10, n % 10 })
            .Where(code => clues.All(clue => Verdict(clue.Guess, code) == clue.Verdict)).ToList();
        Assert.Single(fits);
        Assert.Equal(run.Host.Get<GS57>(run.StagePath).arrAnswer, fits[0]);

        // Every digit of a guess counts once: in its place, elsewhere in the code, or not at all.
        static (int, int) Verdict(int[] guess, int[] code) =>
            (guess.Where((g, i) => code[i] == g).Count(), guess.Where((g, i) => code[i] != g && code.Contains(g)).Count());
    }

    /// <summary>Counts the triangles that the figure's straight lines make: three lines that meet pairwise in
    /// three different points.</summary>
    [Fact]
    public void Triangle_figure_oracle_the_drawing_has_as_many_triangles_as_the_answer()
    {
        using var run = new GameRun().PlayLevel(6);
        var lines = run.Game.Content.LoadSprite(CyclingSprites.TriangleFigure).Shapes.OfType<Line>().ToList();
        int triangles = 0;
        for (int a = 0; a < lines.Count; a++)
            for (int b = a + 1; b < lines.Count; b++)
                for (int c = b + 1; c < lines.Count; c++)
                {
                    // The rising indexes visit each set of three lines once. A pair that is
                    // parallel, or whose segments do not reach each other, gives null and drops
                    // the set.
                    var corners = new[] { Meet(lines[a], lines[b]), Meet(lines[b], lines[c]), Meet(lines[a], lines[c]) };
                    if (corners.Any(p => p == null)) continue;
                    var (p, q, r) = (corners[0]!.Value, corners[1]!.Value, corners[2]!.Value);
                    // The cross product is twice the triangle's area. Three lines through one
                    // point give three equal corners and about 0, so the threshold of 1 leaves
                    // them out despite rounding.
                    if (MathF.Abs((q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X)) > 1) triangles++;
                }
        var answer = run.Host.Get<GS3>(run.StagePath).arrAnswer;
        // The answer is stored one digit per wheel; joining the digits gives the number, and a
        // leading zero does not matter to the parse.
        Assert.Equal(int.Parse(string.Concat(answer)), triangles);

        // Solves l.From + d1 * t = m.From + d2 * u. For a line from (0,0) to (4,0) and one from
        // (2,-1) to (2,3), den is 16, t is 0.5 and u is 0.25, so they meet at (2,0). Both
        // fractions must lie within 0 to 1; the slack keeps lines that only touch at their ends.
        static Vec2? Meet(Line l, Line m)
        {
            var d1 = l.To - l.From;
            var d2 = m.To - m.From;
            float den = d1.X * d2.Y - d1.Y * d2.X;
            if (MathF.Abs(den) < 1e-3f) return null;
            var w = m.From - l.From;
            float t = (w.X * d2.Y - w.Y * d2.X) / den, u = (w.X * d1.Y - w.Y * d1.X) / den;
            const float slack = 1e-3f;
            return t is >= -slack and <= 1 + slack && u is >= -slack and <= 1 + slack ? l.From + d1 * t : null;
        }
    }

    /// <summary>Counts the squares that the grid's straight lines make: every pair of columns and pair of rows
    /// as far apart, whose four sides all lie on drawn lines.</summary>
    [Fact]
    public void Square_grid_oracle_the_drawing_has_as_many_squares_as_the_answer()
    {
        using var run = new GameRun().PlayLevel(17);
        var lines = run.Game.Content.LoadSprite(CyclingSprites.SquareGrid).Shapes.OfType<Line>().ToList();
        var across = lines.Where(l => l.From.Y == l.To.Y).ToList();
        var down = lines.Where(l => l.From.X == l.To.X).ToList();
        // True if one single line at the fixed coordinate covers the whole stretch. The two
        // selectors let the same check serve both directions: along X at a given Y for horizontal
        // lines, and the reverse for vertical ones. Coordinates are compared exactly, without
        // tolerance.
        bool Drawn(List<Line> set, Func<Vec2, float> along, Func<Vec2, float> at, float where, float from, float to) =>
            set.Any(l => at(l.From) == where && MathF.Min(along(l.From), along(l.To)) <= from && MathF.Max(along(l.From), along(l.To)) >= to);
        // Lines may share a coordinate, so duplicates are removed; otherwise the same square would
        // be counted more than once.
        var xs = down.Select(l => l.From.X).Distinct().Order().ToList();
        var ys = across.Select(l => l.From.Y).Distinct().Order().ToList();

        int squares = 0;
        foreach (float left in xs)
            foreach (float right in xs.Where(x => x > left))
                foreach (float bottom in ys)
                {
                    // The height is fixed by the width, so left 0, right 2 and bottom 1 give top
                    // 3. If no line runs at that height, the check for the top side simply fails.
                    float top = bottom + right - left;
                    if (Drawn(across, p => p.X, p => p.Y, bottom, left, right) && Drawn(across, p => p.X, p => p.Y, top, left, right)
                        && Drawn(down, p => p.Y, p => p.X, left, bottom, top) && Drawn(down, p => p.Y, p => p.X, right, bottom, top))
                        squares++;
                }
        Assert.Equal(int.Parse(string.Concat(run.Host.Get<GS3>(run.StagePath).arrAnswer)), squares);
    }

    /// <summary>The arrow pictures in cycle order point up, right, down and left, as they are drawn: each tap
    /// turns the arrow a quarter turn clockwise, and the fourth brings it back.</summary>
    [Fact]
    public void Each_tap_turns_a_drawn_arrow_a_quarter_turn_clockwise()
    {
        using var run = new GameRun().PlayLevel(15);
        string arrow = run.StagePath + "/Board/Arrow1";
        Vec2 Pointing() => CyclingDrivers.Pointing(run.Host.Get<Image>(arrow).Sprite!);
        var first = Pointing();
        var before = first;
        // Each direction is checked against the one before it, so up (0,1) must become right
        // (1,0), then down (0,-1). After the fourth tap the last direction is also compared with
        // the first.
        for (int tap = 1; tap <= 4; tap++)
        {
            run.Host.Click(arrow);
            var now = Pointing();
            // A clockwise quarter turn of (x, y) is (y, -x).
            AssertNear(new Vec2(before.Y, -before.X), now);
            before = now;
        }
        AssertNear(first, before);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        static void AssertNear(Vec2 expected, Vec2 actual) =>
            Assert.True(Vec2.Distance(expected, actual) < 1e-3f, $"points {actual}, expected {expected}");
    }

    /// <summary>The riddle on the note, worked out with the legs every schoolchild knows, is the lock's code. While
    /// the note is open a tap anywhere closes it and turns no wheel; closed, it opens again.</summary>
    [Fact]
    public void Note_oracle_the_riddle_opens_the_lock_and_the_open_note_keeps_taps_off_the_wheels()
    {
        using var run = new GameRun().PlayLevel(16);
        string stage = run.StagePath;
        Assert.False(run.Host.Exists(stage + "/BigNote"));
        run.Host.Click(stage + "/Note");
        run.Host.StepUntil(() => run.Host.Exists(stage + "/BigNote"), 2, "the note to open");
        int answer = CyclingDrivers.RiddleAnswer(run.Host.TextOf(stage + "/BigNote/Riddle"));
        Assert.Equal(answer.ToString(), string.Concat(run.Host.Get<GS57>(stage).arrAnswer));

        // The click is aimed at a wheel on purpose while the note is open: it must close the note,
        // and the wheel must still read 0.
        run.Host.Click(stage + "/Wheel0");
        Assert.False(run.Host.Exists(stage + "/BigNote"));
        Assert.Equal("0", run.Host.TextOf(stage + "/Wheel0/Value"));
        // The note closes before it is ready to be used again, so the test waits for isCanRun
        // before tapping it a second time.
        run.Host.StepUntil(() => GamePaperSmall.mGPS!.isCanRun, 2, "the note to come home");
        run.Host.Click(stage + "/Note");
        run.Host.StepUntil(() => run.Host.Exists(stage + "/BigNote"), 2, "the note to open again");
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    /// <summary>Every answer card opens; where the stage's answer is a row of digits or letters, the card
    /// shows that same answer.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(51)]
    [InlineData(54)]
    public void Each_answer_card_opens_and_agrees_with_its_stage(int level)
    {
        using var run = new GameRun().OpenHint(level);
        Assert.False(run.Host.Exists("Canvas/MissingHint"));
        string card = run.Host.TextOf(run.HintPath + "/Card/Answer").Replace(" ", "");
        Assert.NotEmpty(card);

        // The hint screen shows the card, so the stage is instantiated separately to get at its
        // stored answer. Spaces were taken out of the card's text above, so "1 2 3" can match 123.
        var stage = run.Game.Instantiate("p/GS" + ControlData.arrLvLoad[level]);
        // GS9 stores positions in arrCharactor, so these are turned into letters first. A stage
        // with none of these components gives null, and then only the opening of the card and its
        // text being present are checked.
        string? answer = stage.Components.Select(component => component switch
        {
            GS3 s => string.Concat(s.arrAnswer),
            GS57 s => string.Concat(s.arrAnswer),
            GS9 s => string.Concat(s.arrAnswer.Select(v => s.arrCharactor[v])),
            _ => null,
        }).FirstOrDefault(a => a != null);
        if (answer != null) Assert.Equal(answer, card);
    }


    static string[] Taps(string script) => new TapScript(script).Taps;

    /// <summary>What an element shows: its text, or the path of its picture.</summary>
    static string Shown(GameRun run, string relativePath)
    {
        var obj = run.Host.Find(run.StagePath + "/" + relativePath);
        // A label's text takes precedence over a picture; an element with neither makes the test
        // fail here.
        return obj.GetComponent<Label>()?.Text ?? obj.RequireComponent<Image>().Sprite!.Path;
    }

    /// <summary>Everything a stage shows (texts and pictures), to tell whether a press changed anything.</summary>
    static string Snapshot(GameRun run, string? root = null)
    {
        var parts = new List<string>();
        // Walks depth first, so an unchanged stage gives the same string each time. Only texts and
        // picture paths are recorded: a change of position, rotation or visibility alone does not
        // show up.
        void Walk(GameObject obj)
        {
            foreach (var c in obj.Components)
                if (c is Label l) parts.Add(obj.Name + "=" + l.Text);
                else if (c is Image i) parts.Add(obj.Name + "=" + i.Sprite?.Path);
            foreach (var child in obj.Children) Walk(child);
        }
        Walk(run.Host.Find(root ?? run.StagePath));
        return string.Join(";", parts);
    }

    /// <summary>The labels under <paramref name="root"/>, shown or not.</summary>
    internal static List<Label> Labels(GameRun run, string root) =>
        [.. run.Game.FindAll<Label>().Where(label => label.GameObject.Path.StartsWith(root + "/", StringComparison.Ordinal))];

    [Fact]
    public void The_shape_grid_says_that_a_tap_cycles_the_shapes()
    {
        using var run = new GameRun().PlayLevel(51);
        // Labels also returns hidden ones, so the label must be enabled and active, and a single
        // label has to hold all three words, in any letter case.
        Assert.Contains(Labels(run, run.StagePath), label => label.Enabled && label.GameObject.ActiveInHierarchy
            && new[] { "tap", "cycle", "shapes" }.All(word => label.Text.Contains(word, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>About what a character of the bold face the game draws in takes, in font sizes: text measured on the
    /// screen comes to half a size a character, spaces included, so this errs wide.</summary>
    const float WidthPerCharacter = 0.55f;
    /// <summary>What a line keeps clear of the canvas's edges on either side.</summary>
    const float EdgeMargin = 60;

    [Fact]
    public void The_linked_wheels_caption_and_help_line_keep_clear_of_the_edges_and_the_help_line_has_no_stray_bullet()
    {
        using var run = new GameRun().PlayLevel(47);
        foreach (var label in new[] { "Caption", "Legend" }.Select(name => run.Host.Get<Label>(run.StagePath + "/" + name)))
        {
            // A caption of 40 characters at size 30 is taken as 40 * 0.55 * 30 = 660 units, which
            // must fit the canvas less a margin on both sides.
            float width = label.Text.Length * WidthPerCharacter * label.FontSize;
            Assert.True(width <= CanvasUnits.Width - 2 * EdgeMargin, $"'{label.Text}' runs about {width:0} units wide");
            Assert.DoesNotContain("•", label.Text);
        }
    }

    static List<int> Wheels(GameRun run, string root) =>
        Enumerable.Range(0, 4).Select(i => int.Parse(run.Host.TextOf($"{root}/Wheel{i}/Value"))).ToList();

    /// <summary>
    /// Joins digits in order, so 7 0 2 5 becomes 7025 and 0 4 7 9 becomes 479.
    /// </summary>
    static int Number(IEnumerable<int> digits) => digits.Aggregate(0, (n, d) => n * 10 + d);

    /// <summary>
    /// The reverse of Number for 0 to 9999, with leading zeros restored: 479 gives 0 4 7 9. Each
    /// call returns a new array, which lets Press change the digits in place.
    /// </summary>
    static int[] Digits4(int n) => [n / 1000, n / 100 % 10, n / 10 % 10, n % 10];
}
