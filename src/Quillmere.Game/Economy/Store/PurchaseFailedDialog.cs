using Quillmere.Game.Economy.Offers;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Store;

/// <summary>Says that nothing was bought. Once it has gone, the player is back where the offer came from.</summary>
public sealed class PurchaseFailedDialog : Component
{
    /// <summary>Elsewhere a toast is enough, and leaves the offer on screen for another try.</summary>
    public static void ShowOverShop()
    {
        if (UIManager.instance.IsShopOpened())
        {
            UIManager.Show(DialogIDs.UnsuccessfulPurchaseDialog);
        }
    }

    protected override void OnDisable() => SpecialOfferController.instance.IfExists()?.ReturnToOrigin();
}
