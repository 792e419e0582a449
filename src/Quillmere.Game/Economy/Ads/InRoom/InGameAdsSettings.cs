namespace Ads;

/// <summary>When the screens and billboards inside rooms are on.</summary>
public sealed class InGameAdsSettings : RemoteAsset;
