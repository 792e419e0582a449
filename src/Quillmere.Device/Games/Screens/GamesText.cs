namespace Quillmere.Device.Games.Screens;

/// <summary>The games service's lines in the player's language.</summary>
internal static class GamesText
{
    public static string Of(string name) => Host.Get<IGameTexts>().Line($"games.{name}");

    public static string AchievementTitle(string id) => Host.Get<IGameTexts>().Line($"achievements.{id}");
}
