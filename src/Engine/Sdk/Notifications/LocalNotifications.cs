namespace Zandrivel.Engine.Sdk.Notifications;

/// <summary>Keeps the channels and pending notifications in notifications.json; a desktop never shows them.</summary>
public sealed class LocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    internal sealed class Schedule
    {
        public List<NotificationChannel> Channels { get; set; } = new();
        public List<LocalNotification> Pending { get; set; } = new();
    }

    private readonly SdkStore _store;
    private readonly Schedule _schedule;

    public LocalNotifications(SdkStore store)
    {
        _store = store;
        _schedule = store.Read<Schedule>(FileName, out _) ?? new Schedule();
        // A hand-edited file may leave a list or an entry out.
        _schedule.Channels = _schedule.Channels?.Where(c => c != null).ToList() ?? new();
        _schedule.Pending = _schedule.Pending?.Where(n => n != null).ToList() ?? new();
    }

    public IReadOnlyList<NotificationChannel> Channels => _schedule.Channels;
    public IReadOnlyList<LocalNotification> Pending => _schedule.Pending;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        _schedule.Channels.RemoveAll(c => c.Id == channel.Id);
        _schedule.Channels.Add(channel);
        Save();
    }

    /// <summary>Keeps the notification; one for a channel that was never registered is dropped with a warning.</summary>
    public void Send(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (_schedule.Channels.All(c => c.Id != notification.ChannelId))
        {
            _store.Log.Warning($"notification \"{notification.Title}\" dropped: no channel {notification.ChannelId}");
            return;
        }
        _schedule.Pending.Add(notification);
        Save();
    }

    public void CancelAll()
    {
        _schedule.Pending.Clear();
        Save();
    }

    private void Save() => _store.Write(FileName, _schedule);
}
