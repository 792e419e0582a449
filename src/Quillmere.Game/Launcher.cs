namespace Quillmere.Game;

/// <summary>Starts the game on the current stage, once the device has provided its services.</summary>
public static class Launcher
{
    public const string MainScene = "scenes/main";

    public static void Start()
    {
        Locations.AddSource(new RoomLocations());
        SceneLoader.LoadNow(MainScene);
    }
}
