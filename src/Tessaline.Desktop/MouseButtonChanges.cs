using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tessaline.Desktop;

/// <summary>Every press and release of the left mouse button since the last frame, in order.
/// raylib keeps only the button's state at each poll, so a click whose press and release arrive in one
/// poll (a quick click, a touchpad tap, a scripted click) never shows there. The window library built into
/// raylib reports each change through a callback whose setter raylib does not export; its Linux build
/// keeps a symbol table, so the setter is found there, and the callback put in place records each change
/// and hands it on to raylib's own.</summary>
public static unsafe class MouseButtonChanges
{
    const string SetterName = "glfwSetMouseButtonCallback";
    // Any exported function serves to learn where the library was loaded.
    const string Anchor = "InitWindow";
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    static readonly bool[] Changes = new bool[16];
    static int _count;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;

    /// <summary>The changes since <see cref="Clear"/>, oldest first: true for a press.</summary>
    public static ReadOnlySpan<bool> Pending => Changes.AsSpan(0, _count);

    public static void Clear() => _count = 0;

    /// <summary>Where the callback's setter was loaded, or why it cannot be found.</summary>
    public readonly record struct Setter(nint Address, string? Missing);

    /// <summary>Finds the setter: reading the library's symbol table needs no window, so it can run while
    /// the window opens.</summary>
    public static Setter Find()
    {
        if (!OperatingSystem.IsLinux()) return new Setter(0, "the mouse is read once a frame on this system");
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library)
            || !NativeLibrary.TryGetExport(library, Anchor, out nint anchor))
            return new Setter(0, "raylib's library cannot be found");
        string? file = MappedFile(anchor);
        var functions = file == null ? null : ElfSymbols.Functions(file, [Anchor, SetterName]);
        if (functions == null || !functions.TryGetValue(Anchor, out ulong anchorValue) || !functions.TryGetValue(SetterName, out ulong setterValue))
            return new Setter(0, $"raylib's library ({file ?? "not mapped"}) has no symbol table");
        nint loadedAt = anchor - (nint)anchorValue;
        // A library is loaded at a page boundary; anything else means the file on disk is not the one loaded.
        if ((loadedAt & 0xfff) != 0) return new Setter(0, $"raylib's library ({file}) does not match the one loaded");
        return new Setter(loadedAt + (nint)setterValue, null);
    }

    /// <summary>Starts recording; needs the open window. Returns why it cannot, or null when it does.</summary>
    public static string? Watch(Setter setter)
    {
        if (setter.Missing != null) return setter.Missing;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            setter.Address;
        nint window = (nint)Raylib.GetWindowHandle();
        _raylibCallback = set(window, &OnButton);
        if (_raylibCallback != null) return null;
        set(window, null);
        return "raylib has no mouse button callback to pass changes on to";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release && _count < Changes.Length) Changes[_count++] = action == Press;
        _raylibCallback(window, button, action, mods);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    static string? MappedFile(nint address)
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset device inode path
                string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6) continue;
                string[] range = fields[0].Split('-');
                ulong start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                ulong end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                if ((ulong)address >= start && (ulong)address < end) return fields[5].Trim();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return null;
        }
        return null;
    }
}
