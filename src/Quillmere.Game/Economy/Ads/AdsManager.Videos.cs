/*
 * Takes a rewarded video from the request to the payout. PlayVideoForItem notes the location and
 * the item, ShowVideo plays the placement, and RewardVideoWatched pays out from those notes. Each
 * note holds one request, so a later one replaces it; ShowInterstitial writes the location too,
 * and ShowVideo called directly changes neither.
 */
using Economy;
using Economy.Items;
using GameServices;
using Quillmere.Game.Economy.Wheel;
using Quillmere.Game.Progression.LevelDone;
using Location = Ads.AdPlacementSettings.Location;

namespace Ads;

// Rewarded videos. The player asks for them, so neither the tutorial nor the purchase that removes ads keeps them away.
public sealed partial class AdsManager
{
    private PurchasableItem? tempItem;

    public bool IsRewardedVideoEnabled(Location location) => Has(Rewarded, location, Need.Enabled);

    public bool IsRewardedVideoReady(Location location) => Has(Rewarded, location, Need.Ready);

    /// <summary>Plays a video if one is ready. The location, and the item if it takes one, decide what watching it grants.</summary>
    public void PlayVideoForItem(PurchasableItem? item, Location location)
    {
        // A request turned away here leaves the notes of the previous one untouched.
        if (!allAdsInitialized || !EconomyManager.CanPay())
        {
            return;
        }

        (currentLocation, tempItem) = (location, item);
        if (Find(Rewarded, location, Need.Allowed) is { } placement)
        {
            ShowVideo(placement);
        }
    }

    public void ShowVideo(AdPlacementSettings placement)
    {
        if (!allAdsInitialized)
        {
            return;
        }

        PauseAudioAd();
        // Reported only if a unit was told to show; a video that was not ready leaves no start
        // event.
        if (placement.TryAndShowRewarded())
        {
            AdReports.VideoShown(placement.location);
        }
    }

    /// <summary>Grants what the last request was for.</summary>
    public void RewardVideoWatched()
    {
        // Read once, so that the reports and the grant agree even if something they call starts
        // another request.
        var location = currentLocation;
        GameServicesController.instance.IfExists()?.RewardedVideoWatched();
        AdReports.VideoWatched(location);
        Grant(location);
        // Has to come after the grant, because it reports the balances that the reward left.
        AdReports.VideoPaidOut(location);
    }

    private void Grant(Location location)
    {
        switch (location)
        {
            // Must stand before the plain LevelEnd case, which doubles the reward for any other
            // item or none.
            case Location.LevelEnd when tempItem?.itemType == PurchasableItem.ItemType.Hints:
                LevelDoneDialog.instance.IfExists()?.FreeHintReward();
                break;
            case Location.LevelEnd:
                LevelDoneDialog.instance.IfExists()?.DoubleReward();
                break;
            // The wheel must exist and be active in the scene; otherwise the next case only logs.
            case Location.SpinAgain when SpinTheWheelDialog.instance.IfExists() is { Owner.ActiveInHierarchy: true } wheel:
                wheel.VideoWatchedForSpinAgain();
                break;
            case Location.SpinAgain:
                Log.Info("The wheel was closed before its video ended.");
                break;
            case Location.ShopItemCoins or Location.ShopItemHints or Location.ShopItemSkips:
            case Location.RemoveAdsForXHours or Location.NonWatchers or Location.BckupRVOffer:
                // These locations pay out through the item, so a request without one throws here.
                EconomyManager.instance.ItemPurchased(tempItem ?? throw new InvalidOperationException($"The video at {location} was for no item."));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(location), location, "No video pays out here.");
        }
    }
}
