namespace Quillmere.Game.Room.ZoomZones;

/// <summary>Keeps a close-up's fading material off this sprite, and tells when that close-up opens and closes.</summary>
public sealed class SkipAddingZoomZoneMaterial : Component
{
    public Signal onOpen = new();
    public Signal onClose = new();

    /// <summary>For content to pass a fade on; the close-ups themselves never raise it.</summary>
    public Signal<float> changeAlpha = new();
}
