/*
 * Times one play of a room, records how it ended and turns the time used into points.
 * SetLevelStartTime must run when play begins, because scoring measures from levelStartedTime and
 * LevelStarted does not set it itself. LevelCompleted and LevelSkipped write the static
 * LevelDoneDialog.levelDoneState, which GetLiveOpsPointsForCurrentLevel reads afterwards to choose
 * the event score. A first completion also passes through ScoreFirstCompletion and GetPoints into
 * the stored running total; a repeat does not.
 */
using Ads;
using GameServices;
using Quillmere.Game.LiveOps.Settings;
using Quillmere.Game.Progression.Hud;
using Quillmere.Game.Progression.LevelDone;
using Quillmere.Game.Progression.Tutorial;

namespace Quillmere.Game.Progression.Levels;

// One play of the room: its start, its end, and the points that it earns.
public sealed partial class SingleLevel
{
    private const string LastResultKey = "levelDoneStateBckup";
    private const string ScoreKey = "previousScore";
    private const int MinimumPoints = 10;

    public int maxPoints = 1000;
    public float maxPointsTime = 10;
    public float zeroPointsTime = 600;

    /// <summary>Per active room index, the value that <see cref="zeroPointsTime"/> takes when the room is scored.</summary>
    public int[] zeroPointTimes = PointTables.ZeroPointTimes();

    /// <summary>Per active room index, the value that <see cref="maxPoints"/> takes when the room is scored.</summary>
    public int[] maxPointAwarded = PointTables.MaxPointAwarded();

    [NotAuthored] public float levelStartedTime;

    public void SetLevelStartTime() => levelStartedTime = Time.RealSeconds;

    public float GetTimeSpentOnLevel() => Time.RealSeconds - levelStartedTime;

    public void LevelStarted()
    {
        LevelReports.Started(this);
        GameplayScreen.instance.IfExists()?.LevelStarting();
        AudioAdsManager.instance.IfExists()?.LevelStarted();
    }

    public void LevelCompleted()
    {
        LevelReports.Completed(this);
        // Must be read before SetLevelState overwrites it below. A room that was skipped earlier
        // still counts as a first completion.
        var firstTime = levelState != LevelState.Completed;
        LevelDoneDialog.levelDoneState = firstTime ? LevelDoneDialog.LevelDoneState.FirstTime : LevelDoneDialog.LevelDoneState.NthTime;
        if (firstTime)
        {
            Prefs.SetInt(LastResultKey, 1);
            ScoreFirstCompletion();
        }

        SetLevelState(LevelState.Completed);
        if (LevelOrder.instance.AreAllLevelsCompleted())
        {
            GameServicesController.instance.IfExists()?.AllLevelsCompleted();
        }
    }

    public void LevelSkipped()
    {
        LevelDoneDialog.levelDoneState = LevelDoneDialog.LevelDoneState.Skipped;
        Prefs.SetInt(LastResultKey, 2);
        LevelReports.Skipped(this);
        // A completed room that is replayed and skipped keeps its completion, though the dialog
        // state above still says Skipped.
        if (levelState == LevelState.Active)
        {
            SetLevelState(LevelState.Skipped);
        }
    }

    /// <summary>Points fall on a straight line from <see cref="maxPointsTime"/> to <see cref="zeroPointsTime"/>, give or take a few.</summary>
    public int GetPoints(float secondsUsed)
    {
        // Scoring overwrites zeroPointsTime and maxPoints on this object, so the figures follow
        // the active index and stay changed after the call.
        if (LevelOrder.instance.Exists())
        {
            TakePointsOfActiveIndex(LevelOrder.instance.activeLevelIndex);
        }

        if (secondsUsed < maxPointsTime)
        {
            return maxPoints - Rng.Range(0, 10);
        }

        if (secondsUsed > zeroPointsTime)
        {
            return MinimumPoints;
        }

        // With 1000 points, 10 s and 600 s, a play of 305 s gives -295 * 1000 / -590 = 500, plus
        // the small random extra.
        var points = (secondsUsed - zeroPointsTime) * maxPoints / (maxPointsTime - zeroPointsTime) + Rng.Range(0, 10);
        // Near the fast end the extra can exceed maxPoints, so the result is drawn again from just
        // under it; near the slow end, 599 s gives about 2 plus the extra, which is raised to 10
        // if it falls short.
        return Math.Max(MinimumPoints, points > maxPoints ? maxPoints - Rng.Range(0, 10) : (int)points);
    }

    private void TakePointsOfActiveIndex(int index)
    {
        // Beyond the rooms that the tables cover, the current values stand and no error is logged.
        if (index >= PointTables.Rooms)
        {
            return;
        }

        if (index >= zeroPointTimes.Length || index >= maxPointAwarded.Length)
        {
            Log.Error($"{levelName}: no points are given for active room {index}; the room keeps {maxPoints} points in {zeroPointsTime} s");
            return;
        }

        (zeroPointsTime, maxPoints) = (zeroPointTimes[index], maxPointAwarded[index]);
    }

    /// <summary>
    /// The event check comes first, so a closed event pays 0 however the room ended. Find takes the
    /// first row whose maxtime exceeds the elapsed time, so rows must ascend: with limits 60 and
    /// 120, 75 s earns the second row, and 130 s earns scoreMinimum.
    /// </summary>
    public int GetLiveOpsPointsForCurrentLevel(LiveOpsField liveOpsField) => LevelDoneDialog.levelDoneState switch
    {
        _ when !liveOpsField.eventActive => 0,
        LevelDoneDialog.LevelDoneState.Skipped => liveOpsField.scoreForSkippedLevel,
        LevelDoneDialog.LevelDoneState.NthTime => liveOpsField.scoreForRepeatLevel,
        _ => liveOpsField.scoresScheme.Find(row => row.maxtime > GetTimeSpentOnLevel())?.score ?? liveOpsField.scoreMinimum,
    };

    private void ScoreFirstCompletion()
    {
        // The leaderboard receives this running total over rooms, not the points of one room.
        var total = Prefs.GetInt(ScoreKey) + GetPoints(GetTimeSpentOnLevel());
        Prefs.SetInt(ScoreKey, total);
        var games = GameServicesController.instance.IfExists();
        games?.SendScoreToLeaderboard(total);
        games?.LevelComplete();
        if (levelName.Equals(TutorialRooms.Last, StringComparison.OrdinalIgnoreCase))
        {
            games?.TutorialCompleted();
        }
    }
}
