/*
 * Drives the keyboard focus of the interface by pressing keys on a headless host and reading back
 * which element is focused. Screen and ScrollingScreen build the shared layouts, and the test of
 * claimed arrows builds its own. FocusAfter presses keys one by one and lists the focused name
 * after each, and the tests compare that list with the path that follows from the element
 * positions. A layout gets one host.Step() before any key is pressed, and a panel shown or hidden
 * later gets two before the focus is read.
 */
using Tessaline.Platform;
using static Tessaline.Tests.InterfaceFixture;

namespace Tessaline.Tests;

public class KeyboardFocusTests
{
    /// <summary>Three buttons in a row (C a little out of line), a piece that takes taps, a locked button, a
    /// button below, and a hidden panel whose Cancel is where the focus lands.</summary>
    static HeadlessHost Screen(List<string> log)
    {
        var host = Start(game =>
        {
            var canvas = Canvas(game);
            // C is created first and sits 10 units higher, so neither creation order nor a sort by
            // exact height gives A, B, C: nearly equal heights have to count as one row. Each pass
            // of the loop has its own name variable, so each handler logs its own button.
            foreach (var (name, at) in new[] { ("C", new Vec2(300, 610)), ("A", new Vec2(-300, 600)), ("B", new Vec2(0, 600)), ("D", new Vec2(-300, -600)) })
                Element(canvas, name, at, new Vec2(200, 120)).AddComponent<Button>().OnClick(() => log.Add(name));
            var piece = Element(canvas, "Piece", new Vec2(0, 200), new Vec2(160, 160)).AddComponent<PointerTrigger>();
            piece.Down = _ => log.Add("piece down");
            piece.Up = _ => log.Add("piece up");
            piece.Click = _ => log.Add("piece click");
            // Lies below C and in the row of the Piece, so a walk that did not skip a button with
            // Interactable off would stop here.
            Element(canvas, "Locked", new Vec2(300, 200), new Vec2(160, 160)).AddComponent<Button>().Interactable = false;

            var panel = Element(canvas, "Panel", Vec2.Zero, canvas.Rect.Size);
            Element(panel, "Ok", new Vec2(0, -300), new Vec2(300, 120)).AddComponent<Button>().OnClick(() => log.Add("ok"));
            // Cancel is lower than Ok, so reading order alone would land on Ok; FocusFirst is what
            // moves the landing place.
            var cancel = Element(panel, "Cancel", new Vec2(0, -500), new Vec2(300, 120));
            cancel.AddComponent<Button>().OnClick(() => log.Add("cancel"));
            cancel.AddComponent<FocusFirst>();
            panel.SetActive(false);
        });
        host.Step();
        return host;
    }

    /// <summary>
    /// Null stands for two cases: the focus is not shown, or it is shown with no current element.
    /// </summary>
    static string? Focused(HeadlessHost host) => host.Game.Focus.Shown ? host.Game.Focus.Current?.Name : null;

    /// <summary>
    /// Holds one entry per key, so a name that repeats the entry before it means that the key moved
    /// nothing.
    /// </summary>
    static List<string?> FocusAfter(HeadlessHost host, params Key[] keys)
    {
        var seen = new List<string?>();
        foreach (var key in keys)
        {
            host.PressKey(key);
            seen.Add(Focused(host));
        }
        return seen;
    }

    [Fact]
    public void Tab_walks_what_takes_clicks_in_reading_order_and_shift_tab_walks_back()
    {
        using var host = Screen([]);
        Assert.Null(Focused(host));
        // Five elements take clicks, so the sixth Tab wraps from D to A, and the first Shift+Tab
        // wraps back from A to D.
        Assert.Equal(["A", "B", "C", "Piece", "D", "A"], FocusAfter(host, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab));
        Assert.Equal(["D", "Piece"], FocusAfter(host, Key.ShiftTab, Key.ShiftTab));
    }

    [Fact]
    public void The_arrows_move_to_the_nearest_element_that_way_and_stay_when_there_is_none()
    {
        using var host = Screen([]);
        // The first Right only shows the focus on A; the fourth finds nothing right of C, and Left
        // finds nothing left of D. Up from D goes to A, 1200 units straight up, although the Piece
        // is closer in a direct line (300 across and 800 up, about 854), so being in line counts
        // for more than plain distance.
        Assert.Equal(["A", "B", "C", "C", "Piece", "D", "D", "A"],
            FocusAfter(host, Key.Right, Key.Right, Key.Right, Key.Right, Key.Down, Key.Down, Key.Left, Key.Up));
    }

    [Fact]
    public void Enter_and_space_press_the_focused_element_as_a_tap_would_and_the_first_only_shows_the_focus()
    {
        var log = new List<string>();
        using var host = Screen(log);
        host.PressKey(Key.Enter);
        Assert.Equal("A", Focused(host));
        Assert.Empty(log);

        host.PressKey(Key.Enter);
        host.PressKey(Key.Space);
        // Three tabs lead from A over B and C to the Piece. It has a PointerTrigger and no Button,
        // so the key has to produce the down, up and click of a whole tap.
        FocusAfter(host, Key.Tab, Key.Tab, Key.Tab);
        host.PressKey(Key.Space);
        Assert.Equal(["A", "A", "piece down", "piece up", "piece click"], log);
    }

