namespace Quillmere.Game.Platform.Store;

/// <summary>The store that sells the game's products for money. It answers its listener in a later step.</summary>
public interface IStore
{
    /// <summary>Connects. Purchases that an earlier run paid for and never received are delivered afterwards.</summary>
    void Initialize(IReadOnlyDictionary<string, ProductType> products, IStoreListener listener);

    /// <summary>Null for a product that was not registered.</summary>
    Product? FindProduct(string id);

    void InitiatePurchase(Product product);

    /// <summary>Delivers once more whatever the player owns for good, then tells whether the store could be asked.</summary>
    void RestoreTransactions(Action<bool> done);
}
