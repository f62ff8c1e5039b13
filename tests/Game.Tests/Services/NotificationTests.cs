/*
 * Checks when NotificationController schedules its reminders and when it clears them. The tests
 * add the controller to a ServiceHost, step one frame so that it starts, then drive pause or quit
 * through the host's application. Results are read from the pending list and from the file in the
 * data folder, which carries reminders from one host to the next.
 */
using System.Text.Json;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Notifications;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Services;

using Zandrivel.Game.Services;

public class NotificationTests
{
    [Fact]
    public void Two_pauses_leave_the_three_reminders_of_the_second()
    {
        using var services = new ServiceHost();
        services.AddService<NotificationController>("NotificationController");
        services.Host.Step(HostLayer.Frame);
        var clock = services.Host.Clock();

        services.Host.Application.Pause(true);
        services.Host.Application.Pause(false);
        // Moving the clock separates the two sets: a reminder left from the first pause would lie
        // 0.875 days ahead instead of 1.
        clock.Advance(TimeSpan.FromHours(3));
        services.Host.Application.Pause(true);

        var pending = Sdks.Notifications.Pending;
        Assert.Equal(["Hey You,", "Hey You,", "We miss you"], pending.Select(n => n.Title));
        Assert.Equal([1, 2, 7], pending.Select(n => (n.FireTime - clock.Now).TotalDays));
        Assert.All(pending, n => Assert.Equal(NotificationController.NOTIFICATION_CHANNEL_ID, n.ChannelId));
        Assert.All(pending, n => Assert.Contains(n.Text, new NotificationController().notiMsg));

        // The file must hold the same three, because a later launch reads its reminders from the
        // data folder.
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(services.DataPath, LocalNotifications.FileName)));
        Assert.Equal(3, file.RootElement.GetProperty("pending").GetArrayLength());
    }

    [Fact]
    public void A_launch_clears_what_was_scheduled_before_it()
    {
        using var folder = new TempFolder();
        using (var first = new ServiceHost(folder.Path))
        {
            first.AddService<NotificationController>("NotificationController");
            first.Host.Step(HostLayer.Frame);
            first.Host.Application.Quit();
            Assert.Equal(3, Sdks.Notifications.Pending.Count);
        }

        using var second = new ServiceHost(folder.Path);
        // The reminders survive into the second host before its controller exists, so the empty
        // list below is the controller's doing.
        Assert.Equal(3, Sdks.Notifications.Pending.Count);
        second.AddService<NotificationController>("NotificationController");
        second.Host.Step(HostLayer.Frame);

        Assert.Empty(Sdks.Notifications.Pending);
        var channel = Assert.Single(Sdks.Notifications.Channels);
        Assert.Equal(new NotificationChannel("zandrivel_notification_channel", "Zandrivel Notification Channel", "Generic Notification Channel", NotificationImportance.High), channel);
    }
}
