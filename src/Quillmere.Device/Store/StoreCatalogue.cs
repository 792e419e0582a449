using System.Globalization;
using Quillmere.Game.Platform.Store;

namespace Quillmere.Device.Store;

/// <summary>What the desktop store sells, by product id.</summary>
public sealed class StoreCatalogue : Asset
{
    public string currencyCode = "";
    public string currencySign = "";
    public Dictionary<string, Entry> products = [];

    public Product Describe(string id, ProductType type) => products.TryGetValue(id, out var entry)
        ? new Product(id, type, IsAvailable: true, (decimal)entry.price, currencyCode, PriceText(entry))
        : new Product(id, type, IsAvailable: false, Price: 0, currencyCode, PriceText: "");

    private string PriceText(Entry entry) => currencySign + entry.price.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>One product, as the purchase sheet shows it.</summary>
    public sealed class Entry : IValidated
    {
        public float price;
        public Sprite art = null!;
        /// <summary>The key of the game's text that names the product.</summary>
        public string title = "";

        /// <summary>Takes the place of "[x]" in the title.</summary>
        public int amount;

        public string Title => Host.Get<IGameTexts>().Line(title).Replace("[x]", amount.ToString());

        /// <summary>An unknown title is found when the catalogue is read, not when a player buys.</summary>
        void IValidated.Validate() => _ = Title;
    }
}
