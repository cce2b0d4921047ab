using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Tessaline.Desktop;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The bundled font: it has every character the game writes, the game measures with the widths the desktop
/// rasterises, and a damaged font never stops the game.</summary>
public class FontTests
{
    static byte[] FontFile()
    {
        using var stream = new TessalineGame().OpenFont();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>Every string the game's code holds: texts, and the pieces that formatted texts are made of.</summary>
    static IEnumerable<string> StringsOfTheGame()
    {
        // As this is an iterator, the assembly is opened when enumeration starts and closed when
        // it ends or is abandoned; each new enumeration reads it again.
        using var pe = new PEReader(File.OpenRead(typeof(TessalineGame).Assembly.Location));
        var metadata = pe.GetMetadataReader();
        // Offset 0 of the user string heap is the reserved empty entry, so the walk starts at 1.
        // GetNextHandle returns a nil handle after the last string, which ends the loop.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            yield return metadata.GetUserString(handle);
    }

    [Fact]
    public void Every_character_of_every_string_of_the_game_is_in_the_font_and_in_the_glyphs_it_rasterises()
    {
        var font = TrueTypeFont.Read(FontFile());
        var rasterised = FontMetrics.CharacterSet(new TessalineGame().Glyphs).ToHashSet();
        Assert.All(rasterised, c => Assert.True(font.HasGlyph(c), $"the font has no U+{c:X4}"));
        // Runes join surrogate pairs, so a character above U+FFFF is compared as one code point.
        // Values below 32, such as '\n', are control characters and need no glyph.
        var missing = StringsOfTheGame()
            .SelectMany(s => s.EnumerateRunes().Where(r => r.Value >= 32 && !rasterised.Contains(r.Value)).Select(r => $"'{r}' in \"{s}\""))
            .Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // Guards the check above: if the heap walk yielded nothing, the missing list would be
        // empty and the test would pass without looking at a single text.
        Assert.Contains(StringsOfTheGame(), s => s.Contains('×'));
    }

    /// <summary>The rasteriser reads the same file with its own reader: its advance of every character, which it
    /// rounds down to whole pixels at its size, is the game's own to within that pixel.</summary>
    [Fact]
    public unsafe void The_game_measures_with_the_advances_the_desktop_rasterises()
    {
        var game = new TessalineGame();
        var metrics = FontMetrics.Of(TrueTypeFont.Read(FontFile()), game.Glyphs);
        var image = FontImage.Rasterise(game, out string? problem);
        Assert.NotNull(image);
        Assert.Null(problem);
        try
        {
            Assert.Equal(metrics.Characters.Count, image.Count);
            for (int i = 0; i < image.Count; i++)
            {
                var glyph = image.Glyphs[i];
                Assert.Equal(metrics.Characters[i], glyph.Value);
                // Advances are fractions of the font size, so multiplying by BaseSize gives
                // pixels. A product of 25.4 against a rasterised 25 differs by 0.4 and passes; a
                // negative difference would mean the rasteriser's glyph is wider than the game
                // believes.
                Assert.InRange(metrics.Advance(glyph.Value) * GameFont.BaseSize - glyph.AdvanceX, 0, 1);
            }
        }
        finally
        {
            // The atlas, glyphs and rectangles are native memory that the garbage collector does
            // not reclaim, so they are released even when an assertion in the loop fails.
            Raylib_cs.Raylib.UnloadImage(image.Atlas);
            Raylib_cs.Raylib.UnloadFontData(image.Glyphs, image.Count);
            Raylib_cs.Raylib.MemFree(image.Recs);
        }
    }

    public static TheoryData<string, byte[]> DamagedFonts()
    {
        byte[] real = FontFile();
        byte[] cmapPastTheEnd = (byte[])real.Clone();
        // The table count is a big-endian 16-bit number at byte 4: bytes 0x00 0x0F give 15. The
        // records start at byte 12, 16 bytes each, with the tag first and the table's offset at
        // byte 8. Setting that offset's top byte to 0x7f puts cmap at 0x7f000000 or beyond, still
        // positive as a signed int. The edit goes into a clone because the "cut short" case slices
        // the intact bytes.
        int tables = real[4] << 8 | real[5];
        for (int i = 0; i < tables; i++)
            if (Encoding.ASCII.GetString(real, 12 + 16 * i, 4) == "cmap")
                cmapPastTheEnd[12 + 16 * i + 8] = 0x7f;
        return new()
        {
            { "empty", [] },
            { "cut short", real[..4000] },
            { "not a font", Encoding.UTF8.GetBytes("<html>not found</html>".PadRight(400, ' ')) },
            { "a table past the end", cmapPastTheEnd },
        };
    }

    /// <summary>
    /// The function runs at each OpenFont call, so every reader gets a fresh stream from its start,
    /// and a function that throws does so on opening, not on construction.
    /// </summary>
    sealed class FontOnly(Func<Stream?> font) : IGameDefinition
    {
        public string FirstScene => "Bare";
        public string Glyphs => "×";
        public Stream? OpenFont() => font();
        public void Register(ContentRegistry content) => content.Scene("Bare", game => game.CreateObject("Canvas"));
        public void Boot(Game game) { }
    }

    [Theory]
    [MemberData(nameof(DamagedFonts))]
    public void A_damaged_font_is_refused_with_its_reason_and_the_game_still_measures_and_draws(string damage, byte[] file)
    {
        var refused = Assert.Throws<InvalidDataException>(() => TrueTypeFont.Read(file));
        Assert.StartsWith("not a usable font", refused.Message);

        var definition = new FontOnly(() => new MemoryStream(file));
        using var host = HeadlessHost.Start(definition, GameRun.NewFolder());
        Assert.True(host.Game.Font.IsStandIn, damage);
        Assert.True(host.Log.Contains("the game's font could not be read"));
        Assert.True(host.Game.Font.Measure("Tessaline", 48).X > 0);
        Assert.Null(FontImage.Rasterise(definition, out string? problem));
        Assert.Equal(refused.Message, problem);
    }

    [Fact]
    public void A_font_missing_from_the_build_is_logged_and_text_is_measured_all_the_same()
    {
        var definition = new FontOnly(() => throw new FileNotFoundException("the game's assembly carries no font"));
        using var host = HeadlessHost.Start(definition, GameRun.NewFolder());
        Assert.True(host.Game.Font.IsStandIn);
        Assert.True(host.Log.Contains("carries no font"));
        Assert.Null(FontImage.Rasterise(definition, out _));
    }

    /// <summary>Lines end at '\n' (and "\r\n"); a character outside the set is measured as the '?' drawn for it.</summary>
    [Fact]
    public void A_layout_breaks_its_lines_where_the_text_does_and_places_each_glyph_after_the_last()
    {
        var font = FontMetrics.Of(TrueTypeFont.Read(FontFile()), "×");
        var layout = font.Layout("AV×\r\nW\u4e00");
        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(['A', 'V', '×'], layout.Lines[0].Codepoints);
        // Each offset is the plain sum of the advances before it: no kerning is applied, even to a
        // pair like "AV".
        Assert.Equal([0, font.Advance('A'), font.Advance('A') + font.Advance('V')], layout.Lines[0].Offsets);
        Assert.Equal(['W', '?'], layout.Lines[1].Codepoints);
        Assert.Equal(font.Advance('W') + font.Advance('?'), layout.Lines[1].Width, 5);
        // Heights are in multiples of the font size: the first line takes 1 and the second adds
        // LineSpacing. Measure then scales both axes by the size, here 48.
        Assert.Equal(1 + FontMetrics.LineSpacing, layout.Height);
        Assert.Equal(new Vec2(layout.Width * 48, layout.Height * 48), font.Measure("AV×\r\nW\u4e00", 48));
    }
}
