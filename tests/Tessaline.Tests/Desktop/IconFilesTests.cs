/*
 * Parses the bytes that IconFiles produces with small hand-written readers and compares the result
 * with ShapeRaster's output for the same icon. ReadPng unpacks one PNG into RGBA bytes, and
 * AssertIconPng checks its size and pixels. The PNG test calls ReadPng directly, while the ICO and
 * ICNS tests walk their containers and pass each embedded slice to AssertIconPng. Both walks keep
 * a running offset that must end at the array's length, so gaps and trailing bytes fail.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Tessaline.Icons;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The icon's files, read back as the systems read them: every PNG whole (each chunk's CRC, the pixels
/// the game's shapes drew), the ICO's directory and the ICNS's entries pointing at PNGs of the sizes they name.</summary>
public class IconFilesTests
{
    static readonly Sprite Icon = new TessalineGame().Icon;

    /// <summary>The PNG's size and pixels, checking its signature, chunk CRCs and the one filter it uses.</summary>
    static (int Width, int Height, byte[] Rgba) ReadPng(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual((byte[])[0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a]), "PNG signature");
        int width = 0, height = 0, at = 8;
        var idat = new MemoryStream();
        while (at < png.Length)
        {
            // The length counts the data alone, while the CRC covers type and data. A chunk
            // therefore takes 12 + length bytes, and an empty IEND takes 12.
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            var typed = png.Slice(at + 4, 4 + length);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]), Crc32.HashToUInt32(typed));
            string type = Encoding.ASCII.GetString(typed[..4]);
            var data = typed[4..];
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bit depth 8, colour type 6 (RGBA), then default compression, default filtering
                // and no interlacing. The fixed four bytes per pixel below depend on this.
                Assert.Equal([8, 6, 0, 0, 0], data[8..13].ToArray());
            }
            if (type == "IDAT") idat.Write(data);
            at += 12 + length;
            if (type == "IEND") break;
        }
        // The loop stops at IEND, so bytes after it would leave at short of the end.
        Assert.Equal(png.Length, at);
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress)) zlib.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte plus four bytes per pixel: at 48 pixels, 48 * 193 = 9264.
        Assert.Equal(height * (width * 4 + 1), rows.Length);
        var rgba = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
        {
            // Filter 0 stores bytes unchanged, which is why the row can be copied without undoing
            // a prediction.
            Assert.Equal(0, rows[row * (width * 4 + 1)]);
            Array.Copy(rows, row * (width * 4 + 1) + 1, rgba, row * width * 4, width * 4);
        }
        return (width, height, rgba);
    }

    static void AssertIconPng(ReadOnlySpan<byte> png, int size)
    {
        var (width, height, rgba) = ReadPng(png);
        Assert.Equal((size, size), (width, height));
        Assert.Equal(ShapeRaster.Rasterise(Icon, size), rgba);
    }

    [Fact]
    public void A_png_holds_the_pixels_the_shapes_drew_with_clear_corners_and_an_opaque_middle()
    {
        var (_, _, rgba) = ReadPng(IconFiles.Png(Icon, 48));
        Assert.Equal(ShapeRaster.Rasterise(Icon, 48), rgba);
        Assert.Equal(0, rgba[3]);
        // Alpha of row 24, column 24: 4 * 1176 + 3 = 4707.
        Assert.Equal(255, rgba[4 * (24 * 48 + 24) + 3]);
    }

    [Fact]
    public void The_ico_directory_lists_each_size_at_the_offset_of_its_png()
    {
        var ico = IconFiles.Ico(Icon);
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconFiles.IcoSizes.Length, count);
        // The first PNG must start right behind the 6-byte header and the 16-byte entries.
        int end = 6 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            int size = IconFiles.IcoSizes[i];
            // One byte cannot hold 256, so the format writes that size as 0.
            Assert.Equal(size == 256 ? 0 : size, entry[0]);
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            AssertIconPng(ico.AsSpan(offset, length), size);
            end = offset + length;
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_icns_entries_are_typed_by_size_and_add_up_to_the_length_in_its_header()
    {
        var icns = IconFiles.Icns(Icon);
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach (var (type, size) in IconFiles.IcnsEntries)
        {
            Assert.Equal(type, Encoding.ASCII.GetString(icns, at, 4));
            // An entry's length includes its own 8-byte header, hence length - 8 for the PNG but
            // the full length for the step.
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            AssertIconPng(icns.AsSpan(at + 8, length - 8), size);
            at += length;
        }
        Assert.Equal(icns.Length, at);
    }
}
