/*
 * Keeps the state of three offers in the active flags of their items and in Prefs, so that the
 * limits on them outlast a run. SetUpSpecialOffer restores the standard pack from its stored
 * activation time and lets Update end it when the time is up. ActivateStandardPack opens the pack
 * again once the cool-off, the activation count and the level allow it. The ShouldShow methods
 * answer whether a dialog is due, and specialOfferOrigin remembers where to lead the player
 * afterwards.
 */
using Ads;
using Economy.Items;
using Quillmere.Game.Economy.Store;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Offers;

/// <summary>Opens and ends the three offers: the standard pack for money, and two packs for a video.</summary>
public sealed class SpecialOfferController : Component
{
    public const string StandardPackId = "special_offer_3900_coins";
    public const string DialogsShownKey = "totalSpecialOfferDialogsShown";

    private const string ActivatedAtKey = "activationTimeSpecialOffer";
    private const string CoolOffKey = "SpecialOfferCoolOffTime";
    private const string ActivationsKey = "totalSpecialOffersActivated";
    /// <summary>
    /// Only the presence of this key counts: ending the pack writes it, activating the pack deletes
    /// it, and SetUpSpecialOffer tests for it.
    /// </summary>
    private const string EndedKey = "DeactivateSpecialOffer";
    /// <summary>
    /// Once this key exists the non-watchers pack is neither due nor activated again, and nothing
    /// in this class deletes it.
    /// </summary>
    private const string NonWatchersUsedKey = "timeOfActivationSO_rv_non_w";

    public static SpecialOfferController? instance;

    /// <summary>Raised with true when the standard pack starts and with false when it ends: the offer's button on the heads-up display follows it.</summary>
    public readonly Signal<bool> standardPackActive = new();

    public SpecialOfferItem standard_pack = null!;
    public SpecialOfferItem s_offer_rv_non_watchers = null!;
    public SpecialOfferItem bckup_rv_offer = null!;
    [NotAuthored] public SpecialOfferOrigin specialOfferOrigin = SpecialOfferOrigin.Default;

    private DateTime timeOfTerminationSpecialOffer;

    /// <summary>When the standard pack was last offered, and before when it may not be offered again (the device's clock).</summary>
    [NotAuthored]
    public DateTime timeOfActivationSpecialOffer;

    [NotAuthored]
    public DateTime forbiddenSpecialOfferUntil;
    /// <summary>
    /// Stays false until SetUpSpecialOffer has run. Without it, Update could compare the clock with
    /// an end time still at its default, the year 1, and end an active pack at once.
    /// </summary>
    private bool allowUpdate;

    /// <summary>Where the player was when an offer was shown.</summary>
    public enum SpecialOfferOrigin
    {
        LevelDone,
        Shop,
        MainMenu,
        GamePlay,
        Default,
    }

    public enum SpecialOfferType
    {
        StarterPack,
        StandardPack,
        NonWatchers,
        BckupOffer,
    }

    /// <summary>What the standard pack's coins cost on their own.</summary>
    public static string FormerPrice => MyIAPManager.instance.IfExists()?.GetInappPrice("money_pack_3") ?? "";

    /// <summary>
    /// SpecialOfferDialog raises the first counter each time it opens, ActivateStandardPack the
    /// second: 1 shown against 2 activated gives true, 2 against 2 gives false.
    /// </summary>
    private static bool HasUnseenActivation => Prefs.GetInt(DialogsShownKey) < Prefs.GetInt(ActivationsKey);

    /// <summary>Goes on from the end of a room, by way of an ad once the first rooms are over.</summary>
    public static void GoOnToNextRoom()
    {
        const AdPlacementSettings.Location location = AdPlacementSettings.Location.LevelComplete;
        // The index counts from 0, so ads start with index 4, the fifth room.
        if (LevelOrder.instance.startedLevelIndex > 3 && AdsManager.instance.IfExists() is { } ads)
        {
            if (ads.IsRewardedInterstitialReady(location))
            {
                ads.ShowRewardedInterstitial(location);
            }
            else
            {
                ads.ShowInterstitial(location);
            }
        }

        LevelOrder.instance.LevelCompletedDialogClosed();
    }

    /// <summary>After a purchase, made or failed: leads back to the main menu or on to the next room, if the offer came from there.</summary>
    public void ReturnToOrigin()
    {
        // The origin is reset before the player is led on, so a second call does nothing. Origins
        // other than these two are left as they are.
        if (specialOfferOrigin == SpecialOfferOrigin.MainMenu)
        {
            specialOfferOrigin = SpecialOfferOrigin.Default;
            UIManager.Show(DialogIDs.MainMenu);
        }
        else if (specialOfferOrigin == SpecialOfferOrigin.LevelDone)
        {
            specialOfferOrigin = SpecialOfferOrigin.Default;
            LevelOrder.instance.LevelCompletedDialogClosed();
        }
    }

    public void ActivateSpecialOffer(SpecialOfferType type)
    {
        switch (type)
        {
            case SpecialOfferType.StandardPack:
                ActivateStandardPack();
                break;
            case SpecialOfferType.NonWatchers:
                ActivateNonWatchers();
                break;
            case SpecialOfferType.BckupOffer:
                ActivateBckupOffer();
                break;
        }
    }

