/*
 * Measures a player's event by difference: Started stores the level and earnings counters in
 * Prefs, and Completed subtracts them from the current values. Started therefore has to run on
 * joining, before Completed can give meaningful figures. Reports go out through Hub and are
 * dropped while no logging controller exists.
 */
using Economy;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.Services.Revenue;

namespace Quillmere.Game.LiveOps.Schedule;

/// <summary>Tells analytics how the player fared in an event, measured from the moment of joining.</summary>
public static class LiveOpsReports
{
    private const string LevelKey = "live_ops_start_level_index";
    private const string RevenueKey = "live_ops_start_total_revenue";
    private const string InAppRevenueKey = "live_ops_start_inapp_revenue";
    private const string InAppCountKey = "live_ops_start_inapp_count";

    private static EventLoggingController? Hub => EventLoggingController.instance.IfExists();
    private static int Group => Prefs.GetInt("live_ops_group_index");
    private static int Level => LevelOrder.instance.startedLevelIndex;
    /// <summary>
    /// Without an earnings controller the figure counts as 0, so a report can still be sent.
    /// </summary>
    private static float Revenue => UserEarningsController.instance.IfExists()?.getTotalUserEarningsInUsDollars() ?? 0;
    private static float InAppRevenue => UserEarningsController.instance.IfExists()?.getTotalUserInappEarningsInUsDollars() ?? 0;
    private static int InAppCount => UserEarningsController.instance.IfExists()?.getInappsCount() ?? 0;

    public static void Started()
    {
        Prefs.SetInt(LevelKey, Level);
        Prefs.SetFloat(RevenueKey, Revenue);
        Prefs.SetFloat(InAppRevenueKey, InAppRevenue);
        Prefs.SetInt(InAppCountKey, InAppCount);
        Hub?.LogLiveEventStarted(Level, Group);
    }

    public static void LeaderboardShown() => Hub?.LogLiveEventLeaderboard(Level + 1, Group);

    public static void Completed()
    {
        // With 10 stored at joining and a started index of 14 now, before is 10, after is 15 and
        // the difference is 5.
        var (before, after, economy) = (Prefs.GetInt(LevelKey), Level + 1, EconomyManager.instance);
        // The three economy counts are sent as they come, with no baseline subtracted; the seconds
        // are the event's scheduled length, not the time since the player joined.
        Hub?.LogLiveEventCompleted(
            Group, before, after, after - before,
            economy.GetNumberOfMinigameSkipsUsedDuringLiveEvent(),
            economy.GetNumberOfHintsUsedDuringLiveEvent(),
            economy.GetNumberOfSkipsUsedDuringLiveEvent(),
            (Constants.LiveOpsEventEndTime - Constants.LiveOpsEventStartTime).TotalSeconds,
            Revenue - Prefs.GetFloat(RevenueKey),
            InAppRevenue - Prefs.GetFloat(InAppRevenueKey),
            InAppCount - Prefs.GetInt(InAppCountKey));
    }

    /// <summary>
    /// Place 2 sends false, true, false, false; place 5 sets just the last flag.
    /// </summary>
    public static void Claimed(int place) => Hub?.LogLiveEventClaimedReward(Group, place == 1, place == 2, place == 3, place > 3);
}
