/*
 * Turns the event's timer signal into one of four looks of the button and handles its click.
 * LiveOpsTimerUpdate derives the state from each tick, keeps it in the static buttonState and has
 * Draw show it; OnEnable draws the kept state again when the object comes back. Each tick with a
 * visible state also starts a delayed connection check, which hides the button if the device is
 * offline by then. A click reaches LiveOpsController only while online, and otherwise brings a
 * toast.
 */
using Quillmere.Game.LiveOps.Schedule;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.UI.Localisation;

namespace Quillmere.Game.LiveOps.Dialogs;

/// <summary>The way into the live event: hidden, inviting, counting down, or with a prize waiting.</summary>
public sealed class LiveOpsButtonController : Component
{
    private const float NetworkCheckSeconds = 1.5f;

    /// <summary>The look that any such button last chose.</summary>
    public static ButtonState buttonState;

    public Label timertext = null!;
    public SceneObject holder = null!;
    public Label badgetext = null!;
    public SceneObject badge = null!;
    public SceneObject timerHolder = null!;
    public SceneObject collectRewardHolder = null!;
    public SceneObject? buttonObject;
    public SceneObject? blocker;
    public ScriptableText noInternetText = null!;

    /// <summary>
    /// True while the next invitation may be logged as an impression.
    /// </summary>
    private bool analyticsEventControl = true;

    public enum ButtonState
    {
        Disabled,
        PreStart,
        OptedIn,
        Finished,
    }

    public void LiveEventsButtonClick()
    {
        if (LiveOpsController.IsOnline)
        {
            LiveOpsController.instance.IfExists()?.LiveOpsButtonClicked();
        }
        else
        {
            ToastNoInternet();
        }
    }

    public void ToastNoInternet() => Host.Get<INativeActivity>().ToastMessage(noInternetText.textData);

    public void LiveOpsTimerUpdate(int secondsLeft, bool active, bool finished)
    {
        // Active wins over finished, and an active event with no seconds left is the invitation:
        // (3600, true, false) gives OptedIn, (0, true, false) PreStart, and (0, false, true)
        // Finished.
        var state = active ? (secondsLeft > 0 ? ButtonState.OptedIn : ButtonState.PreStart)
            : finished ? ButtonState.Finished : ButtonState.Disabled;
        if (state != ButtonState.Disabled)
        {
            // Each tick replaces the pending check, so it completes only if no visible tick comes
            // for 1.5 seconds.
            StopRoutine(nameof(WaitForNetCheckup));
            StartRoutine(WaitForNetCheckup());
        }

        if (state != buttonState)
        {
            // The assignment inside the message is what stores the new state; removing this log
            // line would leave buttonState unchanged.
            Log.Info($"Live-event button: {buttonState = state}");
        }

        timertext.Text = TimeLeft.FormatTimerDaysHourMinSec(secondsLeft);
        Draw(state);
    }

    protected override void Awake()
    {
        LiveOpsController.TimerEvent.AddListener(LiveOpsTimerUpdate);
        buttonObject.IfExists()?.Require<Button>().OnClick.AddListener(LiveEventsButtonClick);
    }

    // The countdown's look waits for the next tick, which brings the time.
    protected override void OnEnable()
    {
        if (buttonState != ButtonState.OptedIn)
        {
            Draw(buttonState);
        }
    }

    protected override void OnDisable() => Log.Info("DEACTIVATING LIVE OPS BUTTON");

    protected override void OnPause(bool paused)
    {
        if (!paused && !LiveOpsController.IsOnline)
        {
            // Only the drawing changes here. buttonState keeps its value, so the next tick or
            // OnEnable can bring the button back.
            Draw(ButtonState.Disabled);
        }
    }

    private IEnumerator<Wait> WaitForNetCheckup()
    {
        yield return Wait.RealSeconds(NetworkCheckSeconds);
        if (!LiveOpsController.IsOnline)
        {
            // Going through the timer update stores Disabled as well, and that state starts no
            // further check.
            LiveOpsTimerUpdate(0, active: false, finished: false);
        }
    }

    private void Draw(ButtonState look)
    {
        var shown = look != ButtonState.Disabled;
        buttonObject.IfExists()?.SetActive(shown);
        blocker.IfExists()?.SetActive(shown);
        holder.SetActive(shown);
        timerHolder.SetActive(look == ButtonState.OptedIn);
        collectRewardHolder.SetActive(look == ButtonState.Finished);
        badge.SetActive(look == ButtonState.Finished);
        badgetext.Text = "1";
        // Hiding the button arms the log again. PreStart on three ticks running logs once;
        // PreStart, Disabled, PreStart logs twice.
        analyticsEventControl |= !shown;
        if (look == ButtonState.PreStart && analyticsEventControl)
        {
            analyticsEventControl = false;
            EventLoggingController.instance.IfExists()?.LogLiveEventIconImpression();
        }
    }
}
