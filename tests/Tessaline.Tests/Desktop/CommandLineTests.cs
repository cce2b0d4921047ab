/*
 * Exercises CommandLine.Parse against the real game's definition: what a full command line turns
 * into, and which ones end in a CommandLineException. Parsing is not free of side effects, since
 * it creates the data folder, so those tests work below Scratch in the temporary folder. The
 * refusal tests pin the message as well as the exception, because it has to tell the player which
 * option to correct.
 */
using Tessaline.Desktop;

namespace Tessaline.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The GUID keeps separate test runs apart. Within a run the tests share this folder, so each
    /// must use its own names below it, as "profile" and "file" do.
    /// </summary>
    static readonly string Scratch = Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N"));

    static Options Parse(params string[] args) => CommandLine.Parse(args, new TessalineGame());

    [Fact]
    public void Options_are_read_and_the_settings_override_the_game_defaults()
    {
        string profile = Path.Combine(Scratch, "profile");
        var options = Parse("--data-dir", profile, "--no-audio", "--frames", "120", "--screenshot", "menu.png",
            "--store-url", "https://example.org/x", "--leaderboard-id", "b1", "--seed", "-4", "--scene", "SceneShop", "--level", "54", "--back-at", "90", "--verbose");
        Assert.Equal(profile, options.DataDirectory);
        Assert.True(Directory.Exists(profile));
        // Whatever Parse does to find out whether the folder is usable, it must leave nothing
        // behind in it.
        Assert.Empty(Directory.EnumerateFileSystemEntries(profile));
        Assert.Equal(Path.GetFullPath("menu.png"), options.Screenshot);
        // The seed shows that a value may begin with a dash: "-4" after --seed is read as a
        // number, not as another option.
        Assert.Equal((true, 120, -4, "SceneShop", 54, 90, true), (options.NoAudio, options.Frames, options.Seed, options.Scene, options.Level, options.BackAt, options.Verbose));
        Assert.False(Parse().Verbose);
        Assert.Equal(new Dictionary<string, string> { ["store-url"] = "https://example.org/x", ["leaderboard-id"] = "b1" }, CommandLine.Settings(options));
    }

    /// <summary>
    /// The option at fault must come first in each case, since the test looks for args[0] in the
    /// message. Level 55 is one past the last, 54; a screenshot needs both a .png name and
    /// --frames; --stage and --level exclude each other; scene names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot", "shot.jpg", "--frames", "2")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--data-dir")]
    [InlineData("--level", "0")]
    [InlineData("--level", "55")]
    [InlineData("--stage", "0")]
    [InlineData("--stage", "999")]
    [InlineData("--stage", "46", "--level", "3")]
    [InlineData("--scene", "SceneLoading")]
    [InlineData("--scene", "scenemenu")]
    [InlineData("--fullscreen")]
    public void Bad_command_lines_are_refused_with_the_option_named(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => Parse(args));
        Assert.Contains(args[0], e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_scenes_there_are()
    {
        var e = Assert.Throws<CommandLineException>(() => Parse("--scene", "SceneShops"));
        Assert.Equal("--scene: 'SceneShops' is not a scene; the scenes are SceneMenu, SceneGames, SceneEnd, SceneHints, SceneShop, SceneRate, SceneBox, SceneBoxPlay", e.Message);
    }

    /// <summary>
    /// Attribute arguments must be constants, so {scratch} stands for the folder and is replaced in
    /// the test. For "file/a/b" the message names the ancestor that is a file, not the missing
    /// "file/a".
    /// </summary>
    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/profile", "cannot be a folder: '{scratch}/file' is a file")]
    [InlineData("file/a/b", "cannot be a folder: '{scratch}/file' is a file")]
    public void A_data_folder_that_is_or_lies_under_a_file_is_refused(string under, string why)
    {
        Directory.CreateDirectory(Scratch);
        File.WriteAllText(Path.Combine(Scratch, "file"), "not a folder");
        string path = Path.Combine(Scratch, under);
        var e = Assert.Throws<CommandLineException>(() => Parse("--data-dir", path));
        Assert.Equal($"--data-dir: '{path}' {why.Replace("{scratch}", Scratch)}", e.Message);
        // The refusal must leave the user's file as it was.
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(Scratch, "file")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_refused()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Nothing can be made in /proc, not even by root.
        var e = Assert.Throws<CommandLineException>(() => Parse("--data-dir", "/proc/tessaline-profile"));
        // Only the start is compared; the reason after the last colon is left open.
        Assert.StartsWith("--data-dir: progress cannot be kept in '/proc/tessaline-profile': ", e.Message);
    }
}
