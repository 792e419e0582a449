namespace Quillmere.Game.Platform.Analytics;

/// <summary>The service that follows new players through the first rooms. Its parameters are all texts.</summary>
public interface IFunnelAnalytics : IEventSink
{
    void Start(string apiKey, bool crashReporting, bool logging, int logLevel, bool messaging);
}
