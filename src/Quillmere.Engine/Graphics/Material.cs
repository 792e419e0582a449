namespace Quillmere.Engine.Graphics;

/// <summary>A way of drawing that renderers share: changing its colour tints or fades them all at once.</summary>
public sealed class Material : Asset
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds light to what lies behind, in place of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>A camera's picture, which is shown in place of the sprite.</summary>
    public RenderTexture? Texture { get; set; }

    /// <summary>How far the texture is blurred, in screen units.</summary>
    public float Blur { get; set; }
}
