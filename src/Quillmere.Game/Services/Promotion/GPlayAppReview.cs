/*
 * Runs the review flow in two waits: a request that yields a ticket, then a launch with that
 * ticket. CallAppRate notes the time and whether the settings asked, and Finish or FallBack
 * decides what follows. The store page opens only for calls from the settings; the others log an
 * impression when the flow succeeds.
 */
using Quillmere.Game.Services.Analytics;

namespace Quillmere.Game.Services.Promotion;

/// <summary>Asks for a rating inside the game. A player who wanted to rate and was shown no card gets the store's page.</summary>
public sealed class GPlayAppReview : Component
{
    /// <summary>
    /// Seconds from CallAppRate to the end of the flow. A successful launch does not tell whether a
    /// card appeared, so from the settings 0.8 counts as not shown and opens the store, while 4
    /// does not.
    /// </summary>
    private const float QuickestReview = 1.5f;

    public static GPlayAppReview instance = null!;

    private float rateTime;
    private bool isFromSettings;

    public void CallAppRate(bool fromSettings)
    {
        (rateTime, isFromSettings) = (Time.RealSeconds, fromSettings);
        StopRoutine(nameof(CallAppRateCor));
        StartRoutine(CallAppRateCor());
    }

    public void RateFunct()
    {
        // A store page that fails to open is logged, and does not break off the routine that
        // called this.
        try
        {
            var activity = Host.Get<INativeActivity>();
            activity.OpenAddress(Outside.StorePageOf(activity.Package.Name));
        }
        catch (Exception error)
        {
            Log.Error("EXCEPTION IN RATE: " + error.Message);
        }
    }

    public void LogRateImpression() => EventLoggingController.instance.IfExists()?.LogujFirebase("rate_dialog_impr");

    protected override void Awake() => instance = this;

    private IEnumerator<Wait> CallAppRateCor()
    {
        Log.Info("CallAppRateCor called");
        var request = Host.Get<IReviewFlow>().Request();
        yield return Wait.For(request);
        if (request.Result is not { } ticket)
        {
            FallBack($"requestFlowOperation error : {request.Error?.Message}");
            yield break;
        }

        var launch = Host.Get<IReviewFlow>().Launch(ticket);
        yield return Wait.For(launch);
        if (launch.Succeeded)
        {
            Finish(Time.RealSeconds - rateTime);
        }
        else
        {
            FallBack($"launchFlowOperation error : {launch.Error?.Message}");
        }
    }

    private void Finish(float elapsed)
    {
        Log.Info($"CallAppRateCor finished :  : {elapsed}");
        if (!isFromSettings)
        {
            LogRateImpression();
        }
        else if (elapsed < QuickestReview)
        {
            RateFunct();
        }
    }

    private void FallBack(string reason)
    {
        Log.Info(reason);
        if (isFromSettings)
        {
            RateFunct();
        }
    }
}
