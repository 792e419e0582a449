/*
 * Runs the dialog of the standard pack: OnEnable fills it in, a tick each second refreshes the
 * time left, and the tick closes the dialog once the pack is no longer active. Each way of turning
 * the offer down ends in CloseSpecialOfferDialog, which uses the origin stored on the controller
 * to return to the main menu, hand over to the backup pack or go on to the next room.
 */
using Economy;
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.UI.Dialogs;
using static Quillmere.Game.Economy.Offers.SpecialOfferController;
using static Quillmere.Game.Economy.Offers.SpecialOfferRewardedVideoDialog;

namespace Quillmere.Game.Economy.Offers;

/// <summary>Sells the standard pack while its time runs. Whoever turns it down may be offered a pack for a video.</summary>
public sealed class SpecialOfferDialog : BackKeyDialog
{
    public Label rewardAmountSpecialCoinsText = null!;
    public Label rewardAmountSpecialHintsText = null!;
    public Label rewardAmountSpecialSkipsText = null!;
    public Label endsInText = null!;
    public Label priceText = null!;
    public Label oldpriceText = null!;
    public SceneObject starterPackTitle = null!;
    public SceneObject specialOfferTitle = null!;

    private static SpecialOfferController Offers => instance!;

    public void SetupSpecialOfferDialog()
    {
        // Without a controller or an active pack the labels keep their texts and no tick is
        // started.
        if (instance.IfExists()?.standard_pack is not { active: true } pack)
        {
            return;
        }

        RewardLines.Write(pack.rewards, [rewardAmountSpecialCoinsText, rewardAmountSpecialHintsText, rewardAmountSpecialSkipsText]);
        (oldpriceText.Text, priceText.Text) = (FormerPrice, pack.priceText);
        InvokeRepeating(nameof(TimerTick), 0, 1);
    }

    public void TimerTick()
    {
        if (Offers.standard_pack.active)
        {
            Countdown.ShowOffer(endsInText, SpecialOfferType.StandardPack);
        }
        else
        {
            CloseSpecialOfferDialog();
        }
    }

    public void BuyBtnClicked()
    {
        if (Offers.standard_pack.active)
        {
            EconomyManager.instance.PurchaseItem(Offers.standard_pack);
        }
    }

    public void EscapeButton() => CloseSpecialOfferDialog();

    public void MissOutBtnClicked() => CloseSpecialOfferDialog();

    public void ExitBtnClicked() => CloseSpecialOfferDialog();

    public void CloseSpecialOfferDialog()
    {
        // Copied before the reset because the branches below still need it. After the reset,
        // ReturnToOrigin finds nothing left to do.
        var origin = Offers.specialOfferOrigin;
        Offers.specialOfferOrigin = SpecialOfferOrigin.Default;
        if (origin == SpecialOfferOrigin.MainMenu)
        {
            UIManager.Show(DialogIDs.MainMenu);
        }

        UIManager.Close(DialogIDs.SpecialOfferDialog);
        if (origin == SpecialOfferOrigin.GamePlay)
        {
            TurnedDownInRoom();
        }
        else if (origin == SpecialOfferOrigin.LevelDone)
        {
            TurnedDownAfterRoom();
        }
    }

    protected override void OnBackKey() => EscapeButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        var isFirst = Prefs.MarkOnce("shown_starter_pack", "abc");
        starterPackTitle.SetActive(isFirst);
        specialOfferTitle.SetActive(!isFirst);
        SetupSpecialOfferDialog();
        // Counts this opening against the controller's activations; once the two numbers are
        // level, the pack no longer passes for unseen.
        Prefs.Increment(DialogsShownKey);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelInvoke(nameof(TimerTick));
    }

    private static void TurnedDownInRoom()
    {
        Offers.ActivateBckupOffer();
        // The constant can reserve the backup pack for the end of a room. If no pack follows, the
        // blur has to go here, since the player returns to the room.
        if (Offers.bckup_rv_offer.active && !Constants.show_backup_dialog_only_on_level_done)
        {
            ShowBackupOffer(SpecialOfferRewardedVideoType.Backup_offer_GamePlay);
        }
        else
        {
            BlurRenderer.instance.IfExists()?.HideBlur();
        }
    }

    private static void TurnedDownAfterRoom()
    {
        // After a room the constant is not consulted: the active flag alone decides between the
        // backup pack and the next room.
        Offers.ActivateBckupOffer();
        if (Offers.bckup_rv_offer.active)
        {
            ShowBackupOffer(SpecialOfferRewardedVideoType.Backup_offer_Level_Done);
        }
        else
        {
            GoOnToNextRoom();
        }
    }

    private static void ShowBackupOffer(SpecialOfferRewardedVideoType kind)
    {
        // Set before the dialog is shown, because that dialog picks its pack by this value as soon
        // as it is enabled.
        rewardedVideoType = kind;
        UIManager.Show(DialogIDs.SpecialOfferRewardedVideo);
    }
}
