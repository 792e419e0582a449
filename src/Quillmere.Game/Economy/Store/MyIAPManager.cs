namespace Quillmere.Game.Economy.Store;

/// <summary>Buys items from the store for money.</summary>
public sealed class MyIAPManager : Component
{
    public static MyIAPManager? instance;

    public void InitInApps() { }

    public void StartInAppPurchase(PurchasableItem item) { }

    public void RemoveAdsPurchased() { }

    protected override void Awake() => instance = this;

    public sealed record InAppPrice(string inAppId, string localizedCurrencyCode, float priceNumber);
}
