namespace Tessaline.Platform;

/// <summary>Runs a game without a window, with a fixed frame time, and drives it through the pointer
/// as a player would. Components that throw make the next step fail, so tests see every fault.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    int _errorsSeen;
    Vec2 _pointer;
    bool _held;
    float _slept;

    HeadlessHost(Game game, float frameTime, bool sleepsWhenStill, RecordingAudioDevice audio, RecordingUrlLauncher urls)
    {
        Game = game;
        FrameTime = frameTime;
        SleepsWhenStill = sleepsWhenStill;
        Audio = audio;
        Urls = urls;
    }

    public Game Game { get; }
    public float FrameTime { get; }
    /// <summary>Paced as the desktop paces the game: a frame in which the game is still and no input comes does
    /// not run (the step only lets the time pass), and the time slept is a <see cref="Game.Rest"/> before the next
    /// frame that runs.</summary>
    public bool SleepsWhenStill { get; }
    /// <summary>Steps that ran a frame; with <see cref="SleepsWhenStill"/> fewer than the steps taken.</summary>
    public long FramesRun { get; private set; }
    public RecordingAudioDevice Audio { get; }
    public RecordingUrlLauncher Urls { get; }
    public Log Log => Game.Log;
    public string Scene => Game.SceneName;

    /// <summary>How often the host has pressed, moved, released or wheeled the pointer; a test that plays by
    /// keys alone sees it stay at 0.</summary>
    public int PointerInputs { get; private set; }

    /// <summary>Boots the game into its first scene with progress kept in <paramref name="dataDirectory"/>.</summary>
    public static HeadlessHost Start(IGameDefinition definition, string dataDirectory, int seed = 1,
        float frameTime = DefaultFrameTime, IReadOnlyDictionary<string, string>? settings = null, bool verboseLog = false,
        bool sleepsWhenStill = false)
    {
        var audio = new RecordingAudioDevice();
        var urls = new RecordingUrlLauncher();
        var game = new Game(definition, new GameConfig
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            Audio = audio,
            UrlLauncher = urls,
            Settings = settings ?? new Dictionary<string, string>(),
            VerboseLog = verboseLog,
        });
        var host = new HeadlessHost(game, frameTime, sleepsWhenStill, audio, urls);
        game.Start();
        host.ThrowOnNewErrors();
        return host;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (SleepsWhenStill && Sleeps()) continue;
            if (_slept > 0)
            {
                Game.Rest(_slept);
                _slept = 0;
                ThrowOnNewErrors();
            }
            Game.Pointer.Report(_pointer, _held);
            Game.Frame(FrameTime);
            FramesRun++;
            ThrowOnNewErrors();
        }
    }

    /// <summary>Whether this step sleeps: no input has come since the last frame and nothing is due by the end of it.</summary>
    bool Sleeps()
    {
        bool input = _pointer != Game.Pointer.CanvasPosition || _held != Game.Pointer.Held
            || Game.Pointer.HasPendingInput || Game.Keyboard.HasPendingKeys;
        if (input || _slept + FrameTime >= Game.NextFrameDue) return false;
        _slept += FrameTime;
        return true;
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 10f, string? what = null)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit && !condition(); i++) Step();
        if (!condition()) throw new TimeoutException($"not reached within {maxSeconds} s: {what ?? "condition"}");
    }

    public void PointerDown(Vec2 canvasPoint)
    {
        PointerInputs++;
        _pointer = canvasPoint;
        _held = true;
        Step();
    }

    public void PointerMove(Vec2 canvasPoint)
    {
        PointerInputs++;
        _pointer = canvasPoint;
        Step();
    }

    public void PointerUp()
    {
        PointerInputs++;
        _held = false;
        Step();
    }

    public void Wheel(Vec2 canvasPoint, float notches)
    {
        PointerInputs++;
        _pointer = canvasPoint;
        Game.Pointer.Report(_pointer, _held, notches);
        Step();
    }

    /// <summary>Presses and releases a key within the next frame.</summary>
    public void PressKey(Key key)
    {
        Game.Keyboard.Report(key);
        Step();
    }

    public void Tap(Vec2 canvasPoint)
    {
        PointerDown(canvasPoint);
        PointerUp();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps to <paramref name="to"/>, releases.</summary>
    public void Drag(Vec2 from, Vec2 to, int steps = 10)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++) PointerMove(Vec2.Lerp(from, to, i / (float)steps));
        PointerUp();
    }

    /// <summary>Taps the centre of the element at <paramref name="path"/>, which must be shown.</summary>
    public void Click(string path)
    {
        var target = Find(path);
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"'{path}' is hidden");
        Tap(CenterOf(target));
    }

    public static Vec2 CenterOf(GameObject obj) => obj.Rect.LocalToCanvas.Apply(obj.Rect.LocalRect.Center);

    public GameObject Find(string path) =>
        Game.Find(path) ?? throw new InvalidOperationException($"no object at '{path}' in scene '{Scene}'");

    public bool Exists(string path) => Game.Find(path) is { ActiveInHierarchy: true };

    public T Get<T>(string path) where T : class => Find(path).RequireComponent<T>();

    public string TextOf(string path) => Get<Label>(path).Text;

    void ThrowOnNewErrors()
    {
        if (Game.ErrorCount == _errorsSeen) return;
        _errorsSeen = Game.ErrorCount;
        throw new InvalidOperationException("a component failed:\n" + string.Join("\n", Log.Tail.Where(l => l.StartsWith("[error]")).TakeLast(3)));
    }

    public void Dispose() => Game.Dispose();
}
