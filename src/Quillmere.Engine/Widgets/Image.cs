using SkiaSharp;

namespace Quillmere.Engine.Widgets;

/// <summary>Fills its rectangle with a sprite, sliced if it has borders, or without one with a plain colour.</summary>
public sealed class Image : Graphic
{
    [Shorthand]
    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }
    public DrawMode Mode { get; set; } = DrawMode.Sliced;

    /// <summary>Scales the borders of a sliced sprite, and the tiles of a tiled one.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Shows the sprite as large as fits without changing its shape.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>The part that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillFrom FillFrom { get; set; }

    // The margin of its sprite, which holds shadows and glows, spills over the rectangle: as far as it is scaled, or as its borders are.
    internal override Rect DrawnIn(Rect rect)
    {
        if (Sprite is not { Frame.Margin: > 0 and var margin } sprite)
        {
            return rect;
        }

        var spill = Vector2.Max(rect.Size * margin / sprite.ScreenSize, new Vector2(margin * BorderScale));
        return Rect.FromCenter(rect.Center, rect.Size + (2 * spill));
    }

    internal override StillLook? LookIn(Rect rect, Color color) =>
        new(Sprite, color, new Vector4((int)Mode, BorderScale, FillAmount, (int)FillFrom + (KeepAspect ? 16 : 0)), Material);

    internal override void Draw(Painter painter, Rect rect, Color color)
    {
        if (FillAmount <= 0)
        {
            return;
        }

        if (KeepAspect && Sprite is { ScreenSize: var size })
        {
            rect = Rect.FromCenter(rect.Center, size * Math.Min(rect.Width / size.X, rect.Height / size.Y));
        }

        painter.Canvas.Save();
        if (FillAmount < 1)
        {
            ClipToFill(painter.Canvas, rect);
        }

        painter.DrawSprite(Sprite, rect, color, Material, Mode, BorderScale);
        painter.Canvas.Restore();
    }

    private void ClipToFill(SKCanvas canvas, Rect rect)
    {
        // Wider than the rectangle, to keep the sprite's shadow.
        var reach = Rect.FromCenter(rect.Center, rect.Size * 3).ToSkia();
        if (FillFrom == FillFrom.Around)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(reach.MidX, reach.MidY);
            builder.ArcTo(reach, 90, -360 * FillAmount, forceMoveTo: false);
            using var sector = builder.Detach();
            canvas.ClipPath(sector, antialias: true);
            return;
        }

        var shown = rect.Size * FillAmount;
        canvas.ClipRect(FillFrom switch
        {
            FillFrom.Left => reach with { Right = rect.X + shown.X },
            FillFrom.Right => reach with { Left = rect.Max.X - shown.X },
            FillFrom.Bottom => reach with { Bottom = rect.Y + shown.Y },
            _ => reach with { Top = rect.Max.Y - shown.Y },
        });
    }
}
