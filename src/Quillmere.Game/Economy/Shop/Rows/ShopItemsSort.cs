/*
 * Reorders the row's children by matching each card's remoteConfigId, ignoring case, against the
 * Order of the subclass. Sorting starts one frame after the row is enabled or a caller asks for
 * it, and ToJson and FromJson let the subclasses exchange their order as text.
 */
using Quillmere.Game.Economy.Shop.Cards;

namespace Quillmere.Game.Economy.Shop.Rows;

/// <summary>Puts the cards below it into an order of item identifiers. Cards that the order does not name stay behind the others.</summary>
public abstract class ShopItemsSort : Component
{
    protected abstract List<string> Order { get; }

    public void SetChildIndexAfter1Frame() => StartRoutine(SetChildrenAfter1Frame());

    public void SetChildIndex()
    {
        // Runs backwards because each card found goes to the front: for A, B, C it places C, then
        // B before it, then A, leaving A, B, C and the unnamed cards behind.
        for (var i = Order.Count - 1; i >= 0; i--)
        {
            if (Owner.Children.FirstOrDefault(card => TakesPart(card) && Sells(card, Order[i])) is { } card)
            {
                // Last means the last name in the order, whether or not unnamed cards follow.
                SetupDividers(card, last: i == Order.Count - 1);
                card.SiblingIndex = 0;
            }
        }
    }

    public void SetupDividers(SceneObject card, bool last)
    {
        card.Require<ShopCard>().divider_l.SetActive(false);
        card.Require<ShopCard>().divider_r.SetActive(!last);
    }

    protected static string ToJson(List<string> order) => PlainJson.Write(new OrderDocument { Order = order });

    protected static List<string> FromJson(string json)
    {
        var document = new OrderDocument();
        PlainJson.Overwrite(json, document);
        return document.Order;
    }

    protected virtual bool TakesPart(SceneObject card) => true;

    protected override void OnEnable() => SetChildIndexAfter1Frame();

    private static bool Sells(SceneObject card, string id) =>
        id.Equals(card.Get<ShopCard>()?.purchasableItem?.remoteConfigId, StringComparison.OrdinalIgnoreCase);

    private IEnumerator<Wait> SetChildrenAfter1Frame()
    {
        yield return Wait.NextFrame;
        SetChildIndex();
    }

    private sealed class OrderDocument
    {
        public List<string> Order = [];
    }
}
