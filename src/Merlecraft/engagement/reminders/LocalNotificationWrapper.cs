/*
 * Ties reminders to the app's pauses. On a pause OnPauseChanged runs ApplicationQuitHandler, which
 * takes ids from NewId, schedules through Create and stores the ids in the preferences. On a
 * return, and from Init, CancelAll withdraws them. The id list is the link between the two, and
 * its stored copy lets a new process cancel what an earlier one scheduled.
 */
namespace Merlecraft.Engagement;

/// <summary>Schedules two reminders when the app goes to the background, and cancels them when it returns.</summary>
public sealed class LocalNotificationWrapper : Component
{
    private const int FeaturedHour = 14;
    private const int TestDelaySeconds = 10;
    private const string Url = "merlecraft://main?from_image_local=true";

    /// <summary>
    /// Half an hour short of a day: leaving at 20:00 brings the reminder at 19:30 the next day.
    /// </summary>
    private static readonly TimeSpan ComeBackDelay = TimeSpan.FromHours(23, 30);

    private static LocalNotificationWrapper? s_instance;

    private List<int> m_currentNotificationsIds = [];
    /// <summary>
    /// True from one pause to the next return, so a repeated pause signal does not schedule a
    /// second set.
    /// </summary>
    private bool notificationsCreated;

    public static LocalNotificationWrapper Instance =>
        s_instance ??= Stage.Current.Root.Child("LocalNotificationWrapper").Add(new LocalNotificationWrapper());

    /// <summary>For developers: adds a reminder that comes within seconds to the next stay in the background.</summary>
    public static bool showTestNotification { get; set; }

    /// <summary>Schedules a reminder for a time in UTC.</summary>
    public static void Create(int id, DateTime dt, string title, string message) =>
        Create(id, (long)(dt - Time.UtcNow).TotalSeconds, title, message);

    /// <summary>
    /// The reminder takes its delay in milliseconds, so 10 seconds are passed on as 10000.
    /// </summary>
    public static void Create(int id, long seconds, string title, string message) =>
        Device.Reminders.Schedule(new Reminder(id, seconds * 1000, title, message)
        {
            Background = Color.FromRgb(0x3E3E3E),
            Sound = true,
            Vibration = true,
            Lights = false,
            LargeIcon = "app_icon",
            Channel = "default",
            Url = Url,
        });

    /// <summary>
    /// The identifier is the name of the query parameter in Url, so the two must change together.
    /// </summary>
    public static void OnAction(string identifier)
    {
        if (identifier == "from_image_local")
            FreeDailyPicInfo.Instance.EnterFromLocalNotification();
    }

    public void Init() => CancelAll();

    public void CancelAll()
    {
        // With none in memory, the stored ones are those of a process that ended in the background.
        if (m_currentNotificationsIds.Count == 0)
        {
            m_currentNotificationsIds = PlayerPrefsWrapper.LocalNotifications;
            PlayerPrefsWrapper.LocalNotifications = null;
        }

        m_currentNotificationsIds.ForEach(Device.Reminders.Cancel);
        Device.Reminders.ClearShown();
        m_currentNotificationsIds.Clear();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            ApplicationQuitHandler();
        else
            CancelAll();
        // Updated last, because ApplicationQuitHandler has to see the state from before this
        // pause.
        notificationsCreated = paused;
    }

    private static DateTime NextFeatured(DateTime now)
    {
        // Sunday counts as 0 and Saturday as 6, so the offset runs from 5 to -1. On a Saturday
        // this gives yesterday, and the next line adds a week. On a Friday at exactly 14:00 UTC
        // the result is also a week later.
        var friday = now.Date.AddDays(DayOfWeek.Friday - now.DayOfWeek).AddHours(FeaturedHour);
        return friday > now ? friday : friday.AddDays(7);
    }

    private void ApplicationQuitHandler()
    {
        if (notificationsCreated)
            return;

        var (now, texts) = (Time.UtcNow, LocalizationManager.Instance);
        string title = texts.GetString("notification_title");
        Create(NewId(), NextFeatured(now), title, texts.GetString("notif_free_image"));
        if (showTestNotification)
        {
            // The switch works once and has to be set again for another test.
            showTestNotification = false;
            Create(NewId(), TestDelaySeconds, title, "Test notification in 5 seconds");
        }

        Create(NewId(), now + ComeBackDelay, title, texts.GetString("ntfy"));
        // Stored after the last NewId, so that the saved list holds the ids of this whole set.
        PlayerPrefsWrapper.LocalNotifications = m_currentNotificationsIds;
    }

    private int NewId()
    {
        m_currentNotificationsIds.Add(Object.Stage.Random.Next());
        return m_currentNotificationsIds[^1];
    }
}
