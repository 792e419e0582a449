/*
 * Opens the frame of the shop and makes sure a page lies on it. While it is enabled the hand
 * preference is 0 and hints are held back; OnDisable undoes both, using the same block reason.
 */
using Ads;
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.Progression.Hints;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Shop;

/// <summary>The shop's frame. One of the three item shops always lies on it, as a page.</summary>
public sealed class ShopDialog : BackKeyDialog
{

    public void CloseShop() => UIManager.instance.CloseShop();

    // A dialog over the shop takes the key for itself.
    protected override void OnBackKey()
    {
        // The key counts only while the frame or a page is topmost and no ShopRewardDialog is
        // enabled.
        if (!ShopRewardDialog.isEnabled && UIManager.instance.activeDialogs is [.., var top] && (top == DialogIDs.MainShopDialog || IsPage(top)))
        {
            CloseShop();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Prefs.SetInt(MenuKeys.HandAllowed, 0);
        HintManager.instance.IfExists()?.StopAndHoldHint(HintManager.HintBlockReason.DialogOpen);
        AdsManager.instance.IfExists()?.InitializeAll();
        // A page that was opened first and brought the frame along is kept; otherwise the coins
        // shop is opened.
        if (!UIManager.instance.activeDialogs.Exists(IsPage))
        {
            UIManager.Show(DialogIDs.CoinsShopDialog);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Prefs.SetInt(MenuKeys.HandAllowed, 1);
        HintManager.instance.IfExists()?.RemoveBlockReason(HintManager.HintBlockReason.DialogOpen);
    }

    private static bool IsPage(DialogIDs id) => id is DialogIDs.CoinsShopDialog or DialogIDs.HintsShopDialog or DialogIDs.SkipsShopDialog;
}
