using Economy;
using Quillmere.Game.Economy.Store;

namespace Quillmere.Game.Economy.Shop;

/// <summary>The shop's buttons that buy and restore the removal of ads. They go once the ads have.</summary>
public sealed class RemoveAdsOffer : Component
{
    [Shorthand] public SceneObject buttons = null!;

    public void Buy()
    {
        if (MyIAPManager.instance.IfExists()?.GetNonConsumableInapp() is { } item)
        {
            EconomyManager.instance.PurchaseItem(item);
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        EconomyManager.refreshInventory.AddListener(Refresh);
    }

    protected override void OnDisable() => EconomyManager.refreshInventory.RemoveListener(Refresh);

    private void Refresh() => buttons.SetActive(
        !EconomyManager.instance.inventory.adsAreRemoved && MyIAPManager.instance.IfExists()?.IsRemoveAdsInappEnabled() == true);
}
