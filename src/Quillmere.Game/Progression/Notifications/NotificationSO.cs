/*
 * Builds a reminder's texts and hands it to the device with a delay in seconds.
 * ScheduleNotification decorates its own title and body with emoji, for which
 * Emojis.emojisInstance must be set, then joins the path of callers that bring finished texts.
 * There the delay is raised to a minimum and moved out of the night, unless
 * dontPostponeNotification is set.
 */
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.Progression.Notifications;

/// <summary>One reminder: its name, which picks the reward for tapping it, its id on the device, and its look.</summary>
public sealed class NotificationSO : Asset
{
    private const int ShortestDelay = 60;
    private const int FirstWakingHour = 8;
    private const int FirstQuietHour = 22;
    private const int SecondsApart = 120;

    public string notifName = "";

    /// <summary>Also the number of the emoji set for its own texts.</summary>
    public int notifId;

    public ScriptableText? notifTitleText;
    public ScriptableText? notifBodyText;
    public int icoIndex;
    public int bigImageIndex = -1;
    public int soundIndex;
    public Color notifColor = Color.White;

    /// <summary>It comes when it was asked for, even at night.</summary>
    public bool dontPostponeNotification;

    public string GetCompleteTitleTextFromNotification() => Emojis.emojisInstance.DecorateTitle(notifId, notifTitleText?.textData ?? "");

    public string GetCompleteMsgTextFromNotification() => Emojis.emojisInstance.DecorateBody(notifId, notifBodyText?.textData ?? "");

    public string DecodeFromUtf8(string text) => NotificationsManager.DecodeFromUtf8(text);

    public void ScheduleNotification(int seconds) =>
        ScheduleNotificationWithPresetText(GetCompleteTitleTextFromNotification(), GetCompleteMsgTextFromNotification(), seconds);

    public void ScheduleNotificationWithPresetText(string title, string body, int seconds)
    {
        if (!dontPostponeNotification)
        {
            // Test mode lifts the one-minute minimum but still respects the quiet hours.
            seconds = PastQuietHours(Constants.testLocalNotifications ? seconds : Math.Max(seconds, ShortestDelay));
        }

        Host.Get<INativeActivity>().ScheduleNotification(
            new(notifName, title, body, notifId, icoIndex, bigImageIndex, soundIndex, notifColor.R, notifColor.G, notifColor.B), seconds);
        if (Constants.testLocalNotifications)
        {
            Log.Info($"Notification at {Time.Now.AddSeconds(seconds)}: {title} {body}");
        }
    }

    private static int PastQuietHours(int seconds)
    {
        var now = Time.Now;
        var due = now.AddSeconds(seconds);
        // Hours 8 to 21 pass unchanged, so 21:59 is kept and 22:00 is moved.
        if (due.Hour is >= FirstWakingHour and < FirstQuietHour)
        {
            return seconds;
        }

        // A time after midnight moves to 08:01 the same day, one from 22:00 on to 08:01 the next
        // day. At 23:00 a delay of 3600 falls due at 00:00 and becomes 9 h 1 min, or 32460 s; a
        // count of 2 adds 240 s.
        var morning = due.Date.AddDays(due.Hour < FirstWakingHour ? 0 : 1) + new TimeSpan(FirstWakingHour, 1, 0);
        return (int)Math.Ceiling((morning - now).TotalSeconds) + NotificationsManager.numberOfScheduledNotifications * SecondsApart;
    }
}
