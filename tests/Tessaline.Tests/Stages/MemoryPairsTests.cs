/*
 * Plays the card-matching stage of level 28 in a headless game and checks its deal, flips, refused
 * taps, wrong pairs, hint, win and guided version. Most tests start a GameRun, wait out the
 * stage's opening, then turn cards and read the screen through MemoryScreen, while the deal
 * (arrValue) and the waiting card (__ID) come straight from GS26 or GH26. A card is known by its
 * index: entry i of arrValue is the picture on Card{i}. Game status, saved data and the tutorial
 * pointer are static, so they are read after the run that sets them has started.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class MemoryPairsTests
{
    /// <summary>
    /// The number PlayLevel and OpenHint take. The classes behind it are numbered 26, so the two
    /// numbers are not interchangeable.
    /// </summary>
    const int Level = 28;

    static GS26 Stage(GameRun run) => run.Host.Get<GS26>(run.StagePath);

    /// <summary>The stage with its cards ready for taps.</summary>
    static (GameRun Run, MemoryScreen Table, GS26 Stage) Ready()
    {
        var run = new GameRun().PlayLevel(Level);
        // Taps are refused during this opening wait, so a card turned sooner would stay face down.
        // The caller receives the run undisposed and has to dispose it.
        run.Host.StepSeconds(GS26.ShowSeconds);
        return (run, new MemoryScreen(run.Host, run.StagePath), Stage(run));
    }

    /// <summary>Two cards of one picture and two of two others, by the stage's deal.</summary>
    static (int A, int B, int Other) PairAndOther(GS26 stage, int skipId = -1)
    {
        // The results are card indexes, not picture ids. The default skipId of -1 matches no
        // picture, as ids start at 0, so the first card's picture is taken. As each picture is
        // dealt twice, the first and last index are its two cards: a deal starting 3, 5, 3 gives a
        // = 0, b = 2, other = 1.
        int id = stage.arrValue.First(v => v != skipId);
        int a = stage.arrValue.IndexOf(id), b = stage.arrValue.LastIndexOf(id);
        int other = stage.arrValue.FindIndex(v => v != id && v != skipId);
        return (a, b, other);
    }

    /// <summary>
    /// Lets a test tell one win report from two, since a repeated report would play the sound again
    /// and raise the count.
    /// </summary>
    static int Passes(GameRun run) => run.Host.Audio.CountOf("pass");

    [Fact]
    public void Every_deal_has_each_picture_twice_more_than_six_pairs_and_pictures_past_the_hints_six()
    {
        var deals = new HashSet<string>();
        for (int seed = 0; seed < 1000; seed++)
        {
            // The seed fixes the deal, so the seed number in a failure message is enough to repeat
            // it.
            var deal = MemoryPuzzle.Deal(new GameRandom(seed), MemorySprites.Faces);
            var counts = deal.GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());
            Assert.All(counts.Values, n => Assert.Equal(2, n));
            // The hint opens the pictures with ids below HintIds. More than six pairs, with at
            // least one id at or above that bound, means a table with the hint still has cards
            // left to match.
            Assert.True(counts.Count > 6 && counts.Keys.Min() >= 0 && counts.Keys.Max() >= GS26.HintIds, $"seed {seed}");
            deals.Add(string.Join(",", deal));
        }
        // Two seeds may give the same deal by chance, so up to 9 repeats in 1000 pass. A deal that
        // ignored its random source would leave a single entry here.
        Assert.True(deals.Count > 990);

        using var run = new GameRun().PlayLevel(Level);
        var stage = Stage(run);
        Assert.Equal(16, stage.arrImage.Count);
        // Integer division turns 0 to 15 into 0, 0, 1, 1 and on to 7, 7, so the sorted deal must
        // hold eight pictures twice each.
        Assert.Equal(stage.arrValue.Order(), Enumerable.Range(0, 16).Select(i => i / 2));
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(GS26Obj.BackPath, new MemoryScreen(run.Host, run.StagePath).Shown(i)));
    }

    /// <summary>
    /// The picture changes between the two halves of the flip: right after the click the card is
    /// already narrower but shows its back, a sixth of a second later it shows the face, and after
    /// another sixth it counts as up.
    /// </summary>
    [Fact]
    public void A_flip_takes_about_a_sixth_of_a_second_each_way()
    {
        var (run, table, stage) = Ready();
        using var _ = run;
        var card = run.Host.Find(run.StagePath + "/Card5");
        run.Host.Click(card.Path);
        Assert.True(card.Rect.Scale.X < 1);
        Assert.Equal(GS26Obj.BackPath, table.Shown(5));
        run.Host.StepSeconds(1 / 6f);
        Assert.Equal(GS26Obj.FacePath(stage.arrValue[5]), table.Shown(5));
        // The extra 0.02 s keeps the check off the exact end of the flip, where frame rounding
        // could leave the card just short of done.
        run.Host.StepSeconds(1 / 6f + 0.02f);
        Assert.True(table.IsUp(5));
        // The flip squeezes the card along X alone, so its height must be untouched.
        Assert.Equal(1, card.Rect.Scale.Y);
    }

    /// <summary>Taps that change nothing and make no sound: in the first 1.2 s, on a card turning, on a card
    /// face up, on any card while a wrong pair shows.</summary>
    [Theory]
    [InlineData("early")]
    [InlineData("turning")]
    [InlineData("face up")]
    [InlineData("wrong pair showing")]
    public void A_tap_that_cannot_turn_a_card_is_silent(string when)
    {
        using var run = new GameRun().PlayLevel(Level);
        var table = new MemoryScreen(run.Host, run.StagePath);
        var stage = Stage(run);
        var (a, _, other) = PairAndOther(stage);
        int tapped = a;
        // isWin also serves as the lock on taps and is true during the opening. The early case
        // relies on that and steps no time, while the other cases wait until the lock is gone.
        if (when == "early") Assert.True(stage.isWin, "the stage still waits for its first taps");
        else run.Host.StepSeconds(GS26.ShowSeconds);
        switch (when)
        {
            case "turning":
                // A plain click with no wait after it leaves the card in mid-flip, so the tap
                // under test lands while it turns.
                run.Host.Click($"{run.StagePath}/Card{a}");
                break;
            case "face up":
                table.Turn(a);
                break;
            case "wrong pair showing":
                table.Turn(a);
                table.Turn(other);
                // Picks a face-down card of a third picture, so the wrong pair on show is the one
                // reason left to refuse the tap.
                tapped = stage.arrValue.FindIndex(v => v != stage.arrValue[a] && v != stage.arrValue[other]);
                break;
        }
        var shown = Enumerable.Range(0, table.Count).Select(table.Shown).ToList();
        // __ID holds the card waiting for its partner. A tap wrongly taken as a first or second
        // card would change it even if no sound played.
        int first = stage.__ID;
        run.Host.Audio.Clear();

        run.Host.Click($"{run.StagePath}/Card{tapped}");

        Assert.Empty(run.Host.Audio.OneShots);
        Assert.Equal(first, stage.__ID);
        run.Host.StepSeconds(0.1f);
        // The turning case is left out because its first click is still being carried out, so the
        // picture on that card rightly changes.
        if (when != "turning") Assert.Equal(shown, Enumerable.Range(0, table.Count).Select(table.Shown));
    }

    [Fact]
    public void A_wrong_pair_shows_for_a_moment_and_turns_back_every_card_found_before()
    {
        var (run, table, stage) = Ready();
        using var _ = run;
        var (a, b, other) = PairAndOther(stage);
        run.Host.Audio.Clear();
        table.Turn(a);
        table.Turn(b);
        // Both cards of a matching pair play the same sound. The second card of a wrong pair ends
        // on a different one, checked below.
        Assert.Equal(["number", "number"], run.Host.Audio.OneShots);
        table.Turn(other);
        // This card matches neither the found pair nor the card just turned, which makes the pair
        // wrong.
        int wrong = stage.arrValue.FindIndex(v => v != stage.arrValue[a] && v != stage.arrValue[other]);
        table.Turn(wrong);
        Assert.Equal("button", run.Host.Audio.OneShots[^1]);

        run.Host.StepSeconds(GS26.ShowSeconds - 0.4f);
        Assert.All((int[])[a, b, other, wrong], card => Assert.True(table.IsUp(card)));
        table.WaitUntilDown(other, wrong);
        // A wrong pair costs the whole table: the pair a and b, found earlier, must be face down
        // too.
        Assert.Equal(table.Count, table.FaceDown().Count());
        // The memory of the attempt has to be emptied with the cards. A leftover __ID would pair
        // the next tap with a card that is face down again.
        Assert.Equal((MemoryRules.None, MemoryRules.None, MemoryRules.None, false), (stage.__ID, stage.inC0, stage.inC1, stage.isCloseItem));
        Assert.False(stage.isWin);
    }

    [Fact]
    public void With_the_hint_bought_the_first_six_pictures_open_for_good_after_the_wait()
    {
        using var run = new GameRun().ToMenu();
        // The hint is recorded before PlayLevel because the stage opens the hinted cards as part
        // of its start.
        ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        var table = new MemoryScreen(run.Host, run.StagePath);
        var stage = Stage(run);
        // The extra half second covers the flip itself, about a third of a second, which begins
        // once the wait is over.
        run.Host.StepSeconds(GS26.ShowSeconds + 0.5f);
        // Ids 0 to 5 are hinted, which makes 12 cards. The other 4 cards carry ids 6 and 7.
        int[] hinted = [.. Enumerable.Range(0, 16).Where(i => stage.arrValue[i] < GS26.HintIds)];
        int[] rest = [.. Enumerable.Range(0, 16).Where(i => stage.arrValue[i] >= GS26.HintIds)];
        Assert.Equal(12, hinted.Length);
        Assert.All(hinted, card => Assert.True(table.IsUp(card)));

        // A wrong pair of the other pictures turns them back but leaves the hinted cards up.
        var ids = rest.Select(i => stage.arrValue[i]).Distinct().ToArray();
        table.Turn(Array.IndexOf(stage.arrValue.ToArray(), ids[0]));
        table.Turn(Array.IndexOf(stage.arrValue.ToArray(), ids[1]));
        run.Host.StepSeconds(GS26.ShowSeconds + 0.5f);
        Assert.All(hinted, card => Assert.True(table.IsUp(card)));
        Assert.All(rest, card => Assert.True(table.IsDown(card)));
        run.Host.Audio.Clear();
        run.Host.Click($"{run.StagePath}/Card{hinted[0]}");
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>The win is counted 1.2 s after the last pair, not at the tap; two pairs matched within that
    /// moment each ask, and it is still reported once.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_last_pairs_win_once_a_moment_after_the_last_tap(float pause)
    {
        var (run, table, stage) = Ready();
        using var _ = run;
        var ids = stage.arrValue.Distinct().ToList();
        foreach (int id in ids.Take(ids.Count - 2))
        {
            table.Turn(stage.arrValue.IndexOf(id));
            table.Turn(stage.arrValue.LastIndexOf(id));
        }
        // Lets the checks started by the earlier pairs run out, so the timing below depends on the
        // last two pairs alone.
        run.Host.StepSeconds(GS26.ShowSeconds + 0.1f);
        foreach (int id in ids.Skip(ids.Count - 2))
        {
            table.Turn(stage.arrValue.IndexOf(id));
            table.Turn(stage.arrValue.LastIndexOf(id));
            run.Host.StepSeconds(pause);
        }
        Assert.True(table.AllUp);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        // The pause has already passed since the last tap, so it is taken off the wait: with a
        // pause of 0.5 s, 0.7 s of the 1.2 s remain.
        run.Host.StepSeconds(GS26.ShowSeconds - pause);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        // A second report, asked for by the other late pair, would have come by the end of this
        // wait.
        run.Host.StepSeconds(GS26.ShowSeconds);
        // One report: the pass sound of the report and the one of the win sequence.
        Assert.Equal(2, Passes(run));
    }

    [Fact]
    public void A_card_whose_picture_id_comes_late_asks_again_until_it_has_one()
    {
        using var run = new GameRun().ToMenu();
        var canvas = Ui.Canvas(run.Game, "TestCanvas");
        // The card is built on a bare canvas, with no stage to give it a picture id, so its first
        // tries to load a face find none.
        var card = Ui.Picture(canvas, "Card", GS26Obj.BackPath, Vec2.Zero).GameObject.AddComponent<GS26Obj>();
        run.Host.StepSeconds(1);
        Assert.Null(card.mS_Sel);
        card.inID = 7;
        // One retry interval after the id is set, the card must have found it without being told.
        run.Host.StepSeconds(GS26Obj.LoadRetry);
        Assert.Equal((GS26Obj.BackPath, GS26Obj.FacePath(7)), (card.mS_Bg.Path, card.mS_Sel!.Path));
    }

    static (GameRun Run, MemoryScreen Table, GH26 Guide) Guided()
    {
        // The verbose log is needed because a refused tap is recognised by its log message.
        var run = new GameRun(verboseLog: true).OpenHint(Level);
        return (run, new MemoryScreen(run.Host, run.HintPath), run.Host.Get<GH26>(run.HintPath));
    }

    [Fact]
    public void The_guided_cards_take_only_the_shown_card_and_stay_solved_once_every_pair_is_up()
    {
        var (run, table, guide) = Guided();
        using var _ = run;
        var pointer = GameTouchTutorial.mGTT!;
        var script = guide.arrTuButton.ToList();
        Assert.Equal(16, script.Count);
        Assert.Equal(Enumerable.Range(0, 16), script.Order());
        // The script lists partners side by side, at places 0 and 1, 2 and 3 and so on, so
        // following it never makes a wrong pair.
        for (int i = 0; i < script.Count; i += 2) Assert.Equal(guide.arrValue[script[i]], guide.arrValue[script[i + 1]]);

        run.Host.Audio.Clear();
        // The neighbouring index, wrapping from 15 to 0, is sure to differ from the card the
        // script expects.
        run.Host.Click($"{run.HintPath}/Card{(script[0] + 1) % 16}");
        Assert.Equal(0, guide.mIndex);
        Assert.Empty(run.Host.Audio.OneShots);
        Assert.True(run.Host.Log.Contains("not the card the script shows"));

        for (int step = 0; step < script.Count; step++)
        {
            Assert.True(pointer.GameObject.ActiveInHierarchy);
            GuidedPointer.AssertOver(guide.arrImage[script[step]].GameObject);
            table.Turn(script[step]);
            Assert.Equal(step + 1, guide.mIndex);
            if (step + 1 < script.Count)
            {
                // This is the right next card but tapped too soon: until StepLock has passed the
                // script must not advance.
                run.Host.Click($"{run.HintPath}/Card{script[step + 1]}");
                Assert.Equal(step + 1, guide.mIndex);
                run.Host.StepSeconds(GH26.StepLock);
            }
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        run.Host.StepSeconds(GS26.ShowSeconds);
        Assert.True(guide.isWin);
        Assert.Equal(1, Passes(run));

        // Goes past the moment when an unsolved script would close the cards and start over, to
        // show that a solved table stays open.
        run.Host.StepSeconds(GH26.ReplayLock);
        Assert.True(table.AllUp);
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        run.Host.Click($"{run.HintPath}/Card{script[0]}");
        Assert.True(table.AllUp);
        Assert.Equal(1, Passes(run));
    }

    /// <summary>A script that leaves the board unsolved closes the cards 3.5 s after its last tap and starts
    /// over, taps refused until 5.3 s after that tap.</summary>
    [Fact]
    public void An_unfinished_guided_script_starts_over_after_its_last_tap()
    {
        var (run, table, guide) = Guided();
        using var _ = run;
        var pointer = GameTouchTutorial.mGTT!;
        // Keeps the first 4 of 16 taps, which open two pairs and leave the other 12 cards down, so
        // the script ends with the table unsolved.
        guide.arrTuButton.RemoveRange(4, 12);
        table.Turn(guide.arrTuButton[0]);
        // The wait comes before each tap, not after it, so no lock time has passed after the last
        // one and ReplayDelay below is counted from that tap.
        for (int step = 1; step < 4; step++)
        {
            run.Host.StepSeconds(GH26.StepLock);
            table.Turn(guide.arrTuButton[step]);
        }
        Assert.False(pointer.GameObject.ActiveInHierarchy);
        run.Host.StepSeconds(GH26.ReplayDelay);
        Assert.Equal(0, guide.mIndex);
        Assert.True(pointer.GameObject.ActiveInHierarchy);
        GuidedPointer.AssertOver(guide.arrImage[guide.arrTuButton[0]].GameObject);
        // The index and pointer are reset at once, but the cards need this time to finish turning
        // down.
        run.Host.StepSeconds(0.5f);
        Assert.Equal(16, table.FaceDown().Count());
        run.Host.Click($"{run.HintPath}/Card{guide.arrTuButton[0]}");
        Assert.Equal(0, guide.mIndex);
        // Waits out what is left of the lock: 5.3 - 3.5 - 0.5 = 1.3 s.
        run.Host.StepSeconds(GH26.ReplayLock - GH26.ReplayDelay - 0.5f);
        table.Turn(guide.arrTuButton[0]);
        Assert.Equal(1, guide.mIndex);
        Assert.False(guide.isWin);
    }

    /// <summary>A pair found and one card turned, then the shop and back: the same deal, the pair still up, the
    /// attempt still waiting for the card's partner; nothing to undo, as a tap shows a card.</summary>
    [Fact]
    public void The_shop_leads_back_to_the_table_as_the_player_left_it_and_no_tap_is_undone()
    {
        using var run = new GameRun().ToMenu().WithCoins(200).PlayLevel(Level);
        run.Host.StepSeconds(GS26.ShowSeconds);
        var stage = run.Host.Get<GS26>(run.StagePath);
        var deal = stage.arrValue.ToList();
        var table = new MemoryScreen(run.Host, run.StagePath);
        // The search starts at 1 so that card 0 is not found as its own partner.
        int partner = deal.FindIndex(1, id => id == deal[0]);
        table.Turn(0);
        table.Turn(partner);
        int lone = Enumerable.Range(1, deal.Count - 1).First(card => card != partner);
        table.Turn(lone);
        run.Host.PressKey(Key.Undo);
        run.Host.Step();
        Assert.False(run.Host.Get<Button>("Canvas/BtnUndo").Interactable);

        BoardKeptTests.RoundTrip(run, "Canvas/BtnShop", SceneNames.Shop, "Canvas/BtnClose");
        // The scene was left and loaded again, so the stage and the screen reader are fetched
        // anew. The old references belong to the stage that was left.
        stage = run.Host.Get<GS26>(run.StagePath);
        table = new MemoryScreen(run.Host, run.StagePath);
        Assert.Equal(deal, stage.arrValue);
        // Sorted because the lone card may lie before the partner: with partner 5 and lone 1 the
        // cards up read 0, 1, 5.
        Assert.Equal(new[] { 0, partner, lone }.Order(), Enumerable.Range(0, deal.Count).Where(table.IsUp));
        Assert.Equal(deal[lone], stage.Card(lone).inID);
        Assert.Equal(lone, stage.__ID);
        Assert.Equal(GS26Obj.FacePath(deal[lone]), table.Shown(lone));
        run.Host.StepSeconds(GS26.ShowSeconds);
        // The attempt goes on: the lone card's partner makes a pair, and the rest of the table is played out.
        table.Turn(Enumerable.Range(0, deal.Count).First(card => card != lone && deal[card] == deal[lone]));
        run.Host.StepSeconds(GS26.ShowSeconds);
        // The pair found before the shop and the one completed after it make 4 cards.
        Assert.Equal(4, Enumerable.Range(0, deal.Count).Count(table.IsUp));
        MemoryPairsDrivers.RememberAndMatch.Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    /// <summary>With the hint bought on an earlier visit, six pairs open for good; the player finds one more and turns
    /// one card. The hint scene deals that table, the pairs up, the waiting card down again, and its pointer's taps
    /// (the solver's) finish it.</summary>
    [Fact]
    public void The_hint_deals_the_table_the_player_left_and_its_taps_finish_it()
    {
        using var run = new GameRun().ToMenu();
        ControlData.mData!.setLvHint(Level);
        run.PlayLevel(Level);
        run.Host.StepSeconds(GS26.ShowSeconds + 0.5f);
        var deal = run.Host.Get<GS26>(run.StagePath).arrValue.ToList();
        var table = new MemoryScreen(run.Host, run.StagePath);
        var down = table.FaceDown().ToList();
        // Eight pairs less the six opened by the hint leave two pairs, 4 cards.
        Assert.Equal(4, down.Count);
        table.Turn(down[0]);
        table.Turn(down.First(card => card != down[0] && deal[card] == deal[down[0]]));
        int lone = table.FaceDown().First();
        // Single also checks the setup: once a pair is found, exactly one card besides the lone
        // one may still be down.
        int partner = table.FaceDown().Single(card => card != lone);
        table.Turn(lone);

        run.Host.StepUntil(() => ControlScene.CanSwitch, 3, "the switch guard");
        run.Host.Click("Canvas/BtnHint");
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 3, "the hint scene");
        run.Host.Step();
        var guide = run.Host.Get<GH26>(run.HintPath);
        var hint = new MemoryScreen(run.Host, run.HintPath);
        Assert.True(guide.FromPlayersBoard);
        Assert.Equal(deal, guide.arrValue);
        // The script holds just the two cards still to match, the lower index first, and no taps
        // for pairs already up.
        Assert.Equal(new[] { lone, partner }.Order(), guide.arrTuButton);
        Assert.Equal(new[] { lone, partner }.Order(), hint.FaceDown());
        GuidedPointer.AssertOver(guide.arrImage[guide.arrTuButton[0]].GameObject);
        hint.Turn(guide.arrTuButton[0]);
        run.Host.StepSeconds(GH26.StepLock);
        hint.Turn(guide.arrTuButton[1]);
        run.Host.StepSeconds(GS26.ShowSeconds);
        Assert.True(hint.AllUp);
        Assert.True(guide.isWin);
    }

    [Fact]
    public void Steady_and_flipping_frames_allocate_nothing()
    {
        var (run, _, _) = Ready();
        using var __ = run;
        // Lets the start of the scene settle, so that its one-time allocations are not counted as
        // part of a steady frame.
        run.Host.StepSeconds(0.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
        // The click comes before the measurement, so the count covers the frames of the flip and
        // not the handling of the tap.
        run.Host.Click(run.StagePath + "/Card0");
        Assert.Equal(0, run.BytesAllocatedOver(15));

        using var hint = new GameRun().OpenHint(Level);
        hint.Host.StepSeconds(0.5f);
        Assert.Equal(0, hint.BytesAllocatedOver(120));
    }
}
