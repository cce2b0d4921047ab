using System.Diagnostics;
using Raylib_cs;
using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>The one portrait window: opening, sizing, and where its pixels are.</summary>
public static class DesktopWindow
{
    public const string Title = "Tessaline";
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    // Fits a 768-pixel-tall screen with a title bar and a task bar; used when the monitor is unknown.
    const int FirstWidth = 405;
    const int FirstHeight = 720;

    public const ConfigFlags Flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint;

    // The last place the window had while it was neither minimised, maximised nor fullscreen: what is kept
    // at closing, since a minimised window's place means nothing (on some systems it lies far off screen).
    static ScreenRect? _lastPlain;

    /// <summary>Why no window can be opened here, said before raylib is asked to (it crashes after a
    /// failed open); null when there is a display. raylib's Linux build draws through X11, so a Wayland
    /// desktop serves through its X server.</summary>
    public static string? MissingDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(environment("DISPLAY"))) return null;
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "no display: DISPLAY is not set (run it on a desktop, or under xvfb-run)"
            : "no display: DISPLAY is not set, and the window needs the Wayland desktop's X server (XWayland)";
    }

    /// <summary>Opens the window hidden and puts it in place before showing it, so it never appears at one
    /// size and jumps to another: where <paramref name="savedPlace"/> says, if that is still on a connected
    /// monitor, else sized to its monitor. The monitors are known only once the window is open, so the saved
    /// place is asked for then. The first frame waits for the new size to arrive. A window that cannot be
    /// opened ends the program (see <see cref="LibraryLog"/>).</summary>
    public static void Open(Func<ScreenRect?> savedPlace)
    {
        Raylib.SetConfigFlags(Flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(FirstWidth, FirstHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        int firstWidth = Raylib.GetRenderWidth(), firstHeight = Raylib.GetRenderHeight();
        bool resized = false;
        if (Place(savedPlace()) is { } place)
        {
            Raylib.SetWindowSize(place.Width, place.Height);
            Raylib.SetWindowPosition(place.X, place.Y);
            resized = place.Width != FirstWidth || place.Height != FirstHeight;
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (resized) AwaitResize(firstWidth, firstHeight);
        NotePlace();
    }

    /// <summary>The saved place while it is on screen, else the first window on the window's monitor; null
    /// when the monitor reports no size.</summary>
    static ScreenRect? Place(ScreenRect? saved)
    {
        var monitors = new ScreenRect[Raylib.GetMonitorCount()];
        for (int i = 0; i < monitors.Length; i++) monitors[i] = Monitor(i);
        if (saved is { } place && WindowPlacement.IsOnScreen(place, monitors)) return place;
        var current = Monitor(Raylib.GetCurrentMonitor());
        return current.Width > 0 && current.Height > 0 ? WindowPlacement.FirstOn(current) : null;
    }

    static ScreenRect Monitor(int index)
    {
        var origin = Raylib.GetMonitorPosition(index);
        return new ScreenRect((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
    }

    // The window system applies a new size asynchronously (raylib's own screen size changes at once, the
    // framebuffer when the window system confirms); without waiting, the first frame has the old size.
    static void AwaitResize(int firstWidth, int firstHeight)
    {
        long started = Stopwatch.GetTimestamp();
        while (Raylib.GetRenderWidth() == firstWidth && Raylib.GetRenderHeight() == firstHeight
               && Stopwatch.GetElapsedTime(started).TotalSeconds < 0.2)
        {
            Raylib.WaitTime(0.002);
            Raylib.PollInputEvents();
        }
    }

    /// <summary>Remembers where the window is, unless it is minimised, maximised or fullscreen. Cheap, but it
    /// asks the window system, so it is called now and then rather than every frame.</summary>
    public static void NotePlace()
    {
        if (Raylib.IsWindowMinimized() || Raylib.IsWindowMaximized() || Raylib.IsWindowFullscreen()
            || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            return;
        var position = Raylib.GetWindowPosition();
        // raylib reports the size divided by the monitor's scale where the window system counts in pixels
        // (not on macOS, which counts in points); the place is kept in the units SetWindowSize takes.
        var scale = OperatingSystem.IsMacOS() ? System.Numerics.Vector2.One : Raylib.GetWindowScaleDPI();
        _lastPlain = new ScreenRect((int)position.X, (int)position.Y,
            (int)MathF.Round(Raylib.GetScreenWidth() * scale.X), (int)MathF.Round(Raylib.GetScreenHeight() * scale.Y));
    }

    /// <summary>The place to keep at closing: where the window is, or where it last was before it was
    /// minimised, maximised or made fullscreen.</summary>
    public static ScreenRect? PlaceToKeep()
    {
        NotePlace();
        return _lastPlain;
    }

    /// <summary>F11: borderless fullscreen and back. The place it had is noted first, since while
    /// fullscreen the window's place is the monitor's.</summary>
    public static void ToggleFullscreen()
    {
        NotePlace();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The framebuffer in pixels: the canvas is fitted to this each frame.</summary>
    public static ScreenMapping RenderMapping() => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>The pointer in render pixels. With high DPI raylib may report the mouse in logical
    /// pixels while the framebuffer is in physical ones, so it is scaled by their ratio.</summary>
    public static Vec2 PointerInRenderPixels(ScreenMapping screen, System.Numerics.Vector2 reported)
    {
        float sx = screen.ScreenWidth / Math.Max(1, Raylib.GetScreenWidth());
        float sy = screen.ScreenHeight / Math.Max(1, Raylib.GetScreenHeight());
        return new Vec2(reported.X * sx, reported.Y * sy);
    }
}
