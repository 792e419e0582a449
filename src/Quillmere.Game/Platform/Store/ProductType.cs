namespace Quillmere.Game.Platform.Store;

/// <summary>Whether a product is bought again and again, or once for good.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
}
