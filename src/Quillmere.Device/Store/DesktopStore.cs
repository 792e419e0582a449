using Quillmere.Device.Sheets;
using Quillmere.Device.Storage;
using Quillmere.Game.Platform;
using Quillmere.Game.Platform.Store;

namespace Quillmere.Device.Store;

/// <summary>
/// A store that charges nothing: a purchase is a sheet to confirm or cancel. What is confirmed is noted in the settings store,
/// and struck off in the step that delivers it, so the note and the game's grant are stored as one, whenever the process ends.
/// </summary>
public sealed class DesktopStore(DataFolder data, ISettingsStore settings, INetwork network) : IStore
{
    private const string UndeliveredKey = "Store.Undelivered";

    // A file of its own, like an account: it outlasts the game's settings.
    private readonly string ownedPath = data.PathOf("store-owned.txt");
    private Dictionary<string, ProductType> products = [];
    private IStoreListener listener = null!;

    /// <summary>Confirmed purchases fail, as with a card that is turned down.</summary>
    public bool DeclinesPayments { get; set; }

    private static StoreCatalogue Catalogue => Resources.Load<StoreCatalogue>("settings/store-catalogue");

    private bool IsOnline => network.Reachability != Reachability.None;

    private string[] Owned => File.Exists(ownedPath) ? File.ReadAllLines(ownedPath) : [];

    private string[] Undelivered
    {
        get => (settings[UndeliveredKey] as string)?.Split('\n') ?? [];
        set => settings[UndeliveredKey] = value.Length > 0 ? string.Join('\n', value) : null;
    }

    public void Initialize(IReadOnlyDictionary<string, ProductType> products, IStoreListener listener) => Stage.Current.Post(() =>
    {
        if (!IsOnline)
        {
            listener.OnInitializeFailed(StoreFailure.Unreachable);
            return;
        }

        this.listener = listener;
        this.products = new(products);
        listener.OnInitialized(this);
        Deliver();
    });

    /// <summary>Described anew at each look-up, so that its price reads as the language that the player has chosen since.</summary>
    public Product? FindProduct(string id) =>
        products.TryGetValue(id, out var type) ? Catalogue.Describe(id, type, Host.Get<IGameTexts>().Culture) : null;

    public void InitiatePurchase(Product product)
    {
        if (!IsOnline)
        {
            Fail(product, StoreFailure.Unreachable);
            return;
        }

        var entry = Catalogue.products[product.Id];
        var sheet = Sheet.Open("purchase")
            .SetText("product", entry.Title)
            .SetText("price", product.PriceText)
            .CloseOn("confirm", () => Pay(product));
        sheet.On("cancel", sheet.Dismiss).Find("picture").Require<Image>().Sprite = entry.art;
        sheet.Dismissed += () => Fail(product, StoreFailure.UserCancelled);
    }

    public void RestoreTransactions(Action<bool> done) => Stage.Current.Post(() =>
    {
        if (IsOnline)
        {
            Undelivered = [.. Undelivered, .. Owned];
            Deliver();
        }

        done(IsOnline);
    });

    private void Pay(Product product)
    {
        if (!IsOnline || DeclinesPayments)
        {
            Fail(product, IsOnline ? StoreFailure.PaymentDeclined : StoreFailure.Unreachable);
            return;
        }

        Undelivered = [.. Undelivered, product.Id];
        Stage.Current.Post(Deliver);
    }

    private void Fail(Product product, StoreFailure reason) => Stage.Current.Post(() => listener.OnPurchaseFailed(product, reason));

    // What the game no longer registers stays noted, for a run in which it does.
    private void Deliver()
    {
        while (Array.FindIndex(Undelivered, products.ContainsKey) is >= 0 and var index)
        {
            var product = FindProduct(Undelivered[index])!;
            if (product.Type == ProductType.NonConsumable)
            {
                AtomicFile.Write(ownedPath, System.Text.Encoding.UTF8.GetBytes(string.Join('\n', Owned.Union([product.Id]))));
            }

            Undelivered = [.. Undelivered[..index], .. Undelivered[(index + 1)..]];
            listener.ProcessPurchase(product);
        }
    }
}
