using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Device;

/// <summary>The addresses and keys of the outside services, from <c>device.json</c> beside the content folder. Without it, all is local.</summary>
public sealed record DeviceConfig : IAppConfig
{
    private const string FileName = "device.json";

    /// <summary>A small file that takes longer has not come.</summary>
    private const double LongestTimeLimit = 3600;

    /// <summary>Where the publisher's files are (remote values, exchange rates, pictures): a folder or an http(s) address.</summary>
    public string Remote { get; set; } = "remote";

    /// <summary>How long a small file may take to arrive.</summary>
    public double TimeLimitSeconds { get; set; } = 10;

    public string StorePage { get; set; } = IWeb.Publisher + "store/apps/details";
    public string ShareLink { get; set; } = IWeb.Publisher + "get";
    public string ExchangeRates { get; set; } = IWeb.Publisher + "rates/latest.json";
    public string FunnelApiKey { get; set; } = "";
    public string RoomVideoKey { get; set; } = "";

    /// <summary>Where the rooms that are not built in come from: a folder or an http(s) address. Without one, a folder in the data folder.</summary>
    public string? Bundles { get; set; }

    /// <summary>At launch, bring a folder of bundles up to date with the content, as a checkout needs.</summary>
    public bool PackBundles { get; set; } = true;

    /// <summary>The games service's folder, counted from the data folder. Outside that, it outlasts the data as a cloud would.</summary>
    public string Profile { get; set; } = "profile";

    /// <summary>The name by which the games service knows the player: unless one is given, that of the computer's account, which reads alike in every language.</summary>
    public string PlayerName { get; set; } = AccountName();

    /// <summary>The web address of the player's picture, if there is one.</summary>
    public string PlayerPicture { get; set; } = "";

    /// <summary>The game counts as a developer's build.</summary>
    public bool IsDebug { get; set; }

    /// <summary>The folder that holds this file, and from which relative folders count.</summary>
    public static string GameFolder => Path.GetDirectoryName(GameContent.Folder)!;

    /// <exception cref="DeviceException">The file is there but cannot be read, or holds a value that the game cannot use.</exception>
    public static DeviceConfig Load() => Read(Path.Combine(GameFolder, FileName));

    /// <summary>The configuration in a file; without one, all is local.</summary>
    /// <exception cref="DeviceException">The file is there but cannot be read, or holds a value that the game cannot use.</exception>
    public static DeviceConfig Read(string path)
    {
        DeviceConfig config;
        try
        {
            config = File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), DeviceConfigJson.Default.DeviceConfig) ?? new() : new();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new DeviceException($"The configuration file {path} cannot be read: {error.Message}");
        }

        return config.Flaw() is { } flaw ? throw new DeviceException($"The configuration file {path} cannot be used: {flaw}") : config;
    }

    /// <summary>What makes the values unusable, if anything.</summary>
    public string? Flaw()
    {
        if (!(TimeLimitSeconds is > 0 and <= LongestTimeLimit))
        {
            return $"timeLimitSeconds is {TimeLimitSeconds}, and must be more than 0 and at most {LongestTimeLimit}.";
        }

        // An empty place would stand for the game's own folder.
        (string Name, string? Place)[] places = [("remote", Remote ?? ""), ("bundles", Bundles), ("profile", Profile ?? "")];
        return places.FirstOrDefault(entry => entry.Place is not null && string.IsNullOrWhiteSpace(entry.Place)).Name is { } name
            ? $"{name} is empty, and must name a folder or an address."
            : null;
    }

    private static string AccountName() => Environment.UserName is { Length: > 0 } name ? char.ToUpperInvariant(name[0]) + name[1..] : "";
}

/// <summary>Reads the file without reflection, which would take a good part of the time before the first frame.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(DeviceConfig))]
internal sealed partial class DeviceConfigJson : JsonSerializerContext;