    public void ActivateStandardPack()
    {
        // With no cool-off stored, the default lies an hour in the past and does not hold back the
        // first activation.
        forbiddenSpecialOfferUntil = Prefs.GetDateTime(CoolOffKey, Time.Now.AddHours(-1));
        if (standard_pack.active
            || Time.Now < forbiddenSpecialOfferUntil
            || Prefs.GetInt(ActivationsKey) >= standard_pack.maxActivationCount
            || (LevelOrder.instance.Exists() && !HasReachedLevelOf(standard_pack)))
        {
            return;
        }

        timeOfActivationSpecialOffer = Time.Now;
        timeOfTerminationSpecialOffer = timeOfActivationSpecialOffer.AddSeconds(standard_pack.duration);
        // The cool-off counts from the end of the pack, not its start: 7200 seconds and 24 hours,
        // activated at noon, end at 14:00 and bar the pack until 14:00 the next day.
        forbiddenSpecialOfferUntil = timeOfTerminationSpecialOffer.AddHours(standard_pack.offerNorAvailableForXHours);
        Prefs.SetDateTime(ActivatedAtKey, timeOfActivationSpecialOffer);
        Prefs.SetDateTime(CoolOffKey, forbiddenSpecialOfferUntil);
        Prefs.Increment(ActivationsKey);
        // A mark left by the previous pack would make SetUpSpecialOffer treat this one as over in
        // the next run.
        Prefs.DeleteKey(EndedKey);
        standard_pack.active = true;
        standardPackActive.Invoke(true);
    }

    public void ActivateNonWatchers()
    {
        if (!s_offer_rv_non_watchers.active && !Prefs.HasKey(NonWatchersUsedKey))
        {
            Prefs.SetDateTime(NonWatchersUsedKey, Time.Now);
            s_offer_rv_non_watchers.active = true;
        }
    }

    /// <summary>
    /// The |= can only switch the pack on: one that is already active stays so, whatever the count
    /// of watched videos says.
    /// </summary>
    public void ActivateBckupOffer() => bckup_rv_offer.active |= Prefs.GetInt("rewarded_videos_watched") == 0;

    public void DeactivateNonWatchers() => s_offer_rv_non_watchers.active = false;

    public void DeactivateBckupOffer() => bckup_rv_offer.active = false;

    /// <summary>Ends the standard pack, if that is the item.</summary>
    public void DeactivateSpecialOffer(PurchasableItem item)
    {
        if (item.remoteConfigId == StandardPackId)
        {
            Prefs.SetString(EndedKey, "asa");
            standard_pack.active = false;
            standardPackActive.Invoke(false);
        }
    }

    /// <summary>Takes up a standard pack that an earlier run left open.</summary>
    public void SetUpSpecialOffer()
    {
        // Without a stored activation the end falls within a year or so of 1970, so the pack comes
        // out inactive.
        timeOfTerminationSpecialOffer = Prefs.GetDateTime(ActivatedAtKey, DateTime.UnixEpoch).AddSeconds(standard_pack.duration);
        standard_pack.active = !Prefs.HasKey(EndedKey) && Time.Now < timeOfTerminationSpecialOffer;
        // The two packs for a video do not carry over from an earlier run.
        s_offer_rv_non_watchers.active = bckup_rv_offer.active = false;
        allowUpdate = true;
    }

    /// <summary>
    /// The non-watchers pack goes first. After that an unseen activation leaves the answer to the
    /// standard pack alone, and the backup pack counts only when there is none. Asking here uses
    /// nothing up.
    /// </summary>
    public bool ShouldShowSpecialOfferDialogOnLevelDone() =>
        IsNonWatchersOfferDue() || (HasUnseenActivation ? standard_pack.active : ShouldShowSpecialOfferRewardedVideoDialogBackupOffer());

    /// <summary>A yes uses the offer up.</summary>
    public bool ShouldShowSpecialOfferRewardedVideoDialogNonWatchers()
    {
        // The answer is taken before the activation, which writes the very key that makes the
        // offer no longer due.
        var isDue = IsNonWatchersOfferDue();
        if (isDue)
        {
            ActivateNonWatchers();
        }

        return isDue;
    }

    public bool ShouldShowSpecialOfferRewardedVideoDialogBackupOffer() =>
        Constants.show_backup_dialog_only_on_level_done && bckup_rv_offer.active;

    public bool ShouldShowSpecialOfferDialog() => HasUnseenActivation && standard_pack.active;

    public void ZeroCoinsHints() => ActivateStandardPack();

    public void Cancelled_In_app_Offer() => ActivateBckupOffer();

    /// <summary>
    /// Only the standard pack runs against the clock; the other types give 00:00:00, and so does a
    /// pack past its end.
    /// </summary>
    public string GetDurationOfSpecialOffer(SpecialOfferType type) =>
        Countdown.Format(type == SpecialOfferType.StandardPack ? (timeOfTerminationSpecialOffer - Time.Now).TotalSeconds : 0);

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (allowUpdate && standard_pack.active && Time.Now > timeOfTerminationSpecialOffer)
        {
            DeactivateSpecialOffer(standard_pack);
        }
    }

    /// <summary>
    /// The index counts from 0 and activateOnLevel from 1: index 4 reaches level 5.
    /// </summary>
    private static bool HasReachedLevelOf(SpecialOfferItem offer) => LevelOrder.instance.startedLevelIndex + 1 >= offer.activateOnLevel;

    /// <summary>
    /// The check for LevelOrder stands first because the level test reads its instance. A missing
    /// ads manager counts as no video ready.
    /// </summary>
    private bool IsNonWatchersOfferDue() =>
        LevelOrder.instance.Exists()
        && HasReachedLevelOf(s_offer_rv_non_watchers)
        && Prefs.GetInt("total_videos_watched") == 0
        && AdsManager.instance.IfExists()?.IsRewardedVideoReady(AdPlacementSettings.Location.NonWatchers) == true
        && !Prefs.HasKey(NonWatchersUsedKey);
}
