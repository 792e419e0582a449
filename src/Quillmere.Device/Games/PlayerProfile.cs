namespace Quillmere.Device.Games;

/// <summary>What the games service knows of the player, apart from the saved games.</summary>
public sealed class PlayerProfile
{
    /// <summary>The steps taken towards each achievement.</summary>
    public Dictionary<string, int> Steps { get; init; } = [];

    public HashSet<string> Unlocked { get; init; } = [];

    /// <summary>Each leaderboard's best scores, the best first.</summary>
    public Dictionary<string, List<Score>> Scores { get; init; } = [];

    /// <summary>One line of a leaderboard.</summary>
    public sealed record Score(int Points, DateTime Date);
}
