namespace Ads;

/// <summary>One unit of the ad service.</summary>
public sealed class AdUnitId : RemoteAsset
{
    public enum AdType
    {
        Interstitial,
        NativeInterstitial,
        RewardedInterstitial,
        RewardedVideo,
        Banner,
        NativeBanner,
        AppOpen,
        InGameAdd,
    }
}
