using System.Numerics;
using Raylib_cs;
using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>Draws text in the current rlgl transform, whose space has y pointing down. Every glyph goes where the
/// game's <see cref="FontMetrics"/> put it, so the window shows the lines the headless host measures. Layouts are
/// cached per string, so a frame that shows the same texts allocates nothing.</summary>
public sealed class TextRenderer(GameFont font, FontMetrics metrics)
{
    // Texts that change every frame (a timer) would grow the cache without end; past this it starts over.
    const int CacheLimit = 1024;

    readonly Dictionary<string, TextLayout> _layouts = new(StringComparer.Ordinal);

    /// <summary>Draws <paramref name="text"/> with its block of lines centred on <paramref name="centerY"/>
    /// and each line aligned between <paramref name="left"/> and <paramref name="right"/>.</summary>
    public void Draw(string text, float size, float left, float right, float centerY, TextAlign align, Raylib_cs.Color color)
    {
        if (size <= 0) return;
        var layout = LayoutOf(text);
        float y = centerY - layout.Height * size / 2;
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = layout.LineStart(i, left, right, align, size);
            for (int g = 0; g < line.Codepoints.Length; g++)
            {
                int codepoint = line.Codepoints[g];
                if (codepoint != ' ') Raylib.DrawTextCodepoint(font.Font, codepoint, new Vector2(x + line.Offsets[g] * size, y), size, color);
            }
            y += size * FontMetrics.LineSpacing;
        }
    }

    TextLayout LayoutOf(string text)
    {
        if (_layouts.TryGetValue(text, out var layout)) return layout;
        if (_layouts.Count >= CacheLimit) _layouts.Clear();
        layout = metrics.Layout(text);
        _layouts[text] = layout;
        return layout;
    }
}
