/*
 * Runs a purchase from the tap to the grant. InitializePurchasing registers the items sold for
 * money, and the store answers through OnInitialized, which keeps it as controller.
 * StartInAppPurchase then marks the purchase as in progress and passes the product to the store,
 * whose answer comes back as ProcessPurchase or OnPurchaseFailed. Both lead through EndPurchase,
 * which removes the blocker and clears the two flags, before the item is granted or the failure is
 * shown.
 */
using Ads;
using Economy;
using Economy.Items;
using Quillmere.Game.Services.Revenue;
using Quillmere.Game.UI.Localisation;
using static Economy.Items.PurchasableItem;

namespace Quillmere.Game.Economy.Store;

/// <summary>Buys items from the store for money: registers them, reads their prices, and turns the store's answers into grants.</summary>
public sealed partial class MyIAPManager : Component, IStoreListener
{
    private const float BuyDelay = 5;

    /// <summary>
    /// Compared without regard to case in BuyProductID, to tell a purchase of ad removal from
    /// others.
    /// </summary>
    private static readonly string[] RemoveAdsIds = ["remove_ads", "remove_ads" + Constants.iOSinappkeySuffix, "remove_ads_non_consumable"];

    public static MyIAPManager? instance;

    public List<PurchasableItem> inApps = [];
    public SceneObject? inappBlocker;
    public ScriptableText? purchaseFailed;
    public ScriptableText? adsRemoved;

    /// <summary>Raised together with the toast of a failed purchase.</summary>
    public Signal onPurchaseFailed = new();

    /// <summary>
    /// Set in this class by StartInAppPurchase alone, so it separates a purchase the player has
    /// just begun from a restored one.
    /// </summary>
    [NotAuthored] public bool purchaseInProgress;

    private IStore? controller;
    private bool startedNonConsumablePurchase;

    public void InitInApps() => InitializePurchasing();

    public void InitializePurchasing()
    {
        Log.Info("IAP INITIALIZE PURCHASING");
        if (IsInitialized())
        {
            return;
        }

        // Several items may share a product, and ToDictionary throws on a repeated key; the first
        // item of a key decides the product type.
        var products = inApps.Where(item => item.purchaseType is PurchaseType.Consumable or PurchaseType.NonConsumable)
            .DistinctBy(item => item.inAppPurchaseKey)
            .ToDictionary(item => item.inAppPurchaseKey, ProductTypeOf);
        Host.Get<IStore>().Initialize(products, this);
    }

    public bool IsInitialized() => controller is not null;

    public bool IsPurchaseInProgress() => purchaseInProgress;

    public void OnInitialized(IStore store)
    {
        // Has to be set first, since GetPrices returns at once while controller is null.
        controller = store;
        GetPrices();
    }

    public void OnInitializeFailed(StoreFailure reason) => Log.Info($"IAP initialisation failed: {reason}");

    /// <summary>
    /// Success needs no step here, as restored products arrive through ProcessPurchase. Without a
    /// controller nothing happens.
    /// </summary>
    public void RestorePurchases() => controller?.RestoreTransactions(succeeded =>
    {
        if (!succeeded)
        {
            PurchaseFailed();
        }
    });

    public void StartInAppPurchase(PurchasableItem item)
    {
        // Set before BuyProductID, which may fail at once and clear it again.
        purchaseInProgress = true;
        Log.Info("IAP EVENT ZA POCETAK KUPOVINE");
        LogStartPurchase(item);
        BuyProductID(item.inAppPurchaseKey);
    }

    public IEnumerator<Wait> WaitThenBuy(string productId)
    {
        yield return Wait.RealSeconds(BuyDelay);
        BuyProductID(productId);
    }

