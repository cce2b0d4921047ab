namespace Tessaline.Platform;

/// <summary>Custom analytics events; on the desktop they are written to the log and kept for tests.</summary>
public sealed class Analytics(Log log)
{
    readonly List<string> _events = new();

    public IReadOnlyList<string> Events => _events;

    public void CustomEvent(string name)
    {
        _events.Add(name);
        log.Info($"analytics event: {name}");
    }
}
