using System.Buffers.Binary;

namespace Tessaline.Platform;

/// <summary>The tables of a TrueType or OpenType file that text layout needs: the character map ('cmap'),
/// the advance widths ('hmtx', 'hhea', 'maxp') and the header ('head'). Every offset is checked against the
/// file, so a damaged file is refused with the reason and never read past its end.</summary>
public sealed class TrueTypeFont
{
    const uint HeadMagic = 0x5F0F3CF5;

    readonly byte[] _data;
    readonly int _hmtx;
    readonly int _metricCount;
    readonly int _glyphCount;
    readonly int _cmap;
    readonly int _cmapFormat;

    TrueTypeFont(byte[] data)
    {
        _data = data;
        int tableCount = U16(4);
        int head = 0, hhea = 0, maxp = 0, hmtx = 0, cmap = 0;
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + 16 * i;
            int offset = Offset(record + 8), length = Offset(record + 12);
            if ((long)offset + length > data.Length) throw Damaged($"the table at record {i} runs past the end of the file");
            switch (BinaryPrimitives.ReadUInt32BigEndian(Bytes(record, 4)))
            {
                case 0x68656164: head = offset; break; // 'head'
                case 0x68686561: hhea = offset; break; // 'hhea'
                case 0x6D617870: maxp = offset; break; // 'maxp'
                case 0x686D7478: hmtx = offset; break; // 'hmtx'
                case 0x636D6170: cmap = offset; break; // 'cmap'
            }
        }
        if (head == 0 || hhea == 0 || maxp == 0 || hmtx == 0 || cmap == 0) throw Damaged("a table that text needs (head, hhea, maxp, hmtx or cmap) is missing");
        if (BinaryPrimitives.ReadUInt32BigEndian(Bytes(head + 12, 4)) != HeadMagic) throw Damaged("its header is not a font header");
        int unitsPerEm = U16(head + 18);
        if (unitsPerEm is < 16 or > 16384) throw Damaged($"{unitsPerEm} units to the em is out of range");
        Ascender = I16(hhea + 4);
        Descender = I16(hhea + 6);
        if (Ascender - Descender <= 0) throw Damaged("its ascender does not lie above its descender");
        _metricCount = U16(hhea + 34);
        _glyphCount = U16(maxp + 4);
        if (_metricCount == 0 || _metricCount > _glyphCount) throw Damaged($"{_metricCount} advance widths for {_glyphCount} glyphs");
        Bytes(hmtx, 4 * _metricCount);
        _hmtx = hmtx;
        (_cmap, _cmapFormat) = UnicodeMap(cmap);
    }

    /// <summary>The line's top above the baseline, in font units ('hhea').</summary>
    public int Ascender { get; }
    /// <summary>The line's bottom relative to the baseline, in font units: negative below it.</summary>
    public int Descender { get; }

    /// <summary>Reads <paramref name="data"/>; throws <see cref="InvalidDataException"/> with the reason when it is
    /// not a font whose character map and widths can be read.</summary>
    public static TrueTypeFont Read(byte[] data)
    {
        if (data.Length < 12) throw Damaged("it is too short to be a font");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // TrueType outlines, Apple's 'true', or OpenType's CFF outlines: all keep their metrics in the same tables.
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) throw Damaged("it is not a TrueType or OpenType file");
        return new TrueTypeFont(data);
    }

    /// <summary>The glyph that the font maps <paramref name="codepoint"/> to, or 0 (its missing-glyph box) when it
    /// has none.</summary>
    public int GlyphOf(int codepoint)
    {
        int glyph = _cmapFormat == 12 ? GlyphInGroups(codepoint) : GlyphInSegments(codepoint);
        return glyph < _glyphCount ? glyph : 0;
    }

    public bool HasGlyph(int codepoint) => GlyphOf(codepoint) != 0;

    /// <summary>How far the pen moves after <paramref name="glyph"/>, in font units. The glyphs past the last
    /// advance in 'hmtx' share that one (a monospaced tail).</summary>
    public int AdvanceOf(int glyph) => U16(_hmtx + 4 * Math.Min(glyph, _metricCount - 1));

    /// <summary>The subtable to read: the full Unicode map (format 12) where there is one, else the BMP map (format 4).</summary>
    (int Offset, int Format) UnicodeMap(int cmap)
    {
        int count = U16(cmap + 2);
        (int Offset, int Format) best = (0, 0);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(record), encoding = U16(record + 2);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            int table = cmap + Offset(record + 4);
            int format = U16(table);
            if (format == 12 || (format == 4 && best.Format != 12)) best = (table, format);
        }
        if (best.Format == 0) throw Damaged("it has no Unicode character map that can be read (format 4 or 12)");
        if (best.Format == 4) Bytes(best.Offset, 14 + 8 * (U16(best.Offset + 6) / 2));
        else Bytes(best.Offset, 16 + 12 * Offset(best.Offset + 12));
        return best;
    }

    int GlyphInSegments(int codepoint)
    {
        if (codepoint is < 0 or > 0xFFFF) return 0;
        int segments = U16(_cmap + 6) / 2;
        int ends = _cmap + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            if (U16(ends + 2 * s) < codepoint) continue;
            int start = U16(starts + 2 * s);
            if (start > codepoint) return 0;
            int delta = I16(deltas + 2 * s), rangeOffset = U16(ranges + 2 * s);
            if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
            // The offset counts from where it is stored, into the glyph index array that follows.
            int glyph = U16(ranges + 2 * s + rangeOffset + 2 * (codepoint - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    int GlyphInGroups(int codepoint)
    {
        int groups = Offset(_cmap + 12);
        for (int g = 0; g < groups; g++)
        {
            int group = _cmap + 16 + 12 * g;
            uint start = U32(group), end = U32(group + 4);
            if (codepoint < start || codepoint > end) continue;
            long glyph = U32(group + 8) + (codepoint - start);
            return glyph > int.MaxValue ? 0 : (int)glyph;
        }
        return 0;
    }

    ReadOnlySpan<byte> Bytes(int at, int length)
    {
        if (at < 0 || length < 0 || (long)at + length > _data.Length) throw Damaged($"it ends before byte {(long)at + length}");
        return _data.AsSpan(at, length);
    }

    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Bytes(at, 2));
    int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(Bytes(at, 2));
    uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Bytes(at, 4));

    /// <summary>An offset or count that must fit the file.</summary>
    int Offset(int at)
    {
        uint value = U32(at);
        if (value > (uint)_data.Length) throw Damaged($"an offset ({value}) lies past the end of the file");
        return (int)value;
    }

    static InvalidDataException Damaged(string why) => new($"not a usable font: {why}");
}
