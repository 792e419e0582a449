/*
 * Gives ShopItemsSort the ranking of the skips shop; SetOrderJson replaces the whole list, so
 * names missing from the new one lose their place ahead of the others.
 */
namespace Quillmere.Game.Economy.Shop.Rows;

/// <summary>Orders the cards of the skips shop.</summary>
public sealed class SkipsShopItemsSort : ShopItemsSort
{
    public static List<string> trueItemsOrder =
    [
        "starter_pack", "special_offer", "skip_pack_video",
        "skip_pack_3", "skip_pack_2", "skip_pack_1", "skip_pack_0",
    ];

    protected override List<string> Order => trueItemsOrder;

    public static string GetCurrentOrderJson() => ToJson(trueItemsOrder);

    public static void SetOrderJson(string JSONorder) => trueItemsOrder = FromJson(JSONorder);
}
