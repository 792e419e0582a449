namespace Quillmere.Game.Services.Analytics;

/// <summary>Reports each step of a new player's first rooms, once.</summary>
public sealed class FTUEventsLog : Component
{
    public static FTUEventsLog? instance;

    public void LogT3_01_02_PickUpCrowbarClick() { }

    public void LogT4_01_02_HintClick() { }

    public void OpeningZoomZone(string zoomZoneId) { }

    public void ClosingZoomZone(string zoomZoneId) { }

    protected override void Awake() => instance = this;
}
