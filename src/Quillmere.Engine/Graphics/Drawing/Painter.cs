using Quillmere.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>What renderers and overlays draw with: the canvas, and sprites on it. All rectangles have y up.</summary>
public sealed class Painter : IDisposable
{
    /// <summary>The length of a sprite's own unit in the world.</summary>
    public const float WorldUnit = 1 / Sprite.UnitsPerWorldUnit;

    private const int MostTints = 256;

    // Pixels, beyond which leaving out a sprite's clear cells saves more than the further draws cost.
    private const float LargeDraw = 250_000;

    // Less than this of a pixel's edge may show of what is hidden.
    private const float Seam = 0.01f;

    // Shrunk further than this, four neighbouring pixels no longer cover a screen pixel, and fine lines would flicker.
    private const float MipmapRatio = 2.2f;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly RasterCache rasters;
    private readonly CameraTextures textures;
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint fillPaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint =
        new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    internal Painter(RasterCache rasters, CameraTextures textures)
    {
        this.rasters = rasters;
        this.textures = textures;
    }

    /// <summary>The canvas drawn on now: the frame's own, or for a while a camera's texture or a kept layer's picture.</summary>
    public SKCanvas Canvas { get; internal set; } = null!;

    internal RasterCache Rasters => rasters;

    /// <summary>The frame being drawn, as <see cref="Begin"/> was handed it.</summary>
    internal PaintFrame Frame { get; private set; } = new(null!, SKRect.Empty);

    /// <summary>The largest rectangle of the canvas's pixels that a draw has hidden behind opaque ones since this was last emptied.</summary>
    internal SKRect Hidden { get; set; }

    /// <summary>The widget whose fill made <see cref="Hidden"/> what it is; null if none did.</summary>
    internal object? HiddenBy { get; set; }

    /// <summary>Whether what is drawn now is a rehearsal: nothing of it shows.</summary>
    internal bool Rehearses => Frame.Rehearsal is not null && Canvas == Frame.Canvas;

    /// <summary>The widget whose graphic is being drawn; null if none is.</summary>
    internal object? Drawing { get; set; }

    /// <summary>The place among the frame's boxes of the one being drawn.</summary>
    internal int Box { get; private set; }

    /// <summary>Counts the passes over the boxes: a frame draws them all again when it had to wait for pixels.</summary>
    internal long Pass { get; private set; }

    /// <summary>Whether the canvas is the screen's, drawn in parts, rather than a camera's texture or a picture's.</summary>
    internal bool IsOnScreen => Frame.Boxes.Count > 0 && Canvas == Frame.Canvas;

    /// <summary>Pictures of layers whose content kept still, such as a list's faded edges.</summary>
    internal KeptLayers Layers { get; } = new();

    /// <summary>Layers that are open: what is drawn in them may yet be cut or faded.</summary>
    internal int OpenLayers { get; set; }

    /// <summary>
    /// Whether what is drawn will be blurred, as the room behind a dialog is. A sprite drawn small then needs no smaller copies of its
    /// pixels to keep its fine lines from flickering: the blur smooths more than they would, and they cost a third of its pixels again.
    /// </summary>
    internal bool Blurs { get; set; }

    /// <summary>Starts drawing a frame, or a rehearsal of one, on the canvas that it names.</summary>
    internal void Begin(PaintFrame frame) => (Frame, Canvas) = (frame, frame.Canvas);

    /// <summary>Starts a pass over the frame's boxes.</summary>
    internal void BeginPass() => Pass++;

    /// <summary>Starts drawing the box at that place among the frame's boxes.</summary>
    internal void BeginBox(int box) => Box = box;

    /// <summary>Whether <see cref="Hidden"/> is all of a canvas of that size.</summary>
    internal bool HidesAll(SKSizeI size) =>
        Hidden is { Left: <= Seam, Top: <= Seam } hidden && hidden.Right >= size.Width - Seam && hidden.Bottom >= size.Height - Seam;

    /// <summary>
    /// Whether <see cref="Hidden"/> is all that the frame draws, such as a loading cover over the patch of its spinner: nothing drawn
    /// before it can be seen, so the pixels that it lacked need not be waited for.
    /// </summary>
    internal bool HidesDrawn() => Canvas.DeviceClipBounds is var drawn && Hidden.Contains(drawn);

