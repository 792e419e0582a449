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

        LiveOpsLeaderBoardDialog.openedFromLevelDone = true;
        UIManager.Show(DialogIDs.LiveOpsLeaderboardDialog);
        return true;
    }

    private static bool TryShowTutorialComplete()
    {
        if (TutorialRooms.LoadedRoom != TutorialRooms.Last || !Prefs.MarkOnce("TutorialCompleted", "aaa"))
        {
            return false;
        }

        EventLoggingController.instance.IfExists()?.LogTutorialCompleted();
        UIManager.Show(DialogIDs.TutorialCompleteDialog);
        return true;
    }

    private static bool TryShowOffer()
    {
        if (Offers is not { } offers || DueOffer(offers) is not { } dialog)
        {
            return false;
        }

        offers.specialOfferOrigin = SpecialOfferController.SpecialOfferOrigin.LevelDone;
        UIManager.Show(dialog);
        return true;
    }

    private static DialogIDs? DueOffer(SpecialOfferController offers) =>
        offers.ShouldShowSpecialOfferDialog() ? DialogIDs.SpecialOfferDialog
        : offers.ShouldShowSpecialOfferRewardedVideoDialogNonWatchers() ? PrepareVideoOffer(VideoOffer.Non_watchers)
        : offers.ShouldShowSpecialOfferRewardedVideoDialogBackupOffer() ? PrepareVideoOffer(VideoOffer.Backup_offer_Level_Done)
        : null;

    private static DialogIDs PrepareVideoOffer(VideoOffer type)
    {
        SpecialOfferRewardedVideoDialog.rewardedVideoType = type;
        return DialogIDs.SpecialOfferRewardedVideo;
    }

    private static void ShowInterstitial()
    {
        const AdPlacementSettings.Location Here = AdPlacementSettings.Location.LevelComplete;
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
        if (TryShowLiveEventResult() || TryShowTutorialComplete() || TryShowOffer())
        {
            return;
        }

        if (!rewardDoubled && !CheckIfTutorialLevel())
        {
            ShowInterstitial();
        }

        LevelOrder.instance.LevelCompletedDialogClosed();
    }
}
