using System.Globalization;
using System.Text;

namespace Tessaline.Platform;

/// <summary>The text of a store file, and how much of a damaged one can still be trusted.</summary>
/// <remarks>
/// Layout, one line each, '\n' endings:
/// <code>
/// tessaline-store 1
/// key=value        (sorted by key, ordinal)
/// crc32=XXXXXXXX   (CRC-32 of every byte above this line)
/// </code>
/// Reading trusts what it can prove. One changed byte, the usual damage, is found through the checksum and put
/// right, wherever it is (a damaged checksum line leaves the rest proven). With the checksum proven, only lines
/// that are not key=value of a 32-bit integer are left out. Without a checksum (the file was cut short) or with
/// one that no single byte explains, the lines that parse are kept as long as most of them do; a file where most
/// do not is damaged throughout, and a cut-off last line is never kept.
/// </remarks>
static class StoreFormat
{
    public const string Header = "tessaline-store 1";
    const string ChecksumPrefix = "crc32=";
    static ReadOnlySpan<byte> ChecksumPrefixBytes => "crc32="u8;
    /// <summary>"crc32=" and eight hex digits.</summary>
    const int ChecksumLineLength = 14;

    public static byte[] Write(IReadOnlyDictionary<string, int> values)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            text.Append(key).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        byte[] body = Encoding.ASCII.GetBytes(text.ToString());
        return [.. body, .. Encoding.ASCII.GetBytes(ChecksumLine(body) + "\n")];
    }

    public static bool IsValidKey(string key) => key.Length > 0 && key.All(char.IsAsciiLetterOrDigit);

    /// <summary>Fills <paramref name="into"/> with every key that can be trusted; returns null for a whole file,
    /// else what is wrong with it.</summary>
    public static string? Read(byte[] file, Dictionary<string, int> into)
    {
        if (file.Length == 0) return "the file is empty";
        if (Prove(file) is { } proven)
        {
            string? lineDamage = ReadLines(proven.Body, proven: true, into);
            return proven.Damage ?? lineDamage;
        }
        // A file that lost only its final line end still proves the rest.
        if (file[^1] != '\n' && Prove([.. file, (byte)'\n']) is { } cut)
            return ReadLines(cut.Body, proven: true, into) ?? "the file has no final line end";

        // Nothing proves the content: the file was cut short, or more than one byte changed. A cut-off last line
        // is never kept, nor a checksum line that proves nothing.
        int end = Array.LastIndexOf(file, (byte)'\n') + 1;
        int lastStart = end < 2 ? 0 : Array.LastIndexOf(file, (byte)'\n', end - 2) + 1;
        bool checksumLast = end > 0 && file.AsSpan(lastStart, end - lastStart).StartsWith(ChecksumPrefixBytes);
        string problem = checksumLast ? "the checksum does not match the content"
            : end < file.Length ? "the file is cut short" : "the file has no checksum line";
        return ReadLines(file[..(checksumLast ? lastStart : end)], proven: false, into) ?? problem;
    }

    /// <summary>The content that the checksum line, the file's last <see cref="ChecksumLineLength"/> bytes with its
    /// line end, proves: as it stands, with one byte of the checksum line itself damaged, or with the one damaged
    /// byte that explains the checksum put right.</summary>
    static (byte[] Body, string? Damage)? Prove(byte[] file)
    {
        int lineLength = ChecksumLineLength + 1;
        if (file.Length < lineLength) return null;
        byte[] body = file[..^lineLength];
        ReadOnlySpan<byte> line = file.AsSpan(file.Length - lineLength);
        int differences = Differences(line, Encoding.ASCII.GetBytes(ChecksumLine(body) + "\n"));
        if (differences == 0) return (body, null);
        if (differences == 1) return (body, "its checksum line is damaged");
        if (!TryParseChecksum(line, out uint stored)) return null;
        return Crc32.RepairOneByte(body, stored) is int offset ? (body, $"byte {offset} was damaged and is put right") : null;
    }

    static string? ReadLines(byte[] body, bool proven, Dictionary<string, int> into)
    {
        string[] lines = Encoding.Latin1.GetString(body).Split('\n')[..^1];
        if (lines.Length == 0 || lines[0] != Header)
            return lines.Length == 0 ? "the file has no header" : $"unknown header '{lines[0]}'";

        var found = new Dictionary<string, int>(StringComparer.Ordinal);
        var conflicting = new HashSet<string>(StringComparer.Ordinal);
        string? damage = null;
        int bad = 0;
        for (int i = 1; i < lines.Length; i++)
        {
            if (!TryParseLine(lines[i], out string key, out int value))
            {
                bad++;
                damage ??= $"line {i + 1} is not key=value of a 32-bit integer";
            }
            else if (found.TryGetValue(key, out int earlier))
            {
                // The same key twice can be trusted only when both lines agree.
                if (earlier != value) conflicting.Add(key);
                damage ??= $"key '{key}' appears twice";
            }
            else found.Add(key, value);
        }
        int keyLines = lines.Length - 1;
        if (!proven && (keyLines - bad) * 2 <= keyLines) return "most lines are damaged";
        foreach (string key in conflicting) found.Remove(key);
        foreach (var (key, value) in found) into[key] = value;
        return damage;
    }

    static bool TryParseLine(string line, out string key, out int value)
    {
        key = "";
        value = 0;
        foreach (char c in line)
            if (c is < ' ' or > '~') return false;
        int equals = line.IndexOf('=');
        if (equals < 0) return false;
        key = line[..equals];
        return IsValidKey(key)
            && int.TryParse(line.AsSpan(equals + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    static string ChecksumLine(ReadOnlySpan<byte> body) => $"{ChecksumPrefix}{Crc32.Compute(body):X8}";

    /// <summary>Reads "crc32=XXXXXXXX\n".</summary>
    static bool TryParseChecksum(ReadOnlySpan<byte> line, out uint checksum)
    {
        checksum = 0;
        return line.StartsWith(ChecksumPrefixBytes) && line[^1] == (byte)'\n'
            && uint.TryParse(line[ChecksumPrefix.Length..^1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out checksum);
    }

    static int Differences(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        int count = 0;
        for (int i = 0; i < a.Length; i++)
            if (a[i] != b[i]) count++;
        return count;
    }
}
