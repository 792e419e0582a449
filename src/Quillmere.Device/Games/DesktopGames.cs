/*
 * Keeps achievement steps, unlocks and scores in the profile file behind Folder, and shows them on
 * the game's sheets. Activate must supply the steps each achievement needs before progress counts,
 * and Authenticate must have succeeded before anything is recorded or shown. Calls then pass
 * through WithProfile, and the changes through Folder.Change, which reads, alters and rewrites the
 * file.
 */
namespace Quillmere.Device.Games;

/// <summary>The games service as a profile on this computer. Signing in and saved games need the connection, as they would elsewhere.</summary>
public sealed class DesktopGames : IGamesService
{
    private const int ScoresKept = 5;

    private readonly INetwork network;
    private readonly AchievementBanners banners = new();
    private IReadOnlyDictionary<string, int> stepsNeeded = new Dictionary<string, int>();

    public DesktopGames(ProfileFolder folder, DeviceConfig config, INetwork network, INativeActivity activity)
    {
        (Folder, DisplayName, AvatarUrl, this.network) = (folder, config.PlayerName, config.PlayerPicture, network);
        SavedGames = new DesktopSavedGames(this, activity);
    }

    public ProfileFolder Folder { get; }
    public string DisplayName { get; }
    public string AvatarUrl { get; }
    public ISavedGames SavedGames { get; }
    public bool IsAuthenticated { get; private set; }

    /// <summary>While it is false, the service behaves as if the device were offline.</summary>
    public bool IsAvailable { get; set; } = true;

    /// <summary>
    /// Only signing in and the saved games ask this. Scores and progress are still recorded offline
    /// once the player has signed in.
    /// </summary>
    internal bool IsReachable => IsAvailable && network.Reachability != Reachability.None;

    public void Activate(IReadOnlyDictionary<string, int> achievementSteps) => stepsNeeded = achievementSteps;

    /// <summary>
    /// Because of the |=, a failed attempt never signs out a player who is already signed in, and
    /// the answer is then still true.
    /// </summary>
    public Operation<bool> Authenticate() => Operation.NextStep(() => IsAuthenticated |= IsReachable);

    public void SignOut() => IsAuthenticated = false;

    /// <summary>
    /// The sort is stable and the new score is appended last, so on a tie the older one ranks
    /// higher. With 50, 40, 30, 20 and 10 kept, another 10 is dropped.
    /// </summary>
    public void ReportScore(string leaderboardId, int score) => WithProfile(() => Folder.Change(profile => profile.Scores[leaderboardId] =
    [
        .. profile.Scores.GetValueOrDefault(leaderboardId, [])
            .Append(new PlayerProfile.Score(score, Time.Now))
            .OrderByDescending(entry => entry.Points)
            .Take(ScoresKept),
    ]));

    /// <summary>
    /// The percentage becomes whole steps, rounded down: 50 percent of 5 steps is 2. A lower report
    /// never takes steps back.
    /// </summary>
    public void ReportProgress(string achievementId, double percent) =>
        Advance(achievementId, (taken, needed) => Math.Max(taken, (int)(needed * percent / 100)));

    public void Increment(string achievementId, int steps) => Advance(achievementId, (taken, _) => taken + steps);

    public void ShowAchievements() => WithProfile(() => AchievementsScreen.Show(Folder.ReadProfile(), stepsNeeded));

    public void ShowLeaderboard(string leaderboardId) =>
        WithProfile(() => LeaderboardScreen.Show(DisplayName, Folder.ReadProfile().Scores.GetValueOrDefault(leaderboardId, [])));

    private void Advance(string id, Func<int, int, int> newSteps) => WithProfile(() => Folder.Change(profile =>
    {
        if (!stepsNeeded.TryGetValue(id, out var needed))
        {
            // Leaves only the change; Folder.Change still writes the profile back.
            Log.Warning($"The games service knows no achievement '{id}'.");
            return;
        }

        // Capped at the need: 8 steps of 10 and 5 more make 10. Unlocked.Add is true only the
        // first time, so later reports bring no second banner.
        profile.Steps[id] = Math.Min(needed, newSteps(profile.Steps.GetValueOrDefault(id), needed));
        if (profile.Steps[id] == needed && profile.Unlocked.Add(id))
        {
            banners.Announce(id);
        }
    }));

    /// <summary>
    /// Does nothing while signed out. File errors end in the log, so they do not reach the game.
    /// </summary>
    private void WithProfile(Action action)
    {
        try
        {
            if (IsAuthenticated)
            {
                action();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The profile in {Folder.Root} cannot be used: {error.Message}");
        }
    }
}
