using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tessaline.Platform;
using Color = Tessaline.Platform.Color;

namespace Tessaline.Desktop;

/// <summary>The desktop program: a window, and in it the game (or, for measuring, nothing but the clear).
/// Each frame: window state, input, one game frame, music, the draw list, the drawing.</summary>
public sealed class DesktopApp : IDisposable
{
    const double FrameSeconds = 1.0 / 60;
    /// <summary>A minimised or unfocused window runs at about 10 frames a second.</summary>
    const double ThrottledFrameSeconds = 0.1;
    /// <summary>The longest sleep between two polls of the window's events: input is taken and the music stream
    /// fed at least this often.</summary>
    const double PollSeconds = 0.015;
    /// <summary>How often the window's place is noted, for a window closed while minimised or fullscreen.</summary>
    const double NotePlaceSeconds = 1;

    readonly Options _options;
    readonly Raylib_cs.Color _background;
    readonly GameFont? _font;
    readonly RaylibAudioDevice? _audio;
    readonly IGameDefinition? _definition;
    readonly Game? _game;
    readonly Renderer? _renderer;
    readonly InputMapper _input = new();
    bool _paused;
    bool _focused = true;
    // Set when what the window shows may no longer be the last frame drawn.
    bool _stale = true;
    int _monitor = -1;
    long _noted;
    bool _sceneOpened;
    int _framesStepped;

    /// <summary>Runs the program; the exit code is 0, or as <see cref="CommandLine.Usage"/> lists.</summary>
    public static int Run(string[] args, Func<IGameDefinition> definition, Color background)
    {
        var made = definition();
        Options options;
        try
        {
            options = CommandLine.Parse(args, made);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"Tessaline.Desktop: {e.Message}");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ListStages)
        {
            foreach (int stage in made.Stages) Console.WriteLine(stage);
            return 0;
        }
        if (DesktopWindow.MissingDisplay(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            Console.Error.WriteLine($"Tessaline.Desktop: {noDisplay}");
            return 1;
        }
        LibraryLog.Install();
        NativeHeap.ReturnLargeBlocks();

        Task<(FontImage?, string?)>? font = null;
        Task<MouseButtonChanges.Setter>? mouse = null;
        Task<(Game, RaylibAudioDevice)>? game = null;
        Task<byte[][]>? icon = null;
        if (!options.BareWindow)
        {
            // What needs no window (rasterising the font, finding the mouse callback's setter, the audio device,
            // the game with its content, its synthesised sounds and its first scene, the window icon) is made
            // while the window opens.
            font = Task.Run(() => (FontImage.Rasterise(made, out string? problem), problem));
            mouse = Task.Run(MouseButtonChanges.Find);
            game = Task.Run(() => CreateGame(made, options));
            if (made.Icon is { } sprite) icon = Task.Run(() => WindowIcon.Draw(sprite));
        }

        DesktopWindow.Open(() => game == null ? null : SavedPlace(game));
        if (icon != null) WindowIcon.Set(icon.GetAwaiter().GetResult());
        DesktopApp? app = null;
        try
        {
            app = game == null
                ? new DesktopApp(options, background)
                : new DesktopApp(options, background, made, font!.GetAwaiter().GetResult(), mouse!.GetAwaiter().GetResult(), game.GetAwaiter().GetResult());
            return app.RunFrames();
        }
        catch (Exception e)
        {
            // The game catches its components' faults itself; this is a fault of the program, and still
            // the progress is saved (by Dispose) and the reason written down.
            string message = $"the program stopped on an unexpected error: {e}";
            if (app?._game != null) app._game.Log.Error(message);
            else Console.Error.WriteLine($"Tessaline.Desktop: {message}");
            return 1;
        }
        finally
        {
            app?.Dispose();
            Raylib.CloseWindow();
        }
    }

    // A game that failed to be made has no place; its fault is reported where the game is taken.
    static ScreenRect? SavedPlace(Task<(Game Game, RaylibAudioDevice Audio)> game)
    {
        Task.WaitAny(game);
        return game.IsCompletedSuccessfully ? WindowPlacement.Saved(game.Result.Game.Store) : null;
    }

