/*
 * Tests of the game platform's interface layer: pointer events, scrolling, coordinate conversion,
 * drawing, animation, random numbers, web links and keys. Most tests hand a scene delegate to the
 * fixture's Start, which has built the scene by the time it returns, so variables captured in the
 * delegate can be used right after. The test then feeds input through the host, advances frames,
 * and compares a log, a count or a component's state. Positions are in canvas units with the
 * origin at the canvas centre and y pointing up.
 */
using Tessaline.Platform;
using static Tessaline.Tests.InterfaceFixture;

namespace Tessaline.Tests;

public class InterfaceTests
{
    [Fact]
    public void Events_go_to_the_topmost_element_that_takes_input_and_a_panel_blocks_what_lies_beneath()
    {
        var log = new List<string>();
        using var host = Start(game =>
        {
            var canvas = Canvas(game);
            var button = Element(canvas, "Button", Vec2.Zero, new Vec2(200, 100));
            button.AddComponent<Button>().OnClick(() => log.Add("click"));
            var trigger = button.AddComponent<PointerTrigger>();
            trigger.Down = _ => log.Add("down");
            trigger.Up = _ => log.Add("up");
            // The icon covers the point tapped below but takes no input, so the tap has to fall
            // through to the button behind it.
            Element(button, "Icon", Vec2.Zero, new Vec2(50, 50), takesInput: false);
            Element(canvas, "Panel", new Vec2(0, 400), new Vec2(400, 400));
        });
        // The button spans x -100 to 100 and y -50 to 50, the panel x -200 to 200 and y 200 to
        // 600. So the first tap hits the button, the second hits neither, and the third lands on
        // the panel, which has no handler. Only the first adds to the log.
        host.Tap(new Vec2(10, 10));
        host.Tap(new Vec2(500, 500));
        host.Tap(new Vec2(0, 240));
        Assert.Equal(["down", "up", "click"], log);

        // Moved to the centre, the panel covers the button. It is the later sibling and so lies on
        // top, and the log must stay at its three entries.
        host.Find("Canvas/Panel").Rect.AnchoredPosition = Vec2.Zero;
        host.Tap(new Vec2(10, 10));
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void A_pointer_handler_that_throws_keeps_no_other_receiver_from_its_event()
    {
        var log = new List<string>();
        using var host = Start(game =>
        {
            var button = Element(Canvas(game), "Button", Vec2.Zero, new Vec2(200, 100));
            // The throwing trigger is added before the working one and the button, so its
            // exception comes up while they are still waiting for the same event.
            var broken = button.AddComponent<PointerTrigger>();
            broken.Down = _ => throw new InvalidOperationException("down fault");
            broken.Up = _ => throw new InvalidOperationException("up fault");
            var trigger = button.AddComponent<PointerTrigger>();
            trigger.Down = _ => log.Add("down");
            trigger.Up = _ => log.Add("up");
            button.AddComponent<Button>().OnClick(() => log.Add("click"));
        });

        // Press and release get a frame of their own, so each handler throws once and the error
        // count comes to two.
        host.Game.Pointer.Report(Vec2.Zero, held: true);
        host.Game.Frame(HeadlessHost.DefaultFrameTime);
        host.Game.Pointer.Report(Vec2.Zero, held: false);
        host.Game.Frame(HeadlessHost.DefaultFrameTime);

        Assert.Equal(["down", "up", "click"], log);
        Assert.Equal(2, host.Game.ErrorCount);
        Assert.Single(host.Log.Tail, line => line.Contains("down fault", StringComparison.Ordinal));
    }

    [Fact]
    public void A_release_off_the_pressed_element_goes_to_it_but_is_no_click()
    {
        var log = new List<string>();
        using var host = Start(game =>
        {
            var button = Element(Canvas(game), "Button", Vec2.Zero, new Vec2(200, 100));
            button.AddComponent<Button>().OnClick(() => log.Add("click"));
            var trigger = button.AddComponent<PointerTrigger>();
            trigger.Up = e => log.Add($"up at {e.CanvasPosition.X}");
            trigger.Drag = e => log.Add("drag");
        });
        // The button reaches only to x = 100, so a release at 300 is well off it. The pressed
        // element still gets the drag and the up event, with the release position, but the click
        // is dropped.
        host.PointerDown(Vec2.Zero);
        host.PointerMove(new Vec2(300, 0));
        host.PointerUp();
        Assert.Equal(["drag", "up at 300"], log);
    }


    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clicks_whose_press_and_release_came_between_two_frames_each_count(int clicks)
    {
        var log = new List<string>();
        using var host = Start(game =>
        {
            var button = Element(Canvas(game), "Button", Vec2.Zero, new Vec2(200, 100));
            button.AddComponent<Button>().OnClick(() => log.Add("click"));
            button.AddComponent<PointerTrigger>().Down = _ => log.Add("down");
        });
        // No frame runs inside this loop, so the presses and releases pile up before the game
        // looks at the pointer even once.
        for (int i = 0; i < clicks; i++)
        {
            host.Game.Pointer.Report(Vec2.Zero, held: true);
            host.Game.Pointer.Report(Vec2.Zero, held: false);
        }
        var pointer = host.Game.Pointer;
        host.Step();
        // A press and its release are spread over two frames: the first shows only the press, with
        // the pointer held, and the second only the release. Shown together, a quick click could
        // be missed by code that polls Held.
        Assert.Equal((true, true, false), (pointer.Held, pointer.PressedThisFrame, pointer.ReleasedThisFrame));
        host.Step();
        Assert.Equal((false, false, true), (pointer.Held, pointer.PressedThisFrame, pointer.ReleasedThisFrame));
        // At two frames a click, the steps above used up the first click. These cover any
        // remaining one and leave two spare frames, in which nothing more may be logged.
        host.Step(2 * clicks);
        Assert.Equal(Enumerable.Repeat<string[]>(["down", "click"], clicks).SelectMany(x => x), log);
        Assert.False(pointer.Held);
    }
    [Fact]
    public void Dragging_a_scroll_view_scrolls_it_and_cancels_the_click_on_the_button_it_started_on()
    {
        int clicks = 0;
        ScrollView view = null!;
        using var host = Start(game =>
        {
            // Content 1800 tall in a view 600 tall leaves 1200 units to scroll. The content's y
            // runs from 0 at the top to 1200 at the bottom, while the normalized position runs the
            // other way, from 1 to 0.
            var content = ScrollContent(Canvas(game), new Vec2(600, 600), 1800, out view);
            var button = Element(content, "Button", new Vec2(0, -100), new Vec2(300, 150));
            // With the anchor on the content's top edge, which starts at y = 300, the offset of
            // -100 puts the button's centre at y = 200, where the tap and the drag begin.
            button.Rect.Anchor = new Vec2(0.5f, 1);
            button.AddComponent<Button>().OnClick(() => clicks++);
            // The bar is a child of the view and not of the content, so it stays put while the
            // content moves. It fills x 280 to 300, along the view's right edge.
            view.Scrollbar = Element(view.GameObject, "Bar", new Vec2(290, 0), new Vec2(20, 600)).AddComponent<Scrollbar>();
        });
        host.Step();
        host.Tap(new Vec2(0, 200));
        Assert.Equal(1, clicks);

        // The drag goes up 300 units and ends outside the view, whose top is at y = 300. It must
        // still scroll by at least that much: 300 of 1200 gives a normalized position of 0.75,
        // inside the range checked below. The 60 steps leave time for movement after the release.
        host.Drag(new Vec2(0, 200), new Vec2(0, 500), steps: 6);
        host.Step(60);
        Assert.Equal(1, clicks);
        Assert.InRange(host.Find("Canvas/View/Content").Rect.AnchoredPosition.Y, 300, 1200);
        Assert.InRange(view.NormalizedPosition, 0f, 0.9f);

        // This wheel amount is enough to overshoot the top, so the exact 1 shows that the position
        // is clamped and that the bar follows the view. Setting the bar to 0 then checks the
        // opposite direction.
        host.Wheel(Vec2.Zero, 50);
        Assert.Equal(1f, view.NormalizedPosition);
        Assert.Equal(1f, host.Get<Scrollbar>("Canvas/View/Bar").Value);
        host.Find("Canvas/View/Bar").RequireComponent<Scrollbar>().Value = 0;
        Assert.Equal(1200, host.Find("Canvas/View/Content").Rect.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_scroll_bar_that_is_not_interactable_ignores_the_pointer_but_not_code()
    {
        var changes = new List<float>();
        using var host = Start(game =>
        {
            var bar = Element(Canvas(game), "Bar", Vec2.Zero, new Vec2(100, 1000)).AddComponent<Scrollbar>();
            // Set before the subscription and without notifying, so the list of changes starts out
            // empty.
            bar.SetValueWithoutNotify(0);
            bar.ValueChanged += changes.Add;
        });
        var bar = host.Get<Scrollbar>("Canvas/Bar");
        // The bar spans y -500 to 500, so dragging from its lower end to the middle gives 0.5.
        host.Drag(new Vec2(0, -500), new Vec2(0, 0), steps: 4);
        Assert.Equal(0.5f, bar.Value, 3);

        bar.Interactable = false;
        // The first drag raised changes of its own; they are cleared so that the list shows only
        // what happens while the bar is not interactable.
        changes.Clear();
        host.Drag(new Vec2(0, 0), new Vec2(0, 500), steps: 4);
        host.Tap(new Vec2(0, -400));
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Empty(changes);

        // The flag stops the pointer only: a value set by code is taken and raises one change.
        bar.Value = 1;
        Assert.Equal([1f], changes);
    }

    [Fact]
    public void A_scroll_view_clips_hits_on_content_outside_it()
    {
        int clicks = 0;
        using var host = Start(game =>
        {
            var viewport = Element(Canvas(game), "View", Vec2.Zero, new Vec2(600, 600));
            viewport.AddComponent<ScrollView>();
            Element(viewport, "Below", new Vec2(0, -500), new Vec2(300, 150)).AddComponent<Button>().OnClick(() => clicks++);
        });
        // The view ends at y = -300 and the button spans -575 to -425. The tap is at the button's
        // very centre, so only the clipping by its parent can keep the click away.
        host.Tap(new Vec2(0, -500));
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(1080, 1920, 0, 0, 540, 960)]
    [InlineData(540, 960, 540, 960, 540, 0)]
    [InlineData(1000, 960, -540, -960, 230, 960)]
    [InlineData(540, 1920, 270, 0, 405, 960)]
    public void Screen_and_canvas_points_convert_through_one_letterboxed_mapping(float w, float h, float cx, float cy, float sx, float sy)
    {
        // The scale is the smaller of width / 1080 and height / 1920, the rest becomes equal bars,
        // and y flips because screen y grows downwards. For 1000 by 960 the scale is 0.5, the
        // canvas is 540 wide and the bars are 230 each, so the canvas corner (-540, -960) lands on
        // (230, 960).
        var mapping = new ScreenMapping(w, h);
        var screen = mapping.CanvasToScreen(new Vec2(cx, cy));
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        var back = mapping.ScreenToCanvas(screen);
        Assert.Equal(cx, back.X, 2);
        Assert.Equal(cy, back.Y, 2);
        // A world unit is 100 canvas units, hence the division; both have their origin at the
        // centre.
        var world = mapping.ScreenToWorld(screen);
        Assert.Equal(cx / 100, world.X, 3);
        Assert.Equal(cy / 100, world.Y, 3);
    }

    [Fact]
    public void An_elements_local_point_follows_its_anchor_pivot_scale_and_rotation()
    {
        GameObject cell = null!;
        using var host = Start(game =>
        {
            var board = Element(Canvas(game), "Board", new Vec2(100, -200), new Vec2(400, 400));
            board.Rect.Rotation = 90;
            board.Rect.Scale = new Vec3(2, 2, 1);
            cell = Element(board, "Cell", Vec2.Zero, new Vec2(100, 100));
            cell.Rect.Anchor = new Vec2(0, 0);
            cell.Rect.Pivot = new Vec2(0, 0);
        });
        // The cell's corner sits at the board's lower-left corner (-200, -200), scaled by 2 and turned a quarter.
        var corner = cell.Rect.CanvasPosition;
        // Scaling (-200, -200) by 2 gives (-400, -400), the quarter turn makes that (400, -400),
        // and the board's own position (100, -200) is added last.
        Assert.Equal(100 + 400, corner.X, 3);
        Assert.Equal(-200 - 400, corner.Y, 3);
        // The way back undoes the turn first and then the scale: (-100, 50) turns back to (50,
        // 100), and half of that is (25, 50).
        var local = cell.Rect.CanvasToLocal(corner + new Vec2(-100, 50));
        Assert.Equal(25, local.X, 3);
        Assert.Equal(50, local.Y, 3);
        Assert.Equal(5, cell.Rect.WorldPosition.X, 3);
        Assert.Equal(-6, cell.Rect.WorldPosition.Y, 3);
        // The setter has to work back through the parent's turn and scale to find an anchored
        // position that lands on the canvas centre.
        cell.Rect.WorldPosition = new Vec3(0, 0, 0);
        Assert.Equal(0, cell.Rect.CanvasPosition.Length, 3);
    }

    [Fact]
    public void The_draw_list_paints_parents_before_children_skips_hidden_ones_and_reuses_its_storage()
    {
        using var host = Start(game =>
        {
            var canvas = Canvas(game);
            var panel = Element(canvas, "Panel", Vec2.Zero, new Vec2(100, 100));
            Element(panel, "Child", Vec2.Zero, new Vec2(10, 10));
            Element(canvas, "Hidden", Vec2.Zero, new Vec2(10, 10)).SetActive(false);
            var label = canvas.AddChild("Label").AddComponent<Label>();
            label.Text = "Hi";
        });
        var sprite = new Sprite("t/dot", new Vec2(10, 10), [new Circle(Vec2.Zero, 5, Color.White)]);
        foreach (var image in host.Game.FindAll<Image>()) image.Sprite = sprite;
        host.Game.BuildDrawList();
        var kinds = host.Game.DrawList.Items.ToArray().Select(c => c.Kind).ToArray();
        // Panel, its child, then the label: the inactive element adds no command.
        Assert.Equal([DrawKind.Sprite, DrawKind.Sprite, DrawKind.Text], kinds);

        // Sibling order is paint order, so as first child the label is painted before the panel.
        host.Find("Canvas/Label").SetSiblingIndex(0);
        host.Game.BuildDrawList();
        Assert.Equal([DrawKind.Text, DrawKind.Sprite, DrawKind.Sprite], host.Game.DrawList.Items.ToArray().Select(c => c.Kind));

        // One build with the final scene lets the list reach its working size before measuring.
        // The counter covers this thread only, so tests running on other threads don't disturb the
        // zero.
        host.Game.BuildDrawList();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) host.Game.BuildDrawList();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_wash_lays_the_sprites_own_shape_in_its_colour_over_it_and_none_is_drawn_when_clear()
    {
        using var host = Start(game => Element(Canvas(game), "Cell", new Vec2(30, 0), new Vec2(100, 100)));
        var image = host.Get<Image>("Canvas/Cell");
        image.Sprite = new Sprite("t/dot", new Vec2(10, 10), [new Circle(Vec2.Zero, 5, Color.White)]);
        image.Wash = new Color(1, 0, 0, 0.5f);
        host.Game.BuildDrawList();
        var commands = host.Game.DrawList.Items.ToArray();
        Assert.Equal([false, true], commands.Select(c => c.Silhouette));
        // Record equality compares the remaining fields too, so the wash must repeat the sprite's
        // command in everything but tint and silhouette.
        Assert.Equal(commands[0] with { Tint = image.Wash, Silhouette = true }, commands[1]);

        // An alpha of 0 counts as clear, whatever the other channels hold.
        image.Wash = new Color(1, 0, 0, 0);
        host.Game.BuildDrawList();
        Assert.Equal([false], host.Game.DrawList.Items.ToArray().Select(c => c.Silhouette));
    }

    [Fact]
    public void The_animator_follows_integer_parameters_and_holds_a_finished_state()
    {
        Sprite Frame(string n) => new(n, Vec2.One, []);
        Animator animator = null!;
        Image image = null!;
        using var host = Start(game =>
        {
            var box = game.CreateObject("Box");
            image = box.AddComponent<Image>();
            animator = box.AddComponent<Animator>();
        });
        animator.Target = image;
        animator.States.Add(new AnimationState("idle", [Frame("idle")], 10, true));
        animator.States.Add(new AnimationState("open", [Frame("o1"), Frame("o2"), Frame("o3")], 10, false));
        // The star matches whichever state is current, here "idle", and the transition is taken
        // once the parameter "state" equals 1. Until it is set, the animator stays in the state
        // added first.
        animator.Transitions.Add(new AnimationTransition("*", "open", "state", 1));
        host.Step();
        Assert.Equal("idle", image.Sprite!.Path);
        animator.SetInteger("state", 1);
        host.Step();
        Assert.Equal(("open", "o1"), (animator.CurrentState, image.Sprite!.Path));
        // One second is more than the three frames need. The state doesn't loop, so it stops on
        // its last frame and reports itself finished.
        host.StepSeconds(1);
        Assert.Equal("o3", image.Sprite!.Path);
        Assert.True(animator.IsStateFinished);
    }

    [Fact]
    public void Random_integers_are_half_open_uniform_and_repeat_for_a_seed()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        // One slot for each of 3, 4, 5 and 6. Were the upper bound 7 ever returned, the index
        // below would be out of range and the test would fail.
        var counts = new int[4];
        for (int i = 0; i < 40000; i++)
        {
            int v = a.Range(3, 7);
            Assert.Equal(v, b.Range(3, 7));
            counts[v - 3]++;
        }
        // 40000 draws over four values make 10000 each on average, with 5 per cent allowed either
        // way. The fixed seed makes the counts the same on every run.
        Assert.All(counts, c => Assert.InRange(c, 9500, 10500));
        // An empty range gives its lower bound and doesn't throw.
        Assert.Equal(5, a.Range(5, 5));
        Assert.NotEqual(new GameRandom(1).Range(0, 1 << 30), new GameRandom(2).Range(0, 1 << 30));
    }

    [Theory]
    [InlineData("https://example.org/page?x=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_are_opened(string address, bool opened)
    {
        using var log = new Log();
        var launcher = new RecordingUrlLauncher();
        // A refusal must show in three ways: false is returned, nothing reaches the launcher, and
        // the log says so. Text without a scheme and the empty string are refused just like a
        // foreign scheme.
        Assert.Equal(opened, new WebLinks(launcher, log).Open(address));
        Assert.Equal(opened ? 1 : 0, launcher.Opened.Count);
        if (!opened) Assert.True(log.Contains("refused"));
    }

    /// <summary>
    /// Notes once per update whether the left key counts as pressed in that frame, so the list
    /// reads as a history of frames.
    /// </summary>
    sealed class KeyWatcher : Component
    {
        public readonly List<bool> Seen = [];
        protected override void OnUpdate() => Seen.Add(Game.Keyboard.PressedThisFrame(Key.Left));
    }

    [Fact]
    public void A_key_pressed_between_two_frames_is_seen_in_exactly_the_next_frame()
    {
        using var run = new GameRun().ToMenu();
        var watcher = run.Game.CreateObject("Watcher").AddComponent<KeyWatcher>();
        run.Host.Step();
        run.Host.PressKey(Key.Left);
        run.Host.Step();
        // Three entries come from Step, PressKey and Step, which means PressKey runs a frame
        // itself. The key is seen in that frame and is gone in the next.
        Assert.Equal([false, true, false], watcher.Seen.TakeLast(3));
        Assert.False(run.Game.Keyboard.PressedThisFrame(Key.Up));
    }
}
