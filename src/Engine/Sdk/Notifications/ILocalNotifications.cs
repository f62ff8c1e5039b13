namespace Zandrivel.Engine.Sdk.Notifications;

public enum NotificationImportance { Low, Default, High }

public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>A notification waiting for its local fire time.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, string ChannelId);

/// <summary>The platform's local notifications: channels, sending for a later time, cancelling all.</summary>
public interface ILocalNotifications
{
    IReadOnlyList<NotificationChannel> Channels { get; }
    IReadOnlyList<LocalNotification> Pending { get; }
    void RegisterChannel(NotificationChannel channel);
    void Send(LocalNotification notification);
    void CancelAll();
}
