using Quillmere.Game.UI.Localisation;

namespace Quillmere.Device.Games.Screens;

/// <summary>The games service's lines in the player's language.</summary>
internal static class GamesText
{
    public static string Of(string name) => Resources.Load<ScriptableText>($"games.{name}").textData;

    public static string AchievementTitle(string id) => Resources.Load<ScriptableText>($"achievements.{id}").textData;
}
