/*
 * Runs the dialog for a finished room from its opening to its closing. The static levelDoneState
 * must be set before it opens, as it selects the reward, verdict, sound and buttons. OnEnable
 * notes the reward as owed, decides on a video offer and starts the coin count; a watched video
 * may raise the amount in between. The buttons merely close the dialog, and OnDisable then chooses
 * what follows, pays what is owed and puts the item's amount back.
 */
using Ads;
using Economy;
using Economy.Items;
using Economy.Rewards;
using Interfaces;
using Quillmere.Game.LiveOps.Backend;
using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.Progression.Hud;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Progression.Tutorial;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.UI.Dialogs;
using Quillmere.Game.UI.Localisation.Components;

namespace Quillmere.Game.Progression.LevelDone;

/// <summary>Celebrates a finished room and offers a video. As it closes, it chooses what follows and pays the reward.</summary>
public sealed partial class LevelDoneDialog : Component
{
    private const int TutorialRoomCount = 4;
    private const float CountDelay = 0.95f;
    private const float SecondsPerCoin = 0.03f;
    private const float FanfareDelay = 0.4f;

    public static LevelDoneDialog instance = null!;

    /// <summary>How the last room ended.</summary>
    public static LevelDoneState levelDoneState;

    public Label? levelDoneText;
    public Label? levelDoneLabel;
    public Label? rewardDoubledLabel;
    public Button missOutBtn = null!;
    public Button continueBtn = null!;
    public Button? extrasBtn;
    public Button? freeHintBtn;
    public Label? levelScoreLabel;
    public Label? youAreBetterThenLabel;
    public Label? rewardLabel;

    /// <summary>One for each <see cref="LevelDoneState"/>; the one that fits is shown.</summary>
    public SceneObject[] verdicts = [];

    public RewardableItem rewardItem = null!;
    public RewardableItem rewardItemSkipped = null!;
    public RewardableItem rewardItemHint = null!;
    public PurchasableItem hintItem = null!;
    public RewardableItem? rewardedInterstitialreward;

    // The amount before any doubling.
    private int reward;
    /// <summary>
    /// Kept from one showing to the next, so that two showings in a row do not both offer a video.
    /// </summary>
    private bool oferedRewardedVideo;

    // Either video was watched.
    private bool rewardDoubled;

    public enum LevelDoneState
    {
        FirstTime,
        Skipped,
        NthTime,
    }

    private static AdsManager? Advertising => AdsManager.instance.IfExists();

    /// <summary>
    /// A room finished again earns nothing: the item is null, so the steps that owe, double and pay
    /// are all passed over.
    /// </summary>
    private RewardableItem? EarnedItem => levelDoneState switch
    {
        LevelDoneState.FirstTime => rewardItem,
        LevelDoneState.Skipped => rewardItemSkipped,
        _ => null,
    };

    /// <summary>
    /// The index counts from zero, so 0 to 3 are tutorial rooms and 4 is the first ordinary one.
    /// </summary>
    public static bool CheckIfTutorialLevel() => LevelOrder.instance.startedLevelIndex < TutorialRoomCount;

    public void PlayNextButtonClicked() => UIManager.Close(DialogIDs.LevelDone);

    public void ExtraButtonClicked() => Advertising?.PlayVideoForItem(null, AdPlacementSettings.Location.LevelEnd);

    public void FreeHintBtnClicked() => Advertising?.PlayVideoForItem(hintItem, AdPlacementSettings.Location.LevelEnd);

    /// <summary>The item holds the doubled amount until the dialog has paid it.</summary>
    public void DoubleReward()
    {
        VideoWatched();
        if (levelDoneState == LevelDoneState.FirstTime)
        {
            ShowHeading(doubled: true);
        }

        // If the dialog has closed before the video ends, nothing is doubled, as OnDisable has
        // already paid and reset the item. The sum starts from the reward field and not from the
        // item, so a second call would still give 20 for a reward of 10, not 40.
        if (IsActiveAndEnabled && EarnedItem is { } item)
        {
            item.rewards[0].amount = 2 * reward;
            EconomyManager.OweReward(item);
            CountUp(reward, 2 * reward, delay: 0);
        }
    }

    public void FreeHintReward()
    {
        // No coins are doubled here, but VideoWatched sets rewardDoubled all the same, which makes
        // FinishUp skip the advertisement.
        VideoWatched();
        EconomyManager.instance.SetShownReward(rewardItemHint);
        EconomyManager.instance.ItemPurchased(hintItem);
        UIManager.Show(DialogIDs.RewardDialog);
    }

