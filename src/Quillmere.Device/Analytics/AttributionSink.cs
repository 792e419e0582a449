using Quillmere.Device.Storage;

namespace Quillmere.Device.Analytics;

/// <summary>The attribution service, as a file. It also keeps what arrives before it has started.</summary>
public sealed class AttributionSink(DataFolder data) : EventFile(data, "attribution"), IAttribution
{
    public bool IsStopped { get; set; }

    public void Start(string appId) => Write("service", "start", ("appId", appId));
}
