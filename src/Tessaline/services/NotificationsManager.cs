/*
 * Keeps a set of reminders pending, timed from the latest start or pause event. OnStart clears old
 * notifications, rebuilds the channel and schedules the set; a pause event schedules it afresh
 * from the current time. A focus event cancels what is scheduled or displayed and deletes the
 * channel, so ShowNotifications checks for the channel itself and does not rely on OnStart having
 * made it.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Schedules the reminders that invite the player back after one, two and three days, one to
/// four weeks and eight weeks.</summary>
public sealed class NotificationsManager : Component, IApplicationEventReceiver
{
    public const string ChannelId = "notify_1";
    public static readonly int[] ReminderHours = [24, 48, 72, 168, 336, 504, 672, 1344];

    public static NotificationsManager? instance;

    /// <summary>
    /// Shared by both places that register the channel, so a channel made again after deletion has
    /// the same settings.
    /// </summary>
    static readonly NotificationChannel Channel = new(
        ChannelId, "Default Channel", "Generic notifications", NotificationImportance.High,
        CanBypassDoNotDisturb: false, ShowsBadge: false, EnableLights: false, EnableVibration: false, LockScreenPublic: true);

    LocalNotifications Notifications => Game.Notifications;

    protected override void OnCreate() => ClaimSingleton(ref instance);

    protected override void OnStart()
    {
        _ = Notifications.LastLaunchNotification;
        CreatNotifyChannel();
        ShowNotifications();
    }

    public void CreatNotifyChannel()
    {
        Notifications.CancelAllScheduled();
        Notifications.CancelAllDisplayed();
        Notifications.DeleteChannel(ChannelId);
        Notifications.RegisterChannel(Channel);
    }

    /// <summary>Schedules the eight reminders, replacing any still pending, on a channel that exists.</summary>
    public void ShowNotifications()
    {
        // Without this, each pause event would add eight more reminders to those still pending.
        Notifications.CancelAllScheduled();
        if (!Notifications.Channels.ContainsKey(ChannelId)) Notifications.RegisterChannel(Channel);
        // Read once, so the reminders keep exact distances from one moment: 168 hours falls seven
        // days after it.
        var now = DateTime.Now;
        foreach (int hours in ReminderHours)
        {
            Notifications.Schedule(new Notification(
                Title: "Tessaline",
                Text: "Hey you, I NEED SOME HELP !",
                FireTime: now.AddHours(hours),
                SmallIcon: "icon_0",
                LargeIcon: "icon_1",
                Accent: new Color(0.94f, 0.54f, 0.02f, 1f)), ChannelId);
        }
    }

    public void OnApplicationPause(bool paused) => ShowNotifications();

    public void OnApplicationFocus(bool focused)
    {
        Notifications.CancelAllScheduled();
        Notifications.CancelAllDisplayed();
        Notifications.DeleteChannel(ChannelId);
    }
}