    static (Game, RaylibAudioDevice) CreateGame(IGameDefinition definition, Options options)
    {
        var audio = new RaylibAudioDevice(!options.NoAudio);
        var game = new Game(definition, new GameConfig
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed ?? Environment.TickCount,
            Audio = audio,
            UrlLauncher = new SystemUrlLauncher(),
            LogConsole = Console.Error,
            VerboseLog = options.Verbose,
            Settings = CommandLine.Settings(options),
        });
        foreach (string path in game.Content.ClipPaths)
        {
            try
            {
                game.Content.LoadClip(path);
            }
            catch (Exception e)
            {
                // Not cached, so the game meets the same fault where it asks for the clip, and reports it there.
                game.Log.Warn($"sound '{path}' could not be made ahead of time: {e.Message}");
            }
        }
        // The game knows no window: its boot and first scene need none.
        game.Start();
        return (game, audio);
    }

    /// <summary>The bare window: the same loop with nothing in it.</summary>
    DesktopApp(Options options, Color background)
    {
        _options = options;
        _background = ShapePainter.ToRaylib(background);
    }

    /// <summary>The font texture and the mouse callback need the window.</summary>
    DesktopApp(Options options, Color background, IGameDefinition definition, (FontImage? Image, string? Problem) font, MouseButtonChanges.Setter mouse,
        (Game Game, RaylibAudioDevice Audio) made)
        : this(options, background)
    {
        _definition = definition;
        _font = GameFont.Upload(font.Image);
        (_game, _audio) = made;
        if (_font.IsBuiltIn) _game.Log.Warn($"the game's font could not be loaded ({font.Problem ?? "its texture could not be made"}): text is drawn with the built-in font");
        if (MouseButtonChanges.Watch(mouse) is { } unwatched) _game.Log.Info($"a click shorter than a frame may be missed: {unwatched}");
        _renderer = new Renderer(new TextRenderer(_font, _game.Font), _game.Content, _game.Log, background);
    }

    /// <summary>Each turn steps the game, draws when what it shows changed, and then waits for the next frame in
    /// the operating system's sleep: a frame's time while something moves, and while the game is still until
    /// input comes or its next scheduled thing is due, taken then as a rest. No frame is drawn on a timer.</summary>
    int RunFrames()
    {
        int frames = 0;
        bool firstDrawn = false;
        long previous = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose())
        {
            long started = Stopwatch.GetTimestamp();
            float frameTime = (float)Stopwatch.GetElapsedTime(previous, started).TotalSeconds;
            previous = started;
            bool minimised = Raylib.IsWindowMinimized(), focused = Raylib.IsWindowFocused();
            ReportWindowState(minimised, focused);
            var screen = DesktopWindow.RenderMapping();
            StepGame(screen, frameTime);

            bool last = frames + 1 == _options.Frames;
            bool draw = last || !(minimised || IsAlreadyShown(screen));
            if (draw)
            {
                using var shot = Draw(screen, last && _options.Screenshot != null);
                if (!firstDrawn && _options.Frames != null) ReportFirstFrame();
                firstDrawn = true;
                if (last) return shot == null ? 0 : SaveScreenshot(shot, _options.Screenshot!);
                // EndDrawing polled the window's events.
                TakeEvents();
            }
            double due = NextFrameIn(minimised || !focused);
            Wait(started, due, wakeOnNews: due > FrameSeconds, polled: draw, clicksOnly: minimised || !focused);
            if (_game != null && due > FrameSeconds)
            {
                // The time slept passes in the game as a rest; the frame after it counts what is left.
                double slept = Stopwatch.GetElapsedTime(started).TotalSeconds - FrameSeconds;
                if (slept > 0) previous += (long)(_game.Rest((float)slept) * Stopwatch.Frequency);
            }
            frames++;
        }
        return 0;
    }

    /// <summary>Seconds from this frame's start until the next is needed: a frame's time (a throttled one in the
    /// background) while anything moves, else until the game's next scheduled thing, which may be never. A
    /// scripted run (frames counted, or a back press to come) counts frames, so it never sleeps longer.</summary>
    double NextFrameIn(bool throttled)
    {
        double frame = throttled ? ThrottledFrameSeconds : FrameSeconds;
        if (_game == null || _stale || _options.Frames != null || _options.BackAt > _framesStepped) return frame;
        return Math.Max(frame, _game.NextFrameDue);
    }

    void StepGame(ScreenMapping screen, float frameTime)
    {
        if (_game == null) return;
        _game.Screen = screen;
        _input.Apply(_game, screen);
        _game.Frame(frameTime);
        _input.ShowCursor(_game.PointerOverClickable);
        if (++_framesStepped == _options.BackAt) _game.Back();
        OpenRequestedScene();
        _audio!.Update();
        _game.BuildDrawList();
    }

    void OpenRequestedScene()
    {
        if ((_options.Scene == null && _options.Level == null && _options.Stage == null) || _sceneOpened || _game!.SceneName == _definition!.FirstScene) return;
        _sceneOpened = true;
        if (_options.Stage is { } stage) _definition.OpenStage(_game, _options.Scene, stage);
        else _definition.OpenScene(_game, _options.Scene, _options.Level);
    }

    /// <summary>The bare window clears every frame: it is the baseline of what a frame costs.</summary>
    bool IsAlreadyShown(ScreenMapping screen) =>
        _game != null && _renderer != null && !_stale && _renderer.IsUnchanged(_game.DrawList, screen);

    Screenshot? Draw(ScreenMapping screen, bool capture)
    {
        Raylib.BeginDrawing();
        if (_game != null && _renderer != null) _renderer.Render(_game.DrawList, screen);
        else Raylib.ClearBackground(_background);
        var shot = capture ? Screenshot.CaptureBeforeSwap() : null;
        Raylib.EndDrawing();
        _stale = false;
        return shot;
    }

    // Reported on change only: the game hears "paused" once when the window is minimised.
    void ReportWindowState(bool minimised, bool focused)
    {
        if (minimised != _paused)
        {
            _paused = minimised;
            _stale = true;
            _game?.ReportPause(minimised);
        }
        if (focused != _focused)
        {
            _focused = focused;
            _stale = true;
            _game?.ReportFocus(focused);
        }
    }

    /// <summary>Sleeps until <paramref name="seconds"/> after <paramref name="from"/>, waking at least every
    /// <see cref="PollSeconds"/> to poll the window's events and feed the music. With <paramref name="wakeOnNews"/>
    /// it ends at the first input or change of the window, so that a press is taken in the very next frame.
    /// Events are polled at least once unless <paramref name="polled"/>. Sleeping, not spinning on the clock,
    /// is what lets a still screen cost almost nothing.</summary>
    void Wait(long from, double seconds, bool wakeOnNews, bool polled, bool clicksOnly)
    {
        while (true)
        {
            double left = seconds - Stopwatch.GetElapsedTime(from).TotalSeconds;
            if (left <= 0 && polled) return;
            if (left > 0) Thread.Sleep((int)Math.Ceiling(Math.Min(left, PollSeconds) * 1000));
            Raylib.PollInputEvents();
            polled = true;
            bool news = TakeEvents();
            _audio?.Update();
            if (wakeOnNews && (news || _input.HasNews(clicksOnly))) return;
        }
    }

    /// <summary>After each poll of the window's events: gathers the input, and notes what needs the window drawn
    /// again (a new size, another monitor, checked once a second with the window's place); true when the window itself changed (those, focus, minimising, a
    /// close asked for).</summary>
    bool TakeEvents()
    {
        _input.Poll();
        bool changed = Raylib.IsWindowResized();
        if (Stopwatch.GetElapsedTime(_noted).TotalSeconds >= NotePlaceSeconds)
        {
            // Asking for the monitor and the place are round trips to the window system: not at every poll.
            _noted = Stopwatch.GetTimestamp();
            DesktopWindow.NotePlace();
            int monitor = Raylib.GetCurrentMonitor();
            changed |= monitor != _monitor;
            _monitor = monitor;
        }
        if (changed) _stale = true;
        return changed || Raylib.IsWindowFocused() != _focused || Raylib.IsWindowMinimized() != _paused || Raylib.WindowShouldClose();
    }

    /// <summary>For scripts: how long the process took from its start to the end of the first frame.</summary>
    static void ReportFirstFrame()
    {
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Out.WriteLine("first-frame-ms=" + ms.ToString("F0", CultureInfo.InvariantCulture));
        Console.Out.Flush();
    }

    static int SaveScreenshot(Screenshot shot, string path)
    {
        bool written;
        try
        {
            written = shot.Export(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tessaline.Desktop: cannot write the screenshot {path}: {e.Message}");
            return 1;
        }
        if (!written)
        {
            Console.Error.WriteLine($"Tessaline.Desktop: cannot write the screenshot {path}");
            return 1;
        }
        if (shot.IsBlank())
        {
            Console.Error.WriteLine($"Tessaline.Desktop: the screenshot {path} ({shot.Width} x {shot.Height}) is blank: every pixel has one colour");
            return 3;
        }
        return 0;
    }

    /// <summary>Saves progress and the window's place first, then lets go of the textures, fonts and sounds
    /// while the window is still open.</summary>
    public void Dispose()
    {
        if (_game != null && DesktopWindow.PlaceToKeep() is { } place) WindowPlacement.Keep(_game.Store, place);
        _game?.Dispose();
        _renderer?.Dispose();
        _font?.Dispose();
        _audio?.Dispose();
    }
}
