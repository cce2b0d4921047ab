/*
 * Checks how start-up trouble is put into words: a missing display is found from environment
 * variables before a window is tried, and a window that fails to open is recognised from the
 * library's log lines. Both checks work on plain strings, so the tests open no window.
 */
using Tessaline.Desktop;

namespace Tessaline.Tests;

public class StartUpTests
{
    [Theory]
    [InlineData(":0", null, null)]
    [InlineData(":0", "wayland-0", null)]
    [InlineData(null, null, "no display: DISPLAY is not set (run it on a desktop, or under xvfb-run)")]
    [InlineData("", "", "no display: DISPLAY is not set (run it on a desktop, or under xvfb-run)")]
    [InlineData(null, "wayland-0", "no display: DISPLAY is not set, and the window needs the Wayland desktop's X server (XWayland)")]
    public void Without_a_display_the_program_says_so_before_touching_the_window_library(string? display, string? wayland, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // The lookup is passed in as a function, so the process's real environment stays
        // unchanged. Asking for a variable other than these two would throw. Outside Linux the
        // expected answer is null for each row.
        Assert.Equal(OperatingSystem.IsLinux() ? expected : null, DesktopWindow.MissingDisplay(name => environment[name]));
    }

    /// <summary>
    /// The error code has to match as a whole number: 655420 begins with 65542 but gives null. The
    /// reason is the text after "Description: ", or the whole line where there is none.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :77", "X11: Failed to open display :77")]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", "GLX: GLX extension not found")]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context", "GLX: Failed to create context")]
    [InlineData("GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize GLFW")]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to set the window icon", null)]
    [InlineData("GLFW: Error: 655420 Description: not a code of ours", null)]
    [InlineData("AUDIO: Failed to initialize playback device", null)]
    [InlineData("TEXTURE: Failed to load texture", null)]
    public void Only_the_window_librarys_fatal_lines_count_as_a_window_that_cannot_open(string line, string? reason) =>
        Assert.Equal(reason, LibraryLog.WindowFailure(line));
}
