using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>A rectangle in the window system's screen coordinates: a window's inside, or a monitor.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;
}

/// <summary>Where the window was and how big, kept in the progress store under keys of the desktop's own, so
/// it is saved with the progress when the window closes (an atomic replace: a kill leaves the last place).</summary>
public static class WindowPlacement
{
    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";

    /// <summary>Room for a title bar and a task bar when the window is sized to its monitor.</summary>
    const int Decorations = 96;
    const float ShareOfMonitorHeight = 0.9f;

    /// <summary>The place kept by an earlier run, or null when the store holds none or one no window can have.</summary>
    public static ScreenRect? Saved(KeyValueStore store)
    {
        if (!store.HasKey(XKey) || !store.HasKey(YKey) || !store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        var place = new ScreenRect(store.GetInt(XKey, 0), store.GetInt(YKey, 0), store.GetInt(WidthKey, 0), store.GetInt(HeightKey, 0));
        return place.Width >= DesktopWindow.MinWidth && place.Height >= DesktopWindow.MinHeight ? place : null;
    }

    /// <summary>Puts the place in the store; the store's next save (the one at closing) writes it.</summary>
    public static void Keep(KeyValueStore store, ScreenRect place)
    {
        store.SetInt(XKey, place.X);
        store.SetInt(YKey, place.Y);
        store.SetInt(WidthKey, place.Width);
        store.SetInt(HeightKey, place.Height);
    }

    /// <summary>Whether every corner of the place lies on one of the monitors connected now: a monitor unplugged
    /// (or moved) since the place was kept must not leave the window, or a part that holds its title bar, off
    /// screen. A window that spans two monitors side by side is still on screen.</summary>
    public static bool IsOnScreen(ScreenRect place, IReadOnlyList<ScreenRect> monitors) =>
        place.Width > 0 && place.Height > 0
        && OnAny(monitors, place.X, place.Y) && OnAny(monitors, place.Right - 1, place.Y)
        && OnAny(monitors, place.X, place.Bottom - 1) && OnAny(monitors, place.Right - 1, place.Bottom - 1);

    static bool OnAny(IReadOnlyList<ScreenRect> monitors, int x, int y)
    {
        for (int i = 0; i < monitors.Count; i++)
            if (monitors[i].Contains(x, y)) return true;
        return false;
    }

    /// <summary>The first window on a monitor: the canvas's 9:16 as tall as the monitor allows with room for
    /// a title bar and a task bar (so it fits a 768-pixel-tall screen), never below the minimum size, centred.</summary>
    public static ScreenRect FirstOn(ScreenRect monitor)
    {
        int height = Math.Max(DesktopWindow.MinHeight, Math.Min((int)(monitor.Height * ShareOfMonitorHeight), monitor.Height - Decorations));
        int width = Math.Max(DesktopWindow.MinWidth, height * 9 / 16);
        if (width > monitor.Width)
        {
            width = Math.Max(DesktopWindow.MinWidth, monitor.Width);
            height = Math.Max(DesktopWindow.MinHeight, width * 16 / 9);
        }
        return new ScreenRect(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
    }
}
