namespace Quillmere.Game.Platform.Analytics;

/// <summary>The service that learns which installs turn into players. Its parameters are all texts.</summary>
public interface IAttribution : IEventSink
{
    bool IsStopped { get; }

    void Start(string appId);
}