    public void BuyProductID(string productId)
    {
        // Covers three cases at once: no store yet, an unknown product, and one that is not
        // available.
        if (controller?.FindProduct(productId) is not { IsAvailable: true } product)
        {
            Log.Info(IsInitialized()
                ? "<color=white>IAP BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase</color>"
                : "<color=white>IAP BuyProductID FAIL. Not initialized.</color>");
            PurchaseFailed();
            return;
        }

        Log.Info($"<color=white>IAP Purchasing product asychronously: '{product.Id}'</color>");
        // Noted before the store is asked, because PurchaseFailed reads it to choose its answer.
        startedNonConsumablePurchase = RemoveAdsIds.Contains(productId, StringComparer.OrdinalIgnoreCase);
        controller.InitiatePurchase(product);
    }

    /// <summary>Also receives what is restored, and what an earlier run paid for.</summary>
    public void ProcessPurchase(Product product)
    {
        Log.Info("IAP PurchaseProcessingResult");
        // All items with this product are granted, not just the first.
        var items = inApps.FindAll(item => item.inAppPurchaseKey == product.Id);
        foreach (var item in items)
        {
            Log.Info($"ProcessPurchase: PASS. Product: '{product.Id}'");
            // With no purchase in progress, as on a restore, nothing is reported.
            // PurchaseSuccessful clears the flag, so of two items sharing a product only the first
            // is reported.
            if (purchaseInProgress)
            {
                LogPurchaseSuccessful(item);
            }

            PurchaseSuccessful(item);
        }

        // The store has sent a product that no item here sells.
        if (items.Count == 0)
        {
            PurchaseFailed();
        }
    }

    public void OnPurchaseFailed(Product product, StoreFailure reason)
    {
        Log.Info($"IAP purchase of '{product.Id}' failed: {reason}");
        PurchaseFailed();
    }

    public void PurchaseSuccessful(PurchasableItem item)
    {
        EndPurchase();
        EconomyManager.instance.ItemPurchased(item);
        UserEarningsController.addNewInappToEarnings.Invoke(item.inAppPurchaseKey);
    }

    public void PurchaseFailed()
    {
        // Read before EndPurchase, which resets it.
        var wasAdRemoval = startedNonConsumablePurchase;
        EndPurchase();
        if (wasAdRemoval)
        {
            NonConsumablePurchaseFailed();
            return;
        }

        Toast.Show(purchaseFailed);
        onPurchaseFailed.Invoke();
    }

    /// <summary>Whoever does not buy the removal of ads is offered some hours without the banner for a video.</summary>
    public void NonConsumablePurchaseFailed() => RemoveBannerForXController.instance.IfExists()?.ActivateRemoveBannerForXOffer();

    public void AddBlockerAndLoader() => inappBlocker.IfExists()?.SetActive(true);

    public void RemoveBlockerAndLoader() => inappBlocker.IfExists()?.SetActive(false);

    public bool IsRemoveAdsInappEnabled() => GetNonConsumableInapp() is { enabled: true };

    /// <summary>
    /// The first non-consumable item stands for the removal of ads; null if the list has none.
    /// </summary>
    public PurchasableItem? GetNonConsumableInapp() => inApps.Find(item => item.purchaseType == PurchaseType.NonConsumable);

    public void RemoveAdsPurchased() => Toast.Show(adsRemoved);

    protected override void Awake()
    {
        // A second instance that fails the claim must not listen too, or prices would be read
        // twice.
        if (!SingleInstance.Claim(this, ref instance))
        {
            return;
        }

        // The store writes a price as the player's language does, so a new language reads the prices again.
        LanguageManager.instance.IfExists()?.switched.AddListener(GetPrices);
    }

    private static ProductType ProductTypeOf(PurchasableItem item) =>
        item.purchaseType == PurchaseType.NonConsumable ? ProductType.NonConsumable : ProductType.Consumable;

    private void EndPurchase()
    {
        RemoveBlockerAndLoader();
        purchaseInProgress = startedNonConsumablePurchase = false;
    }

    /// <summary>A product's price in the player's currency.</summary>
    public sealed record InAppPrice(string inAppId, string localizedCurrencyCode, float priceNumber);
}
