/*
 * Tests the objects that scenes share: the touch trail, the door, the note pair, the guided-hint
 * pointer and the fireworks. Apart from the fireworks, they are built on a test canvas above the
 * menu, driven by stepping frames and by pointer input, and judged by their state and static
 * instances. The fireworks run on a bare host with a game definition of its own. Positions come in
 * two scales, 100 canvas units to one world unit, so P(100, 200) on the canvas is (1, 2) in the
 * world.
 */
using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Tests;

public class SharedObjectTests
{
    /// <summary>
    /// One step of the host in seconds, used to turn frame counts into times and to stop just
    /// before or after a deadline.
    /// </summary>
    const float Frame = HeadlessHost.DefaultFrameTime;

    /// <summary>A canvas of the test's own above the menu, with a full-screen blocker so that presses
    /// never reach the menu's buttons beneath.</summary>
    static GameObject TestCanvas(GameRun run)
    {
        var canvas = Ui.Canvas(run.Game, "TestCanvas");
        // Added first, so whatever a test puts on the canvas later lies above it and gets the
        // press before it does.
        Ui.Shade(canvas);
        return canvas;
    }

    /// <summary>
    /// Compares straight-line distance, not each axis, in whichever scale the caller passes: 0.01
    /// is a hundredth of a world unit or of a canvas unit.
    /// </summary>
    static void AssertNear(Vec2 expected, Vec2 actual, float tolerance = 0.01f) =>
        Assert.True(Vec2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // --- Touch trail ---

    /// <summary>A trail whose marks stay, so every mark it ever made can be counted.</summary>
    static ObjTouch CountingTrail(GameRun run)
    {
        // The template adds nothing to its object, so no mark fades or destroys itself. The last
        // part of the path becomes the object's name, which Marks searches for.
        run.Game.Content.Template("test/mark", _ => { });
        var trail = PlayObjects.TouchTrail(TestCanvas(run));
        trail.mTouch = "test/mark";
        return trail;
    }

    /// <summary>
    /// Marks are roots of the game and not children of the trail. They come in root order, so the
    /// oldest is first.
    /// </summary>
    static List<GameObject> Marks(GameRun run) => [.. run.Game.Roots.Where(r => r.Name == "mark" && !r.IsDestroyed)];

    /// <summary>
    /// A mark needs more than 0.8 world units from the last one. The point (300, -200) is 3.61
    /// units from the origin, so it gets a mark at once, and that mark then becomes the point to
    /// measure from.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]       // where the last mark was (the origin at the start): none
    [InlineData(50f, 50f, 0)]     // 0.71 units from it: none
    [InlineData(300f, -200f, 1)]  // far from it: one where it went down, then none however long it is held
    public void A_pointer_held_still_adds_no_marks(float x, float y, int expected)
    {
        using var run = new GameRun().ToMenu();
        CountingTrail(run);
        run.Host.PointerDown(P(x, y));
        run.Host.StepSeconds(1.5f);
        Assert.Equal(expected, Marks(run).Count);
        // Letting go must not add a mark either.
        run.Host.PointerUp();
        run.Host.StepSeconds(0.5f);
        Assert.Equal(expected, Marks(run).Count);
    }

    /// <summary>
    /// Each direction has length 1, so the marks fall at the same distances. The slanted one shows
    /// that true distance counts: at 0.875 units along it the axes are only 0.525 and 0.7, both
    /// under 0.8, yet a mark is due.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(-0.6f, 0.8f)]
    public void Dragging_two_units_in_a_line_adds_two_marks_each_more_than_0_8_units_past_the_last(float dx, float dy)
    {
        using var run = new GameRun().ToMenu();
        var trail = CountingTrail(run);
        var direction = P(dx, dy);
        run.Host.Drag(Vec2.Zero, direction * 200, steps: 16);
        var marks = Marks(run);
        Assert.Equal(2, marks.Count);
        // Steps of 0.125 units: the first mark at 0.875, the next 0.875 further, the last 0.25 too short for a third.
        AssertNear(direction * 0.875f, marks[0].Rect.WorldPosition.XY, 1e-3f);
        AssertNear(direction * 1.75f, marks[1].Rect.WorldPosition.XY, 1e-3f);
        // The trail remembers where its last mark went, not where the pointer ended, which is 2
        // units out.
        AssertNear(direction * 1.75f, trail.mPosT.XY, 1e-3f);
    }

    [Fact]
    public void A_touch_mark_draws_above_the_scene_takes_no_input_grows_fades_and_is_gone_within_0_4_s()
    {
        using var run = new GameRun().ToMenu();
        var trail = PlayObjects.TouchTrail(TestCanvas(run));
        Assert.Same(trail, ObjTouch.mOT);
        // Makes a mark directly at a world position, with no pointer involved.
        trail.runEff(new Vec3(1, 2, 0));
        var roots = run.Game.Roots.ToList();
        var mark = roots.Last(root => root.Name == "touch");
        // Later roots are drawn over earlier ones, so the mark has to come after the canvas.
        Assert.True(roots.IndexOf(mark) > roots.FindIndex(root => root.Name == "TestCanvas"));
        AssertNear(P(1, 2), mark.Rect.WorldPosition.XY);
        Assert.Equal(0, mark.Rect.Rotation);
        var image = mark.RequireComponent<Image>();
        Assert.False(image.RaycastTarget);
        // This is the mark's own position in canvas units, and the hit still goes to the shade
        // beneath it.
        Assert.Equal("TestCanvas/Shade", run.Game.Router.HitTest(P(100, 200))!.Path);

        var (scale, alpha) = (mark.Rect.Scale.X, image.Color.A);
        run.Host.StepSeconds(0.2f);
        Assert.True(mark.Rect.Scale.X > scale && image.Color.A < alpha, $"scale {mark.Rect.Scale.X}, alpha {image.Color.A}");
        // Runs to one frame past the lifetime, counting the 0.2 s already spent.
        run.Host.StepSeconds(TouchRipple.Lifetime - 0.2f + Frame);
        Assert.True(mark.IsDestroyed);
    }

    // --- Door ---

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void A_door_opening_over_1_s_is_half_as_wide_after_0_5_s_and_gone_after_1_s_however_long_it_waited(float wait)
    {
        using var run = new GameRun().ToMenu();
        run.Game.Content.Template("test/door", root =>
        {
            root.AddComponent<Image>().Sprite = root.Game.Content.LoadSprite(UiSprites.Card);
            // The height differs from 1 so that the test can see the door close in width only.
            root.Rect.Scale = new Vec3(1, 0.8f, 1);
            root.AddComponent<ObjDoor>().mTimeOpen = 1;
        });
        var door = run.Game.Instantiate("test/door", TestCanvas(run)).RequireComponent<ObjDoor>();
        run.Host.StepSeconds(wait);
        // The countdown still holds the full second, so waiting uses up none of the opening time.
        Assert.Equal((1f, false), (door.mTimeUpdate, door.isOpen));
        Assert.Equal(new Vec3(1, 0.8f, 1), door.mRT.Scale);

        door.setActive();
        run.Host.StepSeconds(0.5f);
        Assert.Equal(0.5f, door.mRT.Scale.X, 3);
        Assert.Equal(0.8f, door.mRT.Scale.Y);
        // Stops a frame short of the full second, where the door must still exist; the two steps
        // after it cover the last frame and the removal.
        run.Host.StepSeconds(0.5f - Frame);
        Assert.False(door.GameObject.IsDestroyed);
        run.Host.Step(2);
        Assert.True(door.GameObject.IsDestroyed);
    }

    // --- Note pair ---

    /// <summary>A note pair placed as the play scene places a stage: made at the canvas centre, then moved
    /// one unit down. The small note is a button; the big one blocks what lies beneath it.</summary>
    static (GamePaperSmall Small, GamePaperBig Big) NotePair(GameRun run, Vec2 smallAt)
    {
        run.Game.Content.Template("test/notes", root =>
        {
            Ui.Picture(root, "Big", UiSprites.Card, P(0, 200), takesInput: true).GameObject.AddComponent<GamePaperBig>();
            var image = Ui.Picture(root, "Small", UiSprites.Badge, smallAt, takesInput: true);
            var small = image.GameObject.AddComponent<GamePaperSmall>();
            image.GameObject.AddComponent<Button>().OnClick(small.runButton);
        });
        var notes = run.Game.Instantiate("test/notes", TestCanvas(run));
        // The move has to come before the first step, because the small note's home is expected at
        // the moved place and not where it was built.
        notes.Rect.WorldPosition = new Vec3(0, -1, 0);
        run.Host.Step();
        return (notes.Find("Small")!.RequireComponent<GamePaperSmall>(), notes.Find("Big")!.RequireComponent<GamePaperBig>());
    }

    /// <summary>Frames of flight until the small note is idle again, counting the ones already run.</summary>
    static int FramesToArrive(GameRun run, GamePaperSmall small, int framesRun)
    {
        int frames = framesRun;
        // The limit of 200 frames makes a flight that never ends fail the caller's range check and
        // not hang the test.
        for (; !small.isCanRun && frames < 200; frames++) run.Host.Step();
        return frames;
    }

    /// <summary>
    /// A leg lasts as long as the slower of flight and growth. Growing by 1 takes 0.4 s, against 3
    /// / 12 = 0.25 s of flight in the first case. In the second the notes are 4 across and 7 up
    /// apart, so 8.06 / 12 = 0.672 s.
    /// </summary>
    [Theory]
    [InlineData(0f, -100f, 0.4f)]      // 3 units apart, reached in 0.25 s: the growth by 1 sets the pace
    [InlineData(-400f, -500f, 0.672f)] // 8.06 units apart at 12 a second: the flight sets the pace
    public void The_note_pair_goes_out_shows_the_big_note_comes_home_and_waits(float x, float y, float legSeconds)
    {
        using var run = new GameRun().ToMenu();
        var (small, big) = NotePair(run, P(x, y));
        Assert.Same(small, GamePaperSmall.mGPS);
        Assert.Same(big, GamePaperBig.mGPB);
        Assert.False(big.GameObject.ActiveSelf);
        Assert.True(small.isCanRun);
        Assert.Equal(12, small.mSpeed);
        // The note pair was moved down 100 canvas units after it was built, and dividing by 100
        // gives world units.
        var home = P(x, y - 100) / 100;
        AssertNear(home, small.mPosBegin.XY, 1e-4f);

        run.Host.Audio.Clear();
        run.Host.Click("TestCanvas/notes/Small");
        Assert.Equal(1, run.Host.Audio.CountOf("button"));
        Assert.Equal(2, small.mScaleTo);
        // The tap's release frame is the flight's first.
        Assert.InRange(FramesToArrive(run, small, 1) * Frame, legSeconds, legSeconds + 1.5f * Frame);
        Assert.False(small.GameObject.ActiveSelf);
        Assert.True(big.GameObject.ActiveSelf);
        // Compared exactly: the last frame must land on the target scale and not overshoot it.
        Assert.Equal(new Vec3(2, 2, 1), small.Rect.Scale);
        AssertNear(big.Rect.WorldPosition.XY, small.Rect.WorldPosition.XY, 1e-4f);

        // A spot away from both notes, since any press closes the big one.
        run.Host.Tap(P(500, 900));
        Assert.False(big.GameObject.ActiveSelf);
        Assert.True(small.GameObject.ActiveSelf);
        // The big note closes in the press frame, so the flight home has two frames behind it.
        Assert.InRange(FramesToArrive(run, small, 2) * Frame, legSeconds, legSeconds + 1.5f * Frame);
        Assert.Equal(new Vec3(1, 1, 1), small.Rect.Scale);
        AssertNear(home, small.Rect.WorldPosition.XY, 1e-4f);

        // A second trip can start from home, so the pair is ready for use again.
        run.Host.Click("TestCanvas/notes/Small");
        Assert.False(small.isCanRun);
    }

    [Fact]
    public void Taps_on_the_small_note_during_either_flight_are_ignored()
    {
        using var run = new GameRun().ToMenu();
        var (small, big) = NotePair(run, P(0, -100));
        run.Host.Audio.Clear();
        run.Host.Click("TestCanvas/notes/Small");
        // Kept to show that the second tap does not aim the flight anew.
        var target = small.mPosTo;
        run.Host.Click("TestCanvas/notes/Small");
        Assert.Equal(1, run.Host.Audio.CountOf("button"));
        Assert.Equal(target, small.mPosTo);
        // One trip: it arrives when a single tap's trip would, 0.4 s after the first tap.
        Assert.InRange(FramesToArrive(run, small, 3) * Frame, 0.4f, 0.4f + 1.5f * Frame);
        Assert.True(big.GameObject.ActiveSelf);

        // Closes the big note and starts the flight home, during which the small note is tapped
        // again.
        run.Host.Tap(P(-500, -900));
        run.Host.Click("TestCanvas/notes/Small");
        // One sound from the first tap and one from closing the big note; the ignored taps add
        // none.
        Assert.Equal(2, run.Host.Audio.CountOf("button"));
        // Still shrinking to 1; a tap that counted would have set the target back to 2.
        Assert.Equal(1, small.mScaleTo);
        run.Host.StepSeconds(0.5f);
        Assert.True(small.isCanRun);
        Assert.False(big.GameObject.ActiveSelf);
        Assert.Equal(new Vec3(1, 1, 1), small.Rect.Scale);
    }

    [Theory]
    [InlineData(0f, 100f)]     // on the big note itself
    [InlineData(-520f, -940f)] // a far corner, away from both notes
    [InlineData(0f, -200f)]    // the small note's home
    public void The_big_note_closes_on_a_press_anywhere_with_the_button_sound(float x, float y)
    {
        using var run = new GameRun().ToMenu();
        var (small, big) = NotePair(run, P(0, -100));
        run.Host.Click("TestCanvas/notes/Small");
        run.Host.StepUntil(() => big.GameObject.ActiveSelf, 1, "the big note");
        run.Host.Step();
        run.Host.Audio.Clear();

        // Only the press is sent, so the checks below show that closing does not wait for the
        // release.
        run.Host.PointerDown(P(x, y));
        Assert.False(big.GameObject.ActiveSelf);
        Assert.True(small.GameObject.ActiveSelf);
        Assert.Equal(1, run.Host.Audio.CountOf("button"));
        run.Host.PointerUp();
        // Longer than the 0.4 s flight home, so the small note is idle again unless the release
        // sent it out once more.
        run.Host.StepSeconds(0.5f);
        // The release, wherever it lands, starts no new trip.
        Assert.True(small.isCanRun);
        Assert.False(big.GameObject.ActiveSelf);
        Assert.Equal(1, run.Host.Audio.CountOf("button"));
    }

    public static TheoryData<string> SingleInstances => ["trail", "small note", "big note"];

    [Theory]
    [MemberData(nameof(SingleInstances))]
    public void A_live_instance_stays_registered_when_an_older_one_goes(string kind)
    {
        using var run = new GameRun().ToMenu();
        run.Game.Content.Template("test/one", root =>
        {
            switch (kind)
            {
                case "trail": root.AddComponent<ObjTouch>(); break;
                case "small note": root.AddComponent<GamePaperSmall>(); break;
                default: root.AddComponent<GamePaperBig>(); break;
            }
        });
        // Reads the static afresh at each call, so it shows who is registered at that moment.
        Component? Current() => kind switch
        {
            "trail" => ObjTouch.mOT,
            "small note" => GamePaperSmall.mGPS,
            _ => GamePaperBig.mGPB,
        };
        var older = run.Game.Instantiate("test/one");
        var newer = run.Game.Instantiate("test/one");
        // The older instance goes while the newer one holds the static, so on its way out it may
        // clear the static only if it still points to itself. Clearing it regardless would leave
        // the newer one alive but unregistered.
        run.Game.Destroy(older);
        run.Host.Step();
        Assert.Same(newer, Current()?.GameObject);
        run.Game.Destroy(newer);
        run.Host.Step();
        // The registered instance has now gone itself, so the static must not keep pointing to a
        // destroyed object.
        Assert.Null(Current());
    }

    // --- Guided-hint pointer ---

    [Theory]
    [InlineData(false)] // no offset: the pointer's origin lands on the target
    [InlineData(true)]  // the built offset: the fingertip does
    public void The_pointer_moves_hidden_or_shown_and_lands_on_each_target(bool builtOffset)
    {
        using var run = new GameRun().ToMenu();
        var pointer = PlayObjects.TutorialPointer(TestCanvas(run));
        if (!builtOffset) pointer.mPosOffer = Vec3.Zero;
        var tip = pointer.GameObject.Find("Press")!;
        // Measures the point that should meet the target: the Press child when the built offset
        // applies, otherwise the pointer's own origin.
        Vec2 Landed() => (builtOffset ? tip : pointer.GameObject).Rect.CanvasPosition;
        Assert.Same(pointer, GameTouchTutorial.mGTT);
        Assert.False(pointer.GameObject.ActiveSelf);

        // This call only moves the pointer, while runTutorialTouch moves it and shows it. Both
        // take effect at once, so no frame is stepped before the checks.
        pointer.runTouchUpgrade(new Vec3(1, 2, 0));
        Assert.False(pointer.GameObject.ActiveSelf);
        AssertNear(P(100, 200), Landed());
        pointer.runTutorialTouch(new Vec3(-2, -3, 0));
        Assert.True(pointer.GameObject.ActiveSelf);
        AssertNear(P(-200, -300), Landed());
        pointer.runTutorialTouch(new Vec3(3, 0.5f, 0));
        AssertNear(P(300, 50), Landed());
        pointer.runTouchHidden();
        Assert.False(pointer.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pointer_pulses_while_shown_and_starts_its_pulse_afresh_each_time_it_is_shown()
    {
        using var run = new GameRun().ToMenu();
        var pointer = PlayObjects.TutorialPointer(TestCanvas(run));
        var ring = pointer.GameObject.Find("Ring")!;
        var press = pointer.GameObject.Find("Press")!;
        var ringImage = ring.RequireComponent<Image>();

        // The spread of the ring's scale and the hand's over one ring period.
        (float Ring, float Hand) Swing()
        {
            var rings = new List<float>();
            var hands = new List<float>();
            for (float t = 0; t < 0.9f; t += Frame)
            {
                run.Host.Step();
                rings.Add(ring.Rect.Scale.X);
                hands.Add(press.Rect.Scale.X);
            }
            return (rings.Max() - rings.Min(), hands.Max() - hands.Min());
        }

        for (int showing = 0; showing < 2; showing++)
        {
            pointer.runTutorialTouch(new Vec3(0, 1, 0));
            // Read before any frame runs, so the showing itself must put the ring back to its
            // start. On the second pass the pulse was cut off by hiding.
            Assert.Equal((0.45f, 1f), (ring.Rect.Scale.X, ringImage.Color.A));
            // Three periods in a row show that both pulses repeat and do not stop after one swing.
            Assert.All(new[] { Swing(), Swing(), Swing() }, swing => Assert.True(swing.Ring > 0.8f && swing.Hand > 0.1f, $"{swing}"));
            pointer.runTouchHidden();
            run.Host.Step(5);
        }
    }

    /// <summary>A guided stage shows the pointer again at every step, and a demonstration does so on its own, in
    /// frames with no input: each showing used to start a new tween for each pulse.</summary>
    [Fact]
    public void Showing_and_hiding_the_pointer_allocates_nothing()
    {
        using var run = new GameRun().ToMenu();
        var pointer = PlayObjects.TutorialPointer(TestCanvas(run));
        pointer.runTutorialTouch(new Vec3(0, 1, 0));
        // A first showing and hiding takes place outside the measurement, so that one-time setup
        // costs are not counted.
        run.Host.Step(60);
        pointer.runTouchHidden();
        run.Host.Step();

        Assert.Equal(0, run.BytesAllocatedWhile(120, i =>
        {
            // Over 120 frames the pointer is shown at 0, 30, 60 and 90 and hidden 20 frames after
            // each. The whole-number division moves the target from x = 0 to x = 3, one unit a
            // showing.
            if (i % 30 == 0) pointer.runTutorialTouch(new Vec3(i / 30, 1, 0));
            else if (i % 30 == 20) pointer.runTouchHidden();
            run.Host.Step();
        }));
    }

    [Fact]
    public void The_pointer_takes_no_input_so_a_tap_under_it_reaches_the_button()
    {
        using var run = new GameRun().ToMenu();
        var canvas = TestCanvas(run);
        int clicks = 0;
        var button = Ui.Button(canvas, "Target", UiSprites.RoundRate, P(100, -200), () => clicks++);
        var pointer = PlayObjects.TutorialPointer(canvas);
        // Puts the pointer right on the button, so that any part of it taking input would get in
        // the way.
        pointer.runTutorialTouch(button.Rect.WorldPosition);
        run.Host.Step();

        var area = pointer.Rect.LocalToCanvas;
        var rect = pointer.Rect.LocalRect;
        // Samples a 10 by 10 grid over the pointer's rectangle, from 0.05 to 0.95 of each side,
        // mapped to the canvas so that its scale and turn are allowed for. Beside the button the
        // hit must fall through to the shade.
        for (float u = 0.05f; u < 1; u += 0.1f)
            for (float v = 0.05f; v < 1; v += 0.1f)
            {
                var hit = run.Game.Router.HitTest(area.Apply(P(rect.X + u * rect.Width, rect.Y + v * rect.Height)));
                Assert.True(hit == button.GameObject || hit?.Name == "Shade", $"{hit} takes the input at ({u}, {v})");
            }
        run.Host.Tap(button.Rect.CanvasPosition);
        Assert.Equal(1, clicks);
    }

    // --- Fireworks ---

    /// <summary>Only the shared objects, on a bare canvas: no game statics, so two can run side by side.</summary>
    sealed class SharedObjectsOnly : IGameDefinition
    {
        /// <summary>
        /// Has to match the scene name given in Register, as this is the scene the host starts
        /// with.
        /// </summary>
        public string FirstScene => "Stage";
        public string Glyphs => "";
        public void Register(ContentRegistry content)
        {
            PlayObjects.Register(content);
            content.Scene("Stage", game => Ui.Canvas(game));
        }
        public void Boot(Game game) { }
    }

    /// <summary>
    /// A fresh folder for each host keeps two hosts from sharing saved data, which leaves the seed
    /// as the only difference between them.
    /// </summary>
    static HeadlessHost StartBare(int seed) =>
        HeadlessHost.Start(new SharedObjectsOnly(), Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N")), seed);

    /// <summary>
    /// Takes every child of the firework as a spark and requires an image on it. No frame has run
    /// yet, so the caller sees the sparks at their starting point.
    /// </summary>
    static List<Image> Burst(HeadlessHost host, string path)
    {
        var firework = host.Game.Instantiate(path);
        firework.Rect.WorldPosition = Vec3.Zero;
        return [.. firework.Children.Select(c => c.RequireComponent<Image>())];
    }

    /// <summary>Frames in 0.3 s.</summary>
    const int Stretch = 18;

    public static TheoryData<string> Fireworks => [.. PlayObjects.FireworkPaths];

    [Theory]
    [MemberData(nameof(Fireworks))]
    public void A_firework_bursts_outward_slows_sinks_fades_on_screen_and_is_gone_after_its_lifetime(string path)
    {
        using var host = StartBare(1);
        var sparks = Burst(host, path);
        // Burst hands back only the sparks, so the firework itself is reached through one of them.
        var root = sparks[0].GameObject.Parent!;
        Assert.InRange(sparks.Count, 24, 40);
        var centre = sparks[0].Rect.AnchoredPosition;
        Assert.All(sparks, s => Assert.Equal(centre, s.Rect.AnchoredPosition));
        Assert.InRange(centre.Y, -320, 960);
        // Turned along their flights before the first frame draws them, never drawn as one flat bar.
        Assert.True(sparks.Select(s => MathF.Round(s.Rect.Rotation)).Distinct().Count() > sparks.Count / 2);

        // These helpers read the sparks' positions at the time of the call, so calling them after
        // each stretch gives a series of snapshots.
        float[] Reach() => [.. sparks.Select(s => Vec2.Distance(centre, s.Rect.AnchoredPosition))];
        // Sideways travel, which gravity leaves alone.
        float[] Across() => [.. sparks.Select(s => MathF.Abs(s.Rect.AnchoredPosition.X - centre.X))];
        float MeanY() => sparks.Average(s => s.Rect.AnchoredPosition.Y);
        var before = Across();
        host.Step(Stretch);
        Assert.True(Reach().Min() > 20, $"closest spark {Reach().Min()} units out after 0.3 s");
        Assert.True(Reach().Max() > 120, $"farthest spark {Reach().Max()} units out after 0.3 s");
        Assert.All(sparks, s => Assert.True(s.Color.A > 0.5f));
        var early = Across();
        host.Step(Stretch);
        var middle = Across();
        host.Step(Stretch);
        var late = Across();
        // Slowing: each 0.3 s carries every spark less far sideways than the one before.
        Assert.All(Enumerable.Range(0, sparks.Count), i =>
            Assert.True(early[i] - before[i] >= middle[i] - early[i] && middle[i] - early[i] >= late[i] - middle[i], sparks[i].GameObject.Name));
        // Gravity: the burst as a whole has sunk some 60 units by 0.9 s.
        Assert.InRange(centre.Y - MeanY(), 40, 100);
        Assert.All(sparks, s => Assert.True(Math.Abs(s.Rect.AnchoredPosition.X) < 540 && Math.Abs(s.Rect.AnchoredPosition.Y) < 960,
            $"{s.GameObject.Name} off screen at {s.Rect.AnchoredPosition}"));

        int lifetimeFrames = (int)MathF.Round(FireworkBurst.Lifetime / Frame);
        // Three stretches have already run; taking them and 2 more frames off the lifetime stops
        // just before the end. The sparks are fully faded there though the object still exists,
        // and 3 more frames carry it past the end.
        host.Step(lifetimeFrames - 3 * Stretch - 2);
        Assert.False(root.IsDestroyed);
        Assert.All(sparks, s => Assert.Equal(0, s.Color.A));
        host.Step(3);
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void Fireworks_burst_the_same_way_for_the_same_seed_and_differently_for_another()
    {
        // Each call starts and disposes a host of its own, so nothing carries over from one burst
        // to the next.
        Vec2[] After(int seed)
        {
            using var host = StartBare(seed);
            var sparks = Burst(host, PlayObjects.FireworkPaths[0]);
            host.StepSeconds(0.5f);
            return [.. sparks.Select(s => s.Rect.AnchoredPosition)];
        }
        // Positions are compared exactly and in spark order, so both the random draws and the
        // frame steps must repeat precisely for a given seed.
        Assert.Equal(After(7), After(7));
        Assert.NotEqual(After(7), After(8));
    }
}
