/*
 * Follows one achievement from its first step to its unlocking, and keeps its state as JSON in the
 * settings under a key made from its name. Steps come in through StepCompleted, which counts or
 * unlocks at once, or through TimedStepCompleted, which looks at when the latest steps fell. Both
 * paths do nothing once achievementDone is set. LoadAchievement overwrites the fields of this same
 * object, so it belongs before the first step: a step counted earlier would be saved over the
 * stored progress.
 */
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.Services.Games;

namespace GameServices;

/// <summary>One achievement. It counts its own steps and stores itself after each.</summary>
public sealed class SingleAchievement : Asset
{
    /// <summary>It is counted in steps; otherwise its first step unlocks it.</summary>
    public bool isIncremental;

    public string googleAchId = "";
    public string appleAchId = "";
    public string steamAchId = "";
    public AchievementName achievementName;
    public AchievementType achievementType;
    public int steps = 1;
    public int stepsCompleted;
    public bool achievementDone;

    /// <summary>The time within which a timed achievement's steps must fall.</summary>
    public int numberOfMinutes;

    /// <summary>
    /// Oldest first, as new times are added at the end; CheckTimedAchievement counts back from
    /// there.
    /// </summary>
    private readonly List<DateTime> timesOfSteps = [];

    /// <summary>The names are part of settings keys. They stand for tiers: <see cref="steps"/> holds the real number.</summary>
    public enum AchievementName
    {
        USE_HINT_3_TIMES, USE_HINT_6_TIMES, USE_HINT_9_TIMES,
        USE_SKIP_1_TIME, USE_SKIP_3_TIMES, USE_SKIP_5_TIMES,
        WATCH_5_REWARDED_VIDEOS, WATCH_10_REWARDED_VIDEOS, WATCH_20_REWARDED_VIDEOS, WATCH_50_REWARDED_VIDEOS,
        COMPLETE_10_LEVELS, COMPLETE_50_LEVELS, COMPLETE_100_LEVELS, COMPLETE_ALL_LEVELS,
        TUTORIAL_COMPLETED,
        FINISH_3_LEVELS_IN_10_MINUTES, FINISH_5_LEVELS_IN_10_MINUTES,
        FINISH_10_MINIGAMES, FINISH_30_MINIGAMES, FINISH_50_MINIGAMES,
    }

    public enum AchievementType
    {
        TUTORIAL_COMPLETED,
        USE_HINT_X_TIMES,
        USE_SKIP_X_TIMES,
        WATCH_VIDEO_X_TIMES,
        COMPLETE_X_LEVELS,
        COMPLETE_ALL_LEVELS,
        FINISH_X_LEVELS_IN_Y_MINUTES,
        FINISH_X_MINIGAMES,
    }

    private string Key => $"AchievementSaved{achievementName}";

    public void StepCompleted(int numberOfSteps)
    {
        if (achievementDone)
        {
            return;
        }

        if (isIncremental)
        {
            Count(numberOfSteps);
        }
        else
        {
            UnlockAchievement();
        }
    }

    public void TimedStepCompleted()
    {
        if (!achievementDone)
        {
            timesOfSteps.Add(Time.Now);
            CheckTimedAchievement();
        }
    }

    public void CheckTimedAchievement()
    {
        // With steps = 3, numberOfMinutes = 10 and steps at minutes 0, 5, 12 and 14, the third
        // gives 12 - 0 = 12, too long, and the fourth gives 14 - 5 = 9, which unlocks. The count
        // is tested first, since ^steps would otherwise reach before the start of the list.
        if (timesOfSteps.Count >= steps && (timesOfSteps[^1] - timesOfSteps[^steps]).TotalMinutes <= numberOfMinutes)
        {
            UnlockAchievement();
        }
    }

    public void UnlockAchievement()
    {
        // Set before the save, so that the stored copy is already done and a reloaded achievement
        // ignores further steps.
        achievementDone = true;
        CustomGoogleGameCenterController.instance.UnlockAchievement(googleAchId);
        SaveAchievement();
        LogCompletion();
    }

    public void IncrementAchievement(int numberOfSteps) => CustomGoogleGameCenterController.instance.IncrementAchievement(googleAchId, numberOfSteps);

    public void LoadAchievement() => PlainJson.TryOverwrite(Prefs.GetString(Key), this);

    public void SaveAchievement() => Prefs.SetString(Key, PlainJson.Write(this));

    public void ResetAchievement()
    {
        (achievementDone, stepsCompleted) = (false, 0);
        Prefs.DeleteKey(Key);
    }

    private void Count(int numberOfSteps)
    {
        // The count may pass the goal: with steps = 5 and 4 done, 3 more make 7, which counts as
        // reached.
        stepsCompleted += numberOfSteps;
        var isReached = stepsCompleted >= steps;
        // The achievement with this id sends nothing until its goal is reached; the others pass on
        // each increment.
        if (googleAchId != GameServicesController.instance.deviceCountedAchievementId)
        {
            IncrementAchievement(numberOfSteps);
        }
        else if (isReached)
        {
            UnlockAchievement();
        }

        if (isReached)
        {
            achievementDone = true;
            LogCompletion();
        }

        SaveAchievement();
    }

    private void LogCompletion() => EventLoggingController.instance.IfExists()?.LogAchievementCompleted(achievementName.ToString());
}
