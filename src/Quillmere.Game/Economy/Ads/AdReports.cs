/*
 * Turns each ad event into a set of analytics names: one for the format, running totals shared
 * between formats, and one for the location if it has a name. For a rewarded video the calls come
 * in the order VideoShown, VideoWatched, VideoPaidOut, with the grant between the last two.
 * Without an analytics controller the names are dropped, but the stored count of watched videos
 * still grows.
 */
using Economy;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.Services.Revenue;
using Location = Ads.AdPlacementSettings.Location;

namespace Ads;

/// <summary>What analytics hears of ads that were shown and videos that were watched.</summary>
internal static class AdReports
{
    /// <summary>
    /// The three totals nest: an interstitial or rewarded interstitial reports all of them, a
    /// rewarded video only the last two.
    /// </summary>
    private const string AnyInterstitial = "full_scr_ads_nt_int_all_imp";
    private const string AnyFullScreen = "full_scr_ads_nt_int_rw_all_imp";
    private const string AnyAd = "all_scr_ads_nt_int_rw_bnr_all_imp";

    private static EventLoggingController? Analytics => EventLoggingController.instance.IfExists();

    public static void Log(params ReadOnlySpan<string?> events)
    {
        foreach (var name in events)
        {
            // Callers pass null for a location without a name of its own, and it is skipped here.
            if (name is not null)
            {
                Analytics?.LogujFirebase(name);
            }
        }
    }

    public static void InterstitialShown(Location location) => Log("Interstitial_all_imp", AnyInterstitial, AnyFullScreen, AnyAd, location switch
    {
        Location.LevelComplete => "int_level_end_imp",
        Location.Start => "int_on_start_imp",
        _ => null,
    });

    public static void RewardedInterstitialShown() => Log("rw_int_start", AnyInterstitial, AnyFullScreen, AnyAd);

    /// <summary>
    /// LevelEnd, for example, adds "rw_double_reward_start". ShopItemHints has no name, so only the
    /// totals are sent.
    /// </summary>
    public static void VideoShown(Location location) =>
        Log("rewarded_all_start", AnyFullScreen, AnyAd, VideoName(location) is { } name ? name + "_start" : null);

    public static void VideoWatched(Location location)
    {
        Log("rewarded_all_done");
        Analytics?.LogAppsFlyer("rewarded_all_done");
        // Counted before the location is looked at, so videos at unnamed locations count too.
        var count = Prefs.Increment("total_videos_watched");
        AdsManager.instance.IfExists()?.videosWatched.Invoke(count);
        if (VideoName(location) is not { } name)
        {
            return;
        }

        Log(name + "_done");
        // These two locations report their own "_done" name to Firebase only.
        if (location is not (Location.NonWatchers or Location.BckupRVOffer))
        {
            Analytics?.LogAppsFlyer(name + "_done");
        }
    }

    /// <summary>The first video of an install is reported with the balances that it left.</summary>
    public static void VideoPaidOut(Location location)
    {
        if (!Prefs.MarkOnce("first_time_video_log", "asasa") || UserEarningsController.instance.IfExists() is not { } sessions)
        {
            return;
        }

        // The balances are read at this moment, so the reward must already have been granted.
        var wallet = EconomyManager.instance.inventory;
        Analytics?.LogRewardedVideoWatchedFirstTime(
            FirstTimeLabel(location), LevelOrder.instance.startedLevelIndex, sessions.GetSessionsCount(),
            (long)sessions.GetTimeSpentInApplication().TotalSeconds, wallet.coinsBalance, wallet.hintsBalance, wallet.skipsBalance);
    }

    private static string? VideoName(Location location) => location switch
    {
        Location.LevelEnd => "rw_double_reward",
        Location.SpinAgain => "rw_spin_the_wheel",
        Location.ShopItemCoins => "rw_shop",
        Location.RemoveAdsForXHours => "rw_remove_banner",
        Location.NonWatchers => "rw_s_o_non_watchers",
        Location.BckupRVOffer => "rw_in_app_backup_sp_o_rv",
        _ => null,
    };

    /// <summary>
    /// These labels are separate from VideoName: RemoveAdsForXHours has a name there but is
    /// "default" here.
    /// </summary>
    private static string FirstTimeLabel(Location location) => location switch
    {
        Location.LevelEnd => "double_reward",
        Location.SpinAgain => "spin_the_wheel",
        Location.ShopItemCoins => "shop",
        _ => "default",
    };
}
