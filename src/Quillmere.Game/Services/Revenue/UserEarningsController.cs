/*
 * Adds up what ads and purchases bring in, in US dollars. Three static signals feed it, and Start
 * attaches their handlers: a price is remembered by product, and a purchase is converted and then
 * goes through the same handler as ad revenue. That handler raises the lifetime totals, which live
 * in the settings, and the session sums, which live in memory until a pause reports and clears
 * them. A product's price has to arrive before its purchase, or there is nothing to convert. Start
 * also renews the exchange rates when the last successful fetch is too old.
 */
using System.Globalization;
using Quillmere.Game.Services.Analytics;

namespace Quillmere.Game.Services.Revenue;

/// <summary>Keeps count of what the game has earned from this player, in US dollars, and of the player's sessions.</summary>
public sealed partial class UserEarningsController : Component
{
    public const string USER_TOTAL_EARNINGS_PREFS_KEY = nameof(USER_TOTAL_EARNINGS_PREFS_KEY);
    public const string USER_ADS_EARNINGS_PREFS_KEY = nameof(USER_ADS_EARNINGS_PREFS_KEY);
    public const string currency_fetch_success_time_prefs_key = nameof(currency_fetch_success_time_prefs_key);
    public const string rev_property_name = "total_rev_property";
    private const string PurchasesKey = "total_inapps_count";
    /// <summary>
    /// In minutes, as it is compared with TotalMinutes: 24 hours.
    /// </summary>
    private const int min_time_diff_between_requests = 1440;

    public static UserEarningsController? instance;

    /// <summary>An amount in US dollars, and whether an ad earned it.</summary>
    public static Signal<float, bool> addNewUserEarningsEvent = new();

    /// <summary>The store has told the price of a product.</summary>
    public static Signal<string, InAppPrice> addNewInAppPriceEvent = new();

    /// <summary>A product has been bought.</summary>
    public static Signal<string> addNewInappToEarnings = new();

    private static Dictionary<string, InAppPrice> inappPricesDictionary = [];

    /// <summary>
    /// Must stay in ascending order, because the handler stops at the first floor that has not been
    /// passed. The event names are part of settings keys, so a renamed floor would be reported
    /// again.
    /// </summary>
    private readonly UserEarningsFloors[] _userEarningsFloorList =
        [new(0.05f, "ltv_0005"), new(0.1f, "ltv_0010"), new(0.5f, "ltv_0050"), new(1, "ltv_0100"), new(5, "ltv_0500"), new(10, "ltv_1000")];

    /// <summary>
    /// Earned since the last pause. This is a different span from the sessions that OnFocus counts.
    /// </summary>
    private float currentSessionRevenue;
    private float currentSessionRevenueForAds;

    [NotAuthored]
    public float UserTotalEarningsInUsDollars
    {
        get => Prefs.GetFloat(USER_TOTAL_EARNINGS_PREFS_KEY);
        set => Store(USER_TOTAL_EARNINGS_PREFS_KEY, value);
    }

    [NotAuthored]
    public float UserAdsEarningsInUsDollars
    {
        get => Prefs.GetFloat(USER_ADS_EARNINGS_PREFS_KEY);
        set => Store(USER_ADS_EARNINGS_PREFS_KEY, value);
    }

    private static EventLoggingController? Hub => EventLoggingController.instance.IfExists();

    public float getTotalUserEarningsInUsDollars() => UserTotalEarningsInUsDollars;

    /// <summary>
    /// The total includes the ad revenue, so the difference is what purchases brought: 3.50 in all
    /// with 0.50 from ads gives 3.00.
    /// </summary>
    public float getTotalUserInappEarningsInUsDollars() => UserTotalEarningsInUsDollars - UserAdsEarningsInUsDollars;

    public int getInappsCount() => Prefs.GetInt(PurchasesKey);

    public float getUserTotalEarningsInUsDollarsForLevelComplete(int levelIndex) => EarnedInLevel(USER_TOTAL_EARNINGS_PREFS_KEY, levelIndex);

    public float getUserAdsEarningsInUsDollarsForLevelComplete(int levelIndex) => EarnedInLevel(USER_ADS_EARNINGS_PREFS_KEY, levelIndex);

    public void ResetRevenueForCurrentSession() => (currentSessionRevenue, currentSessionRevenueForAds) = (0, 0);

