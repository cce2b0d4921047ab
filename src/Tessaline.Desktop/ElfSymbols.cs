/*
 * Looks up function addresses by walking an ELF file from its header to the section headers, then
 * to the symbol table and the string table holding its names. Functions opens the file and turns
 * read failures into null, Read locates and loads the two tables, and Find matches their entries
 * against the wanted names. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tessaline.Desktop;

/// <summary>Reads the addresses of functions from the symbol table of a 64-bit little-endian ELF file
/// (a Linux shared library), including those it does not export.</summary>
public static class ElfSymbols
{
    const int SectionHeaderSize = 64;
    const int SymbolSize = 24;
    const uint SymbolTableSection = 2;
    const int FunctionType = 2;

    /// <summary>The value (the offset from the library's load address) of each named function that the
    /// file defines; names it lacks are left out. Null when the file is no ELF file of this kind or has no
    /// symbol table (a stripped library).</summary>
    public static Dictionary<string, ulong>? Functions(string file, IReadOnlyCollection<string> names)
    {
        try
        {
            using var handle = File.OpenHandle(file);
            return Read(handle, names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    static Dictionary<string, ulong>? Read(SafeFileHandle file, IReadOnlyCollection<string> names)
    {
        byte[] header = Bytes(file, 0, 64);
        // Byte 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for little-endian); the
        // field offsets below hold only for that layout.
        if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
            return null;
        ulong sectionsAt = U64(header, 40);
        int sectionSize = U16(header, 58), sectionCount = U16(header, 60);
        if (sectionSize != SectionHeaderSize || sectionCount == 0) return null;
        byte[] sections = Bytes(file, sectionsAt, sectionSize * sectionCount);
        for (int i = 0; i < sectionCount; i++)
        {
            int at = i * sectionSize;
            if (U32(sections, at + 4) != SymbolTableSection) continue;
            // A symbol table's link field is the index of the section that holds its names.
            int link = (int)U32(sections, at + 40);
            if (link >= sectionCount) return null;
            byte[] symbols = Bytes(file, U64(sections, at + 24), checked((int)U64(sections, at + 32)));
            byte[] strings = Bytes(file, U64(sections, link * sectionSize + 24), checked((int)U64(sections, link * sectionSize + 32)));
            return Find(symbols, strings, names);
        }
        return null;
    }

    static Dictionary<string, ulong> Find(byte[] symbols, byte[] strings, IReadOnlyCollection<string> names)
    {
        var wanted = names.Select(name => (name, bytes: Encoding.UTF8.GetBytes(name))).ToArray();
        var found = new Dictionary<string, ulong>();
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            // The type is the low four bits of the info byte, the binding the high four: 0x12
            // (global) and 0x02 (local) both give 2, so unexported functions pass. Section index 0
            // marks a symbol defined elsewhere.
            bool definedFunction = (symbols[at + 4] & 0xf) == FunctionType && U16(symbols, at + 6) != 0;
            int nameAt = (int)U32(symbols, at);
            if (!definedFunction || nameAt >= strings.Length) continue;
            var name = strings.AsSpan(nameAt);
            // Names are packed one after another, each ended by a zero byte, so the slice must
            // stop there to compare equal.
            int end = name.IndexOf((byte)0);
            if (end >= 0) name = name[..end];
            foreach (var (text, bytes) in wanted)
                if (name.SequenceEqual(bytes)) found[text] = U64(symbols, at + 8);
        }
        return found;
    }

    static byte[] Bytes(SafeFileHandle file, ulong offset, int count)
    {
        var bytes = new byte[count];
        // A short read throws, and Functions answers null, so a partly filled table is never
        // parsed.
        if (RandomAccess.Read(file, bytes, checked((long)offset)) != count) throw new IOException("the file ends early");
        return bytes;
    }

    static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
    static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    static ulong U64(byte[] b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan(at));
}
