namespace Quillmere.Game.Platform.Analytics;

/// <summary>A service that takes named events.</summary>
public interface IEventSink
{
    /// <summary>Parameters keep their order. A value is a text, a whole number or a real number.</summary>
    void LogEvent(string name, params ReadOnlySpan<(string Name, object Value)> parameters);
}
