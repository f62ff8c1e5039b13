/*
 * Keeps one set of three local reminders pending while the player is away. Startup clears what is
 * pending and registers the channel; pausing or quitting then clears again and sends a fresh set,
 * each reminder carrying that channel's id. Delays count from the moment of leaving, so every
 * departure pushes the reminders back.
 */
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Notifications;

namespace Zandrivel.Game.Services;

/// <summary>Reminders for one, two and seven days later whenever the player leaves; cleared when the game starts.</summary>
public class NotificationController : Behaviour
{
    public const string NOTIFICATION_CHANNEL_ID = "zandrivel_notification_channel";
    public const string NOTIFICATION_CHANNEL_NAME = "Zandrivel Notification Channel";
    public const string NOTIFICATION_CHANNEL_DESCRIPTION = "Generic Notification Channel";

    public string[] notiMsg =
    [
        "Daily gifts awaits you! Go to the game to claim it now!",
        "Come and conquer the world!",
    ];

    private NotificationChannel? m_AndroidNotificationChannel;

    /// <summary>Before the first frame.</summary>
    protected override void Start() => BehaviourStart();

    /// <summary>Going to the background schedules the reminders; coming back leaves them.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) RegisterNotification();
    }

    protected override void OnApplicationQuit() => RegisterNotification();

    public void BehaviourStart()
    {
        CancelAllNotification();
        m_AndroidNotificationChannel = new NotificationChannel(NOTIFICATION_CHANNEL_ID, NOTIFICATION_CHANNEL_NAME,
            NOTIFICATION_CHANNEL_DESCRIPTION, NotificationImportance.High);
        Sdks.Notifications.RegisterChannel(m_AndroidNotificationChannel);
    }

    /// <summary>
    /// Draws an index below the array's length, 0 or 1 with the two texts here; an empty array
    /// would make this throw, and with it the scheduling on pause or quit.
    /// </summary>
    public string RandomMessage() => notiMsg[Host.Random.Range(0, notiMsg.Length)];

    public void RegisterNotification()
    {
        // A pause may be followed by a quit, or by another pause; without this each would add
        // three more reminders to those pending.
        CancelAllNotification();
        // Each reminder draws its own text, so the same one can come up more than once.
        ScheduleNotification("Hey You,", RandomMessage(), TimeSpan.FromDays(1));
        ScheduleNotification("Hey You,", RandomMessage(), TimeSpan.FromDays(2));
        ScheduleNotification("We miss you", RandomMessage(), TimeSpan.FromDays(7));
    }

    public void CancelAllNotification() => Sdks.Notifications.CancelAll();

    public void ScheduleNotification(string title, string message, TimeSpan delay) => ScheduleNotificationAndroid(title, message, delay);

    /// <summary>
    /// Turns the delay into a due time on the host's clock: leaving Monday at 18:00 with one day
    /// gives Tuesday at 18:00.
    /// </summary>
    public void ScheduleNotificationAndroid(string title, string message, TimeSpan delay) =>
        Sdks.Notifications.Send(new LocalNotification(title, message, Host.Clock.Now + delay, NOTIFICATION_CHANNEL_ID));

    public void ScheduleNotificationIOS(string title, string message, TimeSpan delay) { }

    public void RequestAuthNoti() { }

    public void OnEventRaise(string eventName, EventParam param) { }
}
