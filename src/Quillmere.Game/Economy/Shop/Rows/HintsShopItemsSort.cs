/*
 * Gives ShopItemsSort the ranking of the hints shop, which SetOrderJson can replace.
 */
namespace Quillmere.Game.Economy.Shop.Rows;

/// <summary>Orders the cards of the hints shop.</summary>
public sealed class HintsShopItemsSort : ShopItemsSort
{
    public static List<string> trueItemsOrder =
    [
        "starter_pack", "special_offer", "hint_pack_video",
        "hint_pack_4", "hint_pack_3", "hint_pack_2", "hint_pack_1", "hint_pack_0",
    ];

    protected override List<string> Order => trueItemsOrder;

    public static string GetCurrentOrderJson() => ToJson(trueItemsOrder);

    public static void SetOrderJson(string JSONorder) => trueItemsOrder = FromJson(JSONorder);

    /// <summary>
    /// A hidden card is skipped, so of two cards with the same identifier the visible one gets the
    /// place.
    /// </summary>
    protected override bool TakesPart(SceneObject card) => card.ActiveInHierarchy;
}