    public void RewardedInterstitialReward()
    {
        if (rewardedInterstitialreward is { } item)
        {
            EconomyManager.instance.IfExists()?.RewardItem(item);
        }
    }

    // The reward is paid whether or not the dialog is still showing when the video ends.
    protected override void Awake()
    {
        instance = this;
        AdsManager.instance.IfExists()?.rewardedInterstitialWatched.AddListener(RewardedInterstitialReward);
    }

    protected override void OnDestroy() => AdsManager.instance.IfExists()?.rewardedInterstitialWatched.RemoveListener(RewardedInterstitialReward);

    protected override void OnEnable()
    {
        Advertising?.InitializeAll();
        Advertising?.LevelDone();
        if (UIManager.instance.activeDialogs.Contains(DialogIDs.HelpDialog))
        {
            UIManager.Close(DialogIDs.HelpDialog);
        }

        BlurRenderer.instance.ShowBlur();
        // CheckAds changes its own memory of the last offer, so it must be called just once for
        // each showing.
        ActivateRewardedVideoButton(CheckAds());
        missOutBtn.OnClick.AddListener(PlayNextButtonClicked);
        continueBtn.OnClick.AddListener(PlayNextButtonClicked);
        extrasBtn.IfExists()?.OnClick.AddListener(ExtraButtonClicked);
        freeHintBtn.IfExists()?.OnClick.AddListener(FreeHintBtnClicked);
        ShowLabels();
        ScoreLiveEvent();
        (reward, rewardDoubled) = (EarnedItem?.rewards[0].amount ?? 0, false);
        // The reward is only noted as owed here and is paid in OnDisable. DoubleReward notes it
        // again once the amount has changed.
        if (EarnedItem is { } earned)
        {
            EconomyManager.OweReward(earned);
        }

        // The label stays blank through the delay before the count begins.
        rewardLabel.IfExists()?.Text = "";
        CountUp(0, reward, CountDelay);
        LogFunnel("005_lvl1_win_dialog_imp", "ftu1_step_10_lvl1_win_dialog_imp");
        GameplayScreen.instance.IfExists()?.ActivateSpecialOfferButton(false);
        StartRoutine(Sounds());
    }

    protected override void OnDisable()
    {
        LogFunnel("006_lvl1_win_dial_cl", "ftu1_step_11_lvl1_win_dial_cl");
        StopRoutine(nameof(CountUpCoroutine));
        // This has to run while rewardDoubled still tells about this showing, since it decides on
        // the advertisement.
        FinishUp();
        // The item is looked up again from levelDoneState, so the state must not change between
        // opening and closing, or a different item would be paid.
        if (EarnedItem is { } item)
        {
            EconomyManager.instance.PayOwedReward(item);
            // The amount is put back only after payment. Without this, a reward of 10 doubled to
            // 20 would be read as 20 at the next opening and could double to 40.
            item.rewards[0].amount = reward;
        }

        missOutBtn.OnClick.RemoveListener(PlayNextButtonClicked);
        continueBtn.OnClick.RemoveListener(PlayNextButtonClicked);
        extrasBtn.IfExists()?.OnClick.RemoveListener(ExtraButtonClicked);
        freeHintBtn.IfExists()?.OnClick.RemoveListener(FreeHintBtnClicked);
        FirebaseCustomController.instance.IfExists()?.CheckRefresh();
    }

    private static void ScoreLiveEvent()
    {
        if (LiveOpsController.instance.IfExists() is { } liveOps && SingleLevelController.staticLevel is { } level)
        {
            // The score has to be stored before TryUpdateScore is called, so that the update comes
            // after the new value.
            Constants.LiveOpsScore = level.GetLiveOpsPointsForCurrentLevel(liveOps.Rules);
            liveOps.TryUpdateScore();
        }
    }

    private static void LogFunnel(string firstRoomStep, string onceEvent)
    {
        if (EventLoggingController.instance.IfExists() is not { } analytics)
        {
            return;
        }

        if (TutorialRooms.LoadedRoom == TutorialRooms.First)
        {
            analytics.LogFlurrySteps($"details_{TutorialRooms.First}", firstRoomStep);
        }

        // The mark is set before the user is looked at, so the step is used up the first time this
        // runs with analytics present, whoever is playing.
        if (Prefs.MarkOnce(onceEvent, "aaa") && UIManager.instance.firstTimeUser)
        {
            analytics.LogujFirebase(onceEvent);
        }
    }

