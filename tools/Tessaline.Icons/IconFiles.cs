using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Tessaline.Platform;

namespace Tessaline.Icons;

/// <summary>The icon's files: PNG pictures, and the Windows and macOS containers that hold PNG pictures of
/// several sizes (both systems read PNG entries).</summary>
public static class IconFiles
{
    /// <summary>The sizes of the freedesktop icon theme's fixed folders that a menu uses.</summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>What Windows picks from for the title bar, the task bar and the file manager's views.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>macOS's PNG entry types by size.</summary>
    public static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static byte[] Png(Sprite icon, int size) => Png(ShapeRaster.Rasterise(icon, size), size, size);

    /// <summary>An 8-bit RGBA PNG of straight-alpha pixels, rows from the top.</summary>
    public static byte[] Png(byte[] rgba, int width, int height)
    {
        var raw = new byte[height * (width * 4 + 1)];
        for (int row = 0; row < height; row++)
            Array.Copy(rgba, row * width * 4, raw, row * (width * 4 + 1) + 1, width * 4);
        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true)) zlib.Write(raw);

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.HashToUInt32(typed));
        png.Write(word);
    }

    /// <summary>An ICO directory of PNG entries (a width or height of 256 is written as 0).</summary>
    public static byte[] Ico(Sprite icon)
    {
        var images = IcoSizes.Select(size => Png(icon, size)).ToArray();
        var ico = new MemoryStream();
        var writer = new BinaryWriter(ico);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Length);
        int offset = 6 + 16 * images.Length;
        for (int i = 0; i < images.Length; i++)
        {
            byte side = (byte)(IcoSizes[i] >= 256 ? 0 : IcoSizes[i]);
            writer.Write(side);
            writer.Write(side);
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) writer.Write(image);
        return ico.ToArray();
    }

    /// <summary>An ICNS file: the magic and total length, then each entry's type, length (its own 8 bytes
    /// included) and PNG, all big-endian.</summary>
    public static byte[] Icns(Sprite icon)
    {
        var entries = IcnsEntries.Select(e => (e.Type, Png: Png(icon, e.Size))).ToArray();
        var icns = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        icns.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(word, 8 + entries.Sum(e => 8 + e.Png.Length));
        icns.Write(word);
        foreach (var (type, png) in entries)
        {
            icns.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(word, 8 + png.Length);
            icns.Write(word);
            icns.Write(png);
        }
        return icns.ToArray();
    }
}
