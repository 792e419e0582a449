namespace Ads;

/// <summary>Which screens and billboards inside rooms show ads, and from which service. Remote configuration may overwrite it.</summary>
public sealed class InGameAdsSettings : Asset
{
    public bool EnabledAll = true;

    /// <summary>The video service may be used.</summary>
    public bool EnabledSayollo = true;

    /// <summary>The billboard service may be used.</summary>
    public bool EnabledAdInMo = true;

    public List<InGameAdsPlacementSettings> Placements = [];

    /// <summary>The video service and the billboard service.</summary>
    public enum InGameAdsNetworks
    {
        Sayollo,
        AdInMo,
    }

    public string GetJson() => PlainJson.Write(this);

    public void LoadFromJson(string json) => PlainJson.Overwrite(json, this);

    public InGameAdsPlacementSettings? GetInGameAdsPlacementSettings(string id) =>
        id == "" ? null : Placements.Find(entry => entry.PlacementID == id);

    /// <summary>One surface.</summary>
    public sealed class InGameAdsPlacementSettings
    {
        public string PlacementName = "";
        public string PlacementLevel = "";
        public string PlacementID = "";
        public string Description = "";
        public bool PlacementEnabled;
        public InGameAdsNetworks PlacementDefaultNetwork;
    }
}
