namespace Tessaline.Platform;

/// <summary>CRC-32 (IEEE 802.3, reflected, polynomial 0xEDB88320). Catches every single-byte change and
/// every burst of up to 32 bits, which is what a torn or bit-rotted store file looks like, and can point
/// at the one byte that changed.</summary>
static class Crc32
{
    static readonly uint[] Table = BuildTable();
    /// <summary>Entry index by the entry's top byte: the top bytes of the table are all different.</summary>
    static readonly byte[] IndexByTopByte = BuildIndex();

    public static uint Compute(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data)
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    /// <summary>Puts right the one changed byte that explains why <paramref name="data"/> does not have the
    /// checksum <paramref name="expected"/>, and returns its offset; null when no single byte, or more than one
    /// candidate, explains it (then nothing is changed).</summary>
    /// <remarks>The checksum is linear: the checksum of the damaged data xor the expected one is the checksum,
    /// with a zero start and no final xor, of the damage alone, a byte e followed by k zero bytes. Undoing one
    /// zero byte at a time from that difference reaches Table[e] after exactly k steps.</remarks>
    public static int? RepairOneByte(byte[] data, uint expected)
    {
        uint difference = Compute(data) ^ expected;
        if (difference == 0) return null;
        int offset = -1;
        byte damage = 0;
        for (int zeros = 0; zeros < data.Length; zeros++)
        {
            int entry = IndexByTopByte[difference >> 24];
            if (Table[entry] == difference)
            {
                if (offset >= 0) return null;
                offset = data.Length - 1 - zeros;
                damage = (byte)entry;
            }
            difference = ((difference ^ Table[entry]) << 8) | (uint)entry;
        }
        if (offset < 0) return null;
        data[offset] ^= damage;
        return offset;
    }

    static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static byte[] BuildIndex()
    {
        var index = new byte[256];
        for (int n = 0; n < 256; n++) index[Table[n] >> 24] = (byte)n;
        return index;
    }
}
