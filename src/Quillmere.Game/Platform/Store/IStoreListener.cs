namespace Quillmere.Game.Platform.Store;

/// <summary>Hears the store's answers.</summary>
public interface IStoreListener
{
    void OnInitialized(IStore store);

    void OnInitializeFailed(StoreFailure reason);

    /// <summary>A product is paid for. It is delivered only this once, so it must be granted, or stored as owed, within the call.</summary>
    void ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, StoreFailure reason);
}
