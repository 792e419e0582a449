/*
 * Starts two ad services and decides when the surfaces registered by InGameAdsPlacement may show
 * their ads. InitAll starts the services that the settings allow. After that, dialogs drive the
 * decision: one that covers the room switches the ads off at once, while entering play or closing
 * certain dialogs schedules DelayedCheck, which goes by the state of the game when its wait is
 * over. Both ways end in EnableInGameAds, which stores the decision and has the surfaces read it
 * through GetConfig.
 */
using Quillmere.Game.UI.Dialogs;

namespace Ads;

/// <summary>Starts the services of the screens and billboards inside rooms, and lets those show only while nothing covers the room.</summary>
public sealed class InGameAdsManager : Component
{
    public static InGameAdsManager? instance;

    /// <summary>
    /// Closing one of these schedules a new check. Closing one that is only in Covering does not.
    /// </summary>
    private static readonly DialogIDs[] CheckedWhenClosed =
    [
        DialogIDs.MainShopDialog, DialogIDs.CoinsShopDialog, DialogIDs.HintsShopDialog, DialogIDs.SkipsShopDialog,
        DialogIDs.SpecialOfferDialog, DialogIDs.ResetLevelDialog, DialogIDs.OfferRemoveBanner, DialogIDs.SpecialOfferRewardedVideo,
    ];

    /// <summary>
    /// Takes in the list above, so a dialog added there hides the ads too. It must stay below that
    /// list: static fields are initialised in textual order, and the spread would otherwise meet
    /// null.
    /// </summary>
    private static readonly DialogIDs[] Covering =
    [
        .. CheckedWhenClosed, DialogIDs.PauseDialog, DialogIDs.LevelDone, DialogIDs.MainMenu, DialogIDs.SuccessfulPurchaseDialog,
        DialogIDs.CongratulationsDialog, DialogIDs.ResetProgressDialog, DialogIDs.QuitGameDialog, DialogIDs.TutorialCompleteDialog,
        DialogIDs.AllLevelsCompletedDialog,
    ];

    public InGameAdsSettings inGameAdsSettings = null!;
    [NotAuthored] public bool sayoloInitialized;
    [NotAuthored] public bool adInMoInitialized;
    [NotAuthored] public bool inGameAdsEnabled;

    /// <summary>Holds the billboard service, which starts when this is activated.</summary>
    public SceneObject billboardManager = null!;

    private readonly List<SceneObject> placements = [];

    /// <summary>
    /// sayoloInitialized only says that Start was called, so the service is asked as well whether
    /// it is up.
    /// </summary>
    public bool CanShowVideo => sayoloInitialized && inGameAdsSettings.EnabledSayollo && Host.Get<IRoomVideoAds>().IsInitialized;

    /// <summary>
    /// The callback in InitAll sets adInMoInitialized without looking at its argument, so success
    /// is checked here.
    /// </summary>
    public bool CanShowBillboard =>
        adInMoInitialized && inGameAdsSettings.EnabledAdInMo && Host.Get<IRoomBillboardAds>() is { IsReady: true, IsSuccess: true };

    public void InitAll()
    {
        // Fails on null settings too, so nothing starts without them.
        if (inGameAdsSettings is not { EnabledAll: true })
        {
            return;
        }

        if (inGameAdsSettings.EnabledSayollo)
        {
            Log.Info("INIT SAYOLLO!!!");
            Host.Get<IRoomVideoAds>().Start(Host.Get<IAppConfig>().RoomVideoKey, consentGiven: true, new AdPrivacy(true, false, null));
            Log.Info("INIT SAYOLLO!!! - sayoloInitialized = true");
            sayoloInitialized = true;
        }

        if (inGameAdsSettings.EnabledAdInMo)
        {
            billboardManager.SetActive(true);
            Host.Get<IRoomBillboardAds>().WhenReady(_ => adInMoInitialized = true);
        }
    }

    public void EnableInGameAds(bool enable)
    {
        inGameAdsEnabled = enable;
        RefreshPlacements();
    }

    public void CheckInGameAdsFromLoading() => CheckAfter(0.5f);

    public void RegisterPlacement(SceneObject? surface)
    {
        if (surface.Exists() && !placements.Contains(surface))
        {
            placements.Add(surface);
        }
    }

    public void ResetPlacements() => placements.Clear();

    public void RefreshPlacements()
    {
        // Surfaces that no longer exist go first, as the next line calls Get on the rest without a
        // check.
        placements.RemoveAll(surface => !surface.Exists());
        placements.ForEach(surface => surface.Get<InGameAdsPlacement>()?.GetConfig());
    }

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void Start()
    {
        UIManager.instance.IfExists()?.showDialog.AddListener(ShowDialog);
        UIManager.instance.IfExists()?.closeDialog.AddListener(CloseDialog);
    }

    protected override void OnDisable()
    {
        UIManager.instance.IfExists()?.showDialog.RemoveListener(ShowDialog);
        UIManager.instance.IfExists()?.closeDialog.RemoveListener(CloseDialog);
    }

    private void ShowDialog(DialogIDs id)
    {
        if (id == DialogIDs.GamePlayMenu)
        {
            CheckAfter(1);
        }
        else if (Covering.Contains(id))
        {
            // Cancels a waiting check, so that none is left to run after the ads are switched off
            // here.
            StopRoutine(nameof(DelayedCheck));
            EnableInGameAds(false);
        }
    }

    private void CloseDialog(DialogIDs id)
    {
        if (CheckedWhenClosed.Contains(id))
        {
            CheckAfter(1);
        }
    }

    /// <summary>
    /// A new check replaces the one still waiting, so dialogs closed in quick succession lead to
    /// one check, timed from the last.
    /// </summary>
    private void CheckAfter(float seconds)
    {
        StopRoutine(nameof(DelayedCheck));
        StartRoutine(DelayedCheck(seconds));
    }

    private IEnumerator<Wait> DelayedCheck(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        // Read after the wait, so only the state at that moment counts. Without a UIManager the
        // comparison is false and the ads go off.
        EnableInGameAds(UIManager.instance.IfExists()?.IsInGamePlay() == true && AdsManager.instance.Exists() && !Constants.loadingActive);
    }
}
