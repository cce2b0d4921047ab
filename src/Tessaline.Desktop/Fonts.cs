using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using Raylib_cs;

namespace Tessaline.Desktop;

/// <summary>Finds a bold sans-serif TrueType font on this system.</summary>
public static class FontLocator
{
    const string FontConfigCommand = "fc-match";
    /// <summary>For all fontconfig lookups together; a normal one takes a few milliseconds.</summary>
    static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(3);
    static readonly string[] FontConfigPatterns = ["sans-serif:bold", "DejaVu Sans:bold"];

    static readonly string[] LinuxFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
    ];

    static readonly string[] MacFiles =
    [
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
    ];

    public static string? Find()
    {
        if (OperatingSystem.IsWindows())
        {
            string fonts = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            return FirstExisting([Path.Combine(fonts, "segoeuib.ttf"), Path.Combine(fonts, "arialbd.ttf"), Path.Combine(fonts, "arial.ttf")]);
        }
        if (OperatingSystem.IsMacOS()) return FirstExisting(MacFiles);
        var lookup = Stopwatch.StartNew();
        foreach (string pattern in FontConfigPatterns)
        {
            var left = LookupTimeout - lookup.Elapsed;
            if (left <= TimeSpan.Zero) break;
            string? file = FontConfigMatch(FontConfigCommand, pattern, left);
            if (file != null && IsLoadable(file)) return file;
        }
        return FirstExisting(LinuxFiles);
    }

    static string? FirstExisting(IEnumerable<string> files) => files.FirstOrDefault(IsLoadable);

    // raylib reads TrueType and OpenType files; collections (.ttc) and bitmap fonts it cannot.
    static bool IsLoadable(string file) =>
        File.Exists(file) && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    /// <summary>The file that fontconfig's <paramref name="command"/> (fc-match) names for
    /// <paramref name="pattern"/>, or null when it fails or takes longer than <paramref name="timeout"/>:
    /// a lookup that hangs (a font cache being rebuilt, a broken configuration) must not hang start-up.</summary>
    public static string? FontConfigMatch(string command, string pattern, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(command) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            // Drained, or a lookup that writes much there would block on the full pipe.
            var errors = process.StandardError.ReadToEndAsync();
            var waited = Stopwatch.StartNew();
            if (!process.WaitForExit(timeout) || !Task.WaitAll([output, errors], Max(TimeSpan.Zero, timeout - waited.Elapsed)))
            {
                Stop(process);
                return null;
            }
            return process.ExitCode == 0 && output.Result.Length > 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or AggregateException)
        {
            return null;
        }
    }

    static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            // It ended on its own meanwhile, or cannot be stopped: either way it is not waited for.
        }
    }
}

/// <summary>A font rasterised into an atlas image: CPU work that needs no window, so it can run while
/// the window opens. <see cref="GameFont.Upload"/> turns it into a texture afterwards.</summary>
public sealed unsafe class FontImage
{
    internal FontImage(string file, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        File = file;
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
    }

    public string File { get; }
    internal GlyphInfo* Glyphs { get; }
    internal Rectangle* Recs { get; }
    internal int Count { get; }
    internal Image Atlas { get; }

    /// <summary>The system font's glyphs for printable ASCII and <paramref name="glyphs"/>, or null when no
    /// usable font file is found.</summary>
    public static FontImage? Rasterise(string glyphs)
    {
        string? file = FontLocator.Find();
        if (file == null) return null;
        byte[] data;
        try
        {
            data = System.IO.File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        int[] codepoints = GameFont.Codepoints(glyphs);
        GlyphInfo* infos;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            infos = Raylib.LoadFontData(bytes, data.Length, GameFont.BaseSize, points, codepoints.Length, FontType.Default);
        if (infos == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, GameFont.BaseSize, GameFont.GlyphPadding, 0);
        // Made here rather than by the driver: some (software ones) take a long time over it.
        Raylib.ImageMipmaps(&atlas);
        return new FontImage(file, infos, recs, codepoints.Length, atlas);
    }
}

/// <summary>The font that all text is drawn with: uploaded after the window opens, unloaded before it closes.</summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>Glyphs are rasterised this tall and scaled down through mipmaps, so text stays clean at
    /// every size the game uses.</summary>
    public const int BaseSize = 96;
    /// <summary>Space around each glyph in the atlas, so that mipmaps do not bleed neighbours together.</summary>
    public const int GlyphPadding = 4;

    GameFont(Font font, string? file, float spacing)
    {
        Font = font;
        File = file;
        SpacingPerSize = spacing;
    }

    public Font Font { get; }
    /// <summary>The TrueType file, or null when the built-in font stands in.</summary>
    public string? File { get; }
    /// <summary>Extra space between letters per unit of font size (the built-in font needs some).</summary>
    public float SpacingPerSize { get; }

    /// <summary>Needs the window; without an image (no font found) the built-in font stands in.</summary>
    public static GameFont Upload(FontImage? image)
    {
        if (image == null) return new GameFont(Raylib.GetFontDefault(), null, 0.1f);
        var texture = Raylib.LoadTextureFromImage(image.Atlas);
        Raylib.UnloadImage(image.Atlas);
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(image.Glyphs, image.Count);
            Raylib.MemFree(image.Recs);
            return new GameFont(Raylib.GetFontDefault(), null, 0.1f);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = image.Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = image.Recs,
            Glyphs = image.Glyphs,
        };
        return new GameFont(font, image.File, 0);
    }

    /// <summary>Printable ASCII and every other character the game's texts use, each once.</summary>
    public static int[] Codepoints(string glyphs)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var rune in glyphs.EnumerateRunes())
            if (rune.Value >= 32 && rune != Rune.ReplacementChar) set.Add(rune.Value);
        return [.. set];
    }

    public void Dispose()
    {
        if (File != null) Raylib.UnloadFont(Font);
    }
}
