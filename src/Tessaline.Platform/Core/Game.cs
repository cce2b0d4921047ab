namespace Tessaline.Platform;

/// <summary>One running game: its tree of objects, its clock, timers, tweens, input and services.
/// Nothing here is static, so two games can run side by side.</summary>
public sealed class Game : IDisposable
{
    public const string StoreFileName = "progress.store";
    public const string LogFileName = "tessaline.log";

    readonly IGameDefinition _definition;
    readonly Stillness _stillness;
    // Whether the last frame changed anything (see NextFrameDue).
    bool _lastFrameBusy = true;
    readonly List<GameObject> _roots = new();
    readonly List<GameObject> _constructed = new();
    /// <summary>Every object made by the builds under way, so a build that throws can take back all it made.</summary>
    readonly List<GameObject> _built = new();
    int _constructionDepth;
    string? _requestedScene;
    bool _disposed;
    bool _backRequested;

    public Game(IGameDefinition definition, GameConfig config)
    {
        _definition = definition;
        DataDirectory = config.DataDirectory;
        Log = new Log(config.LogConsole, System.IO.Path.Combine(config.DataDirectory, LogFileName), config.VerboseLog);
        Store = new KeyValueStore(System.IO.Path.Combine(config.DataDirectory, StoreFileName), Log);
        Audio = config.Audio ?? new RecordingAudioDevice();
        if (!Audio.IsAvailable) Log.Info("no audio device: the game runs silent");
        Web = new WebLinks(config.UrlLauncher ?? new RecordingUrlLauncher(), Log);
        Random = new GameRandom(config.Seed);
        Analytics = new Analytics(Log);
        Notifications = new LocalNotifications(Log);
        Settings = config.Settings;
        Scheduler = new Scheduler(ReportError);
        Tweens = new Tweener(ReportError);
        Lifecycle = new Lifecycle(this);
        Router = new PointerRouter(this);
        Focus = new KeyboardFocus(this);
        _stillness = new Stillness(this);
        Font = ReadFont(definition, Log);
        definition.Register(Content);
    }

    public string DataDirectory { get; }
    public Log Log { get; }
    public KeyValueStore Store { get; }
    public IAudioDevice Audio { get; }
    public WebLinks Web { get; }
    public GameRandom Random { get; }
    public Analytics Analytics { get; }
    public LocalNotifications Notifications { get; }
    public IReadOnlyDictionary<string, string> Settings { get; }
    public ContentRegistry Content { get; } = new();
    /// <summary>The widths of the game's font, which the desktop lays text out with too.</summary>
    public FontMetrics Font { get; }
    public FrameClock Time { get; } = new();
    public Scheduler Scheduler { get; }
    public Tweener Tweens { get; }
    public Pointer Pointer { get; } = new();
    public Keyboard Keyboard { get; } = new();
    public PointerRouter Router { get; }
    public KeyboardFocus Focus { get; }

    /// <summary>Whether a click at the pointer would reach something: the desktop shows the hand cursor then.</summary>
    public bool PointerOverClickable => Router.Hovered != null;
    public DrawList DrawList { get; } = new();
    public Lifecycle Lifecycle { get; }

    /// <summary>The window's size in pixels; the desktop updates it each frame.</summary>
    public ScreenMapping Screen { get; set; } = new(CanvasUnits.Width, CanvasUnits.Height);

    public string SceneName { get; private set; } = "";
    public IReadOnlyList<GameObject> Roots => _roots;
    /// <summary>Errors thrown by components, caught and logged so that one fault does not stop the game.</summary>
    public int ErrorCount { get; private set; }
    /// <summary>Objects made so far. A frame that makes one (a touch mark, a firework) starts something and is not
    /// a steady frame: making an object allocates.</summary>
    public long ObjectsMade { get; private set; }

    /// <summary>The game's font, or the stand-in with a warning when it cannot be read: text is still measured.</summary>
    static FontMetrics ReadFont(IGameDefinition definition, Log log)
    {
        try
        {
            using var stream = definition.OpenFont();
            if (stream == null) return FontMetrics.StandIn(definition.Glyphs);
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            return FontMetrics.Of(TrueTypeFont.Read(bytes.ToArray()), definition.Glyphs);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Warn($"the game's font could not be read ({e.Message}): text is measured with a stand-in");
            return FontMetrics.StandIn(definition.Glyphs);
        }
    }

    /// <summary>Boots the game and loads its first scene.</summary>
    public void Start()
    {
        _definition.Boot(this);
        LoadSceneNow(_definition.FirstScene);
    }

    /// <summary>One frame: pending starts, pointer events, per-frame steps, delayed calls, tweens, then
    /// destructions and a requested scene change.</summary>
    public void Frame(float realSeconds)
    {
        Time.Advance(realSeconds);
        RunFrame(takeInput: true);
    }

