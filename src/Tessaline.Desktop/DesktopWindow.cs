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
    const float ShareOfMonitorHeight = 0.9f;
    const int TargetFps = 60;

    public const ConfigFlags Flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint;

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

    /// <summary>Opens the window hidden and sizes it to the monitor before showing it, so it never appears
    /// at one size and jumps to another; the first frame then waits for the new size to arrive. A window
    /// that cannot be opened ends the program (see <see cref="LibraryLog"/>).</summary>
    public static void Open()
    {
        Raylib.SetConfigFlags(Flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(FirstWidth, FirstHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        int firstWidth = Raylib.GetRenderWidth(), firstHeight = Raylib.GetRenderHeight();
        bool resized = FitToMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(TargetFps);
        if (resized) AwaitResize(firstWidth, firstHeight);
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

    /// <summary>The monitor is only known once the window is open: 9:16 at 90% of its height, centred.</summary>
    static bool FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return false;
        int height = Math.Max(MinHeight, (int)(monitorHeight * ShareOfMonitorHeight));
        int width = Math.Max(MinWidth, height * 9 / 16);
        if (width > monitorWidth)
        {
            width = Math.Max(MinWidth, monitorWidth);
            height = Math.Max(MinHeight, width * 16 / 9);
        }
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
        return width != FirstWidth || height != FirstHeight;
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
