/*
 * Opens the game's drawings, texts and scenes through a GameRun and checks that they can be shown.
 * Drawings are listed by the registry's SpritePaths, so a newly registered one is tested without
 * an edit here, whereas the scenes are named by hand. A run owns its game and is disposed at the
 * end of its test.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

public class ContentTests
{
    [Fact]
    public void Every_drawing_builds_from_well_formed_shapes()
    {
        using var run = new GameRun();
        var content = run.Game.Content;
        Assert.NotEmpty(content.SpritePaths);
        foreach (string path in content.SpritePaths)
        {
            var sprite = content.LoadSprite(path);
            Assert.Equal(path, sprite.Path);
            Assert.True(sprite.NativeSize.X > 0 && sprite.NativeSize.Y > 0, path);
            Assert.NotEmpty(sprite.Shapes);
            Assert.All(sprite.Shapes, shape => Assert.True(WellFormed(shape), $"{path}: {shape}"));
        }
    }

    /// <summary>
    /// The first arm whose type matches decides. A kind of shape with no arm falls to the last one
    /// and fails, so a new kind needs its own rule here. A Ring may have an inner radius of zero,
    /// but not one equal to its outer radius.
    /// </summary>
    static bool WellFormed(Shape shape) => shape switch
    {
        RoundedRect r => r.Size.X > 0 && r.Size.Y > 0 && r.Radius >= 0,
        RoundedRectOutline o => o.Size.X > 0 && o.Size.Y > 0 && o.Thickness > 0,
        Circle c => c.Radius > 0,
        Ring r => r.OuterRadius > r.InnerRadius && r.InnerRadius >= 0,
        Polygon p => p.Points.Length >= 3,
        Line l => l.Thickness > 0,
        Gradient g => g.Size.X > 0 && g.Size.Y > 0,
        TextShape t => t.Text.Length > 0 && t.Size > 0,
        SpriteRegion s => s.Source.Width > 0 && s.Target.Width > 0,
        _ => false,
    };

    [Fact]
    public void Every_text_character_is_printable_ascii_or_a_declared_glyph()
    {
        var definition = new TessalineGame();
        using var run = new GameRun();
        var texts = new List<string>();
        // Labels are read before the next scene loads, so each pass collects the scene the
        // previous pass left: the first reads the run's starting scene, the second the menu.
        foreach (string scene in (string[])[SceneNames.Menu, SceneNames.Shop, SceneNames.Rate, SceneNames.Games, SceneNames.Loading])
        {
            texts.AddRange(run.Game.FindAll<Label>().Select(l => l.Text));
            run.Game.LoadScene(scene);
            run.Host.Step();
        }
        var all = texts.Concat(run.Game.Content.SpritePaths.SelectMany(p => run.Game.Content.LoadSprite(p).Shapes.OfType<TextShape>().Select(t => t.Text)));
        // The pattern binds "and" before "or": space to tilde, or a newline, and only then the
        // game's declared glyphs.
        foreach (char c in string.Concat(all))
            Assert.True(c is >= ' ' and <= '~' or '\n' || definition.Glyphs.Contains(c), $"'{c}' (U+{(int)c:X4}) is not among the glyphs");
    }

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Shop)]
    [InlineData(SceneNames.Rate)]
    [InlineData(SceneNames.Games)]
    public void Every_scene_loads_and_runs_without_a_fault(string scene)
    {
        using var run = new GameRun().ToMenu();
        ControlScene.mControl!.sendScene(scene);
        run.Host.StepSeconds(2);
        Assert.Equal(scene, run.Host.Scene);
        run.Game.BuildDrawList();
        Assert.True(run.Game.DrawList.Count > 3);
        Assert.Equal(0, run.Game.ErrorCount);
    }
}
