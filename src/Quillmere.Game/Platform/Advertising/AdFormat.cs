namespace Quillmere.Game.Platform.Advertising;

/// <summary>The kinds of ad that fill the screen.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
