using Quillmere.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// Draws the cameras that something hides all of, such as a room under its loading cover, into a few pixels of their own as if full
/// size, so that the smaller copies of its sprites are made behind the cover rather than in the first frame that shows the room.
/// </summary>
/// <remarks>
/// It draws a row of those pixels a frame, since all at once took a frame of the loading as long as two, and only once what the
/// cameras show has kept still for a frame. When all rows are drawn, the next frame draws the whole room under the cover, so that
/// the GPU's ways of drawing what it holds are made behind the cover too. The first such frame on a GPU also draws lines, which a
/// room may hold only where it is off, in a close-up: the software renderer takes some 30 ms to make its way of drawing them.
/// </remarks>
internal sealed class HiddenRehearsal(Stage stage, RasterCache rasters, WorldDrawer world) : IDisposable
{
    private static readonly SKSizeI Size = new(8, 8);

    private SKSurface? surface;
    private (int Hierarchy, int Rasters) rehearsed;
    private (int Hierarchy, int Rasters) hiddenLastFrame;
    private int rows;
    private bool finished;
    private bool drewLines;

    /// <summary>Whether the last row was drawn since this was last asked: the next frame that shows changes then draws all under the cover.</summary>
    public bool TakeFinished()
    {
        var was = finished;
        finished = false;
        return was;
    }

    /// <summary>Draws the next row, unless what the cameras show changed since the last frame or was rehearsed already.</summary>
    /// <param name="frame">The frame that is being drawn: the rehearsal comes first in it, and hands the painter back to it.</param>
    public void DrawRow(Painter painter, PaintFrame frame, List<Camera> cameras, SKSizeI size)
    {
        // While a room is being built, its objects and sprites change from one frame to the next.
        var (shown, lastShown) = ((stage.HierarchyVersion, rasters.Changes), hiddenLastFrame);
        hiddenLastFrame = shown;
        if (rasters.IsPreparing || shown != lastShown || shown == rehearsed)
        {
            rows = 0;
            return;
        }

        var info = new SKImageInfo(Size.Width, Size.Height, SKColorType.Rgba8888);
        surface ??= frame.Canvas.Context is GRContext gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        if (surface is null)
        {
            return;
        }

        var row = rows++;
        if (rows == Size.Height)
        {
            (rehearsed, rows, finished) = (shown, 0, true);
        }

        var canvas = surface.Canvas;
        var scale = new SKSize((float)size.Width / Size.Width, (float)size.Height / Size.Height);
        painter.Begin(frame with { Canvas = canvas, Whole = SKRect.Create(Size.Width, Size.Height), Boxes = [], Rehearsal = scale });
        canvas.Save();
        canvas.ClipRect(SKRect.Create(0, row, Size.Width, 1));
        canvas.Clear(SKColors.Black);
        foreach (var camera in cameras)
        {
            if (camera.DrawsToScreen)
            {
                world.Draw(camera, Size, painter);
            }
        }

        canvas.Restore();
        painter.Begin(frame);

        // None of it shows, so no sprite that it lacked is waited for.
        rasters.Overlook();
    }

    /// <summary>On a GPU, draws lines once, where the room drawn next under the cover will hide them, as close-ups draw them.</summary>
    public void DrawLinesOnce(Painter painter)
    {
        if (drewLines || painter.Canvas.Context is not GRContext)
        {
            return;
        }

        drewLines = true;
        using var builder = new SKPathBuilder();
        builder.AddPoly([new SKPoint(4, 4), new SKPoint(24, 6), new SKPoint(14, 20)], close: true);
        using var path = builder.Detach();

        // Two lines of one path, as a close-up's line with its edge: the GPU draws such neighbours as one.
        painter.DrawStroke(path, 3, Color.White);
        painter.DrawStroke(path, 1, Color.Black);
    }

    public void Dispose() => surface?.Dispose();
}
