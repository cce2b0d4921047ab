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
    /// <summary>A frame that repeats the last one is not drawn again, but at least this often it is, in
    /// case the window system lost what was shown (an uncovered window without a compositor).</summary>
    const double RedrawSeconds = 0.5;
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
        if (!options.BareWindow)
        {
            // What needs no window (rasterising the font, finding the mouse callback's setter, the
            // audio device, the game with its content, its synthesised sounds and its first scene) is made
            // while the window opens.
            font = Task.Run(() => (FontImage.Rasterise(made, out string? problem), problem));
            mouse = Task.Run(MouseButtonChanges.Find);
            game = Task.Run(() => CreateGame(made, options));
        }

        DesktopWindow.Open(() => game == null ? null : SavedPlace(game));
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

    int RunFrames()
    {
        int frames = 0;
        bool firstDrawn = false;
        long previous = Stopwatch.GetTimestamp(), drawn = previous, noted = previous;
        while (!Raylib.WindowShouldClose())
        {
            long started = Stopwatch.GetTimestamp();
            float frameTime = (float)Stopwatch.GetElapsedTime(previous, started).TotalSeconds;
            previous = started;
            bool minimised = Raylib.IsWindowMinimized(), focused = Raylib.IsWindowFocused();
            ReportWindowState(minimised, focused);
            if (Stopwatch.GetElapsedTime(noted, started).TotalSeconds >= NotePlaceSeconds)
            {
                DesktopWindow.NotePlace();
                noted = started;
            }
            _input.ReadKeys();
            var screen = DesktopWindow.RenderMapping();
            StepGame(screen, frameTime);

            bool last = frames + 1 == _options.Frames;
            bool draw = last || !(minimised || IsAlreadyShown(screen, Stopwatch.GetElapsedTime(drawn, started).TotalSeconds));
            if (draw)
            {
                using var shot = Draw(screen, last && _options.Screenshot != null);
                drawn = started;
                if (!firstDrawn && _options.Frames != null) ReportFirstFrame();
                firstDrawn = true;
                if (last) return shot == null ? 0 : SaveScreenshot(shot, _options.Screenshot!);
            }
            if (minimised || !focused) WaitForInput(started);
            else if (!draw)
            {
                // EndDrawing would have waited out the frame and polled; a frame not drawn does both here.
                Wait(started, FrameSeconds);
                Raylib.PollInputEvents();
            }
            frames++;
        }
        return 0;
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
    bool IsAlreadyShown(ScreenMapping screen, double sinceDrawn) =>
        _game != null && _renderer != null && !_stale && sinceDrawn < RedrawSeconds && _renderer.IsUnchanged(_game.DrawList, screen);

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

    /// <summary>The throttled frame: about a tenth of a second, cut short as soon as the window comes back
    /// or the pointer does something, so that a click on a window in the background is not lost.</summary>
    void WaitForInput(long frameStarted)
    {
        do
        {
            Wait(frameStarted, Math.Min(ThrottledFrameSeconds, Stopwatch.GetElapsedTime(frameStarted).TotalSeconds + FrameSeconds));
            Raylib.PollInputEvents();
            if (Raylib.IsWindowFocused() != _focused || Raylib.IsWindowMinimized() != _paused || _input.HasNews()) return;
        } while (Stopwatch.GetElapsedTime(frameStarted).TotalSeconds < ThrottledFrameSeconds);
    }

    static void Wait(long frameStarted, double frameSeconds)
    {
        double spent = Stopwatch.GetElapsedTime(frameStarted).TotalSeconds;
        if (spent < frameSeconds) Raylib.WaitTime(frameSeconds - spent);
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
