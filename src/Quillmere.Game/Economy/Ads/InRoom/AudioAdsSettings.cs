namespace Ads;

/// <summary>When the radios inside rooms are on.</summary>
public sealed class AudioAdsSettings : RemoteAsset;
