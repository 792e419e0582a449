using Quillmere.Game.Economy.Shop.Cards;

namespace Quillmere.Game.Economy.Shop.Rows;

/// <summary>Shows the special packs of coins that are on offer. A pack of hints or skips stays hidden, and so do the cards after it.</summary>
public sealed class ShopSpecialOfferAvailability : Component
{
    [Shorthand] public SceneObject[] specialOfferCards = [];

    protected override void OnEnable()
    {
        var ended = false;
        foreach (var card in specialOfferCards)
        {
            ended |= card.Get<HelpShopCard>()?.Pack is not null;
            card.SetActive(!ended && card.Get<CoinsShopCard>()?.Pack is { active: true });
        }
    }
}
