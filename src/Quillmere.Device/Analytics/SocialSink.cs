using Quillmere.Device.Storage;

namespace Quillmere.Device.Analytics;

/// <summary>The social platform's app events, as a file. It has no screens, so it never covers the game.</summary>
public sealed class SocialSink(DataFolder data) : EventFile(data, "social"), ISocialEvents
{
    public bool IsInitialized { get; private set; }
    public bool FailsToInitialize { get; set; }

    public void Initialize(Action done, Action<bool> gameShown) => Stage.Current.Post(() =>
    {
        IsInitialized = !FailsToInitialize;
        done();
    });

    public void ActivateApp() => Write("service", "activate");

    public void LogPurchase(float amount, string currency, params ReadOnlySpan<(string Name, object Value)> parameters) =>
        Write("purchase", currency, [("amount", amount), .. parameters]);
}
