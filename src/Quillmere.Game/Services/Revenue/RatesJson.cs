using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Game.Services.Revenue;

/// <summary>How the table of rates is read, described while the game is compiled, as the shipped program cannot do it when it runs.</summary>
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
[JsonSerializable(typeof(Dictionary<string, float>))]
internal sealed partial class RatesJson : JsonSerializerContext;
