using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quillmere.Device.Activity;
using Quillmere.Device.Bundles;
using Quillmere.Device.Games;

namespace Quillmere.Device;

/// <summary>
/// How the device's files are read and written as JSON, described while the game is compiled: the shipped program is compiled to
/// native code whole, and cannot describe a type to itself when it first meets it.
/// </summary>
[JsonSerializable(typeof(Reminder?[]))]
[JsonSerializable(typeof(List<Reminder>))]
[JsonSerializable(typeof(PlayerProfile))]
[JsonSerializable(typeof(StoredGame))]
[JsonSerializable(typeof(Catalogue))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
internal sealed partial class DeviceJson : JsonSerializerContext
{
    /// <summary>The options, with the types described here.</summary>
    public static JsonSerializerOptions Describing(JsonSerializerOptions options)
    {
        options.TypeInfoResolver = Default;
        return options;
    }

    public static JsonTypeInfo<T> Of<T>(JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
