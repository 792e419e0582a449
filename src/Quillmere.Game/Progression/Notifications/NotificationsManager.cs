/*
 * Plans reminders around the player's absence. OnPause drives it: leaving the game runs every
 * CheckAndSchedule method if notifications are enabled, while returning, or launching, cancels
 * what was planned and resets the count. Each CheckAndSchedule method tests its own condition and
 * passes a list, a text source, a unit and delays to Schedule, which hands each reminder to its
 * NotificationSO. ScheduleNotification is a separate entry by index, limited by the shared count.
 */
using System.Text;
using Economy;
using Economy.Inventory;
using Quillmere.Game.Economy.Store;
using Quillmere.Game.Economy.Wheel;
using Quillmere.Game.Progression.Hud;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.Progression.Notifications;

/// <summary>Schedules the reminders when the player leaves the game, and cancels them on the player's return.</summary>
public sealed class NotificationsManager : Component
{
    private const int secondsInAMinute = 60;
    private const int secondsInAnHour = 3600;
    private const int secondsInADay = 86400;
    /// <summary>
    /// Both level limits are compared with LevelOrder's startedLevelIndex, and both ends are
    /// included.
    /// </summary>
    private const int FirstLevelWithGifts = 4;
    private const int LastLevelWithFreeHints = 9;

    /// <summary>The hours from one reminder of the free spin to the next. The last goes on for ever.</summary>
    private static readonly int[] DailySpans = [24, 24, 48, 48, 72, 72];

    public static NotificationsManager? instance;
    /// <summary>
    /// NotificationSO multiplies this count by its spacing when it moves a reminder to the morning,
    /// so changing when it rises also changes delivery times.
    /// </summary>
    public static int numberOfScheduledNotifications;

    public int maxNumberOfNotificationsAtSameTime = 5;
    public List<NotificationSO> notifications = [];
    public List<ScriptableText> engagementNotificationTexts = [];
    /// <summary>
    /// Schedule pairs delays with entries by position, so this list needs at least four assets, the
    /// conditional list three, the daily reward list six and the remaining kinds one each.
    /// </summary>
    public List<NotificationSO> engagementNotifications = [];
    public List<ScriptableText> conditionalNotificationTexts = [];
    public List<NotificationSO> conditionalNotifications = [];
    public List<ScriptableText> dailyRewardNotificationTexts = [];
    public List<NotificationSO> dailyRewardNotifications = [];
    public List<ScriptableText> freeCoinsNotificationTexts = [];
    public List<NotificationSO> freeCoinsNotifications = [];
    public List<ScriptableText> freeHintsNotificationTexts = [];
    public List<NotificationSO> freeHintsNotifications = [];
    public List<ScriptableText> purchaseNotFinishedNotificationTexts = [];
    public List<NotificationSO> purchaseNotFinishedNotifications = [];

    private static UserInventory Wallet => EconomyManager.instance.inventory;
    private static int LevelIndex => LevelOrder.instance.startedLevelIndex;

    /// <summary>Reads a text whose characters are the bytes of UTF-8.</summary>
    public static string DecodeFromUtf8(string text) => Encoding.UTF8.GetString([.. text.Select(character => (byte)character)]);

    /// <summary>The device's answer that it will show notifications.</summary>
    public void NotifEnabled(string _)
    {
        Prefs.SetInt("NotifPermission", 3);
        Constants.notificationsEnabled = true;
    }

    public void CancelNotifications() => Host.Get<INativeActivity>().CancelNotifications();

    public void ScheduleNotification(int index, int seconds)
    {
        // Test mode ignores the limit. An index outside the list yields null below and schedules
        // nothing, without an error.
        var hasRoom = numberOfScheduledNotifications < maxNumberOfNotificationsAtSameTime || Constants.testLocalNotifications;
        if (hasRoom && notifications.ElementAtOrDefault(index) is { } notification)
        {
            notification.ScheduleNotification(seconds);
            // Raised after scheduling, because the asset reads the count for its morning offset:
            // the first reminder gets no offset, the second 120 s.
            numberOfScheduledNotifications++;
        }
    }

    public void CheckAndScheduleAllNotifications()
    {
        CheckAndScheduleEngagementNotifications();
        CheckAndScheduleConditionalNotifications();
        CheckAndScheduleDailyRewardNotifications();
        CheckAndScheduleFreeCoinsNotifications();
        CheckAndScheduleFreeHintsNotifications();
        CheckAndSchedulePurchaseNotFinishedNotifications();
    }

    public void CheckAndScheduleEngagementNotifications() =>
        Schedule(engagementNotifications, GetRandomTextForEngagementNotif, secondsInADay, 3, 6, 9, 12);

    public void CheckAndScheduleConditionalNotifications()
    {
        if (Constants.userIsChurn)
        {
            // These fall 1 hour, 1 day and 7 days after leaving.
            Schedule(conditionalNotifications, GetTextForConditionalNotif, secondsInAnHour, 1, 24, 7 * 24);
        }
    }

    public void CheckAndScheduleDailyRewardNotifications()
    {
        // A spin that is not due yet gives a negative time, which counts as 0, so the first
        // reminder then comes 24 hours from now.
        var overdue = Time.Now - SpinTheWheelController.instance.GetTimeOfNextAvailableFreeSpin();
        Schedule(dailyRewardNotifications, GetRandomTextForDailyRewardNotif, secondsInAnHour, DailyHours(Math.Max(0, overdue.TotalHours)));
    }

