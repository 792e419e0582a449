namespace Quillmere.Game.Platform.Store;

/// <summary>What the store knows of one registered product. One that its catalogue lacks is not available.</summary>
public sealed record Product(string Id, ProductType Type, bool IsAvailable, decimal Price, string CurrencyCode, string PriceText);
