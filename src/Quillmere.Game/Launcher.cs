using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game;

/// <summary>Starts the game on the current stage, once the device has provided its services.</summary>
public static class Launcher
{
    public const string ConsentScene = "scenes/consent";
    public const string MainScene = "scenes/main";

    /// <summary>A launch into a room always passes the consent scene by.</summary>
    public static void Start(bool askConsent = true)
    {
        Locations.AddSource(new RoomLocations());
        Stage.Current.Get<Host>().Provide<IGameTexts>(new GameTexts());
        SceneLoader.LoadNow(askConsent && Host.Get<LaunchOptions>().Room is null ? ConsentScene : MainScene);
    }
}
