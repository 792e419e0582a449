using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// Pictures of what a layer drew, kept while what it holds stays the same, such as the faded edges of a list over which something
/// behind it moves: a frame copies the picture, where it would draw all that the layer holds into a layer of its own again.
/// </summary>
internal sealed class KeptLayers : IDisposable
{
    // A picture that no frame has drawn for so long is let go.
    private const int UnusedFrames = 120;

    private readonly Dictionary<object, Entry> entries = [];
    private readonly List<object> gone = [];
    private long frame;

    /// <summary>
    /// Copies the kept picture of what the owner draws into the canvas's clip, drawing it anew first if what it holds changed or the
    /// canvas moved. Gives false, and draws nothing, where no picture can be kept: the layer is then drawn as ever.
    /// </summary>
    /// <param name="version">Counts the changes to what the owner draws.</param>
    /// <param name="area">The pixels of the frame, on the canvas, that the layer may reach.</param>
    /// <param name="draw">Draws the layer's content, clipped as the layer is, onto a canvas that starts clear.</param>
    public bool Draw<T>(Painter painter, object owner, int version, SKRect area, T state, Action<Painter, T> draw)
    {
        var canvas = painter.Canvas;
        var bounds = SKRectI.Intersect(SKRectI.Ceiling(area, outwards: true), SKRectI.Ceiling(painter.Frame.Whole));
        if (bounds.IsEmpty)
        {
            return false;
        }

        var key = new Key(version, canvas.TotalMatrix, painter.Rasters.Changes, bounds);
        entries.TryGetValue(owner, out var entry);
        if (entry?.Key != key)
        {
            if (entry is null || entry.Size != bounds.Size)
            {
                entry?.Surface.Dispose();
                entries.Remove(owner);
                var info = new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                if ((canvas.Context is GRContext gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info)) is not { } surface)
                {
                    return false;
                }

                entries[owner] = entry = new Entry(surface, bounds.Size);
            }

            entry.Key = key;
            var kept = entry.Surface.Canvas;
            kept.Clear(SKColors.Transparent);
            kept.SetMatrix(SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top).PreConcat(key.Matrix));
            painter.Canvas = kept;
            try
            {
                draw(painter, state);
            }
            finally
            {
                painter.Canvas = canvas;
                kept.ResetMatrix();
            }
        }

        entry.LastUsed = frame;
        canvas.Save();
        canvas.ResetMatrix();
        entry.Surface.Draw(canvas, bounds.Left, bounds.Top, null);
        canvas.Restore();
        return true;
    }

    /// <summary>Lets go of the pictures that no frame has drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (owner, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFrames)
            {
                gone.Add(owner);
            }
        }

        foreach (var owner in gone)
        {
            entries.Remove(owner, out var entry);
            entry!.Surface.Dispose();
        }

        gone.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Surface.Dispose();
        }

        entries.Clear();
    }

    private sealed class Entry(SKSurface surface, SKSizeI size)
    {
        public SKSurface Surface { get; } = surface;

        public SKSizeI Size { get; } = size;

        public Key? Key { get; set; }

        public long LastUsed { get; set; }
    }

    private readonly record struct Key(int Version, SKMatrix Matrix, int RasterChanges, SKRectI Bounds);
}
