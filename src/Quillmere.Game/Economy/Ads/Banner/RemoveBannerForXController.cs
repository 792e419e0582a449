/*
 * Keeps a break from the banner as start and end times in the preferences, so it outlasts a
 * restart. StartTimeLimit writes the times, and the banner stays away until isTimeLimitOver finds
 * the end passed.
 */
using Economy.Items;
using Quillmere.Game.UI.Dialogs;

namespace Ads;

/// <summary>Offers some hours without the banner for a watched video, and keeps them across restarts.</summary>
public sealed class RemoveBannerForXController : Component
{
    private const string StartKey = "disableBannerTimeStart";
    private const string EndKey = "disableBannerTimeEnd";

    public static RemoveBannerForXController? instance;

    public RemoveAdsForXItem? removeAdsForXItem;

    /// <summary>
    /// Whole seconds in UTC, so a change of time zone does not move the end.
    /// </summary>
    private static long UnixNow => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public bool IsRemoveBannerTimeLimitOver() => isTimeLimitOver();

    /// <summary>
    /// The comparison is strict, so the break still holds during the end second itself.
    /// </summary>
    public bool isTimeLimitOver() => GetEndTime() < UnixNow;

    public long GetEndTime() => PrefsArrays.GetLong(EndKey);

    public bool IsOfferEnabled() => removeAdsForXItem?.enabled ?? true;

    public bool IsVideoAvailable() => AdsManager.instance.IfExists()?.IsRewardedVideoReady(AdPlacementSettings.Location.RemoveAdsForXHours) == true;

    /// <summary>
    /// No offer is made while a break is running.
    /// </summary>
    public bool ShouldShowOffer() => IsRemoveBannerTimeLimitOver() && IsOfferEnabled() && IsVideoAvailable();

    public void ActivateRemoveBannerForXOffer()
    {
        if (ShouldShowOffer() && UIManager.instance.Exists())
        {
            UIManager.Show(DialogIDs.OfferRemoveBanner);
        }
    }

    public void RemoveBanner() => StartTimeLimit();

    public void StartTimeLimit()
    {
        if (removeAdsForXItem is { } item)
        {
            var timeStart = UnixNow;
            PrefsArrays.SetLong(StartKey, timeStart);
            // 1.5 hours become 5400 seconds. A new start replaces the old end rather than adding
            // to it.
            PrefsArrays.SetLong(EndKey, timeStart + (long)(item.durationOfTurnOff * 3600));
        }
    }

    protected override void Awake() => instance = this;
}
