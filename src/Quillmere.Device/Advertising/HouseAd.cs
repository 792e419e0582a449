/*
 * Runs an ad through posted steps: Load decides whether there is one, Present claims the screen
 * and posts Open, and closing the sheet posts End. The service's IsShowing flag is shared by all
 * its ads, so only one can be up at a time. Each load is good for one showing.
 */
namespace Quillmere.Device.Advertising;

/// <summary>One full-screen card, from its load to its close. The game is covered for as long as it shows.</summary>
public class HouseAd(HouseAds service, AdFormat? format) : IAd
{
    /// <summary>House cards earn nothing, and say so.</summary>
    private static readonly AdValue Value = new(0, "USD", AdValue.PrecisionType.Precise);

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action<string>? FailedToShow;
    public event Action? ImpressionRecorded;
    public event Action? EarnedReward;
    public event Action? Closed;
    public event Action<AdValue>? Paid;

    public bool IsLoaded { get; private set; }
    public string AdapterClassName => nameof(HouseAds);

    public void Load() => Stage.Current.Post(() =>
    {
        // A banner has no format, so the sold-out list does not touch it.
        IsLoaded = service.CanServe && !(format is { } wanted && service.SoldOut.Contains(wanted));
        if (IsLoaded)
        {
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke("no ad is available");
        }
    });

    public virtual void Show() => Present(format switch
    {
        AdFormat.Rewarded => "rewarded",
        AdFormat.RewardedInterstitial => "rewarded-interstitial",
        AdFormat.AppOpen => "app-open",
        _ => "interstitial",
    });

    protected void Present(string card)
    {
        // IsShowing is set below, before Open runs, so a second call in between is already
        // refused.
        if (!IsLoaded || service.IsShowing || service.FailsToShow)
        {
            Stage.Current.Post(() => FailedToShow?.Invoke("the ad cannot be shown now"));
            return;
        }

        (IsLoaded, service.IsShowing) = (false, true);
        Stage.Current.Post(() => Open(card));
    }

    private void Open(string card)
    {
        var sheet = Sheet.Open($"ads/{card}");
        var countdown = sheet.Owner.Require<HouseCard>();
        // Only a card that pays, closed after its countdown is over, earns the reward.
        sheet.Closed += () => Stage.Current.Post(() => End(countdown.pays && countdown.IsOver));
        Stage.Current.SetCovered(true);
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
    }

    private void End(bool earned)
    {
        // Cleared before the events, so that a handler may present another loaded ad at once. The
        // reward is announced before Closed.
        service.IsShowing = false;
        Stage.Current.SetCovered(false);
        if (earned)
        {
            EarnedReward?.Invoke();
        }

        Paid?.Invoke(Value);
        Closed?.Invoke();
    }
}
