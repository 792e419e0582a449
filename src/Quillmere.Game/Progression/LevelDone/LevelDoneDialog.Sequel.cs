/*
 * Decides what the player meets once the level-done dialog is closed; OnDisable in the other half
 * of the class calls FinishUp. Each check both tests its condition and, if it holds, opens its
 * dialog and returns true, so the order in FinishUp is the order of priority and at most one
 * dialog opens. Only when none does are an advertisement considered and the next room started from
 * here.
 */
using Ads;
using Quillmere.Game.Economy.Offers;
using Quillmere.Game.LiveOps.Leaderboard;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Progression.Tutorial;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.UI.Dialogs;
using VideoOffer = Quillmere.Game.Economy.Offers.SpecialOfferRewardedVideoDialog.SpecialOfferRewardedVideoType;

namespace Quillmere.Game.Progression.LevelDone;

// What follows the dialog. Each dialog shown from here moves on to the next room itself when it closes.
public sealed partial class LevelDoneDialog
{
    private static SpecialOfferController? Offers => SpecialOfferController.instance.IfExists();

    public static bool CheckIfLiveOpsJustEnded() => Constants.showLiveOpsFinishedDialog;

    // Without a connection the result stays pending, for the end of a later room.
    private static bool TryShowLiveEventResult()
    {
        if (!CheckIfLiveOpsJustEnded() || Host.Get<INetwork>().Reachability == Reachability.None)
        {
            return false;
        }

        // The flag goes up before the dialog opens, so that the dialog can already tell where it
        // was opened from.
        LiveOpsLeaderBoardDialog.openedFromLevelDone = true;
        UIManager.Show(DialogIDs.LiveOpsLeaderboardDialog);
        return true;
    }

    /// <summary>The last tutorial room was finished for the first time: that is noted once, and its dialog follows.</summary>
    private static bool CheckIfTutorialJustFinished()
    {
        // The room is tested first, because MarkOnce would otherwise use up the mark in some other
        // room. The same key stops GameplayScreen from offering the tutorial switch.
        if (TutorialRooms.LoadedRoom != TutorialRooms.Last || !Prefs.MarkOnce("TutorialCompleted", "aaa"))
        {
            return false;
        }

        EventLoggingController.instance.IfExists()?.LogTutorialCompleted();
        UIManager.Show(DialogIDs.TutorialCompleteDialog);
        return true;
    }

    private static bool CheckIfPayingSpecialOffer() => Offers?.ShouldShowSpecialOfferDialog() == true && ShowOffer(DialogIDs.SpecialOfferDialog);

    private static bool CheckIfRVSpecialOfferNonWatchers() =>
        Offers?.ShouldShowSpecialOfferRewardedVideoDialogNonWatchers() == true && ShowVideoOffer(VideoOffer.Non_watchers);

    private static bool CheckIfRVSpecialOfferBckupOffer() =>
        Offers?.ShouldShowSpecialOfferRewardedVideoDialogBackupOffer() == true && ShowVideoOffer(VideoOffer.Backup_offer_Level_Done);

    private static bool ShowVideoOffer(VideoOffer type)
    {
        SpecialOfferRewardedVideoDialog.rewardedVideoType = type;
        return ShowOffer(DialogIDs.SpecialOfferRewardedVideo);
    }

    private static bool ShowOffer(DialogIDs dialog)
    {
        // Offers cannot be null here, since each caller has just had a true answer from it.
        Offers!.specialOfferOrigin = SpecialOfferController.SpecialOfferOrigin.LevelDone;
        UIManager.Show(dialog);
        return true;
    }

    private static void ShowInterstitial()
    {
        const AdPlacementSettings.Location Here = AdPlacementSettings.Location.LevelComplete;
        // The rewarded kind is preferred when ready; its reward arrives through the
        // rewardedInterstitialWatched signal, which RewardedInterstitialReward hears.
        if (Advertising?.IsRewardedInterstitialReady(Here) == true)
        {
            Advertising.ShowRewardedInterstitial(Here);
        }
        else
        {
            Advertising?.ShowInterstitial(Here);
        }
    }

    private void FinishUp()
    {
        if (TryShowLiveEventResult() || CheckIfTutorialJustFinished() || CheckIfPayingSpecialOffer() || CheckIfRVSpecialOfferNonWatchers()
            || CheckIfRVSpecialOfferBckupOffer())
        {
            return;
        }

        // Whoever watched a video in this dialog is spared the advertisement, and so are players
        // in the tutorial rooms.
        if (!rewardDoubled && !CheckIfTutorialLevel())
        {
            ShowInterstitial();
        }

        // This is reached only when no dialog was opened, as those move on themselves and the room
        // would otherwise be advanced twice.
        LevelOrder.instance.LevelCompletedDialogClosed();
    }
}
