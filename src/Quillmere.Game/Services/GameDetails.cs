namespace GameDetails;

/// <summary>The game's own details: its package name, the addresses that its menus open, and how its first language is chosen.</summary>
public sealed class GameDetails : Asset
{
    public string packageName = "";
    public string gplayMoreGamesLink = "";
    public string googlePlayPrivacyLink = "";
    public bool useSystemLanguageOnFirstEntry = true;
    public SystemLanguage predefinedLanguage = SystemLanguage.English;
    public string creditsLink = "";

    public void RateTheGame(bool fromSettings) { }

    public void MoreGames() { }

    public void OpenPrivacy() { }

    public void ShareGame() { }
}
