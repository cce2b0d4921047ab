using System.Text;

namespace Tessaline.Platform;

/// <summary>The advance widths of the characters a game draws, read once from its font. Widths are in font
/// sizes, a size being the height from the font's lowest descender to its highest ascender (what the renderer
/// takes as the size). The desktop places every glyph with these and the headless host measures with them, so
/// the two always agree. A character outside the set is drawn, and measured, as '?'. No kerning: the renderer
/// places glyphs by their advances alone.</summary>
public sealed class FontMetrics
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.2f;
    /// <summary>The stand-in's width of every character: about that of the renderer's built-in font.</summary>
    const float StandInAdvance = 0.6f;

    readonly int[] _characters;
    readonly float[] _advances;
    readonly float _unknown;

    FontMetrics(int[] characters, float[] advances, bool isStandIn)
    {
        _characters = characters;
        _advances = advances;
        _unknown = advances[Array.BinarySearch(characters, '?')];
        IsStandIn = isStandIn;
    }

    /// <summary>The code points to rasterise, in order: printable ASCII and the game's other glyphs.</summary>
    public IReadOnlyList<int> Characters => _characters;

    /// <summary>Whether these are the stand-in's widths, the font being unreadable.</summary>
    public bool IsStandIn { get; }

    /// <summary>Printable ASCII and every other character of <paramref name="glyphs"/>, each once, in order.</summary>
    public static int[] CharacterSet(string glyphs)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var rune in glyphs.EnumerateRunes())
            if (rune.Value >= 32 && rune != Rune.ReplacementChar) set.Add(rune.Value);
        return [.. set];
    }

    public static FontMetrics Of(TrueTypeFont font, string glyphs)
    {
        int[] characters = CharacterSet(glyphs);
        float size = font.Ascender - font.Descender;
        var advances = new float[characters.Length];
        for (int i = 0; i < characters.Length; i++) advances[i] = font.AdvanceOf(font.GlyphOf(characters[i])) / size;
        return new FontMetrics(characters, advances, isStandIn: false);
    }

    /// <summary>Widths for when the font cannot be read: every character alike.</summary>
    public static FontMetrics StandIn(string glyphs)
    {
        int[] characters = CharacterSet(glyphs);
        return new FontMetrics(characters, Enumerable.Repeat(StandInAdvance, characters.Length).ToArray(), isStandIn: true);
    }

    /// <summary>How far the pen moves after <paramref name="codepoint"/>, in font sizes.</summary>
    public float Advance(int codepoint)
    {
        int i = Array.BinarySearch(_characters, codepoint);
        return i >= 0 ? _advances[i] : _unknown;
    }

    /// <summary>The character drawn for <paramref name="codepoint"/>: itself, or '?' when it is not in the set.</summary>
    public int Drawn(int codepoint) => Array.BinarySearch(_characters, codepoint) >= 0 ? codepoint : '?';

    /// <summary>The lines of <paramref name="text"/> ('\n' ends one, "\r\n" too) with every glyph placed.</summary>
    public TextLayout Layout(string text)
    {
        var lines = new List<TextLine>();
        var codepoints = new List<int>();
        var offsets = new List<float>();
        float x = 0;
        foreach (var rune in text.Replace("\r\n", "\n").EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                lines.Add(new TextLine([.. codepoints], [.. offsets], x));
                codepoints.Clear();
                offsets.Clear();
                x = 0;
                continue;
            }
            int drawn = Drawn(rune.Value);
            codepoints.Add(drawn);
            offsets.Add(x);
            x += Advance(drawn);
        }
        lines.Add(new TextLine([.. codepoints], [.. offsets], x));
        return new TextLayout([.. lines]);
    }

    /// <summary>The size of <paramref name="text"/>'s block of lines at <paramref name="fontSize"/>.</summary>
    public Vec2 Measure(string text, float fontSize)
    {
        var layout = Layout(text);
        return new Vec2(layout.Width * fontSize, layout.Height * fontSize);
    }
}

/// <summary>One line of a layout: each glyph's code point and where it starts, and the line's width, in font sizes.</summary>
public sealed record TextLine(int[] Codepoints, float[] Offsets, float Width);

/// <summary>A text broken into lines with its glyphs placed, in font sizes, so one layout serves every size.</summary>
public sealed class TextLayout
{
    public TextLayout(TextLine[] lines)
    {
        Lines = lines;
        for (int i = 0; i < lines.Length; i++) Width = MathF.Max(Width, lines[i].Width);
    }

    public IReadOnlyList<TextLine> Lines { get; }
    /// <summary>The widest line's width.</summary>
    public float Width { get; }
    /// <summary>From the first line's top to the last line's bottom.</summary>
    public float Height => 1 + (Lines.Count - 1) * FontMetrics.LineSpacing;

    /// <summary>Where line <paramref name="line"/> starts when aligned between <paramref name="left"/> and
    /// <paramref name="right"/>.</summary>
    public float LineStart(int line, float left, float right, TextAlign align, float fontSize)
    {
        float width = Lines[line].Width * fontSize;
        return align switch
        {
            TextAlign.Left => left,
            TextAlign.Right => right - width,
            _ => (left + right - width) / 2,
        };
    }

    /// <summary>What the lines cover when aligned between <paramref name="left"/> and <paramref name="right"/> with
    /// the block centred on <paramref name="centerY"/> (y up).</summary>
    public Rect Bounds(float left, float right, float centerY, TextAlign align, float fontSize)
    {
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < Lines.Count; i++)
        {
            float start = LineStart(i, left, right, align, fontSize);
            minX = MathF.Min(minX, start);
            maxX = MathF.Max(maxX, start + Lines[i].Width * fontSize);
        }
        float height = Height * fontSize;
        return new Rect(minX, centerY - height / 2, maxX - minX, height);
    }
}
