using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>Where a frame is drawn and what its drawing may lean on: handed to the painter whole, before the frame.</summary>
/// <param name="Canvas">The frame's canvas: the screen's, a kept picture of the whole frame, or a rehearsal's few pixels.</param>
/// <param name="Whole">All of the canvas's pixels: what hides all of them hides all, whichever box is being drawn.</param>
internal readonly record struct PaintFrame(SKCanvas Canvas, SKRect Whole)
{
    /// <summary>The boxes of pixels that the frame draws, each clipped to in turn; none if it draws all.</summary>
    public IReadOnlyList<SKRectI> Boxes { get; init; } = [];

    /// <summary>Copies pictures onto the screen's canvas as they are, where the screen can; null where it can't.</summary>
    public IScreenCopier? Copier { get; init; }

    /// <summary>The frame whose changes were watched before it was drawn, as <see cref="FrameWatch.Count"/> counts; -1 if none were.</summary>
    public long WatchedFrame { get; init; } = -1;

    /// <summary>
    /// For a rehearsal, on a canvas as small as it can be: how many times larger the frame shows what is drawn on it, so that
    /// sprites are asked for, and sampled, as that frame would. Null for a frame that shows.
    /// </summary>
    public SKSize? Rehearsal { get; init; }
}
