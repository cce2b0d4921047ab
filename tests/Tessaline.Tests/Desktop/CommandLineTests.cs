using Tessaline.Desktop;

namespace Tessaline.Tests;

public class CommandLineTests
{
    [Fact]
    public void Options_are_read_and_the_settings_override_the_game_defaults()
    {
        var options = CommandLine.Parse(["--data-dir", "profile", "--no-audio", "--frames", "120", "--screenshot", "menu.png",
            "--store-url", "https://example.org/x", "--leaderboard-id", "b1", "--seed", "-4", "--scene", "SceneShop", "--level", "54", "--back-at", "90"]);
        Assert.Equal(Path.GetFullPath("profile"), options.DataDirectory);
        Assert.Equal(Path.GetFullPath("menu.png"), options.Screenshot);
        Assert.Equal((true, 120, -4, "SceneShop", 54, 90), (options.NoAudio, options.Frames, options.Seed, options.Scene, options.Level, options.BackAt));
        Assert.Equal(new Dictionary<string, string> { ["store-url"] = "https://example.org/x", ["leaderboard-id"] = "b1" }, CommandLine.Settings(options));
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot", "shot.jpg", "--frames", "2")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--data-dir")]
    [InlineData("--level", "0")]
    [InlineData("--level", "55")]
    [InlineData("--fullscreen")]
    public void Bad_command_lines_are_refused_with_the_option_named(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(args[0], e.Message);
    }
}