    public void CheckAndScheduleFreeCoinsNotifications()
    {
        // MarkOnce stands last so that it is reached just when the balance and level tests pass.
        // Placed earlier, it would run on departures that schedule nothing.
        if (Wallet.coinsBalance <= Constants.freeCoinsNotifLimit && LevelIndex >= FirstLevelWithGifts
            && Prefs.MarkOnce("freeCoinsNotifUsed", "asd"))
        {
            Schedule(freeCoinsNotifications, GetTextForFreeCoinsNotif, secondsInAMinute, 5);
        }
    }

    public void CheckAndScheduleFreeHintsNotifications()
    {
        // A player who holds exactly the price of one hint still qualifies, whereas
        // GetTextForConditionalNotif treats that same balance as enough. MarkOnce is last here for
        // the same reason as above.
        if (Wallet.coinsBalance <= Constants.oneHintPrice && Wallet.hintsBalance <= 0
            && LevelIndex is >= FirstLevelWithGifts and <= LastLevelWithFreeHints && Prefs.MarkOnce("freeHintsNotifUsed", "asd"))
        {
            Schedule(freeHintsNotifications, GetTextForFreeHintsNotif, secondsInAMinute, 1);
        }
    }

    public void CheckAndSchedulePurchaseNotFinishedNotifications()
    {
        if (MyIAPManager.instance.IfExists() is { purchaseInProgress: true })
        {
            Schedule(purchaseNotFinishedNotifications, GetTextForPurchaseNotFinishedNotif, secondsInAMinute, 5);
        }
    }

    public string GetRandomTextForEngagementNotif() => Pick(engagementNotificationTexts, firstEmojiSet: 0);

    public string GetRandomTextForDailyRewardNotif() => Pick(dailyRewardNotificationTexts, firstEmojiSet: 2);

    /// <summary>Also stores which of the two rewards the text promises.</summary>
    public string GetTextForConditionalNotif()
    {
        // The stored number and the chosen text must change together: a balance below the price
        // stores 3 with text 1, otherwise 1 goes with text 0. Schedule calls this once for each
        // delay, which repeats the same write while the balance stands.
        var cannotAffordHint = Wallet.coinsBalance < Constants.oneHintPrice;
        Prefs.SetInt("churn_notif_reward", cannotAffordHint ? 3 : 1);
        return conditionalNotificationTexts[cannotAffordHint ? 1 : 0].textData;
    }

    public string GetTextForFreeCoinsNotif() => freeCoinsNotificationTexts[0].textData;

    public string GetTextForFreeHintsNotif() => freeHintsNotificationTexts[0].textData;

    public string GetTextForPurchaseNotFinishedNotif() => purchaseNotFinishedNotificationTexts[0].textData;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Host.Get<INativeActivity>().NotificationTapped += PayTappedReminder;

        // A launch is a return too.
        OnPause(false);
    }

    protected override void OnPause(bool paused)
    {
        // Clearing on return lets the next departure plan from an empty list, with times counted
        // from that moment.
        if (!paused)
        {
            numberOfScheduledNotifications = 0;
            CancelNotifications();
        }
        else if (Constants.notificationsEnabled)
        {
            CheckAndScheduleAllNotifications();
        }
    }

    // With no such screen showing, the tap waits for the main menu.
    private static void PayTappedReminder() => Stage.Current.FindAll<NotificationRewarder>().FirstOrDefault()?.CheckRewardedNotification();

    private static void Schedule(List<NotificationSO> kind, Func<string> body, int unit, params int[] delays)
    {
        // The title is left empty, and body runs anew for each delay, so random texts can differ
        // within one group. A delay of 3 in days becomes 3 * 86400 = 259200 s.
        foreach (var (index, delay) in delays.Index())
        {
            kind[index].ScheduleNotificationWithPresetText("", body(), delay * unit);
        }
    }

    private static string Pick(List<ScriptableText> texts, int firstEmojiSet)
    {
        // The list must hold at least one text. Just the texts at 1 and 2 get emoji: engagement
        // texts use sets 0 and 1, daily reward texts sets 2 and 3. Reordering a list therefore
        // changes which texts are decorated.
        var index = Rng.Range(0, texts.Count);
        return index is 1 or 2 ? Emojis.emojisInstance.DecorateBody(firstEmojiSet + index - 1, texts[index].textData) : texts[index].textData;
    }

    /// <summary>The hours until each reminder: the spans count from when the free spin fell due, and those that are over are left out.</summary>
    private static int[] DailyHours(double hoursOverdue)
    {
        var span = 0;
        // Each pass takes one finished span off the overdue time. The loop ends with minus the
        // hours left in the current span, or with span at 6 once all 288 hours are over.
        while (span < DailySpans.Length && (hoursOverdue -= DailySpans[span]) >= 0)
        {
            span++;
        }

        var hours = new int[DailySpans.Length];
        // At 30 hours overdue, one span is done and 18 hours remain, so the results are 18, 66,
        // 114, 186, 258 and 330. After 288 hours they are 72, 144 and so on up to 432. Under half
        // an hour left rounds to 0, which NotificationSO normally raises to its minimum delay.
        hours[0] = span < DailySpans.Length ? (int)Math.Round(-hoursOverdue) : DailySpans[^1];
        for (var i = 1; i < hours.Length; i++)
        {
            hours[i] = hours[i - 1] + DailySpans[Math.Min(span + i, DailySpans.Length - 1)];
        }

        return hours;
    }
}
