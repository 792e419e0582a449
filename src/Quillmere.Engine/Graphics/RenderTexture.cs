namespace Quillmere.Engine.Graphics;

/// <summary>
/// A picture that a <see cref="Camera"/> draws into and a <see cref="Material"/> shows. It takes time and memory only while it is
/// seen.
/// </summary>
public sealed class RenderTexture(int width, int height) : Asset
{
    public RenderTexture() : this(1024, 576) { }

    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
}