    /// <summary>
    /// Fills an area with a sprite, whose margin spills over it; with the material's texture if it has one; or else with the colour.
    /// </summary>
    /// <param name="unit">The length on the canvas of one of the sprite's own units, which gives the size of borders and tiles.</param>
    public void DrawSprite(Sprite? sprite, Rect area, Color color, Material? material = null, DrawMode mode = DrawMode.Stretched, float unit = 1)
    {
        var tint = Tint(color, material);
        if (tint.Alpha == 0 || area is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        if (material?.Texture is { } texture)
        {
            DrawTexture(texture, area, tint, material);
        }
        else if (sprite is not null)
        {
            DrawSlices(sprite, area, tint, material, sprite.HasBorder || mode == DrawMode.Tiled ? mode : DrawMode.Stretched, unit);
        }
        else
        {
            (fillPaint.Color, fillPaint.BlendMode) = (tint, Blend(material));
            Canvas.DrawRect(area.ToSkia(), fillPaint);
            NoteCover(area.ToSkia(), tint, material);
        }
    }

    public void DrawStroke(SKPath path, float width, Color color, Material? material = null)
    {
        (strokePaint.Color, strokePaint.BlendMode, strokePaint.StrokeWidth) = (Tint(color, material), Blend(material), width);
        Canvas.DrawPath(path, strokePaint);
    }

    public void Dispose()
    {
        ForgetTints();
        Layers.Dispose();
        imagePaint.Dispose();
        fillPaint.Dispose();
        strokePaint.Dispose();
    }

    private static SKColor Tint(Color color, Material? material) => (material is null ? color : color * material.Color).ToSkia();

    private static SKBlendMode Blend(Material? material) => material is { Additive: true } ? SKBlendMode.Plus : SKBlendMode.SrcOver;

    private static SKSize PixelSize(SKSize size, in SKMatrix matrix) =>
        new(size.Width * float.Hypot(matrix.ScaleX, matrix.SkewY), size.Height * float.Hypot(matrix.SkewX, matrix.ScaleY));

    private void DrawTexture(RenderTexture texture, Rect area, SKColor tint, Material material)
    {
        if (textures.Render(texture, material.Blur, this) is var (surface, size))
        {
            EnterPictureSpace(area, area.Width / size.Width, area.Height / size.Height);
            surface.Draw(Canvas, 0, 0, Linear, ImagePaint(tint, material, smoothEdges: false));

            // What a camera draws into a texture starts from opaque black.
            NoteCover(SKRect.Create(size.Width, size.Height), tint, material);
            Canvas.Restore();
        }
    }

    /// <summary>Widens <see cref="Hidden"/> by a rectangle just filled, if nothing that was below it can show through.</summary>
    private void NoteCover(SKRect rect, SKColor tint, Material? material)
    {
        var matrix = Canvas.TotalMatrix;
        if (tint.Alpha == 255 && Blend(material) == SKBlendMode.SrcOver && OpenLayers == 0 && Canvas.IsClipRect
            && matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 }
            && SKRect.Intersect(matrix.MapRect(rect), IsOnScreen ? Frame.Whole : Canvas.DeviceClipBounds) is var covered
            && Area(covered) > Area(Hidden))
        {
            (Hidden, HiddenBy) = (covered, Drawing);
        }

        static float Area(SKRect rect) => rect.Width * rect.Height;
    }

    private void DrawSlices(Sprite sprite, Rect area, SKColor tint, Material? material, DrawMode mode, float unit)
    {
        var (box, margin, _, border, _) = sprite.Frame;
        var columns = new Slices(box.Width, margin, border.Left, border.Right).Cut(area.Width / unit, mode, stackalloc Slice[Slices.Most]);
        var rows = new Slices(box.Height, margin, border.Top, border.Bottom).Cut(area.Height / unit, mode, stackalloc Slice[Slices.Most]);

        EnterPictureSpace(area, unit, unit);
        var whole = new SKRect(columns[0].Start, rows[0].Start, columns[^1].End, rows[^1].End);
        if (!Canvas.QuickReject(whole))
        {
            var matrix = Canvas.TotalMatrix;
            var shown = PixelSize(mode == DrawMode.Stretched ? whole.Size : box.Size, matrix);
            if (Rehearses && Frame.Rehearsal is { } scale)
            {
                shown = new SKSize(shown.Width * scale.Width, shown.Height * scale.Height);
            }

            if (rasters.Get(sprite, shown) is { Image: { } image } raster)
            {
                // Smoothing is costly, and would show the seams between slices and between sprites laid side by side.
                var isTurned = Math.Abs(matrix.SkewX * matrix.ScaleX) > 1e-6f;
                var paint = ImagePaint(tint, material, smoothEdges: raster.HasHardEdge && isTurned && columns.Length * rows.Length == 1);
                var isShrunk = image.Width > shown.Width * MipmapRatio && image.Height > shown.Height * MipmapRatio;
                image = isShrunk && !Blurs ? rasters.WithMips(raster) : image;
                if (columns.Length * rows.Length == 1 && !paint.IsAntialias && !isShrunk && !isTurned && shown.Width * shown.Height > LargeDraw
                    && sprite.ClearCells != 0)
                {
                    DrawPaintedCells(image, box.Size, columns[0], rows[0], sprite.ClearCells, paint);
                }
                else
                {
                    DrawGrid(image, box.Size, columns, rows, isShrunk && !Blurs ? Mipmapped : Linear, paint);
                }
            }
        }

        Canvas.Restore();
    }

