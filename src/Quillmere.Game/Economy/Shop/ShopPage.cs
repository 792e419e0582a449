using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Shop;

/// <summary>One of the three item shops. Opened on its own, it brings the shop's frame along.</summary>
public sealed class ShopPage : Component
{
    protected override void OnEnable()
    {
        if (!UIManager.instance.IsShopOpened())
        {
            UIManager.Show(DialogIDs.MainShopDialog);
        }
    }
}
