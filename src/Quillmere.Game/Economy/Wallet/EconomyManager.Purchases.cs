/*
 * Routes a purchase by how it is paid for, then grants it by what it contains. PurchaseItem starts
 * it: coins are spent and the item granted on the spot, while the store and the videos are only
 * set going. ItemPurchased does the granting, either straight into the wallet or, for packs bought
 * in the store, through the success dialog, which pays when it closes. Until then the pack is
 * noted in Prefs as owed, and the note is paid at the next launch or before another purchase or
 * reward is shown, whichever comes first.
 */
using Ads;
using Economy.Items;
using Economy.Rewards;
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.Economy.Store;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation;
using static Economy.Items.PurchasableItem;

namespace Economy;

// Starting a purchase and granting what was bought.
public sealed partial class EconomyManager
{
    /// <summary>
    /// Holds the JSON of at most one pack, the one whose success dialog has not yet paid. This is
    /// why an older debt must be settled before a new one is written.
    /// </summary>
    private const string OwedPurchaseKey = "OwedPurchase";

    /// <summary>What the player is told when nothing can be sold or paid, since it would not last.</summary>
    public ScriptableText? cannotStore;

    private static bool IsBackupOfferAfterLevel => SpecialOfferRewardedVideoDialog.rewardedVideoType
        == SpecialOfferRewardedVideoDialog.SpecialOfferRewardedVideoType.Backup_offer_Level_Done;

    /// <summary>
    /// Whether what the player buys or wins now would last. While nothing can be stored, as on a disk already full at launch, nothing is sold
    /// or paid, and the player is told so; once the settings can be stored again, all goes on.
    /// </summary>
    public static bool CanPay()
    {
        if (Prefs.KeepsChanges)
        {
            return true;
        }

        Log.Warning("Nothing is sold or paid while the settings cannot be stored.");
        Toast.Show(instance.IfExists()?.cannotStore);
        return false;
    }

    /// <summary>True only for a purchase with coins that went through; the store and the videos answer later.</summary>
    public bool PurchaseItem(PurchasableItem item)
    {
        Log.Info($"Purchase {item.purchaseType}: {item.amount} {item.itemType}");
        if (!CanPay())
        {
            return false;
        }

        switch (item.purchaseType)
        {
            case PurchaseType.Consumable or PurchaseType.NonConsumable:
                MyIAPManager.instance.IfExists()?.StartInAppPurchase(item);
                return false;
            case PurchaseType.ForCoins:
                return BuyForCoins(item);
            case PurchaseType.ForVideo:
                BuyForVideo(item);
                return false;
            default:
                throw new ArgumentOutOfRangeException(nameof(item));
        }
    }

    /// <summary>
    /// Expects the price to be settled already, as nothing is charged here. For a pack that goes
    /// through the dialog, the refresh at the end comes before the balances change, so
    /// AddToInventoryFromDialog raises its own.
    /// </summary>
    public void ItemPurchased(PurchasableItem item)
    {
        switch (item.itemType)
        {
            case ItemType.Coins:
                CoinsPurchased(item);
                break;
            case ItemType.Hints or ItemType.Skips:
                Grant(item);
                break;
            case ItemType.SpecialOffer:
                RemoveAdsIfIncluded(item);
                GrantThroughDialog(item);
                break;
            case ItemType.DurableInApp:
                AdRemovalPurchased(item);
                break;
            case ItemType.RemoveAdsForXTime:
                BannerBreakPurchased();
                break;
            case ItemType.RVNonWatchers:
                VideoOfferPurchased(SpecialOfferController.instance.IfExists()?.s_offer_rv_non_watchers, afterLevel: true);
                break;
            case ItemType.BckupOffer:
                VideoOfferPurchased(SpecialOfferController.instance.IfExists()?.bckup_rv_offer, afterLevel: IsBackupOfferAfterLevel);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(item));
        }