    private void DrawGrid(SKImage image, SKSize units, Span<Slice> columns, Span<Slice> rows, SKSamplingOptions sampling, SKPaint paint)
    {
        var (scaleX, scaleY) = (image.Width / units.Width, image.Height / units.Height);
        foreach (var row in rows)
        {
            foreach (var column in columns)
            {
                var source = new SKRect(column.From * scaleX, row.From * scaleY, column.To * scaleX, row.To * scaleY);
                Canvas.DrawImage(image, source, new SKRect(column.Start, row.Start, column.End, row.End), sampling, paint);
            }
        }
    }

    /// <summary>Draws one slice but for the cells in which the picture is clear, such as the middle of a vignette: a pixel drawn costs time.</summary>
    private void DrawPaintedCells(SKImage image, SKSize units, Slice column, Slice row, ulong clear, SKPaint paint)
    {
        var (scaleX, scaleY) = (image.Width / units.Width, image.Height / units.Height);
        for (var line = 0; line < Sprite.Cells; line++)
        {
            for (var first = 0; first < Sprite.Cells;)
            {
                var end = first;
                while (end < Sprite.Cells && (clear >> (line * Sprite.Cells + end) & 1) == 0)
                {
                    end++;
                }

                if (end > first)
                {
                    var (left, right) = (Across(column, units.Width, first), Across(column, units.Width, end));
                    var (top, bottom) = (Across(row, units.Height, line), Across(row, units.Height, line + 1));
                    var source = new SKRect(left.From * scaleX, top.From * scaleY, right.From * scaleX, bottom.From * scaleY);
                    Canvas.DrawImage(image, source, new SKRect(left.At, top.At, right.At, bottom.At), Linear, paint);
                }

                first = end + 1;
            }
        }

        // Where a cell's edge falls in the picture, and where that is drawn.
        static (float From, float At) Across(Slice slice, float length, int edge)
        {
            var from = Math.Clamp(length * edge / Sprite.Cells, slice.From, slice.To);
            return (from, slice.Start + ((from - slice.From) * (slice.End - slice.Start) / (slice.To - slice.From)));
        }
    }

    /// <summary>Saves the canvas and puts its origin at the area's top left, with y down as in a picture.</summary>
    private void EnterPictureSpace(Rect area, float unitX, float unitY)
    {
        Canvas.Save();
        Canvas.Concat(SKMatrix.CreateScaleTranslation(unitX, -unitY, area.X, area.Max.Y));
    }

    private SKPaint ImagePaint(SKColor tint, Material? material, bool smoothEdges)
    {
        imagePaint.ColorFilter = TintFilter(tint.WithAlpha(255));
        (imagePaint.Color, imagePaint.BlendMode, imagePaint.IsAntialias) = (SKColors.White.WithAlpha(tint.Alpha), Blend(material), smoothEdges);
        return imagePaint;
    }

    private SKColorFilter? TintFilter(SKColor tint)
    {
        if (tint == SKColors.White)
        {
            return null;
        }

        if (!tints.TryGetValue(tint, out var filter))
        {
            if (tints.Count == MostTints)
            {
                ForgetTints();
            }

            tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return filter;
    }

    private void ForgetTints()
    {
        foreach (var filter in tints.Values)
        {
            filter.Dispose();
        }

        tints.Clear();
    }
}
