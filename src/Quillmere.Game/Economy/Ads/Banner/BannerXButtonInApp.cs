/*
 * Hides the cross on enabling unless the removal of ads can be bought, and starts that purchase on
 * a click.
 */
using Economy;
using Quillmere.Game.Economy.Store;

namespace Ads;

/// <summary>The cross on the banner, which offers the purchase that removes ads.</summary>
public sealed class BannerXButtonInApp : Component
{
    /// <summary>
    /// Null unless both managers exist, so a caller that gets a store may use
    /// EconomyManager.instance.
    /// </summary>
    private static MyIAPManager? Store => EconomyManager.instance.Exists() ? MyIAPManager.instance.IfExists() : null;

    public bool CheckIfInAppAvailable() => Store is { } store && !EconomyManager.instance.inventory.adsAreRemoved && store.IsRemoveAdsInappEnabled();

    public void XButtonClicked()
    {
        if (Store?.GetNonConsumableInapp() is { } removeAds)
        {
            EconomyManager.instance.PurchaseItem(removeAds);
        }
    }

    protected override void OnEnable()
    {
        if (!CheckIfInAppAvailable())
        {
            Owner.SetActive(false);
        }
    }
}
