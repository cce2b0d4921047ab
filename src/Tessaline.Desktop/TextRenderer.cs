using System.Numerics;
using System.Text;
using Raylib_cs;
using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>Lays out and draws text in the current rlgl transform, whose space has y pointing down.
/// Layouts are cached per string, so a frame that shows the same texts allocates nothing.</summary>
public sealed unsafe class TextRenderer(GameFont font)
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.2f;

    // Texts that change every frame (a timer) would grow the cache without end; past this it starts over.
    const int CacheLimit = 1024;

    readonly Dictionary<string, Layout> _layouts = new(StringComparer.Ordinal);

    /// <summary>Draws <paramref name="text"/> with its block of lines centred on <paramref name="centerY"/>
    /// and each line aligned between <paramref name="left"/> and <paramref name="right"/>.</summary>
    public void Draw(string text, float size, float left, float right, float centerY, TextAlign align, Raylib_cs.Color color)
    {
        if (size <= 0) return;
        var layout = LayoutOf(text);
        float advance = size * LineSpacing;
        float y = centerY - (size + (layout.Lines.Length - 1) * advance) / 2;
        float spacing = font.SpacingPerSize * size;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            float width = layout.Widths[i] * size;
            float x = align switch
            {
                TextAlign.Left => left,
                TextAlign.Right => right - width,
                _ => (left + right - width) / 2,
            };
            fixed (byte* line = layout.Lines[i])
                Raylib.DrawTextEx(font.Font, (sbyte*)line, new Vector2(x, y), size, spacing, color);
            y += advance;
        }
    }

    Layout LayoutOf(string text)
    {
        if (_layouts.TryGetValue(text, out var layout)) return layout;
        if (_layouts.Count >= CacheLimit) _layouts.Clear();
        layout = MakeLayout(text);
        _layouts[text] = layout;
        return layout;
    }

    Layout MakeLayout(string text)
    {
        string[] lines = text.Replace("\r\n", "\n").Split('\n');
        var bytes = new byte[lines.Length][];
        var widths = new float[lines.Length];
        float measureSize = font.Font.BaseSize;
        for (int i = 0; i < lines.Length; i++)
        {
            int length = Encoding.UTF8.GetByteCount(lines[i]);
            bytes[i] = new byte[length + 1];
            Encoding.UTF8.GetBytes(lines[i], bytes[i]);
            fixed (byte* line = bytes[i])
                widths[i] = length == 0 ? 0 : Raylib.MeasureTextEx(font.Font, (sbyte*)line, measureSize, font.SpacingPerSize * measureSize).X / measureSize;
        }
        return new Layout(bytes, widths);
    }

    /// <summary>Each line as null-terminated UTF-8 with its width at font size 1.</summary>
    sealed record Layout(byte[][] Lines, float[] Widths);
}
