/*
 * Runs the loading cover and, once per panel, the landing after the first load. ShowLoading blocks
 * input and may start the wait for ads; FinishLoading then either hides the panel or offers the
 * continue button, whose click shows the ad and hides the panel. Both ways end in HideLoading,
 * which clears isFirstLoad, lets Land choose the room or the main menu, and gives input back.
 */
using Ads;
using Quillmere.Game.Progression.Levels;
using Quillmere.Game.Room.Input;
using Quillmere.Game.Services.Revenue;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Progression.Loading;

/// <summary>Covers the game while a room loads. After the first load of a run it decides where the player lands.</summary>
public sealed class LoadingPanel : LoadingCover
{
    private const string FirstEntryKey = "FirstEntryWentToGameplay";

    public static LoadingPanel instance = null!;

    /// <summary>Offered in place of the spinner when the first load ends with a start ad ready.</summary>
    public SceneObject continueButton = null!;

    private bool adsInit;
    private bool isFirstLoad = true;

    public override void ShowLoading()
    {
        base.ShowLoading();
        continueButton.SetActive(false);
        Constants.loadingActive = true;
        // A missing controller makes the comparison false, so ads are not initialised from here in
        // that case.
        if (UserEarningsController.instance.IfExists()?.GetSessionsCount() >= 2)
        {
            StartRoutine(WaitForAdsManagerThenInint());
        }
    }

    public override void FinishLoading()
    {
        // isFirstLoad stays true while the button waits, so the landing still happens when
        // HideLoading runs after the click.
        if (isFirstLoad && !LevelOrder.instance.loadFromScene && IsStartInterstitialAvailable())
        {
            Log.Info("ADS_INT ON START LoadingPanel: a start ad is ready, the continue button shows");
            ActivateContinueButton();
        }
        else
        {
            Log.Info("ADS_INT ON START LoadingPanel: no start ad, the panel hides");
            HideLoading();
        }
    }

    public override void HideLoading()
    {
        continueButton.SetActive(false);
        SetCovering(false);
        if (isFirstLoad)
        {
            // Cleared before Land, so that a HideLoading call made while landing could not land a
            // second time.
            isFirstLoad = false;
            Land();
        }

        InputManager.instance.EnableInputs();
        Constants.loadingActive = false;
    }

    public bool IsStartInterstitialAvailable() =>
        AdsManager.instance.IfExists()?.IsInterstitialAvailable(AdPlacementSettings.Location.Start) == true;

    public void ActivateContinueButton()
    {
        // ShowLoading turned input off, and HideLoading, which normally restores it, has not run
        // yet. Constants.loadingActive stays true until then.
        InputManager.instance.IfExists()?.EnableInputs();
        ActivateSpinnerAndText(false);
        continueButton.SetActive(true);
    }

    public void ClickedContinueBtn()
    {
        AdsManager.instance.ShowInterstitial(AdPlacementSettings.Location.Start);
        HideLoading();
    }

    protected override void Awake() => instance = this;

    // The very first launch goes straight into the room; later ones show the menu over it.
    private static void Land()
    {
        // Either key marks an earlier entry. Just their presence is tested here, so the text
        // stored below carries no meaning for this check.
        var firstEntry = !Prefs.HasKey(FirstEntryKey) && !Prefs.HasKey(MenuKeys.FirstPlay);
        if (firstEntry)
        {
            Prefs.SetString(FirstEntryKey, "aaaa");
        }

        if (firstEntry || LevelOrder.instance.loadFromScene)
        {
            LevelOrder.instance.ActiveLevelStarted();
            UIManager.Show(DialogIDs.GamePlayMenu);
        }
        else
        {
            UIManager.Show(DialogIDs.MainMenu);
        }
    }

    private IEnumerator<Wait> WaitForAdsManagerThenInint()
    {
        while (!AdsManager.instance.Exists())
        {
            yield return Wait.Seconds(0.1f);
        }

        // Each ShowLoading can start another of these routines. Testing the flag after the wait
        // lets the first to get here initialise the ads and the others end quietly.
        if (!adsInit)
        {
            adsInit = true;
            Log.Info("ADS_INT ON START MOBILE ADS INITIALIZE ALL");
            AdsManager.instance.InitializeAll();
        }
    }
}
