/*
 * Keeps the game's package name, links and language settings as authored data, and carries out the
 * menu actions that lead out of the game. The links are opened just as they are written in the
 * asset. Rating and sharing call Outside.ExpectReturn first, and only then hand over to the review
 * or the platform's share function.
 */
using Quillmere.Game.Services.Promotion;

namespace GameDetails;

/// <summary>The game's own details: its package name, the addresses that its menus open, and how its first language is chosen.</summary>
public sealed class GameDetails : Asset
{
    private const string Hashtags = "#brackwin #escapegames #escaperoom #vantrell #quillmere #logicpuzzlegames";

    public string packageName = "";
    public string gplayMoreGamesLink = "";
    public string googlePlayPrivacyLink = "";
    public bool useSystemLanguageOnFirstEntry = true;
    public SystemLanguage predefinedLanguage = SystemLanguage.English;
    public string creditsLink = "";

    public void RateTheGame(bool fromSettings)
    {
        Outside.ExpectReturn();
        Log.Info("RATE THE GAME");
        GPlayAppReview.instance.CallAppRate(fromSettings);
    }

    public void MoreGames()
    {
        Log.Info("MORE GAMES");
        Outside.Open(gplayMoreGamesLink);
    }

    public void OpenGamePage()
    {
        Log.Info("OPEN GAME PAGE");
        // The address is derived from packageName, so that must be the name under which the store
        // lists the game.
        Outside.Open(Outside.StorePageOf(packageName));
    }

    public void OpenPrivacy() => Outside.Open(googlePlayPrivacyLink);

    public void OpenCreditsLink() => Outside.Open(creditsLink);

    public void ShareGame()
    {
        Outside.ExpectReturn();
        Host.Get<INativeActivity>().Share($"Playing Vantrell: Quillmere {Host.Get<IAppConfig>().ShareLink} {Hashtags}");
    }
}
