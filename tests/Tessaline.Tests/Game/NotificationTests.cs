/*
 * Checks the reminders that the game schedules when it starts and again when it is told of a
 * pause. A focus report of false wipes them together with their channel, and the next pause has to
 * set both up anew. AssertEightReminders holds the common expectation; callers note the time
 * before the trigger and pass the time after it.
 */
using Tessaline.Platform;

namespace Tessaline.Tests;

public class NotificationTests
{
    /// <summary>
    /// Hours from the moment of scheduling: 1, 2, 3, 7, 14, 21, 28 and 56 days.
    /// </summary>
    static readonly int[] Hours = [24, 48, 72, 168, 336, 504, 672, 1344];

    static void AssertEightReminders(Game game, DateTime before, DateTime after)
    {
        var scheduled = game.Notifications.Scheduled;
        Assert.Equal(8, scheduled.Count);
        for (int i = 0; i < 8; i++)
        {
            var n = scheduled[i].Notification;
            Assert.Equal("notify_1", scheduled[i].ChannelId);
            // The game reads the clock somewhere between the two times, so the fire time gets a
            // window instead of one exact value.
            Assert.InRange(n.FireTime, before.AddHours(Hours[i]), after.AddHours(Hours[i]));
            Assert.Equal(("Tessaline", "Hey you, I NEED SOME HELP !", "icon_0", "icon_1"), (n.Title, n.Text, n.SmallIcon, n.LargeIcon));
            Assert.Null(n.RepeatInterval);
        }
    }

    [Fact]
    public void Starting_schedules_eight_reminders_on_a_fresh_channel()
    {
        var before = DateTime.Now;
        using var run = new GameRun();
        run.Host.Step();
        AssertEightReminders(run.Game, before, DateTime.Now);
        var channel = run.Game.Notifications.Channels["notify_1"];
        Assert.Equal(("Default Channel", "Generic notifications", NotificationImportance.High), (channel.Name, channel.Description, channel.Importance));
        Assert.False(channel.EnableVibration || channel.EnableLights || channel.ShowsBadge || channel.CanBypassDoNotDisturb);
    }

    [Fact]
    public void Pause_reports_replace_the_reminders_instead_of_piling_them_up()
    {
        using var run = new GameRun();
        run.Host.Step();
        // Taken after the first scheduling, so reminders left over from the start would fire too
        // early for the window, and extra ones would break the count of 8.
        var before = DateTime.Now;
        run.Game.ReportPause(true);
        run.Game.ReportPause(false);
        AssertEightReminders(run.Game, before, DateTime.Now);
    }

    [Fact]
    public void A_focus_report_clears_everything_and_the_next_pause_registers_the_channel_again()
    {
        using var run = new GameRun();
        run.Host.Step();
        // After 30 hours the 24-hour reminder is due and the 48-hour one is not, so one is
        // displayed.
        run.Game.Notifications.Deliver(DateTime.Now.AddHours(30));
        Assert.Single(run.Game.Notifications.Displayed);

        run.Game.ReportFocus(false);
        Assert.Empty(run.Game.Notifications.Scheduled);
        Assert.Empty(run.Game.Notifications.Displayed);
        Assert.False(run.Game.Notifications.Channels.ContainsKey("notify_1"));

        var before = DateTime.Now;
        run.Game.ReportPause(true);
        Assert.True(run.Game.Notifications.Channels.ContainsKey("notify_1"));
        AssertEightReminders(run.Game, before, DateTime.Now);
    }
}
