/*
 * Checks the sequence stages by playing them in a headless game and then looking at the stage's
 * fields, sprites, sounds and the shared ControlGames.inStatus. Wins take their presses from the
 * readers in SequenceDrivers, while the wrong-entry theories give fixed presses and state what
 * must be left afterwards. Several tests put inStatus back to play after a win and call the
 * stage's handler directly, which leaves its win flag as the thing that must refuse. The last
 * tests compare the hint cards with the stages' answers and step back through Undo.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Level 1's slider, the twins of level 4, the ordered sums and planets of levels 12 and 7, the pair
/// of level 18, the rainbow of level 8, and the colour code and value sequences of stages 58, 59 and level 5.
/// The wins are played from the screen: small solvers read the labels and pictures and work out the presses,
/// so they also prove that every answer can be worked out from what is shown.</summary>
public class SequenceEntryTests
{
    /// <summary>
    /// These are level numbers, not stage numbers: level 55 opens GS58 and level 56 opens GS59,
    /// which the two winning tests confirm by the stage path.
    /// </summary>
    const int ColourCodeLevel = 55;
    const int BubblesLevel = 56;

    /// <summary>
    /// Turns "3,1,5" into 3, 1, 5. Empty text would throw in int.Parse, so callers with an empty
    /// expectation use an empty array instead.
    /// </summary>
    static int[] Presses(string presses) => presses.Split(',').Select(int.Parse).ToArray();

    static int Count(GameRun run, string prefix) => SequenceDrivers.Count(run, prefix);

    // ---- Level 1: the slider ----

    static (Scrollbar Bar, GameObject Knob, Gs1 Stage) Slider(GameRun run) =>
        (run.Host.Get<Scrollbar>(run.StagePath + "/Slider"), run.Host.Find(run.StagePath + "/Slider/Knob"), run.Host.Get<Gs1>(run.StagePath));

    [Fact]
    public void Level_1_is_won_by_dragging_the_ball_to_the_end_and_the_bar_then_stays_there()
    {
        using var run = new GameRun().PlayLevel(1);
        var (bar, knob, _) = Slider(run);
        var start = HeadlessHost.CenterOf(knob);
        var end = start + new Vec2(SequenceTemplates.SliderTravel, 0);

        // Half the travel gives a value of 0.5, which is short of winning, so the level must still
        // be in play.
        run.Host.Drag(start, start + new Vec2(SequenceTemplates.SliderTravel / 2, 0), steps: 6);
        Assert.Equal(0.5f, bar.Value, 2);
        Assert.Equal(start.X + SequenceTemplates.SliderTravel / 2, HeadlessHost.CenterOf(knob).X, 1);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);

        // The drag starts at the knob's present centre because the first drag moved it. It
        // overshoots by 60, yet the value and the knob must stop exactly at the end.
        run.Host.Drag(HeadlessHost.CenterOf(knob), end + new Vec2(60, 0), steps: 6);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.Equal(1f, bar.Value);
        Assert.False(bar.Interactable);
        Assert.Equal(end.X, HeadlessHost.CenterOf(knob).X, 1);

        // After the win the bar is no longer interactable, so dragging back must move neither the
        // value nor the knob.
        run.Host.Drag(end, start, steps: 4);
        Assert.Equal(1f, bar.Value);
        Assert.Equal(end.X, HeadlessHost.CenterOf(knob).X, 1);
    }

    /// <summary>
    /// The limit is exclusive: 0.95 does not win and 0.951 does. The last row has the full value
    /// but a paused level, so it must not win.
    /// </summary>
    [Theory]
    [InlineData(0.5f, ControlGames.GAMES_PLAY, false)]
    [InlineData(0.95f, ControlGames.GAMES_PLAY, false)]
    [InlineData(0.951f, ControlGames.GAMES_PLAY, true)]
    [InlineData(1f, ControlGames.GAMES_PLAY, true)]
    [InlineData(1f, ControlGames.GAMES_PAUSE, false)]
    public void The_slider_wins_only_past_0_95_while_the_level_is_played(float value, int status, bool wins)
    {
        using var run = new GameRun().PlayLevel(1);
        var (bar, _, stage) = Slider(run);
        // The status is set before the value because changing the value is what triggers the
        // check; the other way round, the paused row would win.
        ControlGames.inStatus = status;
        bar.Value = value;
        Assert.Equal(wins, stage.isWin);
        Assert.Equal(wins ? ControlGames.GAMES_WIN : status, ControlGames.inStatus);
        // A win snaps the value to the end, so 0.951 becomes 1, while a value that does not win is
        // left as it was set.
        Assert.Equal(wins ? 1f : value, bar.Value);
        Assert.Equal(!wins, bar.Interactable);
    }

    // ---- Level 12: six sums in order of their results ----

    [Fact]
    public void Level_12_is_won_by_tapping_the_sums_from_the_smallest_result_up()
    {
        using var run = new GameRun().PlayLevel(12);
        Assert.Equal(6, Count(run, "Button"));
        // Sounds from opening the level are dropped, so the count below covers the six presses
        // alone.
        run.Host.Audio.Clear();

        var order = SequenceDrivers.SumOrder(run);
        // The last press is held back to show that five right ones do not win yet.
        foreach (int button in order[..^1]) run.Host.Click($"{run.StagePath}/Button{button}");
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        run.Host.Click($"{run.StagePath}/Button{order[^1]}");

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        // Six presses give five button sounds: the winning press does not make one.
        Assert.Equal(5, run.Host.Audio.CountOf("button"));
    }

    /// <summary>
    /// The order begins 3, 1. In "3,3,1" the second 3 is wrong and clears the entry, then 1 is
    /// judged as a first press and fails too. In "3,3,3" the third press starts a new entry,
    /// leaving one correct; had the wrong press counted as a first press, there would be two
    /// presses in the entry.
    /// </summary>
    [Theory]
    [InlineData("3", 1, "3")]
    [InlineData("3,1", 2, "3,1")]
    [InlineData("3,3", 0, "")]
    [InlineData("3,3,1", 0, "")]
    [InlineData("3,3,3", 1, "3")]
    [InlineData("3,1,5,2", 0, "")]
    [InlineData("1", 0, "")]
    public void A_wrong_sum_starts_the_entry_over_and_is_not_its_first_press(string presses, int correct, string lit)
    {
        using var run = new GameRun().PlayLevel(12);
        var stage = run.Host.Get<GS11>(run.StagePath);
        // The rows are written for an order that begins 3, 1, so a changed answer fails here with
        // a clear cause.
        Assert.Equal([3, 1], stage.arrAnswer.Take(2));
        run.Host.Audio.Clear();

        foreach (int button in Presses(presses)) run.Host.Click($"{run.StagePath}/Button{button}");

        Assert.Equal(correct, stage.inButton);
        int[] on = lit.Length == 0 ? [] : Presses(lit);
        for (int i = 0; i < 6; i++)
            Assert.Same(on.Contains(i) ? stage.imgOn : stage.imgOff, stage.arrImg[i].Sprite);
        // A wrong press sounds like a right one here, so the count equals the number of presses.
        Assert.Equal(Presses(presses).Length, run.Host.Audio.CountOf("button"));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    [Fact]
    public void The_sixth_right_press_wins_even_with_a_longer_order_and_later_presses_are_refused()
    {
        // The game waits at the menu so that the template can be replaced before the level is
        // built from it.
        using var run = new GameRun().ToMenu();
        // A small board whose order runs past six presses: the win must not wait for its end.
        run.Game.Content.ReplaceTemplate("p/GS11", root =>
        {
            var stage = root.AddComponent<GS11>();
            stage.imgOn = root.Game.Content.LoadSprite(SequenceSprites.SumOn);
            stage.imgOff = root.Game.Content.LoadSprite(SequenceSprites.SumOff);
            for (int i = 0; i < 6; i++)
            {
                // The loop variable is shared by the lambdas made in the loop. Without this copy
                // every button would report 6, its value after the loop.
                int button = i;
                // Even numbers stand on the left and odd on the right, 270 lower for each row:
                // button 3 is at (220, 30).
                var face = Ui.Button(root, "Button" + i, SequenceSprites.SumOff, new Vec2(i % 2 == 0 ? -220 : 220, 300 - 270 * (i / 2)), () => stage.btnButton(button));
                stage.arrImg.Add(face.GetComponent<Image>()!);
            }
            // The first six entries use each button once, and two more follow, so the sixth right
            // press is not the end of the order.
            stage.arrAnswer = [5, 4, 3, 2, 1, 0, 5, 4];
        });
        run.PlayLevel(12);
        var stage = run.Host.Get<GS11>(run.StagePath);
        // The stage counts all eight entries, which makes the win after six a rule of its own and
        // not the end of the list.
        Assert.Equal(8, stage.inAmount);

        foreach (int button in (int[])[5, 4, 3, 2, 1]) run.Host.Click($"{run.StagePath}/Button{button}");
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        run.Host.Click($"{run.StagePath}/Button0");
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);

        // Back in play, the win flag alone must still refuse: a wrong press would otherwise clear the board.
        ControlGames.inStatus = ControlGames.GAMES_PLAY;
        run.Host.Audio.Clear();
        // The next place in the order, index 6, holds 5, so 2 would be a wrong press if it were
        // judged at all.
        stage.btnButton(2);
        Assert.Equal(6, stage.inButton);
        Assert.All(stage.arrImg, image => Assert.Same(stage.imgOn, image.Sprite));
        Assert.Empty(run.Host.Audio.OneShots);
    }

    // ---- Level 18: the one pair that makes 10 ----

    [Fact]
    public void Level_18_is_won_by_the_only_two_cards_that_add_up_to_10()
    {
        using var run = new GameRun().PlayLevel(18);
        var (first, second) = Assert.Single(SequenceDrivers.PairsOfTen(run));
        run.Host.Audio.Clear();

        // The higher card is tapped first, so the win also shows that the order of the two does
        // not matter.
        run.Host.Click($"{run.StagePath}/Card{second}");
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        run.Host.Click($"{run.StagePath}/Card{first}");

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
    }

    /// <summary>
    /// Cards 1 and 6 are the pair. In "1,3,6" the wrong pair is put back first, so 6 counts as a
    /// new first pick and does not complete a ten with the earlier 1.
    /// </summary>
    [Theory]
    [InlineData("1", 1, "1", false)]
    [InlineData("4,4", 0, "", false)]
    [InlineData("1,3", 0, "", false)]
    [InlineData("1,3,6", 1, "6", false)]
    [InlineData("6,1", 2, "6,1", true)]
    public void A_wrong_pair_is_put_back_silently_and_the_same_card_twice_is_wrong(string picks, int picked, string shown, bool wins)
    {
        using var run = new GameRun().PlayLevel(18);
        var stage = run.Host.Get<GS16>(run.StagePath);
        // Card 4 shows 5, so tapping it twice adds up to 10. The row "4,4" depends on this to show
        // that the sum alone is not enough.
        Assert.Equal(5, int.Parse(run.Host.TextOf($"{run.StagePath}/Card4/Number")));
        run.Host.Audio.Clear();

        foreach (int card in Presses(picks)) run.Host.Click($"{run.StagePath}/Card{card}");

        Assert.Equal(picked, stage.inI);
        Assert.Equal(wins, stage.isWin);
        // A picked card carries mSpriteOff and a card at rest mSpriOn, so the list of shown picks
        // is matched against the off sprite.
        int[] off = shown.Length == 0 ? [] : Presses(shown);
        for (int i = 0; i < stage.arrImg.Count; i++)
            Assert.Same(off.Contains(i) ? stage.mSpriteOff : stage.mSpriOn, stage.arrImg[i].Sprite);
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
    }

    [Fact]
    public void A_found_pair_refuses_further_picks_even_back_in_play()
    {
        // Verbose logging is on because the test looks for the refusal in the log.
        using var run = new GameRun(verboseLog: true).PlayLevel(18);
        var stage = run.Host.Get<GS16>(run.StagePath);
        run.Host.Click($"{run.StagePath}/Card1");
        run.Host.Click($"{run.StagePath}/Card6");
        // The win changed the status. Setting it back to play leaves the win flag as what must
        // refuse the next pick.
        ControlGames.inStatus = ControlGames.GAMES_PLAY;

        stage.btnGames(0);

        Assert.Same(stage.mSpriOn, stage.arrImg[0].Sprite);
        Assert.Equal(2, stage.inI);
        // The log line shows that the press reached the stage and was turned down, which unchanged
        // sprites alone would not prove.
        Assert.True(run.Host.Log.Contains("pair pick: cell 0 refused"));
    }

    // ---- Level 4: the twins ----

    /// <summary>Compared shape by shape, the only two figures drawn alike are the stage's pair, and without
    /// their colours no other two become alike: colour never tells two figures apart on its own.</summary>
    [Fact]
    public void Twins_oracle_only_the_answer_pair_is_drawn_alike_and_colour_alone_parts_no_two_figures()
    {
        (int, int) twins;
        using (var run = new GameRun().PlayLevel(4))
        {
            twins = Assert.Single(SequenceDrivers.AlikeFigures(run, withColours: true));
            // If two figures differed in colour alone, the list without colours would hold an
            // extra pair and the two lists would not match.
            Assert.Equal(SequenceDrivers.AlikeFigures(run, withColours: true), SequenceDrivers.AlikeFigures(run, withColours: false));
            // The stage may store its pair in either order, while AlikeFigures puts the lower
            // number first, so the smaller and larger are compared.
            var answer = run.Host.Get<GS16>(run.StagePath).arrAnswer;
            Assert.Equal((answer.Min(), answer.Max()), twins);
        }

        // The answer card shows the same two cards picked.
        using var hint = new GameRun().OpenHint(4);
        string card = hint.HintPath + "/Card";
        // The hint's cards lie under its own card element, so that path is given to Count as the
        // root in place of the stage's.
        var picked = Enumerable.Range(0, SequenceDrivers.Count(hint, "Card", card))
            .Where(i => hint.Host.Get<Image>($"{card}/Card{i}").Sprite!.Path == SequenceSprites.FigurePicked);
        Assert.Equal([twins.Item1, twins.Item2], picked);
    }

    // ---- Level 8: the rainbow ----

    [Fact]
    public void A_rainbow_painted_in_the_wrong_order_names_each_band_and_empties_once_full()
    {
        using var run = new GameRun().PlayLevel(8);
        var stage = run.Host.Get<GS58>(run.StagePath);
        int bands = Count(run, "Band");
        // Paints are pressed from the highest number down, so with six bands band 0 gets paint 5
        // and band 5 gets paint 0.
        int[] backwards = [.. Enumerable.Range(0, bands).Reverse()];

        // The order is not judged until the last band is filled, so all but one of the wrong
        // paints stay in place and show their names.
        foreach (int paint in backwards[..^1]) Paint(run, paint);
        for (int band = 0; band < bands - 1; band++)
            Assert.Equal(run.Host.TextOf($"{run.StagePath}/Paint{backwards[band]}/Name"), run.Host.TextOf($"{run.StagePath}/Band{band}/Name"));
        Assert.Equal("?", run.Host.TextOf($"{run.StagePath}/Band{bands - 1}/Name"));

        Paint(run, backwards[^1]);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        Assert.Equal(0, stage.inL);
        for (int band = 0; band < bands; band++)
        {
            Assert.Equal("?", run.Host.TextOf($"{run.StagePath}/Band{band}/Name"));
            // The last entry of arrColor is the colour of an unpainted band, not a paint to
            // choose.
            Assert.Equal(stage.arrColor[^1], stage.arrImg[band].Color);
        }
    }

    // ---- Stage 58: the colour code ----

    static string Mix(string a, string b) => SequenceDrivers.Mix(a, b);

    static void Paint(GameRun run, int paint) => run.Host.Click($"{run.StagePath}/Paint{paint}");

    [Fact]
    public void Stage_58_is_won_by_painting_each_pot_with_the_mix_of_its_two_paints()
    {
        using var run = new GameRun().PlayLevel(ColourCodeLevel);
        Assert.Equal("Canvas/Level/GS58", run.StagePath);
        int paints = Count(run, "Paint");
        string[] names = [.. Enumerable.Range(0, paints).Select(i => run.Host.TextOf($"{run.StagePath}/Paint{i}/Name"))];
        // IndexOf returns the first match, so the names must differ for it to lead to the right
        // paint.
        Assert.Equal(paints, names.Distinct().Count());
        int mixes = Count(run, "Mix");
        run.Host.Audio.Clear();

        for (int i = 0; i < mixes; i++)
        {
            Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
            string mix = Mix(run.Host.TextOf($"{run.StagePath}/Mix{i}/A/Name"), run.Host.TextOf($"{run.StagePath}/Mix{i}/B/Name"));
            // The paint lands in the next empty pot, which is pot i as long as the loop goes in
            // pot order.
            Paint(run, Array.IndexOf(names, mix));
        }

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);
    }

    /// <summary>
    /// There are three pots. Rows of one or two presses keep their paint, a full wrong row empties,
    /// and in "0,0,0,1" the fourth press is the first paint of a new try.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("0,0", "0,0")]
    [InlineData("1,3", "1,3")]
    [InlineData("0,0,0", "")]
    [InlineData("1,3,4", "")]
    [InlineData("5,3,1", "")]
    [InlineData("0,0,0,1", "1")]
    public void Wrong_paint_is_taken_silently_until_the_last_pot_and_then_every_pot_empties_with_the_wrong_sound(string presses, string painted)
    {
        using var run = new GameRun().PlayLevel(ColourCodeLevel);
        var stage = run.Host.Get<GS58>(run.StagePath);
        // The index after the last real paint marks an empty pot in arrColorIn.
        int empty = stage.arrColor.Count - 1;
        run.Host.Audio.Clear();

        foreach (int paint in Presses(presses)) Paint(run, paint);

        int[] expected = painted.Length == 0 ? [] : Presses(painted);
        Assert.Equal(expected.Length, stage.inL);
        for (int slot = 0; slot < stage.arrColorIn.Count; slot++)
        {
            int colour = slot < expected.Length ? expected[slot] : empty;
            Assert.Equal(colour, stage.arrColorIn[slot]);
            Assert.Equal(stage.arrColor[colour], stage.arrImg[slot].Color);
            // The pot names its paint as well, so its colour is never the only cue.
            string name = colour == empty ? "?" : run.Host.TextOf($"{run.StagePath}/Paint{colour}/Name");
            Assert.Equal(name, run.Host.TextOf($"{run.StagePath}/Mix{slot}/Slot/Name"));
        }
        // A wipe uses up one press per pot, and what is left over is still shown: four presses
        // with one shown give (4 - 1) / 3 = 1 wipe, and two with two shown give none.
        int wipes = (Presses(presses).Length - expected.Length) / stage.arrColorIn.Count;
        // The whole list of sounds is compared, so any sound other than the expected wrong ones
        // fails as well.
        Assert.Equal(Enumerable.Repeat("wrong", wipes), run.Host.Audio.OneShots);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    [Fact]
    public void A_solved_colour_code_refuses_more_paint()
    {
        using var run = new GameRun(verboseLog: true).PlayLevel(ColourCodeLevel);
        var stage = run.Host.Get<GS58>(run.StagePath);
        // The answer lists one paint number per pot in pot order, so clicking through it solves
        // the code.
        foreach (int paint in stage.arrAnswer.ToArray()) Paint(run, paint);
        Assert.True(stage.isWin);
        // The values are copied because the stage writes to arrColorIn; comparing the list with
        // itself would pass whatever happened.
        var before = stage.arrColorIn.ToArray();

        // The code has no play-status check of its own: the win flag is what keeps the solved pots.
        stage.btnGames(0);

        Assert.Equal(before, stage.arrColorIn);
        Assert.Equal(stage.arrAnswer.Count, stage.inL);
        Assert.True(run.Host.Log.Contains("colour code: colour 0 refused"));
    }

    // ---- Stage 59: the value sequence ----

    static int Bubble(GameRun run, int value) =>
        Enumerable.Range(0, Count(run, "Bubble")).Single(i => run.Host.TextOf($"{run.StagePath}/Bubble{i}/Number") == value.ToString());

    [Fact]
    public void Stage_59_is_won_by_popping_the_bubbles_from_the_smallest_number_up()
    {
        using var run = new GameRun().PlayLevel(BubblesLevel);
        Assert.Equal("Canvas/Level/GS59", run.StagePath);
        int bubbles = Count(run, "Bubble");
        int[] values = [.. Enumerable.Range(0, bubbles).Select(i => int.Parse(run.Host.TextOf($"{run.StagePath}/Bubble{i}/Number")))];
        run.Host.Audio.Clear();

        foreach (int value in values.Order())
        {
            Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
            // The bubble is found anew by its number. This relies on bubbles popped earlier still
            // being found by Count and TextOf, although Exists no longer reports them.
            int bubble = Bubble(run, value);
            run.Host.Click($"{run.StagePath}/Bubble{bubble}");
            Assert.False(run.Host.Exists($"{run.StagePath}/Bubble{bubble}"));
        }

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        Assert.DoesNotContain("button", run.Host.Audio.OneShots);

        // Every bubble is gone, so only a scripted press can come now; the finished sequence ignores it.
        var stage = run.Host.Get<GS59>(run.StagePath);
        // The call goes straight to the handler, and inL must stay at the number of bubbles
        // instead of growing or starting over.
        stage.btnGames(0);
        Assert.Equal(bubbles, stage.inL);
    }

    /// <summary>
    /// The values are the numbers on the bubbles, in the order 19, 91, 109. In "19,109" the 91 is
    /// skipped, so all come back; a 19 after that is the right first pop again.
    /// </summary>
    [Theory]
    [InlineData("19", "19")]
    [InlineData("19,91,109", "19,91,109")]
    [InlineData("19,109", "")]
    [InlineData("19,109,19", "19")]
    [InlineData("91", "")]
    public void A_bubble_out_of_order_brings_every_bubble_back(string pops, string popped)
    {
        using var run = new GameRun().PlayLevel(BubblesLevel);
        var stage = run.Host.Get<GS59>(run.StagePath);
        int[] gone = popped.Length == 0 ? [] : Presses(popped);
        run.Host.Audio.Clear();

        foreach (int value in Presses(pops)) run.Host.Click($"{run.StagePath}/Bubble{Bubble(run, value)}");

        Assert.Equal(gone.Length, stage.inL);
        // The loop has to cover the popped bubbles too, since it checks that they are gone as well
        // as that the others are there.
        for (int i = 0; i < Count(run, "Bubble"); i++)
        {
            int value = int.Parse(run.Host.TextOf($"{run.StagePath}/Bubble{i}/Number"));
            Assert.Equal(!gone.Contains(value), run.Host.Exists($"{run.StagePath}/Bubble{i}"));
        }
        // A pop out of order is a mistake, and sounds like one; popping in order is silent.
        Assert.Equal(pops == popped ? [] : ["wrong"], run.Host.Audio.OneShots);
    }

    [Fact]
    public void The_ordered_calculations_are_called_results_not_sums_since_some_are_differences_and_a_product()
    {
        using var run = new GameRun().PlayLevel(12);
        var faces = Enumerable.Range(0, 6).Select(i => run.Host.TextOf($"{run.StagePath}/Button{i}/Sum")).ToList();
        Assert.Contains(faces, face => face.Contains('−') || face.Contains('×'));
        using var hint = new GameRun().OpenHint(12);
        // The calculations themselves are left out, so what remains is the wording of the stage
        // and of its hint.
        var words = CyclingValuesTests.Labels(run, run.StagePath).Concat(CyclingValuesTests.Labels(hint, hint.HintPath))
            .Where(label => !faces.Contains(label.Text)).Select(label => label.Text).ToList();
        // The pattern matches sum or sums as a whole word in any case, so a word such as summary
        // would pass.
        Assert.DoesNotContain(words, text => System.Text.RegularExpressions.Regex.IsMatch(text, @"\bsums?\b", System.Text.RegularExpressions.RegexOptions.IgnoreCase));
        // The check before this one would pass on an empty list; finding a label with "result"
        // shows that wording was really read.
        Assert.Contains(words, text => text.Contains("result", StringComparison.OrdinalIgnoreCase));
    }

    // ---- What every template shares ----

    [Theory]
    [InlineData(1, "Slide right")]
    [InlineData(4, "These two")]
    [InlineData(5, "4 first")]
    [InlineData(7, "Mercury first")]
    [InlineData(8, "Red on top")]
    [InlineData(12, "9 − 8 first")]
    [InlineData(18, "4 + 6")]
    [InlineData(ColourCodeLevel, "Orange, green, purple")]
    [InlineData(BubblesLevel, "19 first")]
    public void Every_hint_is_an_answer_card_with_a_drawing_of_the_answer(int level, string answer)
    {
        using var run = new GameRun().OpenHint(level);
        string card = run.HintPath + "/Card";
        Assert.Equal(answer, run.Host.TextOf(card + "/Answer"));
        // The slash after the card's path keeps the card's own image from counting, so there must
        // be a picture inside it.
        Assert.Contains(run.Game.FindAll<Image>(), image => image.GameObject.Path.StartsWith(card + "/", StringComparison.Ordinal));
        Assert.Equal(0, run.Game.ErrorCount);
    }

    /// <summary>Where a card names the first press, it is the first press of the stage's own answer, read off the stage.</summary>
    [Theory]
    [InlineData(5, "Bubble", "Number", " first")]
    [InlineData(7, "Button", "Name", " first")]
    [InlineData(8, "Paint", "Name", " on top")]
    [InlineData(12, "Button", "Sum", " first")]
    [InlineData(BubblesLevel, "Bubble", "Number", " first")]
    public void An_answer_card_names_the_stages_first_press(int level, string element, string label, string suffix)
    {
        string expected;
        using (var run = new GameRun().PlayLevel(level))
        {
            // GS11 and GS58 store element numbers, so the first entry is used as it is. GS59
            // stores the values in popping order, and its first value is looked up in arrBValue to
            // get the bubble's number. Any other component, or none, throws.
            int first = run.Host.Find(run.StagePath).Components.FirstOrDefault() switch
            {
                GS11 s => s.arrAnswer[0],
                GS58 s => s.arrAnswer[0],
                GS59 s => s.arrBValue.IndexOf(s.arrValue[0]),
                var other => throw new InvalidOperationException($"no first press for {other}"),
            };
            // The label is read off the stage and the suffix added: "9 − 8" becomes "9 − 8 first".
            expected = run.Host.TextOf($"{run.StagePath}/{element}{first}/{label}") + suffix;
        }
        using var hint = new GameRun().OpenHint(level);
        Assert.Equal(expected, hint.Host.TextOf(hint.HintPath + "/Card/Answer"));
    }

    /// <summary>Undo takes back a wrong pair's putting back, and then the first pick: each press is one step.</summary>
    [Fact]
    public void Undo_takes_back_a_put_back_pair_and_then_the_pick()
    {
        using var run = new GameRun().PlayLevel(18);
        var stage = run.Host.Get<GS16>(run.StagePath);
        int right = SequenceTemplates.CardsBoard.Answer[0];
        // The second card is the first one outside the answer, so the pair is wrong whatever
        // numbers the board holds.
        int wrong = Enumerable.Range(0, stage.arrImg.Count).First(c => !SequenceTemplates.CardsBoard.Answer.Contains(c));
        run.Host.Click($"{run.StagePath}/Card{right}");
        run.Host.Click($"{run.StagePath}/Card{wrong}");
        Assert.Equal(0, stage.inI);
        run.Host.Step();

        run.Host.Click("Canvas/BtnUndo");
        // The first undo returns to the moment between the two presses: one card is picked, and it
        // is the right one, in the count, the stored value and the sprite.
        Assert.Equal((1, right), (stage.inI, stage.arrValue[0]));
        Assert.Equal([right], Enumerable.Range(0, stage.arrImg.Count).Where(c => stage.arrImg[c].Sprite == stage.mSpriteOff));
        // The second undo goes back before the first press, where no card is picked.
        run.Host.Click("Canvas/BtnUndo");
        Assert.Equal(0, stage.inI);
        Assert.All(stage.arrImg, card => Assert.Same(stage.mSpriOn, card.Sprite));
    }
}
