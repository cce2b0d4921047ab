using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tessaline.Desktop;

/// <summary>raylib's own trace lines. Left alone the library writes its warnings to standard error,
/// where they mean nothing to a player (a missing sound device alone gives several); only its errors
/// are passed on. A failure to open the window is caught here too: raylib carries on after it and
/// crashes inside its window set-up, so its warning is the last moment to stop with a clear line.</summary>
public static unsafe class LibraryLog
{
    const string WindowLibraryError = "GLFW: Error: ";
    const string Description = "Description: ";

    // The window library's errors that only its start and the window's creation raise, each fatal:
    // no display to connect to, no OpenGL (or not 3.3), no usable pixel format.
    static readonly string[] WindowFailureCodes = ["65550", "65542", "65543", "65545"];

    /// <summary>Before any other raylib call: start-up calls the library from several threads.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>What a library line says went wrong with the window, or null when it is about something else.</summary>
    public static string? WindowFailure(string message)
    {
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)) return message;
        if (!message.StartsWith(WindowLibraryError, StringComparison.Ordinal)) return null;
        string rest = message[WindowLibraryError.Length..];
        if (!WindowFailureCodes.Any(code => rest.StartsWith(code + " ", StringComparison.Ordinal))) return null;
        int description = rest.IndexOf(Description, StringComparison.Ordinal);
        return description < 0 ? rest : rest[(description + Description.Length)..];
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage((nint)text, (nint)args);
        if (WindowFailure(message) is { } reason)
        {
            Console.Error.WriteLine($"Tessaline.Desktop: the window cannot be opened: {reason}");
            Environment.Exit(1);
        }
        if (level >= (int)TraceLogLevel.Error) Console.Error.WriteLine($"raylib: {message}");
    }
}
