using Raylib_cs;
using Tessaline.Platform;
using Image = Raylib_cs.Image;

namespace Tessaline.Desktop;

/// <summary>The game's font rasterised into an atlas image: CPU work that needs no window, so it runs while
/// the window opens. <see cref="GameFont.Upload"/> turns it into a texture afterwards.</summary>
public sealed unsafe class FontImage
{
    FontImage(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
    }

    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public int Count { get; }
    public Image Atlas { get; }

    /// <summary>The glyphs of <see cref="FontMetrics.CharacterSet"/> from the game's own font, or null with the
    /// reason in <paramref name="problem"/> when the game gives none or it cannot be read.</summary>
    public static FontImage? Rasterise(IGameDefinition definition, out string? problem)
    {
        byte[] data;
        try
        {
            using var stream = definition.OpenFont();
            if (stream == null)
            {
                problem = "the game gives no font";
                return null;
            }
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            data = bytes.ToArray();
            // Checked here first: the rasteriser trusts every offset in the file.
            TrueTypeFont.Read(data);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        int[] codepoints = FontMetrics.CharacterSet(definition.Glyphs);
        GlyphInfo* infos;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            infos = Raylib.LoadFontData(bytes, data.Length, GameFont.BaseSize, points, codepoints.Length, FontType.Default);
        if (infos == null)
        {
            problem = "its glyphs could not be rasterised";
            return null;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, GameFont.BaseSize, GameFont.GlyphPadding, 0);
        // Made here rather than by the driver: some (software ones) take a long time over it.
        Raylib.ImageMipmaps(&atlas);
        problem = null;
        return new FontImage(infos, recs, codepoints.Length, atlas);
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

    GameFont(Font font, bool isBuiltIn)
    {
        Font = font;
        IsBuiltIn = isBuiltIn;
    }

    public Font Font { get; }
    /// <summary>Whether raylib's built-in font stands in for the game's.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>Needs the window; without an image (the font unreadable) the built-in font stands in.</summary>
    public static GameFont Upload(FontImage? image)
    {
        if (image == null) return new GameFont(Raylib.GetFontDefault(), isBuiltIn: true);
        var texture = Raylib.LoadTextureFromImage(image.Atlas);
        Raylib.UnloadImage(image.Atlas);
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(image.Glyphs, image.Count);
            Raylib.MemFree(image.Recs);
            return new GameFont(Raylib.GetFontDefault(), isBuiltIn: true);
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
        return new GameFont(font, isBuiltIn: false);
    }

    public void Dispose()
    {
        if (!IsBuiltIn) Raylib.UnloadFont(Font);
    }
}
