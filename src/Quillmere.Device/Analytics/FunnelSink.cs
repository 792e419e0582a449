using Quillmere.Device.Storage;

namespace Quillmere.Device.Analytics;

/// <summary>The funnel service, as a file. A file needs no key, and the key is never written to it.</summary>
public sealed class FunnelSink(DataFolder data) : EventFile(data, "funnel"), IFunnelAnalytics
{
    public void Start(string apiKey, bool crashReporting, bool logging, int logLevel, bool messaging) => Write(
        "service", "start", ("crashReporting", crashReporting), ("logging", logging), ("logLevel", logLevel), ("messaging", messaging));
}
