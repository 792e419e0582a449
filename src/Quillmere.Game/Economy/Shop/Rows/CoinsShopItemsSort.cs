/*
 * Gives ShopItemsSort the ranking of the coins shop, first name foremost; the list is static, so
 * SetOrderJson replaces it for every such row, from the next sort on.
 */
namespace Quillmere.Game.Economy.Shop.Rows;

/// <summary>Orders the cards of the coins shop.</summary>
public sealed class CoinsShopItemsSort : ShopItemsSort
{
    public static List<string> trueItemsOrder =
    [
        "money_pack_video", "special_offer_3900_coins",
        "money_pack_5", "money_pack_4", "money_pack_3", "money_pack_2", "money_pack_1", "money_pack_0",
    ];

    protected override List<string> Order => trueItemsOrder;

    public static string GetCurrentOrderJson() => ToJson(trueItemsOrder);

    public static void SetOrderJson(string JSONorder) => trueItemsOrder = FromJson(JSONorder);
}