    /// <summary>Seconds of frame time until the game next needs a frame: 0 while anything moves or waits for the
    /// next frame, the time left until the first thing due (a delayed call, a timer a component declares), or
    /// <see cref="Stillness.Never"/> when nothing changes until input comes. A front end may sleep until then,
    /// stepping at once when input comes, and then <see cref="Rest"/> the time it slept.
    /// A frame that began awake, took input or ran something (a delayed call, a tween's end, a new object)
    /// is followed by one more, so that what reads another's state a frame later (a mark that follows a value, a
    /// check that waits for a glide to stop) sees where it came to rest.</summary>
    public float NextFrameDue
    {
        get
        {
            float due = _stillness.NextDue(countInput: true);
            return _lastFrameBusy ? 0 : due;
        }
    }

    /// <summary>What keeps the game awake or is due later, each named (this allocates: for tests and logs).</summary>
    public IReadOnlyList<Waker> Wakers()
    {
        var wakers = _stillness.Wakers();
        if (_lastFrameBusy && !wakers.Exists(w => w.DueIn <= 0)) wakers.Insert(0, new Waker("the frame after one in which something changed", 0, false));
        return wakers;
    }

    /// <summary>Reduced motion, a player's setting: motion for its own sake stops (see <see cref="IAnimating.IsAmbient"/>
    /// and <see cref="Tween.SetAmbient"/>), and effects show a still form where they have one.</summary>
    public bool ReduceMotion
    {
        get => Tweens.HoldsAmbient;
        set => Tweens.HoldsAmbient = value;
    }

    /// <summary>Time that passed while the game was still, as a front end that slept through it reports before the
    /// next frame. It runs as one frame without input (no press, release, key or wheel is taken), so every timer
    /// counts it as it would have frame by frame; it stops a millisecond short of what is due next, which then
    /// runs in an ordinary frame. A game that is not still takes no rest. Returns the seconds taken, so that the
    /// front end's next frame counts only the rest of the time.</summary>
    public float Rest(float seconds)
    {
        float due = _stillness.NextDue(countInput: false);
        float rest = MathF.Min(seconds, due - RestMargin);
        if (!(rest > 0)) return 0;
        Time.Rest(rest);
        RunFrame(takeInput: false);
        return rest;
    }

    const float RestMargin = 0.001f;

    /// <summary>What of the runtime's own wants the next frame, or null; input reported and not yet taken counts
    /// when <paramref name="countInput"/> says so.</summary>
    internal string? RuntimeWaker(bool countInput)
    {
        if (_requestedScene != null) return "a scene change";
        if (_backRequested) return "the back key";
        if (Lifecycle.HasPendingStarts) return "a start step";
        if (countInput && Pointer.HasPendingInput) return "pointer input not yet taken";
        if (countInput && Keyboard.HasPendingKeys) return "a key not yet taken";
        if (Focus.WantsFrame) return "the keyboard focus about to land";
        return null;
    }

    void RunFrame(bool takeInput)
    {
        // A rest runs only while the game is still; input is counted apart, as what the frame takes.
        bool beganStill = !takeInput || _stillness.NextDue(countInput: false) > 0;
        long events = Scheduler.StepsRun + Tweens.Ended + ObjectsMade;
        Pointer.Latch(takeInput);
        Keyboard.Latch(takeInput);
        bool tookInput = Pointer.TookInput || Keyboard.AnyPressed;
        for (var phase = FramePhase.Starts; phase <= FramePhase.SceneChange; phase++)
        {
            try
            {
                RunPhase(phase);
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }
        _lastFrameBusy = !beganStill || tookInput || Scheduler.StepsRun + Tweens.Ended + ObjectsMade != events;
    }

    enum FramePhase { Starts, Pointer, Updates, DelayedCalls, Tweens, Destroys, SceneChange }

    void RunPhase(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.Starts: Lifecycle.RunPendingStarts(); break;
            case FramePhase.Pointer:
                Router.Route(Pointer);
                bool back = _backRequested;
                _backRequested = false;
                if (!Focus.TakeBack(back) && back) PressBackKey();
                Focus.Update(Keyboard, Pointer);
                break;
            case FramePhase.Updates: Lifecycle.RunUpdates(_roots); break;
            case FramePhase.DelayedCalls: Scheduler.Update(Time.DeltaTime); break;
            case FramePhase.Tweens: Tweens.Update(Time.DeltaTime); break;
            case FramePhase.Destroys: Lifecycle.FlushDestroys(); break;
            case FramePhase.SceneChange:
                if (_requestedScene == null) break;
                var scene = _requestedScene;
                _requestedScene = null;
                LoadSceneNow(scene);
                break;
        }
    }

