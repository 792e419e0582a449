namespace Quillmere.Game.Platform.Analytics;

/// <summary>A social platform's app events.</summary>
public interface ISocialEvents : IEventSink
{
    bool IsInitialized { get; }

    /// <param name="done">Called in a later step, whether it worked or not.</param>
    /// <param name="gameShown">Called with false when the platform covers the game, and with true when it has gone.</param>
    void Initialize(Action done, Action<bool> gameShown);

    void ActivateApp();

    void LogPurchase(float amount, string currency, params ReadOnlySpan<(string Name, object Value)> parameters);
}
