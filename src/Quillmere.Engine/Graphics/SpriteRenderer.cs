namespace Quillmere.Engine.Graphics;

/// <summary>Shows a sprite with its pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Shorthand]
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    [NotAuthored]
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>In world units. An axis left at 0 has the sprite's own size. With a size and no sprite, a plain rectangle is drawn.</summary>
    public Vector2 Size { get; set; }

    public DrawMode Mode { get; set; } = DrawMode.Sliced;

    /// <summary>Mirrors the picture about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Rect LocalBounds => Rect.FromCenter(Area.Center * Flip, Area.Size);

    private Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private Rect Area => AreaOf(Sprite, Size);

    internal static Rect AreaOf(Sprite? sprite, Vector2 size) => sprite is null
        ? Rect.FromCenter(Vector2.Zero, size)
        : sprite.BoundsAt(new Vector2(size.X > 0 ? size.X : sprite.Size.X, size.Y > 0 ? size.Y : sprite.Size.Y));

    internal override StillLook? Look => Material is { Texture: not null } ? null : FrameLook;

    internal override StillLook? FrameLook => new StillLook(Sprite, Color, new Vector4(Size, (int)Mode, (FlipX ? 1 : 0) + (FlipY ? 2 : 0)), Material);

    internal override Rect? DrawnBounds
    {
        get
        {
            // The margin, which holds shadows and glows, spills over the area.
            var bounds = Bounds;
            if (Sprite is { Frame.Margin: > 0 and var margin } sprite)
            {
                var spill = bounds.Size * margin / sprite.ScreenSize;
                bounds = Rect.FromCenter(bounds.Center, bounds.Size + (2 * spill));
            }

            return bounds;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (FlipX || FlipY)
        {
            painter.Canvas.Scale(Flip.X, Flip.Y);
        }

        painter.DrawSprite(Sprite, Area, Color, Material, Mode, Painter.WorldUnit);
    }
}
