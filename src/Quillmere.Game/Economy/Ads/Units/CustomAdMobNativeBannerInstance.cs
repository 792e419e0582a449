namespace Ads.AdInterfaces;

/// <summary>A native banner loads nothing and is never ready, so its placement falls back on the regular unit.</summary>
public sealed class CustomAdMobNativeBannerInstance : CustomAdInstance;
