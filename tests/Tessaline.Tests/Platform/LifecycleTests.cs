/*
 * Drives a headless game through building, hiding, destroying, scene changes, delayed calls and
 * failing builders, and compares what ran with an exact expected order. Most tests start a host
 * with Start, build Recorder components through Add inside registered templates, advance frames
 * and then compare the journal. The journal belongs to the test instance, and xUnit makes a new
 * instance for each case, so entries do not carry over between tests. Tests of the scheduler
 * collect their lines in a local list instead. Where a fault is expected but must not throw,
 * frames are run with Game.Frame, because host.Step turns a reported fault into an exception.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Pins the order of every lifecycle step by recording each callback.</summary>
public class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Stays null until Add fills it in, so a callback that runs earlier throws a
        /// NullReferenceException. The fault test relies on this by adding a Recorder without a
        /// journal.
        /// </summary>
        public List<string> Journal = null!;
        public string Id = "";
        public Action<Recorder>? OnCreated;

        void Note(string step) => Journal.Add($"{Id}.{step}");
        /// <summary>
        /// The step is noted before the hook runs, so "create" is in the journal even when the hook
        /// destroys the object.
        /// </summary>
        protected override void OnCreate() { Note("create"); OnCreated?.Invoke(this); }
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnUpdate() => Note("update");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");
    }

    sealed class Definition(Action<ContentRegistry> register) : IGameDefinition
    {
        public string FirstScene => "Empty";
        public string Glyphs => "";
        public void Register(ContentRegistry content)
        {
            // The first scene builds nothing, so the journal holds only what the test itself
            // creates.
            content.Scene("Empty", _ => { });
            register(content);
        }
        public void Boot(Game game) { }
    }

    readonly List<string> _journal = new();

    /// <summary>
    /// A new GUID in the path gives each host its own folder, so tests running side by side share
    /// no saved files.
    /// </summary>
    HeadlessHost Start(Action<ContentRegistry>? register = null) =>
        HeadlessHost.Start(new Definition(register ?? (_ => { })), Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N")));

    /// <summary>
    /// The fields are set after AddComponent returns. That is early enough inside a template or
    /// scene builder, because creation callbacks wait until the build is done: the first entry
    /// reads "a.create", not ".create".
    /// </summary>
    Recorder Add(GameObject obj, string id, Action<Recorder>? onCreated = null)
    {
        var r = obj.AddComponent<Recorder>();
        r.Journal = _journal;
        r.Id = id;
        r.OnCreated = onCreated;
        return r;
    }

    void Template(ContentRegistry content) => content.Template("t/Pair", root =>
    {
        Add(root, "a");
        Add(root, "b");
        Add(root.AddChild("child"), "c");
        var hidden = root.AddChild("hidden");
        Add(hidden, "h");
        // Switched off while still being built, so "h" gets no callback at all until a test shows
        // this object.
        hidden.SetActive(false);
    });

    [Fact]
    public void Instantiating_creates_and_enables_parent_first_and_starts_on_the_next_frame()
    {
        using var host = Start(Template);
        var obj = host.Game.Instantiate("t/Pair");
        // A marker that separates the callbacks made inside Instantiate from those made by the
        // frames after it.
        _journal.Add("returned");
        host.Step();
        host.Step();
        // Each component is created and enabled before the next one is created. All starts precede
        // the first update, and the second frame brings updates only. The hidden "h" is missing
        // throughout.
        Assert.Equal(
        [
            "a.create", "a.enable", "b.create", "b.enable", "c.create", "c.enable", "returned",
            "a.start", "b.start", "c.start", "a.update", "b.update", "c.update",
            "a.update", "b.update", "c.update",
        ], _journal);
        // The object is named after the last part of its path: "t/Pair" gives "Pair".
        Assert.Equal("t/Pair".Split('/')[1], obj.Name);
    }

    [Fact]
    public void Hiding_disables_showing_enables_again_and_a_hidden_component_is_created_when_first_shown()
    {
        using var host = Start(Template);
        var obj = host.Game.Instantiate("t/Pair");
        host.Step();
        _journal.Clear();

        obj.Find("child")!.SetActive(false);
        host.Step();
        obj.Find("child")!.SetActive(true);
        obj.Find("hidden")!.SetActive(true);
        host.Step();
        // Hiding takes effect before that frame's updates, so "c" is disabled and not updated.
        // When shown again it is enabled but neither created nor started a second time, while "h"
        // goes through create, enable, start and update for the first time.
        Assert.Equal(
        [
            "c.disable", "a.update", "b.update",
            "c.enable", "h.create", "h.enable",
            "h.start", "a.update", "b.update", "c.update", "h.update",
        ], _journal);
    }

    [Fact]
    public void Destroying_runs_disable_and_destroy_once_at_the_end_of_the_frame()
    {
        using var host = Start(Template);
        var obj = host.Game.Instantiate("t/Pair");
        host.Step();
        _journal.Clear();

        host.Game.Destroy(obj);
        // The second call must add nothing: each callback appears once in the expected list.
        host.Game.Destroy(obj);
        // The mark is set at once, although the callbacks wait for the end of the frame.
        Assert.True(obj.IsDestroyed);
        host.Step();
        host.Step();
        // No update is listed, so an object marked for destruction sits out its last frame.
        // Teardown goes object by object: the root's components are all disabled, then all
        // destroyed, and only then the child's.
        Assert.Equal(["a.disable", "b.disable", "a.destroy", "b.destroy", "c.disable", "c.destroy"], _journal);
        Assert.Null(host.Game.Find("Pair"));
    }

    [Fact]
    public void A_duplicate_service_destroys_itself_in_its_creation_step_and_never_runs_again()
    {
        Recorder? live = null;
        // Runs inside OnCreate. The first instance stores itself in the captured variable and
        // persists; a later one finds it taken and destroys its own object.
        void Singleton(Recorder r)
        {
            if (live != null) { r.Game.Destroy(r.GameObject); return; }
            live = r;
            r.Game.KeepAcrossScenes(r.GameObject);
        }
        // The id depends on the root's name, which checks that the object is already named when
        // its builder runs; otherwise the journal would show "?".
        using var host = Start(c => c.Template("t/Service", root => Add(root, root.Name == "Service" ? "s" : "?", Singleton)));
        host.Game.Instantiate("t/Service");
        var second = host.Game.Instantiate("t/Service");
        host.Step();
        Assert.True(second.IsDestroyed);
        // The third entry is the duplicate. It is never enabled, so it has no disable either, and
        // its destroy comes at the end of the frame, after the live one has started and updated.
        Assert.Equal(["s.create", "s.enable", "s.create", "s.start", "s.update", "s.destroy"], _journal);
    }

    [Fact]
    public void A_scene_change_happens_at_the_end_of_the_frame_and_keeps_only_persistent_objects()
    {
        using var host = Start(c =>
        {
            c.Scene("Other", game => Add(game.CreateObject("Fresh"), "n"));
            c.Template("t/Kept", root => { Add(root, "k"); root.Game.KeepAcrossScenes(root); });
            c.Template("t/Dropped", root => Add(root, "d"));
        });
        host.Game.Instantiate("t/Kept");
        host.Game.Instantiate("t/Dropped");
        host.Step();
        _journal.Clear();

        host.Game.LoadScene("Other");
        // LoadScene only requests the change, so the old scene's objects can still be found until
        // the frame ends.
        Assert.NotNull(host.Game.Find("Dropped"));
        host.Step();
        // Both old objects get their update first, then "d" is torn down before the new scene is
        // built. "k" is not disabled on the way, and "n" has no start yet because that belongs to
        // the next frame.
        Assert.Equal(["k.update", "d.update", "d.disable", "d.destroy", "n.create", "n.enable"], _journal);
        Assert.Equal("Other", host.Scene);
        Assert.NotNull(host.Game.Find("Kept"));
        Assert.Null(host.Game.Find("Dropped"));
    }

    [Fact]
    public void Start_sees_fields_set_after_instantiation_and_a_fault_is_reported_without_stopping_the_frame()
    {
        using var host = Start(c => c.Template("t/One", root => Add(root, "x")));
        var obj = host.Game.Instantiate("t/One");
        // Create and enable have already run under "x"; start waits for the next frame and so sees
        // the new id.
        obj.RequireComponent<Recorder>().Id = "renamed";
        host.Step();
        Assert.Equal(["x.create", "x.enable", "renamed.start", "renamed.update"], _journal);

        // No journal is set here, so the callbacks of this component throw.
        host.Game.CreateObject("Bad").AddComponent<Recorder>();
        var ex = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("NullReferenceException", ex.Message);
        // Skipping the four entries checked above proves that the healthy component was updated
        // again in the faulty frame.
        Assert.Contains("renamed.update", _journal.Skip(4));
    }

    /// <summary>A builder that throws half-way, after it made objects, added components and scheduled a call.</summary>
    void BrokenTemplates(ContentRegistry content)
    {
        Template(content);
        content.Template("t/Broken", root =>
        {
            var made = Add(root, "broken");
            Add(root.AddChild("child"), "broken-child");
            // An object outside the template's own root, so removing that root alone would not
            // undo the build.
            root.Game.CreateObject("StrayRoot");
            // With a delay of 0 the call would run in the next frame if the rollback left it
            // scheduled.
            root.Game.Scheduler.Invoke(made, "late", 0, () => _journal.Add("broken.late"));
            throw new InvalidOperationException("half built");
        });
        content.Template("t/Outer", root =>
        {
            Add(root, "outer");
            // The failure is caught inside the outer builder, so only the inner build may be
            // undone and "outer" must live on.
            Assert.Throws<InvalidOperationException>(() => root.Game.Instantiate("t/Broken", root));
        });
    }

    [Fact]
    public void A_template_that_throws_while_building_is_rolled_back_whole()
    {
        using var host = Start(BrokenTemplates);
        var parent = host.Game.CreateObject("Parent");
        // Counted after Parent is made, so any extra root later on is a leftover of the failed
        // builds.
        int roots = host.Game.Roots.Count;

        var ex = Assert.Throws<InvalidOperationException>(() => host.Game.Instantiate("t/Broken", parent));
        Assert.Equal("half built", ex.Message);
        Assert.Throws<InvalidOperationException>(() => host.Game.Instantiate("t/Broken"));
        Assert.Empty(parent.Children);
        Assert.Equal(roots, host.Game.Roots.Count);

        // The next, unrelated build must not bring any of it to life.
        host.Game.Instantiate("t/Pair");
        var outer = host.Game.Instantiate("t/Outer", parent);
        host.Step(2);
        // The prefix covers "broken", "broken-child" and the delayed "broken.late" together.
        Assert.DoesNotContain(_journal, line => line.StartsWith("broken", StringComparison.Ordinal));
        Assert.Contains("outer.update", _journal);
        Assert.Empty(outer.Children);
        Assert.Null(host.Game.Find("StrayRoot"));
    }

    [Fact]
    public void An_unknown_template_path_is_an_error_that_names_it()
    {
        using var host = Start();
        var ex = Assert.Throws<ContentNotFoundException>(() => host.Game.Instantiate("p/GS999"));
        Assert.Contains("'p/GS999'", ex.Message);
        Assert.Throws<ContentNotFoundException>(() => host.Game.Content.LoadSprite("i/none"));
    }

    [Theory]
    [InlineData("scene")]
    [InlineData("template")]
    [InlineData("sprite")]
    [InlineData("sound clip")]
    public void A_path_registered_twice_stops_the_start_and_names_the_path(string kind)
    {
        void Twice(ContentRegistry content)
        {
            for (int i = 0; i < 2; i++)
            {
                // Each label is also the word that the error message has to contain.
                switch (kind)
                {
                    case "scene": content.Scene("Twice", _ => { }); break;
                    case "template": content.Template("t/Twice", _ => { }); break;
                    case "sprite": content.Sprite("i/twice", () => null!); break;
                    case "sound clip": content.Clip("s/twice", () => null!); break;
                }
            }
        }

        var ex = Assert.Throws<InvalidOperationException>(() => Start(Twice));
        Assert.Contains(kind, ex.Message);
        // Case is ignored because scenes and templates are registered as "Twice", sprites and
        // clips as "twice".
        Assert.Contains("twice'", ex.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Only_a_registered_template_can_be_replaced()
    {
        using var host = Start(Template);
        // Replacing works after the start and applies to the next Instantiate: no "a" or "b"
        // appears in the journal.
        host.Game.Content.ReplaceTemplate("t/Pair", root => Add(root, "replaced"));
        host.Game.Instantiate("t/Pair");
        Assert.Equal(["replaced.create", "replaced.enable"], _journal);

        var ex = Assert.Throws<ContentNotFoundException>(() => host.Game.Content.ReplaceTemplate("t/Pare", _ => { }));
        Assert.Contains("'t/Pare'", ex.Message);
    }

    [Fact]
    public void Delayed_calls_run_on_game_time_and_frames_are_capped()
    {
        using var host = Start();
        var owner = host.Game.CreateObject("Owner");
        var ran = new List<string>();
        host.Game.Scheduler.Invoke(owner, "half", 0.5f, () => ran.Add("half"));
        // Due at 0.1 seconds, so it would run in the very first frame if cancelling had no effect.
        host.Game.Scheduler.Invoke(owner, "cancelled", 0.1f, () => ran.Add("cancelled"));
        host.Game.Scheduler.Cancel(owner, "cancelled");
        // At double speed the first frame adds 0.4 game seconds, short of the 0.5 needed, and the
        // second brings the total to 0.6.
        host.Game.Time.TimeScale = 2;
        host.Game.Frame(0.2f);
        Assert.Empty(ran);
        host.Game.Frame(0.1f);
        Assert.Equal(["half"], ran);

        // The cap applies to the real frame time before scaling, so the scaled step can be twice
        // the cap.
        host.Game.Frame(3f);
        Assert.Equal(FrameClock.MaxFrameTime, host.Game.Time.UnscaledDeltaTime);
        Assert.Equal(FrameClock.MaxFrameTime * 2, host.Game.Time.DeltaTime);
    }

    /// <summary>
    /// Each yielded number is a wait in seconds; 0 means to go on in the next frame.
    /// </summary>
    static IEnumerator<float> Steps(List<string> log)
    {
        log.Add("begin");
        yield return 0.5f;
        log.Add("after wait");
        yield return 0f;
        log.Add("next frame");
    }

    static IEnumerator<float> FailsAfterAWait(List<string> log)
    {
        log.Add("faulty begin");
        yield return 0.1f;
        throw new InvalidOperationException("sequence fault");
    }

    [Fact]
    public void A_delayed_call_or_sequence_that_throws_holds_up_nothing_else_of_its_frame_and_is_reported_once()
    {
        using var host = Start();
        var owner = host.Game.CreateObject("Owner");
        var ran = new List<string>();
        host.Game.Scheduler.Invoke(owner, "first", 0.1f, () => throw new InvalidOperationException("delayed fault"));
        host.Game.Scheduler.Invoke(owner, "second", 0.1f, () => ran.Add("second"));
        host.Game.Scheduler.Start(owner, FailsAfterAWait(ran));
        host.Game.Scheduler.Start(owner, Steps(ran));
        host.Game.Tweens.Float(owner, 0, 1, 0.05f, _ => { }).OnComplete(() => ran.Add("tween"));

        host.Game.Frame(0.1f);
        // Both sequences run up to their first wait inside Start, before any frame. In the frame
        // of 0.1 seconds the first call throws, yet the second call and the tween still finish.
        Assert.Equal(["faulty begin", "begin", "second", "tween"], ran);
        host.Game.Frame(0.2f);
        host.Game.Frame(0.2f);
        // The frames add up to 0.1 + 0.2 + 0.2 = 0.5 seconds, which ends the wait in Steps. The
        // faulty sequence has failed by then and is not resumed.
        Assert.Equal(["faulty begin", "begin", "second", "tween", "after wait"], ran);
        Assert.Equal(2, host.Game.ErrorCount);
        Assert.Single(host.Log.Tail, line => line.Contains("delayed fault", StringComparison.Ordinal));
        Assert.Single(host.Log.Tail, line => line.Contains("sequence fault", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sequence_waits_on_the_same_clock_and_stops_with_its_owner()
    {
        using var host = Start(c => c.Template("t/Owner", root => Add(root, "o")));
        var log = new List<string>();
        var owner = host.Game.Instantiate("t/Owner").RequireComponent<Recorder>();
        host.Game.Scheduler.Start(owner, Steps(log));
        Assert.Equal(["begin"], log);
        host.StepSeconds(0.5f);
        Assert.Equal(["begin", "after wait"], log);
        host.Game.Scheduler.Start(owner, Steps(log));
        host.Game.Destroy(owner.GameObject);
        host.StepSeconds(1f);
        // Destroying takes effect at the end of the frame, so the first sequence, due in that
        // frame, still logs "next frame". The second is waiting out its 0.5 seconds and ends with
        // its owner.
        Assert.Equal(["begin", "after wait", "begin", "next frame"], log);
    }

    /// <summary>An effect that ends by itself goes in a frame where nothing else happens: that frame allocates
    /// nothing, the first destroy of a game included, a child and a root alike. The first game warms the code up.</summary>
    [Fact]
    public void A_frame_that_destroys_what_was_built_earlier_allocates_nothing()
    {
        for (int game = 0; game < 2; game++)
        {
            using var host = Start(c => c.Template("t/Pair", root =>
            {
                root.AddComponent<Image>();
                root.AddChild("child").AddComponent<Label>();
            }));
            var first = host.Game.Instantiate("t/Pair");
            var second = host.Game.Instantiate("t/Pair");
            host.Step(2);

            // Covers a child alone, then the root that has lost its child, then a root with its
            // child still attached. The array is made before measuring begins.
            foreach (var gone in new[] { first.Find("child")!, first, second })
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Game.Destroy(gone);
                host.Step();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(gone.IsDestroyed);
                // Only the second game is held to zero, as the first also pays for one-time work
                // such as compiling methods.
                if (game == 1) Assert.Equal(0, allocated);
            }
        }
    }
}
