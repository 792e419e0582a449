using Quillmere.Device;

namespace Quillmere.Tools.Harness;

/// <summary>How a game without a window is started. The defaults are a first launch with an empty data folder.</summary>
public sealed record RunOptions
{
    public string? Room { get; init; }
    public bool Touch { get; init; }

    /// <summary>Begins with the consent scene, as the game in its window does, and not with the main scene.</summary>
    public bool AskConsent { get; init; }

    /// <summary>Serves the full-screen ads that nobody asks for. Without it they find no fill; videos and the banner always load.</summary>
    public bool Interstitials { get; init; }

    public int Seed { get; init; } = 1;
    public (int Width, int Height) Size { get; init; } = (1280, 720);
    public DateTimeOffset StartsAt { get; init; } = new StageOptions().StartsAt;

    /// <summary>Without one, the run makes a temporary folder and removes it afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The addresses of the outside services: all local, whatever the game's configuration file says.</summary>
    public DeviceConfig Config { get; init; } = new();

    /// <summary>Content files, by path, beside or in place of the game's own.</summary>
    public Dictionary<string, string> Files { get; init; } = [];

    /// <summary>A scene to load in place of launching the game.</summary>
    public string? Scene { get; init; }

    /// <summary>Runs when the device is there and the game is not yet: the place to store settings or make a service fail.</summary>
    public Action<GameRun>? BeforeLaunch { get; init; }
}
