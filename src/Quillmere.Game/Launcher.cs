using Quillmere.Game.Services.Consent;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game;

/// <summary>Starts the game on the current stage, once the device has provided its services.</summary>
public static class Launcher
{
    public const string ConsentScene = "scenes/consent";

    /// <summary>Reads the first scene's file on another thread, while this one has the device make its services: <see cref="Start"/> then takes it.</summary>
    public static void ReadAhead(Stage stage, LaunchOptions launch, bool askConsent = true) => stage.Content.ReadAhead(FirstScene(launch, askConsent));

    /// <summary>
    /// A launch into a room always passes the consent scene by. While that scene shows, the main one's file is read on another thread,
    /// rather than in the step that leaves consent.
    /// </summary>
    public static void Start(bool askConsent = true)
    {
        Locations.AddSource(new RoomLocations());
        Stage.Current.Get<Host>().Provide<IGameTexts>(new GameTexts());
        Stage.Current.Get<Host>().Provide<IGameScreen>(new GameScreen());
        var first = FirstScene(Host.Get<LaunchOptions>(), askConsent);
        SceneLoader.LoadNow(first);
        if (first == ConsentScene)
        {
            Stage.Current.Content.ReadAhead(GDPRController.MainScene);
        }
    }

    private static string FirstScene(LaunchOptions launch, bool askConsent) => askConsent && launch.Room is null ? ConsentScene : GDPRController.MainScene;
}
