using System.Globalization;
using Quillmere.Game.Platform.Store;

namespace Quillmere.Device.Store;

/// <summary>What the desktop store sells, by product id.</summary>
public sealed class StoreCatalogue : Asset
{
    public string currencyCode = "";
    public string currencySign = "";
    public Dictionary<string, Entry> products = [];

    /// <summary>The price text is written as the player's language writes an amount of money, as a phone's store writes it in the phone's.</summary>
    public Product Describe(string id, ProductType type, CultureInfo culture) => products.TryGetValue(id, out var entry)
        ? new Product(id, type, IsAvailable: true, (decimal)entry.price, currencyCode, PriceText(entry, culture))
        : new Product(id, type, IsAvailable: false, Price: 0, currencyCode, PriceText: "");

    // The catalogue's sign in the culture's place for it: "$4.99" in English, "4,99 $" in German.
    private string PriceText(Entry entry, CultureInfo culture)
    {
        var money = (NumberFormatInfo)culture.NumberFormat.Clone();
        money.CurrencySymbol = currencySign;
        return ((decimal)entry.price).ToString("C2", money);
    }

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
