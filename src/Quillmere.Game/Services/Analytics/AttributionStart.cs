/*
 * Hands the text in appId to the attribution service when the component starts.
 */
namespace Quillmere.Game.Services.Analytics;

/// <summary>Starts the attribution service.</summary>
public sealed class AttributionStart : Component
{
    public string appId = "";

    protected override void Start() => Host.Get<IAttribution>().Start(appId);
}
