/*
 * Reports coins, rewarded videos, purchases and earnings, most of them as events sent to Main.
 * Spent coins and video milestones go to the attribution service as well, and
 * LogujFacebookPurchase goes to Social alone. Whereabouts and Standing build the parameter lists
 * that several events share, so a change to either alters each event that uses it. Balances and
 * totals are sent as the caller gives them; the count of watched videos is kept in Prefs.
 */
using Ads;
using Quillmere.Game.Economy.Store;

namespace Quillmere.Game.Services.Analytics;

// Coins, purchases, ads and what they earn.
public sealed partial class EventLoggingController
{
    /// <summary>
    /// Shorten cuts to this length, and only the two purchase events pass through it.
    /// </summary>
    private const int LongestEventName = 40;
    /// <summary>
    /// Sent as level_name when no room is loaded, so that the parameter is still present.
    /// </summary>
    private const string NoLevelName = "Office_";

    /// <summary>
    /// Counts of watched videos that are each reported under a name of their own, such as
    /// rw_watched_05.
    /// </summary>
    private static readonly int[] VideoMilestones = [1, 3, 5, 10];

    [NotAuthored] public int rewarded_videos_watched;

    public void CoinsEarned(int amount, int previous_balance, string source, string placement) => Main.LogEvent(
        "earn_virtual_currency",
        [
            .. Whereabouts(), ("virtual_currency_name", "coins"), ("source", source), ("placement", placement),
            ("previous_coins_balance", previous_balance), ("value", amount),
        ]);

    public void CoinsSpent(string item, int amount, int previousbalance)
    {
        const string name = "spend_virtual_currency";
        Main.LogEvent(name, [.. Whereabouts(), ("item_name", item), ("value", amount), ("previous_coins_balance", previousbalance)]);
        // The attribution service takes texts only, hence the second list, which leaves out
        // location. If that service is stopped this copy is dropped, but Main already has its own.
        LogAppsFlyerParam(name, new()
        {
            ["level_name"] = LevelName ?? NoLevelName,
            ["level_index"] = Text(LevelNumber),
            ["app_version"] = Version,
            ["item_name"] = item,
            ["value"] = Text(amount),
            ["previous_coins_balance"] = Text(previousbalance),
        });
    }

    /// <summary>
    /// Nothing is sent while no room is loaded; there is no fallback name here.
    /// </summary>
    public void LogZeroEvent(string zeroEventName)
    {
        if (LevelName is { } levelName)
        {
            Main.LogEvent(zeroEventName, ("level_index", LevelNumber), ("app_version", Version), ("level_name", levelName));
        }
    }

    public void LogEventForUserEarningsFloors(string eventName) => Main.LogEvent(eventName);

    /// <summary>
    /// The currency is fixed, so the caller must pass an amount in US dollars.
    /// </summary>
    public void LogEventForCurrentSessionEarnings(float currentSessionRevenue) =>
        Main.LogEvent("ltv_total", ("value", currentSessionRevenue), ("currency", "USD"));

    public void LogEventForCurrentSessionEarningsForAds(float currentSessionRevenueForAds) =>
        Main.LogEvent("ltv_adrevenue", ("value", currentSessionRevenueForAds), ("currency", "USD"));

    public void LogPaidAdImpressionEvent(AdValue value, string adapterClassName, string adunitid) => Main.LogEvent(
        "paid_ad_impression",
        ("valuemicros", Text(value.Micros)), ("currency", value.CurrencyCode), ("precision", value.Precision.ToString()),
        ("adunitid", adunitid), ("network", adapterClassName));

    public void LogRewardLoaded(AdUnitId unit) => LogVideo("rewarded_available", unit);

    public void LogRewardShown(AdUnitId unit) => LogVideo("rewarded_opt_in", unit);

    public void LogRewardFailed(AdUnitId unit) => LogVideo("rewarded_failed", unit);

    /// <summary>
    /// The stored count is raised before the milestones are compared, so the third video already
    /// counts as 3 and reaches rw_watched_03.
    /// </summary>
    public void LogRewardWatched(AdUnitId unit)
    {
        LogVideo("rewarded_completed", unit);
        rewarded_videos_watched = Prefs.Increment("rewarded_videos_watched");
        foreach (var milestone in VideoMilestones.Where(count => count <= rewarded_videos_watched).Select(count => $"rw_watched_{count:00}"))
        {
            // At the third video both 1 and 3 pass the filter; this mark keeps rw_watched_01 from
            // being sent again.
            if (Prefs.MarkOnce(milestone, "asd"))
            {
                LogujFirebase(milestone);
                LogAppsFlyer(milestone);
            }
        }
    }

    public void LogRewardedVideoWatchedFirstTime(
        string location, int level_index, int sessions_count, long total_time_spent, int coins_balance, int hints_balance, int skips_balance) =>
        Main.LogEvent(
            "rw_first_time",
            [("location", location), .. Standing(level_index, sessions_count, total_time_spent, coins_balance, hints_balance, skips_balance)]);

    /// <summary>
    /// The fixed text takes 12 characters, so a key of up to 28 keeps its ending whole.
    /// </summary>
    public void LogFirebasePurchaseClick(
        string inAppPurchaseKey, int current_level_index, int sessions_count, long total_time_spent,
        int coins_balance, int hints_balance, int skips_balance) => Main.LogEvent(
        Shorten($"inapp_{inAppPurchaseKey}_click"),
        Standing(current_level_index, sessions_count, total_time_spent, coins_balance, hints_balance, skips_balance));

    /// <summary>
    /// Here the fixed text takes 16 characters, which leaves 24 for the key.
    /// </summary>
    public void LogFirebasePurchaseDone(
        string inAppPurchaseKey, int current_level_index, int sessions_count, long total_time_spent,
        int coins_balance, int hints_balance, int skips_balance) => Main.LogEvent(
        Shorten($"inapp_{inAppPurchaseKey}_purchased"),
        Standing(current_level_index, sessions_count, total_time_spent, coins_balance, hints_balance, skips_balance));

    public void LogujFacebookPurchase(MyIAPManager.InAppPrice price) => Social.LogPurchase(
        price.priceNumber, price.localizedCurrencyCode,
        ("mygame_packagename", Host.Get<INativeActivity>().Package.Name), ("inAppId", price.inAppId));

    /// <summary>
    /// The level counts from 0 here, unlike level_index in Whereabouts: the first room gives 0 here
    /// and 1 there.
    /// </summary>
    private static void LogVideo(string name, AdUnitId unit) => Main.LogEvent(name, ("placement", unit.remoteConfigId), ("level", LevelIndex));

    private static string Shorten(string name) => name.Length > LongestEventName ? name[..LongestEventName] : name;

    private static (string, object)[] Standing(int levelIndex, int sessions, long seconds, int coins, int hints, int skips) =>
    [
        ("level_index", levelIndex), ("sessions_count", sessions), ("total_time", seconds),
        ("coins", coins), ("hints", hints), ("skips", skips),
    ];

    /// <summary>
    /// With a started index of 4, location is level_005 and level_index is 5.
    /// </summary>
    private (string, object)[] Whereabouts() =>
    [
        ("location", GetLevelIndexInFormat("level_", LevelNumber, "")), ("level_name", LevelName ?? NoLevelName),
        ("level_index", LevelNumber), ("app_version", Version),
    ];
}