    [Fact]
    public void A_panel_keeps_the_focus_to_itself_from_where_it_lands_and_gives_it_back_when_it_closes()
    {
        var log = new List<string>();
        using var host = Screen(log);
        FocusAfter(host, Key.Tab, Key.Tab);
        host.Find("Canvas/Panel").SetActive(true);
        host.Step(2);
        Assert.Equal("Cancel", Focused(host));
        // The panel has two stops, so Tab wraps from Cancel to Ok. Down stays on Cancel although
        // D, behind the panel, lies lower on the canvas.
        Assert.Equal(["Ok", "Cancel", "Cancel", "Ok"], FocusAfter(host, Key.Tab, Key.Tab, Key.Down, Key.Up));
        host.PressKey(Key.Enter);
        Assert.Equal(["ok"], log);

        host.Find("Canvas/Panel").SetActive(false);
        host.Step(2);
        // B was focused before the panel opened. A fresh start would give A, so this tells a
        // restored focus from a new one.
        Assert.Equal("B", Focused(host));
    }

    [Fact]
    public void A_press_of_the_pointer_hides_the_focus_until_a_key_brings_it_back()
    {
        using var host = Screen([]);
        FocusAfter(host, Key.Tab, Key.Tab);
        // A bare spot: D reaches only to x = -400 and y = -660, so the tap lands on no button and
        // still hides the focus.
        host.Tap(new Vec2(-500, -900));
        Assert.Null(Focused(host));
        Assert.False(host.Game.Focus.KeysInUse);
        // Tab from B would give C; A shows that the walk starts over after the pointer was used.
        Assert.Equal(["A"], FocusAfter(host, Key.Tab));
    }

    /// <summary>A view of three rows at a time over eight rows of buttons, and a button above it.</summary>
    static HeadlessHost ScrollingScreen(out ScrollView view)
    {
        // A lambda cannot capture an out parameter, so the builder fills this local, which is
        // copied to view afterwards.
        ScrollView made = null!;
        var host = Start(game =>
        {
            var canvas = Canvas(game);
            Element(canvas, "Above", new Vec2(0, 600), new Vec2(200, 120)).AddComponent<Button>();
            var content = ScrollContent(canvas, new Vec2(600, 600), 1600, out made);
            for (int row = 0; row < 8; row++)
            {
                // With the anchor at the top centre, y counts down from the top of the content,
                // and row n covers 35 + 200n to 185 + 200n. Unscrolled, the 600 units of the view
                // hold rows 0 to 2 whole.
                var item = Element(content, "Row" + row, new Vec2(0, -110 - 200 * row), new Vec2(300, 150));
                item.Rect.Anchor = new Vec2(0.5f, 1);
                item.AddComponent<Button>();
            }
        });
        host.Step();
        view = made;
        return host;
    }

    [Fact]
    public void An_element_scrolled_out_of_its_view_is_reached_by_tab_and_scrolled_into_view()
    {
        using var host = ScrollingScreen(out var view);
        var keys = Enumerable.Repeat(Key.Tab, 9).ToArray();
        Assert.Equal(["Above", "Row0", "Row1", "Row2", "Row3", "Row4", "Row5", "Row6", "Row7"], FocusAfter(host, keys));
        // As far as the view's last stop allows.
        var row7 = view.Rect.CanvasToLocal(HeadlessHost.CenterOf(host.Find("Canvas/View/Content/Row7")));
        // 75 is half the height of a row, so a centre inside these bounds means that the whole
        // button is in view.
        Assert.InRange(row7.Y, view.Rect.LocalRect.Y + 75, view.Rect.LocalRect.Top - 75);
        // 1600 of content less 600 of view gives 1000 as the last stop. It shows 1000 to 1600,
        // which holds Row6 (1235 to 1385) as well as Row7, so stepping back to Row6 must not
        // scroll.
        Assert.Equal(1000, view.Offset);
        Assert.Equal(["Row6"], FocusAfter(host, Key.ShiftTab));
        Assert.Equal(1000, view.Offset);
    }

    [Fact]
    public void An_arrow_enters_a_view_at_what_it_shows_and_keeps_to_it_until_its_end()
    {
        using var host = ScrollingScreen(out var view);
        // The view now shows 400 to 1000 of the content. Row1 ends at 385, just out of sight, so
        // Row2 is the first row that Down can enter.
        view.Offset = 400;
        host.Step();
        Assert.Equal(["Above", "Row2", "Row3"], FocusAfter(host, Key.Tab, Key.Down, Key.Down));
        // Up from Row2 takes the hidden Row1 rather than Above, which is in sight; the focus
        // leaves the view only from Row0.
        Assert.Equal(["Row2", "Row1", "Row0"], FocusAfter(host, Key.Up, Key.Up, Key.Up));
        var row0 = view.Rect.CanvasToLocal(HeadlessHost.CenterOf(host.Find("Canvas/View/Content/Row0")));
        Assert.InRange(row0.Y, view.Rect.LocalRect.Y + 75, view.Rect.LocalRect.Top - 75);
        Assert.Equal(["Above"], FocusAfter(host, Key.Up));
    }

