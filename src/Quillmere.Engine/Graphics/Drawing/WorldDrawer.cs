using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>Draws what a camera sees: the renderers from back to front, cut by the sprite masks.</summary>
internal sealed class WorldDrawer(Scenery scenery) : IDisposable
{
    private readonly List<Entry> sorted = [];
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };

    /// <summary>Puts the renderers in order, once for all the cameras of a frame.</summary>
    public void Sort()
    {
        sorted.Clear();
        foreach (var renderer in scenery.Renderers)
        {
            if (renderer.IsActiveAndEnabled)
            {
                sorted.Add(new Entry(renderer, renderer.DrawRank, renderer.Owner.Position.Z, sorted.Count));
            }
        }

        sorted.Sort();
    }

    public void Draw(Camera camera, SKSizeI size, Painter painter)
    {
        var (canvas, view) = (painter.Canvas, camera.View);
        if (camera.Background.A > 0)
        {
            canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);
        }

        canvas.Save();
        canvas.Scale(size.Width / view.Width, -size.Height / view.Height);
        canvas.Translate(-view.X, -view.Max.Y);
        DrawRenderers(camera, painter);
        canvas.Restore();

        foreach (var overlay in camera.Overlays)
        {
            if (overlay is { IsActiveAndEnabled: true, IsOverlay: true } && !camera.IsOverlay)
            {
                Draw(overlay, size, painter);
            }
        }
    }

    public void Dispose()
    {
        keepInside.Dispose();
        keepOutside.Dispose();
    }

    private static void DrawOne(Renderer renderer, Painter painter)
    {
        var saved = painter.Canvas.Save();
        try
        {
            painter.Canvas.Concat(renderer.Owner.LocalToWorld.ToSkia());
            renderer.Draw(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, renderer);
        }

        painter.Canvas.RestoreToCount(saved);
    }

    // Neighbours in the order that are masked alike share one layer, since a layer is costly.
    private void DrawRenderers(Camera camera, Painter painter)
    {
        var open = MaskInteraction.None;
        var maskArea = MaskArea();
        foreach (var (renderer, _, _, _) in sorted)
        {
            if (!camera.Sees(renderer.Owner) || (maskArea.IsEmpty && renderer.Mask == MaskInteraction.VisibleInside))
            {
                continue;
            }

            var wanted = maskArea.IsEmpty ? MaskInteraction.None : renderer.Mask;
            if (wanted != open)
            {
                CloseLayer(open, painter);
                OpenLayer(open = wanted, maskArea, painter.Canvas);
            }

            DrawOne(renderer, painter);
        }

        CloseLayer(open, painter);
    }

    private SKRect MaskArea()
    {
        var area = SKRect.Empty;
        foreach (var mask in scenery.Masks)
        {
            if (mask.IsActiveAndEnabled)
            {
                area = area.IsEmpty ? mask.Bounds.ToSkia() : SKRect.Union(area, mask.Bounds.ToSkia());
            }
        }

        return area;
    }

    private static void OpenLayer(MaskInteraction interaction, SKRect maskArea, SKCanvas canvas)
    {
        if (interaction != MaskInteraction.None)
        {
            canvas.Save();
            if (interaction == MaskInteraction.VisibleInside)
            {
                canvas.ClipRect(maskArea);
            }

            canvas.SaveLayer();
        }
    }

    private void CloseLayer(MaskInteraction interaction, Painter painter)
    {
        if (interaction == MaskInteraction.None)
        {
            return;
        }

        var saved = painter.Canvas.SaveLayer(interaction == MaskInteraction.VisibleInside ? keepInside : keepOutside);
        foreach (var mask in scenery.Masks)
        {
            if (mask.IsActiveAndEnabled)
            {
                DrawOne(mask, painter);
            }
        }

        // Closes the masks' layer, the renderers' layer and the clip.
        painter.Canvas.RestoreToCount(saved - 2);
    }

    private readonly record struct Entry(Renderer Renderer, long Rank, float Z, int Index) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank) : Z != other.Z ? other.Z.CompareTo(Z) : Index - other.Index;
    }
}
