namespace Quillmere.Engine.Graphics;

/// <summary>
/// An unseen shape. Renderers that ask for it (<see cref="Renderer.Mask"/>) show only inside, or only outside, the masks that are on.
/// </summary>
public sealed class SpriteMask : Renderer
{
    /// <summary>Gives the shape by its opacity; without one, the shape is a rectangle of <see cref="Size"/>.</summary>
    [Shorthand]
    public Sprite? Sprite { get; set; }

    /// <inheritdoc cref="SpriteRenderer.Size"/>
    public Vector2 Size { get; set; }

    public override Rect LocalBounds => SpriteRenderer.AreaOf(Sprite, Size);

    protected internal override void Draw(Painter painter) =>
        painter.DrawSprite(Sprite, LocalBounds, Color.White, null, DrawMode.Sliced, Painter.WorldUnit);
}