        refreshInventory.Invoke();
    }

    /// <summary>The success dialog has closed on a bought pack, which now goes into the wallet.</summary>
    public void AddToInventoryFromDialog(PurchasableItem item)
    {
        // The debt is struck only if it is for this very pack, so that closing the dialog on one
        // pack cannot cancel what is owed for another. It goes before the grant, and so the same
        // note is not paid again later.
        if (OwedPurchase()?.remoteConfigId == item.remoteConfigId)
        {
            Prefs.DeleteKey(OwedPurchaseKey);
        }

        Grant(item);
        refreshInventory.Invoke();
    }

    /// <summary>Makes a reward the thing that the next reward dialog shows. A purchase that was waiting for that dialog is paid first.</summary>
    public void SetShownReward(RewardableItem reward) => SetShown(purchase: null, reward);

    /// <summary>
    /// Gives null when the stored text cannot be read into an item. Whatever was bought comes back
    /// as a SpecialOfferItem, even a plain coin pack.
    /// </summary>
    private static SpecialOfferItem? OwedPurchase() =>
        new SpecialOfferItem() is var owed && PlainJson.TryOverwrite(Prefs.GetString(OwedPurchaseKey), owed) ? owed : null;

    private static void BuyForVideo(PurchasableItem item)
    {
        // A null location means that the type is not sold for a video, and then nothing is played.
        AdPlacementSettings.Location? location = item.itemType switch
        {
            ItemType.Coins => AdPlacementSettings.Location.ShopItemCoins,
            ItemType.Hints => AdPlacementSettings.Location.ShopItemHints,
            ItemType.Skips => AdPlacementSettings.Location.ShopItemSkips,
            ItemType.RemoveAdsForXTime => AdPlacementSettings.Location.RemoveAdsForXHours,
            ItemType.RVNonWatchers => AdPlacementSettings.Location.NonWatchers,
            ItemType.BckupOffer => AdPlacementSettings.Location.BckupRVOffer,
            ItemType.SpecialOffer or ItemType.DurableInApp => null,
            _ => throw new ArgumentOutOfRangeException(nameof(item)),
        };
        if (location is { } at)
        {
            AdsManager.instance.IfExists()?.PlayVideoForItem(item, at);
        }
    }

    private static void HideBanner()
    {
        AdsManager.instance.IfExists()?.HideBanner(AdPlacementSettings.Location.GameScreen);
        AdsManager.instance.IfExists()?.CheckBanner(immediately: true);
    }

    private static void BannerBreakPurchased()
    {
        RemoveBannerForXController.instance.IfExists()?.RemoveBanner();
        HideBanner();
        BlurRenderer.instance.IfExists()?.HideBlur();
        UIManager.Close(DialogIDs.OfferRemoveBanner);
    }

    /// <summary>
    /// The coins are taken first, and if there are too few, nothing is granted or reported.
    /// </summary>
    private bool BuyForCoins(PurchasableItem item)
    {
        if (!inventory.TryToSpendCoins(item.priceInCoins, item.remoteConfigId))
        {
            return false;
        }

        if (item.itemType is ItemType.Hints or ItemType.Skips)
        {
            // The signal takes skips first, then hints: buying a hint sends (0, 1), buying a skip
            // (1, 0).
            var hints = item.itemType == ItemType.Hints ? 1 : 0;
            helpBoughtWithCoins.Invoke(1 - hints, hints);
        }

        ItemPurchased(item);
        refreshInventory.Invoke();
        // Comes after the grant, so that a hint or skip just bought is not reported as run out,
        // while the coins it cost may be.
        CheckInventoryForZeroLogs();
        return true;
    }

    private void CoinsPurchased(PurchasableItem item)
    {
        RemoveAdsIfIncluded(item);
        SoundManager.instance.IfExists()?.PlaySound(SoundItem.Shop_Coins_Buy);
        // Only a pack from the store waits for the success dialog; coins earned by a video are
        // added at once.
        if (item.purchaseType == PurchaseType.Consumable)
        {
            GrantThroughDialog(item);
        }
        else
        {
            Grant(item);
        }
    }

    private void AdRemovalPurchased(PurchasableItem item)
    {
        // The wallet stores this at once, so no debt is noted for the dialog to pay.
        inventory.RemoveAds();
        SetShown(item, reward: null);
        HideBanner();
        MyIAPManager.instance.IfExists()?.RemoveAdsPurchased();
    }

    /// <summary>
    /// What is granted is the controller's offer, not the item that was bought. Without an offer
    /// nothing happens at all: no dialog closes and the level flow does not move on.
    /// </summary>
    private void VideoOfferPurchased(SpecialOfferItem? offer, bool afterLevel)
    {
        if (offer is null)
        {
            return;
        }

        AddLines(offer);
        SpecialOfferController.instance.IfExists()?.specialOfferOrigin = SpecialOfferController.SpecialOfferOrigin.Default;
        BlurRenderer.instance.IfExists()?.HideBlur();
        UIManager.Close(DialogIDs.SpecialOfferRewardedVideo);
        if (afterLevel)
        {
            LevelOrder.instance.LevelCompletedDialogClosed();
        }
    }

    private void RemoveAdsIfIncluded(PurchasableItem item)
    {
        if (item.removeAds)
        {
            inventory.RemoveAds();
        }
    }

    // The store already counts the purchase as delivered, so the debt is stored in case the dialog never closes on it.
    private void GrantThroughDialog(PurchasableItem item)
    {
        // Must come before the new debt is written: SetShown pays whatever is noted, and would
        // otherwise pay this pack at once and strike its note before the dialog opens.
        SetShown(item, reward: null);
        Prefs.SetString(OwedPurchaseKey, item.GetJson());
        Prefs.Save();
        UIManager.Show(DialogIDs.SuccessfulPurchaseDialog);
    }

    private void SetShown(PurchasableItem? purchase, RewardableItem? reward)
    {
        // Both fields are replaced together, so showing a reward clears the purchase and the other
        // way round. An unpaid purchase would then no longer be there for the dialog to pay, hence
        // the payment first.
        PayOwedPurchase();
        (NextReward.purchasableItemStatic, NextReward.rewardableItemStatic) = (purchase, reward);
    }

    /// <summary>
    /// Also runs at each launch, where it pays for a dialog that never closed in the run before.
    /// Without a readable note it does nothing.
    /// </summary>
    private void PayOwedPurchase()
    {
        if (OwedPurchase() is { } owed)
        {
            AddToInventoryFromDialog(owed);
            SpecialOfferController.instance.IfExists()?.DeactivateSpecialOffer(owed);
        }
    }

    private void Grant(PurchasableItem item)
    {
        // The class alone does not tell a pack with lines, since an owed coin pack is also read
        // back as a SpecialOfferItem; the item type decides.
        if (item is SpecialOfferItem { itemType: ItemType.SpecialOffer } pack)
        {
            AddLines(pack);
            return;
        }

        if (item.itemType == ItemType.Coins)
        {
            // Logged before the coins are added, because the event takes the current balance as
            // the previous one.
            LogEarnVirtualCurrencyPurchase(item);
        }

        TryAdd(item.itemType, item.amount);
    }

    /// <summary>
    /// Line types are cast by number, so both enums must keep matching values. Lines other than
    /// coins, hints or skips are passed over, where RewardItem would throw.
    /// </summary>
    private void AddLines(SpecialOfferItem pack) => pack.rewards.ForEach(line => TryAdd((ItemType)line.itemType, line.amount));
}
