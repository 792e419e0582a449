using System.Security.Cryptography;
using System.Text.Json;

namespace Quillmere.Device.Bundles;

/// <summary>The published bundles: the size and SHA-256 sum of each, by its room's name.</summary>
public sealed record Catalogue(Dictionary<string, Catalogue.Entry> Bundles)
{
    public const string FileName = "catalogue.json";

    private static readonly JsonSerializerOptions Format = DeviceJson.Describing(new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    });

    /// <exception cref="InvalidDataException">The bytes are no catalogue.</exception>
    public static Catalogue Parse(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, DeviceJson.Of<Catalogue>(Format)) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The catalogue is damaged: {error.Message}", error);
        }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, DeviceJson.Of<Catalogue>(Format));

    /// <summary>What a bundle must be. Its bytes are right if they give an equal entry.</summary>
    public sealed record Entry(long Size, string Sha256)
    {
        public static Entry Of(byte[] bundle) => new(bundle.Length, Convert.ToHexStringLower(SHA256.HashData(bundle)));
    }
}
