/*
 * Checks what a Log writes to its console, its file and its in-memory tail: how repeated lines are
 * folded into counts, when debug lines appear, and how the file rolls over. Each test writes to a
 * log in a folder of its own and compares whole lines. FileLines strips the time stamps, which the
 * file has and the console lacks, so one expected list can serve for both.
 */
using System.Text.RegularExpressions;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class LogTests
{
    static string NewFolder() => Directory.CreateDirectory(GameRun.NewFolder()).FullName;

    /// <summary>The file's lines without their time stamps.</summary>
    static string[] FileLines(string file) =>
        [.. File.ReadAllLines(file).Select(line => Regex.Replace(line, @"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ", ""))];

    [Fact]
    public void A_line_repeated_every_frame_is_written_once_and_counted_when_something_else_is_logged()
    {
        string file = Path.Combine(NewFolder(), "game.log");
        var console = new StringWriter();
        using (var log = new Log(console, file))
        {
            // The first line is written and the other 599 are only counted. The count comes out
            // when the next different line arrives and quotes just the first line of the message.
            for (int frame = 0; frame < 600; frame++) log.Error("stage failed\n   at GS3.OnUpdate()");
            log.Info("scene 'SceneMenu' loaded");
            // Two faults every frame, one after the other, fold as well.
            for (int frame = 0; frame < 3; frame++)
            {
                log.Error("pointer failed");
                log.Warn("tween failed");
            }
            log.Info("closing");
        }

        string[] expected =
        [
            "[error] stage failed", "   at GS3.OnUpdate()",
            "[error] … repeated 599 times: stage failed",
            "[info] scene 'SceneMenu' loaded",
            "[error] pointer failed",
            "[warn] tween failed",
            "[error] … repeated 2 times: pointer failed",
            "[warn] … repeated 2 times: tween failed",
            "[info] closing",
        ];
        Assert.Equal(expected, FileLines(file));
        Assert.Equal(string.Join(Environment.NewLine, expected) + Environment.NewLine, console.ToString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_are_written_only_by_a_verbose_log(bool verbose)
    {
        string file = Path.Combine(NewFolder(), "game.log");
        var console = new StringWriter();
        using (var log = new Log(console, file, verbose))
        {
            log.Debug("tile 3 touched");
            log.Info("scene 'SceneMenu' loaded");
            int tile = 5;
            // The interpolated string is measured on its own, after the tile number is set, so a
            // difference of zero shows that no text was built.
            long before = GC.GetAllocatedBytesForCurrentThread();
            log.Debug($"tile {tile} touched, {tile / 2f:0.0} rows down");
            // A log that is not verbose does not even put the line together.
            if (!verbose) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        string[] expected = verbose
            ? ["[debug] tile 3 touched", "[info] scene 'SceneMenu' loaded", "[debug] tile 5 touched, 2.5 rows down"]
            : ["[info] scene 'SceneMenu' loaded"];
        Assert.Equal(expected, FileLines(file));
        Assert.Equal(string.Join(Environment.NewLine, expected) + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void A_line_that_never_stops_repeating_is_still_counted_while_the_game_runs_and_at_the_end()
    {
        string file = Path.Combine(NewFolder(), "game.log");
        var log = new Log(null, file);
        // One line is written in full and the remaining 2 * RepeatsPerCount repeats make exactly
        // two complete counts.
        for (int frame = 0; frame < 2 * Log.RepeatsPerCount + 1; frame++) log.Error("stuck");
        string summary = $"[error] … repeated {Log.RepeatsPerCount} times: stuck";
        // Read while the log is still open, so its lines must already have reached the file and
        // the file must allow a second reader.
        Assert.Equal(["[error] stuck", summary, summary], FileLines(file));
        log.Dispose();
        // No repeats are outstanding, so closing adds no third summary.
        Assert.Equal(["[error] stuck", summary, summary], FileLines(file));

        var other = new Log(null, Path.Combine(NewFolder(), "game.log"));
        other.Error("stuck");
        other.Error("stuck");
        // Here one repeat is still uncounted, and closing must write it out, with "time" in the
        // singular.
        other.Dispose();
        Assert.Contains("[error] … repeated 1 time: stuck", other.Tail);
    }

    [Fact]
    public void The_log_file_rolls_over_while_the_game_runs_keeping_one_earlier_generation()
    {
        string file = Path.Combine(NewFolder(), "game.log");
        string filler = new('x', 500);
        using (var log = new Log(null, file))
        {
            // 5000 lines of more than 500 characters come to over 2.5 million bytes, enough to
            // pass the limit while the log is open.
            for (int i = 0; i < 5000; i++) log.Info($"line {i} {filler}");
            Assert.True(File.Exists(file + ".1"));
            Assert.InRange(new FileInfo(file).Length, 1, Log.MaxFileBytes);
            // The earlier file may differ from the limit by about one line, which shows that it
            // was moved when full and not sooner.
            Assert.InRange(new FileInfo(file + ".1").Length, Log.MaxFileBytes - 1000, Log.MaxFileBytes + 1000);
        }
        Assert.EndsWith($"line 4999 {filler}", File.ReadAllLines(file)[^1]);
        // Just the current file and ".1" may exist, however often the log has rolled.
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(file)!).Length);
    }

    [Fact]
    public void Lines_reach_the_console_the_file_and_the_tail_and_a_large_file_is_rolled_over()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "game.log");
        Directory.CreateDirectory(dir);
        // One byte over the limit, so opening the log has to move this file aside first. Its
        // unchanged length under ".1" is checked at the end.
        File.WriteAllBytes(file, new byte[Log.MaxFileBytes + 1]);

        var console = new StringWriter();
        using (var log = new Log(console, file))
        {
            log.Warn("store moved aside");
            Assert.True(log.Contains("moved aside"));
        }
        Assert.Equal("[warn] store moved aside" + Environment.NewLine, console.ToString());
        // Only the end is compared, because a time stamp comes before the text in the file.
        Assert.EndsWith("[warn] store moved aside" + Environment.NewLine, File.ReadAllText(file));
        Assert.Equal(Log.MaxFileBytes + 1, new FileInfo(file + ".1").Length);
    }
}
