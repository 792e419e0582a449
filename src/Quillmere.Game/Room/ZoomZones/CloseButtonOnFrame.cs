namespace Quillmere.Game.Room.ZoomZones;

/// <summary>
/// Keeps the close-up's close button on the corner of the front close-up's frame, where its content marks it, whatever the shape of the
/// screen does to the size of the close-up and of the bar that holds the button.
/// </summary>
public sealed class CloseButtonOnFrame : Component
{
    /// <summary>The name of the mark in a close-up's content.</summary>
    [Shorthand]
    public string corner = "close_corner";

    protected override void LateUpdate()
    {
        if (ZoomZoneController.instance.IfExists()?.Front is { } front && front.Content.FindChild(corner) is { } mark)
        {
            // An open close-up stands at the world's middle: the button goes where the mark will be once it has grown.
            Owner.Position = (mark.LocalPosition.XY() * ZoomZoneController.OpenScale).WithZ(Owner.Position.Z);
        }
    }
}
