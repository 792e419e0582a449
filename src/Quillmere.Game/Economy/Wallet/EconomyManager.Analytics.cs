/*
 * Turns wallet changes into analytics events, and sends none while EventLoggingController is
 * absent. The earning methods report the current coin balance as the previous one, so a caller
 * must log before it adds the coins. The check for empty balances works the other way round: it
 * runs after something was spent, and marks in Prefs limit how often each shortage is reported.
 */
using Economy.Items;
using Economy.Rewards;
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.Services.Analytics;

namespace Economy;

// Reports where coins come from, and when a balance runs out.
public sealed partial class EconomyManager
{
    public void LogEarnVirtualCurrency(int amount, int previousBalance, string source, string placement) =>
        EventLoggingController.instance.IfExists()?.CoinsEarned(amount, previousBalance, source, placement);

    public void LogEarnVirtualCurrencyPurchase(PurchasableItem item)
    {
        var forVideo = item.remoteConfigId.Equals("money_pack_video", StringComparison.OrdinalIgnoreCase);
        LogEarnVirtualCurrency(item.amount, inventory.coinsBalance, forVideo ? "rewarded_video" : "in_app", "shop_item");
    }

    public void LogEarnVirtualCurrencyReward(RewardableItem item)
    {
        // The pattern does not match null, so a reward without a known origin is not reported.
        if (OriginOf(item) is var (source, placement))
        {
            LogEarnVirtualCurrency(item.rewards[0].amount, inventory.coinsBalance, source, placement);
        }
    }

    /// <summary>Running out is reported, and may bring a special offer. Free hints never count.</summary>
    public void CheckInventoryForZeroLogs()
    {
        if (EventLoggingController.instance.IfExists() is not { } hub)
        {
            return;
        }

        // Being out of coins means having too few for one hint, not having zero: at a price of 50,
        // a balance of 49 counts.
        var (noSkips, noHints, noCoins) = (!inventory.HasSkips(1), !inventory.HasHints(1), !inventory.HasCoins(Constants.oneHintPrice));
        ReportTwiceAtMost(hub, noSkips && noHints && noCoins, "zero_all", "zero_all");
        if (noHints && noCoins)
        {
            SpecialOfferController.instance.IfExists()?.ZeroCoinsHints();
        }

        ReportTwiceAtMost(hub, noSkips, "zero_skips", "skip_zero");
        ReportTwiceAtMost(hub, noHints, "zero_hints", "hint_zero");
        ReportTwiceAtMost(hub, noCoins, "zero_coins", "coins_zero");
    }

    /// <summary>
    /// The fixed ids match in any case, but spin_reward must stand in the id in lower case. The
    /// amount tells the free level reward (30) from the one for a video (60); with any other amount
    /// the result is null.
    /// </summary>
    private static (string Source, string Placement)? OriginOf(RewardableItem item) => item.remoteConfigId.ToLowerInvariant() switch
    {
        "level_finished_reward" when item.rewards[0].amount == 30 => ("free", "on_level_complete"),
        "level_finished_reward" when item.rewards[0].amount == 60 => ("rewarded_video", "on_level_complete"),
        "level_skipped_reward" => ("free", "on_level_complete"),
        "tutorial_finished_reward" => ("free", "on_tutorial_finished"),
        "free_coins_reward_1" => ("free", "on_notification"),
        "audio_ads_reward" => ("audio_ad", "audio_ad"),
        _ when item.remoteConfigId.Contains("spin_reward") && EventLoggingController.instance.IfExists() is { } hub =>
            (hub.daily_reward_free_or_video, "on_daily_reward"),
        _ => null,
    };

    /// <summary>
    /// For zero_coins, the first shortage takes the mark zero_coins_1_log and sends coins_zero; the
    /// next takes zero_coins_2_log and sends coins_zero_2 through both calls; later ones send
    /// nothing.
    /// </summary>
    private static void ReportTwiceAtMost(EventLoggingController hub, bool ranOut, string marker, string eventName)
    {
        if (ranOut && Prefs.MarkOnce($"{marker}_1_log", "asd"))
        {
            hub.LogZeroEvent(eventName);
        }
        else if (ranOut && Prefs.MarkOnce($"{marker}_2_log", "asd"))
        {
            hub.LogZeroEvent($"{eventName}_2");
            hub.LogAppsFlyer($"{eventName}_2");
        }
    }
}
