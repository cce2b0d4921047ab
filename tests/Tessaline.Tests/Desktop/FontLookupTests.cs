/*
 * Puts a small shell script in place of fc-match and checks what the font lookup makes of its
 * output, exit code and running time.
 */
using System.Diagnostics;
using Tessaline.Desktop;

namespace Tessaline.Tests;

public class FontLookupTests
{
    /// <summary>
    /// A path counts only if the command also ends well and in time. The last row writes 200,000
    /// bytes to the error stream, more than a Linux pipe holds by default, so a lookup that left
    /// that stream unread would block the script before it prints the path.
    /// </summary>
    [Theory]
    [InlineData("printf '/fonts/Sans-Bold.ttf\\n'", "/fonts/Sans-Bold.ttf")]
    [InlineData("printf '/fonts/Sans-Bold.ttf'; exit 1", null)]
    [InlineData("sleep 30", null)]
    [InlineData("printf '/fonts/Sans-Bold.ttf'; sleep 30", null)]
    [InlineData("head -c 200000 /dev/zero | tr '\\0' x >&2; printf /fonts/Sans-Bold.ttf", "/fonts/Sans-Bold.ttf")]
    public void A_fontconfig_lookup_that_fails_or_hangs_gives_no_font_within_its_time(string script, string? file)
    {
        if (OperatingSystem.IsWindows()) return;
        string command = Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N"), "fc-match");
        Directory.CreateDirectory(Path.GetDirectoryName(command)!);
        File.WriteAllText(command, "#!/bin/sh\n" + script + "\n");
        File.SetUnixFileMode(command, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var clock = Stopwatch.StartNew();
        Assert.Equal(file, FontLocator.FontConfigMatch(command, "sans-serif:bold", TimeSpan.FromSeconds(1)));
        // The limit given is one second; five leaves slack for a slow machine yet stays far below
        // the script's 30.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
    }
}
