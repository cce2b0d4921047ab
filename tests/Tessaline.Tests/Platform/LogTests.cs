using Tessaline.Platform;

namespace Tessaline.Tests;

public class LogTests
{
    [Fact]
    public void Lines_reach_the_console_the_file_and_the_tail_and_a_large_file_is_rolled_over()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "game.log");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(file, new byte[Log.MaxFileBytes + 1]);

        var console = new StringWriter();
        using (var log = new Log(console, file))
        {
            log.Warn("store moved aside");
            Assert.True(log.Contains("moved aside"));
        }
        Assert.Equal("[warn] store moved aside" + Environment.NewLine, console.ToString());
        Assert.EndsWith("[warn] store moved aside" + Environment.NewLine, File.ReadAllText(file));
        Assert.Equal(Log.MaxFileBytes + 1, new FileInfo(file + ".1").Length);
    }
}
