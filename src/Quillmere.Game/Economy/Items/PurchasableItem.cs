using Economy.Inventory;

namespace Economy.Items;

/// <summary>Something that the player can get for money, for coins or for watching a video.</summary>
public class PurchasableItem : RemoteAsset
{
    public ItemType itemType;
    public PurchaseType purchaseType;

    /// <summary>The store's product id.</summary>
    public string inAppPurchaseKey = "";

    public int amount;
    public int priceInCoins;

    /// <summary>The price as the store words it.</summary>
    public string priceText = "";

    public bool removeAds;
    public bool mostPopular;
    public bool bestValue;
    public bool specialOffer;
    public bool free;
    public bool enabled = true;

    /// <summary>What an item grants. The first three also name the balances.</summary>
    public enum ItemType
    {
        Coins,
        Hints,
        Skips,
        SpecialOffer,
        DurableInApp,
        RemoveAdsForXTime,
        RVNonWatchers,
        BckupOffer,
    }

    /// <summary>How an item is paid for.</summary>
    public enum PurchaseType
    {
        Consumable,
        ForCoins,
        ForVideo,
        NonConsumable,
    }

    public void SetPriceText(string text) => priceText = text;

    // A negative price would pay the player for buying, a negative amount take from them, and one past the wallet's ceiling wrap it.
    // What names no kind of item or payment grants nothing that the shop knows how to pay.
    protected override string? Flaw() => !Enum.IsDefined(itemType) || !Enum.IsDefined(purchaseType) ? "the kind of item or of payment is unknown"
        : UserInventory.IsAmount(amount) && UserInventory.IsAmount(priceInCoins) ? null
        : $"the amount {amount} and the price {priceInCoins} must lie between 0 and {UserInventory.Ceiling}";
}
