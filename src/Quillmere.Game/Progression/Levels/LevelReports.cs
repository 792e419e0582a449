/*
 * Reports the start and the end of a play to the analytics hub, if there is one. Completed and
 * Skipped both go through Ended, which sends one set of figures and tells the two apart by flags.
 * The room's number comes from LevelOrder's startedLevelIndex, not from the room passed in, so
 * reports must go out before that index moves on.
 */
using Ads;
using Economy;
using Economy.Items;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.Services.Revenue;

namespace Quillmere.Game.Progression.Levels;

/// <summary>Tells the analytics hub how a play of a room began and ended.</summary>
internal static class LevelReports
{
    private static EventLoggingController? Hub => EventLoggingController.instance.IfExists();
    private static int Index => LevelOrder.instance.startedLevelIndex;
    /// <summary>
    /// Counts from one and pads to three digits: index 0 gives level_001_completed.
    /// </summary>
    private static string CompletedEvent => $"level_{Index + 1:000}_completed";

    public static void Started(SingleLevel level)
    {
        Hub?.LogFirebaseLevelStartedGeneral(level.levelName, Index);
        // Indexes 0 to 9, the first ten rooms, send a second start event.
        if (Index < 10)
        {
            Hub?.LogujFirebaseLevelStarted(level.levelName, Index);
        }
    }

    public static void Completed(SingleLevel level) => Ended(level, skipped: false);

    public static void Skipped(SingleLevel level)
    {
        // A skip in the first twenty rooms also sends the completed event by this route; Ended
        // sends it to the funnel for any room.
        if (Index < 20)
        {
            Hub?.LogujFirebase(CompletedEvent);
        }

        Ended(level, skipped: true);
    }

    private static void Ended(SingleLevel level, bool skipped)
    {
        var (economy, earnings) = (EconomyManager.instance, UserEarningsController.instance.IfExists());
        // The economy is read even without a hub, so it must exist by now.
        var hinted = economy.numberOfHintsOnLevel > 0;
        Hub?.LogFunnelEvent(CompletedEvent);
        // The first-time flag looks at the room's state, so call this before the state becomes
        // Completed. A room skipped earlier still counts as a first time.
        Hub?.LogujFirebaseLevelCompleted(
            level.levelName,
            Index + 1,
            coinsbalans: economy.GetBalance(PurchasableItem.ItemType.Coins),
            hintsbalans: economy.GetBalance(PurchasableItem.ItemType.Hints),
            skipsbalans: economy.GetBalance(PurchasableItem.ItemType.Skips),
            hintsused: economy.numberOfHintsOnLevel,
            minigameskipsused: economy.numberOfMinigameSkipsOnLevel,
            timespent: level.GetTimeSpentOnLevel(),
            ltv_total: earnings?.getUserTotalEarningsInUsDollarsForLevelComplete(Index) ?? 0,
            ltv_adrevenue: earnings?.getUserAdsEarningsInUsDollarsForLevelComplete(Index) ?? 0,
            isFistTimeCompleted: level.levelState != SingleLevel.LevelState.Completed,
            completed_without_help: Text(!hinted && !skipped),
            completed_using_hints: Text(hinted),
            completed_using_skip: Text(skipped),
            completed_using_any_help: Text(hinted || skipped),
            completed_using_hint_and_skip: Text(hinted && skipped),
            playedAudioAdOnLevel: (AudioAdsManager.instance.IfExists()?.audioAdsClickedOnLevel ?? false).ToString());
    }

    private static string Text(bool flag) => flag ? "true" : "false";
}