    internal void ReportError(Exception e)
    {
        ErrorCount++;
        Log.Error(e.ToString());
    }

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!Content.HasScene(name))
        {
            Log.Error($"no scene is registered under '{name}'");
            return;
        }
        _requestedScene = name;
    }

    void LoadSceneNow(string name)
    {
        var layout = Content.SceneLayout(name);
        for (int i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count && !_roots[i].PersistentRoot) Lifecycle.Teardown(_roots[i]);
        Lifecycle.FlushDestroys();
        Focus.SceneChanged();
        SceneName = name;
        Construct(() => layout(this));
    }

    /// <summary>Makes an empty object; built inside a template or layout, it waits for the build to finish.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(this, name, parent);
        ObjectsMade++;
        if (parent != null) parent.AttachChild(obj);
        else AddRoot(obj);
        if (_constructionDepth > 0)
        {
            _built.Add(obj);
            if (parent == null || parent.IsLive) _constructed.Add(obj);
        }
        else
        {
            obj.MarkLive();
            obj.RefreshActive();
        }
        return obj;
    }

    /// <summary>Builds the template registered under <paramref name="path"/>: the whole tree first, then
    /// creation and enabling for each component, parents before children.</summary>
    public GameObject Instantiate(string path, GameObject? parent = null)
    {
        var build = Content.TemplateBuilder(path);
        GameObject root = null!;
        Construct(() =>
        {
            root = CreateObject(path[(path.LastIndexOf('/') + 1)..], parent);
            build(root);
        });
        return root;
    }

    /// <summary>Runs a build; if it throws, everything it made is taken back before the fault goes on to the
    /// caller, so no half-built object comes alive with the next build.</summary>
    void Construct(Action build)
    {
        int firstBuilt = _built.Count;
        _constructionDepth++;
        try
        {
            build();
        }
        catch
        {
            RollBack(firstBuilt);
            throw;
        }
        finally
        {
            _constructionDepth--;
        }
        if (_constructionDepth > 0) return;
        _built.Clear();
        while (_constructed.Count > 0)
        {
            var obj = _constructed[0];
            _constructed.RemoveAt(0);
            obj.MarkLive();
            obj.RefreshActive();
        }
    }

    // Nothing built here has run a step yet, so taking it back is unlinking it; calls and tweens the builder
    // set up for it go with it.
    void RollBack(int firstBuilt)
    {
        for (int i = _built.Count - 1; i >= firstBuilt; i--)
        {
            var obj = _built[i];
            obj.MarkDestroyed();
            obj.IsTornDown = true;
            _constructed.Remove(obj);
            if (obj.Parent != null) obj.Parent.DetachChild(obj);
            else _roots.Remove(obj);
            foreach (var component in obj.Components)
            {
                Scheduler.CancelAll(component);
                Tweens.KillAll(component);
            }
            Tweens.KillAll(obj);
        }
        _built.RemoveRange(firstBuilt, _built.Count - firstBuilt);
    }

    /// <summary>Removes the object at the end of the frame; from now on it takes no part in anything.</summary>
    public void Destroy(GameObject obj) => Lifecycle.QueueDestroy(obj);

    /// <summary>Keeps the object's whole tree when scenes change.</summary>
    public void KeepAcrossScenes(GameObject obj)
    {
        var root = obj.Root;
        root.PersistentRoot = true;
    }

    /// <summary>Draws the object's whole tree over every other root, and tests it for taps first, now and after
    /// any later root is made (a notice that stays up across scene changes).</summary>
    public void KeepOnTop(GameObject obj)
    {
        var root = obj.Root;
        root.OnTop = true;
        _roots.Remove(root);
        _roots.Add(root);
    }

    /// <summary>The object at a slash path whose first name is a root's ("Canvas/Menu/BtnPlay").</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            var root = _roots[i];
            if (root.IsDestroyed || root.Name != rootName) continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live component of a type, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots) Collect(root, found);
        return found;
    }

    static void Collect<T>(GameObject obj, List<T> found) where T : class
    {
        if (obj.IsDestroyed) return;
        foreach (var c in obj.Components)
            if (c is T t) found.Add(t);
        foreach (var child in obj.Children) Collect(child, found);
    }

    /// <summary>The back key: in the next frame's input step, goes to a <see cref="BackKeyClaim"/> that takes it,
    /// else presses the topmost shown button marked with <see cref="BackKey"/>, exactly as a tap would, so a key
    /// never bypasses a scene's rules. With none shown it does nothing; it never quits.</summary>
    public void Back() => _backRequested = true;

    void PressBackKey()
    {
        var keys = FindAll<BackKey>();
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            if (!keys[i].IsActiveAndEnabled) continue;
            keys[i].GetComponent<Button>()?.Press();
            return;
        }
    }

    public void ReportPause(bool paused) => Broadcast(r => r.OnApplicationPause(paused));
    public void ReportFocus(bool focused) => Broadcast(r => r.OnApplicationFocus(focused));

    void Broadcast(Action<IApplicationEventReceiver> report)
    {
        foreach (var receiver in FindAll<IApplicationEventReceiver>())
        {
            try
            {
                report(receiver);
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }
    }

    public void BuildDrawList() => DrawList.Build(_roots, Focus.Shown ? Focus.Current : null, Focus.Ring, Focus.RingOutline);

    internal void AddRoot(GameObject obj)
    {
        int below = _roots.Count;
        while (below > 0 && _roots[below - 1].OnTop) below--;
        _roots.Insert(below, obj);
    }
    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    /// <summary>Saves the progress and closes the log, as when the window closes.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Store.Save();
        Log.Dispose();
    }
}
