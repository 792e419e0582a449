using Ads;
using Economy;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Wheel;

/// <summary>Keeps the clock of the free spin, and knows whether the wheel can be spun now: for free, for a video or not at all.</summary>
public sealed class SpinTheWheelController : Component
{
    private const string LastFreeSpinKey = "timeOfLastFreeSpin";
    private const float FirstCheckDelay = 3;

    public static SpinTheWheelController instance = null!;

    public readonly Signal wheelStateChanged = new();
    public readonly Signal wheelTimeChanged = new();

    public int secondsBetweenFreeSpins = 43200;
    [NotAuthored] public WheelState wheelState;
    [NotAuthored] public double secondsToNewSpin;

    /// <summary>When the next free spin comes, by the device's clock; set while the wheel waits for it.</summary>
    [NotAuthored] public DateTime timeOfNewAvailableSpin;

    private DateTime timeOfLastFreeSpin;

    public enum WheelState
    {
        Disabled,
        FreeSpinAvailable,
        VideoAvailable,
        TimeLocked,
    }

    public void CheckSpinState()
    {
        CancelInvoke(nameof(TimerTick));
        if (Time.Now > GetTimeOfNextAvailableFreeSpin())
        {
            wheelState = WheelState.FreeSpinAvailable;
        }
        else
        {
            var hasVideo = AdsManager.instance.IfExists()?.IsRewardedVideoReady(AdPlacementSettings.Location.SpinAgain) == true;
            wheelState = hasVideo ? WheelState.VideoAvailable : WheelState.TimeLocked;
            timeOfNewAvailableSpin = GetTimeOfNextAvailableFreeSpin();

            // The clock also runs behind a video, or the free spin would never come back while the game stays open.
            InvokeRepeating(nameof(TimerTick), 0, 1);
        }

        wheelStateChanged.Invoke();
    }

    public void MainSpinButtonClicked()
    {
        if (wheelState is WheelState.FreeSpinAvailable or WheelState.VideoAvailable && !EconomyManager.CanPay())
        {
            return;
        }

        switch (wheelState)
        {
            case WheelState.FreeSpinAvailable:
                FreeSpinUsed();
                SpinTheWheelDialog.autoStartWheelOnEnable = true;
                break;
            case WheelState.VideoAvailable:
                SpinTheWheelDialog.videoReadyForSpin = true;
                break;
            default:
                return;
        }

        UIManager.Close(DialogIDs.MainMenu);
        UIManager.Show(DialogIDs.SpinTheWheelDialog);
    }

    public void FreeSpinUsed()
    {
        Prefs.SetDateTime(LastFreeSpinKey, timeOfLastFreeSpin = Time.Now);
        CheckSpinState();
    }

    public DateTime GetTimeOfLastFreeSpin() => timeOfLastFreeSpin;

    public DateTime GetTimeOfNextAvailableFreeSpin() => timeOfLastFreeSpin.AddSeconds(secondsBetweenFreeSpins);

    public void TimerTick()
    {
        secondsToNewSpin = (timeOfNewAvailableSpin - Time.Now).TotalSeconds;
        wheelTimeChanged.Invoke();
        if (secondsToNewSpin <= 0)
        {
            CheckSpinState();
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        timeOfLastFreeSpin = Prefs.GetDateTime(LastFreeSpinKey, Time.Now.AddDays(-10));
        Invoke(nameof(CheckSpinState), FirstCheckDelay);
    }
}
