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
        int lastBreak = Array.LastIndexOf(file, (byte)'\n');
        bool endsWithLineEnd = lastBreak == file.Length - 1;
        // The last line should be the checksum. Without a line end after it, the file was cut there.
        int lastStart = endsWithLineEnd ? (lastBreak == 0 ? 0 : Array.LastIndexOf(file, (byte)'\n', lastBreak - 1) + 1) : lastBreak + 1;
        int lastEnd = endsWithLineEnd ? lastBreak : file.Length;
        byte[] body = file[..lastStart];
        string last = Encoding.Latin1.GetString(file, lastStart, lastEnd - lastStart);
        string? damage = endsWithLineEnd ? null : "the file has no final line end";

        bool proven = true;
        string expected = ChecksumLine(body);
        if (last == expected) { }
        else if (last.Length == ChecksumLineLength && Differences(last, expected) == 1) damage = "its checksum line is damaged";
        else if (TryParseChecksum(last, out uint stored))
        {
            if (Crc32.RepairOneByte(body, stored) is int offset) damage = $"byte {offset} was damaged and is put right";
            else (proven, damage) = (false, "the checksum does not match the content");
        }
        else
        {
            // No checksum: the file was cut before it. A last line that still has its line end is whole.
            if (endsWithLineEnd) body = file[..(lastEnd + 1)];
            (proven, damage) = (false, endsWithLineEnd ? "the file has no checksum line" : "the file is cut short");
        }
        string? lineDamage = ReadLines(body, proven, into);
        return damage ?? lineDamage;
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

    static bool TryParseChecksum(string line, out uint checksum)
    {
        checksum = 0;
        return line.Length == ChecksumLineLength && line.StartsWith(ChecksumPrefix, StringComparison.Ordinal)
            && uint.TryParse(line.AsSpan(ChecksumPrefix.Length), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out checksum);
    }

    static int Differences(string a, string b)
    {
        int count = 0;
        for (int i = 0; i < a.Length; i++)
            if (a[i] != b[i]) count++;
        return count;
    }
}
