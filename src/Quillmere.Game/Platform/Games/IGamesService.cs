namespace Quillmere.Game.Platform.Games;

/// <summary>The player's account with the platform: achievements, a leaderboard and saved games, each with a screen of its own.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }
    string DisplayName { get; }

    /// <summary>The address of the player's picture; "" without one.</summary>
    string AvatarUrl { get; }

    ISavedGames SavedGames { get; }

    /// <summary>Makes the game known to the service: the steps that each achievement takes, by its identifier.</summary>
    void Activate(IReadOnlyDictionary<string, int> achievementSteps);

    /// <summary>Signs the player in; the result tells whether that worked.</summary>
    Operation<bool> Authenticate();

    void SignOut();

    void ReportScore(string leaderboardId, int score);

    /// <summary>At 100 percent the achievement is unlocked.</summary>
    void ReportProgress(string achievementId, double percent);

    void Increment(string achievementId, int steps);

    void ShowAchievements();

    void ShowLeaderboard(string leaderboardId);
}
