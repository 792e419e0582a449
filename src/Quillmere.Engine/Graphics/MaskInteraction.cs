namespace Quillmere.Engine.Graphics;

/// <summary>What the scene's <see cref="SpriteMask"/>s do to a renderer.</summary>
public enum MaskInteraction
{
    None = 0,
    VisibleInside = 1,
    VisibleOutside = 2,
}
