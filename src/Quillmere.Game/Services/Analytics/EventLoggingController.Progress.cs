/*
 * Reports how the player moves through rooms, achievements and the live event, mostly with one
 * call to Main per method. Tutorial and achievement events go to Social instead. A completed level
 * can reach three services: Main, then Social if it is ready, then the attribution service at
 * certain levels. No progress is stored or checked here, so the caller decides when an event is
 * due and supplies its figures.
 */
namespace Quillmere.Game.Services.Analytics;

// Rooms, achievements and the live event.
public sealed partial class EventLoggingController
{
    /// <summary>
    /// Compared with a level counted from 1, so the first entry is the first level.
    /// </summary>
    private static readonly int[] LevelMilestones = [1, 2, 3, 5, 10, 15, 20, 25, 30, 35, 40];

    /// <summary>
    /// The numbered names for started and completed levels come from GetLevelIndexInFormat; this
    /// one is fixed and takes no level from the caller.
    /// </summary>
    public void Log000FirstTime() => Main.LogEvent("level_000_completed", ("isFirstTimeCompleted", "true"));

    /// <summary>
    /// One event name serves every level, and the level is told by its parameters. An index of 0 is
    /// sent as 1.
    /// </summary>
    public void LogFirebaseLevelStartedGeneral(string levelName, int levelIndex) =>
        Main.LogEvent("level_started", ("level_name", levelName), ("levelIndex", levelIndex + 1), ("app_version", Version));

    /// <summary>
    /// The level is part of the event name: index 0 gives level_001_started.
    /// </summary>
    public void LogujFirebaseLevelStarted(string levelName, int levelIndex) =>
        Main.LogEvent(GetLevelIndexInFormat("level_", levelIndex + 1, "_started"), ("levelIndex", levelIndex + 1), ("app_version", Version));

    /// <summary>Unlike the others, this counts levels from 1.</summary>
    public void LogujFirebaseLevelCompleted(
        string levelName, int levelIndex, int coinsbalans, int hintsbalans, int skipsbalans, int hintsused, int minigameskipsused,
        float timespent, float ltv_total, float ltv_adrevenue, bool isFistTimeCompleted,
        string completed_without_help, string completed_using_hints, string completed_using_skip, string completed_using_any_help,
        string completed_using_hint_and_skip, string playedAudioAdOnLevel)
    {
        // No 1 is added to the index here, so 7 gives level_007_completed. The flag is sent as
        // True or False with a capital, whereas Log000FirstTime sends true in small letters.
        Main.LogEvent(
            GetLevelIndexInFormat("level_", levelIndex, "_completed"),
            ("isFirstTimeCompleted", isFistTimeCompleted.ToString()), ("level_name", levelName),
            ("hints_used", hintsused), ("minigame_skips_used", minigameskipsused), ("level_duration", timespent),
            ("hints_count", hintsbalans), ("skips_count", skipsbalans), ("coins_count", coinsbalans),
            ("app_version", Version), ("ltv_total", ltv_total), ("ltv_adrevenue", ltv_adrevenue),
            ("completed_without_help", completed_without_help), ("completed_using_hints", completed_using_hints),
            ("completed_using_skip", completed_using_skip), ("completed_using_any_help", completed_using_any_help),
            ("completed_using_hint_and_skip", completed_using_hint_and_skip), ("audio_ad_played", playedAudioAdOnLevel));
        // Skipped without a retry if the social service is not yet initialised; the event above
        // has been sent by then.
        LogIfSocialIsReady("fb_mobile_level_achieved", ("level_name", levelName), ("levelIndex", levelIndex));
        // Level 10 sends level_10_completed, without the padding of level_010_completed above.
        // Level 4 is not in the list and sends nothing here.
        if (LevelMilestones.Contains(levelIndex))
        {
            LogAppsFlyer($"level_{levelIndex}_completed");
        }
    }

    /// <summary>
    /// Every figure arrives as text, so the caller settles the format of numbers and of the
    /// duration.
    /// </summary>
    public void LogujFirebaseLevelExit(
        string levelexited, string coinsbalans, string hintsbalans, string skipsbalans, string timespent, string hintsused, string skipsused) =>
        Main.LogEvent(
            "level_exited",
            ("level_exit", levelexited), ("coins", coinsbalans), ("hints", hintsbalans), ("skips", skipsbalans),
            ("level_duration", timespent), ("hints_used", hintsused), ("skips_used", skipsused));

    public void LogTutorialCompleted() => Social.LogEvent("fb_mobile_tutorial_completion");

    public void LogAchievementCompleted(string achievementName) =>
        Social.LogEvent("fb_mobile_achievement_unlocked", ("achievementName", achievementName));

    public void LogLiveEventIconImpression() => Main.LogEvent("live_event_teaser_imp");

    public void LogLiveEventIconClick() => Main.LogEvent("live_event_teaser_click");

    public void LogLiveEventStarted(int level_pre_entry, int group_label) =>
        Main.LogEvent("live_event_started", ("level_pre_entry", level_pre_entry), ("group_label", group_label));

    /// <summary>
    /// Most of the arguments are plain whole numbers side by side, so the compiler won't notice two
    /// that are swapped. Name them at the call.
    /// </summary>
    public void LogLiveEventCompleted(
        int group_label, int level_pre_entry, int level_post_competition, int level_count_competition, int minigame_skips_used,
        int hints_used, int skip_level_used, double live_event_duration, double ltv_total, double in_app_revenue, int in_app_count) =>
        Main.LogEvent(
            "live_event_completed",
            ("group_label", group_label), ("level_pre_entry", level_pre_entry), ("level_post_competition", level_post_competition),
            ("level_count_competition", level_count_competition), ("live_event_duration", live_event_duration),
            ("minigame_skips_used", minigame_skips_used), ("hints_used", hints_used), ("skip_level_used", skip_level_used),
            ("ltv_total", ltv_total), ("in_app_revenue", in_app_revenue), ("in_app_count", in_app_count));

    /// <summary>
    /// The flags are turned into the texts True and False.
    /// </summary>
    public void LogLiveEventClaimedReward(
        int groupLabel, bool first_reward_claimed, bool second_reward_claimed, bool third_reward_claimed, bool other_rewards_claimed) =>
        Main.LogEvent(
            "live_event_clam_reward",
            ("group_label", groupLabel),
            ("first_reward_claimed", first_reward_claimed.ToString()), ("second_reward_claimed", second_reward_claimed.ToString()),
            ("third_reward_claimed", third_reward_claimed.ToString()), ("other_rewards_claimed", other_rewards_claimed.ToString()));

    public void LogLiveEventLeaderboard(int level_in_competiton, int groupLabel) =>
        Main.LogEvent("live_event_leaderboard", ("level_in_competiton", level_in_competiton), ("group_label", groupLabel));
}
