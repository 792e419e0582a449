namespace Quillmere.Game.Platform.Analytics;

/// <summary>The service that takes nearly every event, and facts about the player.</summary>
public interface IMainAnalytics : IEventSink
{
    void SetUserProperty(string name, string value);
}
