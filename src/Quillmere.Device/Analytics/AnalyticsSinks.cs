using Quillmere.Device.Storage;

namespace Quillmere.Device.Analytics;

/// <summary>The four analytics services, each a file in the data folder's "analytics". Nothing leaves the computer.</summary>
public sealed class AnalyticsSinks(DataFolder data)
{
    public MainSink Main { get; } = new(data);
    public AttributionSink Attribution { get; } = new(data);
    public SocialSink Social { get; } = new(data);
    public FunnelSink Funnel { get; } = new(data);
}
