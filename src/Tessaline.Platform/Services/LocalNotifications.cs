namespace Tessaline.Platform;

public enum NotificationImportance { None = 0, Low = 2, Default = 3, High = 4 }

public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance Importance,
    bool CanBypassDoNotDisturb = false,
    bool ShowsBadge = false,
    bool EnableLights = false,
    bool EnableVibration = false,
    bool LockScreenPublic = true);

public sealed record Notification(
    string Title,
    string Text,
    DateTime FireTime,
    string SmallIcon = "",
    string LargeIcon = "",
    Color Accent = default,
    TimeSpan? RepeatInterval = null,
    bool CancelledWhenTapped = false);

public sealed record ScheduledNotification(int Id, string ChannelId, Notification Notification);

/// <summary>The game's own stand-in for a phone's local notifications: channels and scheduled reminders
/// are kept and logged. Scheduling on a channel that is not registered is refused, as a phone does.</summary>
public sealed class LocalNotifications(Log log)
{
    readonly Dictionary<string, NotificationChannel> _channels = new();
    readonly List<ScheduledNotification> _scheduled = new();
    readonly List<ScheduledNotification> _displayed = new();
    int _nextId = 1;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => _channels;
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;
    public IReadOnlyList<ScheduledNotification> Displayed => _displayed;

    /// <summary>The notification the game was launched from; a desktop launch has none.</summary>
    public ScheduledNotification? LastLaunchNotification => null;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void DeleteChannel(string id) => _channels.Remove(id);

    /// <summary>The new notification's id, or null when the channel is not registered.</summary>
    public int? Schedule(Notification notification, string channelId)
    {
        if (!_channels.ContainsKey(channelId))
        {
            log.Warn($"notification '{notification.Title}' not scheduled: channel '{channelId}' is not registered");
            return null;
        }
        var entry = new ScheduledNotification(_nextId++, channelId, notification);
        _scheduled.Add(entry);
        log.Info($"notification {entry.Id} scheduled on '{channelId}' for {notification.FireTime:yyyy-MM-dd HH:mm}");
        return entry.Id;
    }

    public void CancelAllScheduled() => _scheduled.Clear();

    public void CancelAllDisplayed() => _displayed.Clear();

    /// <summary>Moves every notification whose time has come to the displayed list.</summary>
    public void Deliver(DateTime now)
    {
        for (int i = _scheduled.Count - 1; i >= 0; i--)
        {
            if (_scheduled[i].Notification.FireTime > now) continue;
            _displayed.Add(_scheduled[i]);
            _scheduled.RemoveAt(i);
        }
    }
}
