namespace Quillmere.Game.Economy.Shop.Rows;

/// <summary>Puts the coin shop's cards in their order.</summary>
public sealed class CoinsShopItemsSort : Component
{
    private static string orderJson = "";

    public static string GetCurrentOrderJson() => orderJson;

    public static void SetOrderJson(string json) => orderJson = json;
}
