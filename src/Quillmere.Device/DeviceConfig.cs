using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Device;

/// <summary>The addresses and keys of the outside services, from <c>device.json</c> beside the content folder. Without it, all is local.</summary>
public sealed record DeviceConfig : IAppConfig
{
    private const string FileName = "device.json";

    /// <summary>Where the publisher's files are (remote values, exchange rates, pictures): a folder or an http(s) address.</summary>
    public string Remote { get; init; } = "remote";

    /// <summary>How long a small file may take to arrive.</summary>
    public double TimeLimitSeconds { get; init; } = 10;

    public string StorePage { get; init; } = IWeb.Publisher + "store/apps/details";
    public string ShareLink { get; init; } = IWeb.Publisher + "get";
    public string ExchangeRates { get; init; } = IWeb.Publisher + "rates/latest.json";
    public string FunnelApiKey { get; init; } = "";
    public string RoomVideoKey { get; init; } = "";

    /// <summary>Where the rooms that are not built in come from: a folder or an http(s) address. Without one, a folder in the data folder.</summary>
    public string? Bundles { get; init; }

    /// <summary>At launch, bring a folder of bundles up to date with the content, as a checkout needs.</summary>
    public bool PackBundles { get; init; } = true;

    /// <summary>The games service's folder, counted from the data folder. Outside that, it outlasts the data as a cloud would.</summary>
    public string Profile { get; init; } = "profile";

    /// <summary>The name by which the games service knows the player: unless one is given, that of the computer's account, which reads alike in every language.</summary>
    public string PlayerName { get; init; } = AccountName();

    /// <summary>The web address of the player's picture, if there is one.</summary>
    public string PlayerPicture { get; init; } = "";

    /// <summary>The game counts as a developer's build.</summary>
    public bool IsDebug { get; init; }

    /// <summary>The folder that holds this file, and from which relative folders count.</summary>
    public static string GameFolder => Path.GetDirectoryName(GameContent.Folder)!;

    /// <exception cref="DeviceException">The file is there but cannot be read.</exception>
    public static DeviceConfig Load()
    {
        var path = Path.Combine(GameFolder, FileName);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), DeviceConfigJson.Default.DeviceConfig) ?? new() : new();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new DeviceException($"The configuration file {path} cannot be read: {error.Message}");
        }
    }

    private static string AccountName() => Environment.UserName is { Length: > 0 } name ? char.ToUpperInvariant(name[0]) + name[1..] : "";
}

/// <summary>Reads the file without reflection, which would take a good part of the time before the first frame.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(DeviceConfig))]
internal sealed partial class DeviceConfigJson : JsonSerializerContext;
