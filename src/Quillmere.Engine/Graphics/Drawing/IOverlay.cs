namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>Something drawn over all cameras, once it is added to <see cref="Scenery.Overlays"/>.</summary>
public interface IOverlay
{
    /// <summary>Draws in screen units: origin bottom left, y up. It may be called more than once a frame, so it changes nothing.</summary>
    void Draw(Painter painter);
}
