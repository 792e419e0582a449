namespace Ads.AdInterfaces;

/// <summary>A native interstitial loads nothing and is never ready, so its placement falls back on the regular unit.</summary>
public sealed class CustomAdMobNativeInterstitialInstance : CustomAdInstance;
