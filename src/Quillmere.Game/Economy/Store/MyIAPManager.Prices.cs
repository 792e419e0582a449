/*
 * Copies the store's prices into the items and reports purchases to analytics. GetPrices runs once
 * the store is ready and again when the language changes, fills prices and the items' price texts,
 * then raises pricesRead so cards redraw. LogPurchaseSuccessful looks up the amount paid in that
 * same list, so it depends on an earlier reading.
 */
using Economy;
using Economy.Items;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.Services.Revenue;
using static Economy.Items.PurchasableItem;

namespace Quillmere.Game.Economy.Store;

// The store's prices, and what analytics learns of a purchase.
public sealed partial class MyIAPManager
{
    private readonly List<InAppPrice> prices = [];

    /// <summary>Raised when the items have been given the store's prices.</summary>
    public readonly Signal pricesRead = new();

    /// <summary>
    /// The click and done events share this shape, so Report can gather the values once for both.
    /// </summary>
    private delegate void PurchaseEvent(string key, int levelIndex, int sessions, long secondsInGame, int coins, int hints, int skips);

    /// <summary>
    /// Turns "pack 1/2.a" into "pack_12_a": the slash is dropped, the others become underscores.
    /// </summary>
    public static string FirebaseSafeString(string text) => text.Replace('.', '_').Replace(' ', '_').Replace(':', '_').Replace("/", "");

    /// <summary>By the item's remote configuration key, not by its product id.</summary>
    public string GetInappPrice(string itemKey) => inApps.Find(item => item.remoteConfigId == itemKey)?.priceText ?? "";

    public void GetPrices()
    {
        // A language change can come before the store is ready.
        if (controller is null)
        {
            return;
        }

        // Each reading starts afresh, or old prices would be found first.
        prices.Clear();
        foreach (var item in inApps)
        {
            if (controller.FindProduct(item.inAppPurchaseKey) is not { } product)
            {
                Log.Info("<color=white>IAP error retreving prices</color>");
                break;
            }

            var price = (float)product.Price;
            prices.Add(new InAppPrice(product.Id, product.CurrencyCode, price));
            item.SetPriceText(product.PriceText);
            UserEarningsController.addNewInAppPriceEvent.Invoke(product.Id, new(price, product.CurrencyCode));
        }

        pricesRead.Invoke();
    }

    public void LogStartPurchase(PurchasableItem item)
    {
        if (EventLoggingController.instance.IfExists() is { } hub)
        {
            Report(hub.LogFirebasePurchaseClick, item);
        }
    }

    public void LogPurchaseSuccessful(PurchasableItem item)
    {
        if (EventLoggingController.instance.IfExists() is not { } hub)
        {
            return;
        }

        Report(hub.LogFirebasePurchaseDone, item);
        // Without a price read for this product only the Firebase event is sent.
        if (prices.Find(price => price.inAppId == item.inAppPurchaseKey) is { } paid)
        {
            hub.LogujFacebookPurchase(paid);
        }
    }

    private static void Report(PurchaseEvent send, PurchasableItem item)
    {
        // Without earnings data, sessions and seconds are reported as 0. The balances are those of
        // the moment, so for a purchase they do not yet hold the item.
        var (earnings, wallet) = (UserEarningsController.instance.IfExists(), EconomyManager.instance);
        send(
            FirebaseSafeString(item.inAppPurchaseKey),
            LevelOrder.instance.startedLevelIndex,
            earnings?.GetSessionsCount() ?? 0,
            (long)(earnings?.GetTimeSpentInApplication().TotalSeconds ?? 0),
            wallet.GetBalance(ItemType.Coins),
            wallet.GetBalance(ItemType.Hints),
            wallet.GetBalance(ItemType.Skips));
    }
}
