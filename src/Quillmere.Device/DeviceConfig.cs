using System.Globalization;
using System.Text.Json;

namespace Quillmere.Device;

/// <summary>The addresses and keys of the outside services, from <c>device.json</c> beside the content folder. Without it, all is local.</summary>
public sealed record DeviceConfig : IAppConfig
{
    private const string FileName = "device.json";

    /// <summary>A small file that takes longer has not come.</summary>
    private const double LongestTimeLimit = 3600;

    private static readonly Dictionary<string, Action<DeviceConfig, JsonElement>> Fields = new(StringComparer.OrdinalIgnoreCase)
    {
        ["remote"] = (config, value) => config.Remote = Text(value)!,
        ["timeLimitSeconds"] = (config, value) => config.TimeLimitSeconds = Number(value),
        ["storePage"] = (config, value) => config.StorePage = Text(value)!,
        ["shareLink"] = (config, value) => config.ShareLink = Text(value)!,
        ["exchangeRates"] = (config, value) => config.ExchangeRates = Text(value)!,
        ["funnelApiKey"] = (config, value) => config.FunnelApiKey = Text(value)!,
        ["roomVideoKey"] = (config, value) => config.RoomVideoKey = Text(value)!,
        ["bundles"] = (config, value) => config.Bundles = Text(value),
        ["database"] = (config, value) => config.Database = Text(value),
        ["packBundles"] = (config, value) => config.PackBundles = value.GetBoolean(),
        ["profile"] = (config, value) => config.Profile = Text(value)!,
        ["playerName"] = (config, value) => config.PlayerName = Text(value)!,
        ["playerPicture"] = (config, value) => config.PlayerPicture = Text(value)!,
        ["isDebug"] = (config, value) => config.IsDebug = value.GetBoolean(),
    };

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

    /// <summary>The http(s) address of the live event's shared database. Without one, the game keeps the live event in a file of its own.</summary>
    public string? Database { get; set; }

    /// <summary>At launch, bring a folder of bundles up to date with the content, as a checkout needs.</summary>
    public bool PackBundles { get; set; } = true;

    /// <summary>The games service's folder, counted from the data folder. Outside that, it outlasts the data as a cloud would.</summary>
    public string Profile { get; set; } = "profile";

    /// <summary>The name by which the games service knows the player, as the player gave it. Without one the game calls the player by its word
    /// for "me": the computer's account is not a name that the player chose to show.</summary>
    public string PlayerName { get; set; } = "";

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
        // A folder in the file's place would otherwise pass for no file, and the game would quietly use other places than the player chose.
        if (Directory.Exists(path))
        {
            throw new DeviceException($"The configuration file {path} is a folder. Move that folder away, or put the file in its place.", "launch.config_folder", path);
        }

        DeviceConfig config;
        try
        {
            config = File.Exists(path) ? FromJson(File.ReadAllBytes(path)) : new();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or OverflowException or IOException
            or UnauthorizedAccessException)
        {
            throw new DeviceException($"The configuration file {path} cannot be read: {error.Message}", "launch.config_unreadable", path);
        }

        return config.Flaw() is { } flaw ? throw new DeviceException($"The configuration file {path} cannot be used: {flaw}", "launch.config_unusable", path) : config;
    }

    /// <summary>What makes the values unusable, if anything.</summary>
    public string? Flaw()
    {
        if (!(TimeLimitSeconds is > 0 and <= LongestTimeLimit))
        {
            return $"timeLimitSeconds is {TimeLimitSeconds}, and must be more than 0 and at most {LongestTimeLimit}.";
        }

        // An empty place would stand for the game's own folder. A loop, as a query over tuples would be compiled at launch.
        (string Name, string? Place)[] places = [("remote", Remote ?? ""), ("bundles", Bundles), ("profile", Profile ?? "")];
        foreach (var (name, place) in places)
        {
            if (place is not null && string.IsNullOrWhiteSpace(place))
            {
                return $"{name} is empty, and must name a folder or an address.";
            }
        }

        return Database is null || Fetcher.IsHttp(Database, out _) ? null : $"database is '{Database}', and must be an http(s) address.";
    }

    /// <summary>
    /// The fields that the file names, in any case; others are left out. A number may also be written as a string. A serializer would
    /// first describe the whole type to itself, which takes some 20 ms before the first frame, where the document takes one.
    /// </summary>
    private static DeviceConfig FromJson(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var config = new DeviceConfig();
        if (document.RootElement.ValueKind != JsonValueKind.Null)
        {
            foreach (var field in document.RootElement.EnumerateObject())
            {
                if (Fields.TryGetValue(field.Name, out var set))
                {
                    set(config, field.Value);
                }
            }
        }

        return config;
    }

    private static string? Text(JsonElement value) => value.GetString();

    private static double Number(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? double.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture) : value.GetDouble();
}