    /// <summary>
    /// Records the keys that ArrowKeys passes on to its object. Tab is polled as well, so a claim
    /// that took more than the arrows would show in Seen.
    /// </summary>
    sealed class ArrowMoves : Component
    {
        public readonly List<Key> Seen = new();
        ArrowKeys _keys = null!;

        /// <summary>
        /// ArrowKeys has to be on the object by the time this runs, which is why the test adds it
        /// before this component.
        /// </summary>
        protected override void OnCreate() => _keys = GetComponent<ArrowKeys>()!;

        protected override void OnUpdate()
        {
            foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab })
                if (_keys.PressedThisFrame(key)) Seen.Add(key);
        }
    }

    [Fact]
    public void A_stage_that_claims_the_arrows_gets_them_instead_of_the_focus_until_a_panel_covers_it()
    {
        ArrowMoves stage = null!;
        using var host = Start(game =>
        {
            var canvas = Canvas(game);
            var board = Element(canvas, "Board", Vec2.Zero, new Vec2(600, 600));
            board.AddComponent<ArrowKeys>();
            stage = board.AddComponent<ArrowMoves>();
            Element(board, "Left", new Vec2(-200, 0), new Vec2(120, 120)).AddComponent<Button>();
            Element(board, "Right", new Vec2(200, 0), new Vec2(120, 120)).AddComponent<Button>();
            var panel = Element(canvas, "Panel", Vec2.Zero, canvas.Rect.Size);
            Element(panel, "Close", new Vec2(-200, -700), new Vec2(200, 120)).AddComponent<Button>();
            Element(panel, "Open", new Vec2(200, -700), new Vec2(200, 120)).AddComponent<Button>();
            panel.SetActive(false);
        });
        host.Step();
        // Right and Down go to the board and leave the focus on Left, while Tab is not claimed and
        // still moves it.
        Assert.Equal(["Left", "Left", "Left", "Right"], FocusAfter(host, Key.Tab, Key.Right, Key.Down, Key.Tab));
        Assert.Equal([Key.Right, Key.Down], stage.Seen);

        host.Find("Canvas/Panel").SetActive(true);
        host.Step(2);
        // With no FocusFirst in this panel, the focus lands on Close, the left one of two buttons
        // in a row. Right then moves the focus, and Seen keeps its two keys because the covered
        // board no longer gets the arrows.
        Assert.Equal("Close", Focused(host));
        Assert.Equal(["Open"], FocusAfter(host, Key.Right));
        Assert.Equal([Key.Right, Key.Down], stage.Seen);
    }

    [Fact]
    public void The_focused_element_is_rimmed_behind_its_sprite_and_a_hovered_one_knows_it_is()
    {
        using var host = Screen([]);
        var game = host.Game;
        game.Focus.Ring = new Halo(Color.White, 10);
        var b = host.Find("Canvas/B");
        b.RequireComponent<Image>().Sprite = new Sprite("b", new Vec2(200, 120), [new RoundedRect(Vec2.Zero, new Vec2(200, 120), 20, Color.White)]);
        b.Rect.Scale = new Vec3(2, 2, 1);
        FocusAfter(host, Key.Tab, Key.Tab);
        game.BuildDrawList();
        var commands = game.DrawList.Items.ToArray();
        int ring = Array.FindIndex(commands, c => c.Silhouette);
        Assert.Equal(1, commands.Count(c => c.Silhouette));
        Assert.Same(b.RequireComponent<Image>().Sprite, commands[ring].Sprite);
        // The ring comes directly before the button's own command and shares its transform, so the
        // sprite is drawn over it and only the rim shows.
        Assert.Equal(commands[ring].Transform, commands[ring + 1].Transform);
        Assert.False(commands[ring + 1].Silhouette);
        // 10 canvas units on every side of a button drawn at twice its size: 5 of its own.
        Assert.Equal(new Rect(-105, -65, 210, 130), commands[ring].LocalRect);

        // An element that draws no sprite of its own is rimmed all the same.
        host.PressKey(Key.Tab);
        game.BuildDrawList();
        var plate = Assert.Single(game.DrawList.Items.ToArray(), c => c.Silhouette);
        // C is 200 by 120 at scale 1, so the full 10 units are added on each side: -100 - 10, -60
        // - 10, 200 + 20 and 120 + 20.
        Assert.Equal(new Rect(-110, -70, 220, 140), plate.LocalRect);

        host.PointerMove(HeadlessHost.CenterOf(host.Find("Canvas/D")));
        Assert.Equal("D", game.Router.Hovered?.Name);
        Assert.True(game.PointerOverClickable);
        host.PointerMove(HeadlessHost.CenterOf(host.Find("Canvas/Locked")));
        Assert.False(game.PointerOverClickable);
        host.PointerMove(new Vec2(-500, -900));
        Assert.Null(game.Router.Hovered);
    }
}
