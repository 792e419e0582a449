using SkiaSharp;

namespace Quillmere.Engine.Widgets;

/// <summary>Keeps what lies below its object from being seen or touched outside its rectangle.</summary>
public sealed class ClipMask : Widget
{
    private static readonly SKPaint Eraser = new()
    {
        BlendMode = SKBlendMode.DstOut,
        Shader = SKShader.CreateLinearGradient(default, new SKPoint(1, 0), [SKColors.Black, SKColors.Transparent], SKShaderTileMode.Clamp),
    };

    /// <summary>How far in from the sides, and from top and bottom, the content fades out.</summary>
    [Shorthand]
    public Vector2 Softness { get; set; }

    /// <summary>Saves the canvas; <see cref="Close"/> fades the edges and restores it.</summary>
    internal int Open(SKCanvas canvas)
    {
        var saved = canvas.Save();
        canvas.ClipRect(RectTransform.Placed.ToSkia());
        if (Softness != Vector2.Zero)
        {
            canvas.SaveLayer();
        }

        return saved;
    }

    internal void Close(SKCanvas canvas, int saved)
    {
        var rect = RectTransform.Placed;
        Fade(canvas, rect.Min, new Vector2(Softness.X, 0));
        Fade(canvas, rect.Max, new Vector2(-Softness.X, 0));
        Fade(canvas, rect.Min, new Vector2(0, Softness.Y));
        Fade(canvas, rect.Max, new Vector2(0, -Softness.Y));
        canvas.RestoreToCount(saved);
    }

    private static void Fade(SKCanvas canvas, Vector2 edge, Vector2 inward)
    {
        if (inward != Vector2.Zero)
        {
            canvas.Save();
            canvas.Concat(new SKMatrix(inward.X, -inward.Y, edge.X, inward.Y, inward.X, edge.Y, 0, 0, 1));
            canvas.DrawPaint(Eraser);
            canvas.Restore();
        }
    }
}
