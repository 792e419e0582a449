using Quillmere.Device.Storage;

namespace Quillmere.Device.Analytics;

/// <summary>The main analytics service, as a file.</summary>
public sealed class MainSink(DataFolder data) : EventFile(data, "main"), IMainAnalytics
{
    public void SetUserProperty(string name, string value) => Write("property", name, ("value", value));
}