    private static IEnumerator<Wait> Sounds()
    {
        yield return Wait.Seconds(FanfareDelay);
        // The state is read after the delay, not when the dialog opens.
        SoundManager.instance.IfExists()?.PlaySound(levelDoneState switch
        {
            LevelDoneState.FirstTime => SoundItem.Level_Won,
            LevelDoneState.Skipped => SoundItem.Level_Skipped,
            _ => SoundItem.Level_Won_Again,
        });
    }

    /// <summary>Whether to offer a video: at most every second time, and never when another dialog is waiting its turn.</summary>
    private bool CheckAds()
    {
        // These cases return before the memory of the last offer is touched, so a showing without
        // a chance of a video does not count as a turn.
        if (CheckIfTutorialLevel() || CheckIfLiveOpsJustEnded() || Offers?.ShouldShowSpecialOfferDialogOnLevelDone() == true)
        {
            return false;
        }

        // With a video ready at each showing, the results run true, false, true. If none is ready
        // the result is false, and the next showing may offer again.
        oferedRewardedVideo = !oferedRewardedVideo && Advertising?.IsRewardedVideoReady(AdPlacementSettings.Location.LevelEnd) == true;
        return oferedRewardedVideo;
    }

    private void ActivateRewardedVideoButton(bool activate)
    {
        var firstTime = levelDoneState == LevelDoneState.FirstTime;
        // One of the two closing buttons is always up. With an offer in the Skipped state, for
        // example, the player sees missOutBtn and freeHintBtn.
        missOutBtn.Owner.SetActive(activate);
        continueBtn.Owner.SetActive(!activate);
        extrasBtn.IfExists()?.Owner.SetActive(activate && firstTime);
        freeHintBtn.IfExists()?.Owner.SetActive(activate && !firstTime);
    }

    private void VideoWatched()
    {
        rewardDoubled = true;
        // Taking the offer away leaves continueBtn, so a showing gives one video at most.
        ActivateRewardedVideoButton(false);
    }

    private void ShowLabels()
    {
        var number = LevelOrder.instance.startedLevelIndex + 1;
        // The two labels are alternatives: one gets fixed text, the other a number put into its
        // localised text. If both exist, the second block has the last word on levelText.
        if (levelDoneText.Exists())
        {
            LevelOrder.instance.levelText = null;
            levelDoneText.Text = $"Level {number} Won!";
        }

        if (levelDoneLabel.Exists())
        {
            LevelOrder.instance.levelText = levelDoneLabel;
            levelDoneLabel.Owner.Get<LocalizeMe>()?.SetReplaceText(0, number);
        }

        ShowHeading(doubled: false);
        levelScoreLabel.IfExists()?.Owner.SetActive(false);
        youAreBetterThenLabel.IfExists()?.Owner.SetActive(false);
        foreach (var (state, verdict) in verdicts.Index())
        {
            // The position in the array is compared with the enum's number, so verdicts must be in
            // the order FirstTime, Skipped, NthTime.
            verdict.SetActive(state == (int)levelDoneState);
        }
    }

    private void ShowHeading(bool doubled)
    {
        levelDoneLabel.IfExists()?.Owner.SetActive(!doubled);
        rewardDoubledLabel.IfExists()?.Owner.SetActive(doubled);
    }

    private void CountUp(int from, int to, float delay)
    {
        // A video may end while the first count is still running; without the stop, two routines
        // would write to the label in turn.
        StopRoutine(nameof(CountUpCoroutine));
        StartRoutine(CountUpCoroutine(from, to, delay));
    }

    private IEnumerator<Wait> CountUpCoroutine(int startValue, int finishValue, float start_delay)
    {
        yield return Wait.RealSeconds(start_delay);
        // Counting from 0 to 20 after the opening delay takes about 0.95 + 20 × 0.03 = 1.55
        // seconds of real time.
        for (var value = startValue + 1; value <= finishValue; value++)
        {
            yield return Wait.RealSeconds(SecondsPerCoin);
            rewardLabel.IfExists()?.Text = value.ToString();
        }

        // When there is nothing to count, as with a reward of 0, the loop does not run and this
        // line alone fills the label.
        rewardLabel.IfExists()?.Text = finishValue.ToString();
    }
}
