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

    private readonly List<Shown> watched = [];

    /// <summary>Counts the changes to what the edges show, as the frames watch it.</summary>
    internal int EdgesVersion { get; private set; }

    /// <summary>The frame that last watched what the edges show, as <see cref="FrameWatch.Count"/> counts it.</summary>
    internal long WatchedFrame { get; private set; } = -1;

    /// <summary>How far in from the sides, and from top and bottom, the content fades out.</summary>
    [Shorthand]
    public Vector2 Softness { get; set; }

    /// <summary>The two parts of its rectangle that are drawn apart: the middle, which no fade reaches, and the faded edges.</summary>
    internal enum Part
    {
        Middle,
        Edges,
    }

    /// <summary>
    /// Saves the canvas and clips it to a part of the rectangle, or gives null if that part lies outside what the canvas draws. Only
    /// the edges need a layer of their own, which costs the renderer a switch of target, and <see cref="Fade"/> after their content:
    /// the middle is drawn straight onto the canvas, the same in a frame drawn whole and in one drawn in part.
    /// </summary>
    internal int? Open(SKCanvas canvas, Part part)
    {
        var saved = canvas.Save();
        canvas.ClipRect(RectTransform.Placed.ToSkia());
        if (Softness == Vector2.Zero)
        {
            return part == Part.Middle ? saved : Closed(canvas, saved);
        }

        if (MiddleOn(canvas) is not { } middle)
        {
            // Turned or skewed: all of it is drawn in the layer.
            return part == Part.Edges ? saved : Closed(canvas, saved);
        }

        var reached = canvas.DeviceClipBounds;
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.ClipRect(middle, part == Part.Middle ? SKClipOperation.Intersect : SKClipOperation.Difference);
        canvas.SetMatrix(matrix);
        return part == Part.Middle ? (canvas.IsClipEmpty ? Closed(canvas, saved) : saved)
            : middle.Contains(reached) ? Closed(canvas, saved) : saved;
    }

    /// <summary>Notes what the frame showed of the mask and all below it, from that place on among what it has shown so far.</summary>
    internal void Watched(ShownList list, int start, long frame)
    {
        EdgesVersion += list.KeepsLooks(start, watched) ? 0 : 1;
        WatchedFrame = frame;
    }

    /// <summary>Fades the edges of what was drawn in the layer opened over them.</summary>
    internal void Fade(SKCanvas canvas)
    {
        var rect = RectTransform.Placed;
        Fade(canvas, rect.Min, new Vector2(Softness.X, 0));
        Fade(canvas, rect.Max, new Vector2(-Softness.X, 0));
        Fade(canvas, rect.Min, new Vector2(0, Softness.Y));
        Fade(canvas, rect.Max, new Vector2(0, -Softness.Y));
    }

    private static int? Closed(SKCanvas canvas, int saved)
    {
        canvas.RestoreToCount(saved);
        return null;
    }

    /// <summary>The whole pixels of the canvas that no fade reaches; null where the canvas is turned or skewed.</summary>
    private SKRectI? MiddleOn(SKCanvas canvas)
    {
        if (canvas.TotalMatrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: not 0 } matrix || matrix.ScaleY == 0)
        {
            return null;
        }

        var rect = RectTransform.Placed;
        var inner = matrix.MapRect(SKRect.Create(rect.X + Softness.X, rect.Y + Softness.Y, rect.Width - (2 * Softness.X), rect.Height - (2 * Softness.Y)));
        var pixels = new SKRectI((int)MathF.Ceiling(inner.Left), (int)MathF.Ceiling(inner.Top), (int)MathF.Floor(inner.Right), (int)MathF.Floor(inner.Bottom));
        return pixels.Width > 0 && pixels.Height > 0 ? pixels : SKRectI.Empty;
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
