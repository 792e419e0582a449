/*
 * Holds the main switch and the list of radios as data that can be written to JSON and overwritten
 * from it.
 */
namespace Ads;

/// <summary>Which radios are on offer. Remote configuration may overwrite it.</summary>
public sealed class AudioAdsSettings : Asset
{
    public bool EnabledAudioAds = true;
    public List<AudioAdsPlacementSettings> Placements = [];

    public string GetJson() => PlainJson.Write(this);

    public void LoadFromJson(string json) => PlainJson.Overwrite(json, this);

    /// <summary>
    /// The first entry with the id wins. For an unknown id the result is null, which makes the
    /// radio's GetConfig hide it.
    /// </summary>
    public AudioAdsPlacementSettings? GetAudioAdsPlacementSettings(string id) => id == "" ? null : Placements.Find(entry => entry.PlacementID == id);

    /// <summary>One radio.</summary>
    public sealed class AudioAdsPlacementSettings
    {
        public string PlacementID = "";
        public string PlacementLevel = "";
        public string Description = "";
        public bool PlacementEnabled;
    }
}
