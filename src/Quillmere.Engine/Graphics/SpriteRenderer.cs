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
            var area = PictureArea;
            if (IsStretchedWhole && Sprite!.PaintedPart is var (left, top, right, bottom) && (left, top, right, bottom) != (0, 0, 1, 1))
            {
                // Stretched over it in one piece, the picture leaves what lies beyond its painted part alone.
                var (min, size) = (area.Min, area.Size);
                area = Rect.FromCorners(min + (size * new Vector2(left, 1 - bottom)), min + (size * new Vector2(right, 1 - top)));
            }

            return Flipped(area).Transformed(Owner.LocalToWorld);
        }
    }

    /// <summary>The area over which the picture is drawn, its margin, which holds shadows and glows, spilling over the sprite's own.</summary>
    private Rect PictureArea
    {
        get
        {
            var area = Area;
            if (Sprite is { Frame.Margin: > 0 and var margin } sprite)
            {
                area = Rect.FromCenter(area.Center, area.Size + (2 * area.Size * margin / sprite.ScreenSize));
            }

            return area;
        }
    }

    private bool IsStretchedWhole => Sprite is { HasBorder: false } && Material?.Texture is null && Mode != DrawMode.Tiled;

    /// <summary>
    /// Upright and stretched in one piece, it draws nothing where its picture's cells are clear, such as in the middle of a vignette.
    /// A box a few pixels wider than what it asks about allows for the reach of a raster drawn smaller than it is.
    /// </summary>
    internal override bool MayDrawIn(Rect box)
    {
        var pose = Owner.LocalToWorld;
        if (!IsStretchedWhole || Sprite!.ClearCells is 0 or ulong.MaxValue || pose.M12 != 0 || pose.M21 != 0 || pose.M11 == 0 || pose.M22 == 0)
        {
            return true;
        }

        // The box in the object's own space, then in cells of the picture from its top left.
        var (a, b) = (new Vector2((box.X - pose.M41) / pose.M11, (box.Y - pose.M42) / pose.M22), new Vector2((box.Max.X - pose.M41) / pose.M11, (box.Max.Y - pose.M42) / pose.M22));
        var (area, flip) = (PictureArea, Flip);
        var (min, max) = (Vector2.Min(a * flip, b * flip), Vector2.Max(a * flip, b * flip));
        var (from, to) = (Cell(min.X, area.X, area.Width), Cell(max.X, area.X, area.Width));
        var (first, last) = (Cell(area.Max.Y - max.Y, 0, area.Height), Cell(area.Max.Y - min.Y, 0, area.Height));
        var clear = Sprite.ClearCells;
        for (var line = Math.Max(0, (int)MathF.Floor(first)); line < Math.Min(Sprite.Cells, (int)MathF.Ceiling(last)); line++)
        {
            for (var column = Math.Max(0, (int)MathF.Floor(from)); column < Math.Min(Sprite.Cells, (int)MathF.Ceiling(to)); column++)
            {
                if ((clear >> (line * Sprite.Cells + column) & 1) == 0)
                {
                    return true;
                }
            }
        }

        return false;

        static float Cell(float at, float start, float length) => (at - start) / length * Sprite.Cells;
    }

    private Rect Flipped(Rect area) => Rect.FromCorners(Vector2.Min(area.Min * Flip, area.Max * Flip), Vector2.Max(area.Min * Flip, area.Max * Flip));

    protected internal override void Draw(Painter painter)
    {
        if (FlipX || FlipY)
        {
            painter.Canvas.Scale(Flip.X, Flip.Y);
        }

        painter.DrawSprite(Sprite, Area, Color, Material, Mode, Painter.WorldUnit);
    }
}
