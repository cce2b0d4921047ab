namespace Tessaline.Platform;

/// <summary>Where the game keeps the player's files.</summary>
public static class DataFolder
{
    const string AppName = "Tessaline";

    /// <summary>The per-user data folder for this platform, with "Tessaline" appended. The folder is not
    /// created here; the store creates it on its first save.</summary>
    public static string Default() => Path.Combine(PlatformRoot(), AppName);

    static string PlatformRoot()
    {
        if (OperatingSystem.IsWindows())
            return NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify)) ?? Home();
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home(), "Library", "Application Support");

        // XDG asks that a relative XDG_DATA_HOME be ignored.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg) ? xdg : Path.Combine(Home(), ".local", "share");
    }

    /// <summary>The user's home; where even that is unknown (no HOME, no passwd entry), the game's own
    /// folder, which is at least absolute and stable between runs.</summary>
    static string Home() =>
        NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify))
        ?? AppContext.BaseDirectory;

    static string? NonEmpty(string path) => path.Length > 0 ? path : null;
}