    protected override void Awake()
    {
        // The window gained its focus while the consent scene was showing.
        if (SingleInstance.Claim(this, ref instance))
        {
            // If the focus is reported again afterwards, OnFocus ignores it, since the state has
            // not changed.
            OnFocus(true);
        }
    }

    protected override void Start()
    {
        addNewUserEarningsEvent.AddListener(AddNewUserEarningsHandler);
        addNewInAppPriceEvent.AddListener(AddNewInAppPriceHandler);
        addNewInappToEarnings.AddListener(AddNewInAppToEarningsHandler);
        // A missing or unreadable time counts as too old, so a first run fetches the rates.
        if (StoredTime(currency_fetch_success_time_prefs_key) is not { } fetched
            || (Time.Now - fetched).TotalMinutes > min_time_diff_between_requests)
        {
            StartRoutine(RefreshRates());
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Hub?.LogEventForCurrentSessionEarnings(currentSessionRevenue);
            Hub?.LogEventForCurrentSessionEarningsForAds(currentSessionRevenueForAds);
            ResetRevenueForCurrentSession();
        }
    }

    private static void Store(string key, float dollars)
    {
        Prefs.SetFloat(key, dollars);
        Prefs.Save();
    }

    /// <summary>
    /// Stores the lifetime total under the level's index and returns its growth since the level
    /// before. With 2.00 stored for level 4 and a total of 2.30, level 5 stores 2.30 and returns
    /// 0.30. Level 0 has no predecessor and gets the whole total. A repeated call moves the level's
    /// stored mark, which changes what the next level returns.
    /// </summary>
    private static float EarnedInLevel(string totalKey, int levelIndex)
    {
        var total = Prefs.GetFloat(totalKey);
        Prefs.SetFloat(totalKey + levelIndex, total);
        return total - (levelIndex > 0 ? Prefs.GetFloat(totalKey + (levelIndex - 1)) : 0);
    }

    private static IEnumerator<Wait> RefreshRates()
    {
        var request = Host.Get<IWeb>().GetText(Host.Get<IAppConfig>().ExchangeRates);
        yield return Wait.For(request);
        // A reply without a usable dollar rate is dropped. The old table and the old fetch time
        // then stay, so the next Start tries again.
        if (request.Result is { } json && CurrencyConversationHelper.IsRateTable(json))
        {
            StoreTime(currency_fetch_success_time_prefs_key, Time.Now);
            // If a price was already converted in this run, the converter goes on with the table
            // it has read, and the new one counts from the next run.
            CurrencyConversationHelper.StoreJsonInMemory(json);
        }
    }

    /// <summary>
    /// The first price told for a product stays; TryAdd ignores later ones.
    /// </summary>
    private static void AddNewInAppPriceHandler(string productId, InAppPrice price) => inappPricesDictionary.TryAdd(productId, price);

    /// <summary>
    /// A product without a known price adds 0 dollars and leaves the purchase count as it is.
    /// </summary>
    private void AddNewInAppToEarningsHandler(string productId)
    {
        var dollars = 0f;
        if (inappPricesDictionary.TryGetValue(productId, out var price))
        {
            dollars = CurrencyConversationHelper.ReturnPriceInUSDollars(price.IsoCurrencyCode, price.InappValue);
            Prefs.Increment(PurchasesKey);
        }

        AddNewUserEarningsHandler(dollars, fromAd: false);
    }

    private void AddNewUserEarningsHandler(float dollars, bool fromAd)
    {
        var total = UserTotalEarningsInUsDollars += dollars;
        currentSessionRevenue += dollars;
        Hub?.SetUserProperty(rev_property_name, total.ToString(CultureInfo.CurrentCulture));
        // A total of 0.6 passes 0.05, 0.1 and 0.5 and stops at 1. The comparison is strict, so
        // exactly 1 does not yet pass the floor of 1. Floors passed earlier come up again here,
        // but each remembers that it was reported.
        foreach (var floor in _userEarningsFloorList.TakeWhile(floor => total > floor.UserFloorValue))
        {
            floor.LogAppropriateEventIfNeeded();
        }

        if (fromAd)
        {
            currentSessionRevenueForAds += dollars;
            UserAdsEarningsInUsDollars += dollars;
        }
    }

    /// <summary>What a product costs in the player's own currency.</summary>
    public sealed record InAppPrice(float InappValue, string IsoCurrencyCode);
}
