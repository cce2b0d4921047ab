/*
 * Checks where the window opens: at the place saved in the game's store if that is usable,
 * otherwise at a first place worked out from the monitor. The storage tests write to a folder of
 * their own, through a whole game or as a raw store file. The geometry tests use plain rectangles
 * in desktop coordinates, where a monitor left of or above the main one has negative positions, so
 * they need no real screen.
 */
using Tessaline.Desktop;
using Tessaline.Platform;

namespace Tessaline.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "tessaline-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    string StorePath => Path.Combine(_folder, Game.StoreFileName);

    [Fact]
    public void The_place_is_saved_with_the_progress_when_the_game_closes_and_read_back_at_the_next_start()
    {
        var place = new ScreenRect(-1500, 40, 405, 720);
        // The block matters: the host must be disposed, which closes the game and saves the store,
        // before the second host reads the same folder.
        using (var host = HeadlessHost.Start(new TessalineGame(), _folder))
        {
            host.StepUntil(() => host.Scene == SceneNames.Menu);
            WindowPlacement.Keep(host.Game.Store, place);
        }

        using var next = HeadlessHost.Start(new TessalineGame(), _folder);
        next.StepUntil(() => next.Scene == SceneNames.Menu);
        Assert.Equal(place, WindowPlacement.Saved(next.Game.Store));
    }

    /// <summary>
    /// In order: no file, an empty one, one of NUL characters, one without a size, then a zero
    /// width, a negative height and a size that is positive but too small.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("tessaline-store 1\nwindowX=10\nwindowY=10\n")]
    [InlineData("tessaline-store 1\nwindowX=10\nwindowY=10\nwindowWidth=0\nwindowHeight=720\n")]
    [InlineData("tessaline-store 1\nwindowX=10\nwindowY=10\nwindowWidth=405\nwindowHeight=-720\n")]
    [InlineData("tessaline-store 1\nwindowX=10\nwindowY=10\nwindowWidth=200\nwindowHeight=300\n")]
    public void A_missing_broken_or_impossible_place_gives_the_first_window(string? file)
    {
        Directory.CreateDirectory(_folder);
        if (file != null) File.WriteAllText(StorePath, file);
        Assert.Null(WindowPlacement.Saved(new KeyValueStore(StorePath, new Log())));
    }

    static readonly ScreenRect Laptop = new(0, 0, 1366, 768);
    static readonly ScreenRect RightOfLaptop = new(1366, 0, 1920, 1080);
    static readonly ScreenRect LeftOfLaptop = new(-1920, -312, 1920, 1080);

    /// <summary>
    /// A place must be covered completely by the monitors taken together. At x 962 the window ends
    /// at 962 + 405 = 1367, past 1366; at y 49 it ends at 769, past 768. A window from x 1200 to
    /// 1605 spans both monitors: from y 10 it ends at 730 and fits, but from y 300 it ends at 1020,
    /// where the laptop's part has no screen.
    /// </summary>
    public static TheoryData<ScreenRect, ScreenRect[], bool> Places => new()
    {
        { new ScreenRect(400, 30, 405, 720), [Laptop], true },
        { new ScreenRect(0, 0, 1366, 768), [Laptop], true },
        // Past the right or bottom edge by one pixel, or above the top.
        { new ScreenRect(962, 30, 405, 720), [Laptop], false },
        { new ScreenRect(400, 49, 405, 720), [Laptop], false },
        { new ScreenRect(400, -10, 405, 720), [Laptop], false },
        // On a second monitor, then with that monitor unplugged.
        { new ScreenRect(2000, 100, 405, 720), [Laptop, RightOfLaptop], true },
        { new ScreenRect(2000, 100, 405, 720), [Laptop], false },
        { new ScreenRect(-1000, -200, 405, 720), [Laptop, LeftOfLaptop], true },
        { new ScreenRect(-1000, -200, 405, 720), [Laptop], false },
        // Across two monitors side by side; but not where the taller one's bottom has no neighbour.
        { new ScreenRect(1200, 10, 405, 720), [Laptop, RightOfLaptop], true },
        { new ScreenRect(1200, 300, 405, 720), [Laptop, RightOfLaptop], false },
        { new ScreenRect(400, 30, 405, 720), [], false },
        { new ScreenRect(400, 30, 0, 720), [Laptop], false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_saved_place_is_used_only_while_it_lies_on_the_connected_monitors(ScreenRect place, ScreenRect[] monitors, bool onScreen) =>
        Assert.Equal(onScreen, WindowPlacement.IsOnScreen(place, monitors));

    public static TheoryData<ScreenRect> Monitors => new()
    {
        new ScreenRect(0, 0, 1366, 768),
        new ScreenRect(0, 0, 1280, 1024),
        new ScreenRect(0, 0, 1920, 1080),
        new ScreenRect(1920, 0, 3840, 2160),
        new ScreenRect(-1080, -400, 1080, 1920),
        new ScreenRect(0, 0, 1024, 600),
        new ScreenRect(0, 0, 640, 480),
    };

    [Theory]
    [MemberData(nameof(Monitors))]
    public void The_first_window_is_portrait_centred_on_its_monitor_and_leaves_room_for_a_title_bar_and_a_task_bar(ScreenRect monitor)
    {
        var first = WindowPlacement.FirstOn(monitor);
        Assert.True(first.Width >= DesktopWindow.MinWidth && first.Height >= DesktopWindow.MinHeight, $"{first} is below the minimum size");
        // Nine for a 9:16 window, as 405 × 16 / 720 gives; the margin allows for sizes rounded to
        // whole pixels.
        Assert.InRange(first.Width * 16 / (double)first.Height, 8.9, 9.1);
        // A monitor too low to hold the minimum height plus 96 pixels cannot meet the checks
        // inside; there only the minimum size, the shape and the centring are required.
        if (monitor.Height - 96 >= DesktopWindow.MinHeight)
        {
            Assert.True(WindowPlacement.IsOnScreen(first, [monitor]), $"{first} is not inside {monitor}");
            Assert.True(first.Height <= monitor.Height - 96, $"{first} leaves no room for a title bar and a task bar on {monitor}");
        }
        // Halving whole numbers drops a remainder for odd sizes, so the centres may differ by a
        // pixel.
        Assert.InRange(first.X + first.Width / 2 - (monitor.X + monitor.Width / 2), -1, 1);
        Assert.InRange(first.Y + first.Height / 2 - (monitor.Y + monitor.Height / 2), -1, 1);
    }
}
