using Economy.Items;

namespace Quillmere.Game.Economy.Store;

/// <summary>Shows an item's price in the label beside it, also if the store answers only while it is on screen.</summary>
public sealed class StorePriceLabel : Component
{
    [Shorthand] public PurchasableItem item = null!;

    protected override void OnEnable()
    {
        Show();
        MyIAPManager.instance.IfExists()?.pricesRead.AddListener(Show);
    }

    protected override void OnDisable() => MyIAPManager.instance.IfExists()?.pricesRead.RemoveListener(Show);

    private void Show() => Owner.Require<Label>().Text = item.priceText;
}
