using System.Diagnostics;

namespace Tessaline.Platform;

/// <summary>Hands a web address to the system; the desktop launches the browser, tests record it.</summary>
public interface IUrlLauncher
{
    void Launch(Uri address);
}

/// <summary>Opens only absolute http and https addresses; anything else is refused and logged.</summary>
public sealed class WebLinks(IUrlLauncher launcher, Log log)
{
    public bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warn($"refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        log.Info($"opening {uri.AbsoluteUri}");
        try
        {
            launcher.Launch(uri);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warn($"could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

public sealed class RecordingUrlLauncher : IUrlLauncher
{
    readonly List<Uri> _opened = new();
    public IReadOnlyList<Uri> Opened => _opened;
    public void Launch(Uri address) => _opened.Add(address);
}

/// <summary>The system's handler for web addresses, started with the address as a single argument,
/// never through a shell command line.</summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    public void Launch(Uri address)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows()) start = new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
        }
        using var process = Process.Start(start);
    }
}
